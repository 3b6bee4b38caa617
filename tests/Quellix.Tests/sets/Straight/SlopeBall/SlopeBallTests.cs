using Quellix;

namespace Quellix.Tests.sets.Straight.SlopeBall;

public class SlopeBallTests
{
    [Fact]
    public void The_ball_waits_behind_its_stopper_until_the_live_object_strikes_once()
        => StopperBallChecks.StruckOnceByTheLiveObjectOnly<Quellix.SlopeBall>("Gimmick/Straight/SlopeBall");

    [Theory]
    [InlineData(4)]
    [InlineData(16)]
    public void The_ball_rolls_over_every_empty_cell_and_leaves_within_the_window(int length)
        => StopperBallChecks.LeavesWithinTheHandOverWindow("SlopeBall", length);

    [Fact]
    public void Placed_a_little_off_and_fed_unevenly_it_still_carries_the_chain()
        => Assert.Empty(StraightRun.DisturbedFailures("SlopeBall"));
}
