/*
 * Tests a set whose falling bar passes the chain to a sliding block, which then sets off the exit
 * cell. The first test follows the Live tag from bar to block, the next measures the block at the
 * exit line, and the last two check that the exit's domino row falls and that disturbed runs still
 * arrive. Each run gets its own rig from StraightRunTrials, with the feeder at index 0 and the set
 * from index 1.
 */
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Straight.TrianglePush;

public class TrianglePushTests
{
    private const string Name = "TrianglePush";

    [Fact]
    public void The_falling_bar_carries_the_chain_to_the_block_which_takes_it_from_the_bar()
    {
        using var rig = StraightRunTrials.Lay(Name, 2, StraightRunTrials.Domino, StraightRunTrials.Domino, Direction.Bottom);
        var push = rig.Entries[1].Root.GetComponentInChildren<global::Quellix.TrianglePush>()!;
        var block = rig.Entries[1].Root.GetComponentInChildren<global::Quellix.TrianglePush2>()!;
        // Stepping stops as soon as the bar turns Live, which leaves time to see that the block
        // has not yet been tagged.
        rig.RunUntil(() => push.Bar!.CompareTag(Tags.Live), StraightRunTrials.TimeoutSeconds);
        Assert.Equal(Tags.Untagged, block.tag);
        Assert.True(rig.RunUntil(() => block.CompareTag(Tags.Live), 5f), "the bar never reached the block");
        // The tag moves rather than being copied, so the bar must have lost it once the block is
        // Live.
        Assert.Equal(Tags.Untagged, push.Bar!.tag);
        Assert.True(rig.RunUntilLastReached(StraightRunTrials.TimeoutSeconds));
    }

    [Theory]
    [InlineData(1, StraightRunTrials.Domino)]
    [InlineData(2, StraightRunTrials.BallOnRail)]
    [InlineData(3, StraightRunTrials.Domino)]
    public void The_block_slides_over_the_runs_exit_edge_low_and_straight(int length, string exit)
    {
        var (x, reached) = StraightRunTrials.ExitOf(Name, length, StraightRunTrials.Domino, exit);
        Assert.True(reached);
        Assert.InRange(x!.Value.Speed, HandOver.BallExitSpeedMin, HandOver.BallExitSpeedMax);
        Assert.InRange(x.Value.HeadingErrorDeg, 0, TrialResult.ExitHeadingToleranceDeg);
        Assert.InRange(x.Value.Height, 0, TrialResult.ExitHeightMax);
    }

    /// <summary>The block must tip the next domino forwards into its row, not kick its foot out so it falls back.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_row_after_it_falls_to_its_end(int length)
    {
        foreach (var heading in new[] { Direction.Right, Direction.Top, Direction.Left, Direction.Bottom })
        {
            using var rig = StraightRunTrials.Lay(Name, length, StraightRunTrials.Domino, StraightRunTrials.Domino, heading);
            Assert.True(rig.RunUntilLastReached(StraightRunTrials.TimeoutSeconds), $"length {length} heading {heading.StoredName()}: the exit was never reached");
            // The run above ends when the exit cell is reached, so its row needs these 4 seconds
            // to finish falling.
            rig.RunFor(4f);
            // An upright domino has up.Y of 1; below 0.7 it leans by more than about 45 degrees,
            // whichever way it fell.
            var last = rig.Entries[^1].Root.GetComponentsInChildren<global::Quellix.Domino>().Last();
            Assert.True(last.transform.up.Y < 0.7f, $"length {length} heading {heading.StoredName()}: the exit's last domino stands at {last.transform.up}");
        }
    }

    /// <summary>
    /// Seeds pick the cases: with three tried lengths, seed 5 takes the longest, heading Top, after
    /// BallOnRail and before Domino.
    /// </summary>
    [Fact]
    public void The_run_carries_the_chain_when_placed_a_little_off_and_struck_unevenly()
        => Assert.Empty(StraightRunTrials.DisturbedFailures(Name, StraightRunTrials.TriedLengths(Name)));
}
