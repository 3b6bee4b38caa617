/*
 * Checks that the ship stays put on its slipway until struck, and that once launched it crosses
 * the exit edge within the limits for speed, heading and height. The waiting test steps the world
 * by hand; the others leave the whole play to StraightRunTrials.
 */
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Straight.ShipStraight;

public class ShipStraightTests
{
    private const string Name = "ShipStraight";

    [Fact]
    public void The_ship_waits_on_its_slipway_until_struck()
    {
        using var rig = StraightRunTrials.Lay(Name, 2, StraightRunTrials.Domino, StraightRunTrials.Domino, Direction.Right);
        var ship = rig.Entries[1].Set.LastObject!;
        var at = ship.transform.position;
        // Plain world steps, 150 frames long, give a ship that is not held time to start sliding.
        for (int i = 0; i < 150; i++) rig.World.Step(ChainRig.FrameSeconds);
        Assert.True(System.Numerics.Vector3.Distance(at, ship.transform.position) < 1e-3f, $"the ship slid to {ship.transform.position}");
        // Friction could also keep a ship still, so the test asks that it is really held.
        Assert.True(ship.GetComponent<Rigidbody>()!.isKinematic);
    }

    [Theory]
    [InlineData(1, StraightRunTrials.Domino)]
    [InlineData(7, StraightRunTrials.BallOnRail)]
    public void The_ship_glides_over_the_runs_exit_edge_low_and_straight_at_a_speed_the_next_entry_takes(int length, string exit)
    {
        var (x, reached) = StraightRunTrials.ExitOf(Name, length, StraightRunTrials.BallOnRail, exit);
        Assert.True(reached);
        var c = x!.Value;
        Assert.InRange(c.Speed, HandOver.BallExitSpeedMin, HandOver.BallExitSpeedMax);
        Assert.InRange(c.HeadingErrorDeg, 0, TrialResult.ExitHeadingToleranceDeg);
        Assert.InRange(c.Height, 0, TrialResult.ExitHeightMax);
    }

    [Fact]
    public void The_run_carries_the_chain_when_placed_a_little_off_and_struck_unevenly()
        => Assert.Empty(StraightRunTrials.DisturbedFailures(Name, StraightRunTrials.TriedLengths(Name)));
}
