namespace Quellix.Engine.Tweening;

/// <summary>One named tween description kept in a template.</summary>
public sealed record TweenPresetEntry(string Name, TweenMethod Method, TweenArgs Args, bool PlayOnStart);

/// <summary>
/// Tween descriptions stored on a template object, played on that object by name
/// (<see cref="Tween.PlayPreset"/>); entries marked to play on start begin once before the first frame.
/// </summary>
public sealed class TweenPreset : Behaviour
{
    private readonly List<TweenPresetEntry> _entries = new();

    public IReadOnlyList<TweenPresetEntry> entries => _entries;

    /// <summary>Adds a description (template builders chain these).</summary>
    public TweenPreset Add(string name, TweenMethod method, TweenArgs args, bool playOnStart = false)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(args);
        args.Validate();
        if (_entries.Any(e => e.Name == name)) throw new ArgumentException($"preset tween \"{name}\" is already defined on \"{gameObject.name}\"", nameof(name));
        _entries.Add(new TweenPresetEntry(name, method, args, playOnStart));
        return this;
    }

    /// <summary>Plays the entry with this name, or the first one when <paramref name="name"/> is null.</summary>
    public TweenHandle? Play(string? name = null) => Play(name, warnWhenMissing: true);

    internal TweenHandle? Play(string? name, bool warnWhenMissing)
    {
        var entry = name == null ? _entries.FirstOrDefault() : _entries.FirstOrDefault(e => e.Name == name);
        if (entry == null)
        {
            if (warnWhenMissing) world.Log.Warn($"\"{gameObject.name}\" has no preset tween named \"{name}\"");
            return null;
        }
        return TweenSystem.For(world).Start(gameObject, entry.Method, entry.Args);
    }

    public override void Start()
    {
        foreach (var e in _entries)
            if (e.PlayOnStart) TweenSystem.For(world).Start(gameObject, e.Method, e.Args);
    }
}
