/*
 * Tests the route rules on RouteDrawing alone, with no scene, camera or input. Routes and paths
 * are written as cell lists, CalcFromTo fills in the side each point is entered and left by, and
 * Check then judges the path against the stored route. The L-path functions are static and tested
 * on their coordinates only.
 */
namespace Quellix.Tests.drawing;

/// <summary>The crossing rules and the L-shaped paths, on routes laid out by hand.</summary>
public class RouteRuleTests
{
    private static List<GridPoint> Points(params (int x, int z)[] cells) => cells.Select(c => new GridPoint(c.x, c.z)).ToList();

    /// <summary>A controller holding <paramref name="route"/> with its sides worked out, and the path from its end with its sides.</summary>
    private static (RouteDrawing, List<GridPoint>) Extend((int, int)[] route, (int, int)[] path)
    {
        // The order matters: the route's sides are worked out first with nothing before it, then
        // the path's with the route's last point as predecessor, so the path's first cell knows
        // which side it is entered from.
        var tc = new RouteDrawing { EnablePoints = Points(route) };
        RouteDrawing.CalcFromTo(null, tc.EnablePoints);
        var p = Points(path);
        RouteDrawing.CalcFromTo(tc.EnablePoints[^1], p);
        return (tc, p);
    }

    /// <summary>
    /// In the allowed crossing, the route passes (1, 0) from left to right and ends on (1, 1); the
    /// path then enters (1, 0) from the top and leaves at the bottom. Stopping or turning there is
    /// refused.
    /// </summary>
    public static TheoryData<string, (int x, int z)[], (int x, int z)[], bool> Cases => new()
    {
        { "fresh cells", [(0, 0), (1, 0)], [(2, 0), (2, 1)], true },
        { "straight across an earlier straight at a right angle",
            [(0, 0), (1, 0), (2, 0), (2, 1), (1, 1)], [(1, 0), (1, -1)], true },
        { "ending inside the earlier straight",
            [(0, 0), (1, 0), (2, 0), (2, 1), (1, 1)], [(1, 0)], false },
        { "turning inside the earlier straight",
            [(0, 0), (1, 0), (2, 0), (2, 1), (1, 1)], [(1, 0), (0, 0)], false },
        { "across a curve of the route",
            [(0, 0), (1, 0), (1, 1), (0, 1), (0, 2), (1, 2), (2, 2), (2, 1)], [(1, 1), (0, 1)], false },
        { "across the route's first cell",
            [(0, 0), (1, 0), (1, 1), (0, 1), (-1, 1), (-1, 0)], [(0, 0), (1, 0)], false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Check_allows_only_straight_right_angle_crossings_at_most_once_per_cell(string _, (int x, int z)[] route, (int x, int z)[] path, bool allowed)
    {
        var (tc, points) = Extend(route, path);
        Assert.Equal(allowed, tc.Check(points));
    }

    private static readonly (int, int)[] StraightRun = [(0, 0), (1, 0), (2, 0), (3, 0)];
    /// <summary>
    /// Visits (1, 0) twice, at indices 1 and 5, so the cell is already used up.
    /// </summary>
    private static readonly (int, int)[] CrossedOnce = [(0, 0), (1, 0), (2, 0), (2, 1), (1, 1), (1, 0), (1, -1)];

    public static TheoryData<(int x, int z)[], Direction, Direction, bool> HandSetVisits => new()
    {
        { StraightRun, Direction.Right, Direction.Left, false }, // along the earlier pass
        { StraightRun, Direction.Top, Direction.Bottom, true },  // across it
        { CrossedOnce, Direction.Right, Direction.Left, false }, // a third visit, whatever its sides
        { CrossedOnce, Direction.Top, Direction.Bottom, false },
    };

    /// <summary>The walk itself, with the new visit's sides set by hand: no drawn route can reach these cells without failing earlier.</summary>
    [Theory]
    [MemberData(nameof(HandSetVisits))]
    public void A_second_visit_must_cross_and_there_is_no_third((int x, int z)[] route, Direction from, Direction to, bool allowed)
    {
        var tc = new RouteDrawing { EnablePoints = Points(route) };
        RouteDrawing.CalcFromTo(null, tc.EnablePoints);
        var visit = Points((1, 0));
        // Set by hand in place of CalcFromTo, which would derive the sides from neighbours; this
        // lone point has none.
        visit[0].Fromto = new FromTo(from, to);
        Assert.Equal(allowed, tc.Check(visit));
    }

    /// <summary>
    /// From (0, 0) to (2, 3), x first takes two x steps and then three z steps, five cells in all.
    /// Equal start and target give an empty path.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2, 3, true, "(1,0) (2,0) (2,1) (2,2) (2,3)")]
    [InlineData(0, 0, 2, 3, false, "(0,1) (0,2) (0,3) (1,3) (2,3)")]
    [InlineData(0, 0, -1, -1, true, "(-1,0) (-1,-1)")]
    [InlineData(0, 0, 0, -2, true, "(0,-1) (0,-2)")]
    [InlineData(3, 3, 3, 3, true, "")]
    public void The_L_paths_leave_out_the_start_and_end_on_the_target(int x1, int z1, int x2, int z2, bool xFirst, string expected)
    {
        var a = new GridPoint(x1, z1);
        var b = new GridPoint(x2, z2);
        var path = xFirst ? RouteDrawing.CalcLine(a, b) : RouteDrawing.CalcLine2(a, b);
        Assert.Equal(expected, string.Join(" ", path));
    }

    [Fact]
    public void A_path_stops_after_1001_steps()
    {
        // The target lies 5000 cells away, so the path is cut off before it; callers cannot assume
        // that a very long path ends on its target.
        var path = RouteDrawing.CalcLine(new GridPoint(0, 0), new GridPoint(5000, 0));
        Assert.Equal(RouteDrawing.LineStepLimit, path.Count);
    }
}
