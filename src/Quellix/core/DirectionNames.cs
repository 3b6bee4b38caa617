namespace Quellix;

/// <summary>The names DIRECTION values are written and read by in files, options and reports; they keep the spelling they always had.</summary>
public static class DirectionNames
{
    private static readonly (string Name, Direction Value)[] All =
    [
        ("None", Direction.None),
        ("TOP", Direction.Top),
        ("RIGHT", Direction.Right),
        ("BOTTOM", Direction.Bottom),
        ("LEFT", Direction.Left),
        ("CENTER", Direction.Center),
        ("TR", Direction.TR),
        ("RB", Direction.RB),
        ("BL", Direction.BL),
        ("LT", Direction.LT),
    ];

    public static string StoredName(this Direction value)
    {
        foreach (var (n, v) in All) if (v == value) return n;
        return ((int)value).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public static string[] Names() => All.Select(a => a.Name).ToArray();

    public static bool TryParse(string? text, out Direction value) => TryParse(text, false, out value);

    /// <summary>A stored name, or a number as Enum.TryParse reads it.</summary>
    public static bool TryParse(string? text, bool ignoreCase, out Direction value)
    {
        var comparison = ignoreCase ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        foreach (var (n, v) in All) if (string.Equals(n, text?.Trim(), comparison)) { value = v; return true; }
        var trimmed = text?.Trim() ?? "";
        if (trimmed.Length > 0 && (char.IsAsciiDigit(trimmed[0]) || trimmed[0] is '-' or '+')) return Enum.TryParse(trimmed, out value);
        value = default;
        return false;
    }

    public static Direction Parse(string text) => Parse(text, false);

    public static Direction Parse(string text, bool ignoreCase) =>
        TryParse(text, ignoreCase, out var value) ? value : throw new ArgumentException($"\"{text}\" is not a DIRECTION name", nameof(text));
}
