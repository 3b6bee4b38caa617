using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Physics;

namespace Quellix;

/// <summary>"BallBoundCrank", struck once: release Ball; tag Ball; untag; camera Ball; play se.</summary>
public sealed class BallBoundCrank : BallContraption
{
    protected override void OnStruck(GameObject striker)
    {
        Release(Ball);
        TakeOver(Ball, striker, Ball, Sound);
    }
}

/// <summary>On the ball: on touching the floor its own sphere collider gets <see cref="Material"/>.</summary>
public sealed class BallBoundCrankBall : Behaviour
{
    public PhysicsMaterial? Material;

    public sealed record Settings(PhysicsMaterial Material) : IBehaviourSettings<BallBoundCrankBall>
    {
        public void ApplyTo(BallBoundCrankBall b) => b.Material = Material;
    }

    public override void OnCollisionEnter(Collision collision)
    {
        if (collision.gameObject.name != SceneNames.Floor || Material == null) return;
        var sphere = GetComponent<SphereCollider>();
        if (sphere != null) sphere.material = Material;
    }
}
