using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>
/// "BallJumpCrank", struck once: impulse (2, 0, 0.155 if Ball is named "Ball_L", else -0.155) on Ball; tag
/// Ball; untag; camera Ball; play se. The ball waits free (the table does not release it).
/// </summary>
public sealed class BallJumpCrank : BallContraption
{
    public const string LeftBallName = "Ball_L";
    public const float ForwardImpulse = 2f, SideImpulse = 0.155f;

    public Vector3 Impulse => new(ForwardImpulse, 0, Ball?.name == LeftBallName ? SideImpulse : -SideImpulse);

    protected override void OnStruck(GameObject striker)
    {
        RelativeForce(Ball, Impulse, impulse: true);
        TakeOver(Ball, striker, Ball, Sound);
    }
}
