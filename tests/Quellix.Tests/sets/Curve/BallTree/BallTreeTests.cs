using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Curve.BallTree;

public class BallTreeTests
{
    public static TheoryData<DominoTrialSet> Hands() => [.. CurveCrankTrials.Curve("BallTree")];

    [Theory]
    [MemberData(nameof(Hands))]
    public void It_carries_the_chain_when_placed_a_little_off_and_struck_unevenly(DominoTrialSet set)
        => Assert.Empty(CurveCrankTrials.DisturbedFailures(set));

    [Theory]
    [InlineData("Gimmick/Curve/BallTree_L")]
    [InlineData("Gimmick/Curve/BallTree_R")]
    public void The_ball_leaves_within_the_hand_over_contract(string path)
        => CurveCrankTrials.AssertBallLeavesWithinContract(path);

    /// <summary>Any name but "Trigger_L" takes the other setting, "Trigger_R" included.</summary>
    [Theory]
    [InlineData("Trigger_L", 135f)]
    [InlineData("Trigger_R", -45f)]
    [InlineData("Trigger", -45f)]
    public void The_stopper_target_follows_the_trigger_name(string name, float yaw)
    {
        var (rig, e) = CurveCrankTrials.One("Gimmick/Curve/BallTree_L");
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<Quellix.BallTree>()!;
        b.gameObject.name = name;
        Assert.Equal(yaw, b.StopperTargetYaw);
    }

    /// <summary>In both hands the gate swings away downstream and lets the ball roll; it never sweeps back into the ball.</summary>
    [Theory]
    [InlineData("Gimmick/Curve/BallTree_L")]
    [InlineData("Gimmick/Curve/BallTree_R")]
    public void Struck_the_gate_swings_open_downstream_and_the_ball_rolls(string path)
    {
        var (rig, e) = CurveCrankTrials.One(path);
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<Quellix.BallTree>()!;
        var gate = b.Stopper!.transform.children[0];
        var travel = e.Root.transform.right;
        float Across() => MathF.Abs(Vector3.Dot(gate.forward, Vector3.Cross(Vector3.UnitY, travel)));
        Assert.True(Across() > 0.99f, "the gate stands across the channel");
        var ballStart = b.Ball!.transform.position;
        var striker = CurveCrankTrials.Live(rig.World);
        Assert.True(b.TryStrike(striker));
        float closestBack = float.MaxValue;
        for (int i = 0; i < 50; i++)
        {
            rig.RunFor(ChainRig.FrameSeconds);
            closestBack = MathF.Min(closestBack, Vector3.Dot(b.Ball.transform.position - ballStart, travel));
        }
        rig.RunFor(2.5f);
        Assert.True(Across() < 0.05f, $"the gate still reaches across ({Across()})");
        Assert.True(Vector3.Dot(gate.position - b.Stopper.transform.position, travel) > 0.4f, "the gate swung upstream");
        Assert.True(closestBack > -0.05f, $"the ball was pushed back by {closestBack}");
        Assert.Equal(Tags.Gimmick, b.Ball.tag);
        Assert.Equal(Tags.Untagged, striker.tag);
        Assert.NotEqual(ballStart, b.Ball.transform.position);
    }
}
