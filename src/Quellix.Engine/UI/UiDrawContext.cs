namespace Quellix.Engine.UI;

/// <summary>What a widget needs to draw itself: inherited alpha and look, and the scale to pixels.</summary>
public readonly record struct UiDrawContext(UiRoot Root, float Alpha, bool Greyed, float PixelsPerUnit)
{
    /// <summary>A colour as this widget shows it: greyed when disabled, faded by the inherited alpha.</summary>
    public UiColor Apply(UiColor color) => (Greyed ? color.Greyed() : color).Fade(Alpha);
}
