using System.Numerics;
using Jitter2.LinearMath;

namespace Quellix.Engine.Physics;

using World = Jitter2.World;

public sealed partial class PhysicsBody
{
    // Accelerations waiting for the next step, already divided by the design mass (world axes).
    private Vector3 _pendingLinear;
    private Vector3 _pendingTorque;    // engine torque; turned into angular acceleration with the inertia of the moment
    private Vector3 _pendingAngular;   // angular acceleration given directly
    internal bool HasPendingForces;

    /// <summary>Engine mass over design mass: what table forces are multiplied by before they reach the solver.</summary>
    public float MassScale => EngineMass / DesignMass;

    /// <summary>
    /// Applies a force to the centre of mass. Force and Acceleration act over the next physics step only;
    /// Impulse and VelocityChange change the velocity at once. Forces and impulses act as on a body of DesignMass.
    /// Static and kinematic bodies ignore forces.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force, Space space = Physics.Space.World)
    {
        ThrowIfRemoved();
        CheckFinite(force, nameof(force));
        if (!AcceptsForces) return;
        if (space == Physics.Space.Local) force = Vector3.Transform(force, Rotation);
        switch (mode)
        {
            case ForceMode.Force:
                Queue(ref _pendingLinear, force / DesignMass);
                break;
            case ForceMode.Acceleration:
                Queue(ref _pendingLinear, force);
                break;
            case ForceMode.Impulse:
                ChangeVelocity(force / DesignMass);
                break;
            case ForceMode.VelocityChange:
                ChangeVelocity(force);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(mode));
        }
    }

    /// <summary>
    /// Applies a torque. Modes as for AddForce; torques are scaled like forces (the inertia scales with the mass),
    /// so a table torque turns the body as it would a body of DesignMass.
    /// </summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force, Space space = Physics.Space.World)
    {
        ThrowIfRemoved();
        CheckFinite(torque, nameof(torque));
        if (!AcceptsForces) return;
        if (space == Physics.Space.Local) torque = Vector3.Transform(torque, Rotation);
        switch (mode)
        {
            case ForceMode.Force:
                Queue(ref _pendingTorque, torque * MassScale);
                break;
            case ForceMode.Acceleration:
                Queue(ref _pendingAngular, torque);
                break;
            case ForceMode.Impulse:
                ChangeAngularVelocity(InverseInertiaTimes(torque * MassScale));
                break;
            case ForceMode.VelocityChange:
                ChangeAngularVelocity(torque);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(mode));
        }
    }

    /// <summary>Applies a force at a world point: the force on the centre plus the torque about it.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force, Space space = Physics.Space.World)
    {
        ThrowIfRemoved();
        CheckFinite(worldPoint, nameof(worldPoint));
        if (!AcceptsForces) return;
        if (space == Physics.Space.Local) force = Vector3.Transform(force, Rotation);
        AddForce(force, mode);
        AddTorque(Vector3.Cross(worldPoint - CenterOfMass, force), mode);
    }

    private bool AcceptsForces => Rigid is not null && _motion == MotionType.Dynamic;

    private void Queue(ref Vector3 slot, Vector3 value)
    {
        slot += value;
        HasPendingForces = true;
        Space.TrackForces(this);
        WakeUp();
    }

    private void ChangeVelocity(Vector3 dv)
    {
        var rb = Rigid!;
        rb.Velocity = (Vector3)rb.Velocity + PhysicsMath.Restrict(dv, _locks, false);
        WakeUp();
    }

    private void ChangeAngularVelocity(Vector3 dw)
    {
        var rb = Rigid!;
        rb.AngularVelocity = (Vector3)rb.AngularVelocity + PhysicsMath.Restrict(dw, _locks, true);
        WakeUp();
    }

    private Vector3 InverseInertiaTimes(Vector3 torque)
    {
        Space.FlushShapes(this);
        return JVector.Transform(torque, Rigid!.Data.InverseInertiaWorld);
    }

    /// <summary>Called before each sub-step: integrates the queued accelerations over it.</summary>
    internal void ApplyPendingForces(float substep)
    {
        var rb = Rigid;
        if (rb is null || _motion != MotionType.Dynamic) return;
        ref var data = ref rb.Data;
        var dv = PhysicsMath.Restrict(_pendingLinear, _locks, false) * substep;
        var dw = (Vector3)JVector.Transform(_pendingTorque, data.InverseInertiaWorld)
                 + PhysicsMath.Restrict(_pendingAngular, _locks, true);
        data.Velocity += dv;
        data.AngularVelocity += dw * substep;
    }

    internal void ClearPendingForces()
    {
        _pendingLinear = _pendingTorque = _pendingAngular = Vector3.Zero;
        HasPendingForces = false;
    }
}
