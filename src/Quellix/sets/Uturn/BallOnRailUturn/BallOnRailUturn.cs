using System.Numerics;
using Quellix.Engine;

namespace Quellix;

/// <summary>"BallOnRailUturn", struck once: impulse (0, 0, -0.0000024) on Ball; tag Ball; untag; camera Ball; play se.</summary>
public sealed class BallOnRailUturn : BallContraption
{
    /// <summary>Along the ball's own -z, which the template turns to point along the rail.</summary>
    public static readonly Vector3 Impulse = new(0, 0, -0.0000024f);

    protected override void OnStruck(GameObject striker)
    {
        RelativeForce(Ball, Impulse, impulse: true);
        TakeOver(Ball, striker, Ball, Sound);
    }
}
