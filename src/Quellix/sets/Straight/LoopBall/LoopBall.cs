using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>"LoopBall", struck once: impulse (0, 0, -100) on Ball; tag Ball; untag; camera Ball; play se.</summary>
public sealed class LoopBall : BallContraption
{
    public static readonly Vector3 Push = new(0, 0, -100);

    protected override void OnStruck(GameObject striker)
    {
        RelativeForce(Ball, Push, impulse: true);
        TakeOver(Ball, striker, Ball, Sound);
    }
}
