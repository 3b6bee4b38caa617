/*
 * Simulates playback without sound: each voice is a position that Advance moves by elapsed time
 * multiplied by pitch, and it ends once the position reaches the clip's length. Starts are
 * reported to the device through Record before the voice is set up. The device calls Advance
 * before it changes DspTime, so the limits of the step come in as arguments. The main voice and a
 * pending start exclude each other: a method that sets one clears the other.
 */
namespace Quellix.Engine.Audio;

/// <summary>A source of <see cref="NullAudioDevice"/>: positions are kept in clip seconds and move by pitch.</summary>
internal sealed class NullAudioSource : IAudioSource
{
    private sealed class Voice(AudioClip clip)
    {
        public readonly AudioClip Clip = clip;
        /// <summary>
        /// In clip seconds, so a step of 0.5 s at pitch 2 adds 1.0.
        /// </summary>
        public double Position;
    }

    private readonly NullAudioDevice _device;
    private readonly List<Voice> _oneShots = new();
    private AudioClip? _clip;
    private Voice? _main;
    private double? _scheduledAt;
    private float _pitch = 1f;
    private float _volume = 1f;
    private float _spatialBlend;

    public NullAudioSource(NullAudioDevice device, string name)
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
            // Assigning the clip already set leaves the playing voice and a pending start alone.
            if (ReferenceEquals(_clip, value)) return;
            _clip = value;
            _main = null;
            _scheduledAt = null;
        }
    }

    public bool Loop { get; set; }
    public float Pitch { get => _pitch; set => _pitch = AudioLimits.ClampPitch(value); }
    public float Volume { get => _volume; set => _volume = AudioLimits.ClampUnit(value); }
    public float SpatialBlend { get => _spatialBlend; set => _spatialBlend = AudioLimits.ClampUnit(value); }

    public bool IsPlaying => _main != null || _scheduledAt != null || _oneShots.Count > 0;

    public void Play()
    {
        _scheduledAt = null;
        _main = null;
        if (_clip == null) return;
        // Recorded before StartMain, so a clip with no frames is still listed though no voice
        // remains.
        _device.Record(_clip, this, AudioPlayKind.Play, _volume, _device.DspTime);
        StartMain();
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _device.Record(clip, this, AudioPlayKind.OneShot, _volume * AudioLimits.ClampUnit(volumeScale), _device.DspTime);
        if (clip.FrameCount > 0) _oneShots.Add(new Voice(clip));
    }

    public void PlayScheduled(double dspTime)
    {
        _main = null;
        _scheduledAt = null;
        if (_clip == null) return;
        if (dspTime <= _device.DspTime)
        {
            _device.Record(_clip, this, AudioPlayKind.Scheduled, _volume, _device.DspTime);
            StartMain();
        }
        else
        {
            _scheduledAt = dspTime;
        }
    }

    public void Stop()
    {
        _main = null;
        _scheduledAt = null;
        _oneShots.Clear();
    }

    internal void Advance(double from, double to)
    {
        if (_scheduledAt is double at && at <= to)
        {
            _scheduledAt = null;
            // A pending start implies a clip: PlayScheduled refuses a null one and the Clip setter
            // drops the pending start. The event carries the exact start time, not the end of the
            // step.
            _device.Record(_clip!, this, AudioPlayKind.Scheduled, _volume, at);
            StartMain();
            from = Math.Max(from, at);
        }

        double clipSeconds = (to - from) * _pitch;
        if (_main != null && !AdvanceVoice(_main, clipSeconds, Loop)) _main = null;
        _oneShots.RemoveAll(v => !AdvanceVoice(v, clipSeconds, loop: false));
    }

    private void StartMain()
    {
        // A clip with no samples has ended as soon as it starts.
        _main = _clip!.FrameCount > 0 ? new Voice(_clip) : null;
    }

    /// <summary>Moves a voice on; false when it has ended.</summary>
    private static bool AdvanceVoice(Voice voice, double clipSeconds, bool loop)
    {
        // Above zero, because empty clips never become voices; the remainder below depends on
        // that.
        double length = (double)voice.Clip.FrameCount / voice.Clip.SampleRate;
        voice.Position += clipSeconds;
        if (voice.Position < length) return true;
        if (!loop) return false;
        // Keeps the overshoot, even across several cycles: position 3.5 in a 1.5 s clip becomes
        // 0.5.
        voice.Position %= length;
        return true;
    }
}
