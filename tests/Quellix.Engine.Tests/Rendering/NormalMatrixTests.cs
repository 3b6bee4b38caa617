/*
 * Checks NormalMatrix.InverseUpToScale, whose result turns surface normals under a world matrix.
 * For invertible matrices it must give the same directions as the true inverse; for a flattened
 * one, which has no inverse, it must still keep the normals of the broad faces. Both tests compare
 * directions through Turn.
 */
using System.Numerics;
using Quellix.Engine.Rendering;

namespace Quellix.Engine.Tests.Rendering;

public class NormalMatrixTests
{
    /// <summary>
    /// Transposing here completes the inverse transpose that normals need. Normalizing removes the
    /// unknown scale factor but not its sign, so a flipped normal still fails, as the mirrored case
    /// would show.
    /// </summary>
    private static Vector3 Turn(Matrix4x4 normalMatrix, Vector3 n) => Vector3.Normalize(Vector3.TransformNormal(n, Matrix4x4.Transpose(normalMatrix)));

    public static TheoryData<string, Matrix4x4> Invertible() => new()
    {
        { "uneven scale, turned and moved", Matrix4x4.CreateScale(2, 0.5f, 3) * Matrix4x4.CreateFromYawPitchRoll(0.4f, -0.7f, 1.1f) * Matrix4x4.CreateTranslation(5, 1, -2) },
        { "mirrored", Matrix4x4.CreateScale(-1, 2, 1) * Matrix4x4.CreateRotationY(0.9f) },
        { "sheared", new Matrix4x4(1, 0.6f, 0, 0, 0, 1, 0, 0, 0.3f, 0, 1, 0, 0, 0, 0, 1) },
    };

    [Theory]
    [MemberData(nameof(Invertible))]
    public void Matches_the_inverse_transpose_where_the_matrix_is_invertible(string name, Matrix4x4 world)
    {
        Assert.True(Matrix4x4.Invert(world, out var inverse), name);
        foreach (var n in new[] { Vector3.UnitX, Vector3.UnitY, -Vector3.UnitZ, Vector3.Normalize(new Vector3(1, -2, 0.5f)) })
        {
            var expected = Turn(inverse, n);
            var got = Turn(NormalMatrix.InverseUpToScale(world), n);
            Assert.True(Vector3.Distance(expected, got) < 1e-4f, $"{name}: {n} -> {got}, want {expected}");
        }
    }

    [Fact]
    public void A_flattened_object_keeps_the_normals_of_its_broad_faces()
    {
        // Scaled flat along its own z (as a flag growing in x and y only) and turned a quarter about y.
        var world = Matrix4x4.CreateScale(2, 2, 0) * Matrix4x4.CreateRotationY(MathF.PI / 2);
        Assert.False(Matrix4x4.Invert(world, out _));
        var face = Turn(NormalMatrix.InverseUpToScale(world), Vector3.UnitZ);
        // The quarter turn takes +z to world +x, so the expected normal is (1, 0, 0).
        var expected = Vector3.TransformNormal(Vector3.UnitZ, Matrix4x4.CreateRotationY(MathF.PI / 2));
        Assert.True(Vector3.Distance(expected, face) < 1e-5f, $"{face}");
    }
}
