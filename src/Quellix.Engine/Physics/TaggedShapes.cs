/*
 * Adds an owning collider and a sub-index to Jitter's own shape classes through one shared
 * interface, so code handed a Jitter shape can test for that interface whatever the geometry. Each
 * constructor passes the geometry on to its Jitter base and keeps the tag in get-only properties.
 * A shape therefore keeps its collider for life, and giving it another means building a new shape.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quellix.Engine.Physics;

// Jitter shapes that know the collider they belong to, so filters and events reach the collider
// without a lookup. SubIndex tells the triangles of one mesh apart (0 for every other shape).
internal interface ITaggedShape
{
    PhysicsCollider Collider { get; }
    int SubIndex { get; }
}

internal sealed class TaggedBox(PhysicsCollider collider, JVector size) : BoxShape(size), ITaggedShape
{
    public PhysicsCollider Collider { get; } = collider;
    public int SubIndex => 0;
}

internal sealed class TaggedSphere(PhysicsCollider collider, float radius) : SphereShape(radius), ITaggedShape
{
    public PhysicsCollider Collider { get; } = collider;
    public int SubIndex => 0;
}

/// <summary>
/// Length covers only the straight part between the round caps: radius 0.5 and length 1 stand 2
/// units tall.
/// </summary>
internal sealed class TaggedCapsule(PhysicsCollider collider, float radius, float length) : CapsuleShape(radius, length), ITaggedShape
{
    public PhysicsCollider Collider { get; } = collider;
    public int SubIndex => 0;
}

/// <summary>
/// Height comes before radius here, the reverse of the capsule's order; both are floats, so a swap
/// still compiles.
/// </summary>
internal sealed class TaggedCylinder(PhysicsCollider collider, float height, float radius) : CylinderShape(height, radius), ITaggedShape
{
    public PhysicsCollider Collider { get; } = collider;
    public int SubIndex => 0;
}

internal sealed class TaggedPointCloud(PhysicsCollider collider, ReadOnlySpan<JVector> points) : PointCloudShape(points), ITaggedShape
{
    public PhysicsCollider Collider { get; } = collider;
    public int SubIndex => 0;
}

/// <summary>
/// The tag sits on the wrapper, so the inner shape may be a plain, untagged one.
/// </summary>
internal sealed class TaggedTransformed(PhysicsCollider collider, RigidBodyShape inner, JVector translation, JMatrix rotation)
    : TransformedShape(inner, translation, rotation), ITaggedShape
{
    public PhysicsCollider Collider { get; } = collider;
    public int SubIndex => 0;
}

internal sealed class TaggedTriangle(PhysicsCollider collider, TriangleMesh mesh, int index) : TriangleShape(mesh, index), ITaggedShape
{
    public PhysicsCollider Collider { get; } = collider;
    /// <summary>
    /// The same index selects the triangle in the mesh, so it leads back to that triangle.
    /// </summary>
    public int SubIndex { get; } = index;
}
