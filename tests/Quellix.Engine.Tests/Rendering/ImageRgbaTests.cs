/*
 * Checks ImageRgba's PNG encoding and decoding, its in-place edits and its bounds checks. Most
 * tests start from a generated image and compare pixels after a round trip, flip, alpha change or
 * save. Since a round trip alone can't show an error that encoder and decoder share, the row-order
 * test decodes a PNG assembled here from chunks, a zlib stream and checksums.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Quellix.Engine.Rendering;

namespace Quellix.Engine.Tests.Rendering;

public class ImageRgbaTests
{
    /// <summary>
    /// The byte casts wrap, so x = 63 gives red 63 * 37 = 2331, stored as 27. Because 37 and 53 are
    /// odd, red differs for each column and green for each row up to 256, so a moved pixel shows
    /// up.
    /// </summary>
    private static ImageRgba Pattern(int w, int h)
    {
        var img = new ImageRgba(w, h);
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
            img.SetPixel(x, y, new Rgba32((byte)(x * 37), (byte)(y * 53), (byte)(x ^ y), (byte)(255 - x - y)));
        return img;
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 3)]
    [InlineData(64, 48)]
    public void Png_round_trip_keeps_every_pixel_and_alpha(int w, int h)
    {
        var img = Pattern(w, h);
        var back = ImageRgba.DecodePng(img.EncodePng());
        Assert.Equal(w, back.Width);
        Assert.Equal(h, back.Height);
        Assert.True(img.Pixels.SequenceEqual(back.Pixels));
    }

    [Fact]
    public void Decoding_puts_the_first_png_row_at_the_top()
    {
        // A PNG written by hand (not by our encoder): row 0 red, row 1 blue.
        var png = HandMadePng(2, 2, [[255, 0, 0, 255, 255, 0, 0, 255], [0, 0, 255, 255, 0, 0, 255, 255]]);
        var img = ImageRgba.DecodePng(png);
        Assert.Equal(new Rgba32(255, 0, 0), img.GetPixel(1, 0));
        Assert.Equal(new Rgba32(0, 0, 255), img.GetPixel(0, 1));
        // And our encoder writes rows in the same order.
        var again = ImageRgba.DecodePng(img.EncodePng());
        Assert.Equal(new Rgba32(255, 0, 0), again.GetPixel(0, 0));
    }

    /// <summary>
    /// With 3 rows, row 1 maps to 3 - 1 - 1 = 1 and stays; with 4 there is no middle row and 1
    /// swaps with 2.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void FlipVertical_swaps_rows_and_leaves_the_middle(int h)
    {
        var img = Pattern(5, h);
        // The flip changes the image in place, so the expected pixels must be copied first.
        var original = img.Clone();
        img.FlipVertical();
        for (int y = 0; y < h; y++)
        for (int x = 0; x < 5; x++)
            Assert.Equal(original.GetPixel(x, h - 1 - y), img.GetPixel(x, y));
    }

    [Fact]
    public void MakeOpaque_sets_alpha_and_keeps_colour()
    {
        // Pattern's alpha is 255 - x - y, so only pixel (0, 0) starts opaque.
        var img = Pattern(6, 6);
        var original = img.Clone();
        img.MakeOpaque();
        for (int y = 0; y < 6; y++)
        for (int x = 0; x < 6; x++)
            Assert.Equal(original.GetPixel(x, y) with { A = 255 }, img.GetPixel(x, y));
    }

    [Fact]
    public void Damaged_or_truncated_data_is_reported_as_invalid()
    {
        var png = Pattern(16, 16).EncodePng();
        Assert.Throws<InvalidDataException>(() => ImageRgba.DecodePng([1, 2, 3, 4, 5]));
        Assert.Throws<InvalidDataException>(() => ImageRgba.DecodePng([]));
        // Keeps the valid signature but cuts the data, so the failure comes later than for the two
        // inputs above.
        Assert.Throws<InvalidDataException>(() => ImageRgba.DecodePng(png[..(png.Length / 3)]));
    }

    [Fact]
    public void SavePng_writes_a_file_LoadPng_reads_back()
    {
        var dir = Directory.CreateTempSubdirectory("quellix-img-");
        try
        {
            // "sub" does not exist yet, so SavePng has to create the directory.
            var path = Path.Combine(dir.FullName, "sub", "thumb.png");
            var img = Pattern(9, 5);
            img.SavePng(path);
            Assert.True(ImageRgba.LoadPng(path).Pixels.SequenceEqual(img.Pixels));
            Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!)); // no temporary left behind
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void Pixel_access_outside_the_image_throws()
    {
        var img = new ImageRgba(2, 2);
        Assert.Throws<ArgumentOutOfRangeException>(() => img.GetPixel(2, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => img.SetPixel(0, -1, default));
        // A 2 by 2 image needs 2 * 2 * 4 = 16 bytes. Assert.Throws matches the exact type, so a
        // derived exception would fail here.
        Assert.Throws<ArgumentException>(() => new ImageRgba(2, 2, new byte[15]));
    }

    /// <summary>
    /// Each row must hold w * 4 bytes in RGBA order, top row first; nothing here checks that.
    /// </summary>
    private static byte[] HandMadePng(int w, int h, byte[][] rows)
    {
        using var ms = new MemoryStream();
        ms.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, w);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), h);
        ihdr[8] = 8; ihdr[9] = 6; // 8 bits, RGBA
        Chunk(ms, "IHDR", ihdr);
        using var raw = new MemoryStream();
        // The compressor must be disposed before raw is read, or the end of the zlib stream is
        // missing. The zero byte before each row selects PNG filter type "none".
        using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
            foreach (var row in rows) { z.WriteByte(0); z.Write(row); }
        Chunk(ms, "IDAT", raw.ToArray());
        Chunk(ms, "IEND", []);
        return ms.ToArray();
    }

    /// <summary>
    /// Writes length, type, data and CRC. The length counts the data alone, while the CRC covers
    /// type and data.
    /// </summary>
    private static void Chunk(Stream s, string type, byte[] data)
    {
        Span<byte> len = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(len, data.Length);
        s.Write(len);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(len, Crc32([.. typeBytes, .. data]));
        s.Write(len);
    }

    /// <summary>
    /// Bitwise CRC-32 as PNG requires, lowest bit first, starting from all ones and inverted at the
    /// end. For "IEND" without data it gives 0xAE426082.
    /// </summary>
    private static uint Crc32(byte[] bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
        }
        return ~crc;
    }
}
