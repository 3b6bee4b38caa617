using System.Diagnostics;
using System.Numerics;
using System.Reflection;
using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Input;
using Quellix.Engine.Rendering;
using Quellix.Engine.Storage;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>
/// The game in a window: one world stepped in the game's fixed steps, as many as the frame clock makes due, and
/// drawn by raylib between them, all on this thread.
/// </summary>
public sealed class DesktopApp : IDisposable
{
    public const int StartWidth = 1280;
    public const int StartHeight = 720;
    public const string WindowTitle = "Quellix";

    private readonly RaylibWindow _window;
    private readonly FontLibrary _fonts;
    private readonly RaylibUiPainter _painter;
    private readonly RaylibInput _input = new();
    private readonly RaylibAudioDevice _audio;
    private readonly RenderFrame _frame = new();
    private readonly ScreenshotToast _toast = new();
    private readonly RenderedSetIcons _icons;
    private readonly InputLatch _latch = new();

    private DesktopApp(RaylibWindow window, AppFolders folders, string? lang, string scene, int? seed, Action<GameSession>? session)
    {
        _window = window;
        CourseStore.RecoverSlots(new DataFolder(folders.DataDir), line => Console.Error.WriteLine("quellix: " + line));
        var log = new Log(line => Console.Error.WriteLine(line));
        _audio = new RaylibAudioDevice(log);
        _fonts = new FontLibrary(FontFile.Path, log: log);
        _painter = new RaylibUiPainter(_fonts);
        World = new World(new WorldOptions
        {
            Templates = GameTemplates.Library, Scenes = GameScenes.Library, Folders = folders, Log = log, Audio = _audio, Seed = seed ?? Environment.TickCount,
        });
        _fonts.Register(SpriteSet.BuiltInTexts);
        _fonts.Register(GamePictures.Texts);
        _fonts.Register(HudTexts.All());
        _fonts.Register(BookTexts.All());
        _fonts.Register(SetCatalogue.CatalogueOnly.PlacedSetParams.SelectMany(r => new[] { r.Name, r.NameEn, r.Desc, r.DescEn }));
        World.Render().Renderer = _window.Renderer;
        _icons = LoadSetIcons(log);
        World.AddSystem(_icons);
        World.Session().Platform = new PlatformUtility(
            new DesktopPlatform(lang,
                screen: () => (_window.Width, _window.Height),
                density: () => Raylib_cs.Raylib.GetWindowScaleDPI().X,
                clipboard: Raylib_cs.Raylib.SetClipboardText,
                readClipboard: Raylib_cs.Raylib.GetClipboardText_),
            DesktopSettings.Load(folders.ConfigDir, line => Console.Error.WriteLine("quellix: " + line)));
        session?.Invoke(World.Session());
        World.SceneManager.LoadSceneImmediate(scene);
    }

    public World World { get; }

    /// <summary>The program's version with its commit: a new build draws the icons again.</summary>
    public static string ProgramVersion =>
        typeof(DesktopApp).Assembly.GetCustomAttribute<System.Reflection.AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0";

    /// <summary>Every set's icon, drawn from its templates or read from the data folder's cache, as textures.</summary>
    private RenderedSetIcons LoadSetIcons(Log log)
    {
        using var studio = new SetIconStudio(_window.Renderer);
        var cache = new SetIconCache(SetIconCache.FolderIn(World.Session().Data), ProgramVersion);
        var images = cache.Load(SetCatalogue.CatalogueOnly.PlacedSetParams, studio, out var report);
        log.Info($"set icons: {report.Rendered} drawn, {report.FromCache} from the cache, {report.NotBuilt} not built yet, in {report.Seconds * 1000:0} ms");
        return new RenderedSetIcons(images, new RaylibHudTextures());
    }

    /// <summary>Opens the window, or says in one line why it cannot; <paramref name="session"/> may set the game's session up before the first scene.</summary>
    public static DesktopApp? TryOpen(AppFolders folders, string? lang, string scene, int width, int height, out string? error, int? seed = null,
        Action<GameSession>? session = null)
    {
        var opened = RaylibWindow.TryOpen(new WindowOptions { Title = WindowTitle, Width = width, Height = height });
        error = opened.Error;
        return opened.Window == null ? null : new DesktopApp(opened.Window, folders, lang, scene, seed, session);
    }

    /// <summary>
    /// Runs until the window is closed, or for <paramref name="frames"/> frames, saving the last one when asked.
    /// A <paramref name="script"/> (screenshots) drives the input instead of the devices and may end the run early.
    /// An <paramref name="observer"/> looks at the world after each frame's steps and changes nothing.
    /// Frames count real time, except with <paramref name="framesPerSecond"/> (each frame is then that long, and
    /// the window waits to keep that rate where it can) or in a counted or scripted run (one step a frame).
    /// </summary>
    public void Run(int? frames = null, string? screenshotPath = null, IFrameScript? script = null, int? framesPerSecond = null, IFrameObserver? observer = null)
    {
        var wall = Stopwatch.StartNew();
        double last = 0;
        var ui = World.Ui();
        var view = World.Render();
        view.KeepStepPoses = true;
        // Fast forward fits as many steps into one capped frame as it needs.
        var clock = new FixedStepClock(GameClock.StepSeconds, GameClock.MaxFrameSeconds * PlayPace.Fast);
        if (framesPerSecond is { } fps) _window.SetTargetFramesPerSecond(fps);
        for (int n = 0; !_window.ShouldClose && (frames == null || n < frames); n++)
        {
            double now = wall.Elapsed.TotalSeconds;
            double frameSeconds = framesPerSecond is { } f ? 1.0 / f : frames != null || script != null ? GameClock.StepSeconds : now - last;
            last = now;
            _window.HandleFullscreenKey();
            World.SetApplicationPaused(_window.IsInBackground);
            var polled = _input.Poll();
            bool done = false;
            if (script != null)
            {
                script.Input.WindowSize = new Vector2(_window.Width, _window.Height);
                done = script.Frame(World, n);
                _latch.Add(script.Input.Poll());
            }
            else _latch.Add(polled);
            var pace = PlayPace.Of(World);
            var size = new Vector2(_window.Width, _window.Height);
            if (pace.Held)
            {
                ui.Feed(_latch.Next(size));
                World.StepHeld((float)Math.Min(frameSeconds, GameClock.MaxFrameSeconds));
            }
            else
            {
                int steps = pace.StepsFor(clock, frameSeconds);
                for (int i = 0; i < steps; i++)
                {
                    ui.Feed(_latch.Next(size));
                    World.Step(GameClock.StepSeconds);
                }
            }

            observer?.Observe(World, n);
            view.Fill(_frame, clock.Blend);
            _window.Renderer.Settings.Shadows = view.Shadows;
            _window.BeginFrame();
            _window.Renderer.Render(_frame);
            _toast.Update(ui.Root, World.time.unscaledDeltaTime);
            _fonts.Register(ui.Root.CollectTexts());
            ui.Root.Draw(_painter);
            bool lastFrame = (frames != null && n == frames - 1) || done;
            if (lastFrame && screenshotPath != null) _window.SaveScreenshot(screenshotPath);
            else if (polled.WasKeyPressed(Key.F12)) SaveScreenshotForPlayer();
            _window.EndFrame();
            if (done || QuitRequested()) break;
        }
    }

    /// <summary>F12: the frame as drawn so far into the pictures folder, and a line saying where.</summary>
    private void SaveScreenshotForPlayer()
    {
        string path = ScreenshotFolder.NextPath();
        try
        {
            _window.SaveScreenshot(path);
            _toast.Show(string.Format(World.Platform().IsJP() ? ScreenshotSavedJa : ScreenshotSavedEn, path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            World.Log.Warn("screenshot not saved: " + e.Message);
            _toast.Show(World.Platform().IsJP() ? ScreenshotFailedJa : ScreenshotFailedEn);
        }
    }

    private const string ScreenshotSavedJa = "スクリーンショットを保存しました：{0}";
    private const string ScreenshotSavedEn = "Screenshot saved: {0}";
    private const string ScreenshotFailedJa = "スクリーンショットを保存できませんでした";
    private const string ScreenshotFailedEn = "The screenshot could not be saved";
    /// <summary>The title's quit question was answered yes.</summary>
    private bool QuitRequested() => World.Find(TitleScreen.ObjectName)?.GetComponent<TitleScreen>()?.QuitRequested == true;

    public void Dispose()
    {
        // Quitting is the last pause: play time is saved once, by the pause hooks.
        World.SetApplicationPaused(true);
        World.Dispose();
        _icons.Dispose();
        _fonts.Dispose();
        _audio.Dispose();
        _window.Dispose();
    }
}

/// <summary>A scripted run of the window: it supplies the input and says when the picture is to be taken.</summary>
public interface IFrameScript
{
    ScriptedInput Input { get; }
    /// <summary>Called before each frame; true when the frame about to be drawn is the one to keep.</summary>
    bool Frame(World world, int frame);
}

/// <summary>Looks at the world once a frame, after its steps (a test harness); it takes no part in the input.</summary>
public interface IFrameObserver
{
    void Observe(World world, int frame);
}

/// <summary>Where F12 puts screenshots: the user's pictures folder.</summary>
public static class ScreenshotFolder
{
    public static string NextPath()
    {
        var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(pictures)) pictures = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(pictures, "quellix-" + DateTime.Now.ToString("yyyyMMdd-HHmmss-fff") + ".png");
    }
}

/// <summary>The committed Japanese-capable font beside the program.</summary>
public static class FontFile
{
    public static string Path => System.IO.Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "ipagp.ttf");
}
