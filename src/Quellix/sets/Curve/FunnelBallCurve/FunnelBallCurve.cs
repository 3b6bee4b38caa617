using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>"FunnelBallCurve", struck once: release Ball; tag Ball; untag; camera Ball; play se.</summary>
public sealed class FunnelBallCurve : Contraption
{
    public GameObject? Ball;
    public AudioClip? se;

    public sealed record Settings(GameObject Ball, AudioClip? Sound) : IBehaviourSettings<FunnelBallCurve>
    {
        public void ApplyTo(FunnelBallCurve b) => (b.Ball, b.se) = (Ball, Sound);
    }

    protected override void OnStruck(GameObject striker)
    {
        Release(Ball);
        TakeOver(Ball, striker, Ball, se);
    }
}
