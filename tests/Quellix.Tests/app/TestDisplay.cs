using System.Diagnostics;

namespace Quellix.Tests.app;

/// <summary>
/// An X display of a window test's own: a fresh Xvfb on the first free display number, so that tests never share
/// a pointer or a screen and can run side by side. Where Xvfb is not installed, the display the tests were given
/// is used instead, one test at a time.
/// </summary>
internal sealed class TestDisplay : IDisposable
{
    public const string Screen = "1280x720x24";
    private static readonly SemaphoreSlim SharedDisplay = new(1, 1);
    private readonly Process? _server;
    private readonly bool _holdsShared;

    /// <summary>The value of DISPLAY for the test's processes, such as ":3".</summary>
    public string Name { get; }

    public TestDisplay()
    {
        if (FindXvfb() is not { } xvfb)
        {
            Name = Environment.GetEnvironmentVariable("DISPLAY") ?? throw new InvalidOperationException("no Xvfb and no DISPLAY");
            SharedDisplay.Wait();
            _holdsShared = true;
            return;
        }
        // -displayfd: Xvfb takes the first free number itself and writes it once it listens.
        var psi = new ProcessStartInfo(xvfb) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", Screen, "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
        _server = Process.Start(psi)!;
        var errors = _server.StandardError.ReadToEndAsync();
        var number = _server.StandardOutput.ReadLineAsync();
        if (!number.Wait(TimeSpan.FromSeconds(20)) || string.IsNullOrWhiteSpace(number.Result))
        {
            Dispose();
            throw new Xunit.Sdk.XunitException("Xvfb did not start: " + (errors.IsCompleted ? errors.Result : "no answer in 20 s"));
        }
        Name = ":" + number.Result.Trim();
        // The number can come before the socket is there to connect to; a client started at once then finds no display.
        var socket = "/tmp/.X11-unix/X" + number.Result.Trim();
        var waited = Stopwatch.StartNew();
        while (!File.Exists(socket) && waited.Elapsed < SocketWait) Thread.Sleep(50);
    }

    private static readonly TimeSpan SocketWait = TimeSpan.FromSeconds(10);

    /// <summary>Null when a window test can have a display; otherwise why not.</summary>
    public static string? WhyNone() => FindXvfb() != null ? null : DisplayProbe.WhyNoDisplay() is { } why ? why + ", and Xvfb is not installed" : null;

    private static string? FindXvfb() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Select(dir => Path.Combine(dir, "Xvfb")).FirstOrDefault(File.Exists);

    /// <summary>Starts a program with this display.</summary>
    public ProcessStartInfo Start(string file, IEnumerable<string> args)
    {
        var psi = new ProcessStartInfo(file) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = Name;
        return psi;
    }

    public void Dispose()
    {
        if (_holdsShared) SharedDisplay.Release();
        if (_server == null) return;
        if (!_server.HasExited)
        {
            try { _server.Kill(); } catch (InvalidOperationException) { }
            _server.WaitForExit(10_000);
        }
        _server.Dispose();
    }
}
