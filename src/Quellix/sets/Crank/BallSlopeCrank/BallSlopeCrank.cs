/*
 * Once struck, passes the tag from the striker to the ball and sets it rolling, using the objects
 * the set builder hands over through Settings.
 */
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>"BallSlopeCrank", struck once: tag Ball; release Ball; hide Stopper; untag; camera Ball; play se.</summary>
public sealed class BallSlopeCrank : Contraption
{
    public GameObject? Ball;
    public GameObject? Stopper;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Ball, GameObject Stopper, AudioClip? Sound) : IBehaviourSettings<BallSlopeCrank>
    {
        public void ApplyTo(BallSlopeCrank b) => (b.Ball, b.Stopper, b.Sound) = (Ball, Stopper, Sound);
    }

    protected override void OnStruck(GameObject striker)
    {
        Tag(Ball);
        Release(Ball);
        // The ball is held right behind the stopper, so releasing it alone would not let it run
        // down.
        Hide(Stopper);
        Untag(striker);
        CameraTo(Ball);
        PlaySE(Sound);
    }
}
