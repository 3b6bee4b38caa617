/*
 * Generates meshes in two ways. Boxes and planes put their vertices and quads straight into a
 * MeshBuilder, while the round solids only compute a (radius, height) profile and let
 * Lathe.Revolve sweep it around the y axis. Profiles run from the bottom of the axis up the
 * outside, or counter-clockwise for the torus, because Revolve derives the outward side from that
 * direction. Sizes are checked here; too few segments around the axis are rejected by Revolve.
 */
using System.Numerics;

namespace Quellix.Engine.Rendering;

/// <summary>Basic solids, centred on the origin (their bounding box's centre), y up, closed and outward-facing.</summary>
public static class Primitives
{
    public const int DefaultSegments = 16;
    public const int DefaultRings = 10;

    public static MeshData Box(Vector3 size, string name = "box")
    {
        RequirePositive(size.X, nameof(size)); RequirePositive(size.Y, nameof(size)); RequirePositive(size.Z, nameof(size));
        var b = new MeshBuilder();
        AddBox(b, Vector3.Zero, size * 0.5f);
        return b.Build(name);
    }

    public static MeshData Box(float x, float y, float z, string name = "box") => Box(new Vector3(x, y, z), name);

    /// <summary>
    /// c is the centre and h the half extents. Each face gets four vertices of its own, so edges
    /// stay hard and normals flat.
    /// </summary>
    internal static void AddBox(MeshBuilder b, Vector3 c, Vector3 h)
    {
        for (int axis = 0; axis < 3; axis++)
        for (int sign = -1; sign <= 1; sign += 2)
        {
            // The other two axes follow cyclically and span the face. With h = (1, 2, 3), axis 0
            // and sign 1, fc is c + (1, 0, 0), hu is (0, 2, 0) and hv is (0, 0, 3), so the corners
            // go round the rim from (1, -2, -3) to (1, 2, -3), (1, 2, 3) and (1, -2, 3) relative
            // to c.
            var n = Axis(axis) * sign;
            var u = Axis((axis + 1) % 3);
            var v = Axis((axis + 2) % 3);
            var hu = u * Vector3.Dot(u, h);
            var hv = v * Vector3.Dot(v, h);
            // Abs drops the sign of n, so the dot product is the positive half extent and n alone
            // decides the side.
            var fc = c + n * Vector3.Dot(Vector3.Abs(n), h);
            b.AddFlatQuad(fc - hu - hv, fc + hu - hv, fc + hu + hv, fc - hu + hv, n,
                new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 1));
        }
    }

    /// <summary>A UV sphere of <paramref name="rings"/> bands from pole to pole.</summary>
    public static MeshData Sphere(float radius, int segments = DefaultSegments, int rings = DefaultRings, string name = "sphere")
    {
        RequirePositive(radius, nameof(radius));
        if (rings < 2) throw new ArgumentOutOfRangeException(nameof(rings));
        var profile = new Vector2[rings + 1];
        for (int k = 0; k <= rings; k++)
        {
            float a = -MathF.PI / 2 + MathF.PI * k / rings;
            // The poles are set to exactly 0 because the float cosine of pi/2 is slightly
            // negative: a radius of 1000 would give about -4.4e-5, which Revolve rejects as a
            // radius below zero.
            profile[k] = new Vector2(k == 0 || k == rings ? 0 : radius * MathF.Cos(a), radius * MathF.Sin(a));
        }
        // The wide crease angle keeps coarse spheres smooth: with 4 rings neighbouring bands turn
        // by 45 degrees, more than the default of 40.
        return Lathe.Revolve(profile, segments, creaseDegrees: 90f, name: name);
    }

    /// <summary>A cylinder along y with flat caps.</summary>
    public static MeshData Cylinder(float radius, float height, int segments = DefaultSegments, string name = "cylinder")
    {
        RequirePositive(radius, nameof(radius)); RequirePositive(height, nameof(height));
        float h = height / 2;
        // The profile turns by 90 degrees at both rims, above the default crease angle, so the
        // caps stay sharply separated from the side.
        return Lathe.Revolve([new(0, -h), new(radius, -h), new(radius, h), new(0, h)], segments, name: name);
    }

    /// <summary>A capsule along y: a cylinder of <paramref name="length"/> between the centres of two hemispheres,
    /// so the total height is length + 2 radius (the physics engine's convention).</summary>
    public static MeshData Capsule(float radius, float length, int segments = DefaultSegments, int capRings = 5, string name = "capsule")
    {
        RequirePositive(radius, nameof(radius));
        if (length < 0) throw new ArgumentOutOfRangeException(nameof(length));
        if (capRings < 1) throw new ArgumentOutOfRangeException(nameof(capRings));
        float h = length / 2;
        var profile = new List<Vector2>();
        for (int k = 0; k <= capRings; k++)
        {
            float a = -MathF.PI / 2 + MathF.PI / 2 * k / capRings;
            profile.Add(new Vector2(k == 0 ? 0 : radius * MathF.Cos(a), -h + radius * MathF.Sin(a)));
        }
        // Both loops include their equator point, and the edge between the two forms the straight
        // side. At length 0 these points coincide, and MeshBuilder drops the triangles of that
        // edge for having no area.
        for (int k = 0; k <= capRings; k++)
        {
            float a = MathF.PI / 2 * k / capRings;
            profile.Add(new Vector2(k == capRings ? 0 : radius * MathF.Cos(a), h + radius * MathF.Sin(a)));
        }
        return Lathe.Revolve(profile.ToArray(), segments, creaseDegrees: 90f, name: name);
    }

    /// <summary>A cone along y, base at -height/2, apex at +height/2.</summary>
    public static MeshData Cone(float radius, float height, int segments = DefaultSegments, string name = "cone")
    {
        RequirePositive(radius, nameof(radius)); RequirePositive(height, nameof(height));
        float h = height / 2;
        return Lathe.Revolve([new(0, -h), new(radius, -h), new(0, h)], segments, name: name);
    }

    /// <summary>A flat rectangle in the xz plane facing +y (one-sided, not closed).</summary>
    public static MeshData Plane(float width, float depth, int divisionsX = 1, int divisionsZ = 1, string name = "plane")
    {
        RequirePositive(width, nameof(width)); RequirePositive(depth, nameof(depth));
        if (divisionsX < 1 || divisionsZ < 1) throw new ArgumentOutOfRangeException(nameof(divisionsX));
        var b = new MeshBuilder();
        for (int iz = 0; iz <= divisionsZ; iz++)
        for (int ix = 0; ix <= divisionsX; ix++)
        {
            float u = (float)ix / divisionsX, v = (float)iz / divisionsZ;
            b.AddVertex(new Vector3((u - 0.5f) * width, 0, (v - 0.5f) * depth), Vector3.UnitY, new Vector2(u, v));
        }
        // Vertices lie row by row along x, so a step in z is one row. With divisionsX = 2 the row
        // is 3, and the cell at ix = 0, iz = 1 uses vertices 3, 4, 7 and 6.
        int row = divisionsX + 1;
        for (int iz = 0; iz < divisionsZ; iz++)
        for (int ix = 0; ix < divisionsX; ix++)
        {
            int a = iz * row + ix;
            b.AddQuad(a, a + 1, a + row + 1, a + row, Vector3.UnitY);
        }
        return b.Build(name);
    }

    /// <summary>A torus lying in the xz plane around the y axis.</summary>
    public static MeshData Torus(float majorRadius, float minorRadius, int majorSegments = 24, int minorSegments = 12, string name = "torus")
    {
        RequirePositive(minorRadius, nameof(minorRadius));
        // The profile's smallest radius is majorRadius - minorRadius, so this keeps the tube clear
        // of the axis.
        if (majorRadius <= minorRadius) throw new ArgumentOutOfRangeException(nameof(majorRadius), "must exceed the minor radius");
        // The first point is not repeated at the end; closedProfile joins the last point back to
        // it. Fewer than two points are refused by Revolve.
        var profile = new Vector2[minorSegments];
        for (int k = 0; k < minorSegments; k++)
        {
            float a = MathF.Tau * k / minorSegments;
            profile[k] = new Vector2(majorRadius + minorRadius * MathF.Cos(a), minorRadius * MathF.Sin(a));
        }
        return Lathe.Revolve(profile, majorSegments, closedProfile: true, creaseDegrees: 90f, name: name);
    }

    internal static Vector3 Axis(int i) => i switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };

    internal static void RequirePositive(float v, string name)
    {
        // Written as !(v > 0) so that NaN fails too, which v <= 0 would let through; IsFinite then
        // stops positive infinity.
        if (!(v > 0) || !float.IsFinite(v)) throw new ArgumentOutOfRangeException(name, v, "must be positive");
    }
}
