/*
 * Draws pictures that keep their own colours, layered from back to front. Unlike the glyphs, they
 * are run once with no shadow pass, so a picture that wants a shadow or an outline paints it
 * itself before the fill. Colours taken through C or Paint are multiplied by the tint, while those
 * through Fixed or Plain, such as outlines and shadows, ignore it. Balloon takes the painter and
 * rectangle directly because it fills the whole rectangle and sets its border in pixels.
 */
using System.Numerics;

namespace Quellix.Engine.UI;

/// <summary>Many-coloured sprites; the tint multiplies their own colours.</summary>
internal static class PictureSprites
{
    private static readonly UiColor Skin = UiColor.FromRgb(0xFFDCC0);

    private static Vector2 V(float x, float y) => new(x, y);

    public static void Trash(IconCanvas c)
    {
        var body = c.C(UiPalette.Sky);
        var dark = c.C(UiPalette.Sky.Darker(0.3f));
        var outline = c.Fixed(UiPalette.Ink);
        // The outline is a larger, rounder copy under the body; at the bottom it reaches 0.90
        // against the body's 0.86, leaving a rim of 0.04.
        c.RoundPoly(outline, 0.05f, V(0.25f, 0.33f), V(0.75f, 0.33f), V(0.7f, 0.85f), V(0.3f, 0.85f));
        c.RoundPoly(body, 0.02f, V(0.26f, 0.34f), V(0.74f, 0.34f), V(0.69f, 0.84f), V(0.31f, 0.84f));
        for (int i = 0; i < 3; i++)
            c.Line(0.4f + i * 0.1f, 0.44f, 0.4f + i * 0.1f, 0.75f, 0.045f, dark);
        c.Rect(0.39f, 0.14f, 0.22f, 0.1f, 0.04f, outline);
        c.Rect(0.16f, 0.2f, 0.68f, 0.13f, 0.06f, outline);
        c.Rect(0.19f, 0.225f, 0.62f, 0.08f, 0.04f, c.C(UiPalette.Sky.Lighter(0.2f)));
    }

    public static void Switch(IconCanvas c, bool on)
    {
        var track = on ? UiPalette.Mint : UiColor.FromRgb(0xCFCBD9);
        // Both rectangles end at 0.9 but the lighter one starts 0.04 lower, so the dark one shows
        // along the top and the track looks sunken.
        c.Rect(0.02f, 0.1f, 0.96f, 0.8f, 0.2f, c.C(track.Darker(0.25f)));
        c.Rect(0.02f, 0.14f, 0.96f, 0.76f, 0.19f, c.C(track));
        float x = on ? 0.7f : 0.3f;
        c.Circle(x, 0.55f, 0.17f, c.Fixed(UiPalette.Shadow));
        c.Circle(x, 0.5f, 0.17f, c.C(UiColor.White));
        // The label sits on the side the knob has left. Its strings must also be listed in
        // BuiltInSprites.Texts, from which the font's glyphs are registered.
        c.Text(on ? "ON" : "OFF", on ? 0.33f : 0.68f, 0.52f, 0.34f, c.Fixed(on ? UiColor.White : UiPalette.InkSoft));
    }

    public static void SwitchKnob(IconCanvas c)
    {
        c.Circle(0.5f, 0.56f, 0.42f, c.Fixed(UiPalette.Shadow));
        c.Circle(0.5f, 0.5f, 0.42f, c.C(UiColor.White));
        c.Ring(0.5f, 0.5f, 0.42f, 0.04f, c.Fixed(UiPalette.Ink.Fade(0.15f)));
    }

    /// <summary>A speech bubble filling its rectangle, tail at the bottom left.</summary>
    public static void Balloon(IUiPainter p, UiRect r, in SpriteStyle s)
    {
        var c = new IconCanvas(p, r, s);
        float ratio = r.Height > 0 ? r.Width / r.Height : 1f;
        float border = MathF.Max(2f, 3f * s.PixelsPerUnit);
        float radius = MathF.Min(r.Width, r.Height * 0.8f) * 0.25f;
        var bodyRect = r with { Height = r.Height * 0.8f };
        var outline = s.Plain(UiPalette.Ink);
        var fill = s.Paint(UiColor.White);
        // Limits the tail's base to half the height on wide balloons: at 400 by 100 the ratio is
        // 4, tx is 0.125 and the base is 50 pixels, not 100.
        float tx = MathF.Min(0.25f, 0.5f / ratio);
        p.FillRoundedRect(bodyRect with { Y = bodyRect.Y + border * 1.5f }, radius, s.Plain(UiPalette.Shadow));
        c.Poly(outline, V(0.12f, 0.72f), V(0.12f + tx, 0.72f), V(0.08f, 1.0f));
        p.FillRoundedRect(bodyRect, radius, outline);
        p.FillRoundedRect(bodyRect.Inset(border), MathF.Max(0, radius - border), fill);
        var tip = r.At(0.08f, 1.0f);
        var a = r.At(0.12f, 0.8f) + new Vector2(border * 1.2f, -border * 1.5f);
        var b = r.At(0.12f + tx, 0.8f) + new Vector2(-border * 1.4f, -border * 1.5f);
        var tipIn = tip + new Vector2(border * 0.9f, -border * 2.2f);
        // Drawn last, starting half a border above the lower edge of the body's fill, so it covers
        // the outline between body and tail and the two read as one shape.
        p.FillPolygon([a, b, tipIn], fill);
    }

    public static void Badge(IconCanvas c)
    {
        c.Circle(0.5f, 0.5f, 0.48f, c.Fixed(UiColor.White));
        c.Circle(0.5f, 0.5f, 0.4f, c.C(UiPalette.Red));
    }

    /// <summary>A hand pointing up; the fingertip is at (0.47, 0.06) of the box.</summary>
    public static void Finger(IconCanvas c)
    {
        var outline = c.Fixed(UiPalette.Ink);
        var skin = c.C(Skin);
        var shade = c.C(Skin.Darker(0.12f));
        // Outline width: shapes move by -o and grow by 2 * o, with o added to the radius to keep
        // the rim even round the corners. The outlines must all precede the fills, or dark lines
        // would cross the hand where shapes overlap.
        const float o = 0.035f;
        // The pointing finger stands on the thumb's side of the fist, as an index finger does.
        // Outline pass: the same shapes, grown.
        c.Rect(0.3f - o, 0.06f - o, 0.14f + 2 * o, 0.5f + 2 * o, 0.07f + o, outline);
        c.Rect(0.28f - o, 0.42f - o, 0.5f + 2 * o, 0.46f + 2 * o, 0.14f + o, outline);
        c.Rect(0.18f - o, 0.5f - o, 0.16f + 2 * o, 0.2f + 2 * o, 0.08f + o, outline);
        // Fill pass.
        c.Rect(0.28f, 0.42f, 0.5f, 0.46f, 0.14f, skin);
        c.Rect(0.18f, 0.5f, 0.16f, 0.2f, 0.08f, skin);
        c.Rect(0.3f, 0.06f, 0.14f, 0.5f, 0.07f, skin);
        c.Line(0.56f, 0.5f, 0.56f, 0.6f, 0.025f, shade);
        c.Line(0.67f, 0.5f, 0.67f, 0.6f, 0.025f, shade);
        c.Rect(0.33f, 0.09f, 0.08f, 0.07f, 0.03f, c.Fixed(UiColor.White.Fade(0.6f)));
    }
}
