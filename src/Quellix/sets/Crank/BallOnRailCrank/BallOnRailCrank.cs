using System.Numerics;
using Quellix.Engine;

namespace Quellix;

/// <summary>"BallOnRailCrank", struck once: release Ball; impulse (0, 0, -0.00000185) on Ball; tag Ball; untag; camera Ball; play se.</summary>
public sealed class BallOnRailCrank : BallContraption
{
    /// <summary>Along the ball's own -z, which the template turns to point along the rail.</summary>
    public static readonly Vector3 Impulse = new(0, 0, -0.00000185f);

    protected override void OnStruck(GameObject striker)
    {
        Release(Ball);
        RelativeForce(Ball, Impulse, impulse: true);
        TakeOver(Ball, striker, Ball, Sound);
    }
}
