/*
 * Uploads mesh data to the GPU on the first Get and answers later calls from a dictionary keyed by
 * object identity. IdOf hands out sort ids separately, so asking for an id uploads nothing.
 * Release drops both entries for one mesh, and Dispose unloads whatever is left.
 */
using System.Numerics;
using Raylib_cs;

namespace Quellix.Engine.Rendering;

/// <summary>GPU copies of meshes, uploaded on first use and kept per <see cref="MeshData"/> instance.</summary>
internal sealed class GpuMeshStore : IDisposable
{
    // raylib indexes with 16 bits; larger meshes are drawn unindexed.
    private const int MaxIndexedVertices = ushort.MaxValue + 1;

    private readonly Dictionary<MeshData, Mesh> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<MeshData, int> _ids = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Neither Release nor Dispose resets this, so a released mesh that comes back gets a new id
    /// and ids are not reused.
    /// </summary>
    private int _nextId;

    public int Count => _meshes.Count;

    public Mesh Get(MeshData data)
    {
        // Changes made to the data after its first upload do not reach the GPU copy until Release
        // forces a new one.
        if (!_meshes.TryGetValue(data, out var mesh))
        {
            mesh = Upload(data);
            _meshes.Add(data, mesh);
        }
        return mesh;
    }

    /// <summary>A small number per mesh for sort keys (not the GPU name).</summary>
    public int IdOf(MeshData data)
    {
        if (!_ids.TryGetValue(data, out var id))
        {
            id = _nextId++;
            _ids.Add(data, id);
        }
        return id;
    }

    /// <summary>
    /// Mesh values obtained earlier from Get must not be drawn after this, since their buffers are
    /// gone.
    /// </summary>
    public void Release(MeshData data)
    {
        _ids.Remove(data);
        if (_meshes.Remove(data, out var mesh)) Raylib.UnloadMesh(mesh);
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes.Values) Raylib.UnloadMesh(mesh);
        _meshes.Clear();
        _ids.Clear();
    }

    private static Mesh Upload(MeshData data)
    {
        // 65,536 vertices still fit, as the highest index is 65,535; one more and the mesh is
        // expanded to three vertices per triangle.
        bool indexed = data.VertexCount <= MaxIndexedVertices;
        int vertexCount = indexed ? data.VertexCount : data.TriangleCount * 3;
        var mesh = new Mesh(vertexCount, data.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        var pos = mesh.VerticesAs<Vector3>();
        var nor = mesh.NormalsAs<Vector3>();
        var uv = mesh.TexCoordsAs<Vector2>();
        var col = mesh.ColorsAs<byte>();
        var srcIndices = data.Indices;
        for (int i = 0; i < vertexCount; i++)
        {
            // Without indices, vertex i is triangle corner i, so shared source vertices are copied
            // once per use.
            int s = indexed ? i : srcIndices[i];
            pos[i] = data.Positions[s];
            nor[i] = data.Normals[s];
            uv[i] = data.Uvs[s];
            var c = data.HasColors ? data.Colors[s] : ColorRgba.White;
            col[i * 4] = c.R8; col[i * 4 + 1] = c.G8; col[i * 4 + 2] = c.B8; col[i * 4 + 3] = c.A8;
        }
        if (indexed)
        {
            mesh.AllocIndices();
            var idx = mesh.IndicesAs<ushort>();
            var src = data.Indices;
            // The narrowing cast loses nothing here, because valid indices lie below the vertex
            // count checked above.
            for (int i = 0; i < src.Length; i++) idx[i] = (ushort)src[i];
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
