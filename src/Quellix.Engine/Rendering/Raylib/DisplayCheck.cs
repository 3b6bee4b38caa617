using System.Runtime.InteropServices;

namespace Quellix.Engine.Rendering;

/// <summary>
/// Finds out, without touching raylib, whether a window can be opened: raylib takes the process down
/// when it tries to open a window with no display reachable.
/// </summary>
public static partial class DisplayCheck
{
    // An X server with no clients resets itself; a connection attempt during the reset fails, so try again briefly.
    private const int ConnectAttempts = 5;
    private const int ConnectRetryMilliseconds = 40;

    [LibraryImport("libc", EntryPoint = "getenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr NativeGetEnv(string name);

    /// <summary>Null when a display is there; otherwise a sentence saying what is missing.</summary>
    public static string? FindProblem()
    {
        var problem = Reserve(out var hold);
        hold?.Dispose();
        return problem;
    }

    /// <summary>
    /// As <see cref="FindProblem"/>, and on success keeps a connection to the X server open in
    /// <paramref name="hold"/>: while it is open the server cannot reset, so a window opened before it is
    /// disposed finds the display the check found (a server reset between check and open crashed raylib).
    /// </summary>
    internal static string? Reserve(out IDisposable? hold)
    {
        hold = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var x11 = GetEnv("DISPLAY");
        var wayland = GetEnv("WAYLAND_DISPLAY");
        bool hasX = !string.IsNullOrWhiteSpace(x11);
        bool hasWayland = !string.IsNullOrWhiteSpace(wayland);
        if (!hasX && !hasWayland)
            return "no display: neither DISPLAY nor WAYLAND_DISPLAY is set (xvfb-run provides a virtual one)";
        if (hasX)
        {
            var xProblem = ConnectX11(out hold);
            if (xProblem is null) return null;
            if (!hasWayland) return xProblem;
        }
        return WaylandSocketExists(wayland!) ? null : $"no display: the Wayland socket '{wayland}' does not exist";
    }

    /// <summary>The process environment as native code (the windowing library) sees it; the runtime keeps a copy
    /// of its own that in-process changes do not reach.</summary>
    private static string? GetEnv(string name)
    {
        try
        {
            var p = NativeGetEnv(name);
            return p == IntPtr.Zero ? null : Marshal.PtrToStringUTF8(p);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return Environment.GetEnvironmentVariable(name);
        }
    }

    private static unsafe string? ConnectX11(out IDisposable? hold)
    {
        hold = null;
        // The library stays loaded: unloading libX11 after it has made a connection leaves thread-exit hooks
        // pointing into freed code, and the windowing library loads it again anyway.
        if (!NativeLibrary.TryLoad("libX11.so.6", out var lib) && !NativeLibrary.TryLoad("libX11.so", out lib))
            return "no display: libX11 is not installed";
        if (!NativeLibrary.TryGetExport(lib, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(lib, "XCloseDisplay", out var close))
            return "no display: libX11 lacks XOpenDisplay";
        for (int attempt = 0; attempt < ConnectAttempts; attempt++)
        {
            if (attempt > 0) Thread.Sleep(ConnectRetryMilliseconds);
            var display = ((delegate* unmanaged<byte*, IntPtr>)open)(null);
            if (display != IntPtr.Zero)
            {
                hold = new XConnection(display, close);
                return null;
            }
        }
        return $"no display: cannot connect to the X server at DISPLAY={GetEnv("DISPLAY")}";
    }

    private sealed unsafe class XConnection(IntPtr display, IntPtr close) : IDisposable
    {
        private IntPtr _display = display;

        public void Dispose()
        {
            if (_display == IntPtr.Zero) return;
            ((delegate* unmanaged<IntPtr, int>)close)(_display);
            _display = IntPtr.Zero;
        }
    }

    private static bool WaylandSocketExists(string name)
    {
        if (Path.IsPathRooted(name)) return File.Exists(name);
        var runtime = GetEnv("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime) && File.Exists(Path.Combine(runtime, name));
    }
}
