/*
 * Follows the spear from the strike through its aim and launch to the burst balloon, and checks
 * that it stays inside its own run while a ball carries the chain out. The tests read the spear's
 * tag and body at chosen moments, or track how far it gets along x from the piece's origin.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Straight.SpearBloon;

public class SpearBalloonTests
{
    private const string Name = "SpearBloon";

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void The_spear_bursts_the_balloon_of_its_own_length_and_the_net_keeps_it_out_of_the_next_set(int length)
    {
        using var rig = StraightRunTrials.Lay(Name, length, StraightRunTrials.Domino, StraightRunTrials.Domino, Direction.Right);
        var b = rig.Entries[1].Root.GetComponentInChildren<global::Quellix.SpearBalloon>()!;
        var origin = rig.Entries[1].Root.transform.position;
        var spear = b.Spear!;
        // Starts at the lowest value so that the first sample replaces it, even if the spear
        // begins behind the origin.
        float furthest = float.MinValue;
        Assert.True(rig.RunUntil(() => { furthest = MathF.Max(furthest, spear.transform.position.X - origin.X); return rig.Entries[^1].ReachedAt != null; },
            StraightRunTrials.TimeoutSeconds));
        Assert.True(b.Balloon!.isDestroyed);
        Assert.Equal(Tags.Untagged, spear.tag);
        // The chain may reach the exit while the spear is still moving, so its position is taken
        // once more after three seconds.
        rig.RunFor(3f);
        furthest = MathF.Max(furthest, spear.transform.position.X - origin.X);
        // The lower bound proves the spear got as far as the balloon; the upper one keeps it half
        // a unit inside the last cell. For length 5 that is four cells plus the exit edge, less
        // 0.5.
        Assert.InRange(furthest, SpearBalloonSet.BalloonX(length), (length - 1) * HandOver.Cell + HandOver.ExitEdge - 0.5f);
    }

    [Fact]
    public void The_spear_takes_the_chain_only_at_its_launch_and_then_weighs_nothing()
    {
        using var rig = StraightRunTrials.Lay(Name, 3, StraightRunTrials.BallOnRail, StraightRunTrials.Domino, Direction.Left);
        var b = rig.Entries[1].Root.GetComponentInChildren<global::Quellix.SpearBalloon>()!;
        var body = b.Spear!.GetComponent<Rigidbody>()!;
        Assert.True(rig.RunUntil(() => b.IsCollision, StraightRunTrials.TimeoutSeconds));
        // Stops 0.2 s before the aim ends; the later 0.3 s then lands 0.1 s after it, so the two
        // sets of checks sit on either side of the launch.
        rig.RunFor(global::Quellix.SpearBalloon.AimSeconds - 0.2f);
        Assert.Equal(Tags.Untagged, b.Spear.tag);
        Assert.True(body.isKinematic, "let go before its aim");
        rig.RunFor(0.3f);
        Assert.Equal(Tags.Live, b.Spear.tag);
        Assert.False(body.isKinematic);
        // Massless yet not kinematic: the spear flies freely.
        Assert.True(body.isMassZero, "still heavy");
        Assert.True(body.velocity.Y > 5f, $"launched at {body.velocity}");
    }

    [Theory]
    [InlineData(StraightRunTrials.Domino)]
    [InlineData(StraightRunTrials.BallOnRail)]
    public void The_ball_rolls_over_the_exit_edge_low_and_straight(string exit)
    {
        var (x, reached) = StraightRunTrials.ExitOf(Name, 5, StraightRunTrials.Domino, exit);
        Assert.True(reached);
        Assert.InRange(x!.Value.Speed, HandOver.BallExitSpeedMin, HandOver.BallExitSpeedMax);
        Assert.InRange(x.Value.HeadingErrorDeg, 0, TrialResult.ExitHeadingToleranceDeg);
        Assert.InRange(x.Value.Height, 0, HandOver.TriggerHeight);
    }

    [Fact]
    public void The_run_carries_the_chain_when_placed_a_little_off_and_struck_unevenly()
        => Assert.Empty(StraightRunTrials.DisturbedFailures(Name, StraightRunTrials.TriedLengths(Name)));
}
