/*
 * Tests the slope ball piece, whose board stretches with the length of the run. Its layout is
 * checked against the cell edges, and the ball is then followed down the board in the piece's own
 * coordinates, so where the run stands in the world does not matter. Release, exit and disturbed
 * placing go through the shared checks.
 */
using Quellix;
using Quellix.Engine;
using Quellix.Engine.Physics;

namespace Quellix.Tests.sets.Straight.SlopeBall;

public class SlopeBallTests
{
    [Fact]
    public void The_ball_waits_behind_its_stopper_until_the_live_object_strikes_once()
        => StopperBallChecks.StruckOnceByTheLiveObjectOnly<Quellix.SlopeBall>("Gimmick/Straight/SlopeBall");

    [Theory]
    [InlineData(4)]
    [InlineData(9)]
    [InlineData(16)]
    public void The_slope_runs_from_the_first_cell_down_into_the_last_cell_of_the_run(int length)
    {
        using var run = new StraightRun("SlopeBall", length);
        run.Rig.World.Step(ChainRig.FrameSeconds);
        run.Rig.World.Step(ChainRig.FrameSeconds);
        Assert.Equal(length, run.Set[0].Root.GetComponent<SlopeBallRun>()!.Cells);
        var slope = run.Set[0].Root.transform.Find("Track/Slope")!;
        // The board's end is its centre plus half the collider's length. For length 4 it must lie
        // past the start of the fourth cell, three cells on from the first, and short of that
        // cell's exit edge.
        float halfLength = slope.gameObject.GetComponent<BoxCollider>()!.size.X / 2;
        float lastCellStart = HandOver.EntryEdge + (length - 1) * HandOver.Cell;
        Assert.True(slope.localPosition.X + halfLength > lastCellStart, "the slope ends before the run's last cell");
        Assert.True(slope.localPosition.X + halfLength < HandOver.ExitEdge + (length - 1) * HandOver.Cell, "the slope runs into the next set");
    }

    [Theory]
    [InlineData(4)]
    [InlineData(9)]
    [InlineData(16)]
    public void The_ball_rides_the_slope_to_the_last_cell_and_leaves_within_the_window(int length)
    {
        using var run = new StraightRun("SlopeBall", length);
        var ball = StopperBallChecks.Find(run.Set[0].Root, "Ball");
        var root = run.Set[0].Root.transform;
        float footX = SlopeBallSet.FootX(length);
        // From the knee to the foot the ball rides the board: never off it, above it or beside it.
        float worstGap = 0, worstSide = 0;
        Assert.True(run.Rig.RunUntil(() =>
        {
            var at = root.InverseTransformPoint(ball.transform.position);
            // Half a unit is left out at the knee and at the foot, where the ball passes over a
            // bend and the straight line of the board does not describe its path.
            if (at.X > SlopeBallSet.KneeX + 0.5f && at.X < footX - 0.5f)
            {
                float top = StopperBallParts.SlopeTop(SlopeBallSet.KneeX, SlopeBallSet.KneeY, footX, 0, at.X);
                // The gap is measured straight up, while a ball on a slope touches it at a slant
                // and so sits slightly more than one radius above the line. The 0.05 limit has to
                // cover that too.
                worstGap = MathF.Max(worstGap, MathF.Abs(at.Y - HandOver.BallRadius - top));
                worstSide = MathF.Max(worstSide, MathF.Abs(at.Z));
            }
            return at.X > footX;
        }, run.TimeoutSeconds), "the ball never reached the foot of the slope");
        Assert.True(worstGap < 0.05f, $"the ball left the board by {worstGap}");
        Assert.True(worstSide < HandOver.RailInnerWidth / 2, $"the ball strayed {worstSide} to the side");
        // Takes only the name and length, not the run above, which was stopped at the foot of the
        // slope before any exit.
        StopperBallChecks.LeavesWithinTheHandOverWindow("SlopeBall", length);
    }

    [Fact]
    public void Placed_a_little_off_and_fed_unevenly_it_still_carries_the_chain()
        => Assert.Empty(StraightRun.DisturbedFailures("SlopeBall"));
}
