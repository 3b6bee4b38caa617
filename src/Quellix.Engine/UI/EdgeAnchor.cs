namespace Quellix.Engine.UI;

/// <summary>
/// Ties one edge (or the centre line) of a widget to a line of its parent's rectangle:
/// the line at <see cref="Relative"/> of the parent's size (0 left or top, 0.5 centre, 1 right
/// or bottom), moved by <see cref="Offset"/> design units (y grows downwards). An edge tied to
/// the parent's right edge keeps its distance from that edge whatever the window's width.
/// </summary>
public readonly record struct EdgeAnchor(float Relative, float Offset)
{
    public static EdgeAnchor Start(float offset = 0) => new(0f, offset);
    public static EdgeAnchor Middle(float offset = 0) => new(0.5f, offset);
    public static EdgeAnchor End(float offset = 0) => new(1f, offset);

    internal float Resolve(float parentMin, float parentSize) => parentMin + Relative * parentSize + Offset;
}

/// <summary>Nine points of a rectangle, for <see cref="Widget.AnchorTo"/>.</summary>
public enum UiAnchor { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>How the design resolution is scaled to the window.</summary>
public enum UiScaleMode
{
    /// <summary>
    /// The whole design rectangle always fits: scale = min(width / design width, height / design
    /// height). On windows wider than the design aspect this is "fit height"; on narrower ones the
    /// width decides, so nothing laid out in the design rectangle falls off the sides.
    /// </summary>
    FitInside,
    /// <summary>scale = height / design height, whatever the width.</summary>
    FitHeight,
}
