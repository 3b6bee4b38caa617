/*
 * Tests the rolling can as a stand-alone striker: its crossing of the exit edge must fit the
 * limits set for a ball, its spin must match its speed, and disturbed runs must still carry the
 * chain.
 */
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Straight.CanStraight;

public class CanStraightTests
{
    private const string Name = "CanStraight";

    [Theory]
    [InlineData(1, StraightRunTrials.Domino)]
    [InlineData(4, StraightRunTrials.BallOnRail)]
    public void The_can_rolls_over_the_runs_exit_edge_low_straight_and_within_the_ball_speed_window(int length, string exit)
    {
        var (x, reached) = StraightRunTrials.ExitOf(Name, length, StraightRunTrials.Domino, exit);
        Assert.True(reached);
        var c = x!.Value;
        Assert.InRange(c.Speed, HandOver.BallExitSpeedMin, HandOver.BallExitSpeedMax);
        Assert.InRange(c.HeadingErrorDeg, 0, TrialResult.ExitHeadingToleranceDeg);
        Assert.InRange(c.Height, 0, TrialResult.ExitHeightMax);
        // The lateral offset is signed, so its size is compared, and either side of the middle is
        // allowed equally.
        Assert.InRange(MathF.Abs(c.Lateral), 0, TrialResult.ExitLateralMax);
    }

    [Fact]
    public void The_can_rolls_rather_than_slides_once_it_is_on_its_way()
    {
        using var rig = StraightRunTrials.Lay(Name, 2, StraightRunTrials.Domino, StraightRunTrials.Domino, Direction.Right);
        var can = rig.Entries[1].Set.LastObject!.GetComponent<Rigidbody>()!;
        // The can needs time after the strike to get rolling; measured too early, its spin could
        // still lag behind its speed.
        StraightRunTrials.RunPastStrike(rig, 2f);
        // Spin times radius is the speed of the rim.
        float v = can.velocity.Length(), spin = can.angularVelocity.Length() * global::Quellix.CanStraightSet.Radius;
        // Also keeps the division below away from zero.
        Assert.True(v > 1f, $"the can moves at {v}");
        // Pure rolling gives a ratio of 1 and pure sliding 0, so 5 percent of slip is allowed
        // either way.
        Assert.InRange(spin / v, 0.95f, 1.05f);
    }

    [Fact]
    public void The_run_carries_the_chain_when_placed_a_little_off_and_struck_unevenly()
        => Assert.Empty(StraightRunTrials.DisturbedFailures(Name, StraightRunTrials.TriedLengths(Name)));
}
