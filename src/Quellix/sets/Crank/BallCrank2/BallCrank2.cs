using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>"BallCrank2", struck once: release Ball; tag Ball; untag; camera Ball; play se.</summary>
public sealed class BallCrank2 : BallContraption
{
    protected override void OnStruck(GameObject striker)
    {
        Release(Ball);
        TakeOver(Ball, striker, Ball, Sound);
    }
}
