namespace Quellix.Engine.Audio;

/// <summary>
/// An immutable piece of sampled sound: interleaved samples, a sample rate and a channel count.
/// Immutable so one clip can be shared by every world and device in the process.
/// </summary>
public sealed class AudioClip
{
    public const int MaxChannels = 2;
    public const int MaxSampleRate = 384_000;

    private readonly short[]? _pcm16;
    private readonly float[]? _float;

    private AudioClip(string name, short[]? pcm16, float[]? floats, int sampleRate, int channels)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (sampleRate <= 0 || sampleRate > MaxSampleRate)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "sample rate out of range");
        if (channels < 1 || channels > MaxChannels)
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "only mono and stereo clips");
        int count = pcm16?.Length ?? floats!.Length;
        if (count % channels != 0)
            throw new ArgumentException($"{count} samples do not split into {channels} channels", nameof(channels));

        Name = name;
        _pcm16 = pcm16;
        _float = floats;
        SampleRate = sampleRate;
        Channels = channels;
        FrameCount = count / channels;
    }

    /// <summary>A clip of 16-bit samples (copied).</summary>
    public static AudioClip FromPcm16(string name, ReadOnlySpan<short> samples, int sampleRate, int channels = 1)
        => new(name, samples.ToArray(), null, sampleRate, channels);

    /// <summary>A clip of float samples (copied; NaN becomes silence).</summary>
    public static AudioClip FromFloat(string name, ReadOnlySpan<float> samples, int sampleRate, int channels = 1)
    {
        var copy = samples.ToArray();
        for (int i = 0; i < copy.Length; i++)
            if (float.IsNaN(copy[i])) copy[i] = 0f;
        return new(name, null, copy, sampleRate, channels);
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    public AudioSampleFormat Format => _pcm16 != null ? AudioSampleFormat.Pcm16 : AudioSampleFormat.Float32;

    /// <summary>Samples per channel.</summary>
    public int FrameCount { get; }

    /// <summary>Interleaved samples over all channels.</summary>
    public int SampleCount => FrameCount * Channels;

    /// <summary>Duration in seconds at pitch 1.</summary>
    public float Length => (float)((double)FrameCount / SampleRate);

    /// <summary>Interleaved sample <paramref name="index"/> as a float in [-1, 1).</summary>
    public float GetSample(int index)
        => _pcm16 != null ? _pcm16[index] / 32768f : _float![index];

    /// <summary>Interleaved sample <paramref name="index"/> as a 16-bit value (floats are clamped and rounded).</summary>
    public short GetPcm16(int index)
        => _pcm16 != null ? _pcm16[index] : ToPcm16(_float![index]);

    /// <summary>A copy of all samples as floats.</summary>
    public float[] ToFloatArray()
    {
        if (_float != null) return (float[])_float.Clone();
        var result = new float[_pcm16!.Length];
        for (int i = 0; i < result.Length; i++) result[i] = _pcm16[i] / 32768f;
        return result;
    }

    public override string ToString() => $"{Name} ({Length:0.###} s, {SampleRate} Hz, {Channels} ch, {Format})";

    internal static short ToPcm16(float value)
    {
        float v = Math.Clamp(value, -1f, 1f) * 32767f;
        return (short)MathF.Round(v);
    }
}
