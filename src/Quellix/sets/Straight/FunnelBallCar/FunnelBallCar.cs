using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Tweening;

namespace Quellix;

/// <summary>
/// "FunnelBallCar", struck once: release Ball; tag Ball; untag; camera Car; play se; after 0.3 s, StartCar:
/// move-to Car x by the name of Car ("PointCar1" 12.4 over 3 s, "PointCar2" 22.4 over 3 s, "PointCar3" 32.4 over
/// 4 s, any other 42.4 over 4.9 s), linear.
/// </summary>
public sealed class FunnelBallCar : Contraption
{
    public const float StartDelay = 0.3f;

    public GameObject? Car;
    public GameObject? Ball;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Car, GameObject Ball, AudioClip? Sound) : IBehaviourSettings<FunnelBallCar>
    {
        public void ApplyTo(FunnelBallCar b) => (b.Car, b.Ball, b.Sound) = (Car, Ball, Sound);
    }

    /// <summary>Where the car drives to (local x) and in how many seconds, by the car's name.</summary>
    public static (float x, float seconds) DriveOf(string carName) => carName switch
    {
        "PointCar1" => (12.4f, 3f),
        "PointCar2" => (22.4f, 3f),
        "PointCar3" => (32.4f, 4f),
        _ => (42.4f, 4.9f),
    };

    protected override void OnStruck(GameObject striker)
    {
        Release(Ball);
        Body(Ball)?.WakeUp();
        TakeOver(Ball, striker, Car, Sound);
        After(StartDelay, nameof(StartCar));
    }

    public void StartCar()
    {
        if (Car == null) return;
        var (x, t) = DriveOf(Car.name);
        Tween.MoveTo(Car, new TweenArgs { X = x, Local = true, Time = t, Ease = Ease.Linear });
    }
}
