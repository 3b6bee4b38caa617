using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Crank.BallBoundCrank;

public class BallBoundCrankTests
{
    public static TheoryData<DominoTrialSet> Hands() => [.. CurveCrankTrials.Crank("BallBoundCrank")];

    [Theory]
    [MemberData(nameof(Hands))]
    public void It_carries_the_chain_when_placed_a_little_off_and_struck_unevenly(DominoTrialSet set)
        => Assert.Empty(CurveCrankTrials.DisturbedFailures(set));

    [Theory]
    [InlineData("Gimmick/Crank/BallBoundCrank_LR")]
    [InlineData("Gimmick/Crank/BallBoundCrank_RL")]
    public void The_ball_leaves_within_the_hand_over_contract(string path)
        => CurveCrankTrials.AssertBallLeavesWithinContract(path);

    /// <summary>Only the floor makes the ball springy; a wall or the post leaves it as it was.</summary>
    [Theory]
    [InlineData("floor", true)]
    [InlineData("WallL3", false)]
    [InlineData("Trigger", false)]
    public void The_ball_turns_springy_only_on_the_floor(string touched, bool springy)
    {
        var (rig, e) = CurveCrankTrials.One("Gimmick/Crank/BallBoundCrank_LR");
        using var _ = rig;
        var ball = e.Root.GetComponentInChildren<Quellix.BallBoundCrank>()!.Ball!;
        var sphere = ball.GetComponent<SphereCollider>()!;
        var before = sphere.material;
        ball.GetComponent<BallBoundCrankBall>()!.OnCollisionEnter(CurveCrankTrials.Contact(rig.World.CreateObject(touched)));
        Assert.Same(springy ? BallBoundCrankSet.BouncyBall : before, sphere.material);
    }

    /// <summary>The springy boards are the outer walls of both bends, in either hand, and nothing else.</summary>
    [Theory]
    [InlineData("Gimmick/Crank/BallBoundCrank_LR")]
    [InlineData("Gimmick/Crank/BallBoundCrank_RL")]
    public void The_springy_boards_are_the_outer_walls_of_the_two_bends(string path)
    {
        var (rig, e) = CurveCrankTrials.One(path);
        using var _ = rig;
        var springy = e.Root.GetComponentsInChildren<BoxCollider>().Where(c => c.material == BallBoundCrankSet.BoardMaterial).ToList();
        Assert.InRange(springy.Count, 2 * CurveCrankParts.ArcSegments - 4, 2 * CurveCrankParts.ArcSegments + 2);
        // Half on each side of the S's middle: one board per bend.
        int near = springy.Count(c => MathF.Abs(e.Root.transform.InverseTransformPoint(c.transform.position).Z) < HandOver.Cell / 2);
        Assert.Equal(springy.Count / 2, near);
    }
}
