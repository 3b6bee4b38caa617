using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>A post whose stopper holds the set's ball on its slope; struck once: hide Stopper; tag Ball; untag; camera Ball; play se.</summary>
public abstract class StopperBallContraption : Contraption
{
    public GameObject? Ball, Stopper;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Stopper, GameObject Ball, AudioClip? Sound) : IBehaviourSettings<StopperBallContraption>
    {
        public void ApplyTo(StopperBallContraption b) => (b.Stopper, b.Ball, b.Sound) = (Stopper, Ball, Sound);
    }

    protected override void OnStruck(GameObject striker)
    {
        Hide(Stopper);
        StopperBallParts.Wake(Ball);
        TakeOver(Ball, striker, Ball, Sound);
    }
}
