/*
 * Tests a set in which a struck post starts a car that carries the chain to a domino at the far
 * end. Two tests stand up one template and call TryStrike by hand, which shows how the Live tag
 * passes from striker to struck object; the others run whole courses through StraightRun.
 * StopperBallChecks.Alone has already stepped its world once, so the bodies exist before the first
 * strike.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Straight.StepsDominoCar;

public class StepsDominoCarTests
{
    [Theory]
    [InlineData(5)]
    [InlineData(16)]
    public void The_car_drives_into_the_far_domino_which_topples_and_every_domino_of_the_end_run_falls(int length)
    {
        using var run = new StraightRun("StepsDominoCar", length);
        var car = run.Set[0].Set.LastObject!;
        Assert.True(run.Run());
        // Set leaves out the feeder and the exit cell, so its last entry is the set's own end
        // template.
        var end = run.Set[^1].Root;
        Assert.All(end.GetComponentsInChildren<Domino>(), d => Assert.True(d.IsCollided, $"{d.gameObject.name} was never struck"));
        // The car stopped for good at the domino it hit.
        var drive = car.GetComponent<Quellix.StepsDominoCar>()!;
        Assert.False(drive.IsDrive);
        Assert.False(drive.enabled);
        Assert.True(car.GetComponent<Rigidbody>()!.isMassZero);
    }

    [Fact]
    public void The_far_domino_is_tipped_forward_by_the_live_car_each_time_and_not_by_a_spent_body()
    {
        var (rig, e) = StopperBallChecks.Alone("Gimmick/Straight/StepsDominoCar_3");
        // Binding the tuple's rig to a using variable disposes it when the test ends, even through
        // a failed assertion.
        using var _ = rig;
        var end = e.Root.GetComponentInChildren<StepsDominoCarTriggerEnd>()!;
        var domino = end.gameObject;
        Assert.False(end.TryStrike(rig.World.CreateObject("Spent")));
        var car = rig.World.CreateObject("Car"); car.tag = Tags.Live;
        Assert.True(end.TryStrike(car));
        Assert.True(domino.CompareTag(Tags.Live) && car.CompareTag(Tags.Untagged));
        // The first strike left the car Untagged, so a second accepted strike needs a fresh Live
        // object.
        var other = rig.World.CreateObject("Other"); other.tag = Tags.Live;
        Assert.True(end.TryStrike(other), "the end trigger has no latch");
        // After 1.5 seconds the up vector's X must exceed 0.3, a lean of about 17 degrees; falling
        // backwards would make it negative.
        rig.RunFor(1.5f);
        // Its top has gone forward, along +x.
        Assert.True(domino.transform.up.X > 0.3f, $"the domino leans {domino.transform.up}");
    }

    [Fact]
    public void Struck_once_the_car_takes_the_chain_and_drives()
    {
        var (rig, e) = StopperBallChecks.Alone("Gimmick/Straight/StepsDominoCar_1");
        using var _ = rig;
        var post = e.Root.GetComponentInChildren<StepsDominoCarTrigger>()!;
        var car = StopperBallChecks.Find(e.Root, "Car");
        var striker = rig.World.CreateObject("Striker"); striker.tag = Tags.Live;
        Assert.True(post.TryStrike(striker));
        Assert.True(car.GetComponent<Quellix.StepsDominoCar>()!.IsDrive);
        Assert.Same(car, rig.Camera.LastTarget);
        var second = rig.World.CreateObject("Second"); second.tag = Tags.Live;
        // Unlike the end trigger, the post takes one strike: a later Live object is refused and
        // keeps its tag.
        Assert.False(post.TryStrike(second));
        Assert.True(second.CompareTag(Tags.Live));
    }

    [Fact]
    public void Placed_a_little_off_and_fed_unevenly_it_still_carries_the_chain()
        => Assert.Empty(StraightRun.DisturbedFailures("StepsDominoCar"));
}
