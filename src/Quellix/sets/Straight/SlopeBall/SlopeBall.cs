/*
 * Starts a resting ball by removing what holds it, not by pushing it, using the objects that
 * Settings copied in beforehand.
 */
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>"SlopeBall", struck once: play se; hide Stopper; tag Ball; untag; camera Ball.</summary>
public sealed class SlopeBall : Contraption
{
    public GameObject? Stopper, Ball;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Stopper, GameObject Ball, AudioClip? Sound) : IBehaviourSettings<SlopeBall>
    {
        public void ApplyTo(SlopeBall b) => (b.Stopper, b.Ball, b.Sound) = (Stopper, Ball, Sound);
    }

    protected override void OnStruck(GameObject striker)
    {
        PlaySE(Sound);
        Hide(Stopper);
        // Follows the hiding, since a ball asleep against the stopper could otherwise stay put
        // once its support vanishes.
        StopperBallParts.Wake(Ball);
        TakeOver(Ball, striker, Ball);
    }
}
