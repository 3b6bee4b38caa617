namespace Quellix.Sound;

/// <summary>Peak levels of the finished clips: music sits under the effects, nothing nears full scale.</summary>
internal static class Levels
{
    public const float Ui = 0.6f;
    public const float Effect = 0.8f;
    public const float Jingle = 0.8f;
    public const float Music = 0.6f;
}
