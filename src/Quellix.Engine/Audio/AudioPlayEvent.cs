namespace Quellix.Engine.Audio;

/// <summary>How a voice was started.</summary>
public enum AudioPlayKind
{
    Play,
    OneShot,
    Scheduled,
}

/// <summary>One voice started on a <see cref="NullAudioDevice"/>: at <paramref name="Time"/> on its clock.</summary>
public readonly record struct AudioPlayEvent(
    string Clip, string Source, AudioPlayKind Kind, float Pitch, float Volume, double Time);
