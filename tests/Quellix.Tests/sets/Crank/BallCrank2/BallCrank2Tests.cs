using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Crank.BallCrank2;

public class BallCrank2Tests
{
    public static TheoryData<DominoTrialSet> Hands() => [.. CurveCrankTrials.Crank("BallCrank2")];

    [Theory]
    [MemberData(nameof(Hands))]
    public void It_carries_the_chain_when_placed_a_little_off_and_struck_unevenly(DominoTrialSet set)
        => Assert.Empty(CurveCrankTrials.DisturbedFailures(set));

    [Theory]
    [InlineData("Gimmick/Crank/BallCrank2_LR")]
    [InlineData("Gimmick/Crank/BallCrank2_RL")]
    public void The_ball_leaves_within_the_hand_over_contract(string path)
        => CurveCrankTrials.AssertBallLeavesWithinContract(path);

    [Fact]
    public void The_ball_waits_held_until_a_live_object_strikes_and_then_takes_the_chain()
    {
        var (rig, e) = CurveCrankTrials.One("Gimmick/Crank/BallCrank2_LR");
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<Quellix.BallCrank2>()!;
        var body = b.Ball!.GetComponent<Rigidbody>()!;
        var resting = CurveCrankTrials.Live(rig.World, "Spent");
        resting.tag = Tags.Untagged;
        b.OnCollisionEnter(CurveCrankTrials.Contact(resting));
        rig.RunFor(1f);
        Assert.True(body.isKinematic);

        var striker = CurveCrankTrials.Live(rig.World);
        b.OnCollisionEnter(CurveCrankTrials.Contact(striker));
        Assert.False(body.isKinematic);
        Assert.Equal(Tags.Gimmick, b.Ball.tag);
        Assert.Equal(Tags.Untagged, striker.tag);
        Assert.Same(b.Ball, rig.Camera.lasttarget);
    }

    [Theory]
    [InlineData("Gimmick/Crank/BallCrank2_LR")]
    [InlineData("Gimmick/Crank/BallCrank2_RL")]
    public void The_ball_rolls_through_both_eggshell_dishes(string path)
    {
        var (rig, e) = CurveCrankTrials.One(path);
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<Quellix.BallCrank2>()!;
        var shells = new[] { "ShellLower", "ShellUpper" }.Select(n => Quellix.Tests.sets.Straight.StraightRunTrials.Tree(e.Root).Single(g => g.name == n)).ToArray();
        var nearest = new float[shells.Length];
        Array.Fill(nearest, float.MaxValue);
        b.OnCollisionEnter(CurveCrankTrials.Contact(CurveCrankTrials.Live(rig.World)));
        for (int i = 0; i < 600; i++)
        {
            rig.RunFor(0.02f);
            for (int k = 0; k < shells.Length; k++)
            {
                var d = b.Ball!.transform.position - shells[k].transform.position;
                nearest[k] = MathF.Min(nearest[k], new System.Numerics.Vector2(d.X, d.Z).Length());
            }
        }
        for (int k = 0; k < shells.Length; k++)
            Assert.True(nearest[k] < global::Quellix.BallCrank2Set.ShellRadius / 2, $"{shells[k].name}: the ball passes {nearest[k]:F2} from its middle");
    }
}
