using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>"SeeSawStraight", struck once: impulse (40, 0, 0) on Ball; tag Ball; untag; camera Ball; play se.</summary>
public sealed class SeeSawStraight : BallContraption
{
    public static readonly Vector3 Impulse = new(40, 0, 0);

    protected override void OnStruck(GameObject striker)
    {
        RelativeForce(Ball, Impulse, impulse: true);
        TakeOver(Ball, striker, Ball, Sound);
    }
}

/// <summary>On the first ball: once it touches the floor its mass goes, so it only sets the end off and pushes nothing.</summary>
public sealed class SeeSawStraightBall : Behaviour
{
    public override void OnCollisionEnter(Collision collision)
    {
        if (collision.gameObject.name == SceneNames.Floor) GetComponent<Rigidbody>()?.SetMassZero();
    }
}

/// <summary>
/// "SeeSawStraightEnd", struck once: tag Ball; untag; camera Ball (no sound). It also lets its ball go: the ball
/// waits on the tipped seesaw, and the massless first ball cannot push it, so nothing else would set it rolling.
/// </summary>
public sealed class SeeSawStraightEnd : Contraption
{
    public GameObject? Ball;

    public sealed record Settings(GameObject Ball) : IBehaviourSettings<SeeSawStraightEnd>
    {
        public void ApplyTo(SeeSawStraightEnd b) => b.Ball = Ball;
    }

    protected override void OnStruck(GameObject striker)
    {
        TakeOver(Ball, striker, Ball);
        Release(Ball);
    }
}
