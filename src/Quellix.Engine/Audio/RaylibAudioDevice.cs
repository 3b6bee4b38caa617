using System.Diagnostics;
using Raylib_cs;

namespace Quellix.Engine.Audio;

/// <summary>
/// The device on the native audio output. With no sound card it is not ready: clips load nothing and
/// sources stay silent, but every call stays valid. The clock is the device's own stopwatch, so it runs
/// without a window. Only the creating thread may call it; <see cref="Update"/> must run once per frame,
/// because loops, loop endings and scheduled starts are handled there (to within one frame).
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice
{
    // The native output exists once per process, so one instance may own it at a time.
    private static int s_owned;

    private readonly Log _log;
    private readonly int _thread = Environment.CurrentManagedThreadId;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly Dictionary<AudioClip, Sound?> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly List<RaylibAudioSource> _sources = new();
    private bool _owner;
    private bool _disposed;

    public RaylibAudioDevice(Log? log = null)
    {
        _log = log ?? new Log();
        if (Interlocked.CompareExchange(ref s_owned, 1, 0) != 0)
        {
            _log.Warn("audio: another device owns the output; this one stays silent");
            return;
        }
        _owner = true;
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            _log.Warn("audio: no output device; sound is off");
            ReleaseOwnership();
        }
    }

    public bool IsReady
    {
        get
        {
            CheckThread();
            return Usable;
        }
    }

    public double DspTime => _clock.Elapsed.TotalSeconds;

    internal bool Usable => _owner && !_disposed && Raylib.IsAudioDeviceReady();

    public AudioClipHandle Load(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        CheckThread();
        return new AudioClipHandle(clip, SoundOf(clip) != null);
    }

    public IAudioSource CreateSource(string name = "")
    {
        CheckThread();
        var source = new RaylibAudioSource(this, name);
        if (!_disposed) _sources.Add(source);
        return source;
    }

    public void Update(float realDeltaSeconds)
    {
        CheckThread();
        if (!Usable) return;
        double now = DspTime;
        foreach (var source in _sources) source.Update(now);
    }

    public void Dispose()
    {
        CheckThread();
        if (_disposed) return;
        if (Usable)
        {
            // Aliases share the sample data of their sound, so they go first.
            foreach (var source in _sources) source.Release();
            foreach (var sound in _sounds.Values)
                if (sound is Sound s) Raylib.UnloadSound(s);
            Raylib.CloseAudioDevice();
        }
        _sources.Clear();
        _sounds.Clear();
        _disposed = true;
        if (_owner) ReleaseOwnership();
    }

    /// <summary>The loaded sound of a clip, loading it on first use; null when it cannot play.</summary>
    internal Sound? SoundOf(AudioClip clip)
    {
        if (!Usable) return null;
        if (_sounds.TryGetValue(clip, out var known)) return known;

        Sound? result = null;
        var wave = Raylib.LoadWaveFromMemory(".wav", WavEncoder.Encode(clip, AudioSampleFormat.Pcm16));
        if (Raylib.IsWaveValid(wave))
        {
            var sound = Raylib.LoadSoundFromWave(wave);
            if (Raylib.IsSoundValid(sound)) result = sound;
            Raylib.UnloadWave(wave);
        }
        if (result == null) _log.Warn($"audio: clip \"{clip.Name}\" could not be loaded");
        // A failed clip is remembered too, so it is not retried every frame.
        _sounds[clip] = result;
        return result;
    }

    internal void CheckThread()
    {
        if (Environment.CurrentManagedThreadId != _thread)
            throw new InvalidOperationException("the audio device may only be used from the thread that created it");
    }

    private void ReleaseOwnership()
    {
        _owner = false;
        Volatile.Write(ref s_owned, 0);
    }
}
