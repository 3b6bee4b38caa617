using Quellix.Engine.Rendering;

namespace Quellix.Engine.Tests.Rendering;

/// <summary>Tests that open the native window: raylib allows one window per process, so they never run alongside
/// any other test collection.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}

/// <summary>A fact that skips itself when no display can be reached (the check does not touch raylib).</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (DisplayCheck.FindProblem() is { } problem) Skip = problem;
    }
}
