using Raylib_cs;

namespace Quellix.Engine.Rendering;

public sealed record WindowOptions
{
    public string Title { get; init; } = "Quellix";
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public int MinWidth { get; init; } = 320;
    public int MinHeight { get; init; } = 240;
    public bool Resizable { get; init; } = true;
    public bool VSync { get; init; }
    /// <summary>Frames per second to wait for at the end of a frame; 0 for no limit.</summary>
    public int TargetFps { get; init; } = 60;
    /// <summary>Opens the window hidden (off-screen work: thumbnails, tests).</summary>
    public bool Hidden { get; init; }
    public int ShadowMapSize { get; init; } = RenderSettings.DefaultShadowMapSize;
    /// <summary>raylib's own log lines below this level are dropped.</summary>
    public TraceLogLevel LogLevel { get; init; } = TraceLogLevel.Warning;
}

/// <summary>Either an open window or the reason there is none.</summary>
public readonly record struct WindowOpenResult(RaylibWindow? Window, string? Error)
{
    public bool IsOpen => Window is not null;
}

/// <summary>
/// The native window and its GL context. raylib is single-threaded: the thread that opens the window is the
/// only one that may call it (this class, its renderer and any raylib drawing), until <see cref="Dispose"/>,
/// which frees the renderer's GPU objects before closing. One window per process, as raylib allows.
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    private static int s_windowOpen;

    private readonly RenderThread _thread;
    private bool _inFrame;
    private (int Width, int Height) _windowedSize;

    private RaylibWindow(RenderThread thread, WindowOptions options)
    {
        _thread = thread;
        IsOpen = true;
        _windowedSize = (options.Width, options.Height);
        Renderer = new RaylibRenderer(this, thread, options.ShadowMapSize);
    }

    public RaylibRenderer Renderer { get; }
    public bool IsOpen { get; private set; }

    /// <summary>Framebuffer size in pixels, the size cameras and screen points refer to.</summary>
    public int Width { get { Check(); return Raylib.GetRenderWidth(); } }
    public int Height { get { Check(); return Raylib.GetRenderHeight(); } }

    /// <summary>True once the close button (or the system) asked the window to close. Escape does not.</summary>
    public bool ShouldClose { get { Check(); return Raylib.WindowShouldClose(); } }

    /// <summary>Seconds the last frame took, by raylib's clock.</summary>
    public float FrameTime { get { Check(); return Raylib.GetFrameTime(); } }

    /// <summary>The window is minimised or has lost the focus: the app counts as in the background.</summary>
    public bool IsInBackground { get { Check(); return Raylib.IsWindowMinimized() || !Raylib.IsWindowFocused(); } }

    public bool IsFullscreen { get { Check(); return Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode); } }

    /// <summary>Opens the window, or says why it cannot (no display, no GL, a window already open) without crashing.</summary>
    public static WindowOpenResult TryOpen(WindowOptions? options = null)
    {
        options ??= new WindowOptions();
        if (options.Width <= 0 || options.Height <= 0) return new(null, $"window size {options.Width} x {options.Height}");
        if (Interlocked.CompareExchange(ref s_windowOpen, 1, 0) != 0) return new(null, "a window is already open in this process");
        if (DisplayCheck.Reserve(out var displayHold) is { } problem)
        {
            Volatile.Write(ref s_windowOpen, 0);
            return new(null, problem);
        }

        bool initialised = false;
        using var hold = displayHold;
        try
        {
            NativeTuning.RaiseTrimThreshold();
            Raylib.SetTraceLogLevel(options.LogLevel);
            var flags = (ConfigFlags)0;
            if (options.Resizable) flags |= ConfigFlags.ResizableWindow;
            if (options.VSync) flags |= ConfigFlags.VSyncHint;
            if (options.Hidden) flags |= ConfigFlags.HiddenWindow;
            Raylib.SetConfigFlags(flags);
            Raylib.InitWindow(options.Width, options.Height, options.Title);
            // raylib only ever adds configuration flags, so a hidden window earlier in the process would hide this one.
            if (!options.Hidden) Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
            if (!Raylib.IsWindowReady())
            {
                Volatile.Write(ref s_windowOpen, 0);
                return new(null, "raylib could not open a window (no usable OpenGL 3.3 context?)");
            }
            initialised = true;
            Raylib.SetExitKey(KeyboardKey.Null);
            s_nativeCaptureFolder ??= DivertNativeCaptures();
            Raylib.SetTargetFPS(Math.Max(0, options.TargetFps));
            if (options.Resizable) Raylib.SetWindowMinSize(options.MinWidth, options.MinHeight);
            return new(new RaylibWindow(new RenderThread(), options), null);
        }
        catch (Exception e) when (e is DllNotFoundException or InvalidOperationException or EntryPointNotFoundException)
        {
            if (initialised) Raylib.CloseWindow();
            Volatile.Write(ref s_windowOpen, 0);
            return new(null, "could not start the window: " + e.Message);
        }
    }

    /// <summary>As <see cref="TryOpen"/>, throwing <see cref="InvalidOperationException"/> with the reason.</summary>
    public static RaylibWindow Open(WindowOptions? options = null)
    {
        var result = TryOpen(options);
        return result.Window ?? throw new InvalidOperationException(result.Error);
    }

    public void BeginFrame()
    {
        Check();
        if (_inFrame) throw new InvalidOperationException("BeginFrame twice without EndFrame");
        _inFrame = true;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
    }

    /// <summary>The frame rate that the end of each frame waits for; 0 for no limit.</summary>
    public void SetTargetFramesPerSecond(int fps)
    {
        Check();
        Raylib.SetTargetFPS(Math.Max(0, fps));
    }

    /// <summary>Shows the frame, waits for the target frame rate and polls input.</summary>
    public void EndFrame()
    {
        Check();
        if (!_inFrame) throw new InvalidOperationException("EndFrame without BeginFrame");
        _inFrame = false;
        Raylib.EndDrawing();
        // raylib saves a screenshot of its own on F12 (in this frame's end or the next one's); the program saves
        // the one the player asked for.
        bool pressed = Raylib.IsKeyPressed(KeyboardKey.F12);
        if (pressed || _dropNativeCapture) DropNativeCaptures();
        _dropNativeCapture = pressed;
    }

    private bool _dropNativeCapture;

    // raylib writes its own F12 captures under the folder its working-directory buffer last named. Pointing that
    // buffer at a private folder once keeps them out of the player's working folder; what lands there is deleted.
    private static string? s_nativeCaptureFolder;

    private static unsafe string? DivertNativeCaptures()
    {
        try
        {
            string folder = Directory.CreateTempSubdirectory("quellix-native-capture-").FullName;
            string here = Directory.GetCurrentDirectory();
            Directory.SetCurrentDirectory(folder);
            try { _ = Raylib.GetWorkingDirectory(); }
            finally { Directory.SetCurrentDirectory(here); }
            return folder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void DropNativeCaptures()
    {
        if (s_nativeCaptureFolder is not { } folder) return;
        try
        {
            foreach (var f in Directory.EnumerateFiles(folder, "*.png")) File.Delete(f);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>Between borderless full screen and the window as it was.</summary>
    public void ToggleFullscreen()
    {
        Check();
        if (!IsFullscreen) _windowedSize = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.ToggleBorderlessWindowed();
        if (!IsFullscreen) Raylib.SetWindowSize(_windowedSize.Width, _windowedSize.Height);
    }

    /// <summary>Toggles full screen when F11 was pressed this frame; true if it did.</summary>
    public bool HandleFullscreenKey()
    {
        Check();
        if (!Raylib.IsKeyPressed(KeyboardKey.F11)) return false;
        ToggleFullscreen();
        return true;
    }

    /// <summary>The back buffer as drawn so far this frame (call before <see cref="EndFrame"/>): opaque, rows from the top.</summary>
    public unsafe ImageRgba CaptureScreen()
    {
        Check();
        if (!_inFrame) throw new InvalidOperationException("the back buffer is only readable between BeginFrame and EndFrame");
        // Queued 2D drawing is not in the back buffer until the batch is flushed.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (image.Data == null || image.Format != PixelFormat.UncompressedR8G8B8A8)
                throw new InvalidOperationException($"unexpected screen format {image.Format}");
            var result = new ImageRgba(image.Width, image.Height, new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4));
            result.MakeOpaque();
            return result;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Writes the back buffer to a PNG at any path (folders are made); call before <see cref="EndFrame"/>.</summary>
    public void SaveScreenshot(string path) => CaptureScreen().SavePng(path);

    public void Dispose()
    {
        if (!IsOpen) return;
        _thread.Check();
        if (_inFrame)
        {
            Raylib.EndDrawing();
            _inFrame = false;
        }
        Renderer.Dispose();
        Raylib.CloseWindow();
        IsOpen = false;
        Volatile.Write(ref s_windowOpen, 0);
    }

    private void Check()
    {
        ObjectDisposedException.ThrowIf(!IsOpen, this);
        _thread.Check();
    }
}
