using System.Numerics;

namespace Quellix.Engine.Rendering;

/// <summary>Surfaces of revolution around the y axis.</summary>
public static class Lathe
{
    /// <summary>Default angle below which neighbouring profile edges shade as one smooth surface.</summary>
    public const float DefaultCreaseDegrees = 40f;

    // Profile points closer to the axis than this are treated as lying on it (poles).
    private const float AxisEpsilon = 1e-5f;

    /// <summary>
    /// Revolves a profile of (radius, height) points once around the y axis in <paramref name="segments"/> steps.
    /// The surface faces the right of the direction of travel along the profile, so a counter-clockwise
    /// closed profile (or an open one running from the bottom of the axis up the outside) gives a solid.
    /// The seam at angle 0 lies on +x; angles grow from +x towards +z.
    /// </summary>
    public static MeshData Revolve(ReadOnlySpan<Vector2> profile, int segments, bool closedProfile = false,
        float creaseDegrees = DefaultCreaseDegrees, string name = "")
    {
        if (profile.Length < 2) throw new ArgumentException("a profile needs two points at least", nameof(profile));
        if (segments < 3) throw new ArgumentOutOfRangeException(nameof(segments), segments, "three segments at least");
        foreach (var p in profile)
            if (p.X < -AxisEpsilon) throw new ArgumentException("profile radius below zero", nameof(profile));

        var b = new MeshBuilder();
        AddRevolved(b, profile, segments, closedProfile, creaseDegrees);
        return b.Build(name);
    }

    internal static void AddRevolved(MeshBuilder b, ReadOnlySpan<Vector2> profile, int segments, bool closed, float creaseDegrees)
    {
        var normals = Profile2D.EdgeNormals(profile, closed, creaseDegrees);
        int edgeCount = normals.Length;
        float cosCrease = MathF.Cos(creaseDegrees * MathF.PI / 180f);

        var lengths = new float[edgeCount + 1];
        for (int e = 0; e < edgeCount; e++)
            lengths[e + 1] = lengths[e] + Vector2.Distance(profile[e], profile[(e + 1) % profile.Length]);
        float total = lengths[edgeCount] > 0 ? lengths[edgeCount] : 1f;

        var cos = new float[segments + 1];
        var sin = new float[segments + 1];
        for (int j = 0; j <= segments; j++)
        {
            float a = j == segments ? 0f : MathF.Tau * j / segments;
            cos[j] = MathF.Cos(a);
            sin[j] = MathF.Sin(a);
        }

        for (int e = 0; e < edgeCount; e++)
        {
            var p0 = profile[e];
            var p1 = profile[(e + 1) % profile.Length];
            var (n0, n1) = normals[e];
            // On the axis an open profile's end shades as the pole of a smooth dome when it is nearly flat there.
            if (!closed && e == 0) n0 = PoleNormal(p0, n0, cosCrease);
            if (!closed && e == edgeCount - 1) n1 = PoleNormal(p1, n1, cosCrease);

            int first = b.VertexCount;
            for (int j = 0; j <= segments; j++)
            {
                float u = (float)j / segments;
                b.AddVertex(new Vector3(p0.X * cos[j], p0.Y, p0.X * sin[j]), new Vector3(n0.X * cos[j], n0.Y, n0.X * sin[j]), new Vector2(u, lengths[e] / total));
                b.AddVertex(new Vector3(p1.X * cos[j], p1.Y, p1.X * sin[j]), new Vector3(n1.X * cos[j], n1.Y, n1.X * sin[j]), new Vector2(u, lengths[e + 1] / total));
            }
            for (int j = 0; j < segments; j++)
            {
                int a0 = first + 2 * j, a1 = a0 + 1, c0 = a0 + 2, c1 = a0 + 3;
                float mid = (j + 0.5f) * MathF.Tau / segments;
                var nm = (n0 + n1) * 0.5f;
                var outward = new Vector3(nm.X * MathF.Cos(mid), nm.Y, nm.X * MathF.Sin(mid));
                b.AddQuad(a0, a1, c1, c0, outward);
            }
        }
    }

    private static Vector2 PoleNormal(Vector2 p, Vector2 n, float cosCrease)
    {
        if (p.X > AxisEpsilon) return n;
        var axis = new Vector2(0, n.Y >= 0 ? 1 : -1);
        return Vector2.Dot(axis, n) >= cosCrease ? axis : n;
    }
}
