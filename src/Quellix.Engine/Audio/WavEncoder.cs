/*
 * Computes the whole file size first, allocates one array of exactly that size, then fills it
 * front to back. The Write helpers store one field each at p and move p past it, so the order of
 * calls is the file layout and must agree with the sizes computed at the top. Numbers are
 * little-endian, and samples are converted one at a time by the clip's own getters.
 */
using System.Buffers.Binary;

namespace Quellix.Engine.Audio;

/// <summary>Writes a clip as a RIFF/WAVE file in memory (16-bit PCM or 32-bit IEEE float).</summary>
public static class WavEncoder
{
    private const ushort FormatPcm = 1;
    private const ushort FormatIeeeFloat = 3;

    /// <summary>The clip in its own sample format.</summary>
    public static byte[] Encode(AudioClip clip) => Encode(clip, clip.Format);

    /// <summary>The clip converted to <paramref name="format"/>.</summary>
    public static byte[] Encode(AudioClip clip, AudioSampleFormat format)
    {
        ArgumentNullException.ThrowIfNull(clip);
        bool isFloat = format == AudioSampleFormat.Float32;
        int bytesPerSample = isFloat ? 4 : 2;
        int blockAlign = clip.Channels * bytesPerSample;
        // Widened to long before multiplying, so a very long clip reaches the size check below
        // instead of overflowing.
        long dataBytes = (long)clip.SampleCount * bytesPerSample;
        // Non-PCM data carries the extended format chunk and a fact chunk, as the format requires.
        int fmtBytes = isFloat ? 18 : 16;
        int factBytes = isFloat ? 12 : 0;
        // RIFF header, then the fmt, fact and data chunks, with 8 bytes of tag and size per chunk.
        // Stereo 16-bit with 100 frames: 12 + 8 + 16 + 0 + 8 + 400 = 444.
        long total = 12 + 8 + fmtBytes + factBytes + 8 + dataBytes;
        if (total > int.MaxValue) throw new ArgumentException("clip too long for one WAV file", nameof(clip));

        var bytes = new byte[total];
        var span = bytes.AsSpan();
        int p = 0;
        WriteTag(span, ref p, "RIFF");
        // The size leaves out the RIFF tag and this field itself, 8 bytes together.
        WriteU32(span, ref p, (uint)(total - 8));
        WriteTag(span, ref p, "WAVE");

        WriteTag(span, ref p, "fmt ");
        WriteU32(span, ref p, (uint)fmtBytes);
        WriteU16(span, ref p, isFloat ? FormatIeeeFloat : FormatPcm);
        WriteU16(span, ref p, (ushort)clip.Channels);
        WriteU32(span, ref p, (uint)clip.SampleRate);
        WriteU32(span, ref p, (uint)(clip.SampleRate * blockAlign));
        WriteU16(span, ref p, (ushort)blockAlign);
        WriteU16(span, ref p, (ushort)(bytesPerSample * 8));
        if (isFloat)
        {
            // An extension size of zero: the 2 bytes that make this chunk 18 long instead of 16.
            WriteU16(span, ref p, 0);
            WriteTag(span, ref p, "fact");
            WriteU32(span, ref p, 4);
            WriteU32(span, ref p, (uint)clip.FrameCount);
        }

        WriteTag(span, ref p, "data");
        WriteU32(span, ref p, (uint)dataBytes);
        int n = clip.SampleCount;
        if (isFloat)
        {
            for (int i = 0; i < n; i++, p += 4)
                BinaryPrimitives.WriteSingleLittleEndian(span[p..], clip.GetSample(i));
        }
        else
        {
            for (int i = 0; i < n; i++, p += 2)
                BinaryPrimitives.WriteInt16LittleEndian(span[p..], clip.GetPcm16(i));
        }
        return bytes;
    }

    private static void WriteTag(Span<byte> s, ref int p, string tag)
    {
        for (int i = 0; i < 4; i++) s[p + i] = (byte)tag[i];
        p += 4;
    }

    private static void WriteU32(Span<byte> s, ref int p, uint v)
    {
        BinaryPrimitives.WriteUInt32LittleEndian(s[p..], v);
        p += 4;
    }

    private static void WriteU16(Span<byte> s, ref int p, ushort v)
    {
        BinaryPrimitives.WriteUInt16LittleEndian(s[p..], v);
        p += 2;
    }
}
