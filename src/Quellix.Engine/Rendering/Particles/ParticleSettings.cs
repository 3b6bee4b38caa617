using System.Numerics;

namespace Quellix.Engine.Rendering;

/// <summary>Where new particles start, in the emitter's local frame.</summary>
public enum EmitterShape
{
    /// <summary>At the origin, flying in random directions.</summary>
    Point,
    /// <summary>Inside a sphere of radius <see cref="ParticleSettings.ShapeSize"/>.X, flying outward.</summary>
    Sphere,
    /// <summary>Inside a box of half extents <see cref="ParticleSettings.ShapeSize"/>, flying along <see cref="ParticleSettings.Direction"/>.</summary>
    Box,
    /// <summary>On a disc of radius <see cref="ParticleSettings.ShapeSize"/>.X across <see cref="ParticleSettings.Direction"/>,
    /// flying within <see cref="ParticleSettings.ConeAngle"/> degrees of it.</summary>
    Cone,
}

public enum ParticleBlend { Alpha, Additive }

/// <summary>A burst of <paramref name="Count"/> particles at <paramref name="Time"/> seconds into each cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

/// <summary>Everything that decides how a particle system looks and moves. Times in seconds, lengths in world units.</summary>
public sealed record ParticleSettings
{
    public float Duration { get; init; } = 1f;
    public bool Looping { get; init; }
    public float LifetimeMin { get; init; } = 1f;
    public float LifetimeMax { get; init; } = 1f;
    public float SpeedMin { get; init; } = 1f;
    public float SpeedMax { get; init; } = 1f;
    public float SizeStart { get; init; } = 0.3f;
    public float SizeEnd { get; init; } = 0.3f;
    /// <summary>Each particle's size is scaled by a random factor in [1 - jitter, 1 + jitter].</summary>
    public float SizeJitter { get; init; }
    public ColorRgba ColorStart { get; init; } = ColorRgba.White;
    public ColorRgba ColorEnd { get; init; } = ColorRgba.White.WithAlpha(0);
    /// <summary>Acceleration (world units/s²), along the axes of the space the particles live in.</summary>
    public Vector3 Gravity { get; init; }
    /// <summary>Fraction of velocity lost per second.</summary>
    public float Drag { get; init; }
    /// <summary>Amplitude of a sideways flutter (units/s), for flakes.</summary>
    public float Sway { get; init; }
    /// <summary>Frequency of an alpha flicker (Hz), 0 for none.</summary>
    public float Twinkle { get; init; }
    public float RatePerSecond { get; init; }
    public ParticleBurst[] Bursts { get; init; } = [];
    public EmitterShape Shape { get; init; } = EmitterShape.Point;
    public Vector3 ShapeSize { get; init; } = Vector3.Zero;
    public Vector3 Direction { get; init; } = Vector3.UnitY;
    public float ConeAngle { get; init; } = 25f;
    public int MaxParticles { get; init; } = 256;
    public ParticleBlend Blend { get; init; } = ParticleBlend.Alpha;
    /// <summary>True: particles stay where they were emitted when the emitter moves. False: they move with it.</summary>
    public bool WorldSpace { get; init; } = true;
}
