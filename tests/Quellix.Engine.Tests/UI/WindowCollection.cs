using System.Diagnostics;

namespace Quellix.Engine.Tests.UI;

/// <summary>Tests that open a real window: one at a time, never beside another window test.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}

/// <summary>A fact that skips itself where no display is reachable (raylib would crash the process).</summary>
public class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "window tests run on Linux under Xvfb";
        else if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) Skip = "no DISPLAY";
    }
}

/// <summary>A window fact that also needs xdotool to move the real pointer.</summary>
public sealed class XdoToolFactAttribute : WindowFactAttribute
{
    public XdoToolFactAttribute()
    {
        if (Skip == null && !XdoTool.IsInstalled) Skip = "xdotool is not installed";
    }
}

internal static class XdoTool
{
    public static bool IsInstalled =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => d.Length > 0 && File.Exists(Path.Combine(d, "xdotool")));

    /// <summary>Starts xdotool with its commands as separate arguments (no shell).</summary>
    public static Process Start(params string[] arguments)
    {
        var info = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardError = true };
        foreach (var a in arguments) info.ArgumentList.Add(a);
        return Process.Start(info) ?? throw new InvalidOperationException("xdotool did not start");
    }
}
