/*
 * Tests the billiard run at rest, at its exit and under disturbance, with StraightRunTrials laying
 * the run between a feeder and an exit set and measuring the crossing of the exit edge.
 */
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Straight.Billiard;

public class BilliardTests
{
    private const string Name = "Billiard";

    [Fact]
    public void A_rack_left_alone_keeps_its_ball_on_the_felt()
    {
        using var rig = StraightRunTrials.Lay(Name, 2, StraightRunTrials.Domino, StraightRunTrials.Domino, Direction.Right);
        // Entry 0 is the feeder and entry 1 the run under test.
        var ball = rig.Entries[1].Set.LastObject!;
        var at = ball.transform.position;
        // Nothing is kicked here, so any drift or tag change would come from the rack itself.
        for (int i = 0; i < 150; i++) rig.World.Step(ChainRig.FrameSeconds);
        Assert.True(System.Numerics.Vector3.Distance(at, ball.transform.position) < 1e-3f, $"the ball moved to {ball.transform.position}");
        Assert.Equal(Tags.Untagged, ball.tag);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(16)]
    public void The_last_ball_crosses_the_runs_exit_edge_rolling_low_and_straight(int length)
    {
        var (x, reached) = StraightRunTrials.ExitOf(Name, length, StraightRunTrials.Domino, StraightRunTrials.BallOnRail);
        Assert.True(reached);
        // Reaching the next set and crossing the edge are separate results, so both are required
        // before the crossing is read.
        Assert.NotNull(x);
        var c = x!.Value;
        Assert.InRange(c.Speed, HandOver.BallExitSpeedMin, HandOver.BallExitSpeedMax);
        Assert.InRange(c.HeadingErrorDeg, 0, TrialResult.ExitHeadingToleranceDeg);
        Assert.InRange(c.Height, 0, TrialResult.ExitHeightMax);
    }

    [Fact]
    public void The_run_carries_the_chain_when_placed_a_little_off_and_struck_unevenly()
        => Assert.Empty(StraightRunTrials.DisturbedFailures(Name, StraightRunTrials.TriedLengths(Name)));
}
