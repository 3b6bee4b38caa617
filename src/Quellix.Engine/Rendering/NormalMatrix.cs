using System.Numerics;

namespace Quellix.Engine.Rendering;

/// <summary>
/// The matrix that carries normals for a world matrix, kept finite when the matrix is flattened (a zero scale on
/// one axis): the adjugate is the inverse up to a positive factor the shader's normalize removes, and unlike the
/// inverse it still exists for a flat object, so the faces it keeps stay lit instead of turning black.
/// </summary>
public static class NormalMatrix
{
    /// <summary>Proportional to the inverse of <paramref name="world"/>'s upper 3×3 (transposed, it turns normals).</summary>
    public static Matrix4x4 InverseUpToScale(in Matrix4x4 world)
    {
        var r1 = new Vector3(world.M11, world.M12, world.M13);
        var r2 = new Vector3(world.M21, world.M22, world.M23);
        var r3 = new Vector3(world.M31, world.M32, world.M33);
        var c1 = Vector3.Cross(r2, r3);
        var c2 = Vector3.Cross(r3, r1);
        var c3 = Vector3.Cross(r1, r2);
        // A mirrored matrix has a negative determinant; the inverse flips the adjugate's sign there.
        float sign = Vector3.Dot(r1, c1) < 0 ? -1f : 1f;
        return new Matrix4x4(
            sign * c1.X, sign * c2.X, sign * c3.X, 0,
            sign * c1.Y, sign * c2.Y, sign * c3.Y, 0,
            sign * c1.Z, sign * c2.Z, sign * c3.Z, 0,
            0, 0, 0, 1);
    }
}
