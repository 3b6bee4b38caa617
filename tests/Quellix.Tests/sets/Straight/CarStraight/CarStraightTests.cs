/*
 * Tests the CarStraight set, in which CarTrigger accepts a strike and switches on the Car's drive.
 * One test strikes a lone set by hand and watches the car leave, another feeds contacts directly
 * to the Car to see which of them end the drive, and the rest send whole runs through the shared
 * exit-window and disturbance helpers.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;
using Quellix.Engine.Physics;

namespace Quellix.Tests.sets.Straight.CarStraight;

public class CarStraightTests
{
    [Fact]
    public void Struck_once_the_car_takes_the_chain_and_drives_off()
    {
        var (rig, e) = StopperBallChecks.Alone("Gimmick/Straight/CarStraight");
        using var _ = rig;
        var post = e.Root.GetComponentInChildren<CarTrigger>()!;
        var car = StopperBallChecks.Find(e.Root, "Car");
        var start = car.transform.position;
        Assert.False(post.TryStrike(rig.World.CreateObject("Idle")));
        rig.RunFor(1f);
        // A refused strike must leave the car at rest, so one second of physics may move it less
        // than 0.01.
        Assert.True(Vector3.Distance(start, car.transform.position) < 0.01f);

        var striker = rig.World.CreateObject("Striker"); striker.tag = Tags.Live;
        Assert.True(post.TryStrike(striker));
        Assert.True(car.GetComponent<Car>()!.IsDrive);
        Assert.True(car.CompareTag(Tags.Live) && striker.CompareTag(Tags.Untagged));
        Assert.Same(car, rig.Camera.LastTarget);
        rig.RunFor(2f);
        Assert.True(car.transform.position.X > start.X + 1f, "the car did not drive off");
        var second = rig.World.CreateObject("Second"); second.tag = Tags.Live;
        // The second striker is Live too, so it is turned away because the trigger has already
        // been used.
        Assert.False(post.TryStrike(second));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(8)]
    [InlineData(16)]
    public void The_drive_settles_at_a_top_speed_so_every_length_leaves_within_the_window(int length)
        => StopperBallChecks.LeavesWithinTheHandOverWindow("CarStraight", length);

    [Fact]
    public void The_road_does_not_stop_the_car_the_first_other_body_does_for_good()
    {
        var (rig, e) = StopperBallChecks.Alone("Gimmick/Straight/CarStraight");
        using var _ = rig;
        var car = StopperBallChecks.Find(e.Root, "Car");
        var drive = car.GetComponent<Car>()!;
        // The drive is switched on directly, without a strike, so the test depends on nothing but
        // the Car's own contact handling.
        drive.IsDrive = true;
        // The two contacts differ in the other object's name and in the normal; the road's must
        // leave the drive running and the domino's must end it.
        drive.OnCollisionEnter(new Collision(rig.World.CreateObject(Car.RoadName), Vector3.UnitX, car.transform.position, Vector3.UnitY));
        Assert.True(drive.IsDrive && drive.enabled);
        drive.OnCollisionEnter(new Collision(rig.World.CreateObject("Domino0"), Vector3.UnitX, car.transform.position, Vector3.UnitX));
        var rb = car.GetComponent<Rigidbody>()!;
        Assert.False(drive.IsDrive);
        Assert.False(drive.enabled);
        // Stopping for good means more than clearing the drive flag: the component is disabled,
        // the weight removed and every axis locked.
        Assert.True(rb.isMassZero);
        Assert.Equal(AxisLock.All, rb.constraints);
    }

    [Fact]
    public void Placed_a_little_off_and_fed_unevenly_it_still_carries_the_chain()
        => Assert.Empty(StraightRun.DisturbedFailures("CarStraight"));
}
