/*
 * Raises a water jet and a flag bundle together, then leaves the flags bobbing. OnStruck starts
 * the movement at once and schedules GoalStart 0.3 s later for the finale, second sound and
 * jingle. RotationStart instead waits for the flag's climb to complete, so the snow belongs to the
 * arrival.
 */
using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Tweening;

namespace Quellix;

/// <summary>"Fountain goal": a jet of water shoots up from the basin, lifting the flags high, where they bob and tumble.</summary>
public sealed class Goal6 : SnowGoal
{
    public GameObject? Splash;
    public GameObject? Flag;
    public GameObject? Flag1;
    public GameObject? Flag2;
    public GameObject? Flag3;
    /// <summary>The camera's point above the basin.</summary>
    public GameObject? Target;
    public AudioClip? Sound2;

    public sealed record Settings(GameObject Splash, GameObject Flag, GameObject Flag1, GameObject Flag2, GameObject Flag3, GameObject Target, AudioClip? Se2) : IBehaviourSettings<Goal6>
    {
        public void ApplyTo(Goal6 b) => (b.Splash, b.Flag, b.Flag1, b.Flag2, b.Flag3, b.Target, b.Sound2) = (Splash, Flag, Flag1, Flag2, Flag3, Target, Se2);
    }

    protected override void OnStruck(GameObject striker)
    {
        PlaySE(Sound);
        TakeOver(Flag, striker, Target);
        // The splash starts at y = -20 with its jet's top 20 above its origin, so y = 0 puts that
        // top at the flag's final height.
        Tween.MoveTo(Splash, new TweenArgs { Y = 0, Local = true, Time = 3f, Ease = Ease.Linear });
        Tween.MoveTo(Flag, new TweenArgs
        {
            Y = 20, Local = true, Time = 3f, Ease = Ease.Linear,
            OnComplete = nameof(RotationStart), OnCompleteTarget = gameObject,
        });
        // Each 720 is two whole turns, giving 240, 160 and 120 degrees per second, so the three
        // pennants drift out of step.
        Tween.RotateTo(Flag1, new TweenArgs { X = 720, Local = true, Time = 3f, Ease = Ease.Linear, Loop = LoopType.Loop });
        Tween.RotateTo(Flag2, new TweenArgs { Y = 720, Local = true, Time = 4.5f, Ease = Ease.Linear, Loop = LoopType.Loop });
        Tween.RotateTo(Flag3, new TweenArgs { Z = 720, Local = true, Time = 6f, Ease = Ease.Linear, Loop = LoopType.Loop });
        After(0.3f, nameof(GoalStart));
    }

    public void GoalStart()
    {
        BeginFinale();
        PlaySE(Sound2);
        Jingle();
    }

    public void RotationStart()
    {
        // Starts from the 20 the climb ended on and swings between there and 22.
        Tween.MoveTo(Flag, new TweenArgs { Y = 22, Local = true, Time = 1.2f, Ease = Ease.EaseInOutCubic, Loop = LoopType.PingPong });
        PlayIfShadowOn(ParticlesSnow);
    }
}
