/*
 * Draws single-colour icons in the unit square of an IconCanvas, so the same fractions serve
 * whatever size the icon has in pixels. BuiltInSprites registers the methods by name and runs a
 * drawing twice over one square, first on a shadow canvas, then on a plain one. The canvas makes
 * the difference: C returns the shadow tone or the tinted white, and points move down in the
 * shadow pass. No state is kept between calls; within a method, later shapes cover earlier ones.
 */
using System.Numerics;

namespace Quellix.Engine.UI;

/// <summary>Single-colour icons, drawn in the tint colour (white unless tinted).</summary>
internal static class GlyphSprites
{
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// RoundPoly grows the triangle by its radius, so the left edge shows at 0.36 - 0.05 = 0.31 and
    /// the tip reaches 0.81.
    /// </summary>
    public static void Play(IconCanvas c) =>
        c.RoundPoly(c.C(UiColor.White), 0.05f, V(0.36f, 0.26f), V(0.36f, 0.74f), V(0.76f, 0.5f));

    public static void Stop(IconCanvas c) => c.Rect(0.28f, 0.28f, 0.44f, 0.44f, 0.08f, c.C(UiColor.White));

    public static void FastForward(IconCanvas c)
    {
        var w = c.C(UiColor.White);
        c.RoundPoly(w, 0.04f, V(0.2f, 0.28f), V(0.2f, 0.72f), V(0.5f, 0.5f));
        c.RoundPoly(w, 0.04f, V(0.5f, 0.28f), V(0.5f, 0.72f), V(0.8f, 0.5f));
    }

    /// <summary>A bar before one small triangle: a step at a time.</summary>
    public static void Slow(IconCanvas c)
    {
        var w = c.C(UiColor.White);
        c.Rect(0.24f, 0.3f, 0.1f, 0.4f, 0.03f, w);
        c.RoundPoly(w, 0.04f, V(0.44f, 0.3f), V(0.44f, 0.7f), V(0.76f, 0.5f));
    }

    /// <summary>A bar before two triangles pointing back: to the start, and again.</summary>
    public static void Replay(IconCanvas c)
    {
        var w = c.C(UiColor.White);
        c.Rect(0.22f, 0.3f, 0.08f, 0.4f, 0.03f, w);
        // The growth of 0.03 closes the gaps: this tip reaches 0.27, inside the bar that ends at
        // 0.3, and its base meets the next tip.
        c.RoundPoly(w, 0.03f, V(0.52f, 0.3f), V(0.52f, 0.7f), V(0.3f, 0.5f));
        c.RoundPoly(w, 0.03f, V(0.76f, 0.3f), V(0.76f, 0.7f), V(0.54f, 0.5f));
    }

    public static void Pause(IconCanvas c)
    {
        var w = c.C(UiColor.White);
        c.Rect(0.3f, 0.27f, 0.14f, 0.46f, 0.04f, w);
        c.Rect(0.56f, 0.27f, 0.14f, 0.46f, 0.04f, w);
    }

    /// <summary>Three joined dots.</summary>
    public static void Share(IconCanvas c)
    {
        var w = c.C(UiColor.White);
        c.Line(0.32f, 0.5f, 0.68f, 0.3f, 0.06f, w);
        c.Line(0.32f, 0.5f, 0.68f, 0.7f, 0.06f, w);
        c.Circle(0.32f, 0.5f, 0.1f, w);
        c.Circle(0.68f, 0.3f, 0.1f, w);
        c.Circle(0.68f, 0.7f, 0.1f, w);
    }

    public static void Menu(IconCanvas c)
    {
        var w = c.C(UiColor.White);
        for (int i = 0; i < 3; i++)
            c.Line(0.27f, 0.3f + i * 0.2f, 0.73f, 0.3f + i * 0.2f, 0.1f, w);
    }

    public static void Home(IconCanvas c)
    {
        var w = c.C(UiColor.White);
        c.RoundPoly(w, 0.04f, V(0.5f, 0.2f), V(0.18f, 0.5f), V(0.82f, 0.5f));
        c.Rect(0.27f, 0.45f, 0.46f, 0.36f, 0.05f, w);
        // Fixed skips the tint, which is already in this colour; C would multiply it in twice. In
        // the shadow pass the door would only darken the shadow behind it.
        if (!c.Shadow) c.Rect(0.43f, 0.58f, 0.14f, 0.23f, 0.04f, c.Fixed(c.Style.Tint.Darker(0.45f)));
    }

    public static void Save(IconCanvas c)
    {
        var w = c.C(UiColor.White);
        c.Rect(0.22f, 0.22f, 0.56f, 0.56f, 0.07f, w);
        // The details lie inside the body, so a second layer of translucent shadow there would
        // show as a darker patch.
        if (c.Shadow) return;
        var dark = c.Fixed(c.Style.Tint.Darker(0.45f));
        c.Rect(0.32f, 0.22f, 0.32f, 0.17f, 0.02f, dark);
        c.Rect(0.53f, 0.25f, 0.07f, 0.1f, 0.01f, c.C(UiColor.White));
        c.Rect(0.3f, 0.5f, 0.4f, 0.22f, 0.04f, dark);
    }

    public static void Undo(IconCanvas c)
    {
        var w = c.C(UiColor.White);
        // The end is 450 and not 90 so that the angle keeps growing: 250 degrees clockwise, from
        // the left over the top to the bottom. The arrowhead below covers the starting end, near
        // (0.32, 0.48).
        c.Arc(0.53f, 0.55f, 0.22f, 200f, 450f, 0.1f, w);
        c.RoundPoly(w, 0.03f, V(0.14f, 0.42f), V(0.42f, 0.38f), V(0.26f, 0.62f));
    }

    public static void Check(IconCanvas c)
    {
        var w = c.C(UiColor.White);
        c.Line(0.24f, 0.52f, 0.42f, 0.7f, 0.12f, w);
        c.Line(0.42f, 0.7f, 0.77f, 0.32f, 0.12f, w);
    }

    public static void Camera(IconCanvas c)
    {
        var w = c.C(UiColor.White);
        c.Rect(0.36f, 0.23f, 0.28f, 0.14f, 0.04f, w);
        c.Rect(0.16f, 0.31f, 0.68f, 0.46f, 0.09f, w);
        if (c.Shadow) return;
        c.Circle(0.5f, 0.54f, 0.15f, c.Fixed(c.Style.Tint.Darker(0.45f)));
        c.Circle(0.5f, 0.54f, 0.08f, c.C(UiColor.White));
        c.Circle(0.73f, 0.4f, 0.03f, c.Fixed(c.Style.Tint.Darker(0.45f)));
    }

    public static void Magnifier(IconCanvas c, bool plus)
    {
        var w = c.C(UiColor.White);
        c.Ring(0.44f, 0.44f, 0.22f, 0.09f, w);
        c.Line(0.61f, 0.61f, 0.79f, 0.79f, 0.13f, w);
        c.Line(0.33f, 0.44f, 0.55f, 0.44f, 0.08f, w);
        // The horizontal bar is common to both icons; this stroke crosses it at the lens centre
        // (0.44, 0.44) to turn minus into plus.
        if (plus) c.Line(0.44f, 0.33f, 0.44f, 0.55f, 0.08f, w);
    }

    public static void Close(IconCanvas c)
    {
        var w = c.C(UiColor.White);
        c.Line(0.3f, 0.3f, 0.7f, 0.7f, 0.12f, w);
        c.Line(0.7f, 0.3f, 0.3f, 0.7f, 0.12f, w);
    }

    /// <summary>A chunky arrow; quarter turns clockwise from pointing up.</summary>
    public static void Arrow(IconCanvas c, int quarterTurns)
    {
        var w = c.C(UiColor.White);
        Vector2 R(float x, float y)
        {
            var v = new Vector2(x - 0.5f, y - 0.5f);
            // With y down, (x, y) to (-y, x) is a clockwise quarter turn about the centre. The tip
            // (0.5, 0.17) has offset (0, -0.33), which becomes (0.33, 0), so one turn puts it at
            // (0.83, 0.5), pointing right.
            for (int i = 0; i < quarterTurns; i++) v = new Vector2(-v.Y, v.X);
            return v + new Vector2(0.5f);
        }
        c.RoundPoly(w, 0.04f, R(0.5f, 0.17f), R(0.2f, 0.5f), R(0.8f, 0.5f));
        c.RoundPoly(w, 0.04f, R(0.39f, 0.48f), R(0.61f, 0.48f), R(0.61f, 0.8f), R(0.39f, 0.8f));
    }
}
