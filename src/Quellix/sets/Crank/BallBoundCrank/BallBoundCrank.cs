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
        TakeOver(Ball, striker, Ball, se);
    }
}

/// <summary>On the ball: on touching the floor its own sphere collider gets <see cref="material"/>.</summary>
public sealed class BallBoundCrank_Ball : Behaviour
{
    public PhysicsMaterial? material;

    public sealed record Settings(PhysicsMaterial Material) : IBehaviourSettings<BallBoundCrank_Ball>
    {
        public void ApplyTo(BallBoundCrank_Ball b) => b.material = Material;
    }

    public override void OnCollisionEnter(Collision collision)
    {
        if (collision.gameObject.name != SceneNames.Floor || material == null) return;
        var sphere = GetComponent<SphereCollider>();
        if (sphere != null) sphere.material = material;
    }
}
