/*
 * Runs ball sets as short chains, from a feeder piece through the set to an exit piece, and checks
 * that the chain gets through. BallChain builds the theory rows and holds the shared assertions;
 * the rail, curve, crank, U-turn and crossing classes each name their templates and forward every
 * row to it. Beyond that, the rail class also times long runs and compares two templates, and the
 * crossing class drives the cell twice through CrossingTrial.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets;

/// <summary>Shared checks of the ball family's chain runs.</summary>
internal static class BallChain
{
    /// <summary>
    /// Both pieces serve as feeder and as exit, so with the four headings one template yields 2 × 2
    /// × 4 = 16 rows.
    /// </summary>
    public static readonly string[] Ends = [BallCourse.Domino, BallCourse.Rail1];
    public static readonly DIRECTION[] Headings = [DIRECTION.RIGHT, DIRECTION.TOP, DIRECTION.LEFT, DIRECTION.BOTTOM];

    /// <summary>Every template × feeder × exit × heading.</summary>
    public static IEnumerable<object[]> Cases(params string[] templates)
        => from t in templates from f in Ends from x in Ends from h in Headings select new object[] { t, f, x, h };

    /// <summary>
    /// Parameters stand in the order in which Cases fills each row: template, feeder, exit,
    /// heading. Reached is asserted first, so a broken chain is reported as such before its times
    /// are read.
    /// </summary>
    public static void AssertCarries(string template, string feeder, string exit, DIRECTION heading)
    {
        var r = ChainTrial.Around(feeder, [template], exit, heading).Run();
        Assert.True(r.Reached, $"the chain did not reach the exit: {r}");
        Assert.True(r.ExitWithinContract, $"the ball left outside the hand-over contract: {r}");
        Assert.Equal(0, r.Errors);
        // Index 0 is the feeder, 1 the template and 2 the exit. Value throws on a null time, so a
        // cell without one fails the test here too.
        var t = r.ReachedAt.Select(x => x!.Value).ToArray();
        // The comparison is strict: two neighbouring cells reached at the same instant count as
        // out of order.
        Assert.True(t[0] < t[1] && t[1] < t[2], $"out of order: {r}");
    }
}

public class BallOnRailChainTests
{
    public static IEnumerable<object[]> Cases => BallChain.Cases(BallCourse.Rail1);

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_straight_rail_hands_over_from_either_feeder_to_either_exit(string template, string feeder, string exit, DIRECTION heading)
        => BallChain.AssertCarries(template, feeder, exit, heading);

    /// <summary>The catalogue's own cell lists, with the odd cell of the length 15 among them.</summary>
    [Theory]
    [InlineData(1, BallCourse.Domino)]
    [InlineData(2, BallCourse.Domino)]
    [InlineData(8, BallCourse.Rail1)]
    [InlineData(15, BallCourse.Domino)]
    [InlineData(16, BallCourse.Domino)]
    [InlineData(16, BallCourse.Rail1)]
    public void A_rail_run_of_any_length_carries_its_ball_to_the_set_after_it(int length, string exit)
    {
        // The utility is asked for the cell list instead of repeating one template, so the test
        // covers the sequence it really returns for that length.
        var cells = GimmickSetUtility.Instance.getGimmickTemplatePaths("BallOnRail", length).ToArray();
        // A list of the wrong length could still carry the ball, and the time limits below would
        // then be scaled to the wrong number of cells.
        Assert.Equal(length, cells.Length);
        var r = ChainTrial.Around(BallCourse.Domino, cells, exit, DIRECTION.TOP).Run();
        Assert.True(r.Passed, r.ToString());
        // One ball crosses the whole run at a steady roll: about 3.5 s a cell.
        double through = r.ReachedAt[^1]!.Value - r.ReachedAt[1]!.Value;
        // The time runs from the first rail cell to the exit, so it covers the whole run without
        // the feeder. One cell may take 3 to 7 s, sixteen cells 48 to 67 s; the fixed 3 s gives
        // short runs some slack.
        Assert.InRange(through, 3.0 * length, 3.0 + 4.0 * length);
    }

    [Fact]
    public void The_winding_cell_of_a_long_run_is_the_plain_following_cell()
    {
        var lib = GameTemplates.Library;
        using var w = new World(new WorldOptions { Templates = lib, Log = Log.Silent() });
        var plain = w.Instantiate(w.Resources.Load("Gimmick/Straight/BallOnRail_2")!);
        var winding = w.Instantiate(w.Resources.Load("Gimmick/Straight/BallOnRail_2WindingBallStart")!);
        // Joins position and size of each box collider into one text, so a different count, order,
        // place or size makes the strings differ. The world is not stepped, so the boxes are
        // compared where the templates put them.
        string Shape(GameObject root) => string.Join(";", root.GetComponentsInChildren<BoxCollider>().Select(c => $"{c.transform.position}{c.size}"));
        Assert.Equal(Shape(plain), Shape(winding));
        Assert.Null(winding.GetComponent<Gimmick>()!.lastObject);
    }
}

public class BallOnRailCurveChainTests
{
    /// <summary>
    /// Two hands with 16 rows each give 32 cases.
    /// </summary>
    public static IEnumerable<object[]> Cases => BallChain.Cases("Gimmick/Curve/BallOnRailCurve_L", "Gimmick/Curve/BallOnRailCurve_R");

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_270_degree_curve_hands_over_from_either_feeder_to_either_exit(string template, string feeder, string exit, DIRECTION heading)
        => BallChain.AssertCarries(template, feeder, exit, heading);
}

public class BallCrankChainTests
{
    public static IEnumerable<object[]> Cases => BallChain.Cases("Gimmick/Crank/BallCrank_LR", "Gimmick/Crank/BallCrank_RL");

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_crank_hands_over_from_either_feeder_to_either_exit(string template, string feeder, string exit, DIRECTION heading)
        => BallChain.AssertCarries(template, feeder, exit, heading);
}

public class BallOnRailUturnChainTests
{
    public static IEnumerable<object[]> Cases => BallChain.Cases("Gimmick/Uturn/BallOnRailUturn_L", "Gimmick/Uturn/BallOnRailUturn_R");

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_U_turn_hands_over_from_either_feeder_to_either_exit(string template, string feeder, string exit, DIRECTION heading)
        => BallChain.AssertCarries(template, feeder, exit, heading);
}

public class BallInterChainTests
{
    /// <summary>
    /// Each pass is treated here as a plain one-cell template, with only its own feeder and exit.
    /// </summary>
    public static IEnumerable<object[]> Cases => BallChain.Cases(CrossingTrial.Bottom, CrossingTrial.Top);

    [Theory]
    [MemberData(nameof(Cases))]
    public void Either_pass_of_the_crossing_hands_over_on_its_own(string template, string feeder, string exit, DIRECTION heading)
        => BallChain.AssertCarries(template, feeder, exit, heading);

    [Theory]
    [InlineData(BallCourse.Domino, true)]
    [InlineData(BallCourse.Domino, false)]
    [InlineData(BallCourse.Rail1, true)]
    [InlineData(BallCourse.Rail1, false)]
    public void The_book_course_passes_the_crossing_twice(string feeder, bool clockwise)
    {
        var r = CrossingTrial.RunBook(feeder, feeder, clockwise);
        Assert.True(r.Passed, r.ToString());
        // Looks at each time separately, so a cell that was passed over shows up even when the end
        // of the course was reached.
        Assert.All(r.ReachedAt, t => Assert.NotNull(t));
    }

    /// <summary>Soon after: the other pass arrives while the first ball may still roll; long after: the first ball has long stopped.</summary>
    [Theory]
    [InlineData(true, 3f)]
    [InlineData(true, 8f)]
    [InlineData(true, 60f)]
    [InlineData(false, 3f)]
    [InlineData(false, 60f)]
    public void Both_passes_carry_the_chain_whichever_runs_first_and_however_long_after(bool bottomFirst, float delaySeconds)
    {
        var r = CrossingTrial.RunTwoPasses(BallCourse.Domino, BallCourse.Domino, bottomFirst, delaySeconds);
        Assert.True(r.CentreClear, $"a pass left something in the centre: {r}");
        Assert.True(r.Passed, r.ToString());
        // A null time makes this comparison false, so the assertion also fails when that cell was
        // never reached.
        Assert.True(r.ReachedAt[4] >= delaySeconds, r.ToString());
    }
}
