using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>
/// "SeesawInter", second pass, struck once: reset Ball's local rotation to the identity; impulse (3.58, 3.58, 0)
/// on Ball; tag Ball; untag; play se; camera Ball.
/// </summary>
public sealed class SeesawInter : BallContraption
{
    public static readonly Vector3 Impulse = new(3.58f, 3.58f, 0);

    protected override void OnStruck(GameObject striker)
    {
        if (Ball != null) Contraption.SquareAndPush(Ball, Impulse);
        Tag(Ball);
        Untag(striker);
        PlaySE(Sound);
        CameraTo(Ball);
    }
}

/// <summary>"SeesawInter", first pass, struck once: impulse (0.5, 0, 0) on Ball; tag Ball; untag; camera Ball; play se.</summary>
public sealed class SeesawInterBottom : BallContraption
{
    public static readonly Vector3 Impulse = new(0.5f, 0, 0);

    protected override void OnStruck(GameObject striker)
    {
        RelativeForce(Ball, Impulse, impulse: true);
        TakeOver(Ball, striker, Ball, Sound);
    }
}

/// <summary>"SeesawInterBall": on touching anything but the seesaw it sat on, its own body gets mass 0.</summary>
public sealed class SeesawInterBall : Behaviour
{
    public const string TriggerName = "Trigger_Seesaw";
    public const string CubeName = "Cube_Seesaw";

    public override void OnCollisionEnter(Collision collision)
    {
        var name = collision.gameObject.name;
        if (name is TriggerName or CubeName) return;
        GetComponent<Rigidbody>()?.SetMassZero();
    }
}

/// <summary>
/// "SeesawInterBall_Jump", on every contact with a live body: stop it; reset its local rotation to the identity;
/// impulse (0.55, 4.25, 0) on it; play se.
/// </summary>
public sealed class SeesawInterBallJump : Behaviour
{
    public static readonly Vector3 Impulse = new(0.55f, 4.25f, 0);

    public AudioClip? Sound;

    public sealed record Settings(AudioClip? Sound) : IBehaviourSettings<SeesawInterBallJump>
    {
        public void ApplyTo(SeesawInterBallJump b) => b.Sound = Sound;
    }

    public override void OnCollisionEnter(Collision collision)
    {
        var other = collision.gameObject;
        if (!other.CompareTag(Tags.Live)) return;
        other.GetComponent<Rigidbody>()?.Stop();
        Contraption.SquareAndPush(other, Impulse);
        SoundManager.Find(world)?.PlaySE(Sound);
    }
}
