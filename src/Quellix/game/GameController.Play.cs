using System.Collections;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

public sealed partial class GameController
{
    /// <summary>The orbit camera's lens, looked up once before the first frame.</summary>
    public CameraLens? OrbitLens;

    // The course as it stood when play began, as the text that rebuilds it at the stop.
    private string? _playingWorldText;

    private OrbitCamera? orbit => OrbitCamera != null && !OrbitCamera.gameObject.isDestroyed ? OrbitCamera : null;

    public override void Awake() => world.Session().Catalogue.SetUsablePlacedSetParams(world.Preferences);

    public override void Start()
    {
        OrbitCameraGO ??= FindObject(SceneNames.OrbitCamera);
        OrbitCamera ??= OrbitCameraGO?.GetComponent<OrbitCamera>();
        OrbitLens = OrbitCamera?.Camera;
        OrbitCameraTarget ??= OrbitCamera?.Target?.gameObject;
        SetsRoot ??= FindObject(SetsObjectName) ?? world.CreateObject(SetsObjectName);

        var prefs = world.Preferences;
        if (orbit is { } cam)
        {
            cam.StageSize = prefs.GetInt(Define.PrefKeyStageSizeSmall, 1) == 1 ? StageExtent.S : StageExtent.L;
            cam.ReservedLeftDesignUnits = BottomBarLayout.DrawingColumnWidth;
            cam.SetCameraFromEditToWrite();
        }
        if (Light != null) Light.shadows = prefs.GetInt(Define.PrefKeyShadow, 1) == 1 ? LightShadows.Hard : LightShadows.None;
        AllowFF = false;
        ToRouteDrawing(r => r.TouchEnable(), "touchEnable");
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
    public int PlaySeed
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
            LoadCourseCode(code);
        }
        else if (session.SavedIndex is >= 1 and <= 3) LoadWorld(session.SavedIndex);
    }

    /// <summary>Every frame: who gets the touches, play time, the camera's follow target, and a two-finger zoom.</summary>
    public override void Update()
    {
        if (_playAfterPhysics)
        {
            _playAfterPhysics = false;
            Play();
        }
        ClaimTouches();
        if (State is ControllerState.CameraAuto or ControllerState.CameraManual)
        {
            PlayTimer += Time.deltaTime;
            UpdateOutcome();
        }
        if (orbit is { } cam)
        {
            if (State == ControllerState.CameraAuto) cam.SetCameraTarget();
            else if (State == ControllerState.Edit) cam.SetCameraTargetForEdit();
            if (IsPinch && TwoFingerPinch.Amount(world.Ui().Input, PinchFactor) is { } amount) cam.SetPinchZoomIn(amount);
        }
    }

    /// <summary>Called by the HUD each time template preloading ends; the first time it loads the slot chosen on the title.</summary>
    public void LoadSetProcessCompleted()
    {
        if (!IsFirstLoadSetProcessCompleted) return;
        // Cleared first: a later preload (after every stop) must never load the slot over the course again.
        IsFirstLoadSetProcessCompleted = false;
        // Before this controller's start the drawing set-up would come after the course and undo it.
        if (!_started) _slotLoadPending = true;
        else LoadChosenSlot();
    }

    /// <summary>
    /// Starts the chain reaction. The course is first rebuilt from its own snapshot, so every run starts from the
    /// course as just built, however long it stood or whatever settled since: the same course gives the same run.
    /// </summary>
    public void Play()
    {
        // Only a standing course plays: a snapshot taken mid-build or mid-run would lose sets at the stop.
        if (State != ControllerState.Edit || PlacedSets.Count == 0) return;
        // A click comes in before the frame's physics step, a key or a script after it or between frames: the
        // click waits for this frame's update, so that every way of pressing play runs the same steps.
        if (world.RunningPhase == FramePhase.Input)
        {
            _playAfterPhysics = true;
            return;
        }
        double pressedAt = world.time.time;
        HideSelectorIfAppear();
        SavePlayingWorld();
        _playingWorldText = SerializeWorld();
        RestoreCourse(_playingWorldText);
        if (PlacedSets.Count == 0 || IsBuilding) return;
        world.ReseedRandom(PlaySeed);
        foreach (var gs in PlacedSets)
        {
            gs.BlinkStopImmediately();
            gs.HideDispHitAreas();
        }
        var first = PlacedSets[0];
        if (OrbitCameraTarget != null) OrbitCameraTarget.transform.position = first.transform.position;
        _lastRunText = _playingWorldText;
        State = ControllerState.CameraAuto;
        Ui.UpdateDisplayUI();
        orbit?.SetCameraFromEditToPlay();
        BeginOutcome(pressedAt);
        _releaseRoutine = StartCoroutine(ReleaseStart(first));
    }

    private Coroutine? _releaseRoutine;
    private bool _playAfterPhysics;

    // One frame after the rebuild, so the new sets' own start has run before the start set is told to begin.
    private IEnumerator ReleaseStart(PlacedSet first)
    {
        yield return null;
        if (!first.gameObject.isDestroyed && State is ControllerState.CameraAuto or ControllerState.CameraManual) first.PlayStart();
    }

    /// <summary>Ends play: everything built is thrown away and the course is rebuilt as it stood when play began.</summary>
    public void Stop()
    {
        if (State is not (ControllerState.CameraAuto or ControllerState.CameraManual)) return;
        world.Debug().Log("playTimer: " + PlayTimer);
        if (PlayTimer >= Define.FfUnlockSec) AllowFF = true;
        var prefs = world.Preferences;
        prefs.SetInt(Define.PrefKeyHowManyGames, prefs.GetInt(Define.PrefKeyHowManyGames, 0) + 1);
        prefs.Save();
        if (_releaseRoutine != null) StopCoroutine(_releaseRoutine);
        _releaseRoutine = null;

        if (_playingWorldText != null) RestoreCourse(_playingWorldText);
        else
        {
            DestroyCourse();
            SetsRoot = world.CreateObject(SetsObjectName);
            PlacedSets = new List<PlacedSet>();
        }
        var viewedAt = orbit?.Target?.position;
        Edit();
        Ui.UpdateDisplayUI();
        orbit?.SetCameraFromPlayToEdit();
        FrameCourse(glideFrom: viewedAt);
        EndOutcome();
    }

    /// <summary>Throws away every built object and rebuilds the course of <paramref name="text"/> at once, leaving camera and hints alone.</summary>
    private void RestoreCourse(string text)
    {
        DestroyCourse();
        SetsRoot = world.CreateObject(SetsObjectName);
        PlacedSets = new List<PlacedSet>();
        Builder.Restore(() => DeserializeWorld(text));
    }

    public void ChangeAuto() => ChangeCameraMode(ControllerState.CameraAuto);

    public void ChangeManual() => ChangeCameraMode(ControllerState.CameraManual);

    private void ChangeCameraMode(ControllerState mode)
    {
        // The lever exists only during play; elsewhere it would start a "play" that never began.
        if (State is not (ControllerState.CameraAuto or ControllerState.CameraManual)) return;
        State = mode;
        Ui.UpdateDisplayUI();
    }

    /// <summary>Undo and fix buttons of the drawing; forwarded to the HUD.</summary>
    public void UpdateWriteButtonState(bool undoEnabled, bool fixEnabled, bool isDisplay) => Ui.UpdateWriteDisplayUI(undoEnabled, fixEnabled, isDisplay);

    /// <summary>The finger hint at the route's end; <paramref name="screenPos"/> is in window pixels, origin top-left, y down.</summary>
    public void UpdateWritePosition(bool isDisplay, System.Numerics.Vector2 screenPos) => Ui.UpdateWriteFinger(isDisplay, screenPos);

    /// <summary>One accepted extension of the route.</summary>
    public void ExtendLine() => PlaySE(s => s.SeExtendLine);

    /// <summary>Every set and every contraption object, wherever play has moved or re-parented them.</summary>
    private void DestroyCourse()
    {
        foreach (var gs in PlacedSets)
        {
            if (gs == null || gs.gameObject.isDestroyed) continue;
            foreach (var g in gs.Contraptions) if (g != null) Destroy(g);
            Destroy(gs.gameObject);
        }
        Destroy(SetsRoot);
    }

    private void PlaySE(Func<SoundManager, AudioClip?> clip)
    {
        if (Sounds is { } s) s.PlaySE(clip(s));
    }
}
