using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Tweening;

namespace Quellix;

/// <summary>
/// "CrankBallCar", struck once: release Ball; move-to Car z = 10 if its own object is named "TriggerL", else
/// -10, over 2.8 s, ease-in-out-quad; tag Ball; untag; play se; camera Ball.
/// </summary>
public sealed class CrankBallCar : Contraption
{
    public const string LeftTriggerName = "TriggerL";
    public const float DriveZ = 10f, DriveSeconds = 2.8f;

    public GameObject? Car;
    public GameObject? Ball;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Car, GameObject Ball, AudioClip? Sound) : IBehaviourSettings<CrankBallCar>
    {
        public void ApplyTo(CrankBallCar b) => (b.Car, b.Ball, b.Sound) = (Car, Ball, Sound);
    }

    public float TargetZ => gameObject.name == LeftTriggerName ? DriveZ : -DriveZ;

    protected override void OnStruck(GameObject striker)
    {
        Release(Ball);
        Tween.MoveTo(Car, new TweenArgs { Z = TargetZ, Local = true, Time = DriveSeconds, Ease = Ease.EaseInOutQuad });
        Tag(Ball);
        Untag(striker);
        PlaySE(Sound);
        CameraTo(Ball);
    }
}
