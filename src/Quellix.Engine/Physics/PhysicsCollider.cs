using System.Numerics;

namespace Quellix.Engine.Physics;

/// <summary>
/// One piece of a body's collision geometry, placed by a pose relative to the body's origin.
/// Geometry and pose are fixed; the enabled and trigger flags, material and layer can change at run time.
/// </summary>
public sealed class PhysicsCollider
{
    /// <summary>Layers run from 0 to this value.</summary>
    public const int MaxLayer = 31;

    private bool _enabled = true;
    private bool _isTrigger;
    private PhysicsMaterial _material;
    private int _layer;
    private object? _owner;

    internal PhysicsCollider(PhysicsBody body, int id, ColliderShape shape, Vector3 localPosition, Quaternion localRotation,
        object? owner, PhysicsMaterial? material, bool isTrigger, int layer)
    {
        Body = body;
        Id = id;
        Shape = shape;
        LocalPosition = localPosition;
        LocalRotation = Quaternion.Normalize(localRotation);
        _owner = owner;
        _material = material ?? PhysicsMaterial.Default;
        _isTrigger = isTrigger;
        _layer = CheckLayer(layer);
    }

    /// <summary>The body this collider belongs to.</summary>
    public PhysicsBody Body { get; }

    /// <summary>Creation order within the space; the stable key that orders events.</summary>
    public int Id { get; }

    /// <summary>Whatever the caller attached (a scene object); the body's owner unless one was given.</summary>
    public object? Owner
    {
        get => _owner ?? Body.Owner;
        set => _owner = value;
    }

    public ColliderShape Shape { get; }
    public Vector3 LocalPosition { get; }
    public Quaternion LocalRotation { get; }

    /// <summary>False once removed from its body.</summary>
    public bool IsAttached { get; internal set; } = true;

    /// <summary>A disabled collider is out of the broad phase: it touches nothing and ray casts miss it.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            Body.Space.RunOrDefer(() => Body.SetColliderEnabled(this, value));
        }
    }

    /// <summary>A trigger reports bodies entering and leaving it and pushes nothing; it adds no mass.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            Body.Space.RunOrDefer(() => Body.SetColliderTrigger(this, value));
        }
    }

    /// <summary>Friction and bounciness; assigning another material updates existing contacts too.</summary>
    public PhysicsMaterial Material
    {
        get => _material;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(_material, value)) return;
            _material = value;
            Body.Space.RefreshMaterial(this);
        }
    }

    /// <summary>Collision layer 0..31; the space's layer matrix decides which layers meet.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            int layer = CheckLayer(value);
            if (_layer == layer) return;
            _layer = layer;
            Body.ForgetContacts();
        }
    }

    /// <summary>Removes this collider from its body.</summary>
    public void Remove() => Body.RemoveCollider(this);

    internal bool EnabledFlag { set => _enabled = value; }

    // The untagged Jitter shape of the geometry, built once.
    internal Jitter2.Collision.Shapes.RigidBodyShape? Geometry { get; set; }
    internal bool TriggerFlag { get => _isTrigger; set => _isTrigger = value; }

    /// <summary>Whether the collider adds mass and volume to its body.</summary>
    internal bool HasMass => !_isTrigger && !Shape.IsMesh;

    internal static int CheckLayer(int layer) =>
        (uint)layer <= MaxLayer ? layer : throw new ArgumentOutOfRangeException(nameof(layer), layer, "layers run from 0 to 31");

    public override string ToString() => $"collider {Id} ({Shape.GetType().Name}) of body {Body.Id}";
}
