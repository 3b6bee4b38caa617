using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>"Billiard", struck once: play se; tag Ball; untag; release Ball; camera Ball.</summary>
public sealed class Billiard : Contraption
{
    public GameObject? Ball;
    public AudioClip? se;

    public sealed record Settings(GameObject Ball, AudioClip? Sound) : IBehaviourSettings<Billiard>
    {
        public void ApplyTo(Billiard b) => (b.Ball, b.se) = (Ball, Sound);
    }

    protected override void OnStruck(GameObject striker)
    {
        PlaySE(se);
        Tag(Ball);
        Untag(striker);
        Release(Ball);
        CameraTo(Ball);
    }
}
