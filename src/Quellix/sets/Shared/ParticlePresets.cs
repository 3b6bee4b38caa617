using System.Numerics;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>The game's effects by name.</summary>
public enum ParticlePreset { Snow, Stars, Fire, Explosion, Puffs }

/// <summary>The game's effects. Figures are our own, tuned by eye at the game's scale (a cell is 10 units).
/// All blend by alpha: additive sprites vanish over the light floor.</summary>
public static class ParticlePresets
{
    public static ParticleSettings Get(ParticlePreset preset) => preset switch
    {
        ParticlePreset.Snow => Snow,
        ParticlePreset.Stars => Stars,
        ParticlePreset.Fire => Fire,
        ParticlePreset.Explosion => Explosion,
        ParticlePreset.Puffs => Puffs,
        _ => throw new ArgumentOutOfRangeException(nameof(preset), preset, null),
    };

    /// <summary>Flakes falling out of a wide flat box around the emitter; place it above the scene.</summary>
    public static readonly ParticleSettings Snow = new()
    {
        Duration = 10f, Looping = true, RatePerSecond = 40f,
        LifetimeMin = 8f, LifetimeMax = 10f, SpeedMin = 0.8f, SpeedMax = 1.3f,
        SizeStart = 0.18f, SizeEnd = 0.18f, SizeJitter = 0.4f,
        ColorStart = new(1f, 1f, 1f, 0.95f), ColorEnd = new(1f, 1f, 1f, 0f),
        Sway = 0.35f, Shape = EmitterShape.Box, ShapeSize = new Vector3(20f, 0.5f, 20f), Direction = -Vector3.UnitY,
        MaxParticles = 600,
    };

    /// <summary>A burst of twinkling sparks, for a goal or a success.</summary>
    public static readonly ParticleSettings Stars = new()
    {
        Duration = 1.5f, Bursts = [new(0f, 28)],
        LifetimeMin = 0.8f, LifetimeMax = 1.4f, SpeedMin = 2f, SpeedMax = 4.5f,
        SizeStart = 0.45f, SizeEnd = 0.1f, SizeJitter = 0.3f,
        ColorStart = new(1f, 0.92f, 0.35f, 1f), ColorEnd = new(1f, 1f, 0.8f, 0f),
        Gravity = new Vector3(0, -3f, 0), Drag = 1.5f, Twinkle = 9f,
        Shape = EmitterShape.Sphere, ShapeSize = new Vector3(0.3f), MaxParticles = 64,
    };

    /// <summary>A steady flame rising along the emitter's +y.</summary>
    public static readonly ParticleSettings Fire = new()
    {
        Duration = 1f, Looping = true, RatePerSecond = 60f,
        LifetimeMin = 0.5f, LifetimeMax = 0.9f, SpeedMin = 1f, SpeedMax = 2f,
        SizeStart = 0.55f, SizeEnd = 0.15f, SizeJitter = 0.25f,
        ColorStart = new(1f, 0.8f, 0.25f, 1f), ColorEnd = new(0.9f, 0.15f, 0.05f, 0f),
        Gravity = new Vector3(0, 1f, 0), Shape = EmitterShape.Cone, ShapeSize = new Vector3(0.3f), ConeAngle = 15f,
        MaxParticles = 128,
    };

    /// <summary>One hot burst that slows and darkens into smoke.</summary>
    public static readonly ParticleSettings Explosion = new()
    {
        Duration = 1.2f, Bursts = [new(0f, 80)],
        LifetimeMin = 0.5f, LifetimeMax = 1.1f, SpeedMin = 4f, SpeedMax = 8f,
        SizeStart = 0.6f, SizeEnd = 1.1f, SizeJitter = 0.3f,
        ColorStart = new(1f, 0.85f, 0.4f, 1f), ColorEnd = new(0.35f, 0.3f, 0.3f, 0f),
        Gravity = new Vector3(0, -2f, 0), Drag = 3f, Shape = EmitterShape.Sphere, ShapeSize = new Vector3(0.2f),
        MaxParticles = 128,
    };

    /// <summary>A few soft white puffs that swell and fade, for landings and pops.</summary>
    public static readonly ParticleSettings Puffs = new()
    {
        Duration = 0.8f, Bursts = [new(0f, 10)],
        LifetimeMin = 0.6f, LifetimeMax = 0.8f, SpeedMin = 0.6f, SpeedMax = 1.2f,
        SizeStart = 0.4f, SizeEnd = 1f, SizeJitter = 0.2f,
        ColorStart = new(1f, 1f, 1f, 0.8f), ColorEnd = new(1f, 1f, 1f, 0f),
        Gravity = new Vector3(0, 0.3f, 0), Drag = 2f, Shape = EmitterShape.Sphere, ShapeSize = new Vector3(0.15f),
        MaxParticles = 32,
    };
}
