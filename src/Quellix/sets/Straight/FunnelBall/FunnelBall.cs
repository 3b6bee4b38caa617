using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>"FunnelBall", struck once: hide Stopper; tag Ball; untag; camera Ball; play se.</summary>
public sealed class FunnelBall : StopperBallContraption;

/// <summary>On the tube's roof: whatever lands on it no longer pushes anything (mass 0 on the other body).</summary>
public sealed class FunnelTube : Behaviour
{
    public override void OnCollisionEnter(Collision collision) => collision.gameObject.GetComponent<Rigidbody>()?.SetMassZero();
}
