using System.Numerics;
using Quellix.Engine.Physics;

namespace Quellix.Engine;

/// <summary>
/// A collision shape on a scene object. It belongs to the nearest rigid body at or above its object;
/// without one it is static scenery that follows its object when scripts move it.
/// </summary>
public abstract class Collider : Component, IActivationListener
{
    private bool _enabled = true;
    private bool _isTrigger;
    private PhysicsMaterial _material = PhysicsMaterial.Default;
    internal PhysicsCollider? handle;
    internal PhysicsBody? staticBody;
    internal int syncedVersion = -1;

    /// <summary>Offset of the shape in the object's own axes.</summary>
    public Vector3 center;

    public bool enabled
    {
        get => _enabled;
        set { _enabled = value; if (handle != null) handle.Enabled = value && gameObject.activeInHierarchy; }
    }

    public bool isTrigger
    {
        get => _isTrigger;
        set { _isTrigger = value; if (handle != null) handle.IsTrigger = value; }
    }

    /// <summary>Friction and bounce; swapping it at run time takes effect at the next contact.</summary>
    public PhysicsMaterial material
    {
        get => _material;
        set { _material = value; if (handle != null) handle.Material = value; }
    }

    public Rigidbody? attachedRigidbody => gameObject.GetComponentInParent<Rigidbody>();

    /// <summary>The shape in the object's own units, before the object's scale.</summary>
    internal abstract ColliderShape MakeShape(Vector3 scale);

    internal bool IsStaticMesh => this is MeshCollider { convex: false };

    void IActivationListener.OnActivationChanged(bool active)
    {
        if (handle != null) handle.Enabled = _enabled && active;
    }

    internal override void OnAttached() => world.PhysicsSystem().Register(this);

    internal override void OnDestroyQueued() => world.PhysicsSystem().Unregister(this);

    internal override void Detach() => world.PhysicsSystem().Unregister(this);
}

public sealed class BoxCollider : Collider
{
    public Vector3 size = Vector3.One;
    internal override ColliderShape MakeShape(Vector3 s) => ColliderShape.Box(Vector3.Abs(size * s));
}

public sealed class SphereCollider : Collider
{
    public float radius = 0.5f;
    internal override ColliderShape MakeShape(Vector3 s) => ColliderShape.Sphere(radius * MaxAbs(s));
    internal static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}

/// <summary>A capsule along the object's y axis; <see cref="height"/> includes both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    public float radius = 0.5f;
    public float height = 2f;
    internal override ColliderShape MakeShape(Vector3 s)
    {
        float r = radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Z));
        return ColliderShape.Capsule(r, MathF.Max(2 * r, height * MathF.Abs(s.Y)));
    }
}

/// <summary>A cylinder along the object's y axis.</summary>
public sealed class CylinderCollider : Collider
{
    public float radius = 0.5f;
    public float height = 1f;
    internal override ColliderShape MakeShape(Vector3 s)
        => ColliderShape.Cylinder(radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Z)), height * MathF.Abs(s.Y));
}

/// <summary>A convex hull of points, or (not convex) a static triangle mesh for scenery.</summary>
public sealed class MeshCollider : Collider
{
    public bool convex = true;
    public IReadOnlyList<Vector3> vertices = [];
    public IReadOnlyList<int> indices = [];
    internal override ColliderShape MakeShape(Vector3 s)
    {
        var scaled = vertices.Select(v => v * s).ToArray();
        return convex ? ColliderShape.ConvexHull(scaled) : ColliderShape.Mesh(scaled, indices);
    }
}
