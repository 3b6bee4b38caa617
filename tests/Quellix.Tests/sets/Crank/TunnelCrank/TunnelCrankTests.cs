/*
 * Checks the tunnel crank by whole trials, by the hand-over check on its ball, and by the push
 * that starts it. The push is tested twice: as the Impulse vector chosen by the trigger's name,
 * and as the velocity the ball has one frame after a strike.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Crank.TunnelCrank;

public class TunnelCrankTests
{
    public static TheoryData<DominoTrialSet> Hands() => [.. CurveCrankTrials.Crank("TunnelCrank")];

    [Theory]
    [MemberData(nameof(Hands))]
    public void It_carries_the_chain_when_placed_a_little_off_and_struck_unevenly(DominoTrialSet set)
        => Assert.Empty(CurveCrankTrials.DisturbedFailures(set));

    [Theory]
    [InlineData("Gimmick/Crank/TunnelCrank_LR")]
    [InlineData("Gimmick/Crank/TunnelCrank_RL")]
    public void The_ball_leaves_within_the_hand_over_contract(string path)
        => CurveCrankTrials.AssertBallLeavesWithinContract(path);

    /// <summary>
    /// Only the sign of x changes with the name, and a name with no suffix shares the sign of
    /// Trigger_RL.
    /// </summary>
    [Theory]
    [InlineData("Trigger_LR", 0.000002f)]
    [InlineData("Trigger_RL", -0.000002f)]
    [InlineData("Trigger", -0.000002f)]
    public void The_side_push_follows_the_trigger_name(string name, float side)
    {
        var (rig, e) = CurveCrankTrials.One("Gimmick/Crank/TunnelCrank_LR");
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<Quellix.TunnelCrank>()!;
        b.gameObject.name = name;
        Assert.Equal(new Vector3(side, 0, -0.000008f), b.Impulse);
    }

    /// <summary>The push's -z runs along the travel and its x towards the first bend, in either hand.</summary>
    [Theory]
    [InlineData("Gimmick/Crank/TunnelCrank_LR", 1f)]
    [InlineData("Gimmick/Crank/TunnelCrank_RL", -1f)]
    public void The_push_sends_the_ball_forward_and_towards_the_first_bend(string path, float side)
    {
        var (rig, e) = CurveCrankTrials.One(path, Direction.Top);
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<Quellix.TunnelCrank>()!;
        b.TryStrike(CurveCrankTrials.Live(rig.World));
        // Reading the velocity after a single frame catches the push itself, before the ball has
        // travelled far.
        rig.RunFor(ChainRig.FrameSeconds);
        var v = b.Ball!.GetComponent<Rigidbody>()!.velocity;
        var travel = e.Root.transform.right;
        Assert.True(Vector3.Dot(v, travel) > 0.9f, $"velocity {v}");
        // Impulse has a side part a quarter of its forward part, so a ball at 0.9 forward would
        // have about 0.225 sideways, just over this limit.
        Assert.True(side * Vector3.Dot(v, e.Root.transform.forward) > 0.2f, $"velocity {v}");
    }
}
