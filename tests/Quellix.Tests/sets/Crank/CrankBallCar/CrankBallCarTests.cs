using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Crank.CrankBallCar;

public class CrankBallCarTests
{
    public static TheoryData<DominoTrialSet> Hands() => [.. CurveCrankTrials.Crank("CrankBallCar")];

    [Theory]
    [MemberData(nameof(Hands))]
    public void It_carries_the_chain_when_placed_a_little_off_and_struck_unevenly(DominoTrialSet set)
        => Assert.Empty(CurveCrankTrials.DisturbedFailures(set));

    [Theory]
    [InlineData("Gimmick/Crank/CrankBallCar_LR")]
    [InlineData("Gimmick/Crank/CrankBallCar_RL")]
    public void The_ball_leaves_within_the_hand_over_contract(string path)
        => CurveCrankTrials.AssertBallLeavesWithinContract(path);

    [Theory]
    [InlineData("TriggerL", 10f)]
    [InlineData("TriggerR", -10f)]
    [InlineData("Trigger_L", -10f)]
    public void The_drive_follows_the_trigger_name(string name, float z)
    {
        var (rig, e) = CurveCrankTrials.One("Gimmick/Crank/CrankBallCar_LR");
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<Quellix.CrankBallCar>()!;
        b.gameObject.name = name;
        Assert.Equal(z, b.TargetZ);
    }

    /// <summary>The car reaches the next lane in 2.8 s with the ball still aboard; only then does the ball roll off the front.</summary>
    [Theory]
    [InlineData("Gimmick/Crank/CrankBallCar_LR", 1f)]
    [InlineData("Gimmick/Crank/CrankBallCar_RL", -1f)]
    public void The_car_carries_the_ball_into_the_next_lane_before_letting_it_roll_off(string path, float side)
    {
        var (rig, e) = CurveCrankTrials.One(path, DIRECTION.LEFT);
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<Quellix.CrankBallCar>()!;
        Vector3 Local(GameObject go) => Vector3.Transform(go.transform.position - e.Root.transform.position, Quaternion.Inverse(e.Root.transform.rotation));
        Assert.True(b.TryStrike(CurveCrankTrials.Live(rig.World)));
        rig.RunFor(1.4f);
        var (ball, car) = (b.Ball!, b.Car!);
        var mid = Local(ball);
        Assert.True(side * mid.Z > 3f && side * mid.Z < 7f, $"halfway the ball is at {mid}");
        Assert.True(MathF.Abs(Local(ball).X - Local(car).X) < CrankBallCarSet.ChuteFrontX + 0.1f, "the ball left the car early");
        rig.RunFor(1.5f);
        Assert.Equal(side * Quellix.CrankBallCar.DriveZ, Local(car).Z, 2);
        rig.RunFor(2f);
        var gone = Local(ball);
        Assert.True(gone.X > 2.5f && MathF.Abs(gone.Z - side * HandOver.Cell) < 1f, $"the ball is at {gone}");
    }
}
