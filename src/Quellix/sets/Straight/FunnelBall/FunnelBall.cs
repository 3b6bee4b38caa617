using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>"FunnelBall", struck once: hide Stopper; tag Ball; untag; camera Ball; play se.</summary>
public sealed class FunnelBall : Contraption
{
    public GameObject? Ball, Stopper;
    public AudioClip? se;

    public sealed record Settings(GameObject Stopper, GameObject Ball, AudioClip? Sound) : IBehaviourSettings<FunnelBall>
    {
        public void ApplyTo(FunnelBall b) => (b.Stopper, b.Ball, b.se) = (Stopper, Ball, Sound);
    }

    protected override void OnStruck(GameObject striker)
    {
        Hide(Stopper);
        StopperBallParts.Wake(Ball);
        TakeOver(Ball, striker, Ball, se);
    }
}

/// <summary>On the tube's roof: whatever lands on it no longer pushes anything (mass 0 on the other body).</summary>
public sealed class FunnelTube : Behaviour
{
    public override void OnCollisionEnter(Collision collision) => collision.gameObject.GetComponent<Rigidbody>()?.SetMassZero();
}
