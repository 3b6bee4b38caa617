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

    public SoundManager? mySound;
    /// <summary>The sound of a hit on anything without a surface of its own.</summary>
    public AudioClip? impactClip;
    /// <summary>Sounds by the name of the surface hit (the other object's name), taking precedence over <see cref="impactClip"/>.</summary>
    public Dictionary<string, AudioClip> surfaceClips = new(StringComparer.Ordinal);
    public float minimumSpeed = DefaultMinimumSpeed;
    public float interval = DefaultInterval;

    private double _lastPlayed = double.NegativeInfinity;

    public override void Start() => mySound = SoundManager.Find(world);

    public override void OnCollisionEnter(Collision collision)
    {
        if (mySound == null || !mySound.isPlaySE) return;
        if (collision.relativeVelocity.Length() < minimumSpeed) return;
        if (world.time.time - _lastPlayed < interval) return;
        var clip = surfaceClips.TryGetValue(collision.gameObject.name, out var s) ? s : impactClip;
        if (clip == null) return;
        _lastPlayed = world.time.time;
        mySound.playSE(clip);
    }
}
