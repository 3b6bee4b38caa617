/*
 * Turns a body's enabled colliders into Jitter shapes and works out the centre of mass, volume and
 * inertia they give together. RebuildShapes drives it: it recovers the body origin, drops the old
 * shapes, sums the mass properties, adds shapes placed around the new centre, then moves the
 * Jitter body there. Both the mass sums and the offset shapes draw on GeometryOf, which caches one
 * untagged shape per collider. Meshes take their own path, one shape per triangle.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Quellix.Engine.Physics;

public sealed partial class PhysicsBody
{
    /// <summary>
    /// Rebuilds the Jitter shapes from the enabled colliders. Jitter takes the body origin as the centre of mass
    /// and does not re-centre compounds, so the shapes are placed relative to the centre computed here and the
    /// Jitter body sits at that centre; the owner's origin stays where it was.
    /// </summary>
    internal void RebuildShapes()
    {
        // Cleared before the null check, so a body without a Rigid also ends up not dirty.
        ShapesDirty = false;
        var rb = Rigid;
        if (rb is null) return;

        Quaternion q = rb.Orientation;
        // Jitter's position is the old centre of mass, so taking off the rotated _com gives the
        // owner's origin. This must happen before _com is overwritten below.
        Vector3 origin = (Vector3)rb.Position - Vector3.Transform(_com, q);

        // _shapes still lists the old shapes here, so they are unregistered before the list is
        // cleared and refilled.
        foreach (var shape in _shapes) Space.UnregisterShape(shape);
        if (_shapes.Count > 0) rb.ClearShapes(MassInertiaUpdateMode.Preserve);
        _shapes.Clear();

        ComputeMassProperties(out var com, out float volume, out var inertia);

        foreach (var collider in _colliders)
        {
            if (!collider.Enabled) continue;
            AddJitterShapes(collider, collider.LocalPosition - com);
        }
        // Preserve stops Jitter deriving mass from the shapes; ApplyMass runs below, once the new
        // volume and inertia are stored.
        if (_shapes.Count > 0) rb.AddShapes(_shapes, MassInertiaUpdateMode.Preserve);
        foreach (var shape in _shapes) Space.RegisterShape(shape);

        if (_motion != MotionType.Static && com != _com)
        {
            // The centre moved within the body: its velocity is that of the body's material at the new centre.
            var shift = Vector3.Transform(com - _com, q);
            // Adds ω × shift: spinning at (0, 0, 2) with the centre moved by (1, 0, 0) adds (0, 2,
            // 0). Without it the origin's velocity would jump when a collider changes.
            rb.Velocity = (Vector3)rb.Velocity + Vector3.Cross(rb.AngularVelocity, shift);
        }
        _com = com;
        _volume = volume;
        _unitInertia = inertia;
        rb.Position = origin + Vector3.Transform(com, q);
        ApplyMass();
        Space.MarkArbitersDirty(this);
        if (_motion != MotionType.Static) rb.SetActivationState(true);
    }

    /// <summary>
    /// Sums at the shapes' own unit density, which is why the total mass doubles as the volume.
    /// </summary>
    private void ComputeMassProperties(out Vector3 com, out float volume, out JSymmetricMatrix inertia)
    {
        float mass = 0f;
        JVector weighted = JVector.Zero;
        JSymmetricMatrix aboutOrigin = JSymmetricMatrix.Zero;
        foreach (var collider in _colliders)
        {
            if (!collider.Enabled || !collider.HasMass) continue;
            var placed = new TransformedShape(GeometryOf(collider), collider.LocalPosition, PhysicsMath.Matrix(collider.LocalRotation));
            placed.CalculateMassInertia(out var ii, out var ci, out float mi);
            mass += mi;
            weighted += ci * mi;
            aboutOrigin += ii;
        }
        // With no enabled collider that has mass, the centre falls back to the body origin, which
        // also avoids dividing by zero below.
        if (mass <= 0f)
        {
            com = Vector3.Zero;
            volume = 0f;
            inertia = JSymmetricMatrix.Identity;
            return;
        }
        JVector c = weighted * (1f / mass);
        com = c;
        volume = mass;
        // Parallel-axis step from the body origin to the centre of mass: mass 2 at (3, 0, 0) takes
        // 2 · 9 = 18 off the y and z moments.
        inertia = aboutOrigin - PhysicsMath.Steiner(mass, c);
    }

    private void AddJitterShapes(PhysicsCollider collider, Vector3 translation)
    {
        var rotation = collider.LocalRotation;
        if (collider.Shape is MeshGeometry mesh)
        {
            AddMesh(collider, mesh, translation, rotation);
            return;
        }
        // The squared limit 1e-14 means an offset under 1e-7; such a collider needs no transform
        // wrapper.
        bool plain = translation.LengthSquared() < 1e-14f && PhysicsMath.IsIdentity(rotation);
        // Jitter's capsule takes the length between the caps: radius 0.5 and height 2 give 1.
        // Hulls have no plain case, so they reach the last arm even when unmoved.
        RigidBodyShape shape = (plain, collider.Shape) switch
        {
            (true, BoxGeometry b) => new TaggedBox(collider, b.Size),
            (true, SphereGeometry s) => new TaggedSphere(collider, s.Radius),
            (true, CapsuleGeometry c) => new TaggedCapsule(collider, c.Radius, c.Height - 2f * c.Radius),
            (true, CylinderGeometry c) => new TaggedCylinder(collider, c.Height, c.Radius),
            _ => new TaggedTransformed(collider, GeometryOf(collider), translation, PhysicsMath.Matrix(rotation)),
        };
        _shapes.Add(shape);
    }

    private void AddMesh(PhysicsCollider collider, MeshGeometry mesh, Vector3 translation, Quaternion rotation)
    {
        var vertices = new JVector[mesh.Vertices.Count];
        // Rotation and offset are baked into the vertices, so a moved centre of mass means
        // building the triangles anew.
        for (int i = 0; i < vertices.Length; i++) vertices[i] = Vector3.Transform(mesh.Vertices[i], rotation) + translation;
        var indices = new int[mesh.Indices.Count];
        for (int i = 0; i < indices.Length; i++) indices[i] = mesh.Indices[i];
        var triangles = new TriangleMesh(vertices, indices, ignoreDegenerated: true);
        // Counts the triangles the mesh kept, which can be fewer than indices / 3 because
        // degenerate ones are dropped.
        for (int i = 0; i < triangles.Indices.Length; i++) _shapes.Add(new TaggedTriangle(collider, triangles, i));
    }

    /// <summary>The collider's shape in its own frame, untagged: for mass sums and as the inner shape of offsets.</summary>
    private static RigidBodyShape GeometryOf(PhysicsCollider collider)
    {
        // A mesh throws further down, so ComputeMassProperties relies on HasMass being false for
        // mesh colliders.
        if (collider.Geometry is { } cached) return cached;
        RigidBodyShape shape = collider.Shape switch
        {
            BoxGeometry b => new BoxShape(b.Size),
            SphereGeometry s => new SphereShape(s.Radius),
            CapsuleGeometry c => new CapsuleShape(c.Radius, c.Height - 2f * c.Radius),
            CylinderGeometry c => new CylinderShape(c.Height, c.Radius),
            ConvexHullGeometry h => HullOf(h),
            _ => throw new InvalidOperationException("a mesh has no convex geometry"),
        };
        collider.Geometry = shape;
        return shape;
    }

    private static PointCloudShape HullOf(ConvexHullGeometry hull)
    {
        var points = new JVector[hull.Points.Count];
        for (int i = 0; i < points.Length; i++) points[i] = hull.Points[i];
        return new PointCloudShape(points);
    }
}
