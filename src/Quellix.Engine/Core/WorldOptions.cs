using Quellix.Engine.Audio;
using Quellix.Engine.Storage;

namespace Quellix.Engine;

/// <summary>What a world is made with. Everything has a headless default.</summary>
public sealed class WorldOptions
{
    public TemplateLibrary Templates { get; init; } = TemplateLibrary.Empty;
    public SceneLibrary Scenes { get; init; } = SceneLibrary.Empty;
    public IPreferences? Preferences { get; init; }
    public AppFolders? Folders { get; init; }
    public Log? Log { get; init; }
    /// <summary>Seed of the world's random draws; the same seed gives the same run.</summary>
    public int Seed { get; init; } = 1;
    /// <summary>Sound output; a silent device that keeps its own clock when not given.</summary>
    public IAudioDevice? Audio { get; init; }
    /// <summary>Rethrow exceptions from behaviour code instead of logging them (tests).</summary>
    public bool RethrowErrors { get; init; }
}

/// <summary>A part of the engine that runs at fixed points of each frame (physics, tweens, audio, drawing sync).</summary>
public interface IWorldSystem
{
    void OnPhase(World world, FramePhase phase);
}

public enum FramePhase
{
    /// <summary>First of all: this frame's input reaches the interface and its touch receiver.</summary>
    Input,
    /// <summary>Before the updates: physics steps and their events.</summary>
    Physics,
    /// <summary>After the updates, before delayed calls and routines: tweens.</summary>
    AfterUpdate,
    /// <summary>After the late updates: cameras, audio, the view.</summary>
    AfterLateUpdate,
    /// <summary>After destroys were carried out.</summary>
    EndOfFrame,
}
