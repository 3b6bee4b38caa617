/*
 * Turns outlines into the numbers that mesh building needs: winding, shading normals and triangle
 * indices. EdgeNormals first computes one unit normal per edge, then blends it with its neighbours
 * where the bend is gentle enough. Triangulate uses SignedArea2 to walk the outline
 * counter-clockwise, then clips corners until three or none are left. Nothing is stored between
 * calls, and the input points are never changed.
 */
using System.Numerics;

namespace Quellix.Engine.Rendering;

/// <summary>Helpers for 2D outlines used by the lathe and the sweep: area, edge normals with creases, triangulation.</summary>
public static class Profile2D
{
    /// <summary>Twice the signed area: positive for counter-clockwise outlines.</summary>
    public static float SignedArea2(ReadOnlySpan<Vector2> pts)
    {
        // Sums the cross product of each point with the next, wrapping at the end. The unit square
        // (0,0), (1,0), (1,1), (0,1) gives 0 + 1 + 1 + 0 = 2.
        float a = 0;
        for (int i = 0; i < pts.Length; i++)
        {
            var p = pts[i];
            var q = pts[(i + 1) % pts.Length];
            a += p.X * q.Y - q.X * p.Y;
        }
        return a;
    }

    /// <summary>Normals at the start and end of each edge, pointing to the right of travel
    /// (outward for a counter-clockwise closed outline). Where two edges meet at less than
    /// <paramref name="creaseDegrees"/> the normals are averaged so the surface shades smoothly.</summary>
    public static (Vector2 Start, Vector2 End)[] EdgeNormals(ReadOnlySpan<Vector2> pts, bool closed, float creaseDegrees)
    {
        int edgeCount = closed ? pts.Length : pts.Length - 1;
        var face = new Vector2[edgeCount];
        for (int e = 0; e < edgeCount; e++)
        {
            var d = pts[(e + 1) % pts.Length] - pts[e];
            // A quarter turn clockwise: travel (1, 0) gives (0, -1). A zero-length edge keeps a
            // zero normal instead of NaN.
            var n = new Vector2(d.Y, -d.X);
            face[e] = n.LengthSquared() > 0 ? Vector2.Normalize(n) : Vector2.Zero;
        }
        // Unit normals are compared by dot product, so a larger value means a gentler bend. With a
        // 30 degree limit (0.866), a 15 degree bend (0.966) is smoothed.
        float cosCrease = MathF.Cos(creaseDegrees * MathF.PI / 180f);
        var result = new (Vector2, Vector2)[edgeCount];
        for (int e = 0; e < edgeCount; e++)
        {
            var start = face[e];
            var end = face[e];
            bool hasPrev = closed || e > 0;
            bool hasNext = closed || e < edgeCount - 1;
            if (hasPrev)
            {
                var prev = face[(e - 1 + edgeCount) % edgeCount];
                if (Vector2.Dot(prev, face[e]) >= cosCrease) start = SafeNormalize(prev + face[e], face[e]);
            }
            if (hasNext)
            {
                var next = face[(e + 1) % edgeCount];
                if (Vector2.Dot(next, face[e]) >= cosCrease) end = SafeNormalize(next + face[e], face[e]);
            }
            result[e] = (start, end);
        }
        return result;
    }

    /// <summary>Ear-clipping triangulation of a simple polygon (either winding); returns index triples.</summary>
    public static int[] Triangulate(ReadOnlySpan<Vector2> pts)
    {
        int n = pts.Length;
        if (n < 3) return [];
        var p = pts.ToArray();
        var order = new List<int>(n);
        // A clockwise outline is walked backwards, so a convex corner always has a positive cross
        // product below. The indices still refer to the caller's point order.
        bool ccw = SignedArea2(p) >= 0;
        for (int i = 0; i < n; i++) order.Add(ccw ? i : n - 1 - i);

        var tris = new List<int>((n - 2) * 3);
        int guard = 0;
        while (order.Count > 3 && guard++ < n * n)
        {
            bool clipped = false;
            for (int i = 0; i < order.Count; i++)
            {
                int ia = order[(i - 1 + order.Count) % order.Count], ib = order[i], ic = order[(i + 1) % order.Count];
                var a = p[ia];
                var b = p[ib];
                var c = p[ic];
                float cross = Cross(b - a, c - b);
                if (cross <= 1e-12f) continue;
                bool inside = false;
                // A remaining point inside or on the border of the candidate triangle blocks it,
                // since cutting there could cross the outline.
                foreach (var j in order)
                {
                    if (j == ia || j == ib || j == ic) continue;
                    if (PointInTriangle(p[j], a, b, c)) { inside = true; break; }
                }
                if (inside) continue;
                tris.Add(ia); tris.Add(ib); tris.Add(ic);
                order.RemoveAt(i);
                clipped = true;
                break;
            }
            if (!clipped)
            {
                // Only collinear or numerically awkward corners remain: drop a flat one, or fan out the rest.
                int flat = FindFlatCorner(p, order);
                // A flat corner spans no area, so it goes without a triangle; the result can
                // therefore hold fewer than n - 2 triangles.
                if (flat >= 0) { order.RemoveAt(flat); continue; }
                for (int i = 1; i + 1 < order.Count; i++) { tris.Add(order[0]); tris.Add(order[i]); tris.Add(order[i + 1]); }
                // Emptying the list ends the loop and keeps the final step from adding another
                // triangle.
                order.Clear();
            }
        }
        if (order.Count == 3 && Math.Abs(Cross(p[order[1]] - p[order[0]], p[order[2]] - p[order[1]])) > 1e-12f)
        {
            tris.Add(order[0]); tris.Add(order[1]); tris.Add(order[2]);
        }
        return tris.ToArray();
    }

    /// <summary>
    /// Returns a position in order, not a point index, or -1 if no corner is flat.
    /// </summary>
    private static int FindFlatCorner(Vector2[] p, List<int> order)
    {
        for (int i = 0; i < order.Count; i++)
        {
            var a = p[order[(i - 1 + order.Count) % order.Count]];
            var b = p[order[i]];
            var c = p[order[(i + 1) % order.Count]];
            if (Math.Abs(Cross(b - a, c - b)) <= 1e-12f) return i;
        }
        return -1;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// Holds only for a counter-clockwise a, b, c; points on an edge count as inside.
    /// </summary>
    private static bool PointInTriangle(Vector2 q, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, q - a) >= 0 && Cross(c - b, q - b) >= 0 && Cross(a - c, q - c) >= 0;

    private static Vector2 SafeNormalize(Vector2 v, Vector2 fallback) => v.LengthSquared() > 1e-12f ? Vector2.Normalize(v) : fallback;
}
