using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>"FunnelBallCurve", struck once: release Ball; tag Ball; untag; camera Ball; play se.</summary>
public sealed class FunnelBallCurve : BallContraption
{
    protected override void OnStruck(GameObject striker)
    {
        Release(Ball);
        TakeOver(Ball, striker, Ball, Sound);
    }
}
