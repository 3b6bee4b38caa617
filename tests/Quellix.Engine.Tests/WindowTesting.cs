using System.Diagnostics;

namespace Quellix.Engine.Tests;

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
        if (Quellix.Engine.Rendering.DisplayCheck.FindProblem() is { } problem) Skip = problem;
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

/// <summary>
/// The one thread on which every window test of this process runs its raylib work: the native library keeps
/// per-thread state, and opening windows from several threads in one process crashes it.
/// </summary>
internal static class WindowThread
{
    private static readonly System.Collections.Concurrent.BlockingCollection<Action> Work = new();
    private static readonly Thread Thread = StartThread();

    private static Thread StartThread()
    {
        var t = new Thread(() => { foreach (var job in Work.GetConsumingEnumerable()) job(); }) { IsBackground = true, Name = "window tests" };
        t.Start();
        return t;
    }

    public static T Run<T>(Func<T> body, TimeSpan? limit = null)
    {
        _ = Thread;
        T? value = default;
        Exception? error = null;
        using var done = new ManualResetEventSlim();
        Work.Add(() =>
        {
            try { value = body(); }
            catch (Exception e) { error = e; }
            finally { done.Set(); }
        });
        if (!done.Wait(limit ?? TimeSpan.FromSeconds(60))) throw new TimeoutException("the window thread did not finish");
        if (error != null) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(error).Throw();
        return value!;
    }

    public static void Run(Action body, TimeSpan? limit = null) => Run(() => { body(); return 0; }, limit);
}
