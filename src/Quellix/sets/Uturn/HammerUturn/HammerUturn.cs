using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>"HammerUturn", struck once: release Stopper; release Hammer; tag Hammer; untag; camera Hammer; play se.</summary>
public sealed class HammerUturn : Contraption
{
    public GameObject? Hammer;
    public GameObject? Stopper;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Hammer, GameObject Stopper, AudioClip? Sound) : IBehaviourSettings<HammerUturn>
    {
        public void ApplyTo(HammerUturn b) => (b.Hammer, b.Stopper, b.Sound) = (Hammer, Stopper, Sound);
    }

    protected override void OnStruck(GameObject striker)
    {
        Release(Stopper);
        Release(Hammer);
        TakeOver(Hammer, striker, Hammer, Sound);
    }
}
