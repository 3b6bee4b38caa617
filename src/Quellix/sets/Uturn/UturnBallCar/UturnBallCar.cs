using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Tweening;

namespace Quellix;

/// <summary>
/// "UturnBallCar", struck once: release Ball; hide Stopper; move-to Car z = 10 if its own object is named
/// "TriggerL", else -10, over 2.5 s, ease-in-out-quad; tag Ball; untag; play se; camera Ball.
/// </summary>
public sealed class UturnBallCar : Contraption
{
    public const string LeftTriggerName = "TriggerL";
    public const float DriveZ = 10f;
    public const float DriveSeconds = 2.5f;

    public GameObject? Car;
    public GameObject? Ball;
    public GameObject? Stopper;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Car, GameObject Ball, GameObject Stopper, AudioClip? Sound) : IBehaviourSettings<UturnBallCar>
    {
        public void ApplyTo(UturnBallCar b) => (b.Car, b.Ball, b.Stopper, b.Sound) = (Car, Ball, Stopper, Sound);
    }

    public float DriveTarget() => gameObject.name == LeftTriggerName ? DriveZ : -DriveZ;

    protected override void OnStruck(GameObject striker)
    {
        Release(Ball);
        Hide(Stopper);
        Tween.MoveTo(Car, new TweenArgs { Z = DriveTarget(), Local = true, Time = DriveSeconds, Ease = Ease.EaseInOutQuad });
        Tag(Ball);
        Untag(striker);
        PlaySE(Sound);
        CameraTo(Ball);
    }
}
