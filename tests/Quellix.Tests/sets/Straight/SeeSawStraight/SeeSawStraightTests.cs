/*
 * Checks the two-part seesaw run, in which a first ball sets off an end piece and that piece's own
 * ball takes the chain on. The first test stops the chain partway to look at both balls, then lets
 * it finish; the second reads how the ball crosses the exit edge, at a short and a long length.
 */
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Straight.SeeSawStraight;

public class SeeSawStraightTests
{
    private const string Name = "SeeSawStraight";

    [Theory]
    [InlineData(2)]
    [InlineData(9)]
    public void The_massless_first_ball_sets_the_end_off_whose_own_ball_carries_the_chain_on(int length)
    {
        using var rig = StraightRunTrials.Lay(Name, length, StraightRunTrials.Domino, StraightRunTrials.Domino, Direction.Right);
        var set = StraightRunTrials.SetEntries(rig);
        var first = set[0].Root.GetComponentInChildren<global::Quellix.SeeSawStraight>()!.Ball!;
        // Its expected cell uses whole-number division: length 2 gives 0 + 1 = 1, and length 9
        // gives 4 + 1 = 5.
        var end = set[1].Root.GetComponentInChildren<global::Quellix.SeeSawStraightEnd>()!;
        // The end piece stands halfway down the run, as the straight-piece table places it.
        Assert.Equal((length - 1) / 2 + 1, set[1].X);
        Assert.True(rig.RunUntilReached(2, StraightRunTrials.TimeoutSeconds));
        // A short wait before the first ball is checked, so its mass and tag need not change in
        // the very frame the end is reached.
        rig.RunFor(0.1f);
        Assert.True(first.GetComponent<Rigidbody>()!.isMassZero, "the first ball kept its mass on the floor");
        Assert.Equal(Tags.Untagged, first.tag);
        Assert.Equal(Tags.Live, end.Ball!.tag);
        Assert.False(end.Ball.GetComponent<Rigidbody>()!.isKinematic);
        Assert.True(rig.RunUntilLastReached(StraightRunTrials.TimeoutSeconds));
    }

    [Theory]
    [InlineData(2, StraightRunTrials.Domino)]
    [InlineData(16, StraightRunTrials.BallOnRail)]
    public void The_second_ball_rolls_over_the_runs_exit_edge_low_and_straight(int length, string exit)
    {
        var (x, reached) = StraightRunTrials.ExitOf(Name, length, StraightRunTrials.BallOnRail, exit);
        Assert.True(reached);
        Assert.InRange(x!.Value.Speed, HandOver.BallExitSpeedMin, HandOver.BallExitSpeedMax);
        Assert.InRange(x.Value.HeadingErrorDeg, 0, TrialResult.ExitHeadingToleranceDeg);
        // Height has a limit here besides speed and heading, so a ball that hops over the edge
        // fails even when it flies straight.
        Assert.InRange(x.Value.Height, 0, TrialResult.ExitHeightMax);
    }

    [Fact]
    public void The_run_carries_the_chain_when_placed_a_little_off_and_struck_unevenly()
        => Assert.Empty(StraightRunTrials.DisturbedFailures(Name, StraightRunTrials.TriedLengths(Name)));
}
