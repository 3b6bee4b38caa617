using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>The puff where a contraption object is blown away; it removes itself once played.</summary>
public static class BlowAwayParticleTemplate
{
    public const string Path = "KillGimmickParticle";

    /// <summary>Puffs sized for contraptions a cell (10 units) wide.</summary>
    public static readonly ParticleSettings Puff = ParticlePresets.Puffs with
    {
        SizeStart = 2.5f,
        SizeEnd = 6f,
        SpeedMin = 3f,
        SpeedMax = 6f,
        ShapeSize = new Vector3(1.5f),
        Bursts = [new(0f, 14)],
    };

    [Template(Path)]
    public static GameObject Build(World w)
    {
        var go = w.CreateObject("KillGimmickParticle");
        var fx = go.AddComponent<ParticleEmitter>();
        fx.settings = Puff;
        fx.playOnAwake = true;
        go.AddComponent<DestroyFx>();
        return go;
    }
}
