using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>"PencilUturn", struck once: release Pencil; tag Pencil; untag; camera Pencil; play se.</summary>
public sealed class PencilUturn : Contraption
{
    public GameObject? Pencil;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Pencil, AudioClip? Sound) : IBehaviourSettings<PencilUturn>
    {
        public void ApplyTo(PencilUturn b) => (b.Pencil, b.Sound) = (Pencil, Sound);
    }

    protected override void OnStruck(GameObject striker)
    {
        Release(Pencil);
        TakeOver(Pencil, striker, Pencil, Sound);
    }
}
