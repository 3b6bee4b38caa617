/*
 * Runs the finale as timed steps: the strike plays the sound and hands over to Flag, then
 * GoalStart follows 0.3 s later. GoalStart schedules the rest in one go, so its delays all count
 * from that moment. The snow alone waits on an event, the end of Flag's climb.
 */
using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Tweening;

namespace Quellix;

/// <summary>"Jack-in-the-Box": the lid flies open, stars burst, the jack climbs out and its flag unfurls.</summary>
public sealed class Goal1 : GoalFinale
{
    public GameObject? Flag;
    public GameObject? Flag2;
    public GameObject? Lid;
    public GameObject? ParticlesSnow;
    public GameObject? ParticleStar;
    public AudioClip? Sound;

    /// <summary>
    /// Star and Snow have the same type, so swapping them by position would still compile.
    /// </summary>
    public sealed record Settings(GameObject Flag, GameObject Flag2, GameObject Lid, GameObject Star, GameObject Snow, AudioClip? Sound)
        : IBehaviourSettings<Goal1>
    {
        public void ApplyTo(Goal1 b) => (b.Flag, b.Flag2, b.Lid, b.ParticleStar, b.ParticlesSnow, b.Sound) = (Flag, Flag2, Lid, Star, Snow, Sound);
    }

    protected override void OnStruck(GameObject striker)
    {
        PlaySE(Sound);
        TakeOver(Flag, striker, Flag);
        After(0.3f, nameof(GoalStart));
    }

    public void GoalStart()
    {
        BeginFinale();
        Tween.RotateTo(Lid, new TweenArgs { X = 130, Local = true, Time = 1.8f, Ease = Ease.EaseOutQuad });
        After(0.3f, nameof(ParticleStarStart));
        After(0.5f, nameof(PlayGoalLogo));
        Tween.MoveTo(Flag, new TweenArgs
        {
            Y = 10, Local = true, Time = 2f, Ease = Ease.EaseOutQuad, Delay = 0.6f,
            OnComplete = nameof(ParticlesStart), OnCompleteTarget = gameObject,
        });
        // The 2.6 s delay is the climb's 0.6 s delay plus its 2 s run, so Flag2 unfurls just as
        // Flag arrives; change the three together.
        Tween.ScaleTo(Flag2, new TweenArgs { Z = 1, Time = 0.4f, Ease = Ease.EaseOutExpo, Delay = 2.6f });
    }

    public void ParticleStarStart() => PlayIfShadowOn(ParticleStar);

    public void PlayGoalLogo() => Jingle();

    public void ParticlesStart() => PlayIfShadowOn(ParticlesSnow);
}
