/*
 * Registers the HUD's hand-drawn pictures under fixed names, so that widgets can ask for them by
 * name like any other sprite. AddTo ties a name to a private drawing method, which paints into the
 * rectangle it is given, back to front.
 */
using System.Numerics;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>The HUD's own pictures, added to the interface's sprite set beside the built-in ones.</summary>
public static class HudSprites
{
    /// <summary>The mark on sets that are new.</summary>
    public const string NewMark = "hud_new";
    /// <summary>The frame round the chosen set.</summary>
    public const string SelectedFrame = "hud_selected";
    /// <summary>The backing of a selector button.</summary>
    public const string SetCard = "hud_set_card";
    public const string NewText = "NEW";

    /// <summary>
    /// Names already in the set keep their picture, so calling this again on the same set changes
    /// nothing.
    /// </summary>
    public static void AddTo(SpriteSet set)
    {
        if (!set.Contains(NewMark)) set.Add(NewMark, DrawNew);
        if (!set.Contains(SelectedFrame)) set.Add(SelectedFrame, DrawSelected);
        if (!set.Contains(SetCard)) set.Add(SetCard, DrawCard);
        // One name answers for the whole group: if "bomb" is present, none of GamePictures is
        // added.
        if (!set.Contains("bomb")) GamePictures.AddTo(set);
    }

    private static void DrawNew(IUiPainter p, UiRect r, in SpriteStyle s)
    {
        float h = r.Height;
        p.FillRoundedRect(r with { Y = r.Y + h * 0.1f }, h * 0.5f, s.Plain(UiPalette.Shadow));
        p.FillRoundedRect(r, h * 0.5f, s.Plain(UiColor.White));
        // The white rim is a tenth of the height but at least 1.5: 4 at height 40, 1.5 at height
        // 10.
        var inner = r.Inset(MathF.Max(1.5f, h * 0.1f));
        p.FillRoundedRect(inner, inner.Height * 0.5f, s.Paint(UiPalette.Red));
        float px = h * 0.62f;
        var m = p.MeasureText(null, NewText, px);
        p.DrawText(null, NewText, new Vector2(MathF.Round(r.Center.X - m.X * 0.5f), MathF.Round(r.Center.Y - m.Y * 0.5f)), px, s.Plain(UiColor.White));
    }

    private static void DrawSelected(IUiPainter p, UiRect r, in SpriteStyle s)
    {
        float k = s.PixelsPerUnit;
        float radius = 16 * k;
        p.StrokeRoundedRect(r, radius, 5 * k, s.Paint(UiPalette.Coral));
        // Lies just inside the coral stroke; taking the same 5 units off the radius keeps the
        // corners concentric.
        p.StrokeRoundedRect(r.Inset(5 * k), radius - 5 * k, 2 * k, s.Plain(UiColor.White.Fade(0.9f)));
    }

    private static void DrawCard(IUiPainter p, UiRect r, in SpriteStyle s)
    {
        float k = s.PixelsPerUnit;
        float radius = 16 * k;
        p.FillRoundedRect(r with { Y = r.Y + 3 * k }, radius, s.Plain(UiPalette.Shadow));
        p.FillRoundedRect(r, radius, s.Paint(UiColor.White));
        p.StrokeRoundedRect(r, radius, MathF.Max(1f, 1.5f * k), s.Plain(UiPalette.Ink.Fade(0.12f)));
        // Drawn last, so the press darkens the finished card.
        if (s.Pressed) p.FillRoundedRect(r, radius, s.Plain(UiPalette.Ink.Fade(0.08f)));
    }
}
