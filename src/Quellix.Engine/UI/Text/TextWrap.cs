using System.Text;

namespace Quellix.Engine.UI;

/// <summary>
/// Greedy line breaking for mixed Japanese and Latin text. A line may break between any two
/// CJK characters (kana, kanji, full-width forms) and at spaces between Latin words, but not
/// before closing punctuation or the long-vowel mark, nor after opening brackets, nor inside a run of
/// katakana (a loanword reads as one word). A word wider than the line is cut between letters unless
/// the caller asks to keep words whole. '\n' always breaks.
/// </summary>
public static class TextWrap
{
    private const string NoBreakBefore = "、。，．・：；？！ー～）」』】〉》〕ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ々ゝゞヽヾ,.!?:;)]}%";
    private const string NoBreakAfter = "（「『【〈《〔([{";

    public static bool IsCjk(char c) =>
        (c >= '\u3000' && c <= '\u30FF') ||   // CJK punctuation, hiragana, katakana
        (c >= '\u31F0' && c <= '\u31FF') ||   // katakana extensions
        (c >= '\u3400' && c <= '\u4DBF') ||   // CJK extension A
        (c >= '\u4E00' && c <= '\u9FFF') ||   // CJK unified ideographs
        (c >= '\uF900' && c <= '\uFAFF') ||   // compatibility ideographs
        (c >= '\uFF00' && c <= '\uFFEF');     // full-width and half-width forms

    /// <summary>Katakana and its long-vowel mark, which together spell one word.</summary>
    public static bool IsKatakana(char c) => (c >= '\u30A1' && c <= '\u30FA') || (c >= '\u30FC' && c <= '\u30FF') || (c >= '\u31F0' && c <= '\u31FF');

    /// <summary>
    /// Splits text into lines no wider than <paramref name="maxWidth"/>; 0 or less means no limit. With
    /// <paramref name="cutLongWords"/> off, a word wider than the line stands whole on a line of its own.
    /// </summary>
    public static List<string> Wrap(string text, float maxWidth, Func<string, float> measure, bool cutLongWords = true)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (maxWidth <= 0 || paragraph.Length == 0)
            {
                lines.Add(paragraph);
                continue;
            }
            WrapParagraph(paragraph, maxWidth, measure, lines, cutLongWords);
        }
        return lines;
    }

    private readonly record struct Piece(string Text, bool SpaceBefore);

    private static void WrapParagraph(string text, float maxWidth, Func<string, float> measure, List<string> lines, bool cutLongWords)
    {
        var line = new StringBuilder();
        foreach (var piece in Pieces(text))
        {
            string candidate = line.Length == 0 ? piece.Text : line + (piece.SpaceBefore ? " " : "") + piece.Text;
            if (line.Length == 0 || measure(candidate) <= maxWidth)
            {
                line.Clear().Append(candidate);
            }
            else
            {
                lines.Add(line.ToString());
                line.Clear().Append(piece.Text);
            }
            // A piece wider than a whole line (a long word or URL) is cut between characters.
            while (cutLongWords && line.Length > 1 && measure(line.ToString()) > maxWidth)
            {
                int fit = LongestFittingPrefix(line.ToString(), maxWidth, measure);
                lines.Add(line.ToString(0, fit));
                line.Remove(0, fit);
            }
        }
        if (line.Length > 0) lines.Add(line.ToString());
    }

    private static int LongestFittingPrefix(string s, float maxWidth, Func<string, float> measure)
    {
        int fit = 1;
        for (int n = 2; n < s.Length; n++)
        {
            if (char.IsHighSurrogate(s[n - 1])) continue;
            if (measure(s[..n]) > maxWidth) break;
            fit = n;
        }
        if (char.IsHighSurrogate(s[fit - 1]) && fit + 1 < s.Length) fit++;
        return fit;
    }

    /// <summary>Unbreakable pieces, each noting whether a space stood before it.</summary>
    private static IEnumerable<Piece> Pieces(string text)
    {
        var current = new StringBuilder();
        bool currentSpaceBefore = false;
        bool pendingSpace = false;
        char last = '\0';
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == ' ' || c == '\t')
            {
                pendingSpace = true;
                continue;
            }
            bool breakHere;
            if (current.Length == 0) breakHere = false;
            else if (pendingSpace) breakHere = true;
            else if (char.IsLowSurrogate(c)) breakHere = false;
            else if (NoBreakBefore.Contains(c) || NoBreakAfter.Contains(last)) breakHere = false;
            else if (IsKatakana(c) && IsKatakana(last)) breakHere = false;
            else breakHere = IsCjk(c) || IsCjk(last);

            if (breakHere)
            {
                yield return new Piece(current.ToString(), currentSpaceBefore);
                current.Clear();
            }
            // A space always ends a piece, so it only ever stands before one.
            if (current.Length == 0) currentSpaceBefore = pendingSpace;
            pendingSpace = false;
            current.Append(c);
            last = c;
        }
        if (current.Length > 0) yield return new Piece(current.ToString(), currentSpaceBefore);
    }
}
