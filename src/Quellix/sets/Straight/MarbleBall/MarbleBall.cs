/*
 * Once struck, clears the marble's way, lets the bucket fall and hands over from striker to ball,
 * using the objects MarbleBallSet supplies through Settings.
 */
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>"MarbleBall", struck once: hide Stopper; release Buckets; tag Ball; untag; camera Ball; play se.</summary>
public sealed class MarbleBall : Contraption
{
    public GameObject? Stopper, Buckets, Ball;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Stopper, GameObject Buckets, GameObject Ball, AudioClip? Sound) : IBehaviourSettings<MarbleBall>
    {
        public void ApplyTo(MarbleBall b) => (b.Stopper, b.Buckets, b.Ball, b.Sound) = (Stopper, Buckets, Ball, Sound);
    }

    protected override void OnStruck(GameObject striker)
    {
        Hide(Stopper);
        // Built kinematic with its centre 0.1 beyond the shelf's edge (z 2.1 against 2.0), so it
        // tips once freed.
        Release(Buckets);
        StopperBallParts.Wake(Ball);
        TakeOver(Ball, striker, Ball, Sound);
    }
}
