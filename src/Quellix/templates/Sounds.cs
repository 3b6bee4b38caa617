using Quellix.Engine.Audio;
using Quellix.Sound;

namespace Quellix;

/// <summary>The synthesised clips, built once per process on first use and shared by every world (clips are immutable).</summary>
public static class Sounds
{
    private static readonly Lazy<SoundLibrary> Library = new(() => new SoundLibrary(), LazyThreadSafetyMode.ExecutionAndPublication);

    public static AudioClip Get(string name) => Library.Value.Get(name);

    /// <summary>Builds every clip now (on all cores), so nothing is synthesised in the middle of play.</summary>
    public static void Warm() => Library.Value.BuildAll();
}
