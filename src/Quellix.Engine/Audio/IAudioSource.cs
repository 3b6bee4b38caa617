namespace Quellix.Engine.Audio;

/// <summary>
/// One channel of a device. Its main voice plays <see cref="Clip"/>; one-shots overlap it and each other.
/// </summary>
public interface IAudioSource
{
    string Name { get; }

    /// <summary>The clip of the main voice. Setting another clip stops the main voice and any scheduled start.</summary>
    AudioClip? Clip { get; set; }

    /// <summary>
    /// Whether the main voice starts over at its end. Switching it off while playing lets the cycle
    /// that plays finish, then the voice stops; switching it on while playing makes it loop at the end.
    /// </summary>
    bool Loop { get; set; }

    /// <summary>Playback speed and pitch of every voice of the source, clamped to [<see cref="AudioLimits.MinPitch"/>, <see cref="AudioLimits.MaxPitch"/>].</summary>
    float Pitch { get; set; }

    /// <summary>Gain of every voice of the source, clamped to [0, 1].</summary>
    float Volume { get; set; }

    /// <summary>0 is flat, 1 fully positional. Stored only: sources are mixed without position.</summary>
    float SpatialBlend { get; set; }

    /// <summary>True while the main voice plays or waits for its scheduled start, or any one-shot sounds.</summary>
    bool IsPlaying { get; }

    /// <summary>Starts <see cref="Clip"/> from its beginning (restarting it if it plays), cancelling a scheduled start.</summary>
    void Play();

    /// <summary>Plays <paramref name="clip"/> once, overlapping whatever the source plays. The loop flag does not apply.</summary>
    void PlayOneShot(AudioClip clip, float volumeScale = 1f);

    /// <summary>Starts <see cref="Clip"/> from its beginning when the device clock reaches <paramref name="dspTime"/> (at once if it has passed).</summary>
    void PlayScheduled(double dspTime);

    /// <summary>Stops the main voice, a scheduled start and every one-shot.</summary>
    void Stop();
}
