using System.Text;

namespace Quellix.Engine.UI;

/// <summary>
/// The codepoints a font atlas must hold. It starts with printable ASCII, hiragana, katakana,
/// CJK punctuation, the full-width and half-width forms and a few common symbols (the margin
/// for typed text); every string the program registers adds its characters, kanji included.
/// <see cref="Version"/> grows whenever a codepoint is added, so a baker knows to rebake.
/// </summary>
public sealed class GlyphSet
{
    // Symbols likely in game texts or typed input, beyond the ranges below.
    private const string CommonSymbols = "×÷±°…‥→←↑↓⇒○●◎△▲▽▼□■◇◆☆★♪♫※〒①②③④⑤";

    private readonly HashSet<int> _codepoints = new();

    public GlyphSet(bool withDefaults = true)
    {
        if (!withDefaults) return;
        AddRange(0x20, 0x7E);      // ASCII
        AddRange(0x3000, 0x303F);  // CJK punctuation
        AddRange(0x3041, 0x3096);  // hiragana
        AddRange(0x3099, 0x309F);  // voicing marks, iteration marks
        AddRange(0x30A0, 0x30FF);  // katakana
        AddRange(0xFF01, 0xFF5E);  // full-width ASCII forms
        AddRange(0xFF61, 0xFF9F);  // half-width katakana
        Add(CommonSymbols);
        Version = 0;
    }

    public int Count => _codepoints.Count;
    public int Version { get; private set; }

    public bool Contains(int codepoint) => _codepoints.Contains(codepoint);

    /// <summary>Adds every character of a text; returns true if any was new.</summary>
    public bool Add(string? text)
    {
        if (string.IsNullOrEmpty(text)) return false;
        bool added = false;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value < 0x20 || Rune.IsControl(rune)) continue;
            if (_codepoints.Add(rune.Value)) added = true;
        }
        if (added) Version++;
        return added;
    }

    public bool Add(IEnumerable<string> texts)
    {
        bool added = false;
        foreach (var t in texts) added |= Add(t);
        return added;
    }

    /// <summary>Whether a text has a character the set lacks (no allocation when it has all).</summary>
    public bool Lacks(string text)
    {
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value >= 0x20 && !Rune.IsControl(rune) && !_codepoints.Contains(rune.Value)) return true;
        return false;
    }

    public int[] ToSortedArray()
    {
        var a = _codepoints.ToArray();
        Array.Sort(a);
        return a;
    }

    private void AddRange(int from, int to)
    {
        for (int c = from; c <= to; c++) _codepoints.Add(c);
        Version++;
    }
}
