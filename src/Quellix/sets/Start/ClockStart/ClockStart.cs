using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Tweening;

namespace Quellix;

/// <summary>"Alarm Clock": the alarm rings and the clock buzzes its way along the shelf, then is let go where it stopped.</summary>
public sealed class ClockStart : StartBehaviour
{
    public GameObject? clock;
    public AudioClip? se;

    public sealed record Settings(GameObject Clock, AudioClip? Alarm) : IBehaviourSettings<ClockStart>
    {
        public void ApplyTo(ClockStart b) => (b.clock, b.se) = (Clock, Alarm);
    }

    public override void GimmickStart()
    {
        PlaySE(se);
        Freeze(clock);
        Tween.MoveTo(clock, new TweenArgs
        {
            X = -3.5f, Local = true, Time = 2f, Ease = Ease.Linear,
            OnComplete = nameof(MoveEnd), OnCompleteTarget = gameObject,
        });
        Tag(clock);
        CameraTo(clock);
    }

    public void MoveEnd() => Release(clock);
}
