using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Curve.FallBallCurve;

public class FallBallCurveTests
{
    public static TheoryData<DominoTrialSet> Hands() => [.. CurveCrankTrials.Curve("FallBallCurve")];

    [Theory]
    [MemberData(nameof(Hands))]
    public void It_carries_the_chain_when_placed_a_little_off_and_struck_unevenly(DominoTrialSet set)
        => Assert.Empty(CurveCrankTrials.DisturbedFailures(set));

    [Theory]
    [InlineData("Gimmick/Curve/FallBallCurve_L")]
    [InlineData("Gimmick/Curve/FallBallCurve_R")]
    public void The_ball_leaves_within_the_hand_over_contract(string path)
        => CurveCrankTrials.AssertBallLeavesWithinContract(path);

    [Fact]
    public void Struck_by_a_live_object_the_stopper_goes_and_the_ball_takes_the_chain_once()
    {
        var (rig, e) = CurveCrankTrials.One("Gimmick/Curve/FallBallCurve_L");
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<Quellix.FallBallCurve>()!;
        var ball = b.Ball!;
        b.OnCollisionEnter(CurveCrankTrials.Contact(ball));                  // its own resting ball is not live
        Assert.True(b.Stopper!.activeSelf);

        var striker = CurveCrankTrials.Live(rig.World);
        b.OnCollisionEnter(CurveCrankTrials.Contact(striker));
        Assert.False(b.Stopper.activeSelf);
        Assert.False(ball.GetComponent<Rigidbody>()!.isKinematic);
        Assert.Equal(Tags.Gimmick, ball.tag);
        Assert.Equal(Tags.Untagged, striker.tag);
        Assert.Same(ball, rig.Camera.lasttarget);

        var second = CurveCrankTrials.Live(rig.World, "Second");
        b.OnCollisionEnter(CurveCrankTrials.Contact(second));                // latched: a second live object keeps its tag
        Assert.Equal(Tags.Gimmick, second.tag);
    }
}
