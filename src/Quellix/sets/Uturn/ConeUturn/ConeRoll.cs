using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Physics;

namespace Quellix;

/// <summary>
/// Holds a cone lying on its side by its point, once it has been let go, and rolls it as a cone rolls: about the
/// line where it touches the floor, so its point stays put and its base runs round a circle. Nothing on the floor
/// would start so heavy a cone going, so a steady hand rolls it until it has swept <see cref="SweepDeg"/> round
/// its point; there it is held still, so it never rolls on over the cell ahead.
/// </summary>
public sealed class ConeRoll : Behaviour
{
    /// <summary>The point in the cone's own frame.</summary>
    public Vector3 PointLocal;
    /// <summary>From the point to the middle of the base, in the cone's own frame.</summary>
    public Vector3 AxisLocal;
    /// <summary>+1 when it sweeps round to the traveller's left, -1 to the right.</summary>
    public float Side = 1;
    /// <summary>Turns per second about the line it rolls on.</summary>
    public float RollRate;
    public float SweepDeg;
    public float Swept;
    public bool Done;
    private BallSocketJoint? _joint;
    private Vector3 _pivot;
    private Vector3? _lastAlong;

    public override void Update()
    {
        var rb = GetComponent<Rigidbody>();
        if (rb?.Body == null || rb.isKinematic || Done) return;
        if (_joint == null)
        {
            _pivot = transform.TransformPoint(PointLocal);
            _joint = rb.Body.Space.CreateBallSocketJoint(rb.Body, null, _pivot);
        }
        var up = transform.parent?.up ?? Vector3.UnitY;
        var axis = transform.TransformDirection(AxisLocal);
        var along = Vector3.Normalize(axis - Vector3.Dot(axis, up) * up);
        if (_lastAlong is { } last) Swept += MathF.Acos(Math.Clamp(Vector3.Dot(last, along), -1f, 1f)) * MathUtil.Rad2Deg;
        _lastAlong = along;
        if (Swept >= SweepDeg)
        {
            Done = true;
            rb.Freeze();
            return;
        }
        // Spinning about the line it touches the floor along, the way that carries the base on round.
        var spin = along * (RollRate * 2 * MathF.PI);
        var ahead = Side * Vector3.Cross(along, up);
        var arm = transform.position - _pivot;
        if (Vector3.Dot(Vector3.Cross(spin, arm), ahead) < 0) spin = -spin;
        rb.angularVelocity = spin;
        rb.velocity = Vector3.Cross(spin, arm);
    }

    public override void OnDestroy() => _joint?.Remove();
}
