namespace Quellix.Engine.Audio;

/// <summary>
/// The output that sources play through. It owns the audio clock and must be updated once per frame;
/// all members are called from the thread that owns the device.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>False when there is no usable output: every call still works and plays nothing.</summary>
    bool IsReady { get; }

    /// <summary>The audio clock in seconds; it runs in real time, not game time.</summary>
    double DspTime { get; }

    /// <summary>Prepares a clip for playing. Loading the same clip again returns the same result.</summary>
    AudioClipHandle Load(AudioClip clip);

    /// <summary>A new source with clip none, loop off, pitch 1, volume 1, spatial blend 0.</summary>
    IAudioSource CreateSource(string name = "");

    /// <summary>
    /// Once per frame: starts scheduled sources, restarts looping ones and retires finished ones.
    /// <paramref name="realDeltaSeconds"/> is unscaled frame time; a device with its own clock ignores it.
    /// </summary>
    void Update(float realDeltaSeconds);
}
