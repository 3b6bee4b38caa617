/*
 * Checks the life cycle of particle systems: when they emit, when they count as playing, where
 * particles start, and that seeds and the pool limit hold. Four shared settings describe typical
 * effects, and some tests change a copy of them using with. A test calls Play, then Run advances
 * the system in fixed steps, and the checks read AliveCount, the state flags or the particles.
 * Where a test counts emitted particles through AliveCount, long lifetimes keep any from dying
 * meanwhile.
 */
using System.Numerics;
using Quellix.Engine.Rendering;

namespace Quellix.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    private const float Step = 1 / 60f;

    // Effects of the shapes the systems are used for: a one-shot burst, a looping cone, a small burst, twinkling sparks.
    private static readonly ParticleSettings Burst = new()
    {
        Duration = 1.2f, Bursts = [new(0f, 80)], LifetimeMin = 0.5f, LifetimeMax = 1.1f, SpeedMin = 4f, SpeedMax = 8f,
        SizeStart = 0.6f, SizeEnd = 1.1f, Gravity = new Vector3(0, -2f, 0), Drag = 3f, Shape = EmitterShape.Sphere, ShapeSize = new Vector3(0.2f),
        MaxParticles = 128,
    };
    private static readonly ParticleSettings Flame = new()
    {
        Duration = 1f, Looping = true, RatePerSecond = 60f, LifetimeMin = 0.5f, LifetimeMax = 0.9f, SpeedMin = 1f, SpeedMax = 2f,
        Gravity = new Vector3(0, 1f, 0), Shape = EmitterShape.Cone, ShapeSize = new Vector3(0.3f), ConeAngle = 15f, MaxParticles = 128,
    };
    private static readonly ParticleSettings Puffs = new()
    {
        Duration = 0.8f, Bursts = [new(0f, 10)], LifetimeMin = 0.6f, LifetimeMax = 0.8f, SpeedMin = 0.6f, SpeedMax = 1.2f,
        Gravity = new Vector3(0, 0.3f, 0), Drag = 2f, Shape = EmitterShape.Sphere, ShapeSize = new Vector3(0.15f), MaxParticles = 32,
    };
    private static readonly ParticleSettings Sparks = new()
    {
        Duration = 1.5f, Bursts = [new(0f, 28)], LifetimeMin = 0.8f, LifetimeMax = 1.4f, SpeedMin = 2f, SpeedMax = 4.5f, SizeJitter = 0.3f,
        Gravity = new Vector3(0, -3f, 0), Drag = 1.5f, Twinkle = 9f, Shape = EmitterShape.Sphere, ShapeSize = new Vector3(0.3f), MaxParticles = 64,
    };

    private static void Run(ParticleSystem ps, float seconds, float step = Step)
    {
        // The margin avoids an extra step when rounding leaves t within a millionth below the end.
        // With seconds and step both 2.5, this makes a single update.
        for (float t = 0; t < seconds - 1e-6f; t += step) ps.Update(step);
    }

    [Fact]
    public void A_one_shot_bursts_then_finishes_when_its_last_particle_dies()
    {
        var ps = new ParticleSystem(Burst);
        Assert.Equal(1.2f, ps.Duration);
        Assert.False(ps.Looping);
        Assert.False(ps.IsPlaying);
        ps.Play();
        Assert.True(ps.IsPlaying);
        // A burst at time 0 is emitted by Play itself, before any Update.
        Assert.Equal(80, ps.AliveCount);
        Run(ps, ps.Duration + Step);
        Assert.False(ps.IsEmitting);
        Run(ps, ps.Settings.LifetimeMax + 0.1f);
        Assert.Equal(0, ps.AliveCount);
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void A_looping_system_keeps_going_until_stopped_then_fades_out()
    {
        var ps = new ParticleSystem(Flame);
        ps.Play();
        Run(ps, 10f);
        Assert.True(ps.IsPlaying);
        // At 60 particles a second living 0.7 s on average, about 42 are alive at once, well
        // inside these bounds and below the pool limit of 128.
        Assert.InRange(ps.AliveCount, 20, ps.Settings.MaxParticles);
        ps.Stop();
        // After Stop the system no longer counts as playing, even while its last particles fade. A
        // one-shot that ends by itself still does until they are gone.
        Assert.False(ps.IsPlaying);
        int before = ps.AliveCount;
        ps.Update(Step);
        Assert.True(ps.AliveCount <= before, "nothing new after Stop");
        Run(ps, ps.Settings.LifetimeMax + 0.1f);
        Assert.Equal(0, ps.AliveCount);
    }

    /// <summary>
    /// The same 2.5 s are covered by short steps or by a single one spanning several cycles. The
    /// large step must still fire each burst it passes, including the one exactly at its end.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(2.5f)]
    public void Bursts_fire_once_per_cycle_however_the_time_is_stepped(float step)
    {
        // With lifetimes of 100 s no particle dies during the run, so AliveCount equals the number
        // emitted: three bursts of 5.
        var settings = new ParticleSettings
        {
            Duration = 1f, Looping = true, Bursts = [new(0.5f, 5)], LifetimeMin = 100, LifetimeMax = 100, MaxParticles = 100,
        };
        var ps = new ParticleSystem(settings);
        ps.Play();
        Run(ps, 2.5f, step);
        Assert.Equal(15, ps.AliveCount); // bursts at 0.5, 1.5 and 2.5
    }

    [Fact]
    public void Rate_emission_of_a_one_shot_stops_at_its_duration()
    {
        var ps = new ParticleSystem(new ParticleSettings { Duration = 1f, RatePerSecond = 30, LifetimeMin = 100, LifetimeMax = 100 });
        ps.Play();
        Run(ps, 5f);
        // 30 a second for 1 s makes 30, with one either way for rounding. The other four seconds
        // of the run must add nothing.
        Assert.InRange(ps.AliveCount, 29, 31);
        Assert.False(ps.IsEmitting);
        Assert.True(ps.IsPlaying, "still playing while its particles live");
    }

    [Fact]
    public void Particles_start_in_the_emitters_local_frame()
    {
        // Without gravity the velocity keeps its emitted direction, so it can be checked against
        // the cone. The check below allows 11 degrees for a cone of 10.
        var settings = Flame with { Gravity = Vector3.Zero, ConeAngle = 10f };
        var ps = new ParticleSystem(settings)
        {
            // Local +y (the flame's axis) turned onto world +x, emitter moved to (10, 2, -3).
            Transform = Matrix4x4.CreateRotationZ(-MathF.PI / 2) * Matrix4x4.CreateTranslation(10, 2, -3),
        };
        ps.Play();
        ps.Update(0.2f);
        Assert.True(ps.AliveCount > 5);
        foreach (var p in ps.Particles)
        {
            Assert.True(Vector3.Dot(Vector3.Normalize(p.Velocity), Vector3.UnitX) > MathF.Cos(11f * MathF.PI / 180f));
            // The furthest a particle can be is the 0.3 shape size plus 0.2 s at the top speed of
            // 2, so 0.7, with a little added for rounding.
            Assert.True(Vector3.Distance(p.Position, new Vector3(10, 2, -3)) < 0.3f + 2f * 0.2f + 1e-3f);
        }
    }

    [Fact]
    public void Local_space_particles_follow_a_moving_emitter()
    {
        // Speed, gravity and drag are zero, so only the emitter's own move can shift the particle.
        // No Update is needed between the two readings, as the world position follows the current
        // Transform.
        var ps = new ParticleSystem(Puffs with { WorldSpace = false, Drag = 0, Gravity = Vector3.Zero, SpeedMin = 0, SpeedMax = 0 });
        ps.Play();
        var before = ps.WorldPositionOf(ps.Particles[0]);
        ps.Transform = Matrix4x4.CreateTranslation(0, 0, 5);
        var after = ps.WorldPositionOf(ps.Particles[0]);
        Assert.Equal(5f, after.Z - before.Z, 1e-5f);
    }

    [Fact]
    public void Same_seed_same_particles_other_seed_other_particles()
    {
        // All three systems take identical steps, so the seed is the only difference between them
        // and the particles can be compared exactly.
        ParticleSystem Make(int seed) { var p = new ParticleSystem(Sparks, seed); p.Play(); Run(p, 0.5f); return p; }
        var a = Make(7);
        var b = Make(7);
        var c = Make(8);
        Assert.True(a.Particles.ToArray().SequenceEqual(b.Particles.ToArray()));
        Assert.False(a.Particles.ToArray().SequenceEqual(c.Particles.ToArray()));
    }

    [Fact]
    public void Play_while_emitting_does_not_restart_and_a_finished_one_shot_plays_again()
    {
        var ps = new ParticleSystem(Puffs);
        ps.Play();
        Run(ps, 0.3f);
        float t = ps.Time;
        // A second Play in mid-run must leave the clock alone and add no second burst, so the
        // count stays at 10 and not 20.
        ps.Play();
        Assert.Equal(t, ps.Time);
        Assert.Equal(10, ps.AliveCount);
        // The run goes far beyond the 0.8 s duration and the 0.8 s longest lifetime, so the pool
        // is empty and the 10 particles counted after the next Play are all new.
        Run(ps, 3f);
        Assert.False(ps.IsPlaying);
        ps.Play();
        Assert.True(ps.IsPlaying);
        Assert.Equal(10, ps.AliveCount);
    }

    [Fact]
    public void The_particle_pool_never_overflows()
    {
        // The rate asks for 10000 particles in the second that is run, and with lifetimes of 50 s
        // none frees its slot. The pool must fill to exactly 40 and stay there.
        var ps = new ParticleSystem(new ParticleSettings { Duration = 1, Looping = true, RatePerSecond = 10000, LifetimeMin = 50, LifetimeMax = 50, MaxParticles = 40 });
        ps.Play();
        Run(ps, 1f);
        Assert.Equal(40, ps.AliveCount);
    }
}
