using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Crank.BallJumpCrank;

public class BallJumpCrankTests
{
    public static TheoryData<DominoTrialSet> Hands() => [.. CurveCrankTrials.Crank("BallJumpCrank")];

    [Theory]
    [MemberData(nameof(Hands))]
    public void It_carries_the_chain_when_placed_a_little_off_and_struck_unevenly(DominoTrialSet set)
        => Assert.Empty(CurveCrankTrials.DisturbedFailures(set));

    [Theory]
    [InlineData("Gimmick/Crank/BallJumpCrank_LR")]
    [InlineData("Gimmick/Crank/BallJumpCrank_RL")]
    public void The_ball_leaves_within_the_hand_over_contract(string path)
        => CurveCrankTrials.AssertBallLeavesWithinContract(path);

    [Theory]
    [InlineData("Ball_L", 0.155f)]
    [InlineData("Ball_R", -0.155f)]
    [InlineData("Ball", -0.155f)]
    public void The_slant_of_the_shot_follows_the_ball_name(string name, float side)
    {
        var (rig, e) = CurveCrankTrials.One("Gimmick/Crank/BallJumpCrank_LR");
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<Quellix.BallJumpCrank>()!;
        b.Ball!.name = name;
        Assert.Equal(new Vector3(2, 0, side), b.Impulse);
    }

    /// <summary>
    /// The ball waits free and still; struck, it is shot off, leaves the channel's floor at the kicker's end,
    /// clears the gap in the rail and rolls on from the lower far side.
    /// </summary>
    [Theory]
    [InlineData("Gimmick/Crank/BallJumpCrank_LR")]
    [InlineData("Gimmick/Crank/BallJumpCrank_RL")]
    public void The_ball_waits_then_jumps_off_the_kicker(string path)
    {
        var (rig, e) = CurveCrankTrials.One(path);
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<Quellix.BallJumpCrank>()!;
        var body = b.Ball!.GetComponent<Rigidbody>()!;
        rig.RunFor(2f);
        Assert.False(body.isKinematic);
        Assert.True(body.velocity.Length() < 0.01f, $"it rolled off by itself: {body.velocity}");
        b.TryStrike(CurveCrankTrials.Live(rig.World));
        float highest = 0, restingY = b.Ball.transform.position.Y;
        bool airborneAfterKicker = false;
        float farthest = 0, lowestOverGap = float.MaxValue;
        for (int i = 0; i < 400; i++)
        {
            rig.RunFor(ChainRig.FrameSeconds);
            var local = e.Root.transform.InverseTransformPoint(b.Ball.transform.position);
            highest = MathF.Max(highest, local.Y);
            // Past the kicker's end, still higher than the kicker's top would hold it: in the air.
            if (MathF.Abs(local.Z) > BallJumpCrankSet.KickerEndZ + 0.1f && MathF.Abs(local.Z) < 6f && local.Y > restingY + 0.05f) airborneAfterKicker = true;
            if (MathF.Abs(local.Z) > BallJumpCrankSet.KickerEndZ && MathF.Abs(local.Z) < BallJumpCrankSet.LandingZ && local.X < 1f)
                lowestOverGap = MathF.Min(lowestOverGap, local.Y);
            if (local.X < 1f) farthest = MathF.Max(farthest, MathF.Abs(local.Z));
        }
        Assert.True(highest > restingY + BallJumpCrankSet.KickerRise * 0.8f, $"highest {highest}");
        Assert.True(airborneAfterKicker);
        // It never sank into the gap and got well past the landing edge.
        Assert.True(lowestOverGap > restingY - BallJumpCrankSet.LandingDrop - 0.05f, $"lowest over the gap {lowestOverGap}");
        Assert.True(farthest > BallJumpCrankSet.LandingZ + 1f, $"farthest {farthest}");
    }
}
