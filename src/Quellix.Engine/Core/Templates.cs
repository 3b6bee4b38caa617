using System.Reflection;

namespace Quellix.Engine;

/// <summary>Marks a static builder method <c>GameObject M(World)</c> as the template at a resource path.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}

/// <summary>A named builder that makes a fresh object tree each time it is instantiated.</summary>
public sealed class Template
{
    private readonly Func<World, GameObject> _build;

    public Template(string path, Func<World, GameObject> build)
    {
        Path = path;
        _build = build;
    }

    public string Path { get; }

    internal GameObject Build(World world) => _build(world);
}

/// <summary>The read-only map of resource paths to templates, shared by every world of a process.</summary>
public sealed class TemplateLibrary
{
    private readonly Dictionary<string, Template> _templates;

    public TemplateLibrary(IEnumerable<Template> templates)
    {
        _templates = new Dictionary<string, Template>(StringComparer.Ordinal);
        foreach (var t in templates)
            if (!_templates.TryAdd(t.Path, t)) throw new InvalidOperationException($"two templates claim the path \"{t.Path}\"");
    }

    public static readonly TemplateLibrary Empty = new([]);

    /// <summary>Every static method marked <see cref="TemplateAttribute"/> in the assemblies.</summary>
    public static TemplateLibrary FromAssemblies(params Assembly[] assemblies)
    {
        var list = new List<Template>();
        foreach (var asm in assemblies)
            foreach (var type in asm.GetTypes())
                foreach (var m in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
                    foreach (var attr in m.GetCustomAttributes<TemplateAttribute>())
                    {
                        var ps = m.GetParameters();
                        if (m.ReturnType != typeof(GameObject) || ps.Length != 1 || ps[0].ParameterType != typeof(World))
                            throw new InvalidOperationException($"template builder {type.Name}.{m.Name} must be GameObject {m.Name}(World)");
                        var build = m.CreateDelegate<Func<World, GameObject>>();
                        list.Add(new Template(attr.Path, build));
                    }
        return new TemplateLibrary(list);
    }

    /// <summary>This library plus more templates (tests add fixtures this way).</summary>
    public TemplateLibrary With(params Template[] more) => new(_templates.Values.Concat(more));

    public Template? Get(string path) => _templates.TryGetValue(path, out var t) ? t : null;
    public bool Contains(string path) => _templates.ContainsKey(path);
    public IEnumerable<string> Paths => _templates.Keys;
    public int Count => _templates.Count;
}

/// <summary>An asynchronous template load: done on a later frame.</summary>
public sealed class ResourceRequest : YieldInstruction
{
    internal ResourceRequest(string path, Template? asset, int readyFrame)
    {
        this.path = path;
        _asset = asset;
        _readyFrame = readyFrame;
    }

    private readonly Template? _asset;
    private readonly int _readyFrame;
    private World? _world;

    public string path { get; }
    public bool isDone => _world != null && _world.time.frameCount >= _readyFrame;
    /// <summary>The template once done; null before, and when nothing lies under the path.</summary>
    public Template? asset => isDone ? _asset : null;

    internal void Bind(World w) => _world = w;
    internal override bool KeepWaiting(World world) => !isDone;
}

/// <summary>Templates by resource path, loaded at once or through a request.</summary>
public sealed class Resources
{
    private readonly World _world;

    internal Resources(World world) => _world = world;

    public Template? Load(string path) => _world.Templates.Get(path);

    public ResourceRequest LoadAsync(string path)
    {
        var r = new ResourceRequest(path, _world.Templates.Get(path), _world.time.frameCount + 1);
        r.Bind(_world);
        return r;
    }
}
