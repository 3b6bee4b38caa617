using System.Collections.Concurrent;

namespace Quellix.Engine.Rendering;

/// <summary>Meshes by name, each built once however many objects or threads ask for it.</summary>
public sealed class MeshCache
{
    private readonly ConcurrentDictionary<string, Lazy<MeshData>> _meshes = new(StringComparer.Ordinal);

    public MeshData GetOrAdd(string name, Func<MeshData> build)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(build);
        var lazy = _meshes.GetOrAdd(name, _ => new Lazy<MeshData>(build, LazyThreadSafetyMode.ExecutionAndPublication));
        try
        {
            return lazy.Value;
        }
        catch
        {
            // A failed build is not remembered: the next caller tries again.
            _meshes.TryRemove(new KeyValuePair<string, Lazy<MeshData>>(name, lazy));
            throw;
        }
    }

    public bool TryGet(string name, out MeshData mesh)
    {
        if (_meshes.TryGetValue(name, out var lazy) && lazy.IsValueCreated) { mesh = lazy.Value; return true; }
        mesh = null!;
        return false;
    }

    public int Count => _meshes.Count;
}
