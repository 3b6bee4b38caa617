using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>"BookOnBall", struck once: hide Stopper; tag Ball; untag; camera Ball; play se.</summary>
public sealed class BookOnBall : Contraption
{
    public GameObject? Ball, Stopper;
    public AudioClip? se;

    public sealed record Settings(GameObject Stopper, GameObject Ball, AudioClip? Sound) : IBehaviourSettings<BookOnBall>
    {
        public void ApplyTo(BookOnBall b) => (b.Stopper, b.Ball, b.se) = (Stopper, Ball, Sound);
    }

    protected override void OnStruck(GameObject striker)
    {
        Hide(Stopper);
        StopperBallParts.Wake(Ball);
        Tag(Ball);
        Untag(striker);
        CameraTo(Ball);
        PlaySE(se);
    }
}
