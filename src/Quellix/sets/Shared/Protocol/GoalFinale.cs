using Quellix.Engine;

namespace Quellix;

/// <summary>
/// What every goal shares on top of the contraption pattern: stopping the music, the jingle, and particles that
/// follow the shadow setting (snow and stars only while "prefKeyShadow" reads 1, which it does when absent).
/// </summary>
public abstract class GoalFinale : Contraption
{
    /// <summary>Set when the finale proper begins (the music stops); the goal's observable end of the chain.</summary>
    public bool IsGoalStarted;

    /// <summary>Whether the shadow setting lets snow and stars fall.</summary>
    public bool ShadowOn => world.Preferences.GetInt(Define.PrefKeyShadow, 1) == 1;

    /// <summary>Marks the finale as begun and stops the music.</summary>
    protected void BeginFinale()
    {
        IsGoalStarted = true;
        SoundManager.Find(world)?.StopBGM();
    }

    /// <summary>The goal jingle; the sound manager keeps it silent while music is off.</summary>
    protected void Jingle() => SoundManager.Find(world)?.PlayGoalLogo();

    /// <summary>Snow or stars: played only with the shadow setting on.</summary>
    protected void PlayIfShadowOn(GameObject? particles)
    {
        if (ShadowOn) Play(particles);
    }

    protected static void Play(GameObject? particles) => particles?.GetComponent<ParticleEmitter>()?.Play();
}
