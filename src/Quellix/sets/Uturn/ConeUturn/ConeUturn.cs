using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>"ConeUturn", struck once: release Cone; tag Cone; untag; play se; camera Cone.</summary>
public sealed class ConeUturn : Contraption
{
    public GameObject? Cone;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Cone, AudioClip? Sound) : IBehaviourSettings<ConeUturn>
    {
        public void ApplyTo(ConeUturn b) => (b.Cone, b.Sound) = (Cone, Sound);
    }

    protected override void OnStruck(GameObject striker)
    {
        Release(Cone);
        Tag(Cone);
        Untag(striker);
        PlaySE(Sound);
        CameraTo(Cone);
    }
}
