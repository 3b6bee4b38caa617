using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>
/// Plays an impact sound when its body hits something hard enough, chosen by the surface it hits, and follows
/// the sound manager's effects switch: with effects off it stays silent.
/// </summary>
public sealed class ImpactSoundObject : Behaviour
{
    /// <summary>Impacts slower than this (units per second) make no sound.</summary>
    public const float DefaultMinimumSpeed = 1.0f;
    /// <summary>Seconds of game time between two sounds of one object, so a rattle does not machine-gun.</summary>
    public const float DefaultInterval = 0.08f;

    public SoundManager? Sounds;
    /// <summary>The sound of a hit on anything without a surface of its own.</summary>
    public AudioClip? ImpactClip;
    /// <summary>Sounds by the name of the surface hit (the other object's name), taking precedence over <see cref="ImpactClip"/>.</summary>
    public Dictionary<string, AudioClip> SurfaceClips = new(StringComparer.Ordinal);
    public float MinimumSpeed = DefaultMinimumSpeed;
    public float Interval = DefaultInterval;

    private double _lastPlayed = double.NegativeInfinity;

    public override void Start() => Sounds = SoundManager.Find(world);

    public override void OnCollisionEnter(Collision collision)
    {
        if (Sounds == null || !Sounds.IsPlaySE) return;
        if (collision.relativeVelocity.Length() < MinimumSpeed) return;
        if (world.time.time - _lastPlayed < Interval) return;
        var clip = SurfaceClips.TryGetValue(collision.gameObject.name, out var s) ? s : ImpactClip;
        if (clip == null) return;
        _lastPlayed = world.time.time;
        Sounds.PlaySE(clip);
    }
}
