using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>"CarBallMove1", struck once (ball frozen before the first frame): play se; hide Stopper; release ball; tag ball; untag; camera ball.</summary>
public sealed class CarBallMove : Contraption
{
    public GameObject? Ball;
    public GameObject? Stopper;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Ball, GameObject Stopper, AudioClip? Sound) : IBehaviourSettings<CarBallMove>
    {
        public void ApplyTo(CarBallMove b) => (b.Ball, b.Stopper, b.Sound) = (Ball, Stopper, Sound);
    }

    protected override void WaitInPlace() => Freeze(Ball);

    protected override void OnStruck(GameObject striker)
    {
        PlaySE(Sound);
        Hide(Stopper);
        Release(Ball);
        TakeOver(Ball, striker, Ball);
    }
}

/// <summary>
/// On the car, struck once: after 0.03 s, CarStart: play se; force (0, 0, 1200) on its own body. The car's own
/// sender takes the chain from the ball that bumped it.
/// </summary>
public sealed class CarBallMove2 : Contraption
{
    public const float StartDelay = 0.03f;
    public static readonly Vector3 Force = new(0, 0, 1200);

    public AudioClip? Sound;

    public sealed record Settings(AudioClip? Sound) : IBehaviourSettings<CarBallMove2>
    {
        public void ApplyTo(CarBallMove2 b) => b.Sound = Sound;
    }

    protected override void OnStruck(GameObject striker) => After(StartDelay, nameof(CarStart));

    public void CarStart()
    {
        PlaySE(Sound);
        RelativeForce(gameObject, Force);
    }
}
