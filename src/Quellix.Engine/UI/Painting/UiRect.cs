/*
 * Gives the UI immutable rectangle arithmetic: position and size are stored, edges, corners and
 * centre are computed from them on access, and a negative size is kept as it is, to be detected
 * through IsEmpty.
 */
using System.Numerics;

namespace Quellix.Engine.UI;

/// <summary>An axis-aligned rectangle, origin top-left, y down.</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public static UiRect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public float Left => X;
    public float Top => Y;
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>Left and top edges inclusive, right and bottom exclusive.</summary>
    public bool Contains(Vector2 p) => p.X >= X && p.Y >= Y && p.X < X + Width && p.Y < Y + Height;

    public UiRect Intersect(UiRect other)
    {
        float l = MathF.Max(Left, other.Left), t = MathF.Max(Top, other.Top);
        float r = MathF.Min(Right, other.Right), b = MathF.Min(Bottom, other.Bottom);
        // Clamping gives rectangles that do not overlap a zero size instead of a negative one: x
        // spans 0 to 10 and 20 to 30 give l = 20, r = 10 and width 0.
        return new UiRect(l, t, MathF.Max(0, r - l), MathF.Max(0, b - t));
    }

    /// <summary>
    /// An empty rectangle still counts here, because its corners stretch the result.
    /// </summary>
    public UiRect Union(UiRect other) =>
        FromMinMax(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>
    /// A negative amount grows the rectangle. More than half a side turns the size negative: width
    /// 10 inset by 6 gives -2.
    /// </summary>
    public UiRect Inset(float amount) => new(X + amount, Y + amount, Width - 2 * amount, Height - 2 * amount);

    /// <summary>The largest square centred in this rectangle.</summary>
    public UiRect CenteredSquare()
    {
        float s = MathF.Min(Width, Height);
        return new UiRect(X + (Width - s) * 0.5f, Y + (Height - s) * 0.5f, s, s);
    }

    /// <summary>A point given in fractions of the size: (0, 0) top-left, (1, 1) bottom-right.</summary>
    public Vector2 At(float fx, float fy) => new(X + Width * fx, Y + Height * fy);
}
