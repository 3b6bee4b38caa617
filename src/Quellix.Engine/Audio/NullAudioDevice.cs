namespace Quellix.Engine.Audio;

/// <summary>
/// A device with no output for tests and headless runs. Voices are simulated against a clock that moves
/// only by <see cref="Advance"/> (or <see cref="Update"/>), so timing is exact and repeatable; every
/// voice started is recorded in <see cref="Played"/>.
/// </summary>
public sealed class NullAudioDevice : IAudioDevice
{
    private readonly List<NullAudioSource> _sources = new();
    private readonly List<AudioPlayEvent> _played = new();
    private readonly HashSet<AudioClip> _loaded = new(ReferenceEqualityComparer.Instance);

    public bool IsReady => true;
    public double DspTime { get; private set; }

    /// <summary>Every voice started so far, in order.</summary>
    public IReadOnlyList<AudioPlayEvent> Played => _played;

    /// <summary>Clips passed to <see cref="Load"/>.</summary>
    public int LoadedCount => _loaded.Count;

    public AudioClipHandle Load(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _loaded.Add(clip);
        return new AudioClipHandle(clip, true);
    }

    public IAudioSource CreateSource(string name = "")
    {
        var source = new NullAudioSource(this, name);
        _sources.Add(source);
        return source;
    }

    public void Update(float realDeltaSeconds) => Advance(realDeltaSeconds);

    /// <summary>Moves the clock on; voices play, loop, start and end exactly within the step.</summary>
    public void Advance(double seconds)
    {
        if (!(seconds > 0)) return;
        double from = DspTime;
        double to = from + seconds;
        foreach (var source in _sources) source.Advance(from, to);
        DspTime = to;
    }

    public void ClearPlayed() => _played.Clear();

    public void Dispose()
    {
        foreach (var source in _sources) source.Stop();
    }

    internal void Record(AudioClip clip, NullAudioSource source, AudioPlayKind kind, float volume, double time)
        => _played.Add(new AudioPlayEvent(clip.Name, source.Name, kind, source.Pitch, volume, time));
}
