/*
 * Runs the funnel curve in both hands through the disturbed trials and the hand-over check, then
 * strikes one directly to see what releases its ball.
 */
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Curve.FunnelBallCurve;

public class FunnelBallCurveTests
{
    public static TheoryData<DominoTrialSet> Hands() => [.. CurveCrankTrials.Curve("FunnelBallCurve")];

    [Theory]
    [MemberData(nameof(Hands))]
    public void It_carries_the_chain_when_placed_a_little_off_and_struck_unevenly(DominoTrialSet set)
        => Assert.Empty(CurveCrankTrials.DisturbedFailures(set));

    /// <summary>Three quarters of a turn down the funnel must not leave it too fast for the next set.</summary>
    [Theory]
    [InlineData("Gimmick/Curve/FunnelBallCurve_L")]
    [InlineData("Gimmick/Curve/FunnelBallCurve_R")]
    public void The_ball_leaves_the_funnel_within_the_hand_over_contract(string path)
        => CurveCrankTrials.AssertBallLeavesWithinContract(path);

    [Fact]
    public void Only_a_live_object_lets_the_ball_go()
    {
        var (rig, e) = CurveCrankTrials.One("Gimmick/Curve/FunnelBallCurve_R");
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<Quellix.FunnelBallCurve>()!;
        var spent = CurveCrankTrials.Live(rig.World, "Spent");
        // Without its tag the object is an ordinary body, and the strike must be refused.
        spent.tag = Tags.Untagged;
        Assert.False(b.TryStrike(spent));
        Assert.True(b.Ball!.GetComponent<Rigidbody>()!.isKinematic);
        // The same curve is struck again, so a refused strike must not latch it: the ball has to
        // stay held yet still be released by the next live object.
        Assert.True(b.TryStrike(CurveCrankTrials.Live(rig.World)));
        Assert.False(b.Ball.GetComponent<Rigidbody>()!.isKinematic);
        Assert.Same(b.Ball, rig.Camera.LastTarget);
    }
}
