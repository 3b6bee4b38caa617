using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>"DominoBallCurve", struck once: hide Stopper; release Ball; tag Ball; untag; camera Ball; play se.</summary>
public sealed class DominoBallCurve : Contraption
{
    public GameObject? Ball;
    public GameObject? Stopper;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Ball, GameObject Stopper, AudioClip? Sound) : IBehaviourSettings<DominoBallCurve>
    {
        public void ApplyTo(DominoBallCurve b) => (b.Ball, b.Stopper, b.Sound) = (Ball, Stopper, Sound);
    }

    protected override void OnStruck(GameObject striker)
    {
        Hide(Stopper);
        Release(Ball);
        TakeOver(Ball, striker, Ball, Sound);
    }
}
