namespace Quellix;

/// <summary>
/// A game's debug log: silent unless test mode is on. Each world holds its own (<see cref="DebugOfWorld.Debug"/>),
/// so a test can switch it on and read its lines without touching any other world.
/// </summary>
public sealed class DebugLog(bool enabled, Action<string> sink)
{
    /// <summary>Test mode's log on standard error, for what runs outside any world.</summary>
    public static readonly DebugLog Standard = new(Define.TestMode, line => Console.Error.WriteLine(line));

    public bool Enabled { get; } = enabled;

    public void Log(object? message)
    {
        if (Enabled) sink(message?.ToString() ?? "null");
    }

    public void Log(object? message, object? context)
    {
        if (Enabled) sink((message?.ToString() ?? "null") + (context != null ? " (" + context + ")" : ""));
    }
}

public static class DebugOfWorld
{
    /// <summary>The world's debug log: <see cref="DebugLog.Standard"/> unless the program or a test set another.</summary>
    public static DebugLog Debug(this Quellix.Engine.World world) => world.Session().Debug;
}
