using System.Numerics;
using Quellix.Engine.Physics;
using ForceMode = Quellix.Engine.Physics.ForceMode;
using PSpace = Quellix.Engine.Physics.Space;

namespace Quellix.Engine;

/// <summary>
/// A rigid body on a scene object. Colliders on the object and its children (up to another body) make its shape.
/// Settings made before the body joins the simulation are kept and applied when it does.
/// </summary>
public sealed class Rigidbody : Component, IActivationListener
{
    private bool _isKinematic;
    private bool _useGravity = true;
    private float? _mass;
    private float? _designMass;
    private bool _massZero;
    private AxisLock _constraints;
    private bool _continuous;
    private Vector3 _velocity, _angularVelocity;
    private readonly List<Action<PhysicsBody>> _pending = new();
    internal PhysicsBody? body;
    internal int syncedVersion = -1;

    internal PhysicsSystem System => world.PhysicsSystem();

    /// <summary>The body in the simulation, once it has joined (at the next physics step after creation).</summary>
    public PhysicsBody? Body => body;

    public bool isKinematic
    {
        get => body == null ? _isKinematic : body.MotionType != MotionType.Dynamic;
        set
        {
            _isKinematic = value;
            if (body == null) { System.Register(this); return; }
            if (value) body.Freeze(); else System.Release(this);
        }
    }

    public bool useGravity
    {
        get => _useGravity;
        set { _useGravity = value; if (body != null) body.UseGravity = value; }
    }

    /// <summary>The engine mass (kept realistic; see <see cref="designMass"/>).</summary>
    public float mass
    {
        get => body?.EngineMass ?? _mass ?? 1f;
        set { _mass = value; if (body != null) body.EngineMass = value; }
    }

    /// <summary>The mass the behaviour's force numbers were tuned for; forces are scaled by mass / designMass.</summary>
    public float designMass
    {
        get => body?.DesignMass ?? _designMass ?? mass;
        set { _designMass = value; if (body != null) body.DesignMass = value; }
    }

    public AxisLock constraints
    {
        get => _constraints;
        set { _constraints = value; if (body != null) body.Locks = value; }
    }

    public bool continuousCollision
    {
        get => _continuous;
        set { _continuous = value; if (body != null) body.ContinuousCollision = value; }
    }

    public Vector3 velocity
    {
        get => body?.Velocity ?? _velocity;
        set { _velocity = value; if (body != null && body.MotionType == MotionType.Dynamic) body.Velocity = value; else Later(b => b.Velocity = value); }
    }

    public Vector3 angularVelocity
    {
        get => body?.AngularVelocity ?? _angularVelocity;
        set { _angularVelocity = value; if (body != null && body.MotionType == MotionType.Dynamic) body.AngularVelocity = value; else Later(b => b.AngularVelocity = value); }
    }

    public Vector3 worldCenterOfMass => body?.CenterOfMass ?? transform.position;
    public bool IsSleeping() => body?.IsSleeping ?? false;
    public bool isMassZero => body?.IsMassZero ?? _massZero;

    /// <summary>Makes the body dynamic, awake, under gravity and contacts.</summary>
    public void Release() => isKinematic = false;

    /// <summary>Makes the body kinematic and still where it is.</summary>
    public void Freeze()
    {
        isKinematic = true;
        Stop();
    }

    /// <summary>Velocity and angular velocity to zero.</summary>
    public void Stop()
    {
        _velocity = _angularVelocity = Vector3.Zero;
        if (body != null) body.Stop();
    }

    /// <summary>The smallest mass the engine allows, so the body no longer pushes what it touches.</summary>
    public void SetMassZero()
    {
        _massZero = true;
        if (body != null) body.SetMassZero();
    }

    public void WakeUp() => Later(b => b.WakeUp(), now: true);
    public void Sleep() => Later(b => b.Sleep(), now: true);

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => Later(b => b.AddForce(force, mode, PSpace.World), now: true);
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => Later(b => b.AddForce(force, mode, PSpace.Local), now: true);
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => Later(b => b.AddTorque(torque, mode, PSpace.World), now: true);
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => Later(b => b.AddTorque(torque, mode, PSpace.Local), now: true);
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force)
        => Later(b => b.AddForceAtPosition(force, worldPoint, mode, PSpace.World), now: true);

    private void Later(Action<PhysicsBody> act, bool now = false)
    {
        if (body != null && now) { act(body); return; }
        if (body != null) return;
        _pending.Add(act);
        System.Register(this);
    }

    internal void ApplyTo(PhysicsBody b)
    {
        body = b;
        b.UseGravity = _useGravity;
        if (_mass.HasValue) b.EngineMass = _mass.Value;
        if (_designMass.HasValue) b.DesignMass = _designMass.Value;
        if (_massZero) b.SetMassZero();
        b.Locks = _constraints;
        b.ContinuousCollision = _continuous;
        if (!_isKinematic)
        {
            b.Velocity = _velocity;
            b.AngularVelocity = _angularVelocity;
        }
        foreach (var a in _pending) a(b);
        _pending.Clear();
    }

    internal bool wantsKinematic => _isKinematic;

    void IActivationListener.OnActivationChanged(bool active) => System.OnActivationChanged(gameObject);

    internal override void OnAttached() => System.Register(this);

    internal override void OnDestroyQueued() => world.PhysicsSystem().Unregister(this);

    internal override void Detach() => world.PhysicsSystem().Unregister(this);
}
