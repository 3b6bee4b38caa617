using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using JHinge = Jitter2.Dynamics.Constraints.HingeJoint;
using JJoint = Jitter2.Dynamics.Constraints.Joint;

namespace Quellix.Engine.Physics;

using World = Jitter2.World;

/// <summary>
/// A constraint between two bodies, or between a body and the world (BodyB null). Anchors and axes are given in
/// world coordinates at creation. Add a body's colliders before joining it: a later change of its colliders moves
/// its centre of mass, which the joint does not follow. By default the two bodies do not collide with each other.
/// </summary>
public abstract class PhysicsJoint
{
    private readonly JJoint? _joint;
    private readonly Constraint? _constraint;

    private protected PhysicsJoint(PhysicsBody bodyA, PhysicsBody? bodyB, bool collideConnected, JJoint? joint, Constraint? constraint)
    {
        BodyA = bodyA;
        BodyB = bodyB;
        CollideConnected = collideConnected;
        _joint = joint;
        _constraint = constraint;
        bodyA.Joints.Add(this);
        bodyB?.Joints.Add(this);
        if (!collideConnected && bodyB is not null) bodyA.Space.IgnorePair(bodyA, bodyB);
    }

    public PhysicsBody BodyA { get; }

    /// <summary>The second body, or null when BodyA is joined to the world.</summary>
    public PhysicsBody? BodyB { get; }

    public bool CollideConnected { get; }

    /// <summary>False once removed (also when one of its bodies was disabled or removed).</summary>
    public bool IsValid { get; private set; } = true;

    /// <summary>Removes the joint from the simulation.</summary>
    public void Remove()
    {
        if (!IsValid) return;
        IsValid = false;
        _joint?.Remove();
        if (_constraint is { IsValid: true }) BodyA.Space.World.Remove(_constraint);
        BodyA.Joints.Remove(this);
        BodyB?.Joints.Remove(this);
        if (!CollideConnected && BodyB is not null) BodyA.Space.UnignorePair(BodyA, BodyB);
        BodyA.WakeUp();
        BodyB?.WakeUp();
    }

    private protected static (RigidBody A, RigidBody B) Rigids(PhysicsBody a, PhysicsBody? b)
    {
        ArgumentNullException.ThrowIfNull(a);
        if (b == a) throw new ArgumentException("a joint needs two different bodies");
        if (b is not null && b.Space != a.Space) throw new ArgumentException("the bodies belong to different spaces");
        if (a.IsRemoved || b?.IsRemoved == true || a.Rigid is null || (b is not null && b.Rigid is null))
            throw new InvalidOperationException("joined bodies must be enabled and in their space");
        a.Space.FlushShapes(a);
        if (b is not null) a.Space.FlushShapes(b);
        return (a.Rigid!, b?.Rigid ?? a.Space.World.NullBody);
    }

    private protected static JVector Axis(Vector3 axis)
    {
        float length = axis.Length();
        if (!float.IsFinite(length) || length < 1e-9f) throw new ArgumentException("the axis must be finite and not zero", nameof(axis));
        return axis / length;
    }
}

/// <summary>A hinge about an axis, with optional angle limits (degrees, soft) and an optional motor.</summary>
public sealed class HingeJoint : PhysicsJoint
{
    private readonly JHinge _hinge;

    private HingeJoint(PhysicsBody a, PhysicsBody? b, bool collideConnected, JHinge hinge)
        : base(a, b, collideConnected, hinge, null) => _hinge = hinge;

    internal static HingeJoint Create(PhysicsBody a, PhysicsBody? b, Vector3 anchor, Vector3 axis,
        float? minAngle, float? maxAngle, bool motor, bool collideConnected)
    {
        var (ra, rb) = Rigids(a, b);
        var limit = minAngle is null && maxAngle is null
            ? AngularLimit.Full
            : AngularLimit.FromDegree(minAngle ?? -180f, maxAngle ?? 180f);
        var hinge = new JHinge(a.Space.World, ra, rb, anchor, Axis(axis), limit, motor ? JointDrive.Motor : JointDrive.None);
        return new HingeJoint(a, b, collideConnected, hinge);
    }

    /// <summary>Current angle of B relative to A about the axis, in degrees (0 at creation).</summary>
    public float Angle => _hinge.HingeAngle.Angle.Degree;

    /// <summary>Sets the angle limits in degrees.</summary>
    public void SetLimits(float minAngle, float maxAngle)
    {
        if (!(minAngle <= maxAngle)) throw new ArgumentException("the lower limit must not exceed the upper one");
        _hinge.HingeAngle.Limit = AngularLimit.FromDegree(minAngle, maxAngle);
        BodyA.WakeUp();
    }

    public bool HasMotor => _hinge.Motor is not null;

    /// <summary>Motor speed in degrees per second.</summary>
    public float MotorTargetVelocity
    {
        get => Motor.TargetVelocity * (180f / MathF.PI);
        set
        {
            Motor.TargetVelocity = value * (MathF.PI / 180f);
            BodyA.WakeUp();
            BodyB?.WakeUp();
        }
    }

    /// <summary>The largest torque the motor may apply.</summary>
    public float MotorMaxForce
    {
        get => Motor.MaximumTorque;
        set
        {
            Motor.MaximumTorque = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value));
            BodyA.WakeUp();
        }
    }

    private AngularMotor Motor => _hinge.Motor ?? throw new InvalidOperationException("this hinge was created without a motor");
}

/// <summary>Welds two bodies (or a body to the world) rigidly together.</summary>
public sealed class FixedJoint : PhysicsJoint
{
    private FixedJoint(PhysicsBody a, PhysicsBody? b, bool collideConnected, JJoint weld)
        : base(a, b, collideConnected, weld, null) { }

    internal static FixedJoint Create(PhysicsBody a, PhysicsBody? b, Vector3 anchor, bool collideConnected)
    {
        var (ra, rb) = Rigids(a, b);
        return new FixedJoint(a, b, collideConnected, new WeldJoint(a.Space.World, ra, rb, anchor));
    }
}

/// <summary>Keeps one point of two bodies together; they turn freely about it.</summary>
public sealed class BallSocketJoint : PhysicsJoint
{
    private BallSocketJoint(PhysicsBody a, PhysicsBody? b, bool collideConnected, BallSocket socket)
        : base(a, b, collideConnected, null, socket) { }

    internal static BallSocketJoint Create(PhysicsBody a, PhysicsBody? b, Vector3 anchor, bool collideConnected)
    {
        var (ra, rb) = Rigids(a, b);
        var socket = a.Space.World.CreateConstraint<BallSocket>(ra, rb);
        socket.Initialize(anchor);
        return new BallSocketJoint(a, b, collideConnected, socket);
    }
}

/// <summary>Lets B slide relative to A along an axis, without turning, within optional limits.</summary>
public sealed class SliderJoint : PhysicsJoint
{
    private readonly PrismaticJoint _slider;

    private SliderJoint(PhysicsBody a, PhysicsBody? b, bool collideConnected, PrismaticJoint slider)
        : base(a, b, collideConnected, slider, null) => _slider = slider;

    internal static SliderJoint Create(PhysicsBody a, PhysicsBody? b, Vector3 anchor, Vector3 axis,
        float? minDistance, float? maxDistance, bool collideConnected)
    {
        var (ra, rb) = Rigids(a, b);
        var limit = minDistance is null && maxDistance is null
            ? LinearLimit.Full
            : LinearLimit.FromMinMax(minDistance ?? float.NegativeInfinity, maxDistance ?? float.PositiveInfinity);
        var slider = new PrismaticJoint(a.Space.World, ra, rb, anchor, Axis(axis), limit, JointDrive.None, pinned: true);
        return new SliderJoint(a, b, collideConnected, slider);
    }

    /// <summary>Signed distance travelled along the axis since creation.</summary>
    public float Distance => _slider.Slider.Distance;
}
