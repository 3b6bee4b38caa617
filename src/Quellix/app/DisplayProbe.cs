using System.Runtime.InteropServices;

namespace Quellix;

/// <summary>
/// Tells whether a window can open, without touching the window library: raylib crashes the process
/// when no display is reachable.
/// </summary>
public static partial class DisplayProbe
{
    /// <summary>Null when a display is reachable; otherwise a one-line reason.</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "no display: DISPLAY is not set (on a headless machine run under xvfb-run -a)";
        try
        {
            XInitThreads(); // before any other Xlib call, as the window library expects
            var handle = XOpenDisplay(null);
            if (handle == IntPtr.Zero) return $"no display: cannot connect to X display \"{display}\"";
            XCloseDisplay(handle);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "no display: the X11 client library (libX11.so.6) is not installed";
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XInitThreads();
}
