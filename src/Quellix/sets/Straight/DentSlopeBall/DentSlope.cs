using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>"DentSlopeBall", struck once by a body not named "DentSlopeBall_Ball": hide Stopper; tag Ball; untag; camera Ball; play se.</summary>
public sealed class DentSlope : Contraption
{
    /// <summary>The set's own ball, which never sets its post off.</summary>
    public const string OwnBallName = "DentSlopeBall_Ball";

    public GameObject? Stopper, Ball;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Stopper, GameObject Ball, AudioClip? Sound) : IBehaviourSettings<DentSlope>
    {
        public void ApplyTo(DentSlope b) => (b.Stopper, b.Ball, b.Sound) = (Stopper, Ball, Sound);
    }

    public override void OnCollisionEnter(Collision collision)
    {
        if (collision.gameObject.name == OwnBallName) return;
        base.OnCollisionEnter(collision);
    }

    protected override void OnStruck(GameObject striker)
    {
        Hide(Stopper);
        StopperBallParts.Wake(Ball);
        TakeOver(Ball, striker, Ball, Sound);
    }
}
