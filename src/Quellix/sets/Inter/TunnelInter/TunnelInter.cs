using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>"TunnelInter", first pass, struck once: hide Stopper; tag Ball; untag; camera Ball; play se.</summary>
public sealed class TunnelInterBottom : Contraption
{
    public GameObject? Ball;
    public GameObject? Stopper;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Ball, GameObject Stopper, AudioClip? Sound) : IBehaviourSettings<TunnelInterBottom>
    {
        public void ApplyTo(TunnelInterBottom b) => (b.Ball, b.Stopper, b.Sound) = (Ball, Stopper, Sound);
    }

    protected override void OnStruck(GameObject striker)
    {
        Hide(Stopper);
        // A body resting against the stopper has gone to sleep; it must notice the stopper is gone.
        Body(Ball)?.WakeUp();
        TakeOver(Ball, striker, Ball, Sound);
    }
}

/// <summary>"TunnelInter", second pass, struck once: hide Stopper; tag Tube; untag; camera Tube; play se.</summary>
public sealed class TunnelInterTop : Contraption
{
    public GameObject? Tube;
    public GameObject? Stopper;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Tube, GameObject Stopper, AudioClip? Sound) : IBehaviourSettings<TunnelInterTop>
    {
        public void ApplyTo(TunnelInterTop b) => (b.Tube, b.Stopper, b.Sound) = (Tube, Stopper, Sound);
    }

    protected override void OnStruck(GameObject striker)
    {
        Hide(Stopper);
        Body(Tube)?.WakeUp();
        TakeOver(Tube, striker, Tube, Sound);
    }
}
