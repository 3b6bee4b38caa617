/*
 * Builds a small game world without window or sound device, in which the HUD tests can run. HudRig
 * creates the scene objects the HUD talks to, with spies and fakes in place of the controller's
 * operations, the touch controller, the preloader and the platform. Tests choose the scene through
 * HudRigOptions, then drive it with Step, Run, Tap or SetState and read the spies' call lists or
 * the HUD's widgets. Time moves only through these stepping methods, so results do not depend on
 * the machine's speed.
 */
using System.Collections;
using System.Numerics;
using Quellix;
using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Input;
using Quellix.Engine.UI;

namespace Quellix.Tests.hud;

/// <summary>Records the controller operations the HUD asks for.</summary>
public sealed class ControllerSpy : Behaviour, IControllerCommands
{
    /// <summary>
    /// Holds operations in call order as fixed strings, which tests compare literally. Some differ
    /// from the method name, such as "loadGimmickProcessCompleted" for LoadSetProcessCompleted, so
    /// search for the string before changing one.
    /// </summary>
    public readonly List<string> Calls = new();
    public SelectableData? Reselected;
    public GameHud? Hud;

    public void Play() => Calls.Add("play");
    public void Stop() => Calls.Add("stop");
    public void Trash() => Calls.Add("trash");
    public void Edit() => Calls.Add("edit");
    public void ChangeAuto() => Calls.Add("changeAuto");
    public void ChangeManual() => Calls.Add("changeManual");
    public void BlinkStopAll() => Calls.Add("blinkStopAll");
    public void LoadSetProcessCompleted() => Calls.Add("loadGimmickProcessCompleted");
    public void SaveWorld(int index) => Calls.Add("saveWorld " + index);

    public void HideSelectorIfAppear()
    {
        Calls.Add("hideSelectorIfAppear");
        // Passes the request back to the HUD, so that the selector really closes; without a HUD
        // the call is only recorded.
        Hud?.HideSelector();
    }

    public void ReselectPlacedSet(SelectableData data)
    {
        Calls.Add("reselectGimmickSet " + data.CurrentId);
        Reselected = data;
    }

    public int Count(string call) => Calls.Count(c => c == call);
}

/// <summary>
/// Keeps its own call list, apart from the controller's, so a test can demand an exact sequence or
/// none at all.
/// </summary>
public sealed class TouchSpy : Behaviour, IRouteCommands
{
    public readonly List<string> Calls = new();
    public void DoUndo() => Calls.Add("doUndo");
    public void DoFix() => Calls.Add("doFix");
    public void TouchEnable() => Calls.Add("touchEnable");
    public void TouchDisable() => Calls.Add("touchDisable");
}

/// <summary>A preloader that takes a given time and counts its runs.</summary>
public sealed class FakePreloader : Behaviour, ITemplatePreloader
{
    public float Seconds;
    public int Runs;

    public IEnumerator LoadSetTemplatesAsync()
    {
        // This is an iterator, so the run is counted when the coroutine first advances and not
        // when the method is called.
        Runs++;
        // Zero seconds finishes without waiting at all.
        if (Seconds > 0) yield return new WaitForSeconds(Seconds);
    }
}

public sealed class FakeHost(string culture, int w = 1280, int h = 720) : IPlatformHost
{
    public string CultureName => culture;
    public (int width, int height) ScreenSize => (w, h);
    public float DensityScale => 1f;
    public string UserId => "";
    public void OpenAddress(string address) { }
    /// <summary>What the game copied, or what a test put there to paste.</summary>
    public string? Clipboard { get; set; }
    public bool HasClipboard => true;
    public void CopyToClipboard(string text) => Clipboard = text;
    public string? ReadClipboard() => Clipboard;
}

/// <summary>Which scene objects a HUD test world has besides the HUD.</summary>
public sealed record HudRigOptions
{
    public string Culture { get; init; } = "en-US";
    /// <summary>
    /// Goes to both the input's window size and the platform host, which have to agree for taps and
    /// layout to match.
    /// </summary>
    public (int w, int h) Screen { get; init; } = (1280, 720);
    /// <summary>The controller component (state and fast-forward flag); the HUD reads it directly.</summary>
    public bool WithController { get; init; } = true;
    /// <summary>A behaviour on "GameController" that receives the HUD's messages.</summary>
    public bool WithSpy { get; init; } = true;
    /// <summary>
    /// When false, the object is still created but has no receiver on it.
    /// </summary>
    public bool WithTouchController { get; init; } = true;
    /// <summary>Seconds the template preloader takes; null for a scene without one.</summary>
    public float? PreloadSeconds { get; init; }
    /// <summary>
    /// The number of earlier visits; the default is beyond the few visits that still show the first
    /// balloon, so it stays away unless a test lowers the value.
    /// </summary>
    public int HowManyExplain { get; init; } = 99;
}

/// <summary>A headless game scene with the HUD, the controller, the camera, the light and the sound manager.</summary>
public sealed class HudRig : IDisposable
{
    public const float Dt = 1f / 60f;
    public readonly World World;
    public readonly NullAudioDevice Device = new();
    public readonly ScriptedInput Input = new();
    public readonly List<string> Log = new();
    public readonly List<string> LoadedScenes = new();
    public readonly string DataDir;
    public GameHud Hud = null!;
    public GameController? Controller;
    public ControllerSpy? Spy;
    public TouchSpy? Touch;
    public FakePreloader? Preloader;
    public OrbitCamera Camera = null!;
    public Light Light = null!;
    public SoundManager Sound = null!;
    /// <summary>
    /// LoadingTests recognises the title tune by reference, so the sound manager must be given this
    /// very clip.
    /// </summary>
    public readonly AudioClip Title = Clip("bgm_Title", 5), PlayTune = Clip("bgm_Play", 5), Button = Clip("se_common_btn", 0.05f), Zoom = Clip("se_btn_zoomin", 0.2f);

    public HudRig(HudRigOptions? options = null)
    {
        var o = options ?? new HudRigOptions();
        // A fresh folder name per rig keeps tests that run side by side from sharing saved data.
        DataDir = Path.Combine(Path.GetTempPath(), "quellix-hud-tests", Guid.NewGuid().ToString("N"));
        Input.WindowSize = new Vector2(o.Screen.w, o.Screen.h);
        World = new World(new WorldOptions
        {
            Audio = Device,
            RethrowErrors = true,
            Log = new Log(Log.Add),
            Scenes = SceneLibrary.Empty.With(GameHud.TitleSceneName, _ => LoadedScenes.Add(GameHud.TitleSceneName)),
        });
        // Data folder, platform and preferences are in place before any object is created, so
        // components can read them as they start.
        World.Session().Data = new DataFolder(DataDir);
        World.Session().Platform = new PlatformUtility(new FakeHost(o.Culture, o.Screen.w, o.Screen.h), new DesktopSettings());
        World.Preferences.SetInt(Define.PrefKeyHowManyExplain, o.HowManyExplain);
        World.Batch(() =>
        {
            var sound = World.CreateObject(SoundManager.ObjectName);
            sound.AddComponent<AudioSource>();
            Sound = sound.AddComponent<SoundManager>();
            Sound.BgmTitle = Title;
            Sound.BgmPlays = [PlayTune];
            Sound.SeCommonButton = Button;
            Sound.SeButtonZoomIn = Zoom;
            Sound.SeButtonZoomOut = Zoom;

            var gc = World.CreateObject(GameController.ObjectName);
            if (o.WithController)
            {
                Controller = gc.AddComponent<GameController>();
                Controller.enabled = false; // its fields are what the HUD reads; the spy stands in for its operations
            }
            if (o.WithSpy) Spy = gc.AddComponent<ControllerSpy>();
            var tc = World.CreateObject(GameController.TouchControllerName);
            if (o.WithTouchController) Touch = tc.AddComponent<TouchSpy>();
            if (o.PreloadSeconds is { } s)
            {
                Preloader = World.CreateObject(GameHud.PreloadSetName).AddComponent<FakePreloader>();
                Preloader.Seconds = s;
            }
            var cam = World.CreateObject(SceneNames.OrbitCamera);
            Camera = cam.AddComponent<OrbitCamera>();
            Camera.IsOrbitOn = false; // no target: the test reads the wanted angles and distance only
            Light = World.CreateObject("Directional Light").AddComponent<Light>();
            Hud = World.CreateObject(GameHud.ObjectName).AddComponent<GameHud>();
        });
        // The spy is created before the HUD, so the link back can be set only now.
        if (Spy != null) Spy.Hud = Hud;
    }

    /// <summary>
    /// Silent samples at 8000 a second: a clip of 0.05 seconds has 400 of them.
    /// </summary>
    public static AudioClip Clip(string name, float seconds) => AudioClip.FromFloat(name, new float[(int)(seconds * 8000)], 8000);

    public void Step(float dt = Dt)
    {
        // Input is fed before the world steps, so a press is seen in the same frame.
        World.Ui().Feed(Input.Poll());
        World.Step(dt);
    }

    public void Frames(int n, float dt = Dt)
    {
        for (int i = 0; i < n; i++) Step(dt);
    }

    /// <summary>Steps until scaled time has moved on by <paramref name="seconds"/>.</summary>
    public void Run(float seconds, float dt = Dt)
    {
        // The tiny allowance keeps rounding in the summed steps from costing an extra frame. Time
        // may pass the goal by up to one step, which is why tests leave a margin around a change.
        // Scaled time has to be advancing, or the loop does not end.
        double end = World.time.time + seconds;
        while (World.time.time < end - 1e-9) Step(dt);
    }

    /// <summary>Past the loading panel of scene start.</summary>
    public HudRig Loaded()
    {
        // Just over the one second the panel stays at least. With a PreloadSeconds longer than
        // this the panel is still open and the assertion fails, so such tests use Run.
        Run(1.1f);
        Assert.False(Hud.LoadingPanel.Active);
        return this;
    }

    public void SetState(ControllerState state)
    {
        // The controller component is disabled, so the state is written directly and the HUD is
        // told to refresh, as nothing else would do it. This needs WithController.
        Controller!.State = state;
        Hud.UpdateDisplayUI();
        Step();
    }

    public Vector2 CentreOf(Widget w) => w.ScreenRect.Center;

    /// <summary>A tap on a control: press in one frame, release in the next.</summary>
    public void Tap(Widget w)
    {
        // The centre is worked out at the moment of the press, so the widget must already be laid
        // out where it is to be tapped.
        Input.Press(CentreOf(w));
        Step();
        Input.Release();
        Step();
    }

    public void PressKey(Key key)
    {
        Input.KeyDown(key);
        Step();
        Input.KeyUp(key);
        Step();
    }

    public void Dispose()
    {
        // The world goes first because it uses the audio device; the folder is deleted only after
        // both are closed.
        World.Dispose();
        Device.Dispose();
        // The folder may never have been made, and one that cannot be removed must not fail a test
        // that passed.
        try { if (Directory.Exists(DataDir)) Directory.Delete(DataDir, true); }
        catch (IOException) { }
    }
}
