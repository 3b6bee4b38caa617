using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>
/// "BallSlantUturn", struck once: impulse (0.09 if Ball is named "Ball_L", else -0.09; 0; -2) on Ball; tag Ball;
/// untag; camera Ball; play se.
/// </summary>
public sealed class BallSlantUturn : BallContraption
{
    public const string LeftBallName = "Ball_L";
    public const float SideImpulse = 0.09f;
    public const float AlongImpulse = -2f;

    public static Vector3 ImpulseFor(GameObject? ball) => new(ball?.name == LeftBallName ? SideImpulse : -SideImpulse, 0, AlongImpulse);

    protected override void OnStruck(GameObject striker)
    {
        RelativeForce(Ball, ImpulseFor(Ball), impulse: true);
        TakeOver(Ball, striker, Ball, Sound);
    }
}

/// <summary>"BallSlantUturn_Block", on any contact: mass 0 on the other body, so it comes to rest against the block.</summary>
public sealed class BallSlantUturnBlock : Behaviour
{
    public override void OnCollisionEnter(Collision collision) => collision.gameObject.GetComponent<Rigidbody>()?.SetMassZero();
}
