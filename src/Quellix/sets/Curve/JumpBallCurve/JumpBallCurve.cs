using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>
/// "JumpBallCurve", struck once: release Ball; impulse (0, 0, -0.5) on Ball; tag Ball; untag; camera Ball; play se.
/// </summary>
public sealed class JumpBallCurve : BallContraption
{
    public static readonly Vector3 Impulse = new(0, 0, -0.5f);

    protected override void OnStruck(GameObject striker)
    {
        Release(Ball);
        RelativeForce(Ball, Impulse, impulse: true);
        TakeOver(Ball, striker, Ball, Sound);
    }
}

/// <summary>On the last slope, each contact of a body tagged "Gimmick": mass 0 on that body.</summary>
public sealed class JumpBallCurveSlope : Behaviour
{
    public override void OnCollisionEnter(Collision collision)
    {
        if (collision.gameObject.CompareTag(Tags.Live)) collision.gameObject.GetComponent<Rigidbody>()?.SetMassZero();
    }
}
