using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>"JumpBall", struck once: release Ball; impulse (20.75, 22.6, 0) on Ball; tag Ball; untag; camera Ball; play se.</summary>
public sealed class JumpBallTrigger : BallContraption
{
    public static readonly Vector3 Shot = new(20.75f, 22.6f, 0);

    protected override void OnStruck(GameObject striker)
    {
        Release(Ball);
        RelativeForce(Ball, Shot, impulse: true);
        TakeOver(Ball, striker, Ball, Sound);
    }
}

/// <summary>On the cannonball, each contact with a body named "drum": mass 0 on its own body; play se.</summary>
public sealed class JumpBall : Behaviour
{
    public const string DrumName = "drum";

    public AudioClip? Sound;

    public override void OnCollisionEnter(Collision collision)
    {
        if (collision.gameObject.name != DrumName) return;
        GetComponent<Rigidbody>()?.SetMassZero();
        SoundManager.Find(world)?.PlaySE(Sound);
    }
}

/// <summary>
/// The drum's head throws a live ball that lands on it up and on along the run, the same every time: a perfectly
/// springy skin, which the physics' own bounce only comes near, so a row of drums keeps the ball on course.
/// </summary>
public sealed class JumpBallDrumHead : Behaviour
{
    /// <summary>Along the run and up: it comes down one cell on, on the next drum's head (2 vx vy / g = 10).</summary>
    public static readonly Vector3 Bounce = new(4f, 9.81f * HandOver.Cell / (2 * 4f), 0);

    public override void OnCollisionEnter(Collision collision)
    {
        var other = collision.gameObject;
        if (!other.CompareTag(Tags.Live)) return;
        var rb = other.GetComponent<Rigidbody>();
        if (rb == null) return;
        rb.angularVelocity = Vector3.Zero;
        rb.velocity = Vector3.Transform(Bounce, transform.rotation);
    }
}
