using System.Text;

namespace Quellix.Engine.Input;

/// <summary>Ctrl+V appends the clipboard to the frame's text, without control characters.</summary>
public static class PasteRule
{
    public static string? Apply(IReadOnlySet<Key> down, IReadOnlySet<Key> pressed, Func<string?> readClipboard, StringBuilder text)
    {
        if (!down.Contains(Key.Ctrl) || !pressed.Contains(Key.V)) return null;
        var clip = readClipboard();
        if (string.IsNullOrEmpty(clip)) return null;
        var clean = new StringBuilder(clip.Length);
        foreach (var ch in clip)
            if (!char.IsControl(ch)) clean.Append(ch);
        if (clean.Length == 0) return null;
        var pasted = clean.ToString();
        text.Append(pasted);
        return pasted;
    }

    /// <summary>Whether typed characters should be dropped: a Ctrl chord types nothing.</summary>
    public static bool SuppressesTyping(IReadOnlySet<Key> down) => down.Contains(Key.Ctrl);
}
