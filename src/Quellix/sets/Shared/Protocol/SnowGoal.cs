using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>A goal with snow above it and a sound when struck, whose finale (its GoalStart) begins a moment after the strike.</summary>
public abstract class SnowGoal : GoalFinale
{
    /// <summary>Seconds from the strike to the finale.</summary>
    public const float StartDelay = 0.3f;
    /// <summary>The finale each such goal declares.</summary>
    public const string GoalStartMethod = "GoalStart";

    public GameObject? ParticlesSnow;
    public AudioClip? Sound;

    /// <summary>The usual strike: the sounds, the tag and the camera to the part that moves, the finale after <see cref="StartDelay"/>.</summary>
    protected void StrikeThenStart(GameObject striker, GameObject? live, params AudioClip?[] more)
    {
        PlaySE(Sound);
        foreach (var clip in more) PlaySE(clip);
        TakeOver(live, striker, live);
        After(StartDelay, GoalStartMethod);
    }
}
