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

    [Theory]
    [InlineData(5, 3)]
    [InlineData(7, 3)]
    [InlineData(11, 6)]
    [InlineData(16, 9)]
    public void The_book_ramps_run_to_the_last_cell_of_the_mechanism_and_the_ball_leaves_within_the_window(int length, int cells)
    {
        using (var run = new StraightRun("BookOnBall", length))
        {
            var ramps = StopperBallChecks.Tree(run.Set[0].Root).Where(g => g.name.StartsWith("Ramp", StringComparison.Ordinal)).ToList();
            float lastCellStart = HandOver.EntryEdge + (cells - 1) * HandOver.Cell;
            Assert.True(ramps.Count >= cells, $"only {ramps.Count} ramps over {cells} cells");
            Assert.Contains(ramps, r => r.transform.localPosition.X > lastCellStart);
        }
        StopperBallChecks.LeavesWithinTheHandOverWindow("BookOnBall", length);
    }

    [Fact]
    public void Placed_a_little_off_and_fed_unevenly_it_still_carries_the_chain()
        => Assert.Empty(StraightRun.DisturbedFailures("BookOnBall"));
}
