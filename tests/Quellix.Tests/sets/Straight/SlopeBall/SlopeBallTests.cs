using Quellix;
using Quellix.Engine;
using Quellix.Engine.Physics;

namespace Quellix.Tests.sets.Straight.SlopeBall;

public class SlopeBallTests
{
    [Fact]
    public void The_ball_waits_behind_its_stopper_until_the_live_object_strikes_once()
        => StopperBallChecks.StruckOnceByTheLiveObjectOnly<Quellix.SlopeBall>("Gimmick/Straight/SlopeBall");

    [Fact]
    public void The_slope_runs_from_the_first_cell_down_into_the_last_cell_of_the_shortest_run()
    {
        using var run = new StraightRun("SlopeBall", SlopeBallSet.SlopeCells);
        var slope = run.Set[0].Root.transform.Find("Track/Slope")!;
        float halfLength = slope.gameObject.GetComponent<BoxCollider>()!.size.X / 2;
        float lastCellStart = HandOver.EntryEdge + (SlopeBallSet.SlopeCells - 1) * HandOver.Cell;
        Assert.True(slope.localPosition.X + halfLength > lastCellStart, "the slope ends before the run's last cell");
        Assert.True(slope.localPosition.X + halfLength < HandOver.ExitEdge + (SlopeBallSet.SlopeCells - 1) * HandOver.Cell, "the slope runs into the next set");
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(16)]
    public void The_ball_rolls_over_every_empty_cell_and_leaves_within_the_window(int length)
        => StopperBallChecks.LeavesWithinTheHandOverWindow("SlopeBall", length);

    [Fact]
    public void Placed_a_little_off_and_fed_unevenly_it_still_carries_the_chain()
        => Assert.Empty(StraightRun.DisturbedFailures("SlopeBall"));
}
