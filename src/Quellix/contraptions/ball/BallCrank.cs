using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>"BallCrank", struck once: release Ball; tag Ball; hide Stopper; untag; camera Ball; play se.</summary>
public sealed class BallCrank : Contraption
{
    public GameObject? Ball;
    public GameObject? Stopper;
    public AudioClip? se;

    protected override void OnStruck(GameObject striker)
    {
        Release(Ball);
        Tag(Ball);
        Hide(Stopper);
        Untag(striker);
        CameraTo(Ball);
        PlaySE(se);
    }
}
