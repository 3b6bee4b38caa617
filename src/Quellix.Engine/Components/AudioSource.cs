/*
 * Forwards settings and calls to one device source, which is created on first use and then kept;
 * clips are loaded on the device before they are set or played.
 */
using Quellix.Engine.Audio;

namespace Quellix.Engine;

/// <summary>A sound channel on a scene object, playing through the world's audio device.</summary>
public sealed class AudioSource : Component
{
    private IAudioSource? _source;

    /// <summary>
    /// The device source takes the object's name as it is at this first use.
    /// </summary>
    private IAudioSource Source => _source ??= world.Audio.CreateSource(gameObject.name);

    public AudioClip? clip
    {
        get => Source.Clip;
        set
        {
            if (value != null) world.Audio.Load(value);
            Source.Clip = value;
        }
    }

    public bool loop { get => Source.Loop; set => Source.Loop = value; }
    public float pitch { get => Source.Pitch; set => Source.Pitch = value; }
    public float volume { get => Source.Volume; set => Source.Volume = value; }
    public float spatialBlend { get => Source.SpatialBlend; set => Source.SpatialBlend = value; }
    public bool isPlaying => Source.IsPlaying;

    public void Play() => Source.Play();
    public void Stop() => Source.Stop();
    public void PlayScheduled(double dspTime) => Source.PlayScheduled(dspTime);

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        world.Audio.Load(clip);
        Source.PlayOneShot(clip, volumeScale);
    }

    /// <summary>
    /// Reads the field, not the property, so detaching an unused component does not create a
    /// source.
    /// </summary>
    internal override void Detach() => _source?.Stop();
}
