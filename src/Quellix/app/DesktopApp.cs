using System.Diagnostics;
using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Storage;
using Raylib_cs;

namespace Quellix;

/// <summary>The game in a window: one world stepped by the window's frame clock, drawn by raylib on this thread.</summary>
public sealed class DesktopApp : IDisposable
{
    public const int StartWidth = 1280;
    public const int StartHeight = 720;
    public const string WindowTitle = "Quellix";
    private const float MaxFrameSeconds = 0.1f;
    private const int TargetFps = 60;

    private readonly World _world;
    private readonly TitlePlaceholderView _view;
    private bool _windowOpen;

    public DesktopApp(AppFolders folders, string? lang, int width = StartWidth, int height = StartHeight)
    {
        Define.persistentDataPath = folders.DataDir;
        PlatformUtility.settings.SetProcessValue(DesktopSettings.Load(folders.ConfigDir, line => Console.Error.WriteLine("quellix: " + line)));
        var log = new Log(line => Console.Error.WriteLine(line));
        _world = new World(new WorldOptions { Folders = folders, Log = log, Seed = Environment.TickCount });
        NativeMemory.KeepHeapUntrimmed();

        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, WindowTitle);
        _windowOpen = true;
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the back key, not a way out
        Raylib.SetTargetFPS(TargetFps);
        PlatformUtility.host.SetProcessValue(new DesktopPlatform(lang,
            screen: () => (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()),
            density: () => Raylib.GetWindowScaleDPI().X,
            clipboard: Raylib.SetClipboardText));
        _view = new TitlePlaceholderView(PlatformUtility.isJP());
    }

    /// <summary>Runs until the window is closed, or for <paramref name="frames"/> frames when given.</summary>
    public void Run(int? frames = null, string? screenshotPath = null)
    {
        var clock = Stopwatch.StartNew();
        double last = 0;
        for (int n = 0; !Raylib.WindowShouldClose() && (frames == null || n < frames); n++)
        {
            double now = clock.Elapsed.TotalSeconds;
            float dt = (float)Math.Min(MaxFrameSeconds, now - last);
            last = now;
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
            _world.Step(dt);
            Raylib.BeginDrawing();
            _view.Draw(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            bool last_frame = frames != null && n == frames - 1;
            if (last_frame && screenshotPath != null) SaveScreen(screenshotPath);
            else if (Raylib.IsKeyPressed(KeyboardKey.F12)) SaveScreen(ScreenshotFolder.NextPath());
            Raylib.EndDrawing();
        }
    }

    /// <summary>Saves what has been drawn this frame as a PNG.</summary>
    private static void SaveScreen(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
    }

    public void Dispose()
    {
        _world.Dispose();
        if (!_windowOpen) return;
        _view.Unload();
        Raylib.CloseWindow();
        _windowOpen = false;
    }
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

/// <summary>llvmpipe slows down badly when glibc keeps trimming the heap; stop it once at start.</summary>
internal static partial class NativeMemory
{
    private const int M_TRIM_THRESHOLD = -1;
    private const int TrimThreshold = 256 << 20;

    public static void KeepHeapUntrimmed()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { mallopt(M_TRIM_THRESHOLD, TrimThreshold); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [System.Runtime.InteropServices.LibraryImport("libc")]
    private static partial int mallopt(int param, int value);
}
