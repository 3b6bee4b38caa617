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
        SpeedMin = 6f,
        SpeedMax = 14f,
        ShapeSize = new Vector3(4f),
        Duration = 2f,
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
