using Quellix.Engine;

namespace Quellix;

/// <summary>"BallInter", first pass, struck once: release Ball; tag Ball; untag; camera Ball; play se.</summary>
public sealed class BallInterBottom : BallContraption
{
    protected override void OnStruck(GameObject striker)
    {
        Release(Ball);
        TakeOver(Ball, striker, Ball, Sound);
    }
}
