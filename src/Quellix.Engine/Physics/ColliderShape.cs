using System.Numerics;

namespace Quellix.Engine.Physics;

/// <summary>The geometry of a collider, in the collider's own frame. Immutable.</summary>
public abstract class ColliderShape
{
    private protected ColliderShape() { }

    /// <summary>A box of the given full size, centred on the collider's origin.</summary>
    public static ColliderShape Box(Vector3 size) => new BoxGeometry(size);

    /// <summary>A sphere centred on the collider's origin.</summary>
    public static ColliderShape Sphere(float radius) => new SphereGeometry(radius);

    /// <summary>A capsule along the local y axis; height is end to end, including both caps.</summary>
    public static ColliderShape Capsule(float radius, float height) => new CapsuleGeometry(radius, height);

    /// <summary>A cylinder along the local y axis.</summary>
    public static ColliderShape Cylinder(float radius, float height) => new CylinderGeometry(radius, height);

    /// <summary>The convex hull of a point cloud (at least four points spanning a volume).</summary>
    public static ColliderShape ConvexHull(IReadOnlyList<Vector3> points) => new ConvexHullGeometry(points);

    /// <summary>A triangle mesh (counter-clockwise faces seen from outside); static scenery only.</summary>
    public static ColliderShape Mesh(IReadOnlyList<Vector3> vertices, IReadOnlyList<int> indices) =>
        new MeshGeometry(vertices, indices);

    /// <summary>Whether this shape is a triangle mesh (no volume, static bodies only).</summary>
    public bool IsMesh => this is MeshGeometry;

    private protected static float Positive(float value, string name) =>
        float.IsFinite(value) && value > 0f ? value : throw new ArgumentOutOfRangeException(name, value, "must be finite and positive");

    private protected static Vector3 Positive(Vector3 value, string name)
    {
        Positive(value.X, name);
        Positive(value.Y, name);
        Positive(value.Z, name);
        return value;
    }
}

public sealed class BoxGeometry : ColliderShape
{
    internal BoxGeometry(Vector3 size) => Size = Positive(size, nameof(size));
    public Vector3 Size { get; }
}

public sealed class SphereGeometry : ColliderShape
{
    internal SphereGeometry(float radius) => Radius = Positive(radius, nameof(radius));
    public float Radius { get; }
}

public sealed class CapsuleGeometry : ColliderShape
{
    internal CapsuleGeometry(float radius, float height)
    {
        Radius = Positive(radius, nameof(radius));
        Height = Positive(height, nameof(height));
        if (height < 2f * radius)
            throw new ArgumentOutOfRangeException(nameof(height), height, "a capsule is at least as high as its two caps");
    }

    public float Radius { get; }
    public float Height { get; }
}

public sealed class CylinderGeometry : ColliderShape
{
    internal CylinderGeometry(float radius, float height)
    {
        Radius = Positive(radius, nameof(radius));
        Height = Positive(height, nameof(height));
    }

    public float Radius { get; }
    public float Height { get; }
}

public sealed class ConvexHullGeometry : ColliderShape
{
    internal ConvexHullGeometry(IReadOnlyList<Vector3> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Count < 4) throw new ArgumentException("a convex hull needs at least four points", nameof(points));
        var copy = new Vector3[points.Count];
        for (int i = 0; i < copy.Length; i++)
        {
            var p = points[i];
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z))
                throw new ArgumentException("hull points must be finite", nameof(points));
            copy[i] = p;
        }
        Points = copy;
    }

    public IReadOnlyList<Vector3> Points { get; }
}

public sealed class MeshGeometry : ColliderShape
{
    internal MeshGeometry(IReadOnlyList<Vector3> vertices, IReadOnlyList<int> indices)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(indices);
        if (indices.Count == 0 || indices.Count % 3 != 0)
            throw new ArgumentException("indices must come in threes", nameof(indices));
        var v = new Vector3[vertices.Count];
        for (int i = 0; i < v.Length; i++) v[i] = vertices[i];
        var ix = new int[indices.Count];
        for (int i = 0; i < ix.Length; i++)
        {
            int k = indices[i];
            if ((uint)k >= (uint)v.Length) throw new ArgumentOutOfRangeException(nameof(indices), k, "index outside the vertex list");
            ix[i] = k;
        }
        Vertices = v;
        Indices = ix;
    }

    public IReadOnlyList<Vector3> Vertices { get; }
    public IReadOnlyList<int> Indices { get; }
}
