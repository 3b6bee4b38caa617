namespace Quellix.Engine.UI;

/// <summary>Toy-like buttons: a face in the tint colour on a darker lip, with a glossy top.</summary>
internal static class ButtonSprites
{
    // Corner radius of "button" as a fraction of its shorter side.
    private const float ButtonRoundness = 0.3f;
    private const float LipDarkening = 0.28f;
    private const float GlossAlpha = 0.28f;

    public static void Button(IUiPainter p, UiRect r, in SpriteStyle s) =>
        Draw(p, r, s, MathF.Min(r.Width, r.Height) * ButtonRoundness);

    public static void Pill(IUiPainter p, UiRect r, in SpriteStyle s) =>
        Draw(p, r, s, MathF.Min(r.Width, r.Height) * 0.5f);

    public static void CircleButton(IUiPainter p, UiRect r, in SpriteStyle s) =>
        Draw(p, r.CenteredSquare(), s, MathF.Min(r.Width, r.Height) * 0.5f);

    public static void SwitchTrack(IUiPainter p, UiRect r, in SpriteStyle s)
    {
        float h = MathF.Min(r.Height, r.Width * 0.5f);
        var box = new UiRect(r.Center.X - h, r.Center.Y - h * 0.5f, 2 * h, h);
        var baseColor = s.Tint == UiColor.White ? UiPalette.Mint : s.Tint;
        p.FillRoundedRect(box, h * 0.5f, s.Plain(baseColor.Darker(0.25f)));
        var inner = box with { Y = box.Y + h * 0.08f, Height = box.Height - h * 0.08f };
        p.FillRoundedRect(inner, inner.Height * 0.5f, s.Plain(baseColor));
    }

    private static void Draw(IUiPainter p, UiRect r, in SpriteStyle s, float radius)
    {
        float lip = MathF.Max(2f, UI.Button.DefaultPressDepth * s.PixelsPerUnit);
        var face = s.Tint;
        // Soft contact shadow, then the lip, then the face (which sinks onto the lip when pressed).
        p.FillRoundedRect(r with { Y = r.Y + lip * 0.8f }, radius, s.Plain(UiPalette.Shadow));
        p.FillRoundedRect(r, radius, s.Plain(face.Darker(LipDarkening)));
        var faceRect = s.Pressed ? r with { Y = r.Y + lip, Height = r.Height - lip } : r with { Height = r.Height - lip };
        p.FillRoundedRect(faceRect, MathF.Min(radius, faceRect.Height * 0.5f), s.Plain(s.Pressed ? face.Darker(0.08f) : face));
        // Gloss: a lighter band across the top half of the face.
        var gloss = new UiRect(faceRect.X + radius * 0.55f, faceRect.Y + faceRect.Height * 0.07f,
            faceRect.Width - radius * 1.1f, faceRect.Height * 0.28f);
        if (gloss.Width > 0 && gloss.Height > 0)
            p.FillRoundedRect(gloss, MathF.Min(radius * 0.7f, gloss.Height * 0.5f), s.Plain(UiColor.White.Fade(GlossAlpha)));
    }
}
