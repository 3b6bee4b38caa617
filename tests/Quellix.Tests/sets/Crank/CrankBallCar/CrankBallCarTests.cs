/*
 * Checks a crank whose car drives sideways into the next lane with a ball aboard, the ball running
 * down a spiral on the car before rolling off the front. CurveCrankTrials covers the disturbed and
 * hand-over cases. The remaining tests strike once and sample ball and car in the root's frame, at
 * set times for the ride and in short steps for the spiral. The RL hand mirrors LR in z, so a side
 * factor of 1 or -1 lets both use the same limits.
 */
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

    /// <summary>
    /// The whole name decides, not its last letter: Trigger_L ends in L yet drives to -10 like
    /// TriggerR. The name is changed after the build, so TargetZ has to follow the current name.
    /// </summary>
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
        var (rig, e) = CurveCrankTrials.One(path, Direction.Left);
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<Quellix.CrankBallCar>()!;
        Vector3 Local(GameObject go) => Vector3.Transform(go.transform.position - e.Root.transform.position, Quaternion.Inverse(e.Root.transform.rotation));
        Assert.True(b.TryStrike(CurveCrankTrials.Live(rig.World)));
        // 1.4 s is half of the 2.8 s drive, so a ball still aboard should be near z = 5 on its way
        // to 10. The window allows 2 either side.
        rig.RunFor(1.4f);
        var (ball, car) = (b.Ball!, b.Car!);
        var mid = Local(ball);
        Assert.True(side * mid.Z > 3f && side * mid.Z < 7f, $"halfway the ball is at {mid}");
        Assert.True(MathF.Abs(Local(ball).X - Local(car).X) < CrankBallCarSet.ChuteFrontX + 0.1f, "the ball left the car early");
        // This brings the total to 2.9 s, just past the end of the drive, so the car should stand
        // at its target.
        rig.RunFor(1.5f);
        Assert.Equal(side * Quellix.CrankBallCar.DriveZ, Local(car).Z, 2);
        // The ball comes down the spiral after the car has stopped, then rolls off the front.
        rig.RunFor(3.5f);
        var gone = Local(ball);
        Assert.True(gone.X > 2.5f && MathF.Abs(gone.Z - side * HandOver.Cell) < 1f, $"the ball is at {gone}");
    }

    /// <summary>Riding on the car, the ball runs down round the spiral on its back, more than a whole turn about its axis, to its foot.</summary>
    [Theory]
    [InlineData("Gimmick/Crank/CrankBallCar_LR", 1f)]
    [InlineData("Gimmick/Crank/CrankBallCar_RL", -1f)]
    public void The_ball_runs_round_the_spiral_on_the_car(string path, float side)
    {
        var (rig, e) = CurveCrankTrials.One(path, Direction.Left);
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<Quellix.CrankBallCar>()!;
        Assert.True(b.TryStrike(CurveCrankTrials.Live(rig.World)));
        // The axis is given for the LR hand, so its z is mirrored for RL.
        var axis = CrankBallCarSet.SpiralAxis with { Z = side * CrankBallCarSet.SpiralAxis.Z };
        // Measured from the car, so the car's own drive does not count as movement round the
        // spiral.
        Vector3 OnCar() => Vector3.Transform(b.Ball!.transform.position - b.Car!.transform.position, Quaternion.Inverse(e.Root.transform.rotation));
        float Angle(Vector3 p) => MathF.Atan2(p.Z - axis.Z, p.X - axis.X);
        var start = OnCar();
        float last = Angle(start), turned = 0;
        // 200 steps of 0.02 s follow the ball for 4 s. The steps must stay short enough for the
        // ball to turn less than half a turn in each, or the unwrapping below picks the wrong
        // direction.
        for (int step = 0; step < 200; step++)
        {
            rig.RunFor(0.02f);
            var p = OnCar();
            float a = Angle(p), d = a - last;
            // Atan2 jumps between pi and -pi. Going from 3.1 to -3.1 gives d = -6.2, and adding a
            // full turn makes it the true small step of about 0.08.
            if (d > MathF.PI) d -= 2 * MathF.PI;
            if (d < -MathF.PI) d += 2 * MathF.PI;
            // The two hands turn opposite ways, so side makes the expected direction positive.
            // Turning back subtracts from the total.
            turned += side * d;
            last = a;
            // The radius limit applies only while the ball is not past the axis in x; beyond it
            // the ball may be leaving the spiral at its foot.
            Assert.True(new System.Numerics.Vector2(p.X - axis.X, p.Z - axis.Z).Length() < CrankBallCarSet.SpiralRadius + RailParts.PlateWidth / 2
                || p.X > axis.X, $"the ball left the spiral at {p}");
        }
        var foot = OnCar();
        Assert.True(turned > 2 * MathF.PI, $"the ball turned {turned * MathUtil.Rad2Deg:F0} degrees about the spiral's axis");
        Assert.True(start.Y - foot.Y > CrankBallCarSet.SpiralPitch, $"the ball fell from {start.Y:F2} only to {foot.Y:F2}");
    }
}
