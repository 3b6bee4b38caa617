/*
 * Grows boxes from points, other boxes or transformed corners, each step returning a new value,
 * with the inverted Empty as the starting point.
 */
using System.Numerics;

namespace Quellix.Engine.Rendering;

/// <summary>An axis-aligned box. <see cref="Empty"/> contains nothing and grows from the first point added.</summary>
public readonly record struct Bounds3(Vector3 Min, Vector3 Max)
{
    /// <summary>
    /// Min(+infinity, p) and Max(-infinity, p) both give p, so the first Include needs no special
    /// case.
    /// </summary>
    public static readonly Bounds3 Empty = new(new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));

    public bool IsEmpty => Min.X > Max.X || Min.Y > Max.Y || Min.Z > Max.Z;
    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => IsEmpty ? Vector3.Zero : Max - Min;

    public Bounds3 Include(Vector3 p) => new(Vector3.Min(Min, p), Vector3.Max(Max, p));

    public Bounds3 Include(Bounds3 other) =>
        other.IsEmpty ? this : IsEmpty ? other : new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The box around the eight transformed corners.</summary>
    public Bounds3 Transform(Matrix4x4 m)
    {
        // Transforming infinite corners could yield NaN, so an empty box is returned unchanged.
        if (IsEmpty) return this;
        var result = Empty;
        for (int i = 0; i < 8; i++)
        {
            // Bits 0, 1 and 2 of i pick X, Y and Z: i = 5 takes Max.X, Min.Y, Max.Z.
            var corner = new Vector3((i & 1) == 0 ? Min.X : Max.X, (i & 2) == 0 ? Min.Y : Max.Y, (i & 4) == 0 ? Min.Z : Max.Z);
            result = result.Include(Vector3.Transform(corner, m));
        }
        return result;
    }
}
