/*
 * Splits a command line into plain words, flags with values and bare switches, which commands then
 * query by flag name. Parse fills all three in one pass from left to right and derives Lang, Json
 * and Headless from them at the end. Numbers are converted only when GetInt or GetFloat asks for
 * them, so a malformed one surfaces there. Bad input is reported as a UsageException.
 */
namespace Quellix;

/// <summary>Flags shared by every command.</summary>
public sealed class Options
{
    public string? Lang { get; private set; }
    public bool Json { get; private set; }
    public bool Headless { get; private set; }
    public List<string> Words { get; } = new();
    public Dictionary<string, string> Values { get; } = new(StringComparer.Ordinal);
    public HashSet<string> Switches { get; } = new(StringComparer.Ordinal);
    /// <summary>
    /// The arguments as given, unsplit; the play and screenshot commands hand them to
    /// AppFolders.Resolve.
    /// </summary>
    public IReadOnlyList<string> Raw { get; private set; } = [];

    /// <summary>Flags that take a value; everything else starting with "--" is a switch.</summary>
    private static readonly HashSet<string> ValueFlags = new(StringComparer.Ordinal)
    {
        "--lang", "--data-dir", "--config-dir", "--out", "--frames", "--size", "--scene", "--route", "--course",
        "--test-set", "--clockwise", "--length", "--feeder", "--exit", "--seed", "--theme", "--timeout",
        "--gsid", "--kind", "--random", "--jobs", "--play", "--select", "--save-slot", "--building", "--zoom", "--replays", "--fps",
    };

    public static Options Parse(IReadOnlyList<string> args)
    {
        var o = new Options { Raw = args };
        for (int i = 0; i < args.Count; i++)
        {
            var a = args[i];
            if (!a.StartsWith("--", StringComparison.Ordinal)) { o.Words.Add(a); continue; }
            string flag = a, value;
            int eq = a.IndexOf('=');
            // "--play=5" gives flag "--play" and value "5". This form works for flags outside
            // ValueFlags too, and the value may be empty or hold further "=" signs, as only the
            // first one splits.
            if (eq > 0) { flag = a[..eq]; value = a[(eq + 1)..]; }
            else if (ValueFlags.Contains(a))
            {
                if (i + 1 >= args.Count) throw new UsageException($"{a} needs a value");
                // The next argument is taken as it stands, even if it starts with "--"; advancing
                // i keeps it from being read again as a word or flag.
                value = args[++i];
            }
            else { o.Switches.Add(a); continue; }
            // A repeated flag overwrites, so the last value wins.
            o.Values[flag] = value;
        }
        o.Json = o.Switches.Contains("--json");
        o.Headless = o.Switches.Contains("--headless");
        if (o.Values.TryGetValue("--lang", out var lang))
        {
            if (lang != "ja" && lang != "en") throw new UsageException("--lang takes ja or en");
            o.Lang = lang;
        }
        return o;
    }

    public string? Get(string flag) => Values.TryGetValue(flag, out var v) ? v : null;

    /// <summary>
    /// The fallback covers only an absent flag. An empty, fractional or overflowing value such as
    /// 3000000000 throws, and the invariant culture keeps parsing the same on every machine.
    /// </summary>
    public int GetInt(string flag, int fallback)
    {
        var v = Get(flag);
        if (v == null) return fallback;
        return int.TryParse(v, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n)
            ? n : throw new UsageException($"{flag} takes a whole number, not \"{v}\"");
    }

    public float GetFloat(string flag, float fallback)
    {
        var v = Get(flag);
        if (v == null) return fallback;
        // IsFinite turns away "NaN" and "Infinity", which TryParse accepts and which would slip
        // through later range comparisons.
        return float.TryParse(v, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var n) && float.IsFinite(n)
            ? n : throw new UsageException($"{flag} takes a number, not \"{v}\"");
    }

    /// <summary>
    /// Looks in both places because a flag written with "=" lands in Values even when it is
    /// normally a switch.
    /// </summary>
    public bool Has(string flag) => Switches.Contains(flag) || Values.ContainsKey(flag);
}

/// <summary>A command line that cannot be carried out; the message says why in one line.</summary>
public sealed class UsageException(string message) : Exception(message);
