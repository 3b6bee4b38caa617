/*
 * Builds the drawing scene and checks its objects, meshes, collision floor and coordinate
 * conversions. Most tests go through GameSceneRig; the side test instantiates a single tile in a
 * bare World, since it needs only mesh data. The Visuals table ties each child object's name to
 * the GridQuad accessor that should return it, so one loop can check names, fields and meshes
 * together. Mesh checks work in the tile's local units, where a cell spans -0.5 to 0.5, while
 * position and ray checks use world units, where it spans 10.
 */
using System.Numerics;
using Quellix.Engine;
using Quellix.Tests.game;

namespace Quellix.Tests.drawing;

/// <summary>The drawing controller's object as its template builds it, and the two screen conventions.</summary>
public class DrawingSceneTests
{
    /// <summary>Each visual of a tile by its object's name.</summary>
    private static readonly Dictionary<string, Func<GridQuad, GameObject?>> Visuals = new()
    {
        ["connect_Center"] = q => q.ConnectCenter, ["connect_TopCenter"] = q => q.ConnectTopCenter,
        ["connect_RightCenter"] = q => q.ConnectRightCenter, ["connect_BottomCenter"] = q => q.ConnectBottomCenter,
        ["connect_LeftCenter"] = q => q.ConnectLeftCenter, ["straight_TopBottom"] = q => q.StraightTopBottom,
        ["straight_LeftRight"] = q => q.StraightLeftRight, ["curve_TopRight"] = q => q.CurveTopRight,
        ["curve_RightBottom"] = q => q.CurveRightBottom, ["curve_BottomLeft"] = q => q.CurveBottomLeft,
        ["curve_LeftTop"] = q => q.CurveLeftTop, ["intersection2_1"] = q => q.CrossingFirstPass, ["intersection2_2"] = q => q.CrossingSecondPass,
    };

    /// <summary>
    /// Builds a new array from the thirteen keys on each read, so a visual added to the table joins
    /// the loops below without further edits.
    /// </summary>
    private static string[] VisualNames => [.. Visuals.Keys];

    /// <summary>
    /// The 528 comes from x running from -11 to 10 (22 columns) and z from -12 to 11 (24 rows).
    /// </summary>
    [Fact]
    public void The_grid_is_528_named_tiles_on_their_cells_each_with_thirteen_hidden_visuals()
    {
        using var rig = new GameSceneRig();
        var stage = rig.Drawing.Stage!;
        Assert.Equal(CourseGrid.Columns * CourseGrid.Rows, stage.transform.childCount);
        Assert.Equal("Quad_-11_-12", stage.transform.GetChild(0).gameObject.name);
        // Two opposite corners, the origin and one inner cell stand for the whole grid; mixed
        // signs show up a swapped or negated coordinate.
        foreach (var (x, z) in new[] { (-11, -12), (10, 11), (0, 0), (-3, 7) })
        {
            var q = rig.Tile(x, z);
            Assert.Equal((x, z), (q.X, q.Z));
            Assert.Equal("Quad_" + x + "_" + z, q.gameObject.name);
            // Cells lie 10 units apart, so (-3, 7) is centred on x = -30, z = 70. The height is
            // read from the stage, which leaves the stage free to move up or down.
            Assert.Equal(new Vector3(10 * x, stage.transform.position.Y, 10 * z), q.transform.position);
            // With a scale of 10, the local half cell of 0.5 tested below equals 5 world units,
            // exactly half the spacing.
            Assert.Equal(new Vector3(10), q.transform.lossyScale);
            foreach (var name in VisualNames)
            {
                // Reading through the accessor and then comparing names catches a field that is
                // filled but wired to the wrong child.
                var field = Visuals[name](q);
                Assert.NotNull(field);
                Assert.Equal(name, field!.name);
                Assert.False(field.activeSelf);
                Assert.True(field.GetComponent<MeshRenderer>()!.mesh!.VertexCount > 0);
                // Flat, inside the cell, over the tile.
                var mesh = field.GetComponent<MeshRenderer>()!.mesh!;
                for (int i = 0; i < mesh.VertexCount; i++)
                {
                    var p = mesh.Positions[i];
                    Assert.True(MathF.Abs(p.X) <= 0.5f + 1e-4f && MathF.Abs(p.Z) <= 0.5f + 1e-4f && p.Y == 0, name + " " + p);
                }
                // The mesh itself is flat at y = 0, so the lift over the tile has to come from the
                // object's own transform.
                Assert.True(field.transform.localPosition.Y > 0);
            }
        }
    }

    /// <summary>
    /// Sharing is tested by reference: equal vertices in two separate mesh objects would not pass.
    /// </summary>
    [Fact]
    public void Tiles_share_their_meshes_and_only_visuals_of_one_shape_share_one()
    {
        using var rig = new GameSceneRig();
        static GameObject Visual(GridQuad q, string name) => Visuals[name](q)!;
        static Quellix.Engine.Rendering.MeshData MeshOf(GameObject go) => go.GetComponent<MeshRenderer>()!.mesh!;
        var (first, other) = (rig.Tile(0, 0), rig.Tile(-3, 7));
        Assert.All(VisualNames, n => Assert.Same(MeshOf(Visual(first, n)), MeshOf(Visual(other, n))));
        // A crossing's upper pass is the straight it runs along; every other shape has a mesh of its own, and a
        // key that left out one of its shape's figures would hand two of them one mesh.
        Assert.Same(MeshOf(Visual(first, "straight_LeftRight")), MeshOf(Visual(first, "intersection2_1")));
        Assert.Same(MeshOf(Visual(first, "straight_TopBottom")), MeshOf(Visual(first, "intersection2_2")));
        // A crossing visual carries its upper pass itself and its lower pass as its first child,
        // so child order matters here.
        var lowerPasses = new[] { "intersection2_1", "intersection2_2" }.Select(n => MeshOf(Visual(first, n).transform.GetChild(0).gameObject));
        var shapes = VisualNames.Select(n => MeshOf(Visual(first, n))).Concat(lowerPasses).ToList();
        // Thirteen visuals and two lower passes give fifteen meshes. The two upper passes repeat
        // the straights, which leaves thirteen, so each lower pass must differ from the straights
        // and from the other one. That this equals the number of names is arithmetic, not a rule:
        // a new visual that shares a mesh changes the expected count.
        Assert.Equal(VisualNames.Length, shapes.Distinct().Count());
    }

    /// <summary>
    /// The letters name the sides a visual must touch, in no particular order. Both crossings list
    /// all four, because the upper pass joins one opposite pair and the lower pass the other.
    /// </summary>
    [Theory]
    [InlineData("connect_Center", "")]
    [InlineData("connect_TopCenter", "T")]
    [InlineData("connect_RightCenter", "R")]
    [InlineData("connect_BottomCenter", "B")]
    [InlineData("connect_LeftCenter", "L")]
    [InlineData("straight_TopBottom", "TB")]
    [InlineData("straight_LeftRight", "RL")]
    [InlineData("curve_TopRight", "TR")]
    [InlineData("curve_RightBottom", "RB")]
    [InlineData("curve_BottomLeft", "BL")]
    [InlineData("curve_LeftTop", "TL")]
    [InlineData("intersection2_1", "TRBL")]
    [InlineData("intersection2_2", "TRBL")]
    public void Each_visual_reaches_the_middle_of_exactly_the_sides_it_joins(string visual, string sides)
    {
        using var w = new World(new WorldOptions { Templates = GameTemplates.Library, RethrowErrors = true });
        var tile = w.Instantiate(w.Resources.Load(DrawingQuad.Path)!);
        var go = tile.transform.Find(visual)!.gameObject;
        // Inactive renderers must be included because the visuals start hidden; without them the
        // list would be empty and the centre case would pass unproved. Child renderers bring in a
        // crossing's lower pass. The points are raw mesh coordinates, with no transform applied.
        var points = go.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .SelectMany(r => Enumerable.Range(0, r.mesh!.VertexCount).Select(i => r.mesh.Positions[i])).ToList();
        // Where each side's edge is, and which coordinate runs along it.
        var edges = new Dictionary<char, Func<Vector3, (float across, float along)>>
        {
            ['T'] = p => (p.Z - 0.5f, p.X), ['R'] = p => (p.X - 0.5f, p.Z),
            ['B'] = p => (p.Z + 0.5f, p.X), ['L'] = p => (p.X + 0.5f, p.Z),
        };
        foreach (var (side, edge) in edges)
        {
            // The across value is the signed distance from the edge, so points on that side are
            // those where it is almost zero.
            var on = points.Select(edge).Where(e => MathF.Abs(e.across) < 1e-4f).ToList();
            if (sides.Contains(side))
            {
                // Needed before the next check, since Assert.All passes on an empty list.
                Assert.NotEmpty(on);
                Assert.All(on, e => Assert.True(MathF.Abs(e.along) <= DrawingLook.LineWidth / 2 + 1e-3f, $"{visual} meets {side} off its middle"));
            }
            else Assert.True(on.Count == 0, $"{visual} reaches side {side}");
        }
    }

    /// <summary>
    /// Outer cell centres plus half a cell give the limits: x from -110 - 5 = -115 to 100 + 5 =
    /// 105, and z from -125 to 115. Each limit is probed 0.1 inside and 0.1 outside.
    /// </summary>
    [Theory]
    [InlineData(-114.9f, 0f, true)]
    [InlineData(104.9f, 0f, true)]
    [InlineData(0f, -124.9f, true)]
    [InlineData(0f, 114.9f, true)]
    [InlineData(-115.1f, 0f, false)]
    [InlineData(105.1f, 0f, false)]
    [InlineData(0f, -125.1f, false)]
    [InlineData(0f, 115.1f, false)]
    public void The_drawing_floor_covers_exactly_the_grid_and_stays_while_the_tiles_are_hidden(float x, float z, bool hit)
    {
        // The rig's usual ground is on the drawing layer too and reaches beyond the grid, so it
        // would answer the rays meant to miss.
        using var rig = new GameSceneRig(withGround: false);
        rig.Drawing.TouchDisable();
        rig.Frame();
        Assert.False(rig.Drawing.Stage!.activeInHierarchy);
        var down = (new Vector3(x, 50, z), -Vector3.UnitY);
        Assert.Equal(hit, ScreenPoint.Cast(rig.World, down, RouteDrawing.DrawingLayer, false, out var info));
        if (hit) Assert.True(info.point.Y < 0, "the drawing floor lies under the ground");
    }

    /// <summary>
    /// One case for each direction: +x, -x, +z and -z.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 0)]
    [InlineData(2, 5, 1, 5)]
    [InlineData(-3, 0, -3, 1)]
    [InlineData(4, -2, 4, -3)]
    public void The_guide_points_from_its_cell_towards_the_next(int x1, int z1, int x2, int z2)
    {
        using var rig = new GameSceneRig();
        rig.Drawing.ShowDotLine(new GridPoint(x1, z1), new GridPoint(x2, z2));
        var t = rig.Drawing.DotLine!.transform;
        // The two cells must differ, as a zero vector cannot be normalised.
        var towards = Vector3.Normalize(new Vector3(x2 - x1, 0, z2 - z1));
        // The guide extends along its own +x axis, so its right vector is what has to face the
        // next cell.
        Assert.True(Vector3.Distance(towards, t.right) < 1e-4f, $"+x is {t.right}, wanted {towards}");
        Assert.Equal(new Vector3(10 * x1, RouteDrawing.DotLineHeight, 10 * z1), t.position);
    }

    [Fact]
    public void Window_points_are_y_down_and_lens_points_y_up()
    {
        var size = new Vector2(1280, 720);
        Assert.Equal(new Vector2(100, 720), ScreenPoint.WindowToLens(new Vector2(100, 0), size));
        Assert.Equal(new Vector2(100, 620), ScreenPoint.WindowToLens(new Vector2(100, 100), size));
        var p = new Vector2(333, 222);
        Assert.Equal(p, ScreenPoint.LensToWindow(ScreenPoint.WindowToLens(p, size), size));

        // Seen from above, up and left in the window lie towards +z and -x.
        using var rig = new GameSceneRig();
        // This is 200 pixels left of and above the middle of a 1280 by 720 window; the hit passes
        // 50 units on each axis once a pixel spans more than 0.25 units.
        var upLeft = new Vector2(440, 160);
        Assert.True(ScreenPoint.Cast(rig.World, ScreenPoint.RayThroughWindowPoint(rig.Camera.Camera, upLeft, size),
            RouteDrawing.DrawingLayer, false, out var hit));
        Assert.True(hit.point.X < -50 && hit.point.Z > 50, hit.point.ToString());
        // Projecting the hit back must return the starting pixel, so ray and projection have to
        // agree on the y flip.
        Assert.True(Vector2.Distance(upLeft, rig.WindowPointOf(hit.point)) < 0.01f);
    }
}
