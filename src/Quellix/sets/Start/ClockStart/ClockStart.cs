using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Tweening;

namespace Quellix;

/// <summary>"Alarm Clock": the alarm rings and the clock buzzes its way along the shelf, then is let go where it stopped.</summary>
public sealed class ClockStart : StartBehaviour
{
    public GameObject? Clock;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Clock, AudioClip? Alarm) : IBehaviourSettings<ClockStart>
    {
        public void ApplyTo(ClockStart b) => (b.Clock, b.Sound) = (Clock, Alarm);
    }

    public override void StartContraption()
    {
        PlaySE(Sound);
        Freeze(Clock);
        Tween.MoveTo(Clock, new TweenArgs
        {
            X = -3.5f, Local = true, Time = 2f, Ease = Ease.Linear,
            OnComplete = nameof(MoveEnd), OnCompleteTarget = gameObject,
        });
        Tag(Clock);
        CameraTo(Clock);
    }

    public void MoveEnd() => Release(Clock);
}
