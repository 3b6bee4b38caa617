/*
 * Plays clips through voices from a pool that grows on demand and is emptied only by Release.
 * Play, PlayOneShot and a due scheduled start get a voice from Acquire, then Start applies pitch
 * and volume and plays it. The main voice comes from the same pool but is marked by _main, which
 * keeps Acquire from giving it to a one-shot. Update, called by the device while its output is
 * usable, fires the scheduled start, restarts a loop or lets go of an ended main voice. Pitch and
 * volume are stored even when the output is unusable, but native calls are skipped then.
 */
using Raylib_cs;

namespace Quellix.Engine.Audio;

/// <summary>
/// A source of <see cref="RaylibAudioDevice"/>. Every voice is a sound alias owned by the source, so
/// sources sharing a clip keep their own pitch and volume, and one-shots of one clip can overlap.
/// </summary>
internal sealed class RaylibAudioSource : IAudioSource
{
    /// <summary>Overlapping one-shots of one clip on one source; beyond this the oldest is cut.</summary>
    public const int MaxVoicesPerClip = 8;

    private sealed class Voice(AudioClip clip, Sound alias)
    {
        public readonly AudioClip Clip = clip;
        public readonly Sound Alias = alias;
        /// <summary>
        /// Kept so that a later Volume change can be applied to a one-shot that still sounds:
        /// volume 0.5 with scale 0.4 gives 0.2.
        /// </summary>
        public float VolumeScale = 1f;
        public long StartedAt;
    }

    private readonly RaylibAudioDevice _device;
    private readonly List<Voice> _voices = new();
    private AudioClip? _clip;
    private Voice? _main;
    private double? _scheduledAt;
    private float _pitch = 1f;
    private float _volume = 1f;
    private float _spatialBlend;
    /// <summary>
    /// Counts starts, so a smaller StartedAt means an older voice.
    /// </summary>
    private long _starts;

    public RaylibAudioSource(RaylibAudioDevice device, string name)
    {
        _device = device;
        Name = name ?? "";
    }

    public string Name { get; }

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            _device.CheckThread();
            if (ReferenceEquals(_clip, value)) return;
            StopMain();
            _clip = value;
        }
    }

    public bool Loop { get; set; }

    public float Pitch
    {
        get => _pitch;
        set
        {
            _device.CheckThread();
            _pitch = AudioLimits.ClampPitch(value);
            if (!_device.Usable) return;
            foreach (var v in _voices) Raylib.SetSoundPitch(v.Alias, _pitch);
        }
    }

    public float Volume
    {
        get => _volume;
        set
        {
            _device.CheckThread();
            _volume = AudioLimits.ClampUnit(value);
            if (!_device.Usable) return;
            foreach (var v in _voices) Raylib.SetSoundVolume(v.Alias, _volume * v.VolumeScale);
        }
    }

    public float SpatialBlend { get => _spatialBlend; set => _spatialBlend = AudioLimits.ClampUnit(value); }

    public bool IsPlaying
    {
        get
        {
            _device.CheckThread();
            if (!_device.Usable) return false;
            if (_scheduledAt != null) return true;
            // A looping voice that just ended counts as playing: the next update restarts it.
            if (_main != null && (Loop || Raylib.IsSoundPlaying(_main.Alias))) return true;
            // Ended voices stay in the pool, so each must be asked whether it still sounds.
            foreach (var v in _voices)
                if (v != _main && Raylib.IsSoundPlaying(v.Alias)) return true;
            return false;
        }
    }

    public void Play()
    {
        _device.CheckThread();
        // Stopping first frees the old main alias, so Acquire can hand it back instead of loading
        // another.
        StopMain();
        StartMain();
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _device.CheckThread();
        var voice = Acquire(clip);
        if (voice == null) return;
        voice.VolumeScale = AudioLimits.ClampUnit(volumeScale);
        Start(voice);
    }

    public void PlayScheduled(double dspTime)
    {
        _device.CheckThread();
        StopMain();
        if (_clip == null || !_device.Usable) return;
        if (dspTime <= _device.DspTime) StartMain();
        else _scheduledAt = dspTime;
    }

    public void Stop()
    {
        _device.CheckThread();
        // With _main cleared, the next Update cannot take the stopped voice for an ended loop and
        // restart it.
        _main = null;
        _scheduledAt = null;
        if (!_device.Usable) return;
        foreach (var v in _voices) Raylib.StopSound(v.Alias);
    }

    internal void Update(double now)
    {
        if (_scheduledAt is double at && at <= now)
        {
            _scheduledAt = null;
            StartMain();
        }
        if (_main != null && !Raylib.IsSoundPlaying(_main.Alias))
        {
            // A loop plays the same alias again; otherwise clearing _main returns the voice to the
            // pool.
            if (Loop) Start(_main);
            else _main = null;
        }
    }

    /// <summary>Unloads every alias; the device unloads the sounds after.</summary>
    internal void Release()
    {
        foreach (var v in _voices)
        {
            Raylib.StopSound(v.Alias);
            Raylib.UnloadSoundAlias(v.Alias);
        }
        _voices.Clear();
        _main = null;
        _scheduledAt = null;
    }

    private void StartMain()
    {
        if (_clip == null) return;
        var voice = Acquire(_clip);
        if (voice == null) return;
        // A pooled voice may still hold the scale of an earlier one-shot.
        voice.VolumeScale = 1f;
        _main = voice;
        Start(voice);
    }

    private void StopMain()
    {
        _scheduledAt = null;
        if (_main == null) return;
        if (_device.Usable) Raylib.StopSound(_main.Alias);
        _main = null;
    }

    private void Start(Voice voice)
    {
        // A new alias has not received the values set earlier, and a reused one may have had
        // another scale.
        Raylib.SetSoundPitch(voice.Alias, _pitch);
        Raylib.SetSoundVolume(voice.Alias, _volume * voice.VolumeScale);
        Raylib.PlaySound(voice.Alias);
        voice.StartedAt = ++_starts;
    }

    /// <summary>A silent voice of <paramref name="clip"/>: a free one, a new one, or the oldest one-shot cut short.</summary>
    private Voice? Acquire(AudioClip clip)
    {
        if (_device.SoundOf(clip) is not Sound sound) return null;
        Voice? oldest = null;
        int count = 0;
        foreach (var v in _voices)
        {
            // Skipping the main voice keeps a one-shot of the same clip from cutting it off, and
            // leaves it out of the limit.
            if (!ReferenceEquals(v.Clip, clip) || v == _main) continue;
            if (!Raylib.IsSoundPlaying(v.Alias)) return v;
            count++;
            if (oldest == null || v.StartedAt < oldest.StartedAt) oldest = v;
        }
        if (count < MaxVoicesPerClip)
        {
            var alias = Raylib.LoadSoundAlias(sound);
            if (!Raylib.IsSoundValid(alias)) return null;
            var voice = new Voice(clip, alias);
            _voices.Add(voice);
            return voice;
        }
        // Reached only with MaxVoicesPerClip one-shots sounding, so oldest is set. If they hold
        // start numbers 3 to 10, number 3 is cut, and Start then makes it the newest.
        Raylib.StopSound(oldest!.Alias);
        return oldest;
    }
}
