/*
 * Plays the finale of a struck jack-in-the-box as a chain of timed calls. OnStruck sounds the hit,
 * hands over to the figure and waits 1.2 s; GoalStart then opens the lid and schedules the rest by
 * method name. PlayGoalLogo lifts the figure and leaves it in looping wobble tweens.
 */
using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Tweening;

namespace Quellix;

/// <summary>"Jack-in-the-Box" on a spring: the lid is flung open and the figure boings out and wobbles on its coil.</summary>
public sealed class Goal11 : GoalFinale
{
    public GameObject? Spring1;
    public GameObject? Spring2;
    public GameObject? Lid;
    public GameObject? ParticlesSnow;
    public GameObject? ParticleStar;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Figure, GameObject Coil, GameObject Lid, GameObject Star, GameObject Snow, AudioClip? Sound)
        : IBehaviourSettings<Goal11>
    {
        public void ApplyTo(Goal11 b) => (b.Spring1, b.Spring2, b.Lid, b.ParticleStar, b.ParticlesSnow, b.Sound) = (Figure, Coil, Lid, Star, Snow, Sound);
    }

    protected override void OnStruck(GameObject striker)
    {
        PlaySE(Sound);
        TakeOver(Spring1, striker, Spring1);
        After(1.2f, nameof(GoalStart));
    }

    public void GoalStart()
    {
        BeginFinale();
        Tween.RotateTo(Lid, new TweenArgs { X = 180, Local = true, Time = 0.2f, Ease = Ease.EaseOutExpo });
        // Delays count from GoalStart, so the stars come about 1.5 s after the strike (1.2 + 0.3)
        // and the snow about 2.7 s after it (1.2 + 1.5).
        After(0.3f, nameof(ParticleStarStart));
        After(1.5f, nameof(ParticlesStart));
        After(0f, nameof(PlayGoalLogo));
    }

    public void PlayGoalLogo()
    {
        Jingle();
        Tween.MoveTo(Spring1, new TweenArgs { Y = 0, Local = true, Time = 0.4f, Ease = Ease.EaseOutExpo });
        Tween.ScaleTo(Spring1, new TweenArgs { Y = 1.05f, Time = 0.2f, Ease = Ease.EaseInOutQuad, Loop = LoopType.PingPong });
        Tween.ScaleTo(Spring2, new TweenArgs { X = 1, Z = 1, Time = 0.2f, Ease = Ease.EaseOutExpo });
        // The coil is a child of the figure, so its sway about z adds to the figure's sway about
        // x. Legs of 0.6 s and 0.8 s keep the two out of step.
        Tween.RotateTo(Spring1, new TweenArgs { X = 3, Local = true, Time = 0.6f, Ease = Ease.EaseInOutQuad, Loop = LoopType.PingPong });
        Tween.RotateTo(Spring2, new TweenArgs { Z = 3, Local = true, Time = 0.8f, Ease = Ease.EaseInOutQuad, Loop = LoopType.PingPong });
    }

    public void ParticleStarStart() => PlayIfShadowOn(ParticleStar);

    public void ParticlesStart() => PlayIfShadowOn(ParticlesSnow);
}
