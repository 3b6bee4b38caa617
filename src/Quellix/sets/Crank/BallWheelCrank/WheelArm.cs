using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Physics;

namespace Quellix;

/// <summary>
/// On the wheel's arm: hinges it to its pivot post once its body exists, with a motor that turns it round at an
/// even pace as soon as it is let go, and brakes it when it has swept its half turn.
/// </summary>
public sealed class WheelArm : Behaviour
{
    /// <summary>The pivot, in the arm's parent frame; the arm turns about the upright through it.</summary>
    public Vector3 Pivot;
    /// <summary>Degrees per second, signed: positive turns the arm counter-clockwise seen from above.</summary>
    public float TurnSpeedDeg;
    public float SweepDeg;
    public float MotorTorque;
    public HingeJoint? Joint;
    public bool Braked;

    /// <summary>The ball the basket carries: once the arm is let go it rides in the basket, drawn only.</summary>
    public GameObject? Ball;
    public bool BallAboard;

    /// <summary>The wheel under the basket, turned as it runs over the floor (looks only).</summary>
    public Transform? Disc;
    public float DiscRadius, DiscDistance;
    /// <summary>Degrees the arm has turned since it was hinged.</summary>
    public float Turned;
    private float _lastAngle;
    private Quaternion _discRest;
    private float _discTurn;

    public override void Update()
    {
        if (Joint == null)
        {
            var body = GetComponent<Rigidbody>()?.Body;
            if (body == null) return;
            var parent = transform.parent;
            var anchor = parent == null ? Pivot : parent.TransformPoint(Pivot);
            var up = parent == null ? Vector3.UnitY : parent.TransformDirection(Vector3.UnitY);
            Joint = body.Space.CreateHingeJoint(body, null, anchor, up, motor: true);
            Joint.MotorMaxForce = MotorTorque;
            Joint.MotorTargetVelocity = TurnSpeedDeg;
            if (Disc != null) _discRest = Disc.localRotation;
            return;
        }
        var rb = GetComponent<Rigidbody>()!;
        if (!rb.isKinematic && !BallAboard) TakeBallAboard();
        if (Disc != null && DiscRadius > 0)
        {
            _discTurn += rb.angularVelocity.Y * DiscDistance / DiscRadius * MathUtil.Rad2Deg * world.time.deltaTime;
            Disc.localRotation = Quaternion.Concatenate(MathUtil.Euler(0, _discTurn, 0), _discRest);
        }
        // The hinge's angle wraps at half a turn; the sweep is counted through it.
        float step = Joint.Angle - _lastAngle;
        if (step > 180f) step -= 360f; else if (step < -180f) step += 360f;
        _lastAngle = Joint.Angle;
        Turned += MathF.Abs(step);
        if (!Braked && Turned >= SweepDeg)
        {
            Braked = true;
            Joint.MotorTargetVelocity = 0;
        }
    }

    /// <summary>
    /// The ball would be thrown out of the open basket when the arm stops, and a body held still inside a moving
    /// basket would jam it: it rides as a passenger instead, held, without a collider, a child of the arm.
    /// </summary>
    private void TakeBallAboard()
    {
        BallAboard = true;
        if (Ball == null) return;
        Ball.GetComponent<Rigidbody>()?.Freeze();
        foreach (var c in Ball.GetComponents<Collider>()) c.enabled = false;
        Ball.transform.SetParent(transform, true);
    }

    public override void OnDestroy() => Joint?.Remove();
}
