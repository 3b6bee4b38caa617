namespace Quellix;

/// <summary>The debug log: silent unless test mode is on.</summary>
public static class MyDebug
{
    public static readonly bool output = Define.test_mode;

    /// <summary>Where lines go when enabled (the program points it at its log).</summary>
    public static readonly Ambient<Action<string>> sink = new(() => line => Console.Error.WriteLine(line));

    /// <summary>Whether lines are written; a test may switch it for its own flow.</summary>
    internal static readonly AsyncLocal<bool?> enabledOverride = new();

    public static bool IsEnable() => enabledOverride.Value ?? output;

    public static void Log(object? message)
    {
        if (IsEnable()) sink.Value(message?.ToString() ?? "null");
    }

    public static void Log(object? message, object? context)
    {
        if (IsEnable()) sink.Value((message?.ToString() ?? "null") + (context != null ? " (" + context + ")" : ""));
    }
}
