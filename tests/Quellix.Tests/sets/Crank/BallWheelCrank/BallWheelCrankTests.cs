using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Crank.BallWheelCrank;

public class BallWheelCrankTests
{
    public static TheoryData<DominoTrialSet> Hands() => [.. CurveCrankTrials.Crank("BallWheelCrank")];

    [Theory]
    [MemberData(nameof(Hands))]
    public void It_carries_the_chain_when_placed_a_little_off_and_struck_unevenly(DominoTrialSet set)
        => Assert.Empty(CurveCrankTrials.DisturbedFailures(set));

    /// <summary>
    /// Struck, the ball rolls across into the second lane and presses the button, which goes; the wheel takes the
    /// chain and rolls out across the exit edge of the second lane along the travel, still upright.
    /// </summary>
    [Theory]
    [InlineData("Gimmick/Crank/BallWheelCrank_LR", 1f)]
    [InlineData("Gimmick/Crank/BallWheelCrank_RL", -1f)]
    public void The_ball_lets_the_wheel_go_and_the_wheel_rolls_out_of_the_second_lane(string path, float side)
    {
        var (rig, e) = CurveCrankTrials.One(path, DIRECTION.LEFT);
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<Quellix.BallWheelCrank>()!;
        var press = e.Root.GetComponentInChildren<BallWheelCrank2>()!;
        var wheel = press.Wheel!;
        var wheelBody = wheel.GetComponent<Rigidbody>()!;
        var striker = CurveCrankTrials.Live(rig.World);
        Assert.True(b.TryStrike(striker));
        Assert.Equal(Tags.Gimmick, b.Ball!.tag);
        rig.RunFor(1f);
        Assert.True(wheelBody.isKinematic, "the wheel went before the ball reached the button");

        var root = e.Root.transform;
        bool crossed = false;
        for (int i = 0; i < 1500 && !crossed; i++)
        {
            rig.RunFor(ChainRig.FrameSeconds);
            crossed = root.InverseTransformPoint(wheel.transform.position).X > HandOver.ExitEdge - BallWheelCrankSet.WheelRadius;
        }
        Assert.True(crossed, "the wheel never reached the exit edge");
        Assert.False(press.gameObject.activeSelf);
        Assert.Equal(Tags.Gimmick, wheel.tag);
        Assert.Equal(Tags.Untagged, b.Ball.tag);
        var at = root.InverseTransformPoint(wheel.transform.position);
        Assert.InRange(at.Z * side, HandOver.Cell - 0.5f, HandOver.Cell + 0.5f);
        var v = root.InverseTransformDirection(wheelBody.velocity);
        Assert.InRange(v.X, HandOver.BallExitSpeedMin, HandOver.BallExitSpeedMax);
        var axle = root.InverseTransformDirection(wheel.transform.up);
        Assert.True(MathF.Abs(axle.Z) > 0.95f, $"the wheel leans: axle {axle}");
    }
}
