/*
 * Plays the rocket goal's finale. OnStruck passes the strike on with the flag, which stays on the
 * pad while the rocket leaves. GoalStart starts the jingle, the climb and a 3 s wait for snow; the
 * end of the climb calls RocketRemove, which swaps rocket for fire.
 */
using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Tweening;

namespace Quellix;

/// <summary>"Rocket launch": the rocket climbs off its pad and out of sight, then fire blazes on the pad.</summary>
public sealed class Goal2 : SnowGoal
{
    public GameObject? Rocket;
    public GameObject? Flag;
    public GameObject? ParticlesFire;
    public AudioClip? SeFire;

    public sealed record Settings(GameObject Rocket, GameObject Flag, GameObject ParticlesFire, AudioClip? SeFire) : IBehaviourSettings<Goal2>
    {
        public void ApplyTo(Goal2 b) => (b.Rocket, b.Flag, b.ParticlesFire, b.SeFire) = (Rocket, Flag, ParticlesFire, SeFire);
    }

    protected override void OnStruck(GameObject striker)
    {
        StrikeThenStart(striker, Flag);
    }

    public void GoalStart()
    {
        BeginFinale();
        After(0f, nameof(PlayGoalLogo));
        // The fire hangs on this tween's completion, so changing the 7.5 s climb also moves the
        // blaze.
        Tween.MoveTo(Rocket, new TweenArgs
        {
            Y = 200, Local = true, Time = 7.5f, Ease = Ease.EaseInOutExpo,
            OnComplete = nameof(RocketRemove), OnCompleteTarget = gameObject,
        });
        After(3f, nameof(ParticlesStart));
    }

    public void PlayGoalLogo() => Jingle();

    public void RocketRemove()
    {
        Hide(Rocket);
        Show(ParticlesFire);
        // The fire does not depend on the shadow setting.
        var fire = ParticlesFire?.GetComponent<ParticleEmitter>();
        // The emitter may already have started on being shown; the check avoids starting it twice.
        if (fire != null && !fire.isPlaying) fire.Play();
        PlaySE(SeFire);
    }

    public void ParticlesStart() => PlayIfShadowOn(ParticlesSnow);
}
