using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>"Billiard", struck once: play se; tag Ball; untag; release Ball; camera Ball.</summary>
public sealed class Billiard : BallContraption
{
    protected override void OnStruck(GameObject striker)
    {
        PlaySE(Sound);
        Tag(Ball);
        Untag(striker);
        Release(Ball);
        CameraTo(Ball);
    }
}
