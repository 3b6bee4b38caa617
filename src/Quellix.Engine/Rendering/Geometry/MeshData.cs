/*
 * Validates raw vertex and index data in the constructor, copies it, and exposes the copies as
 * read-only spans. Bounds is computed once from the copied positions, which holds because nothing
 * changes them afterwards. Different geometry therefore needs a new instance, and code sharing one
 * sees the same mesh throughout.
 */
using System.Numerics;

namespace Quellix.Engine.Rendering;

/// <summary>
/// Immutable triangle mesh on the CPU: counter-clockwise faces seen from outside, normals outward.
/// Shared by reference between every object that shows it; the renderer uploads it once per instance of this class.
/// </summary>
public sealed class MeshData
{
    private readonly Vector3[] _positions;
    private readonly Vector3[] _normals;
    private readonly Vector2[] _uvs;
    private readonly ColorRgba[]? _colors;
    private readonly int[] _indices;

    public MeshData(
        ReadOnlySpan<Vector3> positions,
        ReadOnlySpan<Vector3> normals,
        ReadOnlySpan<int> indices,
        ReadOnlySpan<Vector2> uvs = default,
        ReadOnlySpan<ColorRgba> colors = default,
        string name = "")
    {
        // Checks run before anything is stored. Normals must match the positions one to one; uvs
        // and colours may be left out entirely but not be partial.
        if (normals.Length != positions.Length)
            throw new ArgumentException($"{normals.Length} normals for {positions.Length} positions", nameof(normals));
        if (!uvs.IsEmpty && uvs.Length != positions.Length)
            throw new ArgumentException($"{uvs.Length} uvs for {positions.Length} positions", nameof(uvs));
        if (!colors.IsEmpty && colors.Length != positions.Length)
            throw new ArgumentException($"{colors.Length} colours for {positions.Length} positions", nameof(colors));
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"index count {indices.Length} is not a multiple of 3", nameof(indices));
        // The unsigned cast turns a negative index into a huge number (-1 becomes 4294967295), so
        // one comparison covers both ends of the range.
        foreach (var i in indices)
            if ((uint)i >= (uint)positions.Length)
                throw new ArgumentException($"index {i} outside 0..{positions.Length - 1}", nameof(indices));
        // A single infinite or NaN coordinate would otherwise spoil Bounds for the whole mesh.
        foreach (var p in positions)
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z))
                throw new ArgumentException("a position is not finite", nameof(positions));

        // ToArray copies, so callers may reuse their buffers without altering the mesh.
        _positions = positions.ToArray();
        _normals = normals.ToArray();
        // Missing uvs become zeros so that Uvs still matches the vertex count, while missing
        // colours stay null, which is what HasColors tests.
        _uvs = uvs.IsEmpty ? new Vector2[positions.Length] : uvs.ToArray();
        _colors = colors.IsEmpty ? null : colors.ToArray();
        _indices = indices.ToArray();
        Name = name;

        // A mesh without vertices keeps the empty bounds rather than getting a box at the origin.
        var b = Bounds3.Empty;
        foreach (var p in _positions) b = b.Include(p);
        Bounds = b;
    }

    public string Name { get; }
    public ReadOnlySpan<Vector3> Positions => _positions;
    public ReadOnlySpan<Vector3> Normals => _normals;
    public ReadOnlySpan<Vector2> Uvs => _uvs;
    /// <summary>Per-vertex colours, multiplied with the draw colour; empty when the mesh has none (white).</summary>
    public ReadOnlySpan<ColorRgba> Colors => _colors;
    public bool HasColors => _colors is not null;
    public ReadOnlySpan<int> Indices => _indices;
    public int VertexCount => _positions.Length;
    public int TriangleCount => _indices.Length / 3;
    public Bounds3 Bounds { get; }

    public override string ToString() => $"MeshData '{Name}' ({VertexCount} vertices, {TriangleCount} triangles)";
}
