using System.Numerics;

namespace Quellix.Engine.Rendering;

/// <summary>Building blocks for contraptions: planks, ramps, channels, funnels, bowls. Closed, outward-facing.</summary>
public static class Shapes
{
    /// <summary>A box with its twelve edges cut at 45 degrees by <paramref name="bevel"/> (clamped below half the
    /// smallest side). Centred; u runs along x so wood grain follows the plank's length when x is its long side.</summary>
    public static MeshData Plank(Vector3 size, float bevel, string name = "plank")
    {
        Primitives.RequirePositive(size.X, nameof(size)); Primitives.RequirePositive(size.Y, nameof(size)); Primitives.RequirePositive(size.Z, nameof(size));
        var h = size * 0.5f;
        float e = Math.Clamp(bevel, 0f, MathF.Min(h.X, MathF.Min(h.Y, h.Z)) * 0.95f);
        var b = new MeshBuilder();
        if (e <= 0)
        {
            Primitives.AddBox(b, Vector3.Zero, h);
            return b.Build(name);
        }
        Vector2 Uv(Vector3 p) => new((p.X + h.X) / size.X, (p.Y + p.Z + h.Y + h.Z) / (size.Y + size.Z));

        // Six faces, inset by the bevel.
        for (int a = 0; a < 3; a++)
        for (int s = -1; s <= 1; s += 2)
        {
            int ua = (a + 1) % 3, va = (a + 2) % 3;
            Vector3 P(float du, float dv)
            {
                var p = Vector3.Zero;
                Set(ref p, a, s * Get(h, a));
                Set(ref p, ua, du * (Get(h, ua) - e));
                Set(ref p, va, dv * (Get(h, va) - e));
                return p;
            }
            Vector3 p0 = P(-1, -1), p1 = P(1, -1), p2 = P(1, 1), p3 = P(-1, 1);
            b.AddFlatQuad(p0, p1, p2, p3, Primitives.Axis(a) * s, Uv(p0), Uv(p1), Uv(p2), Uv(p3));
        }
        // Twelve edge strips between two faces.
        for (int a = 0; a < 3; a++)
        {
            int bAxis = (a + 1) % 3, c = (a + 2) % 3;
            for (int sa = -1; sa <= 1; sa += 2)
            for (int sb = -1; sb <= 1; sb += 2)
            {
                Vector3 P(bool onA, float sc)
                {
                    var p = Vector3.Zero;
                    Set(ref p, a, sa * (Get(h, a) - (onA ? 0 : e)));
                    Set(ref p, bAxis, sb * (Get(h, bAxis) - (onA ? e : 0)));
                    Set(ref p, c, sc * (Get(h, c) - e));
                    return p;
                }
                Vector3 p0 = P(true, -1), p1 = P(true, 1), p2 = P(false, 1), p3 = P(false, -1);
                var outward = Primitives.Axis(a) * sa + Primitives.Axis(bAxis) * sb;
                b.AddFlatQuad(p0, p1, p2, p3, outward, Uv(p0), Uv(p1), Uv(p2), Uv(p3));
            }
        }
        // Eight corner triangles.
        for (int i = 0; i < 8; i++)
        {
            var s = new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1);
            var inner = h - new Vector3(e);
            var p0 = s * new Vector3(h.X, inner.Y, inner.Z);
            var p1 = s * new Vector3(inner.X, h.Y, inner.Z);
            var p2 = s * new Vector3(inner.X, inner.Y, h.Z);
            b.AddFlatTriangle(p0, p1, p2, s, Uv(p0), Uv(p1), Uv(p2));
        }
        return b.Build(name);
    }

    /// <summary>
    /// A wedge standing on y = 0, running along x from -length/2 to +length/2 and across z over <paramref name="width"/>.
    /// Its top rises (or falls) straight from <paramref name="heightStart"/> at -x to <paramref name="heightEnd"/> at +x;
    /// a height of zero gives a sharp edge.
    /// </summary>
    public static MeshData Ramp(float length, float heightStart, float heightEnd, float width, string name = "ramp")
    {
        Primitives.RequirePositive(length, nameof(length)); Primitives.RequirePositive(width, nameof(width));
        if (heightStart < 0 || heightEnd < 0 || heightStart + heightEnd <= 0)
            throw new ArgumentOutOfRangeException(nameof(heightStart), "heights must be at least 0 and not both 0");
        float x0 = -length / 2, x1 = length / 2, z0 = -width / 2, z1 = width / 2;
        var b = new MeshBuilder();
        Vector3 bl0 = new(x0, 0, z0), bl1 = new(x0, 0, z1), br0 = new(x1, 0, z0), br1 = new(x1, 0, z1);
        Vector3 tl0 = new(x0, heightStart, z0), tl1 = new(x0, heightStart, z1), tr0 = new(x1, heightEnd, z0), tr1 = new(x1, heightEnd, z1);
        var slopeNormal = Vector3.Normalize(new Vector3(heightStart - heightEnd, length, 0));

        b.AddFlatQuad(bl0, br0, br1, bl1, -Vector3.UnitY, new(0, 0), new(1, 0), new(1, 1), new(0, 1));
        b.AddFlatQuad(tl0, tr0, tr1, tl1, slopeNormal, new(0, 0), new(1, 0), new(1, 1), new(0, 1));
        b.AddFlatQuad(bl0, br0, tr0, tl0, -Vector3.UnitZ, new(0, 0), new(1, 0), new(1, 1), new(0, 1));
        b.AddFlatQuad(bl1, br1, tr1, tl1, Vector3.UnitZ, new(0, 0), new(1, 0), new(1, 1), new(0, 1));
        if (heightStart > 0) b.AddFlatQuad(bl0, bl1, tl1, tl0, -Vector3.UnitX, new(0, 0), new(1, 0), new(1, 1), new(0, 1));
        if (heightEnd > 0) b.AddFlatQuad(br0, br1, tr1, tr0, Vector3.UnitX, new(0, 0), new(1, 0), new(1, 1), new(0, 1));
        return b.Build(name);
    }

    /// <summary>
    /// The cross-section of a U channel for balls: a floor plate whose top is at <paramref name="floorTop"/> between
    /// two walls of <paramref name="wallThickness"/> reaching <paramref name="wallTop"/>, their inner faces
    /// <paramref name="innerWidth"/> apart; the whole stands on <paramref name="bottom"/>. Counter-clockwise.
    /// </summary>
    public static Vector2[] ChannelProfile(float innerWidth, float floorTop, float wallTop, float wallThickness, float bottom = 0f)
    {
        Primitives.RequirePositive(innerWidth, nameof(innerWidth)); Primitives.RequirePositive(wallThickness, nameof(wallThickness));
        if (!(floorTop > bottom) || !(wallTop > floorTop)) throw new ArgumentOutOfRangeException(nameof(wallTop), "need bottom < floorTop < wallTop");
        float i = innerWidth / 2, o = i + wallThickness;
        return
        [
            new(-o, bottom), new(o, bottom), new(o, wallTop), new(i, wallTop),
            new(i, floorTop), new(-i, floorTop), new(-i, wallTop), new(-o, wallTop),
        ];
    }

    /// <summary>A U channel (see <see cref="ChannelProfile"/>) along a path, kept upright.</summary>
    public static MeshData Channel(ReadOnlySpan<Vector3> path, float innerWidth, float floorTop, float wallTop, float wallThickness,
        float bottom = 0f, string name = "channel") =>
        Sweep.Extrude(ChannelProfile(innerWidth, floorTop, wallTop, wallThickness, bottom), path, name: name);

    /// <summary>A conical shell open at both ends: <paramref name="bottomRadius"/> at y = 0, <paramref name="topRadius"/>
    /// at y = height, both outer radii; the wall is <paramref name="wallThickness"/> measured across the radius.</summary>
    public static MeshData Funnel(float topRadius, float bottomRadius, float height, float wallThickness, int segments = 24, string name = "funnel")
    {
        Primitives.RequirePositive(topRadius, nameof(topRadius)); Primitives.RequirePositive(bottomRadius, nameof(bottomRadius));
        Primitives.RequirePositive(height, nameof(height)); Primitives.RequirePositive(wallThickness, nameof(wallThickness));
        if (wallThickness >= MathF.Min(topRadius, bottomRadius)) throw new ArgumentOutOfRangeException(nameof(wallThickness), "thicker than a radius");
        return Lathe.Revolve(
            [new(bottomRadius, 0), new(topRadius, height), new(topRadius - wallThickness, height), new(bottomRadius - wallThickness, 0)],
            segments, closedProfile: true, name: name);
    }

    /// <summary>A hemispherical bowl opening upwards: outer <paramref name="radius"/>, rim at y = 0, bottom at y = -radius.</summary>
    public static MeshData Bowl(float radius, float wallThickness, int segments = 24, int rings = 8, string name = "bowl")
    {
        Primitives.RequirePositive(radius, nameof(radius)); Primitives.RequirePositive(wallThickness, nameof(wallThickness));
        if (wallThickness >= radius) throw new ArgumentOutOfRangeException(nameof(wallThickness), "thicker than the radius");
        if (rings < 2) throw new ArgumentOutOfRangeException(nameof(rings));
        float inner = radius - wallThickness;
        var profile = new List<Vector2>();
        for (int k = 0; k <= rings; k++)
        {
            float a = -MathF.PI / 2 + MathF.PI / 2 * k / rings;
            profile.Add(new Vector2(k == 0 ? 0 : radius * MathF.Cos(a), radius * MathF.Sin(a)));
        }
        for (int k = 0; k <= rings; k++)
        {
            float a = -MathF.PI / 2 * k / rings;
            profile.Add(new Vector2(k == rings ? 0 : inner * MathF.Cos(a), inner * MathF.Sin(a)));
        }
        return Lathe.Revolve(profile.ToArray(), segments, name: name);
    }

    /// <summary>Points on a horizontal arc at height <paramref name="y"/> around (<paramref name="centerX"/>, <paramref name="centerZ"/>),
    /// angles in degrees measured from +x towards +z, for sweeping curved rails.</summary>
    public static Vector3[] ArcPath(float centerX, float centerZ, float radius, float startDegrees, float endDegrees, int steps, float y = 0f)
    {
        if (steps < 1) throw new ArgumentOutOfRangeException(nameof(steps));
        var pts = new Vector3[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float a = (startDegrees + (endDegrees - startDegrees) * i / steps) * MathF.PI / 180f;
            pts[i] = new Vector3(centerX + radius * MathF.Cos(a), y, centerZ + radius * MathF.Sin(a));
        }
        return pts;
    }

    private static float Get(Vector3 v, int i) => i switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    private static void Set(ref Vector3 v, int i, float value)
    {
        if (i == 0) v.X = value; else if (i == 1) v.Y = value; else v.Z = value;
    }
}
