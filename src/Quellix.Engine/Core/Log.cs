namespace Quellix.Engine;

/// <summary>The engine's log of one world. Lines go to a sink (stderr by default, a list in tests).</summary>
public sealed class Log
{
    private readonly Action<string> _sink;

    public Log(Action<string>? sink = null) => _sink = sink ?? (line => Console.Error.WriteLine(line));

    /// <summary>A log that swallows everything.</summary>
    public static Log Silent() => new(_ => { });

    public void Info(string message) => _sink(message);
    public void Warn(string message) => _sink("warning: " + message);
    public void Error(string message) => _sink("error: " + message);
}
