using System.Runtime.InteropServices;

namespace Quellix.Engine.Rendering;

/// <summary>
/// Finds out, without touching raylib, whether a window can be opened: raylib takes the process down
/// when it tries to draw with no display reachable.
/// </summary>
public static partial class DisplayCheck
{
    [LibraryImport("libc", EntryPoint = "getenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr NativeGetEnv(string name);

    /// <summary>The process environment as native code (the windowing library) sees it; the runtime keeps a copy
    /// of its own that in-process changes do not carry over to.</summary>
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

    /// <summary>Null when a display is there; otherwise a sentence saying what is missing.</summary>
    public static string? FindProblem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var x11 = GetEnv("DISPLAY");
        var wayland = GetEnv("WAYLAND_DISPLAY");
        bool hasX = !string.IsNullOrWhiteSpace(x11);
        bool hasWayland = !string.IsNullOrWhiteSpace(wayland);
        if (!hasX && !hasWayland)
            return "no display: neither DISPLAY nor WAYLAND_DISPLAY is set (xvfb-run provides a virtual one)";
        if (hasX)
        {
            var xProblem = ProbeX11();
            if (xProblem is null) return null;
            if (!hasWayland) return xProblem;
        }
        return WaylandSocketExists(wayland!) ? null : $"no display: the Wayland socket '{wayland}' does not exist";
    }

    private static unsafe string? ProbeX11()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var lib) && !NativeLibrary.TryLoad("libX11.so", out lib))
            return "no display: libX11 is not installed";
        try
        {
            if (!NativeLibrary.TryGetExport(lib, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(lib, "XCloseDisplay", out var close))
                return "no display: libX11 lacks XOpenDisplay";
            // XInitThreads must come before any other Xlib call of the process; the window library calls it too,
            // and an Xlib connection opened before it makes the window library's own connection fail at times.
            if (NativeLibrary.TryGetExport(lib, "XInitThreads", out var initThreads)) ((delegate* unmanaged<int>)initThreads)();
            var display = ((delegate* unmanaged<byte*, IntPtr>)open)(null);
            if (display == IntPtr.Zero)
                return $"no display: cannot connect to the X server at DISPLAY={GetEnv("DISPLAY")}";
            ((delegate* unmanaged<IntPtr, int>)close)(display);
            return null;
        }
        finally
        {
            // libX11 stays loaded: Xlib is not made to be unloaded, and the window library uses it next.
        }
    }

    private static bool WaylandSocketExists(string name)
    {
        if (Path.IsPathRooted(name)) return File.Exists(name);
        var runtime = GetEnv("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime) && File.Exists(Path.Combine(runtime, name));
    }
}
