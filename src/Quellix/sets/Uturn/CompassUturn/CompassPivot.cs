using System.Numerics;
using Quellix.Engine;
using HingeJoint = Quellix.Engine.Physics.HingeJoint;

namespace Quellix;

/// <summary>
/// Holds the compass on its needle: an upright hinge through the body's origin, made once the body has joined
/// the simulation. The twist that starts it is far too small to carry the long legs round, so the hand that gave
/// it keeps turning the compass the same way; once it has swung <see cref="SweepDeg"/> it is held still, so the
/// leg never sweeps back over the run it came in on.
/// </summary>
public sealed class CompassPivot : Behaviour
{
    public float SweepDeg;
    /// <summary>Degrees per second, and the most torque the turning hand gives.</summary>
    public float TurnSpeedDeg, HandTorque;
    /// <summary>From this far round it turns at <see cref="NearSpeedDeg"/>, so it leans into the row instead of striking it.</summary>
    public float SlowFromDeg, NearSpeedDeg;
    private bool _slowed;
    /// <summary>+1 or -1 once swung: the sign of its spin about the upright, as the twist gave it.</summary>
    public float Direction;
    public float Turned;
    public bool Stopped;
    private HingeJoint? _joint;
    private float _lastAngle;

    public override void Update()
    {
        var rb = GetComponent<Rigidbody>();
        if (rb?.Body == null || Stopped) return;
        if (_joint == null)
        {
            var up = transform.parent == null ? Vector3.UnitY : transform.parent.TransformDirection(Vector3.UnitY);
            _joint = rb.Body.Space.CreateHingeJoint(rb.Body, null, transform.position, up, motor: true);
            _joint.MotorMaxForce = Direction == 0 ? 0 : HandTorque;
            _joint.MotorTargetVelocity = Direction * TurnSpeedDeg * HingeSense;
            return;
        }
        // The hinge's angle wraps at half a turn; the sweep is counted through it.
        float step = _joint.Angle - _lastAngle;
        if (step > 180f) step -= 360f; else if (step < -180f) step += 360f;
        _lastAngle = _joint.Angle;
        Turned += MathF.Abs(step);
        if (!_slowed && Direction != 0 && Turned >= SlowFromDeg)
        {
            _slowed = true;
            _joint.MotorTargetVelocity = Direction * NearSpeedDeg * HingeSense;
        }
        if (Turned >= SweepDeg)
        {
            Stopped = true;
            rb.Freeze();
        }
    }

    /// <summary>The hinge's angle grows against the world's turn about its upright.</summary>
    private const float HingeSense = -1f;

    /// <summary>Starts the turning hand: <paramref name="direction"/> is the sign of the spin about the upright.</summary>
    public void Swing(float direction)
    {
        if (Direction != 0 || Stopped) return;
        Direction = MathF.Sign(direction);
        if (_joint == null) return;
        _joint.MotorMaxForce = HandTorque;
        _joint.MotorTargetVelocity = Direction * TurnSpeedDeg * HingeSense;
    }

    public override void OnDestroy() => _joint?.Remove();
}
