using System.Collections;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

public sealed partial class GameController
{
    /// <summary>The orbit camera's lens, looked up once before the first frame.</summary>
    public CameraLens? orbitCamera;

    // The course as it stood when play began, as the text that rebuilds it at the stop.
    private string? _playingWorldText;

    private OrbitCamera? orbit => OrbitCamera != null && !OrbitCamera.gameObject.isDestroyed ? OrbitCamera : null;

    public override void Awake() => world.Session().Catalogue.setUsableGimmickSetParams(world.Preferences);

    public override void Start()
    {
        orbitCameraGO ??= FindObject(SceneNames.OrbitCamera);
        OrbitCamera ??= orbitCameraGO?.GetComponent<OrbitCamera>();
        orbitCamera = OrbitCamera?.camera;
        orbitCameraTarget ??= OrbitCamera?.Target?.gameObject;
        Gimmicks ??= FindObject(GimmicksObjectName) ?? world.CreateObject(GimmicksObjectName);

        var prefs = world.Preferences;
        if (orbit is { } cam)
        {
            cam.stageSize = prefs.GetInt(Define.prefKeyStageSizeSmall, 1) == 1 ? OrbitCamera.STAGE_SIZE.S : OrbitCamera.STAGE_SIZE.L;
            cam.reservedLeftDesignUnits = BottomBarLayout.DrawingColumnWidth;
            cam.setCameraFromEditToWrite();
        }
        if (light != null) light.shadows = prefs.GetInt(Define.prefKeyShadow, 1) == 1 ? LightShadows.Hard : LightShadows.None;
        allowFF = false;
        ToRouteDrawing(r => r.touchEnable(), "touchEnable");
        _started = true;
        // Preloading may end before this start (the preloader outlives the scene): the slot waited for it.
        if (_slotLoadPending) LoadChosenSlot();
    }

    private bool _started;
    private bool _slotLoadPending;
    private int? _playSeed;

    /// <summary>
    /// Seed of every random draw of a play of this course (the deletion order and the music aside): drawn once per
    /// course, kept through stops, saves and codes, so every play of the course, and a loaded one, runs alike.
    /// </summary>
    public int playSeed
    {
        get => _playSeed ??= world.Random.Next();
        set => _playSeed = value;
    }

    private void LoadChosenSlot()
    {
        _slotLoadPending = false;
        var session = world.Session();
        if (session.SavedCode is { } code)
        {
            // Taken once: going back to the title and on again starts a new course.
            session.SavedCode = null;
            loadCourseCode(code);
        }
        else if (session.SavedIndex is >= 1 and <= 3) loadWorld(session.SavedIndex);
    }

    /// <summary>Every frame: who gets the touches, play time, the camera's follow target, and a two-finger zoom.</summary>
    public override void Update()
    {
        if (_playAfterPhysics)
        {
            _playAfterPhysics = false;
            play();
        }
        ClaimTouches();
        if (state is STATE.CAMERA_AUTO or STATE.CAMERA_MANUAL)
        {
            playTimer += Time.deltaTime;
            UpdateOutcome();
        }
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

    /// <summary>
    /// Starts the chain reaction. The course is first rebuilt from its own snapshot, so every run starts from the
    /// course as just built, however long it stood or whatever settled since: the same course gives the same run.
    /// </summary>
    public void play()
    {
        // Only a standing course plays: a snapshot taken mid-build or mid-run would lose sets at the stop.
        if (state != STATE.EDIT || gimmickSets.Count == 0) return;
        // A click comes in before the frame's physics step, a key or a script after it or between frames: the
        // click waits for this frame's update, so that every way of pressing play runs the same steps.
        if (world.RunningPhase == FramePhase.Input)
        {
            _playAfterPhysics = true;
            return;
        }
        double pressedAt = world.time.time;
        hideSelectorIfAppear();
        savePlayingWorld();
        _playingWorldText = serializeWorld();
        RestoreCourse(_playingWorldText);
        if (gimmickSets.Count == 0 || isBuilding) return;
        world.ReseedRandom(playSeed);
        foreach (var gs in gimmickSets)
        {
            gs.blinkStopImmediately();
            gs.hideDispHitAreas();
        }
        var first = gimmickSets[0];
        if (orbitCameraTarget != null) orbitCameraTarget.transform.position = first.transform.position;
        _lastRunText = _playingWorldText;
        state = STATE.CAMERA_AUTO;
        ui.updateDisplayUI();
        orbit?.setCameraFromEditToPlay();
        BeginOutcome(pressedAt);
        _releaseRoutine = StartCoroutine(ReleaseStart(first));
    }

    private Coroutine? _releaseRoutine;
    private bool _playAfterPhysics;

    // One frame after the rebuild, so the new sets' own start has run before the start set is told to begin.
    private IEnumerator ReleaseStart(GimmickSet first)
    {
        yield return null;
        if (!first.gameObject.isDestroyed && state is STATE.CAMERA_AUTO or STATE.CAMERA_MANUAL) first.playStart();
    }

    /// <summary>Ends play: everything built is thrown away and the course is rebuilt as it stood when play began.</summary>
    public void stop()
    {
        if (state is not (STATE.CAMERA_AUTO or STATE.CAMERA_MANUAL)) return;
        world.Debug().Log("playTimer: " + playTimer);
        if (playTimer >= Define.FF_UNLOCK_SEC) allowFF = true;
        var prefs = world.Preferences;
        prefs.SetInt(Define.prefKeyHowManyGames, prefs.GetInt(Define.prefKeyHowManyGames, 0) + 1);
        prefs.Save();
        if (_releaseRoutine != null) StopCoroutine(_releaseRoutine);
        _releaseRoutine = null;

        if (_playingWorldText != null) RestoreCourse(_playingWorldText);
        else
        {
            DestroyCourse();
            Gimmicks = world.CreateObject(GimmicksObjectName);
            gimmickSets = new List<GimmickSet>();
        }
        var viewedAt = orbit?.Target?.position;
        edit();
        ui.updateDisplayUI();
        orbit?.setCameraFromPlayToEdit();
        FrameCourse(glideFrom: viewedAt);
        EndOutcome();
    }

    /// <summary>Throws away every built object and rebuilds the course of <paramref name="text"/> at once, leaving camera and hints alone.</summary>
    private void RestoreCourse(string text)
    {
        DestroyCourse();
        Gimmicks = world.CreateObject(GimmicksObjectName);
        gimmickSets = new List<GimmickSet>();
        builder.Restore(() => deserializeWorld(text));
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

    private void PlaySE(Func<SoundManager, AudioClip?> clip)
    {
        if (mySound is { } s) s.playSE(clip(s));
    }
}
