using System.Globalization;

namespace Quellix;

/// <summary>What a flag takes: nothing, a text, a number in a range, one of some words, or a path of some kind.</summary>
public enum FlagKind { Switch, Text, Int, Float, Choice, InputFile, OutputFile, Folder }

/// <summary>
/// One flag a command knows, with what its value must be. A command lists its flags; a new flag is one more row,
/// for example <c>Flag.Int("--replays", 1, 1000)</c>.
/// </summary>
public sealed record Flag(string Name, FlagKind Kind, double Min = 0, double Max = 0, IReadOnlyList<string>? Choices = null)
{
    /// <summary>Longer paths than this cannot exist on the systems the game runs on.</summary>
    public const int MaxPathChars = 4096;
    public const int MaxPathPartChars = 255;

    public bool TakesValue => Kind != FlagKind.Switch;

    public static Flag Switch(string name) => new(name, FlagKind.Switch);
    public static Flag Text(string name) => new(name, FlagKind.Text);
    public static Flag Int(string name, long min, long max) => new(name, FlagKind.Int, min, max);
    public static Flag Float(string name, double min, double max) => new(name, FlagKind.Float, min, max);
    public static Flag Choice(string name, params string[] choices) => new(name, FlagKind.Choice, Choices: choices);
    public static Flag InputFile(string name) => new(name, FlagKind.InputFile);
    public static Flag OutputFile(string name) => new(name, FlagKind.OutputFile);
    public static Flag Folder(string name) => new(name, FlagKind.Folder);

    /// <summary>Why <paramref name="value"/> does not suit this flag, or null when it does.</summary>
    public string? Problem(string value)
    {
        switch (Kind)
        {
            case FlagKind.Int:
                if (!long.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long n)) return $"{Name} takes a whole number, not \"{Shown(value)}\"";
                return n < Min || n > Max ? $"{Name} takes a whole number from {Min} to {Max}, not {Shown(value)}" : null;
            case FlagKind.Float:
                if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double f) || !double.IsFinite(f)) return $"{Name} takes a number, not \"{Shown(value)}\"";
                return f < Min || f > Max ? $"{Name} takes a number from {Min} to {Max}, not {Shown(value)}" : null;
            case FlagKind.Choice:
                return Choices!.Contains(value) ? null : $"{Name} takes {string.Join(" or ", Choices!)}, not \"{Shown(value)}\"";
            case FlagKind.InputFile:
                return PathProblem(value) ?? (Directory.Exists(value) ? $"{Name}: {Shown(value)} is a folder, not a file"
                    : !File.Exists(value) ? $"{Name}: there is no file {Shown(value)}" : null);
            case FlagKind.OutputFile:
            {
                if (PathProblem(value) is { } p) return p;
                if (Directory.Exists(value)) return $"{Name}: {Shown(value)} is a folder, not a file";
                var parent = Path.GetDirectoryName(Path.GetFullPath(value));
                return parent != null && !Directory.Exists(parent) ? $"{Name}: there is no folder {Shown(parent)} to write into" : null;
            }
            case FlagKind.Folder:
            {
                if (PathProblem(value) is { } p) return p;
                if (File.Exists(value)) return $"{Name}: {Shown(value)} is a file, not a folder";
                // The folder may be made later, but not under a file.
                for (var up = Path.GetDirectoryName(Path.GetFullPath(value)); up != null; up = Path.GetDirectoryName(up))
                {
                    if (Directory.Exists(up)) break;
                    if (File.Exists(up)) return $"{Name}: {Shown(value)} cannot be a folder, {Shown(up)} is a file";
                }
                return null;
            }
            default:
                return null;
        }
    }

    private string? PathProblem(string value)
    {
        if (value.Length == 0) return $"{Name} needs a path";
        if (value.Length > MaxPathChars) return $"{Name}: a path of {value.Length} characters cannot exist (at most {MaxPathChars})";
        if (value.Contains('\0')) return $"{Name}: a path cannot hold a NUL character";
        if (value.Split('/', '\\').Any(part => part.Length > MaxPathPartChars)) return $"{Name}: a path part longer than {MaxPathPartChars} characters cannot exist";
        try { Path.GetFullPath(value); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return $"{Name}: {Shown(value)} is not a path ({e.Message})"; }
        return null;
    }

    /// <summary>Values are echoed on one short line.</summary>
    private static string Shown(string value)
    {
        const int MaxShown = 80;
        var oneLine = value.ReplaceLineEndings(" ");
        return oneLine.Length <= MaxShown ? oneLine : oneLine[..MaxShown] + "...";
    }
}

/// <summary>Flags shared by every command, and the values a command line gave.</summary>
public sealed class Options
{
    /// <summary>Flags every command knows.</summary>
    public static readonly IReadOnlyList<Flag> Common =
    [
        Flag.Choice("--lang", "ja", "en"),
        Flag.Folder("--data-dir"),
        Flag.Folder("--config-dir"),
        Flag.Switch("--help"),
    ];

    public string? Lang { get; private set; }
    public bool Json { get; private set; }
    public bool Headless { get; private set; }
    public List<string> Words { get; } = new();
    public Dictionary<string, string> Values { get; } = new(StringComparer.Ordinal);
    public HashSet<string> Switches { get; } = new(StringComparer.Ordinal);
    public IReadOnlyList<string> Raw { get; private set; } = [];

    /// <summary>
    /// Reads the command line against the flags that take a value; a flag given twice must give the same value.
    /// <see cref="Check"/> then holds the flags to those of one command.
    /// </summary>
    public static Options Parse(IReadOnlyList<string> args, IEnumerable<Flag>? known = null)
    {
        var valueFlags = (known ?? CommandLine.AllFlags).Where(f => f.TakesValue).Select(f => f.Name).ToHashSet(StringComparer.Ordinal);
        var o = new Options { Raw = args };
        for (int i = 0; i < args.Count; i++)
        {
            var a = args[i];
            if (!a.StartsWith("--", StringComparison.Ordinal)) { o.Words.Add(a); continue; }
            string flag = a, value;
            int eq = a.IndexOf('=');
            if (eq > 0) { flag = a[..eq]; value = a[(eq + 1)..]; }
            else if (valueFlags.Contains(a))
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) throw new UsageException($"{a} needs a value");
                value = args[++i];
            }
            else { o.Switches.Add(a); continue; }
            if (o.Values.TryGetValue(flag, out var before) && before != value)
                throw new UsageException($"{flag} is given twice with different values");
            o.Values[flag] = value;
        }
        o.Json = o.Switches.Contains("--json");
        o.Headless = o.Switches.Contains("--headless");
        if (o.Values.TryGetValue("--lang", out var lang)) o.Lang = lang;
        return o;
    }

    /// <summary>
    /// Refuses a flag the command does not know, a switch given a value or a value flag given none, a value that
    /// does not suit its flag, and more plain words than the command takes.
    /// </summary>
    public void Check(string command, IEnumerable<Flag> flags, int maxWords)
    {
        var byName = Common.Concat(flags).ToDictionary(f => f.Name, StringComparer.Ordinal);
        foreach (var s in Switches)
        {
            if (!byName.TryGetValue(s, out var f)) throw new UsageException($"{command} has no flag {s}; see --help");
            if (f.TakesValue) throw new UsageException($"{s} needs a value");
        }
        foreach (var (name, value) in Values)
        {
            if (!byName.TryGetValue(name, out var f)) throw new UsageException($"{command} has no flag {name}; see --help");
            if (!f.TakesValue) throw new UsageException($"{name} takes no value");
            if (f.Problem(value) is { } problem) throw new UsageException(problem);
        }
        // The first word names the command.
        if (Words.Count > maxWords + 1) throw new UsageException($"{command} does not take \"{Words[maxWords + 1]}\"");
    }

    public string? Get(string flag) => Values.TryGetValue(flag, out var v) ? v : null;

    public int GetInt(string flag, int fallback)
    {
        var v = Get(flag);
        if (v == null) return fallback;
        return int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)
            ? n : throw new UsageException($"{flag} takes a whole number, not \"{v}\"");
    }

    public float GetFloat(string flag, float fallback)
    {
        var v = Get(flag);
        if (v == null) return fallback;
        return float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) && float.IsFinite(n)
            ? n : throw new UsageException($"{flag} takes a number, not \"{v}\"");
    }

    public bool Has(string flag) => Switches.Contains(flag) || Values.ContainsKey(flag);
}

/// <summary>A command line that cannot be carried out; the message says why in one line.</summary>
public sealed class UsageException(string message) : Exception(message);
