using System.Numerics;

namespace Quellix.Engine.Rendering;

/// <summary>The six clip planes of a view-projection (OpenGL clip space, row-vector convention), for culling spheres.</summary>
public static class Frustum
{
    public static Plane[] FromViewProjection(Matrix4x4 m)
    {
        var c0 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c1 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c2 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c3 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return [Make(c3 + c0), Make(c3 - c0), Make(c3 + c1), Make(c3 - c1), Make(c3 + c2), Make(c3 - c2)];
    }

    /// <summary>False only when the sphere lies wholly outside one plane.</summary>
    public static bool Intersects(Plane[] planes, Vector3 center, float radius)
    {
        foreach (var p in planes)
            if (Vector3.Dot(p.Normal, center) + p.D < -radius) return false;
        return true;
    }

    private static Plane Make(Vector4 v)
    {
        var n = new Vector3(v.X, v.Y, v.Z);
        float len = n.Length();
        return len > 0 ? new Plane(n / len, v.W / len) : new Plane(Vector3.Zero, 1);
    }
}
