/*
 * Covers the CarFall set from strike to hand-over. Lone-set tests feed contacts to the post and
 * watch its stopper, run tests measure how the car leaves, and a hand-built layout checks that the
 * car halts at a turning set. Shared helpers supply the strike-once, exit-window and disturbance
 * checks.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Straight.CarFall;

public class CarFallTests
{
    [Fact]
    public void The_car_waits_behind_its_stopper_until_the_live_object_strikes_once()
        => StopperBallChecks.StruckOnceByTheLiveObjectOnly<Quellix.CarFall>("Gimmick/Straight/CarFall", ballName: Quellix.CarFall.OwnCarName);

    [Fact]
    public void Its_own_car_does_not_set_the_post_off_even_when_live()
    {
        var (rig, e) = StopperBallChecks.Alone("Gimmick/Straight/CarFall");
        using var _ = rig;
        var post = e.Root.GetComponentInChildren<Quellix.CarFall>()!;
        var car = StopperBallChecks.Find(e.Root, Quellix.CarFall.OwnCarName);
        car.tag = Tags.Live;
        // The contact is handed straight to the post with the car already Live, so a refusal must
        // rest on which object struck, not on its tag.
        post.OnCollisionEnter(new Collision(car, Vector3.UnitX, post.transform.position, -Vector3.UnitX));
        Assert.False(post.IsCollision);
        Assert.True(StopperBallChecks.Find(e.Root, "Stopper").activeSelf);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(16)]
    public void The_car_runs_level_over_every_cell_and_leaves_within_the_window(int length)
    {
        var x = StopperBallChecks.LeavesWithinTheHandOverWindow("CarFall", length);
        // The height stays within 0.05 of the hull radius, which is where the car's centre sits
        // when it rolls on the floor.
        Assert.True(x.Height < CarFallSet.HullRadius + 0.05f, $"the car was off the floor at {x.Height}");
    }

    [Theory]
    [InlineData("Gimmick/Curve/Domino_curve_L")]
    [InlineData("Gimmick/Uturn/Domino_Uturn0_R")]
    public void The_car_stops_dead_at_the_next_sets_first_piece_instead_of_ploughing_through_a_turning_run(string next)
    {
        using var rig = new ChainRig();
        rig.Add("Gimmick/Straight/Domino", -1, 0, Direction.Right);
        var set = rig.Add("Gimmick/Straight/CarFall", 0, 0, Direction.Right);
        // The turning set is placed at grid x 3, which is why the limit on the car's position
        // below starts from 3 * HandOver.Cell.
        var turn = rig.Add(next, 3, 0, Direction.Right);
        Assert.True(rig.RunUntil(() => turn.ReachedAt != null, 40f));
        // Reaching the turn is just its start; six more seconds let its dominoes fall and would
        // let a car that failed to stop show itself.
        rig.RunFor(6f);
        var car = StopperBallChecks.Find(set.Root, Quellix.CarFall.OwnCarName);
        Assert.True(car.GetComponent<CarBumper>()!.HasStopped);
        Assert.True(car.transform.position.X < 3 * HandOver.Cell + HandOver.EntryEdge + 1f, $"the car went on to {car.transform.position}");
        // A car that stops early must still pass the chain on, so each domino of the turn has to
        // have been struck.
        Assert.All(turn.Root.GetComponentsInChildren<Domino>(), d => Assert.True(d.IsCollided, $"{d.gameObject.name} was never struck"));
    }

    [Fact]
    public void Placed_a_little_off_and_fed_unevenly_it_still_carries_the_chain()
        => Assert.Empty(StraightRun.DisturbedFailures("CarFall"));
}
