using Quellix;

namespace Quellix.Tests.sets.Straight.BookOnBall;

public class BookOnBallTests
{
    [Theory]
    [InlineData("Gimmick/Straight/BookOnBall_1")]
    [InlineData("Gimmick/Straight/BookOnBall_3")]
    public void The_ball_waits_behind_its_stopper_until_the_live_object_strikes_once(string path)
        => StopperBallChecks.StruckOnceByTheLiveObjectOnly<Quellix.BookOnBall>(path);

    [Theory]
    [InlineData(5)]
    [InlineData(11)]
    [InlineData(16)]
    public void The_ball_crosses_the_bookend_and_road_cells_and_leaves_within_the_window(int length)
        => StopperBallChecks.LeavesWithinTheHandOverWindow("BookOnBall", length);

    [Fact]
    public void Placed_a_little_off_and_fed_unevenly_it_still_carries_the_chain()
        => Assert.Empty(StraightRun.DisturbedFailures("BookOnBall"));
}
