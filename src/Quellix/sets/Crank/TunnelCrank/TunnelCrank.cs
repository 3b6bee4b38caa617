using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>
/// "TunnelCrank", struck once: release Ball; impulse (0.000002 if its own object is named "Trigger_LR", else
/// -0.000002; 0; -0.000008) on Ball; tag Ball; untag; camera Ball; play se.
/// </summary>
public sealed class TunnelCrank : BallContraption
{
    public const string LeftRightTriggerName = "Trigger_LR";
    public const float SideImpulse = 0.000002f, ForwardImpulse = -0.000008f;

    public Vector3 Impulse => new(gameObject.name == LeftRightTriggerName ? SideImpulse : -SideImpulse, 0, ForwardImpulse);

    protected override void OnStruck(GameObject striker)
    {
        Release(Ball);
        RelativeForce(Ball, Impulse, impulse: true);
        TakeOver(Ball, striker, Ball, Sound);
    }
}
