/*
 * Tests a ball set that winds through several cells and is pushed on the way by speed-up volumes.
 * StraightRunTrials supplies the laid course, the measurement at the exit line and the disturbed
 * runs. The speed-up test first lets a normal run use up the volumes, then sends a probe ball
 * through one of them.
 */
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Straight.WindingBallStart;

public class WindingBallTests
{
    private const string Name = "WindingBallStart";

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void The_ball_leaves_the_last_winding_cell_on_the_runs_line_and_crosses_the_exit_edge_rolling(int length)
    {
        var (x, reached) = StraightRunTrials.ExitOf(Name, length, StraightRunTrials.Domino, StraightRunTrials.Domino);
        Assert.True(reached);
        var c = x!.Value;
        Assert.InRange(c.Speed, HandOver.BallExitSpeedMin, HandOver.BallExitSpeedMax);
        Assert.InRange(c.HeadingErrorDeg, 0, TrialResult.ExitHeadingToleranceDeg);
        // Lateral is signed, so the absolute value bounds the drift to either side of the run's
        // line.
        Assert.InRange(MathF.Abs(c.Lateral), 0, TrialResult.ExitLateralMax);
    }

    [Fact]
    public void Each_speed_up_pushes_only_the_first_body_that_enters_it()
    {
        using var rig = StraightRunTrials.Lay(Name, 4, StraightRunTrials.Domino, StraightRunTrials.Domino, Direction.Right);
        var speedUps = rig.Entries.SelectMany(e => e.Root.GetComponentsInChildren<WindingBallSpeedUp>()).ToList();
        Assert.Equal(2, speedUps.Count);
        Assert.True(rig.RunUntilLastReached(StraightRunTrials.TimeoutSeconds));
        // Trigger stays set after the ball has passed, and the probe below depends on that used
        // state.
        Assert.All(speedUps, s => Assert.True(s.Trigger));
        // A second body through a used volume is not pushed.
        var probe = Blocks.Ball(rig.World, rig.Entries[2].Root, "Probe", new(-4.4f, 0.5f, 0), Palette.Red, held: false);
        // One step lets the probe's body come into being before its velocity is set.
        rig.World.Step(ChainRig.FrameSeconds);
        var rb = probe.GetComponent<Rigidbody>()!;
        rb.velocity = new(1f, 0, 0);
        rig.RunFor(0.6f);
        // The probe starts at speed 1, so anything above 1.05 would mean it had been pushed again.
        Assert.InRange(rb.velocity.Length(), 0f, 1.05f);
    }

    [Fact]
    public void The_run_carries_the_chain_when_placed_a_little_off_and_struck_unevenly()
        => Assert.Empty(StraightRunTrials.DisturbedFailures(Name, StraightRunTrials.TriedLengths(Name)));
}
