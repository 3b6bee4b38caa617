using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>"BallInter", first pass, struck once: release Ball; tag Ball; untag; camera Ball; play se.</summary>
public sealed class BallInterBottom : Contraption
{
    public GameObject? Ball;
    public AudioClip? se;

    protected override void OnStruck(GameObject striker)
    {
        Release(Ball);
        Tag(Ball);
        Untag(striker);
        CameraTo(Ball);
        PlaySE(se);
    }
}
