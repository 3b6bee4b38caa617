using Quellix.Engine.Storage;
using StbImageSharp;
using StbImageWriteSharp;

namespace Quellix.Engine.Rendering;

/// <summary>An 8-bit pixel.</summary>
public readonly record struct Rgba32(byte R, byte G, byte B, byte A = 255);

/// <summary>
/// An RGBA image in memory, 4 bytes a pixel, rows from the top down. Works without a window:
/// PNG encode and decode, vertical flip (GPU read-backs arrive bottom row first), forced opacity.
/// </summary>
public sealed class ImageRgba
{
    private readonly byte[] _pixels;

    public ImageRgba(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"image {width} x {height}");
        Width = width;
        Height = height;
        _pixels = new byte[checked(width * height * 4)];
    }

    /// <summary>Copies <paramref name="rgba"/> (rows from the top, 4 bytes a pixel).</summary>
    public ImageRgba(int width, int height, ReadOnlySpan<byte> rgba) : this(width, height)
    {
        if (rgba.Length != _pixels.Length)
            throw new ArgumentException($"{rgba.Length} bytes for a {width} x {height} RGBA image ({_pixels.Length})", nameof(rgba));
        rgba.CopyTo(_pixels);
    }

    public int Width { get; }
    public int Height { get; }
    public Span<byte> Pixels => _pixels;

    public Rgba32 GetPixel(int x, int y)
    {
        int i = Offset(x, y);
        return new Rgba32(_pixels[i], _pixels[i + 1], _pixels[i + 2], _pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Rgba32 c)
    {
        int i = Offset(x, y);
        _pixels[i] = c.R; _pixels[i + 1] = c.G; _pixels[i + 2] = c.B; _pixels[i + 3] = c.A;
    }

    public void Fill(Rgba32 c)
    {
        for (int i = 0; i < _pixels.Length; i += 4)
        {
            _pixels[i] = c.R; _pixels[i + 1] = c.G; _pixels[i + 2] = c.B; _pixels[i + 3] = c.A;
        }
    }

    /// <summary>Turns the image upside down in place.</summary>
    public void FlipVertical()
    {
        int stride = Width * 4;
        Span<byte> tmp = stride <= 16384 ? stackalloc byte[stride] : new byte[stride];
        for (int top = 0, bottom = Height - 1; top < bottom; top++, bottom--)
        {
            var a = _pixels.AsSpan(top * stride, stride);
            var b = _pixels.AsSpan(bottom * stride, stride);
            a.CopyTo(tmp);
            b.CopyTo(a);
            tmp.CopyTo(b);
        }
    }

    /// <summary>Sets every alpha to 255 (translucent draws leave partial alpha in read-backs).</summary>
    public void MakeOpaque()
    {
        for (int i = 3; i < _pixels.Length; i += 4) _pixels[i] = 255;
    }

    public ImageRgba Clone() => new(Width, Height, _pixels);

    public byte[] EncodePng()
    {
        using var ms = new MemoryStream();
        new ImageWriter().WritePng(_pixels, Width, Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, ms);
        return ms.ToArray();
    }

    /// <summary>Writes a PNG atomically (a temporary file renamed over the target).</summary>
    public void SavePng(string path) => AtomicFile.WriteAllBytes(path, EncodePng());

    /// <summary>Decodes a PNG (or any format the decoder knows) to RGBA; damaged data throws <see cref="InvalidDataException"/>.</summary>
    public static ImageRgba DecodePng(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        ImageResult result;
        try
        {
            result = ImageResult.FromMemory(data, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new InvalidDataException("not a readable image: " + e.Message, e);
        }
        if (result is null || result.Width <= 0 || result.Height <= 0 || result.Data is null || result.Data.Length < result.Width * result.Height * 4)
            throw new InvalidDataException("not a readable image");
        return new ImageRgba(result.Width, result.Height, result.Data.AsSpan(0, result.Width * result.Height * 4));
    }

    public static ImageRgba LoadPng(string path) => DecodePng(File.ReadAllBytes(path));

    private int Offset(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"pixel ({x}, {y}) outside {Width} x {Height}");
        return (y * Width + x) * 4;
    }
}
