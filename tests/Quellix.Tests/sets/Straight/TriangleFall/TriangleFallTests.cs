/*
 * Tests a one-cell set that, once struck, destroys its stopper, tilts a board and frees a block to
 * slide into the exit cell. StraightRunTrials lays the cells and steps the world; the tests then
 * read the parts' state, how the block crossed the exit line, or the list of failed disturbed
 * runs.
 */
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Straight.TriangleFall;

public class TriangleFallTests
{
    private const string Name = "TriangleFall";

    [Fact]
    public void The_struck_set_drops_its_prop_tilts_the_board_to_the_tables_angle_and_lets_the_block_go()
    {
        using var rig = StraightRunTrials.Lay(Name, 1, StraightRunTrials.BallOnRail, StraightRunTrials.Domino, Direction.Left);
        var b = rig.Entries[1].Root.GetComponentInChildren<global::Quellix.TriangleFall>()!;
        // The parts are fetched before the run because the stopper is destroyed during it.
        var (stopper, point, triangle) = (b.Stopper!, b.Point!, b.Triangle!);
        // The extra 0.1 seconds puts the checks after the end of the tilt.
        StraightRunTrials.RunPastStrike(rig, global::Quellix.TriangleFall.TiltSeconds + 0.1f);
        Assert.True(stopper.isDestroyed);
        // Euler angles read back in the range 0 to 360, so a tilt of -20 would appear as 340, and
        // subtracting 360 restores the sign.
        Assert.Equal(global::Quellix.TriangleFall.TiltZ, point.transform.localEulerAngles.Z - 360f, 1);
        Assert.False(triangle.GetComponent<Rigidbody>()!.isKinematic);
        Assert.True(rig.RunUntilLastReached(StraightRunTrials.TimeoutSeconds));
    }

    [Theory]
    [InlineData(StraightRunTrials.Domino)]
    [InlineData(StraightRunTrials.BallOnRail)]
    public void The_block_slides_over_the_exit_edge_low_and_straight_at_a_speed_the_next_entry_takes(string exit)
    {
        var (x, reached) = StraightRunTrials.ExitOf(Name, 1, StraightRunTrials.Domino, exit);
        Assert.True(reached);
        var c = x!.Value;
        Assert.InRange(c.Speed, 1.0f, 5.5f);
        Assert.InRange(c.HeadingErrorDeg, 0, TrialResult.ExitHeadingToleranceDeg);
        Assert.InRange(c.Height, 0, HandOver.TriggerHeight);
    }

    [Fact]
    public void The_set_carries_the_chain_when_placed_a_little_off_and_struck_unevenly()
        => Assert.Empty(StraightRunTrials.DisturbedFailures(Name, StraightRunTrials.TriedLengths(Name)));
}
