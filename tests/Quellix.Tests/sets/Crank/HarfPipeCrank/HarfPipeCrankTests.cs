using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Crank.HarfPipeCrank;

public class HarfPipeCrankTests
{
    public static TheoryData<DominoTrialSet> Hands() => [.. CurveCrankTrials.Crank("HarfPipeCrank")];

    [Theory]
    [MemberData(nameof(Hands))]
    public void It_carries_the_chain_when_placed_a_little_off_and_struck_unevenly(DominoTrialSet set)
        => Assert.Empty(CurveCrankTrials.DisturbedFailures(set));

    [Theory]
    [InlineData("Gimmick/Crank/HarfPipeCrank_LR")]
    [InlineData("Gimmick/Crank/HarfPipeCrank_RL")]
    public void The_ball_leaves_within_the_hand_over_contract(string path)
        => CurveCrankTrials.AssertBallLeavesWithinContract(path);

    /// <summary>The floor tilts by the rotation its name picks; any other name leaves it flat.</summary>
    [Theory]
    [InlineData("Floor1", 0f, 30f, -10f)]
    [InlineData("Floor2", 10f, 60f, 0f)]
    [InlineData("Floor", 0f, 0f, 0f)]
    public void The_floor_takes_the_tilt_its_name_picks(string name, float x, float y, float z)
    {
        var (rig, e) = CurveCrankTrials.One("Gimmick/Crank/HarfPipeCrank_LR");
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<Quellix.HarfPipeCrank>()!;
        b.Floor!.name = name;
        Assert.True(b.TryStrike(CurveCrankTrials.Live(rig.World)));
        var expected = MathUtil.Euler(x, y, z);
        Assert.True(MathF.Abs(Quaternion.Dot(expected, b.Floor.transform.localRotation)) > 0.9999f, $"{name}: {b.Floor.transform.localRotation}");
        Assert.Equal(Tags.Gimmick, b.Ball!.tag);
        Assert.False(b.Ball.GetComponent<Rigidbody>()!.isKinematic);
    }

    /// <summary>Each hand's floor leans towards its own first bend, so the ball leaves it into the pipe.</summary>
    [Theory]
    [InlineData("Gimmick/Crank/HarfPipeCrank_LR", 1f)]
    [InlineData("Gimmick/Crank/HarfPipeCrank_RL", -1f)]
    public void The_tilted_floor_leans_forward_and_towards_the_first_bend(string path, float side)
    {
        var (rig, e) = CurveCrankTrials.One(path, DIRECTION.RIGHT);
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<Quellix.HarfPipeCrank>()!;
        b.TryStrike(CurveCrankTrials.Live(rig.World));
        var up = b.Floor!.transform.up;
        Assert.True(Vector3.Dot(up, e.Root.transform.right) > 0.1f, $"{path}: floor normal {up}");
        Assert.True(side * Vector3.Dot(up, e.Root.transform.forward) > 0.05f, $"{path}: floor normal {up}");
    }
}
