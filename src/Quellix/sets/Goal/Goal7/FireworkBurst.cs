using System.Numerics;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// The shell's burst: a white flash at the centre and rings of sparks in strong colours that spread about a
/// cell wide, hang, droop and twinkle out over a few seconds. The pale palette of the toys would vanish
/// against the sky, so the sparks use their own deep colours.
/// </summary>
public static class FireworkBurst
{
    public static readonly ColorRgba[] SparkColours =
    [
        new(0.95f, 0.16f, 0.22f),
        new(1.00f, 0.72f, 0.08f),
        new(0.86f, 0.18f, 0.78f),
        new(0.16f, 0.42f, 1.00f),
        new(0.10f, 0.72f, 0.32f),
    ];

    public const int SparksPerColour = 70;
    /// <summary>Launch speed and drag together set the burst's radius (about speed / drag).</summary>
    public const float SparkSpeedMin = 9f, SparkSpeedMax = 13f, SparkDrag = 1.6f;
    public const float SparkLifeMin = 2.4f, SparkLifeMax = 3.4f;
    public const float SparkSizeStart = 1.4f, SparkSizeEnd = 0.8f;

    /// <summary>One ring of sparks of one colour; each colour gets its own speed band so the rings nest.</summary>
    public static ParticleSettings Sparks(int colourIndex)
    {
        var c = SparkColours[colourIndex % SparkColours.Length];
        float band = (float)colourIndex / SparkColours.Length;
        float span = SparkSpeedMax - SparkSpeedMin;
        return new ParticleSettings
        {
            Duration = SparkLifeMax, Bursts = [new(0f, SparksPerColour)],
            LifetimeMin = SparkLifeMin, LifetimeMax = SparkLifeMax,
            SpeedMin = SparkSpeedMin + span * band * 0.5f, SpeedMax = SparkSpeedMax - span * (1 - band) * 0.3f,
            SizeStart = SparkSizeStart, SizeEnd = SparkSizeEnd, SizeJitter = 0.25f,
            ColorStart = c, ColorEnd = c.WithAlpha(0.2f),
            Gravity = new Vector3(0, -2.2f, 0), Drag = SparkDrag, Twinkle = 3f,
            Shape = EmitterShape.Sphere, ShapeSize = new Vector3(0.4f), MaxParticles = SparksPerColour,
        };
    }

    /// <summary>The flash at the heart of the burst, brief and large.</summary>
    public static readonly ParticleSettings Flash = new()
    {
        Duration = 0.8f, Bursts = [new(0f, 24)],
        LifetimeMin = 0.35f, LifetimeMax = 0.7f, SpeedMin = 1f, SpeedMax = 3f,
        SizeStart = 3.2f, SizeEnd = 1.2f, SizeJitter = 0.3f,
        ColorStart = new(1f, 0.97f, 0.85f, 1f), ColorEnd = new(1f, 0.85f, 0.4f, 0f),
        Drag = 2f, Shape = EmitterShape.Sphere, ShapeSize = new Vector3(0.5f), MaxParticles = 24,
    };

    /// <summary>Sparks the climbing shell leaves behind it.</summary>
    public static readonly ParticleSettings Trail = new()
    {
        Duration = 1f, Looping = true, RatePerSecond = 45f,
        LifetimeMin = 0.5f, LifetimeMax = 0.9f, SpeedMin = 0.3f, SpeedMax = 1.2f,
        SizeStart = 0.55f, SizeEnd = 0.15f, SizeJitter = 0.3f,
        ColorStart = new(1f, 0.8f, 0.3f, 1f), ColorEnd = new(1f, 0.45f, 0.1f, 0f),
        Gravity = new Vector3(0, -3f, 0), Shape = EmitterShape.Sphere, ShapeSize = new Vector3(0.2f), MaxParticles = 64,
    };
}
