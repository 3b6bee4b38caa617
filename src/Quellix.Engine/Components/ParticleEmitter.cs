using Quellix.Engine.Rendering;

namespace Quellix.Engine;

/// <summary>A particle effect on a scene object; it follows the object and advances with game time.</summary>
public sealed class ParticleEmitter : Behaviour
{
    private ParticleSystem? _system;

    /// <summary>What the effect looks like; the owner sets it before the first play.</summary>
    public ParticleSettings settings = new();
    public bool playOnAwake;

    public ParticleSystem system => _system ??= new ParticleSystem(settings, (int)(gameObject.id & 0x7fffffff) + world.Seed);

    /// <summary>Seconds the effect plays for; what removal after playing waits.</summary>
    public float duration => settings.Duration;
    public bool isPlaying => _system?.IsPlaying ?? false;

    public override void Start()
    {
        if (playOnAwake) Play();
    }

    /// <summary>Starts the effect where the object stands now: a burst at the start spawns before the next update.</summary>
    public void Play()
    {
        system.Transform = transform.localToWorldMatrix;
        system.Play();
    }
    public void Stop() => _system?.Stop();

    public override void Update()
    {
        if (_system == null) return;
        _system.Transform = transform.localToWorldMatrix;
        _system.Layer = gameObject.layer;
        _system.Update(world.time.deltaTime);
    }

    internal override void OnAttached() => world.Render().Register(this);
    internal override void Detach() => world.Render().Unregister(this);
}
