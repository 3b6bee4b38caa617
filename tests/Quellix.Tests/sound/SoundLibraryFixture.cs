using Quellix.Engine.Audio;
using Quellix.Sound;

namespace Quellix.Tests.Sound;

/// <summary>One library with every clip built, shared by the read-only checks.</summary>
public sealed class SoundLibraryFixture
{
    public SoundLibraryFixture()
    {
        Library = new SoundLibrary();
        Library.BuildAll();
    }

    public SoundLibrary Library { get; }

    public float[] Samples(string name) => Library.Get(name).ToFloatArray();
}
