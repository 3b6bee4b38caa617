namespace Quellix.Engine.Audio;

/// <summary>Ranges that every device applies to source settings.</summary>
public static class AudioLimits
{
    /// <summary>Lowest pitch: a zero or negative pitch would stall a voice forever.</summary>
    public const float MinPitch = 0.05f;
    public const float MaxPitch = 8f;

    public static float ClampPitch(float pitch) => float.IsNaN(pitch) ? 1f : Math.Clamp(pitch, MinPitch, MaxPitch);
    public static float ClampUnit(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
}
