using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Quellix;

/// <summary>
/// A course as a short text to share: the course record's text, compressed, behind a version byte and a
/// checksum of version and compressed bytes, in the URL-safe base64 alphabet without padding. A code comes from
/// outside: its length, its alphabet, its one spelling and its checksum are checked before anything is unpacked,
/// the unpacked size is capped, and the record it holds then goes through the same loader and checks as a course
/// file.
/// </summary>
public static class CourseCode
{
    public const byte Version = 1;
    /// <summary>Bytes of the checksum: the first bytes of the SHA-256 of the record's text.</summary>
    public const int ChecksumBytes = 4;
    private const int HeaderBytes = 1 + ChecksumBytes;
    /// <summary>A longer text is no code of ours: the largest course compresses far below it.</summary>
    public const int MaxCodeChars = 64 * 1024;
    /// <summary>A code must not unpack to more than a course file may hold.</summary>
    public const int MaxTextBytes = CourseStore.MaxCourseFileBytes;

    /// <summary>The code of a course record's text.</summary>
    public static string Encode(string courseText)
    {
        var text = Encoding.UTF8.GetBytes(courseText);
        using var packed = new MemoryStream();
        using (var deflate = new DeflateStream(packed, CompressionLevel.SmallestSize, leaveOpen: true)) deflate.Write(text);
        var body = packed.ToArray();
        return ToText([Version, .. Checksum(Version, body), .. body]);
    }

    /// <summary>The record's text a code holds, or null with the reason (for the log) when it is no code of ours.</summary>
    public static string? Decode(string? code, out string? problem)
    {
        problem = null;
        if (string.IsNullOrWhiteSpace(code)) return Refuse("empty", out problem);
        if (code.Length > MaxCodeChars) return Refuse(code.Length + " characters, longer than any course code", out problem);
        // Pasted codes may come wrapped or padded with spaces.
        var clean = new StringBuilder(code.Length + 3);
        foreach (char c in code)
        {
            if (char.IsWhiteSpace(c)) continue;
            if (c is (>= 'A' and <= 'Z') or (>= 'a' and <= 'z') or (>= '0' and <= '9')) clean.Append(c);
            else if (c == '-') clean.Append('+');
            else if (c == '_') clean.Append('/');
            else return Refuse("a character outside the code alphabet", out problem);
        }
        if (clean.Length % 4 == 1) return Refuse("a length no code has", out problem);
        int unpadded = clean.Length;
        while (clean.Length % 4 != 0) clean.Append('=');
        byte[] packed;
        try { packed = Convert.FromBase64String(clean.ToString()); }
        catch (FormatException) { return Refuse("not base64", out problem); }
        // One spelling per code: unused low bits of the last character must be zero, as the encoder writes them.
        if (ToText(packed).Length != unpadded || !ToText(packed).AsSpan().SequenceEqual(FromAlphabet(clean.ToString(0, unpadded))))
            return Refuse("damaged: not as a code is written", out problem);
        if (packed.Length <= HeaderBytes) return Refuse("too short", out problem);
        if (packed[0] != Version) return Refuse("version " + packed[0] + ", not " + Version, out problem);
        var body = packed.AsSpan(HeaderBytes).ToArray();
        if (!Checksum(packed[0], body).AsSpan().SequenceEqual(packed.AsSpan(1, ChecksumBytes))) return Refuse("damaged: the checksum does not match", out problem);

        byte[] text;
        try { text = Inflate(body, out problem); }
        catch (InvalidDataException) { return Refuse("damaged: it does not unpack", out problem); }
        if (text.Length == 0) return Refuse(problem ?? "damaged: it holds nothing", out problem);
        try { return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(text); }
        catch (DecoderFallbackException) { return Refuse("not UTF-8 text", out problem); }
    }

    /// <summary>Unpacks at most <see cref="MaxTextBytes"/>: a code that unpacks to more is refused, however small it is.</summary>
    private static byte[] Inflate(byte[] body, out string? problem)
    {
        problem = null;
        using var deflate = new DeflateStream(new MemoryStream(body), CompressionMode.Decompress);
        var buffer = new byte[MaxTextBytes + 1];
        int total = 0, read;
        while (total < buffer.Length && (read = deflate.Read(buffer, total, buffer.Length - total)) > 0) total += read;
        if (total > MaxTextBytes)
        {
            problem = "it unpacks to more than " + MaxTextBytes + " bytes";
            return [];
        }
        return buffer[..total];
    }

    private static byte[] Checksum(byte version, byte[] body) => SHA256.HashData([version, .. body])[..ChecksumBytes];

    private static string ToText(byte[] packed) => Convert.ToBase64String(packed).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    private static string FromAlphabet(string base64) => base64.Replace('+', '-').Replace('/', '_');

    private static string? Refuse(string why, out string? problem)
    {
        problem = why;
        return null;
    }
}
