using System.Numerics;

namespace Quellix.Engine.Rendering;

/// <summary>
/// Collects vertices and triangles. Triangles are added with an outward hint and turned counter-clockwise
/// around it, so builders never have to reason about winding; degenerate triangles are dropped.
/// </summary>
public sealed class MeshBuilder
{
    // Triangles with a smaller doubled area than this are slivers from collapsed rings (poles, zero heights).
    private const float DegenerateArea2 = 1e-10f;

    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<ColorRgba> _colors = [];
    private readonly List<int> _indices = [];
    private bool _hasColors;

    public int VertexCount => _positions.Count;
    public int TriangleCount => _indices.Count / 3;

    /// <summary>Colour given to vertices added from now on (white until set).</summary>
    public ColorRgba VertexColor { get; set; } = ColorRgba.White;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv = default)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        _colors.Add(VertexColor);
        if (VertexColor != ColorRgba.White) _hasColors = true;
        return _positions.Count - 1;
    }

    /// <summary>Adds a triangle of existing vertices, wound counter-clockwise around <paramref name="outward"/>.</summary>
    public bool AddTriangle(int a, int b, int c, Vector3 outward)
    {
        var pa = _positions[a];
        var cross = Vector3.Cross(_positions[b] - pa, _positions[c] - pa);
        if (cross.LengthSquared() < DegenerateArea2 * DegenerateArea2) return false;
        if (Vector3.Dot(cross, outward) < 0) (b, c) = (c, b);
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
        return true;
    }

    /// <summary>Adds a triangle of existing vertices, oriented by the average of their normals.</summary>
    public bool AddTriangle(int a, int b, int c) => AddTriangle(a, b, c, _normals[a] + _normals[b] + _normals[c]);

    /// <summary>Two triangles (a, b, c) and (a, c, d) of existing vertices around <paramref name="outward"/>.</summary>
    public void AddQuad(int a, int b, int c, int d, Vector3 outward)
    {
        AddTriangle(a, b, c, outward);
        AddTriangle(a, c, d, outward);
    }

    /// <summary>A flat-shaded quad with its own four vertices; the corners go round the rim in order.</summary>
    public void AddFlatQuad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 outward,
        Vector2 uv0 = default, Vector2 uv1 = default, Vector2 uv2 = default, Vector2 uv3 = default)
    {
        var n = FaceNormal(p0, p1, p2, p3, outward);
        int a = AddVertex(p0, n, uv0), b = AddVertex(p1, n, uv1), c = AddVertex(p2, n, uv2), d = AddVertex(p3, n, uv3);
        AddQuad(a, b, c, d, n);
    }

    /// <summary>A flat-shaded triangle with its own three vertices.</summary>
    public void AddFlatTriangle(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 outward,
        Vector2 uv0 = default, Vector2 uv1 = default, Vector2 uv2 = default)
    {
        var n = FaceNormal(p0, p1, p2, p2, outward);
        AddTriangle(AddVertex(p0, n, uv0), AddVertex(p1, n, uv1), AddVertex(p2, n, uv2), n);
    }

    /// <summary>Copies a mesh in, transformed; its vertex colours are tinted by <paramref name="tint"/>.</summary>
    public void Append(MeshData mesh, Matrix4x4 transform, ColorRgba? tint = null)
    {
        Matrix4x4.Invert(transform, out var inv);
        var normalMatrix = Matrix4x4.Transpose(inv);
        bool mirrored = transform.GetDeterminant() < 0;
        int baseIndex = _positions.Count;
        var t = tint ?? ColorRgba.White;
        if (t != ColorRgba.White || mesh.HasColors) _hasColors = true;
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            _positions.Add(Vector3.Transform(mesh.Positions[i], transform));
            _normals.Add(SafeNormalize(Vector3.TransformNormal(mesh.Normals[i], normalMatrix)));
            _uvs.Add(mesh.Uvs[i]);
            _colors.Add((mesh.HasColors ? mesh.Colors[i] : ColorRgba.White) * t);
        }
        var idx = mesh.Indices;
        for (int i = 0; i < idx.Length; i += 3)
        {
            _indices.Add(baseIndex + idx[i]);
            // A mirroring transform turns the winding over; swap to keep faces counter-clockwise.
            _indices.Add(baseIndex + idx[mirrored ? i + 2 : i + 1]);
            _indices.Add(baseIndex + idx[mirrored ? i + 1 : i + 2]);
        }
    }

    public MeshData Build(string name = "") =>
        new(_positions.ToArray(), _normals.ToArray(), _indices.ToArray(), _uvs.ToArray(),
            _hasColors ? _colors.ToArray() : default, name);

    internal static Vector3 SafeNormalize(Vector3 v)
    {
        var len = v.Length();
        return len > 1e-20f ? v / len : Vector3.UnitY;
    }

    private static Vector3 FaceNormal(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 outward)
    {
        // Both diagonals' cross product is robust when one corner is collapsed.
        var n = Vector3.Cross(p2 - p0, p3 - p1);
        if (n.LengthSquared() < 1e-20f) n = Vector3.Cross(p1 - p0, p2 - p0);
        if (n.LengthSquared() < 1e-20f) return SafeNormalize(outward);
        if (Vector3.Dot(n, outward) < 0) n = -n;
        return Vector3.Normalize(n);
    }
}
