/*
 * Plays the door goal's finale. WaitInPlace sets the closed pose, OnStruck passes the strike to
 * the inherited StrikeThenStart, and GoalStart swings the door and brings in the flag. The flag's
 * spin ends by calling UpAndDown, which bobs it for good.
 */
using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Tweening;

namespace Quellix;

/// <summary>"Door": the door swings open and a flag flies out through it, spinning and growing, then bobs.</summary>
public sealed class Goal13 : SnowGoal
{
    public GameObject? Goal;
    public GameObject? Flag;
    public GameObject? FlagBody;
    public AudioClip? Sound2;
    /// <summary>The door's hinge.</summary>
    public GameObject? Point;

    /// <summary>The door stands closed and the flag waits hidden behind it until the finale.</summary>
    protected override void WaitInPlace()
    {
        Tween.RotateTo(Point, new TweenArgs { Y = 0, Local = true, Time = 0f });
        Tween.MoveTo(Flag, new TweenArgs { Y = 10, Local = true, Time = 0f });
        // Zero scale is what keeps the flag out of sight; it waits at height 10, above its final
        // 7.5.
        Tween.ScaleTo(Flag, new TweenArgs { X = 0, Y = 0, Z = 0, Time = 0f });
    }

    public sealed record Settings(GameObject Goal, GameObject Point, GameObject Flag, GameObject FlagBody, AudioClip? Se2) : IBehaviourSettings<Goal13>
    {
        public void ApplyTo(Goal13 b) => (b.Goal, b.Point, b.Flag, b.FlagBody, b.Sound2) = (Goal, Point, Flag, FlagBody, Se2);
    }

    protected override void OnStruck(GameObject striker)
    {
        StrikeThenStart(striker, Goal, Sound2);
    }

    public void GoalStart()
    {
        PlayIfShadowOn(ParticlesSnow);
        BeginFinale();
        Jingle();
        Tween.RotateTo(Point, new TweenArgs { Y = -112, Local = true, Time = 1.9f, Ease = Ease.EaseOutCubic });
        Tween.MoveTo(Flag, new TweenArgs { Y = 7.5f, Local = true, Time = 4f, Delay = 0.7f, Ease = Ease.EaseOutBack });
        Tween.ScaleTo(Flag, new TweenArgs { X = 2, Y = 2, Time = 4f, Delay = 0.7f, Ease = Ease.EaseOutCubic });
        // Move, scale and spin share a 0.7 s delay and a 4 s run, so all end 4.7 s after
        // GoalStart. 1800 degrees is five whole turns, which leaves the flag upright. The callback
        // names this object because UpAndDown lives here, not on the flag.
        Tween.RotateTo(Flag, new TweenArgs
        {
            Z = 1800, Local = true, Time = 4f, Delay = 0.7f, Ease = Ease.EaseOutExpo,
            OnComplete = nameof(UpAndDown), OnCompleteTarget = gameObject,
        });
    }

    /// <summary>
    /// Bobs the child body, leaving the flag's own position alone; at the flag's doubled height 0.2
    /// shows as 0.4.
    /// </summary>
    public void UpAndDown()
        => Tween.MoveTo(FlagBody, new TweenArgs { Y = 0.2f, Local = true, Time = 0.5f, Ease = Ease.Linear, Loop = LoopType.PingPong });
}
