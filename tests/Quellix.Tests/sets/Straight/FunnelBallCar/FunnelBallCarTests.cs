/*
 * Checks FunnelBallCar in laid chains of 2 to 5 cells. The main test reads the expected drive from
 * the car's name, times the ball's fall from the moment of the strike, and compares both with
 * where the car ends up; the others judge the ball at the exit edge and under disturbance.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Straight.FunnelBallCar;

public class FunnelBallCarTests
{
    private const string Name = "FunnelBallCar";

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_ball_drops_through_the_funnel_while_the_car_drives_and_the_car_stops_where_its_name_says(int length)
    {
        using var rig = StraightRunTrials.Lay(Name, length, StraightRunTrials.Domino, StraightRunTrials.Domino, Direction.Bottom);
        var b = rig.Entries[1].Root.GetComponentInChildren<global::Quellix.FunnelBallCar>()!;
        var root = rig.Entries[1].Root.transform;
        // The name is the source of both the end position and the driving time, so a renamed car
        // changes what this test expects.
        var (endX, seconds) = global::Quellix.FunnelBallCar.DriveOf(b.Car!.name);
        Assert.True(rig.RunUntil(() => b.IsCollision, StraightRunTrials.TimeoutSeconds));
        // Time zero for the fall, taken once the strike has registered, so the feeding domino's
        // own time is left out.
        double struck = rig.World.time.time;
        double? down = null;
        Assert.True(rig.RunUntil(() =>
        {
            // Down means the centre is within 0.05 of resting height; only the first such moment
            // is kept.
            if (down == null && b.Ball!.transform.position.Y < HandOver.BallRadius + 0.05f) down = rig.World.time.time - struck;
            return rig.Entries[^1].ReachedAt != null;
        }, StraightRunTrials.TimeoutSeconds));
        Assert.NotNull(down);
        Assert.InRange(down!.Value, global::Quellix.FunnelBallCar.StartDelay, global::Quellix.FunnelBallCar.StartDelay + seconds);
        Assert.Equal(endX, root.InverseTransformPoint(b.Car.transform.position).X, 1);
        // A length of 3 must give PointCar2.
        Assert.Equal("PointCar" + (length - 1), b.Car.name);
    }

    [Theory]
    [InlineData(2, StraightRunTrials.Domino)]
    [InlineData(5, StraightRunTrials.BallOnRail)]
    public void The_ball_rolls_out_under_the_stopped_car_low_and_straight(int length, string exit)
    {
        var (x, reached) = StraightRunTrials.ExitOf(Name, length, StraightRunTrials.Domino, exit);
        Assert.True(reached);
        Assert.InRange(x!.Value.Speed, HandOver.BallExitSpeedMin, HandOver.BallExitSpeedMax);
        Assert.InRange(x.Value.HeadingErrorDeg, 0, TrialResult.ExitHeadingToleranceDeg);
        Assert.InRange(x.Value.Height, 0, HandOver.TriggerHeight);
    }

    [Fact]
    public void The_run_carries_the_chain_when_placed_a_little_off_and_struck_unevenly()
        => Assert.Empty(StraightRunTrials.DisturbedFailures(Name, StraightRunTrials.TriedLengths(Name)));
}
