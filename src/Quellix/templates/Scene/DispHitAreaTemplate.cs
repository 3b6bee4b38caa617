using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// One floor tile under a placed set, in the set's frame: +x along the travel, the cell from -5 to +5. Its
/// seven variants are flat bands that join from tile to tile, so a set reads as one highlighted strip.
/// </summary>
public static class DispHitAreaTemplate
{
    public const string Path = "dispHitArea";
    public const int VariantCount = 7;
    /// <summary>Half the width of the band across the route.</summary>
    public const float BandHalfWidth = 4f;
    /// <summary>Margin between a lone tile and its cell's edges.</summary>
    public const float Inset = 0.5f;
    public const float SquareCornerRadius = 1.5f;
    public const int ArcSteps = 12;
    public static readonly ColorRgba TileColor = new(1f, 0.92f, 0.45f);

    private const float Half = Define.QuadScaleFactor / 2;

    [Template(Path)]
    public static GameObject Build(World w)
    {
        var root = w.CreateObject("dispHitArea");
        var variants = new GameObject[VariantCount];
        for (int i = 0; i < VariantCount; i++)
        {
            var go = w.CreateObject("hitArea" + i, root);
            var r = Blocks.Draw(go, MeshOf(i), TileColor, MaterialLook.Unlit);
            r.castShadows = false;
            r.receiveShadows = false;
            go.SetActive(false);
            variants[i] = go;
        }
        root.AddComponent<HitAreaDisplay>().HitAreaGOs = variants;
        return root;
    }

    /// <summary>The flat shape of a variant, facing up at y = 0.</summary>
    public static MeshData MeshOf(int variant) => new TileMesh(variant).Mesh;

    /// <summary>The shape of one variant; its figures are the template's constants.</summary>
    private sealed record TileMesh(int Variant) : MeshRecipe
    {
        public override MeshData Build() => ShapeOf(Variant);
    }

    private static MeshData ShapeOf(int variant) => variant switch
    {
        PlacedSet.TileSquare => Fan(RoundedSquare(Half - Inset, SquareCornerRadius)),
        PlacedSet.TileStraightMiddle => Fan([new(-Half, -BandHalfWidth), new(Half, -BandHalfWidth), new(Half, BandHalfWidth), new(-Half, BandHalfWidth)]),
        PlacedSet.TileStraightEnd => Fan(RoundedEnd()),
        PlacedSet.TileCurve or PlacedSet.TileTurnLeft => Arc(left: true),
        PlacedSet.TileTurnRight => Arc(left: false),
        _ => Fan(Circle(BandHalfWidth / 2, ArcSteps * 2)),
    };

    // Points are (x, z) on the floor.
    private static List<Vector2> RoundedSquare(float half, float radius)
    {
        var pts = new List<Vector2>();
        Vector2[] corners = [new(half - radius, half - radius), new(-half + radius, half - radius), new(-half + radius, -half + radius), new(half - radius, -half + radius)];
        for (int c = 0; c < 4; c++)
            for (int s = 0; s <= ArcSteps / 2; s++)
            {
                float a = (c * 90f + s * 90f / (ArcSteps / 2)) * MathUtil.Deg2Rad;
                pts.Add(corners[c] + radius * new Vector2(MathF.Cos(a), MathF.Sin(a)));
            }
        return pts;
    }

    /// <summary>Open on the +x edge, rounded towards -x so the run's first and last tiles cap the band.</summary>
    private static List<Vector2> RoundedEnd()
    {
        float cx = -Half + Inset + BandHalfWidth;
        var pts = new List<Vector2> { new(Half, -BandHalfWidth), new(Half, BandHalfWidth) };
        for (int s = 0; s <= ArcSteps; s++)
        {
            float a = (90f + s * 180f / ArcSteps) * MathUtil.Deg2Rad;
            pts.Add(new Vector2(cx + BandHalfWidth * MathF.Cos(a), BandHalfWidth * MathF.Sin(a)));
        }
        return pts;
    }

    private static List<Vector2> Circle(float radius, int steps)
    {
        var pts = new List<Vector2>();
        for (int s = 0; s < steps; s++)
        {
            float a = s * 360f / steps * MathUtil.Deg2Rad;
            pts.Add(radius * new Vector2(MathF.Cos(a), MathF.Sin(a)));
        }
        return pts;
    }

    /// <summary>A convex outline as a fan around its centroid.</summary>
    private static MeshData Fan(List<Vector2> outline)
    {
        var b = new MeshBuilder();
        var centre = outline.Aggregate(Vector2.Zero, (s, p) => s + p) / outline.Count;
        int c = b.AddVertex(new Vector3(centre.X, 0, centre.Y), Vector3.UnitY);
        int first = -1, prev = -1;
        foreach (var p in outline)
        {
            int v = b.AddVertex(new Vector3(p.X, 0, p.Y), Vector3.UnitY);
            if (prev >= 0) b.AddTriangle(c, prev, v, Vector3.UnitY);
            else first = v;
            prev = v;
        }
        b.AddTriangle(c, prev, first, Vector3.UnitY);
        return b.Build();
    }

    /// <summary>
    /// A quarter band from the entry edge (x = -5) to a side edge: +z (a left turn) or -z, bent about the
    /// corner between them so it meets straight bands at both edges.
    /// </summary>
    private static MeshData Arc(bool left)
    {
        var b = new MeshBuilder();
        float side = left ? 1 : -1;
        var corner = new Vector2(-Half, side * Half);
        int prevIn = -1, prevOut = -1;
        for (int s = 0; s <= ArcSteps; s++)
        {
            float a = (-90f + s * 90f / ArcSteps) * MathUtil.Deg2Rad;
            var u = new Vector2(MathF.Sin(a + MathF.PI / 2), side * MathF.Sin(a));
            var inner = corner + (Half - BandHalfWidth) * u;
            var outer = corner + (Half + BandHalfWidth) * u;
            int vi = b.AddVertex(new Vector3(inner.X, 0, inner.Y), Vector3.UnitY);
            int vo = b.AddVertex(new Vector3(outer.X, 0, outer.Y), Vector3.UnitY);
            if (prevIn >= 0) b.AddQuad(prevIn, prevOut, vo, vi, Vector3.UnitY);
            prevIn = vi;
            prevOut = vo;
        }
        return b.Build();
    }
}
