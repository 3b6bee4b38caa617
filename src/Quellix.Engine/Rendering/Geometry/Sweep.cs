using System.Numerics;

namespace Quellix.Engine.Rendering;

/// <summary>How the cross-section turns along a swept path.</summary>
public enum SweepFrame
{
    /// <summary>The profile's v axis stays as close to world +y as the path allows (rails and channels stay upright).</summary>
    KeepUp,
    /// <summary>The frame turns only as much as the path bends (no twist; for tubes that climb or loop).</summary>
    ParallelTransport,
}

/// <summary>
/// A 2D profile extruded along a 3D path. Profile points are (u, v): u along the side vector
/// (the cross product of the path's tangent with up, so +z for a path running along +x), v along up.
/// Corners of the path are mitred so walls keep their thickness.
/// </summary>
public static class Sweep
{
    // Mitres sharper than this (cosine of half the bend) are clamped to avoid spikes.
    private const float MinMitreCos = 0.3f;

    public static MeshData Extrude(ReadOnlySpan<Vector2> profile, ReadOnlySpan<Vector3> path,
        bool closedProfile = true, bool closedPath = false, bool caps = true,
        float creaseDegrees = Lathe.DefaultCreaseDegrees, SweepFrame frame = SweepFrame.KeepUp, string name = "")
    {
        if (profile.Length < 2) throw new ArgumentException("a profile needs two points at least", nameof(profile));
        var pathPoints = DropRepeats(path, closedPath);
        if (pathPoints.Length < 2) throw new ArgumentException("a path needs two distinct points at least", nameof(path));

        var prof = profile.ToArray();
        if (closedProfile && Profile2D.SignedArea2(prof) < 0) Array.Reverse(prof);

        var b = new MeshBuilder();
        var rings = BuildFrames(pathPoints, closedPath, frame);
        AddSides(b, prof, closedProfile, creaseDegrees, rings, closedPath);
        if (caps && closedProfile && !closedPath)
        {
            AddCap(b, prof, rings[0], -rings[0].Tangent);
            AddCap(b, prof, rings[^1], rings[^1].Tangent);
        }
        return b.Build(name);
    }

    /// <summary>A round tube of <paramref name="radius"/> along a path.</summary>
    public static MeshData Tube(ReadOnlySpan<Vector3> path, float radius, int segments = 12, bool caps = true,
        bool closedPath = false, string name = "")
    {
        if (radius <= 0) throw new ArgumentOutOfRangeException(nameof(radius));
        if (segments < 3) throw new ArgumentOutOfRangeException(nameof(segments));
        var circle = new Vector2[segments];
        for (int i = 0; i < segments; i++)
        {
            float a = MathF.Tau * i / segments;
            circle[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return Extrude(circle, path, closedProfile: true, closedPath, caps, creaseDegrees: 90f, SweepFrame.ParallelTransport, name);
    }

    internal readonly record struct Ring(Vector3 Origin, Vector3 Tangent, Vector3 Side, Vector3 Up, Vector3 Bend, float MitreScale, float Distance)
    {
        public Vector3 Place(Vector2 uv)
        {
            var o = Side * uv.X + Up * uv.Y;
            if (MitreScale != 1f) o += Bend * (Vector3.Dot(o, Bend) * (MitreScale - 1f));
            return Origin + o;
        }

        public Vector3 Normal(Vector2 n) => Vector3.Normalize(Side * n.X + Up * n.Y);
    }

    private static Vector3[] DropRepeats(ReadOnlySpan<Vector3> path, bool closed)
    {
        var list = new List<Vector3>(path.Length);
        foreach (var p in path)
            if (list.Count == 0 || Vector3.DistanceSquared(list[^1], p) > 1e-12f) list.Add(p);
        if (closed && list.Count > 2 && Vector3.DistanceSquared(list[0], list[^1]) <= 1e-12f) list.RemoveAt(list.Count - 1);
        return list.ToArray();
    }

    internal static Ring[] BuildFrames(Vector3[] pts, bool closed, SweepFrame mode)
    {
        int n = pts.Length;
        int ringCount = closed ? n + 1 : n;
        var rings = new Ring[ringCount];
        Vector3 prevSide = Vector3.Zero, prevTangent = Vector3.Zero;
        float distance = 0;
        for (int r = 0; r < ringCount; r++)
        {
            int i = r % n;
            if (r > 0) distance += Vector3.Distance(pts[(r - 1) % n], pts[i]);
            bool hasIn = closed || i > 0;
            bool hasOut = closed || i < n - 1;
            var tIn = hasIn ? Vector3.Normalize(pts[i] - pts[(i - 1 + n) % n]) : Vector3.Zero;
            var tOut = hasOut ? Vector3.Normalize(pts[(i + 1) % n] - pts[i]) : Vector3.Zero;
            var tangent = MeshBuilder.SafeNormalize(tIn + tOut);
            if ((tIn + tOut).LengthSquared() < 1e-12f) tangent = tOut; // a full turn back: no sensible mitre

            float mitre = 1f;
            var bend = Vector3.Zero;
            if (hasIn && hasOut)
            {
                float c = Vector3.Dot(tIn, tangent);
                var d = tOut - tIn;
                if (d.LengthSquared() > 1e-12f && c > 0)
                {
                    bend = Vector3.Normalize(d);
                    mitre = 1f / MathF.Max(c, MinMitreCos);
                }
            }

            Vector3 side;
            if (mode == SweepFrame.KeepUp || r == 0)
            {
                side = Vector3.Cross(tangent, Vector3.UnitY);
                if (side.LengthSquared() < 1e-8f)
                    side = r == 0 ? Vector3.Cross(tangent, Vector3.UnitX) : prevSide; // vertical run: keep the last heading
            }
            else
            {
                side = Transport(prevSide, prevTangent, tangent);
            }
            side = Vector3.Normalize(side - tangent * Vector3.Dot(side, tangent));
            var up = Vector3.Cross(side, tangent);
            rings[r] = new Ring(pts[i], tangent, side, up, bend, mitre, distance);
            prevSide = side;
            prevTangent = tangent;
        }
        // A transported frame may come round twisted: close the loop on the first ring so the mesh stays sealed.
        if (closed) rings[^1] = rings[0] with { Distance = distance };
        return rings;
    }

    private static Vector3 Transport(Vector3 side, Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to);
        float s = axis.Length();
        if (s < 1e-7f) return side;
        float angle = MathF.Atan2(s, Vector3.Dot(from, to));
        return Vector3.Transform(side, Quaternion.CreateFromAxisAngle(axis / s, angle));
    }

    private static void AddSides(MeshBuilder b, Vector2[] prof, bool closedProfile, float crease, Ring[] rings, bool closedPath)
    {
        var normals = Profile2D.EdgeNormals(prof, closedProfile, crease);
        float vAcc = 0;
        for (int e = 0; e < normals.Length; e++)
        {
            var p0 = prof[e];
            var p1 = prof[(e + 1) % prof.Length];
            var (n0, n1) = normals[e];
            float v0 = vAcc, v1 = vAcc + Vector2.Distance(p0, p1);
            vAcc = v1;
            int first = b.VertexCount;
            foreach (var ring in rings)
            {
                b.AddVertex(ring.Place(p0), ring.Normal(n0), new Vector2(ring.Distance, v0));
                b.AddVertex(ring.Place(p1), ring.Normal(n1), new Vector2(ring.Distance, v1));
            }
            for (int r = 0; r + 1 < rings.Length; r++)
            {
                int a0 = first + 2 * r, a1 = a0 + 1, c0 = a0 + 2, c1 = a0 + 3;
                var outward = rings[r].Normal(n0 + n1) + rings[r + 1].Normal(n0 + n1);
                b.AddQuad(a0, a1, c1, c0, outward);
            }
        }
    }

    private static void AddCap(MeshBuilder b, Vector2[] prof, Ring ring, Vector3 outward)
    {
        var tris = Profile2D.Triangulate(prof);
        int first = b.VertexCount;
        foreach (var p in prof) b.AddVertex(ring.Place(p), outward, p);
        for (int t = 0; t < tris.Length; t += 3)
            b.AddTriangle(first + tris[t], first + tris[t + 1], first + tris[t + 2], outward);
    }
}
