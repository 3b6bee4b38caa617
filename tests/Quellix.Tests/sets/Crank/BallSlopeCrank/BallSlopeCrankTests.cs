using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Crank.BallSlopeCrank;

public class BallSlopeCrankTests
{
    public static TheoryData<DominoTrialSet> Hands() => [.. CurveCrankTrials.Crank("BallSlopeCrank")];

    [Theory]
    [MemberData(nameof(Hands))]
    public void It_carries_the_chain_when_placed_a_little_off_and_struck_unevenly(DominoTrialSet set)
        => Assert.Empty(CurveCrankTrials.DisturbedFailures(set));

    [Theory]
    [InlineData("Gimmick/Crank/BallSlopeCrank_LR")]
    [InlineData("Gimmick/Crank/BallSlopeCrank_RL")]
    public void The_ball_leaves_within_the_hand_over_contract(string path)
        => CurveCrankTrials.AssertBallLeavesWithinContract(path);

    [Fact]
    public void Struck_the_stopper_opens_the_ball_rolls_and_a_second_strike_does_nothing()
    {
        var (rig, e) = CurveCrankTrials.One("Gimmick/Crank/BallSlopeCrank_RL");
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<Quellix.BallSlopeCrank>()!;
        var start = b.Ball!.transform.position;
        Assert.True(b.TryStrike(CurveCrankTrials.Live(rig.World)));
        Assert.False(b.Stopper!.activeSelf);
        Assert.Equal(Tags.Gimmick, b.Ball.tag);
        rig.RunFor(1f);
        Assert.True((b.Ball.transform.position - start).Length() > 0.5f, "the ball did not roll off");
        var second = CurveCrankTrials.Live(rig.World, "Second");
        Assert.False(b.TryStrike(second));
        Assert.Equal(Tags.Gimmick, second.tag);
    }
}
