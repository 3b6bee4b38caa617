/*
 * Builds a World around scripted input, silent audio and a fake platform host, and lets a test
 * move it by fixed frames. The constructor sets the session's data folder, platform and
 * preferences before it creates the sound manager and title, because Awake has run by the time the
 * batch is over. The server address and fetch delegate come after that, in time for Start in the
 * first frame. Step feeds the input and then advances the world, and Frames, Run and Click are
 * built on it.
 */
using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Input;
using Quellix.Engine.Storage;
using Quellix.Engine.UI;
using Quellix.Tests.hud;

namespace Quellix.Tests.title;

/// <summary>
/// A headless title screen: a sound manager with named clips, the title controller, and a "Game" scene that
/// only records that it was loaded. The news fetch is whatever the test gives; nothing reaches the network.
/// </summary>
public sealed class TitleRig : IDisposable
{
    public const float Dt = 1f / 60f;

    public readonly World World;
    public readonly NullAudioDevice Device = new();
    public readonly ScriptedInput Input;
    public readonly List<string> LoadedScenes = new();
    public readonly List<Uri> Fetched = new();
    public readonly string DataDir;
    public readonly TitleScreen Title;
    public readonly SoundManager Sound;
    public readonly AudioClip Music = Clip("bgm_Title", 5), Button = Clip("se_common_btn", 0.05f);
    public readonly AudioClip BookMusic = Clip("bgm_Books", 5), Fanfare = Clip("se_videoreward", 1);

    public TitleRig(string culture = "ja-JP", string server = "", Func<Task<string>>? answer = null, Action<IPreferences>? prefs = null, string? prefsFile = null, TemplateLibrary? templates = null, (int w, int h)? screen = null,
        DesktopSettings? settings = null)
    {
        var (w, h) = screen ?? (1280, 720);
        Input = new ScriptedInput(w, h);
        // A new GUID per rig keeps tests that run side by side out of each other's files.
        DataDir = Path.Combine(Path.GetTempPath(), "quellix-title-tests", Guid.NewGuid().ToString("N"));
        World = new World(new WorldOptions
        {
            Audio = Device,
            RethrowErrors = true,
            Log = Log.Silent(),
            Templates = templates ?? GameTemplates.Library,
            Preferences = prefsFile != null ? new PreferenceStore(prefsFile, Log.Silent()) : null,
            Scenes = SceneLibrary.Empty.With(TitleScreen.GameSceneName, _ => LoadedScenes.Add(TitleScreen.GameSceneName)),
        });
        World.Session().Data = new DataFolder(DataDir);
        World.Session().Platform = new PlatformUtility(new FakeHost(culture, w, h), settings ?? new DesktopSettings());
        // Runs before the title exists, so that its Awake already finds the values a test has
        // stored.
        prefs?.Invoke(World.Preferences);
        SoundManager sound = null!;
        TitleScreen title = null!;
        // The clips are assigned after AddComponent but within the same batch, so they are in
        // place before the first frame.
        World.Batch(() =>
        {
            var go = World.CreateObject(SoundManager.ObjectName);
            go.AddComponent<AudioSource>();
            sound = go.AddComponent<SoundManager>();
            sound.BgmTitle = Music;
            sound.SeCommonButton = Button;
            sound.BgmBooks = BookMusic;
            sound.SeVideoReward = Fanfare;
            title = World.CreateObject(TitleScreen.ObjectName).AddComponent<TitleScreen>();
        });
        Sound = sound;
        Title = title;
        // Awake has run; Start (and the fetch) comes with the first frame.
        Title.ServerBaseAddress = server;
        // The address is recorded before the answer is asked for, so requests that fail or never
        // finish are counted too. Without an answer delegate the reply is an empty text.
        Title.FetchText = (uri, _) =>
        {
            Fetched.Add(uri);
            return answer != null ? answer() : Task.FromResult("");
        };
    }

    /// <summary>
    /// Silence at 8000 samples a second: 0.05 s gives 400 samples.
    /// </summary>
    public static AudioClip Clip(string name, float seconds) => AudioClip.FromFloat(name, new float[(int)(seconds * 8000)], 8000);

    public void Step()
    {
        // Input goes in first, so that this same step acts on it.
        World.Ui().Feed(Input.Poll());
        World.Step(Dt);
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Step();
    }

    public void Run(float seconds)
    {
        // The tiny slack keeps a rounding error in the summed time from adding one more frame.
        // Zero or negative seconds run no frame.
        double end = World.time.time + seconds;
        while (World.time.time < end - 1e-9) Step();
    }

    public void Click(Widget w)
    {
        // The centre is read before the press, because the press may move or hide the widget.
        // Press and release each get a frame of their own.
        var at = w.ScreenRect.Center;
        Input.Press(at);
        Step();
        Input.Release();
        Step();
    }

    /// <summary>Answers the game's platform questions and outside actions with <paramref name="host"/>, keeping the settings.</summary>
    public void UseHost(IPlatformHost host) => World.Session().Platform = new PlatformUtility(host, World.Platform().Settings);

    public void WriteThumbnail(int slot) => new Quellix.Engine.Rendering.ImageRgba(16, 9).SavePng(Title.ThumbnailPath(slot));

    public void Dispose()
    {
        // The world goes before its folder. A rig that never wrote a file has no folder, and the
        // DirectoryNotFoundException this raises is an IOException, so it is swallowed here.
        World.Dispose();
        try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { }
    }
}
