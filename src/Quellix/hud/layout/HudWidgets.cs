using System.Numerics;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>The few control looks the HUD is made of.</summary>
internal static class HudWidgets
{
    // Glyph size as a fraction of a round button, and of a pill's height.
    private const float CircleGlyph = 0.74f;
    private const float PillGlyph = 0.7f;
    // The glyph sits a little high on the face, which has its lip below.
    private const float GlyphLift = 1.5f;

    public static Button Circle(string name, string glyph, UiColor color, float size) => Circle(name, glyph, color, size, out _);

    /// <summary>A round button; <paramref name="icon"/> is its glyph, for a button whose glyph changes.</summary>
    public static Button Circle(string name, string glyph, UiColor color, float size, out Sprite icon)
    {
        var b = new Button(name, "button_circle") { Size = new Vector2(size), Color = color };
        icon = b.Add(new Sprite("Icon", glyph) { Size = new Vector2(size * CircleGlyph), Position = new Vector2(0, -GlyphLift) });
        return b;
    }

    /// <summary>A pill with a glyph at its left end and a label filling the rest.</summary>
    public static Button Pill(string name, string glyph, string text, UiColor color, Vector2 size, float fontSize = HudStyle.PillFont)
    {
        var b = new Button(name, "pill") { Size = size, Color = color };
        float glyphSize = size.Y * PillGlyph;
        float glyphX = -size.X * 0.5f + size.Y * 0.5f;
        b.Add(new Sprite("Icon", glyph) { Size = new Vector2(glyphSize), Position = new Vector2(glyphX, -GlyphLift) });
        float textLeft = glyphX + glyphSize * 0.45f;
        float textRight = size.X * 0.5f - size.Y * 0.22f;
        b.Add(OnFace("Text", text, color, fontSize, new Vector2(textRight - textLeft, size.Y), new Vector2((textLeft + textRight) * 0.5f, -GlyphLift)));
        return b;
    }

    /// <summary>A pill with a centred label only.</summary>
    public static Button TextPill(string name, string text, UiColor color, Vector2 size, float fontSize = HudStyle.PillFont)
        => TextPill(name, text, color, size, out _, fontSize);

    /// <summary>A pill with a centred label only; <paramref name="label"/> is it, for a pill whose text changes.</summary>
    public static Button TextPill(string name, string text, UiColor color, Vector2 size, out FittedLabel label, float fontSize = HudStyle.PillFont)
    {
        var b = new Button(name, "pill") { Size = size, Color = color };
        label = b.Add(OnFace("Text", text, color, fontSize, new Vector2(size.X - size.Y * 0.5f, size.Y), new Vector2(0, -GlyphLift)));
        return b;
    }

    /// <summary>White text with a darker rim of the face colour: readable on any pastel.</summary>
    public static FittedLabel OnFace(string name, string text, UiColor face, float fontSize, Vector2 size, Vector2 position) => new(name, text)
    {
        FontSize = fontSize,
        Size = size,
        Position = position,
        Color = UiColor.White,
        OutlineColor = face.Darker(0.45f),
        OutlineWidth = 2f,
    };

    /// <summary>A caption under a control over the 3D view: white with a dark outline.</summary>
    public static FittedLabel Caption(string name, string text, Vector2 position, float width = 140, float fontSize = HudStyle.CaptionFont) => new(name, text)
    {
        FontSize = fontSize,
        Size = new Vector2(width, fontSize * 1.3f),
        Position = position,
        Color = UiColor.White,
        OutlineColor = HudStyle.CaptionOutline,
        OutlineWidth = 2f,
    };

    public static Panel Card(string name, Vector2 size) => new(name)
    {
        Size = size,
        Color = HudStyle.CardColor,
        BorderColor = HudStyle.CardBorder,
        BorderWidth = 3,
        CornerRadius = HudStyle.CardRadius,
        ShadowDepth = HudStyle.CardShadow,
        BlocksTouches = true,
    };

    public static FittedLabel Title(string name, string text, Vector2 position, float width, float fontSize = HudStyle.TitleFont) => new(name, text)
    {
        FontSize = fontSize,
        Size = new Vector2(width, fontSize * 1.4f),
        Position = position,
        Color = UiPalette.Ink,
    };

    /// <summary>A full-screen cover that dims what is below and takes every touch.</summary>
    public static Cover Dimmer(string name, UiColor color) => new(name) { Color = color };
}
