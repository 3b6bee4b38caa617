/*
 * Checks the WAV bytes produced from audio clips in two ways: by reading the header fields
 * directly, and by letting raylib decode the file and comparing samples. Further tests pin down
 * how floats become 16-bit values, that 16-bit clips pass through untouched, and which clip
 * layouts are refused. The byte-level tests locate chunks with FindChunk, which returns the offset
 * of a chunk's body, so a chunk's size field lies four bytes before it.
 */
using System.Buffers.Binary;
using System.Text;
using Quellix.Engine.Audio;
using Raylib_cs;

namespace Quellix.Engine.Tests.Audio;

public class WavEncoderTests
{
    /// <summary>
    /// Despite the name this is a sine of amplitude 0.8, so no sample reaches the clamping range.
    /// For stereo the count covers both channels, interleaved.
    /// </summary>
    private static float[] Ramp(int count)
    {
        var s = new float[count];
        for (int i = 0; i < count; i++) s[i] = (float)Math.Sin(i * 0.37) * 0.8f;
        return s;
    }

    /// <summary>
    /// The last row has no frames, so the header must stay valid in front of an empty data chunk.
    /// </summary>
    public static TheoryData<AudioSampleFormat, int, int, int> Layouts => new()
    {
        // format, channels, sample rate, frames
        { AudioSampleFormat.Pcm16, 1, 44100, 441 },
        { AudioSampleFormat.Pcm16, 2, 22050, 300 },
        { AudioSampleFormat.Float32, 1, 48000, 17 },
        { AudioSampleFormat.Float32, 2, 44100, 1000 },
        { AudioSampleFormat.Pcm16, 1, 8000, 0 },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Header_describes_the_data_that_follows(AudioSampleFormat format, int channels, int rate, int frames)
    {
        var clip = AudioClip.FromFloat("t", Ramp(frames * channels), rate, channels);
        var wav = WavEncoder.Encode(clip, format);
        int bytesPerSample = format == AudioSampleFormat.Pcm16 ? 2 : 4;

        Assert.Equal("RIFF", Tag(wav, 0));
        // The RIFF size leaves out the tag and the size field itself, hence 8 less than the file.
        Assert.Equal(wav.Length - 8, (int)U32(wav, 4));
        Assert.Equal("WAVE", Tag(wav, 8));

        int fmt = FindChunk(wav, "fmt ");
        // Format code 1 is integer PCM and 3 is IEEE float.
        Assert.Equal(format == AudioSampleFormat.Pcm16 ? 1 : 3, U16(wav, fmt));
        Assert.Equal(channels, U16(wav, fmt + 2));
        Assert.Equal(rate, (int)U32(wav, fmt + 4));
        // For 16-bit stereo at 22050 Hz this is 22050 * 2 * 2 = 88200 bytes per second, with 4
        // bytes per frame in the next field.
        Assert.Equal(rate * channels * bytesPerSample, (int)U32(wav, fmt + 8));
        Assert.Equal(channels * bytesPerSample, U16(wav, fmt + 12));
        Assert.Equal(bytesPerSample * 8, U16(wav, fmt + 14));

        int data = FindChunk(wav, "data");
        Assert.Equal(frames * channels * bytesPerSample, (int)U32(wav, data - 4));
        // Nothing may follow the samples: 441 mono 16-bit frames fill 882 bytes up to the end of
        // the file.
        Assert.Equal(wav.Length, data + frames * channels * bytesPerSample);
    }

    [Theory]
    [InlineData(AudioSampleFormat.Pcm16, 1)]
    [InlineData(AudioSampleFormat.Pcm16, 2)]
    [InlineData(AudioSampleFormat.Float32, 1)]
    [InlineData(AudioSampleFormat.Float32, 2)]
    public unsafe void An_independent_decoder_reads_back_the_same_samples(AudioSampleFormat format, int channels)
    {
        const int rate = 22050;
        const int frames = 500;
        var samples = Ramp(frames * channels);
        var clip = AudioClip.FromFloat("t", samples, rate, channels);

        var wave = Raylib.LoadWaveFromMemory(".wav", WavEncoder.Encode(clip, format));
        // Raylib allocates the wave and the decoded samples in native memory, so each has its own
        // finally that frees it even when an assertion throws.
        try
        {
            Assert.True(Raylib.IsWaveValid(wave));
            // SampleCount is compared with frames, not with single samples: 500 for stereo too,
            // although the array then holds 1000 values.
            Assert.Equal((frames, rate, channels), ((int)wave.SampleCount, (int)wave.SampleRate, (int)wave.Channels));
            // The loader always hands back 16-bit samples, whatever the file holds.
            Assert.Equal(16, (int)wave.SampleSize);

            float* decoded = Raylib.LoadWaveSamples(wave);
            try
            {
                const float tolerance = 2.5f / 32768f; // one 16-bit step plus the decoder's own rounding
                for (int i = 0; i < samples.Length; i++)
                    Assert.True(Math.Abs(decoded[i] - samples[i]) <= tolerance, $"sample {i}: {decoded[i]} vs {samples[i]}");
            }
            finally
            {
                Raylib.UnloadWaveSamples(decoded);
            }
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }

    [Fact]
    public void Out_of_range_floats_clamp_instead_of_wrapping_and_nan_is_silence()
    {
        var clip = AudioClip.FromFloat("t", new[] { 1.7f, -3f, float.NaN, 1f, -1f, 0.5f }, 8000);
        var wav = WavEncoder.Encode(clip, AudioSampleFormat.Pcm16);
        int data = FindChunk(wav, "data");
        var values = Enumerable.Range(0, 6).Select(i => BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(data + 2 * i))).ToArray();
        // The scale is 32767 on both sides, so -1 gives -32767 and 0.5 gives 16383.5, rounded to
        // 16384.
        Assert.Equal(new short[] { 32767, -32767, 0, 32767, -32767, 16384 }, values);
    }

    [Fact]
    public void Pcm16_clip_encodes_its_own_samples_unchanged()
    {
        // The lowest short is included because the float path above never yields it; a detour
        // through floats could change it.
        var pcm = new short[] { short.MinValue, -1, 0, 1, short.MaxValue, 1234 };
        var clip = AudioClip.FromPcm16("t", pcm, 11025, 2);
        // Six interleaved samples over two channels make three frames.
        Assert.Equal(3, clip.FrameCount);
        Assert.Equal(3f / 11025f, clip.Length, 6);
        var wav = WavEncoder.Encode(clip);
        int data = FindChunk(wav, "data");
        var values = Enumerable.Range(0, pcm.Length).Select(i => BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(data + 2 * i))).ToArray();
        Assert.Equal(pcm, values);
    }

    /// <summary>
    /// Nine samples do divide evenly by three, so the second case is refused for its channel count,
    /// not for a leftover sample.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 10)]
    [InlineData(44100, 3, 9)]
    [InlineData(44100, 2, 3)] // 3 samples do not split into 2 channels
    public void Malformed_clips_are_refused(int rate, int channels, int samples)
    {
        Assert.ThrowsAny<ArgumentException>(() => AudioClip.FromFloat("t", new float[samples], rate, channels));
    }

    private static string Tag(byte[] b, int at) => Encoding.ASCII.GetString(b, at, 4);
    private static uint U32(byte[] b, int at) => BinaryPrimitives.ReadUInt32LittleEndian(b.AsSpan(at));
    private static int U16(byte[] b, int at) => BinaryPrimitives.ReadUInt16LittleEndian(b.AsSpan(at));

    /// <summary>Offset of a chunk's body, walking the chunk list after the RIFF header.</summary>
    private static int FindChunk(byte[] b, string id)
    {
        // The first 12 bytes are the RIFF tag, the size and the WAVE tag.
        int p = 12;
        while (p + 8 <= b.Length)
        {
            int size = (int)U32(b, p + 4);
            if (Tag(b, p) == id) return p + 8;
            // Chunk bodies are padded to an even length that the size field does not count: a body
            // of 5 bytes moves on by 8 + 5 + 1 = 14.
            p += 8 + size + (size & 1);
        }
        throw new Xunit.Sdk.XunitException($"no {id} chunk");
    }
}
