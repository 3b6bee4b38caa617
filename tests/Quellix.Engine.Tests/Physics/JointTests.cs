/*
 * Checks the hinge, slider, fixed and ball-socket joints: limits, motor, holding, removal, and
 * collision between joined bodies. Joints are created through PhysicsSpace from two bodies and a
 * world anchor, and null as the second body ties the first to the world. Angles on a hinge are in
 * degrees, whereas the body's angular velocity is in radians per second.
 */
using System.Numerics;
using Quellix.Engine.Physics;

namespace Quellix.Engine.Tests.Physics;

public class JointTests
{
    [Fact]
    public void Hinge_limits_the_swing_of_a_door()
    {
        using var space = new PhysicsSpace { Gravity = Vector3.Zero };
        var door = Scenes.Box(space, new Vector3(1f, 0f, 0f), new Vector3(2f, 2f, 0.1f));
        var hinge = space.CreateHingeJoint(door, null, Vector3.Zero, Vector3.UnitY, -30f, 30f);
        // At 1 rad/s the door would turn about 172 degrees in 3 s, so it has to meet a limit. The
        // checks allow some overshoot past 30, and the lower bound of 25 shows that it swung at
        // all.
        door.AngularVelocity = new Vector3(0f, 1f, 0f);
        Scenes.Run(space, 3f);
        Assert.InRange(hinge.Angle, -36f, 36f);
        Assert.True(MathF.Abs(hinge.Angle) > 25f, $"angle {hinge.Angle}");
        // The door's centre is 1 unit from the hinge. Taking that rotated offset away gives the
        // hinged edge, which must still be at the origin.
        Assert.True(Vector3.Distance(door.Position - Vector3.Transform(new Vector3(1f, 0f, 0f), door.Rotation), Vector3.Zero) < 0.02f);
    }

    [Fact]
    public void Hinge_motor_drives_to_its_target_speed()
    {
        using var space = new PhysicsSpace { Gravity = Vector3.Zero };
        var wheel = space.CreateBody(MotionType.Dynamic);
        wheel.AddCollider(ColliderShape.Cylinder(1f, 0.2f));
        var hinge = space.CreateHingeJoint(wheel, null, Vector3.Zero, Vector3.UnitY, motor: true);
        hinge.MotorTargetVelocity = 90f;
        hinge.MotorMaxForce = 10f;
        Scenes.Run(space, 1f);
        // 90 degrees per second is pi / 2 radians per second. The absolute value leaves the
        // direction of turning open.
        Assert.Equal(MathF.PI / 2f, MathF.Abs(wheel.AngularVelocity.Y), 2);
        Assert.Equal(90f, hinge.MotorTargetVelocity, 3);
    }

    [Fact]
    public void Slider_stops_at_its_limit_and_does_not_turn()
    {
        using var space = new PhysicsSpace();
        var rail = Scenes.Box(space, Vector3.Zero, new Vector3(0.2f, 0.2f, 0.2f), MotionType.Static);
        // The carriage starts inside the rail. That works because joined bodies do not collide by
        // default, so gravity can pull it down the y axis to the limit at -1.
        var carriage = Scenes.Box(space, new Vector3(0f, 0f, 0f), new Vector3(0.5f, 0.5f, 0.5f));
        var slider = space.CreateSliderJoint(rail, carriage, Vector3.Zero, Vector3.UnitY, -1f, 1f);
        Scenes.Run(space, 2f);
        Assert.InRange(carriage.Position.Y, -1.1f, -0.9f);
        Assert.Equal(-1f, slider.Distance, 1);
        Assert.Equal(0f, carriage.Position.X, 3);
        Assert.True(Quaternion.Dot(Quaternion.Identity, carriage.Rotation) > 0.9999f);
    }

    [Fact]
    public void Fixed_and_ball_joints_hold_until_removed()
    {
        using var space = new PhysicsSpace();
        var anchor = Scenes.Box(space, new Vector3(0f, 5f, 0f), Vector3.One, MotionType.Static);
        var welded = Scenes.Box(space, new Vector3(1f, 5f, 0f), Vector3.One);
        var hanging = Scenes.Ball(space, new Vector3(-2f, 5f, 0f));
        // The weld sits at x = 0.5, where the faces of the two boxes meet. The ball hangs 1 unit
        // from its socket, so it may swing but must keep that distance.
        var weld = space.CreateFixedJoint(anchor, welded, new Vector3(0.5f, 5f, 0f));
        var socket = space.CreateBallSocketJoint(hanging, null, new Vector3(-1f, 5f, 0f));
        Scenes.Run(space, 2f);
        Assert.True(Vector3.Distance(new Vector3(1f, 5f, 0f), welded.Position) < 0.05f, $"welded at {welded.Position}");
        Assert.Equal(1f, Vector3.Distance(new Vector3(-1f, 5f, 0f), hanging.Position), 1);
        Assert.True(hanging.Position.Y < 4.5f, "the ball swings down on its socket");

        weld.Remove();
        socket.Remove();
        Assert.False(weld.IsValid);
        // Free fall for 1 s covers about 4.9 units, enough to bring both bodies below y = 1 only
        // if nothing holds them any more.
        Scenes.Run(space, 1f);
        Assert.True(welded.Position.Y < 1f);
        Assert.True(hanging.Position.Y < 1f);
    }

    [Fact]
    public void Joined_bodies_do_not_collide_unless_asked()
    {
        foreach (bool collide in new[] { false, true })
        {
            using var space = new PhysicsSpace { Gravity = Vector3.Zero };
            var a = Scenes.Box(space, Vector3.Zero, Vector3.One);
            // The boxes overlap by 0.2 from the start, so a contact begins without any motion,
            // provided the joint allows it.
            var b = Scenes.Box(space, new Vector3(0.8f, 0f, 0f), Vector3.One);   // overlapping
            space.CreateBallSocketJoint(a, b, new Vector3(0.4f, 0f, 0f), collideConnected: collide);
            var events = Scenes.RunCollecting(space, 0.2f);
            Assert.Equal(collide ? 1 : 0, events.Count(PhysicsEventKind.ContactBegin));
        }
    }

    [Fact]
    public void Disabling_a_body_removes_its_joints()
    {
        using var space = new PhysicsSpace();
        var ball = Scenes.Ball(space, new Vector3(0f, 5f, 0f));
        var socket = space.CreateBallSocketJoint(ball, null, new Vector3(0f, 6f, 0f));
        ball.Enabled = false;
        Assert.False(socket.IsValid);
        // Enabling the body does not bring the joint back. The ball then falls from 5 to about 0.1
        // in 1 s.
        ball.Enabled = true;
        Scenes.Run(space, 1f);
        Assert.True(ball.Position.Y < 1f);
    }
}
