namespace Quellix;

/// <summary>The names GameController.STATE values are written and read by in files, options and reports; they keep the spelling they always had.</summary>
public static class ControllerStateNames
{
    private static readonly (string Name, ControllerState Value)[] All =
    [
        ("WRITE", ControllerState.Write),
        ("CREATE", ControllerState.Create),
        ("EDIT", ControllerState.Edit),
        ("CAMERA_AUTO", ControllerState.CameraAuto),
        ("CAMERA_MANUAL", ControllerState.CameraManual),
        ("DELETING", ControllerState.Deleting),
    ];

    public static string StoredName(this ControllerState value)
    {
        foreach (var (n, v) in All) if (v == value) return n;
        return ((int)value).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public static string[] Names() => All.Select(a => a.Name).ToArray();

    public static bool TryParse(string? text, out ControllerState value) => TryParse(text, false, out value);

    /// <summary>A stored name, or a number as Enum.TryParse reads it.</summary>
    public static bool TryParse(string? text, bool ignoreCase, out ControllerState value)
    {
        var comparison = ignoreCase ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        foreach (var (n, v) in All) if (string.Equals(n, text?.Trim(), comparison)) { value = v; return true; }
        var trimmed = text?.Trim() ?? "";
        if (trimmed.Length > 0 && (char.IsAsciiDigit(trimmed[0]) || trimmed[0] is '-' or '+')) return Enum.TryParse(trimmed, out value);
        value = default;
        return false;
    }

    public static ControllerState Parse(string text) => Parse(text, false);

    public static ControllerState Parse(string text, bool ignoreCase) =>
        TryParse(text, ignoreCase, out var value) ? value : throw new ArgumentException($"\"{text}\" is not a GameController.STATE name", nameof(text));
}
