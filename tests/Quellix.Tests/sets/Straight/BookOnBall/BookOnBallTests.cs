/*
 * Checks the ball that rolls down a line of book ramps: its release by a strike, the extent of the
 * ramps, its zigzag path and its hand-over. StopperBallChecks holds the checks shared with other
 * stopper sets, and StraightRun lays the run, whose set is inspected in the root's local frame.
 */
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Straight.BookOnBall;

public class BookOnBallTests
{
    [Theory]
    [InlineData("Gimmick/Straight/BookOnBall_1")]
    [InlineData("Gimmick/Straight/BookOnBall_3")]
    public void The_ball_waits_behind_its_stopper_until_the_live_object_strikes_once(string path)
        => StopperBallChecks.StruckOnceByTheLiveObjectOnly<Quellix.BookOnBall>(path);

    /// <summary>
    /// The second figure is the number of cells the mechanism fills, which is less than the run's
    /// length.
    /// </summary>
    [Theory]
    [InlineData(5, 3)]
    [InlineData(7, 3)]
    [InlineData(11, 6)]
    [InlineData(16, 9)]
    public void The_book_ramps_run_to_the_last_cell_of_the_mechanism_and_the_ball_leaves_within_the_window(int length, int cells)
    {
        // The block disposes this run before the shared check below is called.
        using (var run = new StraightRun("BookOnBall", length))
        {
            var ramps = StopperBallChecks.Tree(run.Set[0].Root).Where(g => g.name.StartsWith("Ramp", StringComparison.Ordinal)).ToList();
            // For 3 cells this lies two cells past the entry edge, so some ramp must begin inside
            // the third.
            float lastCellStart = HandOver.EntryEdge + (cells - 1) * HandOver.Cell;
            Assert.True(ramps.Count >= cells, $"only {ramps.Count} ramps over {cells} cells");
            Assert.Contains(ramps, r => r.transform.localPosition.X > lastCellStart);
        }
        StopperBallChecks.LeavesWithinTheHandOverWindow("BookOnBall", length);
    }

    [Theory]
    [InlineData(5, 3)]
    [InlineData(16, 9)]
    public void The_ball_zigzags_from_side_to_side_down_the_books_to_the_floor(int length, int cells)
    {
        using var run = new StraightRun("BookOnBall", length);
        var ball = StopperBallChecks.Find(run.Set[0].Root, "Ball");
        var root = run.Set[0].Root.transform;
        // Side 0 means that no side has been taken yet, so the first swing sets it without
        // counting as a switch.
        int side = 0, switches = 0;
        float lowestBeforeEnd = float.MaxValue;
        // Half a cell before the ramps end, so the final drop to the floor stays out of the height
        // check.
        float zigEnd = HandOver.ExitEdge + (cells - 1) * HandOver.Cell - BookOnBallSet.RampEndMargin - HandOver.Cell / 2;
        Assert.True(run.Rig.RunUntil(() =>
        {
            var at = root.InverseTransformPoint(ball.transform.position);
            // Within half the amplitude of the middle the ball counts as on neither side. A path
            // of 1, 0, 0, -1 is therefore one switch, and jitter around the middle adds none.
            int now = at.Z > BookOnBallSet.ZigAmplitude / 2 ? 1 : at.Z < -BookOnBallSet.ZigAmplitude / 2 ? -1 : 0;
            if (now != 0 && now != side) { if (side != 0) switches++; side = now; }
            // Taking off the radius gives the height of the ball's underside, not its centre.
            if (at.X > 0 && at.X < zigEnd) lowestBeforeEnd = MathF.Min(lowestBeforeEnd, at.Y - HandOver.BallRadius);
            return at.X > zigEnd + HandOver.Cell / 2;
        }, run.TimeoutSeconds), "the ball never came to the end of the books");
        // One book to each half cell: the ball goes over to the other side once for each corner.
        Assert.InRange(switches, BookOnBallSet.LegsPerCell * cells - 1, BookOnBallSet.LegsPerCell * cells + 1);
        Assert.True(lowestBeforeEnd > 0.1f, $"the ball was down at the floor ({lowestBeforeEnd}) before the books ended");
    }

    [Fact]
    public void Placed_a_little_off_and_fed_unevenly_it_still_carries_the_chain()
        => Assert.Empty(StraightRun.DisturbedFailures("BookOnBall"));
}
