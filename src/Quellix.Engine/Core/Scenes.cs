namespace Quellix.Engine;

/// <summary>Scenes built in code, by name. Read-only once made.</summary>
public sealed class SceneLibrary
{
    private readonly Dictionary<string, Action<World>> _scenes;

    public SceneLibrary(IEnumerable<KeyValuePair<string, Action<World>>> scenes)
        => _scenes = new Dictionary<string, Action<World>>(scenes, StringComparer.Ordinal);

    public static readonly SceneLibrary Empty = new([]);

    public SceneLibrary With(string name, Action<World> build)
    {
        var all = new Dictionary<string, Action<World>>(_scenes) { [name] = build };
        return new SceneLibrary(all);
    }

    public bool Contains(string name) => _scenes.ContainsKey(name);
    public Action<World>? Get(string name) => _scenes.TryGetValue(name, out var b) ? b : null;
    public IEnumerable<string> Names => _scenes.Keys;
}

/// <summary>Loads scenes of one world. A load happens at the end of the frame in which it is asked for.</summary>
public sealed class SceneManager
{
    private readonly World _world;
    private string? _pending;

    internal SceneManager(World world) => _world = world;

    public string? activeScene { get; private set; }
    public int loadCount { get; private set; }

    public void LoadScene(string name)
    {
        if (!_world.Scenes.Contains(name)) throw new ArgumentException($"no scene named \"{name}\"", nameof(name));
        _pending = name;
    }

    /// <summary>Loads now; for start-up and tests.</summary>
    public void LoadSceneImmediate(string name)
    {
        LoadScene(name);
        ApplyPending();
    }

    internal bool HasPending => _pending != null;

    internal void ApplyPending()
    {
        if (_pending == null) return;
        var name = _pending;
        _pending = null;
        _world.DestroySceneObjects();
        activeScene = name;
        loadCount++;
        _world.Scenes.Get(name)!(_world);
    }
}
