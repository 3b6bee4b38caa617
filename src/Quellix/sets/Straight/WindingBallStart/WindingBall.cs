using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>
/// "WindingBallStart", struck once (ball frozen before the first frame): play se; tag ball; untag; camera ball;
/// after 0.3 s, BallFall: release ball, impulse (0.000003, -0.000001, 0) on ball.
/// </summary>
public sealed class WindingBall : Contraption
{
    public const float FallDelay = 0.3f;
    public static readonly Vector3 Impulse = new(0.000003f, -0.000001f, 0);

    public GameObject? Ball;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Ball, AudioClip? Sound) : IBehaviourSettings<WindingBall>
    {
        public void ApplyTo(WindingBall b) => (b.Ball, b.Sound) = (Ball, Sound);
    }

    protected override void WaitInPlace() => Freeze(Ball);

    protected override void OnStruck(GameObject striker)
    {
        PlaySE(Sound);
        TakeOver(Ball, striker, Ball);
        After(FallDelay, nameof(BallFall));
    }

    public void BallFall()
    {
        Release(Ball);
        RelativeForce(Ball, Impulse, impulse: true);
    }
}

/// <summary>
/// A trigger volume in a winding cell: the first body to enter gets the push (0.0000013, 0.0000005, 0); later ones
/// nothing. The push is along the volume's axes (its x along the run): a rolling ball's own axes point anywhere,
/// and a push along them was a random kick that slowed some balls almost to a stop.
/// </summary>
public sealed class WindingBallSpeedUp : Behaviour
{
    public static readonly Vector3 Impulse = new(0.0000013f, 0.0000005f, 0);

    /// <summary>Already used.</summary>
    public bool Trigger;

    public override void OnTriggerEnter(TriggerContact other)
    {
        if (Trigger) return;
        other.gameObject.GetComponent<Rigidbody>()?.AddForce(Vector3.Transform(Impulse, transform.rotation), Engine.Physics.ForceMode.Impulse);
        Trigger = true;
    }
}
