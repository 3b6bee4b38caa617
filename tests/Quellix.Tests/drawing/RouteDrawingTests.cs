using System.Numerics;
using Quellix.Engine;
using Quellix.Tests.game;

namespace Quellix.Tests.drawing;

/// <summary>The route follows a simulated finger through the interface, the camera's ray and the drawing floor.</summary>
public class RouteDrawingTests
{
    private const string ExtendSound = "se_extendLine";

    [Fact]
    public void A_tap_gives_a_one_point_route_without_a_mark_with_undo_but_no_fix()
    {
        using var rig = new GameSceneRig();
        rig.Stroke((3, -2));
        Assert.Equal([(3, -2)], rig.Route);
        Assert.Empty(rig.Drawing.EnableIndexHistory);
        Assert.Equal((true, false, true), rig.Hud.WriteButtons);
        rig.Frame();
        Assert.Equal("connect_Center", rig.Tile(3, -2).CurrentVisual?.name);
        Assert.Equal(0, rig.Played(ExtendSound)); // the first point is no extension
    }

    public static TheoryData<(int x, int z)[], (int x, int z)[]> DiagonalCases => new()
    {
        // x first when it passes
        { [(0, 0)], [(0, 0), (1, 0), (1, 1)] },
        // (1, 0) already holds a curve, so the x-first path would turn inside it: z first instead
        { [(1, -1), (1, 0), (0, 0)], [(1, -1), (1, 0), (0, 0), (0, 1), (1, 1)] },
    };

    [Theory]
    [MemberData(nameof(DiagonalCases))]
    public void A_diagonal_step_in_one_frame_goes_round_the_corner(
        (int x, int z)[] before, (int x, int z)[] expected)
    {
        using var rig = new GameSceneRig();
        rig.Press(rig.FingerOnCell(before[0].x, before[0].z));
        foreach (var c in before.Skip(1)) rig.MoveTo(rig.FingerOnCell(c.x, c.z));
        int sounds = rig.Played(ExtendSound);
        rig.MoveTo(rig.FingerOnCell(1, 1));
        Assert.Equal(expected, rig.Route);
        Assert.Equal(sounds + 1, rig.Played(ExtendSound)); // one extension, one sound
    }

    /// <summary>Route (0,0) (1,0) (2,0) (2,1) (1,1), finger still down on (1,1).</summary>
    private static GameSceneRig RouteBesideItsOwnStraight()
    {
        var rig = new GameSceneRig();
        rig.Press(rig.FingerOnCell(0, 0));
        foreach (var (x, z) in new[] { (1, 0), (2, 0), (2, 1), (1, 1) }) rig.MoveTo(rig.FingerOnCell(x, z));
        return rig;
    }

    [Fact]
    public void The_route_crosses_its_own_straight_only_when_carried_straight_through()
    {
        using var rig = RouteBesideItsOwnStraight();
        var route = rig.Route.ToList();

        // Into (1, 0) from above and stopping there: TOP to the route's end is no straight pass.
        rig.MoveTo(rig.FingerOnCell(1, 0));
        Assert.Equal(route, rig.Route);
        var guide = rig.Drawing.DotLine!;
        Assert.True(guide.activeSelf);
        Assert.Equal(new Vector3(10, RouteDrawing.DotLineHeight, 10), guide.transform.position);
        AssertNear(new Vector3(0, 0, -1), guide.transform.right); // from (1,1) towards (1,0)

        // On to (1, -1): carried from TOP to BOTTOM across the earlier LEFT-RIGHT pass.
        rig.MoveTo(rig.FingerOnCell(1, -1));
        Assert.Equal([.. route, (1, 0), (1, -1)], rig.Route);
        Assert.False(guide.activeSelf);
        rig.Frame();
        var crossed = rig.Tile(1, 0);
        Assert.Equal(2, crossed.FromToCount);
        Assert.Equal("intersection2_2", crossed.CurrentVisual?.name);
        rig.Release();
        Assert.False(guide.activeSelf);
    }

    [Fact]
    public void Retracing_from_beyond_a_crossing_into_it_removes_both_cells()
    {
        using var rig = RouteBesideItsOwnStraight();
        rig.MoveTo(rig.FingerOnCell(1, -1));
        rig.MoveTo(rig.FingerOnCell(1, 0));
        Assert.Equal([(0, 0), (1, 0), (2, 0), (2, 1), (1, 1)], rig.Route);
        rig.Frame();
        Assert.Equal("straight_LeftRight", rig.Tile(1, 0).CurrentVisual?.name);
        Assert.Equal("connect_RightCenter", rig.Tile(1, 1).CurrentVisual?.name); // the route ends again where it came in from (2, 1)
    }

    [Fact]
    public void Undo_goes_back_to_the_mark_before_the_last_then_clears_everything()
    {
        using var rig = new GameSceneRig();
        rig.Stroke([.. Enumerable.Range(0, 6).Select(x => (x, 0))]);
        // The second stroke starts two cells on: its first cell is joined to the route's end.
        rig.Stroke((7, 0), (8, 0), (9, 0));
        Assert.Equal(10, rig.Route.Count);
        Assert.Equal([5, 9], rig.Drawing.EnableIndexHistory);

        rig.Drawing.DoUndo();
        Assert.Equal([.. Enumerable.Range(0, 6).Select(x => (x, 0))], rig.Route);
        Assert.Equal([5], rig.Drawing.EnableIndexHistory);
        Assert.Equal((true, true, true), rig.Hud.WriteButtons);
        Assert.True(rig.Hud.Finger!.Value.display);
        AssertNear(rig.WindowPointOf(new Vector3(50, 0, 0)), rig.Hud.Finger.Value.position, 0.5f);

        rig.Drawing.DoUndo();
        Assert.Empty(rig.Route);
        Assert.Empty(rig.Drawing.EnableIndexHistory);
        Assert.Null(rig.Drawing.LastGridPoint);
        Assert.Equal((false, false, true), rig.Hud.WriteButtons);
        Assert.Equal((false, RouteDrawing.HiddenHintPosition), rig.Hud.Finger);
    }

    [Fact]
    public void Fixing_a_one_point_route_returns_to_drawing_with_an_empty_route()
    {
        using var rig = new GameSceneRig();
        rig.Stroke((0, 0));
        rig.Drawing.DoFix();
        Assert.Equal(ControllerState.Write, rig.Game.State);
        Assert.Empty(rig.Route);
        Assert.True(rig.Drawing.Stage!.activeSelf);
        Assert.Same(rig.Drawing, rig.World.Ui().Root.TouchReceiver);
        Assert.Equal((false, RouteDrawing.HiddenHintPosition), rig.Hud.Finger);
        Assert.Equal((false, false, true), rig.Hud.WriteButtons);
        // Drawing goes on as before.
        rig.Stroke((2, 2), (3, 2));
        Assert.Equal([(2, 2), (3, 2)], rig.Route);
    }

    [Theory]
    [InlineData(10, 11, true)]
    [InlineData(-11, -12, true)]
    [InlineData(11, 0, false)]
    [InlineData(-12, 0, false)]
    [InlineData(0, 12, false)]
    [InlineData(0, -13, false)]
    public void Hits_on_ground_beyond_the_grid_are_ignored(int x, int z, bool drawn)
    {
        using var rig = new GameSceneRig(); // its ground, on the drawing layer, reaches far beyond the grid
        rig.Stroke((x, z));
        Assert.Equal(drawn ? [(x, z)] : [], rig.Route);
    }

    [Theory]
    [InlineData(1f, 1)]
    [InlineData(3f, 2)]
    public void The_drawing_point_lies_20_density_pixels_above_the_finger(float density, int expectedZ)
    {
        using var rig = new GameSceneRig();
        rig.World.Session().Platform = new PlatformUtility(new DesktopPlatform(density: () => density), new DesktopSettings());
        // At 233 units a pixel spans about 0.37 units: 20 px up is 7.5 units towards +z, 60 px is 22.4.
        const int fingerId = 1001;
        rig.Input.Press(rig.WindowPointOf(Vector3.Zero), fingerId);
        rig.Frame();
        Assert.Equal([(0, expectedZ)], rig.Route);
    }

    [Fact]
    public void A_second_finger_stops_the_stroke_and_zooms_the_camera()
    {
        using var rig = new GameSceneRig();
        rig.Input.Press(new Vector2(600, 360), 0).Press(new Vector2(700, 360), 1);
        rig.Frame();
        Assert.True(rig.Drawing.IsPinch);
        float before = rig.Camera.WantedDistance;
        rig.Input.Move(new Vector2(710, 360), 1);
        rig.Frame();
        // Fingers 10 px further apart: (100 - 110) x 0.9 x the camera's 0.2.
        Assert.Equal(before - 1.8f, rig.Camera.WantedDistance, 3);
        Assert.Empty(rig.Route);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
        => Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    private static void AssertNear(Vector2 expected, Vector2 actual, float tolerance)
        => Assert.True(Vector2.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
