using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>
/// "BallOnRailCurve", struck once by a body not named "BallOnRailCurve_Ball": release Ball; impulse
/// (0.0000012, 0, 0) on Ball; tag Ball; untag; camera Ball; play se.
/// </summary>
public sealed class BallOnRailCurve : BallContraption
{
    /// <summary>Its own ball, which must never set it off.</summary>
    public const string BallName = "BallOnRailCurve_Ball";
    public static readonly Vector3 Impulse = new(0.0000012f, 0, 0);

    public override void OnCollisionEnter(Collision collision)
    {
        if (collision.gameObject.name == BallName) return;
        base.OnCollisionEnter(collision);
    }

    protected override void OnStruck(GameObject striker)
    {
        Release(Ball);
        RelativeForce(Ball, Impulse, impulse: true);
        TakeOver(Ball, striker, Ball, Sound);
    }
}
