namespace Quellix.Engine.UI;

/// <summary>An 8-bit RGBA colour, straight (not premultiplied) alpha.</summary>
public readonly record struct UiColor(byte R, byte G, byte B, byte A = 255)
{
    public static readonly UiColor White = new(255, 255, 255);
    public static readonly UiColor Black = new(0, 0, 0);
    public static readonly UiColor Transparent = new(0, 0, 0, 0);

    /// <summary>From 0xRRGGBB.</summary>
    public static UiColor FromRgb(uint rgb, byte alpha = 255) =>
        new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    /// <summary>Alpha multiplied by a factor in [0, 1].</summary>
    public UiColor Fade(float factor) => this with { A = ToByte(A * Math.Clamp(factor, 0f, 1f)) };

    /// <summary>Component-wise product, as a tint applies to a colour.</summary>
    public UiColor Multiply(UiColor other) =>
        new((byte)(R * other.R / 255), (byte)(G * other.G / 255), (byte)(B * other.B / 255), (byte)(A * other.A / 255));

    /// <summary>Blends towards another colour by t in [0, 1] (alpha kept).</summary>
    public UiColor Mix(UiColor other, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new(ToByte(R + (other.R - R) * t), ToByte(G + (other.G - G) * t), ToByte(B + (other.B - B) * t), A);
    }

    public UiColor Darker(float amount = 0.2f) => Mix(Black with { A = A }, amount);
    public UiColor Lighter(float amount = 0.2f) => Mix(White with { A = A }, amount);

    /// <summary>The same brightness without hue: how disabled controls look.</summary>
    public UiColor Greyed()
    {
        // Lifted towards white so a greyed control reads as "off", not as dirty.
        byte l = ToByte((0.299f * R + 0.587f * G + 0.114f * B) * 0.55f + 255f * 0.35f);
        return new(l, l, l, A);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v), 0f, 255f);
}
