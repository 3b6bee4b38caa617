using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix.Engine.Tests.Components;

public class ParticleEmitterTests
{
    /// <summary>An emitter played from a behaviour in the same frame it was placed (or never updated before)
    /// must burst where it stands, not at the world's origin.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_burst_spawns_where_the_emitter_stands_on_its_first_play(bool worldSpace)
    {
        using var w = new World(new WorldOptions { RethrowErrors = true });
        var parent = w.CreateObject("Parent");
        parent.transform.position = new Vector3(40, 30, -25);
        var go = w.CreateObject("Burst", parent);
        go.transform.localPosition = new Vector3(0, 2, 0);
        var fx = go.AddComponent<ParticleEmitter>();
        fx.settings = new ParticleSettings { Bursts = [new(0f, 12)], Shape = EmitterShape.Point, SpeedMin = 0, SpeedMax = 0, WorldSpace = worldSpace, Duration = 1f };

        fx.Play();

        Assert.Equal(12, fx.system.AliveCount);
        foreach (var p in fx.system.Particles)
            Assert.True(Vector3.Distance(fx.system.WorldPositionOf(p), new Vector3(40, 32, -25)) < 1e-3f, $"particle at {fx.system.WorldPositionOf(p)}");
    }
}
