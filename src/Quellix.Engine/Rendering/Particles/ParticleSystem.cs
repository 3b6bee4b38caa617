using System.Numerics;

namespace Quellix.Engine.Rendering;

/// <summary>One live particle. Position and velocity are in world space, or in the emitter's frame when
/// the settings say <see cref="ParticleSettings.WorldSpace"/> is false.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float SizeScale;
    /// <summary>A per-particle phase for flutter and flicker.</summary>
    public float Phase;

    public readonly float Progress => Lifetime > 0 ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}

/// <summary>
/// A CPU-simulated particle effect, stepped by the caller's clock (no wall time, no shared random source),
/// so it runs the same headless and in many worlds at once. Particles are emitted in the emitter's local
/// frame (<see cref="Transform"/>) and drawn by the renderer as camera-facing quads.
/// </summary>
public sealed class ParticleSystem
{
    private readonly Random _random;
    private readonly Particle[] _particles;
    private int _count;
    private float _emitCarry;

    public ParticleSystem(ParticleSettings settings, int seed = 1)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (!(settings.Duration > 0)) throw new ArgumentOutOfRangeException(nameof(settings), "duration must be positive");
        if (settings.MaxParticles <= 0) throw new ArgumentOutOfRangeException(nameof(settings), "room for one particle at least");
        Settings = settings;
        _random = new Random(seed);
        _particles = new Particle[settings.MaxParticles];
    }

    public ParticleSettings Settings { get; }
    public float Duration => Settings.Duration;
    public bool Looping => Settings.Looping;
    /// <summary>The emitter's local frame in the world.</summary>
    public Matrix4x4 Transform { get; set; } = Matrix4x4.Identity;
    public int Layer { get; set; }

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>, or until a one-shot has finished emitting and its last particle has died.</summary>
    public bool IsPlaying { get; private set; }
    public bool IsEmitting { get; private set; }
    /// <summary>Seconds into the current cycle.</summary>
    public float Time { get; private set; }
    public int AliveCount => _count;
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Starts from the beginning of a cycle, unless already emitting.</summary>
    public void Play()
    {
        if (IsEmitting) return;
        IsPlaying = true;
        IsEmitting = true;
        Time = 0;
        _emitCarry = 0;
        EmitBursts(-1f, 0f);
    }

    /// <summary>Stops at once (<see cref="IsPlaying"/> turns false); live particles keep moving and fade out
    /// on their own unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        IsPlaying = false;
        if (clear) Clear();
    }

    public void Clear() => _count = 0;

    public void Update(float dt)
    {
        if (!(dt > 0)) return;
        Simulate(dt);
        if (IsEmitting) Emit(dt);
        if (!IsEmitting && _count == 0) IsPlaying = false;
    }

    public ColorRgba ColorOf(in Particle p)
    {
        var c = ColorRgba.Lerp(Settings.ColorStart, Settings.ColorEnd, p.Progress);
        if (Settings.Twinkle > 0)
            c = c.WithAlpha(c.A * (0.55f + 0.45f * MathF.Sin((p.Age * Settings.Twinkle + p.Phase) * MathF.Tau)));
        return c;
    }

    public float SizeOf(in Particle p) => (Settings.SizeStart + (Settings.SizeEnd - Settings.SizeStart) * p.Progress) * p.SizeScale;

    public Vector3 WorldPositionOf(in Particle p) => Settings.WorldSpace ? p.Position : Vector3.Transform(p.Position, Transform);

    private void Simulate(float dt)
    {
        var s = Settings;
        float keep = MathF.Max(0f, 1f - s.Drag * dt);
        for (int i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity = (p.Velocity + s.Gravity * dt) * keep;
            var move = p.Velocity;
            if (s.Sway > 0)
            {
                float w = p.Age * 1.3f + p.Phase * MathF.Tau;
                move += new Vector3(MathF.Sin(w), 0, MathF.Cos(w * 0.8f)) * s.Sway;
            }
            p.Position += move * dt;
            i++;
        }
    }

    private void Emit(float dt)
    {
        var s = Settings;
        float start = Time;
        float end = Time + dt;
        // A one-shot emits by rate only until its duration runs out.
        _emitCarry += s.RatePerSecond * (s.Looping ? dt : MathF.Min(dt, s.Duration - start));
        int n = (int)_emitCarry;
        _emitCarry -= n;
        for (int i = 0; i < n; i++) Spawn();

        if (end < s.Duration)
        {
            EmitBursts(start, end);
            Time = end;
            return;
        }
        EmitBursts(start, s.Duration);
        if (s.Looping)
        {
            // Wrap into the next cycle (several if dt is longer than a cycle) and fire its bursts.
            float rest = end - s.Duration;
            while (rest >= s.Duration) { EmitBursts(-1f, s.Duration); rest -= s.Duration; }
            EmitBursts(-1f, rest);
            Time = rest;
        }
        else
        {
            Time = s.Duration;
            IsEmitting = false;
        }
    }

    /// <summary>Fires bursts whose time lies in (after, upTo]; after = -1 includes a burst at 0.</summary>
    private void EmitBursts(float after, float upTo)
    {
        foreach (var b in Settings.Bursts)
            if (b.Time > after && b.Time <= upTo)
                for (int i = 0; i < b.Count; i++) Spawn();
    }

    private void Spawn()
    {
        if (_count >= _particles.Length) return;
        var s = Settings;
        var (localPos, localDir) = SampleShape();
        float speed = Range(s.SpeedMin, s.SpeedMax);
        var pos = localPos;
        var vel = localDir * speed;
        if (s.WorldSpace)
        {
            pos = Vector3.Transform(localPos, Transform);
            vel = Vector3.TransformNormal(vel, Transform);
        }
        _particles[_count++] = new Particle
        {
            Position = pos,
            Velocity = vel,
            Age = 0,
            Lifetime = MathF.Max(1e-3f, Range(s.LifetimeMin, s.LifetimeMax)),
            SizeScale = 1f + s.SizeJitter * (2f * Next() - 1f),
            Phase = Next(),
        };
    }

    private (Vector3 Position, Vector3 Direction) SampleShape()
    {
        var s = Settings;
        switch (s.Shape)
        {
            case EmitterShape.Sphere:
            {
                var d = RandomUnit();
                return (d * s.ShapeSize.X * MathF.Cbrt(Next()), d);
            }
            case EmitterShape.Box:
            {
                var p = new Vector3(2 * Next() - 1, 2 * Next() - 1, 2 * Next() - 1) * s.ShapeSize;
                return (p, SafeDirection(s.Direction));
            }
            case EmitterShape.Cone:
            {
                var axis = SafeDirection(s.Direction);
                var (t1, t2) = Perpendiculars(axis);
                float a = Next() * MathF.Tau, r = s.ShapeSize.X * MathF.Sqrt(Next());
                var p = (t1 * MathF.Cos(a) + t2 * MathF.Sin(a)) * r;
                float spread = MathF.Tan(s.ConeAngle * MathF.PI / 180f) * MathF.Sqrt(Next());
                float b = Next() * MathF.Tau;
                var d = Vector3.Normalize(axis + (t1 * MathF.Cos(b) + t2 * MathF.Sin(b)) * spread);
                return (p, d);
            }
            default:
                return (Vector3.Zero, RandomUnit());
        }
    }

    private Vector3 RandomUnit()
    {
        float z = 2 * Next() - 1, a = Next() * MathF.Tau, r = MathF.Sqrt(MathF.Max(0, 1 - z * z));
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }

    private static Vector3 SafeDirection(Vector3 d) => d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : Vector3.UnitY;

    private static (Vector3, Vector3) Perpendiculars(Vector3 axis)
    {
        var helper = MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var t1 = Vector3.Normalize(Vector3.Cross(axis, helper));
        return (t1, Vector3.Cross(axis, t1));
    }

    private float Next() => (float)_random.NextDouble();
    private float Range(float min, float max) => min + (max - min) * Next();
}
