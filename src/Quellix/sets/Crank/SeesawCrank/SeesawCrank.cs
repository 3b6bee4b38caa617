using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>"SeesawCrank", struck once: release Ball; impulse (0, 0, -0.2) on Ball; tag Ball; untag; camera Ball; play se.</summary>
public sealed class SeesawCrank : BallContraption
{
    public static readonly Vector3 Push = new(0, 0, -0.2f);

    protected override void OnStruck(GameObject striker)
    {
        Release(Ball);
        RelativeForce(Ball, Push, impulse: true);
        TakeOver(Ball, striker, Ball, Sound);
    }
}

/// <summary>
/// The catch over the cup: touched by the body named "SeesawCrankBall", it gives that body mass 0, plays se,
/// hides SlopeStopper and hides itself.
/// </summary>
public sealed class SeesawCrankBallStopper : Behaviour
{
    public const string BallName = "SeesawCrankBall";

    public GameObject? SlopeStopper;
    public AudioClip? Sound;

    public sealed record Settings(GameObject SlopeStopper, AudioClip? Sound) : IBehaviourSettings<SeesawCrankBallStopper>
    {
        public void ApplyTo(SeesawCrankBallStopper b) => (b.SlopeStopper, b.Sound) = (SlopeStopper, Sound);
    }

    public override void OnCollisionEnter(Collision collision)
    {
        if (collision.gameObject.name != BallName) return;
        collision.gameObject.GetComponent<Rigidbody>()?.SetMassZero();
        SoundManager.Find(world)?.PlaySE(Sound);
        SlopeStopper?.SetActive(false);
        gameObject.SetActive(false);
    }
}
