using System.Numerics;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// How the drawn route looks. Tile meshes are in the tile's own units (a cell is 1 across, the tile object is
/// scaled by 10), flat in the xz plane facing up.
/// </summary>
public static class DrawingLook
{
    public const float LineWidth = 0.24f;
    public const float DotRadius = 0.2f;
    public const float EndDotRadius = 0.15f;
    /// <summary>Lift of a visual over its tile, in tile units (0.1 world units: clear of the floor at drawing distance).</summary>
    public const float VisualLift = 0.01f;
    /// <summary>Half the gap that the lower pass of a crossing leaves around the upper one.</summary>
    public const float CrossingGapHalf = 0.2f;
    private const int DiscSegments = 20;
    private const int ArcSteps = 12;

    public static readonly ColorRgba Route = Palette.Orange;
    public static readonly ColorRgba Cell = new(0.93f, 0.96f, 0.88f);
    public static readonly ColorRgba RouteEnd = Palette.Red;
    public static readonly ColorRgba CrossingUnder = Palette.WoodDark;
    public static readonly ColorRgba Guide = Palette.Blue;

    /// <summary>A band of the line width from a to b (points in the xz plane).</summary>
    public static void AddBand(MeshBuilder b, Vector2 a, Vector2 c, float width = LineWidth)
    {
        var d = Vector2.Normalize(c - a);
        var n = new Vector2(-d.Y, d.X) * (width / 2);
        b.AddFlatQuad(P(a + n), P(c + n), P(c - n), P(a - n), Vector3.UnitY);
    }

    public static void AddDisc(MeshBuilder b, float radius, Vector2 centre)
    {
        int mid = b.AddVertex(P(centre), Vector3.UnitY);
        int first = -1, prev = -1;
        for (int i = 0; i < DiscSegments; i++)
        {
            float a = i * MathF.Tau / DiscSegments;
            int v = b.AddVertex(P(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius), Vector3.UnitY);
            if (prev >= 0) b.AddTriangle(mid, prev, v, Vector3.UnitY);
            else first = v;
            prev = v;
        }
        b.AddTriangle(mid, prev, first, Vector3.UnitY);
    }

    /// <summary>A quarter arc of radius 0.5 about a cell corner, joining the midpoints of the two sides that meet there.</summary>
    public static void AddQuarterArc(MeshBuilder b, Vector2 corner, float startDeg)
    {
        float inner = 0.5f - LineWidth / 2, outer = 0.5f + LineWidth / 2;
        for (int i = 0; i < ArcSteps; i++)
        {
            float a0 = (startDeg + 90f * i / ArcSteps) * MathF.PI / 180f;
            float a1 = (startDeg + 90f * (i + 1) / ArcSteps) * MathF.PI / 180f;
            var d0 = new Vector2(MathF.Cos(a0), MathF.Sin(a0));
            var d1 = new Vector2(MathF.Cos(a1), MathF.Sin(a1));
            b.AddFlatQuad(P(corner + d0 * inner), P(corner + d1 * inner), P(corner + d1 * outer), P(corner + d0 * outer), Vector3.UnitY);
        }
    }

    /// <summary>A point (x, z) of the plane at height 0.</summary>
    public static Vector3 P(Vector2 xz) => new(xz.X, 0, xz.Y);
}
