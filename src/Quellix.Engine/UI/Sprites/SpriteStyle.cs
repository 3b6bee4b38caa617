namespace Quellix.Engine.UI;

/// <summary>How a sprite is to be drawn this time.</summary>
/// <param name="Tint">Multiplies the sprite's own colours; for plain shapes (buttons, pills) it is the colour.</param>
/// <param name="Alpha">Inherited opacity.</param>
/// <param name="Greyed">Disabled look.</param>
/// <param name="Pressed">Pressed look (buttons sink onto their lip).</param>
/// <param name="PixelsPerUnit">Window pixels per design unit, for line widths.</param>
public readonly record struct SpriteStyle(UiColor Tint, float Alpha, bool Greyed = false, bool Pressed = false, float PixelsPerUnit = 1f)
{
    /// <summary>One of the sprite's own colours as it is shown: tinted, greyed, faded.</summary>
    public UiColor Paint(UiColor own)
    {
        var c = own.Multiply(Tint);
        return (Greyed ? c.Greyed() : c).Fade(Alpha);
    }

    /// <summary>A colour used as it stands (no tint): greyed and faded only.</summary>
    public UiColor Plain(UiColor own) => (Greyed ? own.Greyed() : own).Fade(Alpha);
}

/// <summary>Draws one sprite into a rectangle of window pixels.</summary>
public delegate void SpriteDrawer(IUiPainter painter, UiRect rect, in SpriteStyle style);
