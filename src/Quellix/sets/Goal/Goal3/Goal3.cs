/*
 * Plays the fan goal's finale. OnStruck passes the strike on with the camera point, and GoalStart
 * starts the sounds, the fan, the climb of the flags and their endless tumbling. When the climb
 * ends, RotationStart takes over the height and starts the snow.
 */
using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Tweening;

namespace Quellix;

/// <summary>"Fully open fan": the fan runs flat out and blows the flags high, where they bob and tumble.</summary>
public sealed class Goal3 : SnowGoal
{
    public GameObject? Fan;
    public GameObject? Flag;
    public GameObject? Flag1;
    public GameObject? Flag2;
    public GameObject? Flag3;
    /// <summary>The camera's point above the fan; it carries the tag once the goal is struck.</summary>
    public GameObject? Set;
    public AudioClip? Sound2;

    public sealed record Settings(GameObject Fan, GameObject Flag, GameObject Flag1, GameObject Flag2, GameObject Flag3, GameObject Set, AudioClip? Se2) : IBehaviourSettings<Goal3>
    {
        public void ApplyTo(Goal3 b) => (b.Fan, b.Flag, b.Flag1, b.Flag2, b.Flag3, b.Set, b.Sound2) = (Fan, Flag, Flag1, Flag2, Flag3, Set, Se2);
    }

    protected override void OnStruck(GameObject striker)
    {
        StrikeThenStart(striker, Set);
    }

    public void GoalStart()
    {
        BeginFinale();
        PlaySE(Sound2);
        Jingle();
        // 1080 degrees is three whole turns, so each loop restarts at the angle where it ended,
        // with no visible jump; at 0.2 s a loop that is 15 turns a second. The flags' 720 degrees
        // works the same way.
        Tween.RotateTo(Fan, new TweenArgs { Y = 1080, Local = true, Time = 0.2f, Ease = Ease.Linear, Loop = LoopType.Loop });
        Tween.MoveTo(Flag, new TweenArgs
        {
            Y = 16, Local = true, Time = 3f, Ease = Ease.EaseInOutQuart,
            OnComplete = nameof(RotationStart), OnCompleteTarget = gameObject,
        });
        Tween.RotateTo(Flag1, new TweenArgs { X = 720, Local = true, Time = 3f, Ease = Ease.Linear, Loop = LoopType.Loop });
        Tween.RotateTo(Flag2, new TweenArgs { Y = 720, Local = true, Time = 4.5f, Ease = Ease.Linear, Loop = LoopType.Loop });
        Tween.RotateTo(Flag3, new TweenArgs { Z = 720, Local = true, Time = 6f, Ease = Ease.Linear, Loop = LoopType.Loop });
    }

    public void RotationStart()
    {
        // Runs only after the climb, since both tweens drive the height of the same object. The
        // flag then swings between 16 and 12, taking 1.2 s each way.
        Tween.MoveTo(Flag, new TweenArgs { Y = 12, Local = true, Time = 1.2f, Ease = Ease.EaseInOutCubic, Loop = LoopType.PingPong });
        PlayIfShadowOn(ParticlesSnow);
    }
}
