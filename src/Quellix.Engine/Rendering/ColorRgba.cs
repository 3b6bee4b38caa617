/*
 * Keeps colours as floats that arithmetic does not clamp, so tints and blends may leave 0..1 until
 * the byte properties bring them back into range.
 */
using System.Numerics;

namespace Quellix.Engine.Rendering;

/// <summary>A colour with straight (not premultiplied) alpha, components 0..1.</summary>
public readonly record struct ColorRgba(float R, float G, float B, float A = 1f)
{
    public static readonly ColorRgba White = new(1f, 1f, 1f);
    public static readonly ColorRgba Black = new(0f, 0f, 0f);
    public static readonly ColorRgba Transparent = new(0f, 0f, 0f, 0f);

    public static ColorRgba FromBytes(byte r, byte g, byte b, byte a = 255) =>
        new(r / 255f, g / 255f, b / 255f, a / 255f);

    public ColorRgba WithAlpha(float a) => this with { A = a };

    public bool IsTranslucent => A < 1f;

    public Vector4 ToVector4() => new(R, G, B, A);

    /// <summary>
    /// t is used as given, so values outside 0..1 extrapolate: going from 0.2 to 0.6 at t = 1.5
    /// gives 0.8.
    /// </summary>
    public static ColorRgba Lerp(ColorRgba a, ColorRgba b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>Componentwise product, for tinting.</summary>
    public static ColorRgba operator *(ColorRgba a, ColorRgba b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public byte R8 => ToByte(R);
    public byte G8 => ToByte(G);
    public byte B8 => ToByte(B);
    public byte A8 => ToByte(A);

    /// <summary>
    /// Rounding rather than truncating lets FromBytes values survive the way back; 0.5 gives 127.5,
    /// hence 128. The clamp keeps overbright values from wrapping in the cast.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
