using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JMotion = Jitter2.Dynamics.MotionType;

namespace Quellix.Engine.Physics;

using World = Jitter2.World;

/// <summary>
/// A rigid body of a <see cref="PhysicsSpace"/>. Position and Rotation are those of the owner's origin;
/// the centre of mass (computed from the colliders) may lie elsewhere and is reported by CenterOfMass.
/// </summary>
public sealed partial class PhysicsBody
{
    /// <summary>Density that turns collider volume into the default engine mass.</summary>
    public const float DefaultDensity = 0.3f;

    /// <summary>Engine masses are kept within this range so that touching bodies stay within what the solver holds.</summary>
    public const float MinEngineMass = 0.1f;
    public const float MaxEngineMass = 10f;

    /// <summary>The mass a body gets from SetMassZero: light enough not to push, heavy enough to stay simulated.</summary>
    public const float ZeroMass = 0.01f;

    // Inertia per unit mass of a body without massive colliders (a solid ball of radius 0.5).
    private const float FallbackInertiaPerMass = 0.1f;

    private readonly List<PhysicsCollider> _colliders = new(1);
    private readonly List<RigidBodyShape> _shapes = new(1);
    internal readonly List<PhysicsJoint> Joints = new(0);

    private MotionType _motion;
    private Vector3 _com;                      // centre of mass in the owner's frame
    private float _volume;                     // volume of the massive colliders
    private JSymmetricMatrix _unitInertia = JSymmetricMatrix.Identity; // about the centre, density 1
    private float? _engineMass;
    private float? _designMass;
    private bool _massZero;
    private bool _useGravity = true;
    private AxisLock _locks;
    private bool _ccd;
    private float _linearDamping;
    private float _angularDamping;
    private bool _enabled = true;

    // Pose and velocity kept while the body is out of the world (disabled).
    private Vector3 _savedCom;
    private Quaternion _savedRotation = Quaternion.Identity;
    private Vector3 _savedVelocity;
    private Vector3 _savedAngularVelocity;

    internal RigidBody? Rigid;
    internal bool ShapesDirty;
    internal bool FellOut;
    internal int KinematicStepsLeft;
    internal int WakeChecksLeft;

    // Membership of the space's per-step work lists, so that no body is listed twice.
    internal bool InForceList;
    internal bool InKinematicList;
    internal bool InWakeList;
    internal bool InShapeList;
    internal bool InArbiterList;

    internal PhysicsBody(PhysicsSpace space, int id, MotionType motion, Vector3 position, Quaternion rotation, object? owner)
    {
        Space = space;
        Id = id;
        Owner = owner;
        _motion = motion;
        _linearDamping = space.DefaultLinearDamping;
        _angularDamping = space.DefaultAngularDamping;
        _savedCom = position;
        _savedRotation = Quaternion.Normalize(rotation);
        Attach();
    }

    public PhysicsSpace Space { get; }

    /// <summary>Creation order within the space; the stable key that orders events.</summary>
    public int Id { get; }

    /// <summary>Whatever the caller attached (a scene object).</summary>
    public object? Owner { get; set; }

    /// <summary>True once removed from the space for good.</summary>
    public bool IsRemoved { get; private set; }

    public IReadOnlyList<PhysicsCollider> Colliders => _colliders;

    /// <summary>
    /// A disabled body is out of the simulation (a hidden object): it touches nothing, ray casts miss it and its
    /// contacts and trigger stays end. Re-enabling puts it back with the pose and velocity it had.
    /// Joints attached to it are removed when it is disabled.
    /// </summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            ThrowIfRemoved();
            if (_enabled == value) return;
            Space.RunOrDefer(() => SetEnabled(value));
        }
    }

    // ---------------------------------------------------------------- motion type

    public MotionType MotionType
    {
        get => _motion;
        set
        {
            ThrowIfRemoved();
            if (_motion == value) return;
            if (value != MotionType.Static && HasMesh)
                throw new InvalidOperationException("a body with a triangle mesh must stay static");
            _motion = value;
            if (Rigid is null) return;
            Rigid.MotionType = ToJitter(value);
            Space.MarkArbitersDirty(this);
            if (value == MotionType.Dynamic)
            {
                FellOut = false;
                PrimeGravity();
                WakeUp();
            }
            else
            {
                ClearPendingForces();
                if (value == MotionType.Static) KinematicStepsLeft = 0;
            }
        }
    }

    /// <summary>Makes the body dynamic and awake, so that gravity and contacts move it.</summary>
    public void Release()
    {
        MotionType = MotionType.Dynamic;
        WakeUp();
    }

    /// <summary>Makes the body kinematic and still: it stays where it is until a script moves it.</summary>
    public void Freeze()
    {
        MotionType = MotionType.Kinematic;
        Stop();
    }

    /// <summary>Zeroes velocity and angular velocity (and cancels a kinematic move in progress).</summary>
    public void Stop()
    {
        ThrowIfRemoved();
        KinematicStepsLeft = 0;
        if (_motion == MotionType.Static) return;
        if (Rigid is null)
        {
            _savedVelocity = _savedAngularVelocity = Vector3.Zero;
            return;
        }
        ClearPendingForces();
        Rigid.Velocity = JVector.Zero;
        Rigid.AngularVelocity = JVector.Zero;
    }

    public bool IsSleeping => Rigid is not null && _motion != MotionType.Static && !Rigid.IsActive;

    /// <summary>Asks the body (and what rests on it) to sleep from the next step on.</summary>
    public void Sleep()
    {
        ThrowIfRemoved();
        if (Rigid is null || _motion == MotionType.Static) return;
        WakeChecksLeft = 0;
        Rigid.SetActivationState(false);
    }

    /// <summary>Wakes the body from the next step on; checked again after the next steps, since a body whose
    /// island was about to fall asleep can otherwise be taken along.</summary>
    public void WakeUp()
    {
        ThrowIfRemoved();
        if (Rigid is null || _motion == MotionType.Static) return;
        Rigid.SetActivationState(true);
        Space.TrackWake(this);
    }

    // ---------------------------------------------------------------- pose and velocity

    /// <summary>World position of the owner's origin. Setting it teleports the body.</summary>
    public Vector3 Position
    {
        get
        {
            if (Rigid is null) return _savedCom - Vector3.Transform(_com, _savedRotation);
            return (Vector3)Rigid.Position - Vector3.Transform(_com, Rigid.Orientation);
        }
        set
        {
            ThrowIfRemoved();
            CheckFinite(value, nameof(Position));
            if (Rigid is null) _savedCom = value + Vector3.Transform(_com, _savedRotation);
            else Rigid.Position = value + Vector3.Transform(_com, Rigid.Orientation);
        }
    }

    /// <summary>World rotation. Setting it turns the body about the owner's origin.</summary>
    public Quaternion Rotation
    {
        get => Rigid is null ? _savedRotation : Rigid.Orientation;
        set
        {
            ThrowIfRemoved();
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z) || !float.IsFinite(value.W) ||
                value.LengthSquared() < 1e-12f)
                throw new ArgumentException("rotation must be a finite, non-zero quaternion", nameof(value));
            var origin = Position;
            var q = Quaternion.Normalize(value);
            if (Rigid is null)
            {
                _savedRotation = q;
                _savedCom = origin + Vector3.Transform(_com, q);
                return;
            }
            Rigid.Orientation = q;
            Rigid.Position = origin + Vector3.Transform(_com, q);
        }
    }

    /// <summary>World position of the centre of mass.</summary>
    public Vector3 CenterOfMass
    {
        get
        {
            Space.FlushShapes(this);
            return Rigid is null ? _savedCom : Rigid.Position;
        }
    }

    /// <summary>Centre of mass in the owner's frame.</summary>
    public Vector3 LocalCenterOfMass
    {
        get
        {
            Space.FlushShapes(this);
            return _com;
        }
    }

    /// <summary>Linear velocity of the centre of mass. Static bodies have none (setting it throws).</summary>
    public Vector3 Velocity
    {
        get => Rigid is null ? _savedVelocity : Rigid.Velocity;
        set
        {
            ThrowIfRemoved();
            CheckFinite(value, nameof(Velocity));
            ThrowIfStatic();
            if (Rigid is null) _savedVelocity = PhysicsMath.Restrict(value, _locks, false);
            else Rigid.Velocity = value;
        }
    }

    /// <summary>Angular velocity in world axes, radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => Rigid is null ? _savedAngularVelocity : Rigid.AngularVelocity;
        set
        {
            ThrowIfRemoved();
            CheckFinite(value, nameof(AngularVelocity));
            ThrowIfStatic();
            if (Rigid is null) _savedAngularVelocity = PhysicsMath.Restrict(value, _locks, true);
            else Rigid.AngularVelocity = value;
        }
    }

    /// <summary>Velocity of the body's material at a world point.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        Velocity + Vector3.Cross(AngularVelocity, worldPoint - CenterOfMass);

    /// <summary>
    /// Moves a kinematic body to a target pose of its origin by setting its velocities, so that it pushes what it
    /// meets on the way. The move takes <paramref name="duration"/> seconds rounded to whole steps (at least one);
    /// afterwards the body stops unless another move is asked for.
    /// </summary>
    public void MoveKinematic(Vector3 targetPosition, Quaternion targetRotation, float duration)
    {
        ThrowIfRemoved();
        if (_motion != MotionType.Kinematic) throw new InvalidOperationException("only kinematic bodies are moved by MoveKinematic");
        CheckFinite(targetPosition, nameof(targetPosition));
        if (!float.IsFinite(duration) || duration < 0f) throw new ArgumentOutOfRangeException(nameof(duration));
        int steps = Math.Max(1, (int)MathF.Round(duration / Space.FixedStep));
        float time = steps * Space.FixedStep;
        var q = Quaternion.Normalize(targetRotation);
        if (Rigid is null)
        {
            _savedRotation = q;
            _savedCom = targetPosition + Vector3.Transform(_com, q);
            return;
        }
        Space.FlushShapes(this);
        var targetCom = targetPosition + Vector3.Transform(_com, q);
        Rigid.Velocity = (targetCom - (Vector3)Rigid.Position) / time;
        Rigid.AngularVelocity = PhysicsMath.AngularVelocityBetween(Rigid.Orientation, q, time);
        KinematicStepsLeft = steps;
        Space.TrackKinematicMove(this);
    }

    // ---------------------------------------------------------------- flags

    /// <summary>Whether gravity acts on the body (dynamic bodies only).</summary>
    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            if (_useGravity == value) return;
            _useGravity = value;
            if (Rigid is null) return;
            Rigid.AffectedByGravity = value;
            if (_motion == MotionType.Dynamic) PrimeGravity();
        }
    }

    /// <summary>Axes along or about which the body may not move.</summary>
    public AxisLock Locks
    {
        get => _locks;
        set
        {
            if ((value & ~AxisLock.All) != 0) throw new ArgumentOutOfRangeException(nameof(value));
            if (_locks == value) return;
            _locks = value;
            if (Rigid is not null) Rigid.AllowedMotion = (MotionAxes)((int)AxisLock.All & ~(int)value);
        }
    }

    /// <summary>Continuous collision detection, for small fast bodies only (it makes rolling on meshes worse).</summary>
    public bool ContinuousCollision
    {
        get => _ccd;
        set
        {
            _ccd = value;
            if (Rigid is not null) Rigid.EnableCcd = value;
        }
    }

    /// <summary>Fraction of linear velocity lost per step, 0..1.</summary>
    public float LinearDamping
    {
        get => _linearDamping;
        set
        {
            _linearDamping = CheckFraction(value);
            ApplyDamping();
        }
    }

    /// <summary>Fraction of angular velocity lost per step, 0..1.</summary>
    public float AngularDamping
    {
        get => _angularDamping;
        set
        {
            _angularDamping = CheckFraction(value);
            ApplyDamping();
        }
    }

    // ---------------------------------------------------------------- mass

    /// <summary>
    /// The mass the solver uses: realistic, within MinEngineMass..MaxEngineMass (values outside are clamped).
    /// Defaults to the volume of the solid colliders times DefaultDensity.
    /// </summary>
    public float EngineMass
    {
        get
        {
            if (_engineMass is { } m) return m;
            Space.FlushShapes(this);
            return Math.Clamp(_volume * DefaultDensity, MinEngineMass, MaxEngineMass);
        }
        set
        {
            if (!float.IsFinite(value) || value <= 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "mass must be finite and positive");
            _engineMass = Math.Clamp(value, MinEngineMass, MaxEngineMass);
            _massZero = false;
            ApplyMass();
        }
    }

    /// <summary>
    /// The mass the behaviour tables were tuned for. Forces, impulses and torques given to this body act as they
    /// would on a body of this mass, whatever its engine mass. Defaults to the engine mass.
    /// </summary>
    public float DesignMass
    {
        get => _designMass ?? EngineMass;
        set
        {
            if (!float.IsFinite(value) || value <= 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "mass must be finite and positive");
            _designMass = value;
        }
    }

    /// <summary>True after SetMassZero, until EngineMass is set again.</summary>
    public bool IsMassZero => _massZero;

    /// <summary>
    /// "Mass 0": the smallest mass the body may have (ZeroMass), so that it no longer pushes what it touches.
    /// The design mass stays, so forces given to the body afterwards still move it as the tables expect.
    /// </summary>
    public void SetMassZero()
    {
        ThrowIfRemoved();
        _designMass ??= EngineMass;
        _engineMass = ZeroMass;
        _massZero = true;
        ApplyMass();
    }

    // ---------------------------------------------------------------- colliders

    /// <summary>Adds a collider placed at a pose relative to the body's origin.</summary>
    public PhysicsCollider AddCollider(ColliderShape shape, Vector3 localPosition = default, Quaternion? localRotation = null,
        PhysicsMaterial? material = null, bool isTrigger = false, int layer = 0, object? owner = null)
    {
        ThrowIfRemoved();
        ArgumentNullException.ThrowIfNull(shape);
        CheckFinite(localPosition, nameof(localPosition));
        if (shape.IsMesh && _motion != MotionType.Static)
            throw new InvalidOperationException("triangle meshes are for static scenery; build moving bodies from convex colliders");
        var collider = new PhysicsCollider(this, Space.NextColliderId(), shape, localPosition, localRotation ?? Quaternion.Identity,
            owner, material, isTrigger, layer);
        _colliders.Add(collider);
        MarkShapesDirty();
        return collider;
    }

    internal void RemoveCollider(PhysicsCollider collider)
    {
        if (collider.Body != this) throw new ArgumentException("collider belongs to another body", nameof(collider));
        Space.RunOrDefer(() =>
        {
            if (!collider.IsAttached) return;
            Space.ForgetTrigger(collider);
            _colliders.Remove(collider);
            collider.IsAttached = false;
            MarkShapesDirty();
        });
    }

    internal void SetColliderEnabled(PhysicsCollider collider, bool enabled)
    {
        if (!collider.IsAttached || collider.Enabled == enabled) return;
        if (!enabled) Space.ForgetTrigger(collider);
        collider.EnabledFlag = enabled;
        MarkShapesDirty();
    }

    internal void SetColliderTrigger(PhysicsCollider collider, bool isTrigger)
    {
        if (!collider.IsAttached || collider.TriggerFlag == isTrigger) return;
        Space.ForgetTrigger(collider);
        collider.TriggerFlag = isTrigger;
        MarkShapesDirty();
    }

    internal bool HasMesh
    {
        get
        {
            foreach (var c in _colliders)
                if (c.Shape.IsMesh) return true;
            return false;
        }
    }

    /// <summary>Drops the contact cache so that pairs a filter now rejects break at the next step.</summary>
    internal void ForgetContacts() => Rigid?.ClearContactCache();

    /// <summary>Removes the body from the space for good (deferred while events are being dispatched).</summary>
    public void Remove() => Space.RemoveBody(this);

    public override string ToString() => $"body {Id} ({_motion})";

    // ---------------------------------------------------------------- internals

    internal void MarkShapesDirty()
    {
        ShapesDirty = true;
        Space.TrackDirtyShapes(this);
    }

    private void Attach()
    {
        var rb = Space.World.CreateRigidBody();
        rb.Tag = this;
        Rigid = rb;
        Space.SubscribeContacts(rb);
        rb.Orientation = _savedRotation;
        rb.Position = _savedCom;
        rb.MotionType = ToJitter(_motion);
        rb.AffectedByGravity = _useGravity;
        rb.AllowedMotion = (MotionAxes)((int)AxisLock.All & ~(int)_locks);
        rb.EnableCcd = _ccd;
        rb.DeactivationTime = TimeSpan.FromSeconds(Space.SleepTime);
        rb.DeactivationThreshold = (Space.SleepAngularVelocity, Space.SleepLinearVelocity);
        ApplyDamping();
        ApplyMass();
        if (_motion != MotionType.Static)
        {
            rb.Velocity = _savedVelocity;
            rb.AngularVelocity = _savedAngularVelocity;
            if (_motion == MotionType.Dynamic) PrimeGravity();
        }
        if (_colliders.Count > 0) MarkShapesDirty();
    }

    private void SetEnabled(bool enabled)
    {
        if (IsRemoved || _enabled == enabled) return;
        _enabled = enabled;
        if (enabled)
        {
            Attach();
            Space.FlushShapes(this);
            return;
        }
        Detach();
    }

    /// <summary>Takes the body out of the world, ending its contacts and trigger stays.</summary>
    internal void Detach()
    {
        var rb = Rigid;
        if (rb is null) return;
        _savedCom = rb.Position;
        _savedRotation = rb.Orientation;
        _savedVelocity = _motion == MotionType.Static ? Vector3.Zero : rb.Velocity;
        _savedAngularVelocity = _motion == MotionType.Static ? Vector3.Zero : rb.AngularVelocity;
        ClearPendingForces();
        KinematicStepsLeft = 0;
        WakeChecksLeft = 0;
        Space.ForgetBody(this);
        foreach (var joint in Joints.ToArray()) joint.Remove();
        foreach (var shape in _shapes) Space.UnregisterShape(shape);
        _shapes.Clear();
        Space.UnsubscribeContacts(rb);
        Space.World.Remove(rb);
        Rigid = null;
        ShapesDirty = _colliders.Count > 0;
    }

    internal void MarkRemoved()
    {
        IsRemoved = true;
        _enabled = false;
        foreach (var c in _colliders) c.IsAttached = false;
    }

    private void ApplyDamping()
    {
        if (Rigid is not null) Rigid.Damping = (_linearDamping, _angularDamping);
    }

    private void ApplyMass()
    {
        if (Rigid is null) return;
        float m = EngineMass;
        var inertia = _volume > 0f
            ? _unitInertia * (m / _volume)
            : JSymmetricMatrix.Identity * (m * FallbackInertiaPerMass);
        Rigid.SetMassInertia(in inertia, m);
    }

    /// <summary>
    /// Jitter turns gravity into a velocity increment at the end of each step, so a body that has just become
    /// dynamic (or had gravity switched) would wait one step for it; give it the increment now.
    /// </summary>
    private void PrimeGravity()
    {
        if (Rigid is null) return;
        var g = _useGravity ? PhysicsMath.Restrict(Space.Gravity, _locks, false) : Vector3.Zero;
        Rigid.Data.DeltaVelocity = g * (Space.FixedStep / Space.SubSteps);
    }

    internal static JMotion ToJitter(MotionType t) => t switch
    {
        MotionType.Static => JMotion.Static,
        MotionType.Kinematic => JMotion.Kinematic,
        _ => JMotion.Dynamic,
    };

    private void ThrowIfRemoved()
    {
        if (IsRemoved) throw new InvalidOperationException($"{this} has been removed from its space");
    }

    private void ThrowIfStatic()
    {
        if (_motion == MotionType.Static) throw new InvalidOperationException("static bodies have no velocity");
    }

    private static void CheckFinite(Vector3 v, string name)
    {
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y) || !float.IsFinite(v.Z))
            throw new ArgumentException("must be finite", name);
    }

    private static float CheckFraction(float value) =>
        value is >= 0f and <= 1f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "must lie in 0..1");
}
