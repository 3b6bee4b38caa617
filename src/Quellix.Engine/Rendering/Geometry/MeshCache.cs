using System.Collections.Concurrent;

namespace Quellix.Engine.Rendering;

/// <summary>Meshes by key, each built once however many objects or threads ask for it.</summary>
public sealed class MeshCache
{
    private readonly ConcurrentDictionary<object, Lazy<MeshData>> _meshes = new();

    public MeshData GetOrAdd(string name, Func<MeshData> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        return GetOrAdd(name, _ => build());
    }

    /// <summary>
    /// A mesh keyed by a value that holds every parameter its build reads (a record, say): the build gets the
    /// key back, so key and mesh cannot drift apart. Keys of different types never meet.
    /// </summary>
    public MeshData GetOrAdd<TKey>(TKey key, Func<TKey, MeshData> build) where TKey : notnull
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(build);
        var lazy = _meshes.GetOrAdd(key, _ => new Lazy<MeshData>(() => build(key), LazyThreadSafetyMode.ExecutionAndPublication));
        try
        {
            return lazy.Value;
        }
        catch
        {
            // A failed build is not remembered: the next caller tries again.
            _meshes.TryRemove(new KeyValuePair<object, Lazy<MeshData>>(key, lazy));
            throw;
        }
    }

    public bool TryGet(object key, out MeshData mesh)
    {
        if (_meshes.TryGetValue(key, out var lazy) && lazy.IsValueCreated) { mesh = lazy.Value; return true; }
        mesh = null!;
        return false;
    }

    public int Count => _meshes.Count;
}
