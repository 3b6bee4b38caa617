using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>"DominoThroughInter", both passes, struck once: play se; tag TireSet; release TireSet; untag; camera TireSet.</summary>
public sealed class DominoThroughInter : Contraption
{
    public GameObject? TireSet;
    public AudioClip? Sound;

    public sealed record Settings(GameObject TireSet, AudioClip? Sound) : IBehaviourSettings<DominoThroughInter>
    {
        public void ApplyTo(DominoThroughInter b) => (b.TireSet, b.Sound) = (TireSet, Sound);
    }

    protected override void OnStruck(GameObject striker)
    {
        PlaySE(Sound);
        Tag(TireSet);
        Release(TireSet);
        Untag(striker);
        CameraTo(TireSet);
    }
}
