namespace Quellix.Engine.Audio;

/// <summary>The result of loading a clip on a device; <see cref="IsLoaded"/> is false when the device has no output.</summary>
public readonly record struct AudioClipHandle(AudioClip Clip, bool IsLoaded)
{
    public string Name => Clip.Name;
    public float Length => Clip.Length;
}
