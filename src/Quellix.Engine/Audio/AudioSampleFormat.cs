namespace Quellix.Engine.Audio;

/// <summary>How a clip stores its samples.</summary>
public enum AudioSampleFormat
{
    /// <summary>Signed 16-bit integers.</summary>
    Pcm16,

    /// <summary>32-bit floats, nominally in [-1, 1].</summary>
    Float32,
}
