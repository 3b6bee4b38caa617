using System.Numerics;
using Quellix.Engine;
using HingeJoint = Quellix.Engine.Physics.HingeJoint;

namespace Quellix;

/// <summary>
/// Holds a toppling part on a hinge at its foot once it is let go, and lets it fall no faster than
/// <see cref="SpeedDeg"/>: the hinge's motor brakes the fall to that pace and, with <see cref="Torque"/> to spare,
/// still pushes through what it lands on. Anchor and axis are given in the parent's frame; the fall turns the
/// part positively about the axis.
/// </summary>
public sealed class SlowFallHinge : Behaviour
{
    public Vector3 Anchor, Axis;
    public float SpeedDeg, Torque;
    /// <summary>How far it has turned since it was let go, in degrees.</summary>
    public float Fallen;
    private HingeJoint? _joint;

    /// <summary>The hinge's angle grows against the world's turn about its axis.</summary>
    private const float HingeSense = -1f;

    public override void Update()
    {
        var rb = GetComponent<Rigidbody>();
        if (rb?.Body == null || rb.isKinematic)
        {
            return;
        }
        if (_joint == null)
        {
            var parent = transform.parent;
            var anchor = parent == null ? Anchor : parent.TransformPoint(Anchor);
            var axis = parent == null ? Axis : parent.TransformDirection(Axis);
            _joint = rb.Body.Space.CreateHingeJoint(rb.Body, null, anchor, axis, motor: true);
            _joint.MotorMaxForce = Torque;
            _joint.MotorTargetVelocity = HingeSense * SpeedDeg;
            return;
        }
        if (_joint.IsValid) Fallen = MathF.Abs(_joint.Angle);
    }

    public override void OnDestroy() => _joint?.Remove();
}
