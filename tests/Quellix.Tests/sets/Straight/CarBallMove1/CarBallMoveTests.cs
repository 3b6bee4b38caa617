/*
 * Follows the chain through CarBallMove1, where a ball released by the slope bumps a car that
 * carries the chain on. The first test measures the exit for several lengths and checks which
 * object leaves, the second looks at tags and speed just after the bump, and the third expects no
 * failures from disturbed placements.
 */
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Straight.CarBallMove1;

public class CarBallMoveTests
{
    private const string Name = "CarBallMove1";

    [Theory]
    [InlineData(1, "ball")]
    [InlineData(2, "ball")]
    [InlineData(3, "Car")]
    [InlineData(16, "Car")]
    public void The_run_ends_with_the_ball_when_short_and_with_the_car_from_three_cells(int length, string leaver)
    {
        var (x, reached) = StraightRunTrials.ExitOf(Name, length, StraightRunTrials.Domino, StraightRunTrials.BallOnRail);
        Assert.True(reached);
        var c = x!.Value;
        Assert.InRange(c.Speed, 1.0f, 5.5f);
        Assert.InRange(c.HeadingErrorDeg, 0, TrialResult.ExitHeadingToleranceDeg);
        Assert.InRange(MathF.Abs(c.Lateral), 0, TrialResult.ExitLateralMax);

        // ExitOf hands back just the crossing and a reached flag, so a second run is laid to read
        // the objects themselves.
        using var rig = StraightRunTrials.Lay(Name, length, StraightRunTrials.Domino, StraightRunTrials.Domino, Direction.Right);
        // Entries without a LastObject are skipped, so the name comes from the furthest cell that
        // has one: "ball" at length 2, "Car" at length 3.
        Assert.Equal(leaver, StraightRunTrials.SetEntries(rig).Last(e => e.Set.LastObject != null).Set.LastObject!.name);
    }

    [Fact]
    public void The_bumped_car_takes_the_chain_from_the_ball_and_the_stopper_is_gone()
    {
        using var rig = StraightRunTrials.Lay(Name, 4, StraightRunTrials.BallOnRail, StraightRunTrials.Domino, Direction.Bottom);
        var slope = rig.Entries[1].Root.GetComponentInChildren<global::Quellix.CarBallMove>()!;
        var car = rig.Entries[2].Set.FirstObject!;
        Assert.True(rig.RunUntilReached(2, StraightRunTrials.TimeoutSeconds));
        rig.RunFor(0.1f);
        Assert.False(slope.Stopper!.activeSelf);
        Assert.Equal(Tags.Live, car.tag);
        // The Live tag has moved on: the car holds it and the ball has lost it.
        Assert.Equal(Tags.Untagged, slope.Ball!.tag);
        Assert.True(car.GetComponent<Rigidbody>()!.velocity.Length() > HandOver.BallExitSpeedMin);
        Assert.True(rig.RunUntilLastReached(StraightRunTrials.TimeoutSeconds));
    }

    [Fact]
    public void The_run_carries_the_chain_when_placed_a_little_off_and_struck_unevenly()
        => Assert.Empty(StraightRunTrials.DisturbedFailures(Name, StraightRunTrials.TriedLengths(Name)));
}
