/*
 * Plays each listed particle preset for half a second, then checks the size and alpha of the
 * particles alive. Two hand-made particles pin both ends of a life.
 */
using Quellix;
using Quellix.Engine.Rendering;

namespace Quellix.Tests.sets.Shared;

public class ParticlePresetsTests
{
    private const float Step = 1 / 60f;

    private static void Run(ParticleSystem ps, float seconds)
    {
        // Stopping 1e-6 short keeps float rounding from adding a step: 0.5 s gives 30 updates.
        for (float t = 0; t < seconds - 1e-6f; t += Step) ps.Update(Step);
    }

    [Theory]
    [InlineData(ParticlePreset.Snow)]
    [InlineData(ParticlePreset.Stars)]
    [InlineData(ParticlePreset.Fire)]
    [InlineData(ParticlePreset.Explosion)]
    [InlineData(ParticlePreset.Puffs)]
    public void Every_preset_shows_particles_that_fade_over_their_life(ParticlePreset preset)
    {
        var ps = new ParticleSystem(ParticlePresets.Get(preset));
        ps.Play();
        Run(ps, 0.5f);
        Assert.True(ps.AliveCount > 0);
        foreach (var p in ps.Particles)
        {
            Assert.True(ps.SizeOf(p) > 0);
            Assert.InRange(ps.ColorOf(p).A, 0f, 1f);
        }
        var s = ps.Settings;
        // Ages 0 and 1 of a lifetime of 1, at scale 1, must give the preset's own start and end
        // sizes.
        var fresh = new Particle { Lifetime = 1, SizeScale = 1 };
        var old = new Particle { Lifetime = 1, Age = 1, SizeScale = 1 };
        Assert.Equal(s.SizeStart, ps.SizeOf(fresh), 1e-5f);
        Assert.Equal(s.SizeEnd, ps.SizeOf(old), 1e-5f);
        Assert.True(ps.ColorOf(old).A < 0.05f, "particles end transparent");
    }
}
