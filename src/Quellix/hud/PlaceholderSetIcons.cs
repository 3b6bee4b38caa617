using System.Numerics;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>
/// Stand-in set pictures until rendered icons exist: a rounded pastel tile with the set's name on it,
/// at most two lines, shrunk to fit before it is cut with an ellipsis. The colour follows the set name, so a set keeps its colour.
/// </summary>
public sealed class PlaceholderSetIcons : ISetIconSource
{
    public const int MaxLines = 2;
    // Text height as a fraction of the tile's height, and side margin as a fraction of its width.
    private const float TextFraction = 0.21f;
    private const float MarginFraction = 0.05f;
    private const float RoundnessFraction = 0.22f;
    private const float LipFraction = 0.07f;

    private static readonly UiColor[] Tiles =
    [
        UiPalette.Mint, UiPalette.Sky, UiPalette.Coral, UiPalette.Butter, UiPalette.Lavender, UiPalette.Peach, UiPalette.Rose,
    ];

    public static readonly PlaceholderSetIcons Instance = new();

    /// <summary>The tile colour of a set name: the same name always gets the same colour.</summary>
    public static UiColor ColorOf(string icon)
    {
        uint h = 2166136261;
        foreach (char c in icon) h = (h ^ c) * 16777619;
        return Tiles[h % (uint)Tiles.Length];
    }

    public bool ShowsName(string icon) => true;

    public SpriteDrawer IconFor(string icon, string displayName)
    {
        var color = ColorOf(icon);
        var fit = new FitCache();
        return (IUiPainter p, UiRect r, in SpriteStyle s) => Draw(p, r, s, color, displayName, fit);
    }

    // The lines of one tile's name for the size it was last drawn at.
    private sealed class FitCache
    {
        public float Px = -1, Width = -1, Scale = 1;
        public List<string> Lines = new();
    }

    private static void Draw(IUiPainter p, UiRect r, in SpriteStyle s, UiColor color, string text, FitCache fit)
    {
        float radius = MathF.Min(r.Width, r.Height) * RoundnessFraction;
        float lip = MathF.Max(2f, r.Height * LipFraction);
        p.FillRoundedRect(r with { Y = r.Y + lip * 0.7f }, radius, s.Plain(UiPalette.Shadow));
        p.FillRoundedRect(r, radius, s.Paint(color.Darker(0.22f)));
        var face = r with { Height = r.Height - lip };
        p.FillRoundedRect(face, radius, s.Paint(color));
        var gloss = new UiRect(face.X + radius * 0.6f, face.Y + face.Height * 0.08f, face.Width - radius * 1.2f, face.Height * 0.22f);
        if (gloss.Width > 0) p.FillRoundedRect(gloss, gloss.Height * 0.5f, s.Plain(UiColor.White.Fade(0.3f)));

        float px = MathF.Max(6f, r.Height * TextFraction);
        float maxWidth = face.Width * (1 - 2 * MarginFraction);
        if (fit.Px != px || fit.Width != maxWidth)
        {
            var (fitted, scale) = TextFit.Shrunk(text, maxWidth, MaxLines, (t, k) => p.MeasureText(null, t, px * k).X);
            (fit.Lines, fit.Scale, fit.Px, fit.Width) = (fitted, scale, px, maxWidth);
        }
        var lines = fit.Lines;
        px *= fit.Scale;
        float lineAdvance = px * 1.15f;
        float y = face.Center.Y - (px + lineAdvance * (lines.Count - 1)) * 0.5f;
        var ink = s.Plain(UiPalette.Ink);
        foreach (var line in lines)
        {
            float w = p.MeasureText(null, line, px).X;
            p.DrawText(null, line, new Vector2(MathF.Round(face.Center.X - w * 0.5f), MathF.Round(y)), px, ink);
            y += lineAdvance;
        }
    }
}
