/*
 * Draws a flat title picture straight through raylib: a sky gradient, the game's name, a line in
 * each language and a hint. The constructor bakes one font holding just the characters these texts
 * need, Draw lays them out again from the size it is given, and Unload frees the font. Raylib's
 * window must be open before construction and still open at Unload, because the font's glyphs live
 * in a GPU texture.
 */
using System.Numerics;
using Raylib_cs;

namespace Quellix;

/// <summary>A first title screen: the game's name and one line in each language.</summary>
public sealed class TitlePlaceholderView
{
    public const string GameName = "Quellix";
    public const string LineJa = "なぞった道が、しかけになる。";
    public const string LineEn = "Draw a route. Watch the chain reaction.";
    public const string HintJa = "ゲーム画面はまだ準備中です";
    public const string HintEn = "The game screen is on its way";
    private const int FontBakeSize = 64;
    private static readonly Color SkyTop = new(150, 205, 240, 255);
    private static readonly Color SkyBottom = new(250, 240, 215, 255);
    private static readonly Color Ink = new(60, 70, 90, 255);
    private static readonly Color Accent = new(235, 120, 80, 255);

    private readonly Font _font;
    private readonly bool _japaneseFirst;

    public TitlePlaceholderView(bool japaneseFirst)
    {
        _japaneseFirst = japaneseFirst;
        var text = GameName + LineJa + LineEn + HintJa + HintEn;
        // Just these characters, plus printable ASCII 32 to 126, get a glyph. Text drawn later
        // with a kana or kanji outside the joined strings would lack one, so new wording has to be
        // added to the join above. Distinct bakes a repeated character once.
        var codepoints = text.EnumerateRunes().Select(r => r.Value)
            .Concat(Enumerable.Range(32, 95)).Distinct().OrderBy(c => c).ToArray();
        var bytes = File.ReadAllBytes(FontFile.Path);
        _font = Raylib.LoadFontFromMemory(".ttf", bytes, FontBakeSize, codepoints, codepoints.Length);
        // Glyphs are baked at 64 pixels but drawn at other sizes, such as 120 and 22 at a height
        // of 720, so they are smoothed when scaled.
        Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
    }

    public void Draw(int width, int height)
    {
        Raylib.DrawRectangleGradientV(0, 0, width, height, SkyTop, SkyBottom);
        // Sizes are written for a height of 720 and scale with it: at 1080 the unit is 1.5 and the
        // name is drawn at 180.
        float unit = height / 720f;
        Centered(GameName, height * 0.30f, 120 * unit, Accent, width);
        var (first, second) = _japaneseFirst ? (LineJa, LineEn) : (LineEn, LineJa);
        Centered(first, height * 0.52f, 44 * unit, Ink, width);
        Centered(second, height * 0.61f, 34 * unit, Ink, width);
        Centered(_japaneseFirst ? HintJa : HintEn, height * 0.85f, 22 * unit, Ink, width);
    }

    /// <summary>
    /// Here y is the middle of the text, not its top. Text 400 wide in a width of 1280 starts at x
    /// = 440.
    /// </summary>
    private void Centered(string text, float y, float size, Color color, int width)
    {
        var m = Raylib.MeasureTextEx(_font, text, size, 0);
        Raylib.DrawTextEx(_font, text, new Vector2((width - m.X) / 2, y - m.Y / 2), size, 0, color);
    }

    public void Unload() => Raylib.UnloadFont(_font);
}

/// <summary>The committed Japanese-capable font beside the program.</summary>
public static class FontFile
{
    /// <summary>
    /// The program's own folder is used, so the working directory doesn't matter. System.IO.Path is
    /// spelled out because this property hides that name inside the class.
    /// </summary>
    public static string Path => System.IO.Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "ipag.ttf");
}
