using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>"FallBallCurve", struck once: hide Stopper; release Ball; tag Ball; untag; camera Ball; play se.</summary>
public sealed class FallBallCurve : Contraption
{
    public GameObject? Stopper;
    public GameObject? Ball;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Stopper, GameObject Ball, AudioClip? Sound) : IBehaviourSettings<FallBallCurve>
    {
        public void ApplyTo(FallBallCurve b) => (b.Stopper, b.Ball, b.Sound) = (Stopper, Ball, Sound);
    }

    protected override void OnStruck(GameObject striker)
    {
        Hide(Stopper);
        Release(Ball);
        TakeOver(Ball, striker, Ball, Sound);
    }
}
