using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>"BallCrank2", struck once: release Ball; tag Ball; untag; camera Ball; play se.</summary>
public sealed class BallCrank2 : Contraption
{
    public GameObject? Ball;
    public AudioClip? se;

    public sealed record Settings(GameObject Ball, AudioClip? Sound) : IBehaviourSettings<BallCrank2>
    {
        public void ApplyTo(BallCrank2 b) => (b.Ball, b.se) = (Ball, Sound);
    }

    protected override void OnStruck(GameObject striker)
    {
        Release(Ball);
        Tag(Ball);
        Untag(striker);
        CameraTo(Ball);
        PlaySE(se);
    }
}
