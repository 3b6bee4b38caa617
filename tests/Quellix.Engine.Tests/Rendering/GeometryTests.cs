/*
 * Checks that generated meshes are sealed, wound outwards and of the expected size, and that the
 * mesh containers enforce their rules. Primitives, Shapes and Sweep produce the meshes, while
 * MeshChecks supplies the edge, volume and normal measurements that most tests share. Signed
 * volume does double duty: its sign reveals the winding and its amount the size, which makes sense
 * just for a closed mesh, so the edge check goes with it. Further tests cover outline
 * triangulation, merging through MeshBuilder, MeshData validation and MeshCache under parallel
 * use.
 */
using System.Numerics;
using Quellix.Engine.Rendering;

namespace Quellix.Engine.Tests.Rendering;

public class GeometryTests
{
    /// <summary>
    /// Build is a delegate, so a mesh is made when its test runs and not while the cases are
    /// listed. VolumeTolerance is a fraction of Volume, and a Volume of NaN means that the amount
    /// is not checked.
    /// </summary>
    public record Solid(string Name, Func<MeshData> Build, int Triangles, Vector3 Min, Vector3 Max, double Volume, double VolumeTolerance)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// The path is 10 long, so the volume of a solid swept along it is ten times its profile area.
    /// </summary>
    private static readonly Vector3[] StraightPath = [new(-5, 0, 0), new(5, 0, 0)];

    /// <summary>
    /// Flat-sided solids use exact volumes. A 16-sided cylinder has base area 8 * r^2 * sin(tau /
    /// 16), here with r = 0.5 and height 2. Sphere, capsule, torus and bowl use the smooth formula,
    /// and their facets cut corners, hence tolerances of 5 to 8 percent. Triangle counts follow the
    /// grid: a sphere of 16 by 10 has two caps of 16 and eight bands of 32, which is 2 * 16 * 9 =
    /// 288.
    /// </summary>
    public static TheoryData<Solid> Solids() =>
    [
        new("box", () => Primitives.Box(2, 3, 4), 12, new(-1, -1.5f, -2), new(1, 1.5f, 2), 24, 1e-4),
        new("sphere", () => Primitives.Sphere(1, 16, 10), 2 * 16 * 9, new(-1), new(1), 4 / 3.0 * Math.PI, 0.08),
        new("cylinder", () => Primitives.Cylinder(0.5f, 2, 16), 4 * 16, new(-0.5f, -1, -0.5f), new(0.5f, 1, 0.5f), 8 * 0.25 * Math.Sin(Math.Tau / 16) * 2, 1e-3),
        new("capsule", () => Primitives.Capsule(0.5f, 1, 16, 5), 2 * 16 + 9 * 32, new(-0.5f, -1, -0.5f), new(0.5f, 1, 0.5f), Math.PI * 0.25 * (1 + 4 / 3.0 * 0.5), 0.06),
        new("cone", () => Primitives.Cone(1, 2, 16), 2 * 16, new(-1), new(1), 8 * Math.Sin(Math.Tau / 16) * 2 / 3, 1e-3),
        new("torus", () => Primitives.Torus(2, 0.5f, 24, 12), 2 * 24 * 12, new(-2.5f, -0.5f, -2.5f), new(2.5f, 0.5f, 2.5f), 2 * Math.PI * Math.PI * 2 * 0.25, 0.07),
        new("plank", () => Shapes.Plank(new(4, 0.5f, 1), 0.05f), 44, new(-2, -0.25f, -0.5f), new(2, 0.25f, 0.5f), 2, 0.02),
        new("ramp to a sharp edge", () => Shapes.Ramp(4, 0, 1, 2), 8, new(-2, 0, -1), new(2, 1, 1), 4, 1e-4),
        new("ramp with two ends", () => Shapes.Ramp(4, 0.7f, 0.3f, 1.2f), 12, new(-2, 0, -0.6f), new(2, 0.7f, 0.6f), 2.4, 1e-4),
        new("straight channel", () => Shapes.Channel(StraightPath, 1.2f, 0.3f, 1.2f, 0.2f), 16 + 12, new(-5, 0, -0.8f), new(5, 1.2f, 0.8f), 8.4, 1e-4),
        new("funnel", () => Shapes.Funnel(1.5f, 0.3f, 1.5f, 0.1f, 24), 4 * 2 * 24, new(-1.5f, 0, -1.5f), new(1.5f, 1.5f, 1.5f), double.NaN, 0),
        new("bowl", () => Shapes.Bowl(1, 0.1f, 24, 8), 2 * 24 + 15 * 48, new(-1, -1, -1), new(1, 0, 1), 2 / 3.0 * Math.PI * (1 - 0.729), 0.05),
    ];

    [Theory]
    [MemberData(nameof(Solids))]
    public void Solids_are_closed_outward_and_the_expected_size(Solid s)
    {
        var mesh = s.Build();
        Assert.Equal(s.Triangles, mesh.TriangleCount);
        AssertVector(s.Min, mesh.Bounds.Min, 1e-4f);
        AssertVector(s.Max, mesh.Bounds.Max, 1e-4f);
        Assert.Empty(MeshChecks.OpenOrInconsistentEdges(mesh));
        double volume = MeshChecks.SignedVolume(mesh);
        // Swapped winding would give the same amount with a minus sign, so the sign is tested
        // before the size.
        Assert.True(volume > 0, $"volume {volume}: faces wind inwards");
        // A comparison with NaN is false, so without this guard the funnel would fail.
        if (!double.IsNaN(s.Volume))
            Assert.True(Math.Abs(volume - s.Volume) <= s.VolumeTolerance * s.Volume, $"volume {volume}, expected {s.Volume}");
        // The limit is loose because smooth normals on coarse facets lean away from the face
        // normal; they still have to stay on its outer side.
        Assert.True(MeshChecks.WorstNormalAgreement(mesh) > 0.2f, "a vertex normal points away from its face");
        Assert.True(MeshChecks.WorstNormalLengthError(mesh) < 1e-4f);
    }

    [Fact]
    public void Plane_faces_up_with_the_asked_grid()
    {
        var mesh = Primitives.Plane(10, 6, 5, 3);
        Assert.Equal(2 * 5 * 3, mesh.TriangleCount);
        AssertVector(new(-5, 0, -3), mesh.Bounds.Min, 1e-5f);
        AssertVector(new(5, 0, 3), mesh.Bounds.Max, 1e-5f);
        var p = mesh.Positions;
        var idx = mesh.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            // The cross product follows the index order, so a positive Y means counter-clockwise
            // seen from above. Its length is twice the triangle's area, 4 for these 2 by 2 cells.
            var n = Vector3.Cross(p[idx[t + 1]] - p[idx[t]], p[idx[t + 2]] - p[idx[t]]);
            Assert.True(n.Y > 0 && MathF.Abs(n.X) < 1e-6f && MathF.Abs(n.Z) < 1e-6f);
        }
    }

    /// <summary>
    /// The cases separate the hard parts of a sweep: gentle bends, right-angle corners and changes
    /// of height.
    /// </summary>
    public static TheoryData<string, Vector3[]> CurvedPaths() => new()
    {
        { "quarter arc", Shapes.ArcPath(0, 2.6f, 2.6f, -90, 0, 16) },
        { "semicircle", Shapes.ArcPath(-1, 5, 5, -90, 90, 32) },
        { "sharp zigzag", [new(0, 0, 0), new(3, 0, 0), new(3, 0, 3), new(6, 0, 3)] },
        { "rising ramp", [new(-4.1f, 0.7f, 0), new(-2, 0.3f, 0), new(2.2f, 0.3f, 0), new(3.4f, 0, 0)] },
    };

    [Theory]
    [MemberData(nameof(CurvedPaths))]
    public void Channels_along_paths_are_closed_upright_and_keep_their_cross_section(string name, Vector3[] path)
    {
        var mesh = Shapes.Channel(path, 1.2f, 0.3f, 1.2f, 0.2f, name: name);
        Assert.Empty(MeshChecks.OpenOrInconsistentEdges(mesh));
        // Volume of a mitred sweep is the cross-section times the length of the path through its centroid.
        double length = 0;
        for (int i = 1; i < path.Length; i++) length += Vector3.Distance(path[i - 1], path[i]);
        // The U profile is a floor 1.6 wide (1.2 inside plus two walls of 0.2) and 0.3 thick, with
        // two walls rising 0.9 above it: 0.48 + 0.36 = 0.84.
        double area = 1.6 * 0.3 + 2 * 0.2 * 0.9;
        // Comes to about 0.41 above the path and appears just in the failure message.
        double centroidHeight = (1.6 * 0.3 * 0.15 + 2 * 0.2 * 0.9 * 0.75) / area;
        double volume = MeshChecks.SignedVolume(mesh);
        // On a level path the centroid runs directly above the path and has the same length, so 1
        // percent is enough. Where the path changes slope the two lengths differ, which is why the
        // other branch allows 5 percent.
        bool flat = path.All(p => p.Y == path[0].Y);
        Assert.True(volume > 0);
        if (flat)
        {
            Assert.Equal(area * length, volume, area * length * 0.01);
            // Kept upright: walls never lean, so the top stays at wall height above the path.
            Assert.Equal(path[0].Y + 1.2f, mesh.Bounds.Max.Y, 1e-4f);
            Assert.Equal(path[0].Y, mesh.Bounds.Min.Y, 1e-4f);
        }
        else
        {
            Assert.True(Math.Abs(volume - area * length) < area * length * 0.05, $"volume {volume} for {area * length} (centroid {centroidHeight})");
        }
    }

    [Fact]
    public void Tube_follows_a_climbing_path_closed_with_round_normals()
    {
        // A helix of radius 3 that makes a little more than one turn, 7.2 rad. It climbs about 3.1
        // per turn, so the coils of a tube of radius 0.25 stay well apart.
        var path = new Vector3[25];
        for (int i = 0; i < path.Length; i++)
        {
            float a = i * 0.3f;
            path[i] = new Vector3(3 * MathF.Cos(a), i * 0.15f, 3 * MathF.Sin(a));
        }
        var mesh = Sweep.Tube(path, 0.25f, 12);
        Assert.Empty(MeshChecks.OpenOrInconsistentEdges(mesh));
        Assert.True(MeshChecks.SignedVolume(mesh) > 0);
        // Every side vertex's normal points from its ring's centre out through the vertex.
        var pos = mesh.Positions.ToArray();
        var nor = mesh.Normals.ToArray();
        int checkedCount = 0;
        for (int v = 0; v < mesh.VertexCount; v++)
        {
            // Neighbouring path points are about 0.9 apart, more than twice the tube radius, so
            // the nearest point is the centre of the vertex's own ring.
            int nearest = Enumerable.Range(0, path.Length).MinBy(i => Vector3.DistanceSquared(path[i], pos[v]));
            if (nearest == 0 || nearest == path.Length - 1) continue; // the caps face along the path
            var radial = pos[v] - path[nearest];
            // A dot product of 0.95 allows about 18 degrees between the normal and the radial
            // direction.
            Assert.True(Vector3.Dot(Vector3.Normalize(radial), nor[v]) > 0.95f);
            checkedCount++;
        }
        // Guards against a pass in which nearly all vertices were skipped as belonging to the end
        // rings.
        Assert.True(checkedCount > mesh.VertexCount / 2);
    }

    [Fact]
    public void Closed_loop_sweep_is_sealed()
    {
        // The arc ends where it began, so the seam is where a gap or a doubled edge would show up
        // in the edge check.
        var loop = Shapes.ArcPath(0, 0, 3, 0, 360, 24);
        var mesh = Sweep.Extrude(Shapes.ChannelProfile(1, 0.2f, 0.6f, 0.1f), loop, closedPath: true);
        Assert.Empty(MeshChecks.OpenOrInconsistentEdges(mesh));
        Assert.True(MeshChecks.SignedVolume(mesh) > 0);
    }

    [Fact]
    public void Clockwise_profile_is_turned_so_the_solid_still_faces_out()
    {
        // The corners go up the left side and down the right, which is clockwise. Used as they
        // stand they would turn the solid inside out and give -10 instead of 10.
        var square = new Vector2[] { new(-0.5f, 0), new(-0.5f, 1), new(0.5f, 1), new(0.5f, 0) };
        var mesh = Sweep.Extrude(square, StraightPath);
        Assert.Equal(10.0, MeshChecks.SignedVolume(mesh), 1e-3);
        Assert.Empty(MeshChecks.OpenOrInconsistentEdges(mesh));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Triangulating_a_concave_outline_covers_its_area_with_ccw_triangles(bool clockwise)
    {
        var u = Shapes.ChannelProfile(1.2f, 0.3f, 1.2f, 0.2f);
        // Reversing the points flips the outline's winding but not its area. The returned indices
        // refer to this reversed array.
        if (clockwise) Array.Reverse(u);
        var tris = Profile2D.Triangulate(u);
        // A simple polygon of n corners splits into n - 2 triangles, so the 8-point channel gives
        // 6 triangles and 18 indices.
        Assert.Equal((u.Length - 2) * 3, tris.Length);
        float total = 0;
        for (int t = 0; t < tris.Length; t += 3)
        {
            var a = u[tris[t]]; var b = u[tris[t + 1]]; var c = u[tris[t + 2]];
            // Twice the signed area, positive for counter-clockwise. As each triangle must be
            // positive, none can cancel another, and an overlap or a spill outside the outline
            // would push the total above 0.84.
            float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
            Assert.True(cross > 0);
            total += cross / 2;
        }
        Assert.Equal(0.84f, total, 1e-4f);
    }

    [Fact]
    public void Appending_through_a_mirror_keeps_faces_outward()
    {
        var b = new MeshBuilder();
        var box = Primitives.Box(1, 2, 3);
        // A scale of -1 on one axis reverses the winding, so Append has to turn the triangles
        // back. Otherwise the two volumes of 6 would cancel to 0 instead of adding up to 12.
        b.Append(box, Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(5, 0, 0), new ColorRgba(1, 0, 0));
        b.Append(box, Matrix4x4.CreateRotationY(0.7f));
        var merged = b.Build();
        Assert.Equal(24, merged.TriangleCount);
        Assert.Equal(12.0, MeshChecks.SignedVolume(merged), 1e-3);
        Assert.True(MeshChecks.WorstNormalAgreement(merged) > 0.99f);
        Assert.True(merged.HasColors);
        Assert.Equal(new ColorRgba(1, 0, 0), merged.Colors[0]);
        // The second box was appended without a colour, so its vertices must be filled with white
        // once the mesh has colours.
        Assert.Equal(ColorRgba.White, merged.Colors[^1]);
    }

    [Fact]
    public void MeshData_rejects_indices_outside_its_vertices_and_mismatched_arrays()
    {
        Vector3[] p = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY];
        Vector3[] n = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ];
        // Each call breaks one rule: index too high, index negative, index count not a multiple of
        // 3, too few normals, and a position that is not a number. The last line builds from the
        // intact arrays to show that they are valid.
        Assert.Throws<ArgumentException>(() => new MeshData(p, n, [0, 1, 3]));
        Assert.Throws<ArgumentException>(() => new MeshData(p, n, [0, 1, -1]));
        Assert.Throws<ArgumentException>(() => new MeshData(p, n, [0, 1]));
        Assert.Throws<ArgumentException>(() => new MeshData(p, n[..2], [0, 1, 2]));
        Assert.Throws<ArgumentException>(() => new MeshData([Vector3.Zero, Vector3.UnitX, new(float.NaN, 0, 0)], n, [0, 1, 2]));
        Assert.Equal(1, new MeshData(p, n, [0, 1, 2]).TriangleCount);
    }

    [Fact]
    public void MeshCache_builds_each_name_once_under_contention_and_retries_a_failed_build()
    {
        var cache = new MeshCache();
        int builds = 0;
        var results = new MeshData[64];
        Parallel.For(0, results.Length, i => results[i] = cache.GetOrAdd("ball", () =>
        {
            // The count must be atomic, because a faulty cache would run this delegate on several
            // threads at once and a lost increment could hide it.
            Interlocked.Increment(ref builds);
            // The pause keeps the first build running long enough for other threads to ask for the
            // same name.
            Thread.Sleep(5);
            return Primitives.Sphere(0.5f);
        }));
        Assert.Equal(1, builds);
        Assert.All(results, r => Assert.Same(results[0], r));

        // The exception must reach the caller and must not be remembered, so that the next call
        // for this name runs its own delegate.
        Assert.Throws<InvalidOperationException>(() => cache.GetOrAdd("broken", () => throw new InvalidOperationException()));
        Assert.Equal("broken", cache.GetOrAdd("broken", () => Primitives.Box(1, 1, 1, "broken")).Name);
    }

    /// <summary>
    /// Compares the distance between the vectors, so the tolerance covers the three components
    /// together.
    /// </summary>
    private static void AssertVector(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
