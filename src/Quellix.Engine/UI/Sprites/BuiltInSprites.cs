namespace Quellix.Engine.UI;

/// <summary>
/// The built-in sprite names. Shapes ("button", "button_circle", "pill", "switch_track")
/// take their colour from the tint; glyphs (play, stop, arrows...) are drawn in the tint
/// colour (white by default) with a soft shadow, for use on top of a coloured button;
/// pictures (trash, switches, balloon, badge, finger) keep their own
/// colours, which the tint multiplies.
/// </summary>
internal static class BuiltInSprites
{
    /// <summary>Texts the sprites draw themselves.</summary>
    public static readonly IReadOnlyList<string> Texts = ["ON", "OFF"];

    public static void AddTo(SpriteSet set)
    {
        set.Add("button", ButtonSprites.Button);
        set.Add("button_circle", ButtonSprites.CircleButton);
        set.Add("pill", ButtonSprites.Pill);

        set.Add("play", Glyph(GlyphSprites.Play));
        set.Add("stop", Glyph(GlyphSprites.Stop));
        set.Add("ff", Glyph(GlyphSprites.FastForward));
        set.Add("slow", Glyph(GlyphSprites.Slow));
        set.Add("pause", Glyph(GlyphSprites.Pause));
        set.Add("share", Glyph(GlyphSprites.Share));
        set.Add("replay", Glyph(GlyphSprites.Replay));
        set.Add("menu", Glyph(GlyphSprites.Menu));
        set.Add("home", Glyph(GlyphSprites.Home));
        set.Add("save", Glyph(GlyphSprites.Save));
        set.Add("undo", Glyph(GlyphSprites.Undo));
        set.Add("fix", Glyph(GlyphSprites.Check));
        set.Add("camera", Glyph(GlyphSprites.Camera));
        set.Add("zoom_in", Glyph(c => GlyphSprites.Magnifier(c, plus: true)));
        set.Add("zoom_out", Glyph(c => GlyphSprites.Magnifier(c, plus: false)));
        set.Add("close", Glyph(GlyphSprites.Close));
        set.Add("arrow_up", Glyph(c => GlyphSprites.Arrow(c, 0)));
        set.Add("arrow_right", Glyph(c => GlyphSprites.Arrow(c, 1)));
        set.Add("arrow_down", Glyph(c => GlyphSprites.Arrow(c, 2)));
        set.Add("arrow_left", Glyph(c => GlyphSprites.Arrow(c, 3)));

        set.Add("trash", Picture(PictureSprites.Trash));
        set.Add("switch_on", Wide(c => PictureSprites.Switch(c, on: true)));
        set.Add("switch_off", Wide(c => PictureSprites.Switch(c, on: false)));
        set.Add("switch_track", ButtonSprites.SwitchTrack);
        set.Add("switch_knob", Picture(PictureSprites.SwitchKnob));
        set.Add("balloon", PictureSprites.Balloon);
        set.Add("badge", Picture(PictureSprites.Badge));
        set.Add("finger", Picture(PictureSprites.Finger));
    }

    /// <summary>A single-colour glyph in a centred square, shadow first.</summary>
    private static SpriteDrawer Glyph(Action<IconCanvas> draw) => (IUiPainter p, UiRect r, in SpriteStyle s) =>
    {
        var c = new IconCanvas(p, r.CenteredSquare(), s);
        draw(c.AsShadow());
        draw(c);
    };

    private static SpriteDrawer Picture(Action<IconCanvas> draw) => IconCanvas.Picture(draw);

    private static SpriteDrawer Wide(Action<IconCanvas> draw) => IconCanvas.Wide(draw);
}
