using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>The sparkle that greets a set unlocked by a code: stars bursting round the preview.</summary>
public static class RewardFxTemplate
{
    public const string Path = "RewardFX";

    public static readonly ParticleSettings Sparkle = ParticlePresets.Stars with
    {
        SizeStart = 1.6f,
        SizeEnd = 0.4f,
        SpeedMin = 3f,
        SpeedMax = 7f,
        ShapeSize = new Vector3(4f),
        Duration = 2f,
        // Pink to blue: yellow sparks vanish against the light floor.
        ColorStart = new ColorRgba(1f, 0.35f, 0.55f, 1f),
        ColorEnd = new ColorRgba(0.35f, 0.55f, 1f, 0f),
        LifetimeMin = 1.2f,
        LifetimeMax = 2f,
        Bursts = [new(0f, 60), new(0.6f, 40), new(1.2f, 40)],
        MaxParticles = 200,
    };

    [Template(Path)]
    public static GameObject Build(World w)
    {
        var go = w.CreateObject("RewardFX");
        var fx = go.AddComponent<ParticleEmitter>();
        fx.settings = Sparkle;
        fx.playOnAwake = true;
        return go;
    }
}
