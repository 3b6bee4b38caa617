using System.Numerics;

namespace Quellix.Engine.Physics;

public sealed partial class PhysicsSpace
{
    /// <summary>A hinge through a world anchor about a world axis; limits in degrees; optional motor.
    /// BodyB null hinges BodyA to the world.</summary>
    public HingeJoint CreateHingeJoint(PhysicsBody bodyA, PhysicsBody? bodyB, Vector3 anchor, Vector3 axis,
        float? minAngle = null, float? maxAngle = null, bool motor = false, bool collideConnected = false)
    {
        ThrowIfDisposed();
        return HingeJoint.Create(bodyA, bodyB, anchor, axis, minAngle, maxAngle, motor, collideConnected);
    }

    /// <summary>Welds BodyA to BodyB (or to the world) as they are now.</summary>
    public FixedJoint CreateFixedJoint(PhysicsBody bodyA, PhysicsBody? bodyB, Vector3 anchor, bool collideConnected = false)
    {
        ThrowIfDisposed();
        return FixedJoint.Create(bodyA, bodyB, anchor, collideConnected);
    }

    /// <summary>Joins the bodies at a world anchor point about which they turn freely.</summary>
    public BallSocketJoint CreateBallSocketJoint(PhysicsBody bodyA, PhysicsBody? bodyB, Vector3 anchor, bool collideConnected = false)
    {
        ThrowIfDisposed();
        return BallSocketJoint.Create(bodyA, bodyB, anchor, collideConnected);
    }

    /// <summary>A slider along a world axis through a world anchor, with optional distance limits.</summary>
    public SliderJoint CreateSliderJoint(PhysicsBody bodyA, PhysicsBody? bodyB, Vector3 anchor, Vector3 axis,
        float? minDistance = null, float? maxDistance = null, bool collideConnected = false)
    {
        ThrowIfDisposed();
        return SliderJoint.Create(bodyA, bodyB, anchor, axis, minDistance, maxDistance, collideConnected);
    }
}
