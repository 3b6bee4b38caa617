namespace Quellix;

/// <summary>
/// The names an enum's values are written and read by in files, options and reports: the spelling they always
/// had, whatever the members are called in code. A number reads as Enum.TryParse reads it.
/// </summary>
public sealed class StoredNames<T>(params (string Name, T Value)[] all) where T : struct, Enum
{
    private readonly (string Name, T Value)[] _all = all;

    public string Of(T value)
    {
        foreach (var (n, v) in _all) if (EqualityComparer<T>.Default.Equals(v, value)) return n;
        return Convert.ToInt64(value).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public string[] Names() => _all.Select(a => a.Name).ToArray();

    public bool TryParse(string? text, out T value) => TryParse(text, false, out value);

    public bool TryParse(string? text, bool ignoreCase, out T value)
    {
        var comparison = ignoreCase ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        var trimmed = text?.Trim() ?? "";
        foreach (var (n, v) in _all) if (string.Equals(n, trimmed, comparison)) { value = v; return true; }
        if (trimmed.Length > 0 && (char.IsAsciiDigit(trimmed[0]) || trimmed[0] is '-' or '+')) return Enum.TryParse(trimmed, out value);
        value = default;
        return false;
    }

    public T Parse(string text, bool ignoreCase = false) =>
        TryParse(text, ignoreCase, out var value) ? value : throw new ArgumentException($"\"{text}\" is not a {typeof(T).Name} name", nameof(text));
}
