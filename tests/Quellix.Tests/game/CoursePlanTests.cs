/*
 * Checks how a drawn route is turned into a list of planned sets, and how the same plan is rebuilt
 * from a saved record. Walk turns a string of moves into a route, and FromRoute turns that into
 * sets using a Random and an optional forced theme. Seeds are fixed, so tests can compare names
 * and the number of draws taken.
 */
using static Quellix.PlacedSet;
using static Quellix.Tests.course.CourseFixture;

namespace Quellix.Tests.game;

public class CoursePlanTests
{
    /// <summary>
    /// Each letter is one step, so n moves make n + 1 cells. RRUUU has six: start, a straight of
    /// one, the curve at the turn, a straight of two, and goal. Eighteen moves leave 17 cells
    /// between the ends, shared by two straights.
    /// </summary>
    public static TheoryData<string, string, SetKind[]> Routes => new()
    {
        { "two cells", "R", [SetKind.Start, SetKind.Goal] },
        { "straight, curve, straight", "RRUUU", [SetKind.Start, SetKind.Straight, SetKind.Curve, SetKind.Straight, SetKind.Goal] },
        { "crank then U-turn", "RURRULLL", [SetKind.Start, SetKind.Crank, SetKind.Straight, SetKind.Uturn, SetKind.Straight, SetKind.Goal] },
        { "a long run in two pieces", new string('R', 18), [SetKind.Start, SetKind.Straight, SetKind.Straight, SetKind.Goal] },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void A_route_becomes_its_kinds_of_sets_in_course_order_named_from_one_theme(string what, string moves, SetKind[] kinds)
    {
        foreach (int theme in new[] { 0, 1 })
        {
            var plan = CoursePlan.InCourseOrder(CoursePlan.FromRoute(Walk(0, 0, moves), new Random(7), theme));
            Assert.True(kinds.SequenceEqual(plan.Select(p => p.Type)), what + ": " + string.Join(" ", plan.Select(p => p.Type)));
            // Every cell of the route is covered once, in order.
            Assert.Equal(moves.Length + 1, plan.Sum(p => p.Type switch { SetKind.Straight => p.StraightLength, SetKind.Crank or SetKind.Uturn => 2, _ => 1 }));
            Assert.All(plan.Where(p => p.Type == SetKind.Straight), p => Assert.Equal(SetCatalogue.FirstGsnamesStraight[theme], p.GsName));
        }
    }

    /// <summary>
    /// All three plans start from the same seed. If forcing a theme skipped its draw, the later
    /// draws would shift and the start or goal could get another name.
    /// </summary>
    [Fact]
    public void A_forced_theme_still_takes_its_draw_so_the_start_and_goal_drawn_after_it_stay()
    {
        var route = Walk(0, 0, "RRRR");
        var drawn = CoursePlan.FromRoute(route, new Random(3));
        var forced0 = CoursePlan.FromRoute(route, new Random(3), forcedTheme: 0);
        var forced1 = CoursePlan.FromRoute(route, new Random(3), forcedTheme: 1);
        foreach (var type in new[] { SetKind.Start, SetKind.Goal })
        {
            var name = drawn.Single(p => p.Type == type).GsName;
            Assert.Equal(name, forced0.Single(p => p.Type == type).GsName);
            Assert.Equal(name, forced1.Single(p => p.Type == type).GsName);
        }
        // Shows that the forced theme does take effect, so the equal names above do not come from
        // an ignored argument.
        Assert.NotEqual(forced0.Single(p => p.Type == SetKind.Straight).GsName, forced1.Single(p => p.Type == SetKind.Straight).GsName);
    }

    [Fact]
    public void A_crossing_gets_two_halves_on_one_cell_the_second_pointing_at_the_first()
    {
        // The walk starts at (-3, 0), reaches (0, 0) at index 3 going right, loops round through
        // (2, 1), and comes back to it at index 9 going down.
        var plan = CoursePlan.InCourseOrder(CoursePlan.FromRoute(Walk(-3, 0, "RRRRRULLDDD"), new Random(1), 0));
        var halves = plan.Where(p => p.Type == SetKind.Inter).ToList();
        Assert.Equal(2, halves.Count);
        var (first, second) = (halves[0], halves[1]);
        Assert.Equal((0, 0), (first.X, first.Z));
        Assert.Equal((0, 0), (second.X, second.Z));
        Assert.Equal((3, Direction.Right, false), (first.QuadIdx, first.Dir, first.FirstCurveIsClockwise));
        Assert.Equal((9, Direction.Bottom, true), (second.QuadIdx, second.Dir, second.FirstCurveIsClockwise));
        Assert.Null(first.FirstPass);
        Assert.Same(first, second.FirstPass);
        Assert.All(plan.Where(p => p.Type != SetKind.Inter), p => Assert.Null(p.FirstPass));
    }

    [Fact]
    public void A_record_plans_its_sets_in_its_order_and_links_a_crossing_by_identity()
    {
        var plan = CoursePlan.InCourseOrder(CoursePlan.FromRoute(Walk(-3, 0, "RRRRRULLDDD"), new Random(1), 1));
        var data = new WorldData();
        // Identities start at 100 so that they cannot be mistaken for list positions: the second
        // half must find the first by 103, not by its index.
        foreach (var p in plan)
            data.PlacedSetRecords!.Add(new PlacedSetRecord(100 + p.QuadIdx, (int)p.Type, p.X, p.Z, (int)p.Dir, p.FirstCurveIsClockwise, p.StraightLength,
                p.GsName, p.FirstPass != null, p.FirstPass != null ? 100 + p.FirstPass.QuadIdx : 0));

        var back = CoursePlan.FromRecord(data);
        Assert.Equal(plan.Select(p => (p.Type, p.X, p.Z, p.Dir, p.FirstCurveIsClockwise, p.StraightLength, p.GsName)),
            back.Select(p => (p.Type, p.X, p.Z, p.Dir, p.FirstCurveIsClockwise, p.StraightLength, p.GsName)));
        // A rebuilt plan numbers its sets by position in the record, whereas FromRoute uses the
        // cell's index on the route; that is why QuadIdx is left out of the comparison above.
        Assert.Equal(Enumerable.Range(0, plan.Count), back.Select(p => p.QuadIdx));
        var inter = back.Where(p => p.Type == SetKind.Inter).ToList();
        Assert.Same(inter[0], inter[1].FirstPass);
    }

    [Fact]
    public void A_route_of_one_cell_plans_nothing_and_draws_nothing()
    {
        var random = new Random(5);
        Assert.Empty(CoursePlan.FromRoute(Walk(0, 0, ""), random));
        // The next number matches that of an untouched generator with the same seed, so planning
        // nothing consumed no draw.
        Assert.Equal(new Random(5).Next(), random.Next());
    }
}
