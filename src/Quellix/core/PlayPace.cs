using Quellix.Engine;

namespace Quellix;

/// <summary>
/// How fast the window plays one world: steps of game time per frame of real time, and whether the game is held.
/// Only the number of fixed steps a frame changes; each step is the same step, so a run gives the same times at
/// any pace, and a held run carries on exactly where it stopped.
/// </summary>
public sealed class PlayPace : IWorldSystem
{
    public const float Normal = 1f;
    public const float Slow = 0.25f;
    public const float Fast = 6f;

    /// <summary>Game seconds per real second.</summary>
    public float Scale { get; set; } = Normal;

    /// <summary>The game is held (paused): the window steps it with <see cref="World.StepHeld"/>.</summary>
    public bool Held { get; set; }

    public void OnPhase(World world, FramePhase phase) { }

    /// <summary>The world's pace, made on first use.</summary>
    public static PlayPace Of(World world)
    {
        var pace = world.GetSystem<PlayPace>();
        if (pace != null) return pace;
        pace = new PlayPace();
        world.AddSystem(pace);
        return pace;
    }

    /// <summary>Steps due for a frame of <paramref name="frameSeconds"/> at this pace; none while held.</summary>
    public int StepsFor(FixedStepClock clock, double frameSeconds)
        => Held ? 0 : clock.Advance(Math.Min(frameSeconds, GameClock.MaxFrameSeconds) * Scale);
}
