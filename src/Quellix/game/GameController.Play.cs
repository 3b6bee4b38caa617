using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

public sealed partial class GameController
{
    /// <summary>The orbit camera's lens, looked up once before the first frame.</summary>
    public CameraLens? orbitCamera;

    // The course as it stood when play began, as the text that rebuilds it at the stop.
    private string? _playingWorldText;

    private bl_CameraOrbit1? orbit => bl_CameraOrbit1 != null && !bl_CameraOrbit1.gameObject.isDestroyed ? bl_CameraOrbit1 : null;

    public override void Awake() => GimmickSetDefine.Instance.setUsableGimmickSetParams(world.Preferences);

    public override void Start()
    {
        orbitCameraGO ??= FindObject(SceneNames.OrbitCamera);
        bl_CameraOrbit1 ??= orbitCameraGO?.GetComponent<bl_CameraOrbit1>();
        orbitCamera = bl_CameraOrbit1?.camera;
        orbitCameraTarget ??= bl_CameraOrbit1?.Target?.gameObject;
        Gimmicks ??= FindObject(GimmicksObjectName) ?? world.CreateObject(GimmicksObjectName);

        var prefs = world.Preferences;
        if (orbit is { } cam)
        {
            cam.stageSize = prefs.GetInt(Define.prefKeyStageSizeSmall, 1) == 1 ? bl_CameraOrbit1.STAGE_SIZE.S : bl_CameraOrbit1.STAGE_SIZE.L;
            cam.reservedLeftDesignUnits = BottomBarLayout.DrawingColumnWidth;
            cam.setCameraFromEditToWrite();
        }
        if (light != null) light.shadows = prefs.GetInt(Define.prefKeyShadow, 1) == 1 ? LightShadows.Hard : LightShadows.None;
        allowFF = false;
        sendToTouchController("touchEnable");
        _started = true;
        // Preloading may end before this start (the preloader outlives the scene): the slot waited for it.
        if (_slotLoadPending) LoadChosenSlot();
    }

    private bool _started;
    private bool _slotLoadPending;

    private void LoadChosenSlot()
    {
        _slotLoadPending = false;
        if (world.Session().SavedIndex is >= 1 and <= 3) loadWorld(world.Session().SavedIndex);
    }

    /// <summary>Every frame: who gets the touches, play time, the camera's follow target, and a two-finger zoom.</summary>
    public override void Update()
    {
        ClaimTouches();
        if (state is STATE.CAMERA_AUTO or STATE.CAMERA_MANUAL) playTimer += Time.deltaTime;
        if (orbit is { } cam)
        {
            if (state == STATE.CAMERA_AUTO) cam.setCameraTarget();
            else if (state == STATE.EDIT) cam.setCameraTargetForEdit();
            if (isPinch && TwoFingerPinch.Amount(world.Ui().Input, PinchFactor) is { } amount) cam.SetPinchZoomIn(amount);
        }
    }

    /// <summary>Called by the HUD each time template preloading ends; the first time it loads the slot chosen on the title.</summary>
    public void loadGimmickProcessCompleted()
    {
        if (!isFirst_loadGimmickProcessCompleted) return;
        // Cleared first: a later preload (after every stop) must never load the slot over the course again.
        isFirst_loadGimmickProcessCompleted = false;
        // Before this controller's start the drawing set-up would come after the course and undo it.
        if (!_started) _slotLoadPending = true;
        else LoadChosenSlot();
    }

    /// <summary>Starts the chain reaction from the course as it stands.</summary>
    public void play()
    {
        // Only a standing course plays: a snapshot taken mid-build or mid-run would lose sets at the stop.
        if (state != STATE.EDIT || gimmickSets.Count == 0) return;
        foreach (var gs in gimmickSets)
        {
            gs.blinkStopImmediately();
            gs.hideDispHitAreas();
        }
        hideSelectorIfAppear();
        savePlayingWorld();
        _playingWorldText = serializeWorld();
        var first = gimmickSets[0];
        if (orbitCameraTarget != null) orbitCameraTarget.transform.position = first.transform.position;
        first.playStart();
        state = STATE.CAMERA_AUTO;
        ui.updateDisplayUI();
        orbit?.setCameraFromEditToPlay();
    }

    /// <summary>Ends play: everything built is thrown away and the course is rebuilt as it stood when play began.</summary>
    public void stop()
    {
        if (state is not (STATE.CAMERA_AUTO or STATE.CAMERA_MANUAL)) return;
        MyDebug.Log("playTimer: " + playTimer);
        if (playTimer >= Define.FF_UNLOCK_SEC) allowFF = true;
        var prefs = world.Preferences;
        prefs.SetInt(Define.prefKeyHowManyGames, prefs.GetInt(Define.prefKeyHowManyGames, 0) + 1);
        prefs.Save();

        DestroyCourse();
        Gimmicks = world.CreateObject(GimmicksObjectName);
        gimmickSets = new List<GimmickSet>();
        if (_playingWorldText != null) deserializeWorld(_playingWorldText);
        edit();
        ui.updateDisplayUI();
        orbit?.setCameraFromPlayToEdit();
        FrameCourse();
    }

    public void changeAuto() => ChangeCameraMode(STATE.CAMERA_AUTO);

    public void changeManual() => ChangeCameraMode(STATE.CAMERA_MANUAL);

    private void ChangeCameraMode(STATE mode)
    {
        // The lever exists only during play; elsewhere it would start a "play" that never began.
        if (state is not (STATE.CAMERA_AUTO or STATE.CAMERA_MANUAL)) return;
        state = mode;
        ui.updateDisplayUI();
    }

    /// <summary>Undo and fix buttons of the drawing; forwarded to the HUD.</summary>
    public void updateWriteBtnState(bool undoEnabled, bool fixEnabled, bool isDisplay) => ui.updateWriteDisplayUI(undoEnabled, fixEnabled, isDisplay);

    /// <summary>The finger hint at the route's end; <paramref name="screenPos"/> is in window pixels, origin top-left, y down.</summary>
    public void updateWritePosition(bool isDisplay, System.Numerics.Vector2 screenPos) => ui.updateWriteFinger(isDisplay, screenPos);

    /// <summary>One accepted extension of the route.</summary>
    public void extendLine() => PlaySE(s => s.se_extendLine);

    /// <summary>Every set and every contraption object, wherever play has moved or re-parented them.</summary>
    private void DestroyCourse()
    {
        foreach (var gs in gimmickSets)
        {
            if (gs == null || gs.gameObject.isDestroyed) continue;
            foreach (var g in gs.gimmicks) if (g != null) Destroy(g);
            Destroy(gs.gameObject);
        }
        Destroy(Gimmicks);
    }

    private void PlaySE(Func<MySound, AudioClip?> clip)
    {
        if (mySound is { } s) s.playSE(clip(s));
    }
}
