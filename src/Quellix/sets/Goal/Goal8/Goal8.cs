/*
 * Runs a finale as a timed chain of steps, each scheduling the next by method name. A strike
 * starts the pump 0.6 s later, and the balloon's scale tween, not the handle's, calls the burst
 * step when it completes at 3.5 s. The jingle and snow follow 0.7 s after that, about 4.8 s from
 * the strike.
 */
using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Tweening;

namespace Quellix;

/// <summary>"Balloon goal": the pump's handle goes down, the balloon swells and bursts, and the flag pops up in its place.</summary>
public sealed class Goal8 : GoalFinale
{
    public GameObject? Flag;
    public GameObject? Push;
    public GameObject? Balloon;
    public GameObject? Bar;
    public GameObject? ParticlesSnow;
    public AudioClip? Sound;
    public AudioClip? Sound2;
    public AudioClip? Se3;

    /// <summary>Where the flag's bar jumps to when the balloon bursts.</summary>
    public static readonly Vector3 BarShownAt = new(0.75f, 4.25f, 0);

    public sealed record Settings(GameObject Flag, GameObject Push, GameObject Balloon, GameObject Bar, GameObject Snow,
        AudioClip? Sound, AudioClip? PumpSound, AudioClip? BurstSound) : IBehaviourSettings<Goal8>
    {
        /// <summary>
        /// Values pair up by position, and most share a type, so a swapped pair would still
        /// compile; reorder both sides together.
        /// </summary>
        public void ApplyTo(Goal8 b)
            => (b.Flag, b.Push, b.Balloon, b.Bar, b.ParticlesSnow, b.Sound, b.Sound2, b.Se3) = (Flag, Push, Balloon, Bar, Snow, Sound, PumpSound, BurstSound);
    }

    protected override void OnStruck(GameObject striker)
    {
        PlaySE(Sound);
        TakeOver(Flag, striker, Flag);
        BeginFinale();
        After(0.6f, nameof(GoalStart1));
    }

    public void GoalStart1()
    {
        // The handle settles at 3 s, half a second before the balloon finishes.
        Tween.MoveTo(Push, new TweenArgs { Y = 0.15f, Local = true, Time = 3f, Ease = Ease.EaseOutExpo });
        Tween.ScaleTo(Balloon, new TweenArgs
        {
            Xyz = new Vector3(7, 7, 7), Time = 3.5f, Ease = Ease.EaseOutExpo,
            OnComplete = nameof(GoalStart2), OnCompleteTarget = gameObject,
        });
        PlaySE(Sound2);
    }

    public void GoalStart2()
    {
        // Goal8Set parents the flag to the bar, so moving the bar first makes the flag appear
        // already in place.
        if (Bar != null) Bar.transform.localPosition = BarShownAt;
        Show(Flag);
        Hide(Balloon);
        PlaySE(Se3);
        After(0.7f, nameof(GoalStart3));
    }

    public void GoalStart3()
    {
        Jingle();
        PlayIfShadowOn(ParticlesSnow);
    }
}
