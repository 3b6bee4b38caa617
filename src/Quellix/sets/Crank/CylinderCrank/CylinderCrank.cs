using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Physics;

namespace Quellix;

/// <summary>
/// "CylinderCrank", struck once: release Cylinder; impulse (-0.00000247 if Cylinder is named "CylinderL", else
/// 0.00000247, 0, 0) on Cylinder; tag Cylinder; untag; camera Cylinder; play se.
/// </summary>
public sealed class CylinderCrank : Contraption
{
    public const string LeftCylinderName = "CylinderL", RightCylinderName = "CylinderR";
    public const float PushImpulse = 0.00000247f;

    public GameObject? Cylinder;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Cylinder, AudioClip? Sound) : IBehaviourSettings<CylinderCrank>
    {
        public void ApplyTo(CylinderCrank b) => (b.Cylinder, b.Sound) = (Cylinder, Sound);
    }

    public Vector3 Impulse => new(Cylinder?.name == LeftCylinderName ? -PushImpulse : PushImpulse, 0, 0);

    protected override void OnStruck(GameObject striker)
    {
        Release(Cylinder);
        RelativeForce(Cylinder, Impulse, impulse: true);
        TakeOver(Cylinder, striker, Cylinder, Sound);
    }
}

/// <summary>On the can: on touching the floor its own capsule collider gets <see cref="CylinderPhysicMaterial"/>.</summary>
public sealed class CylinderCrankCylinder : Behaviour
{
    public PhysicsMaterial? CylinderPhysicMaterial;

    public sealed record Settings(PhysicsMaterial Material) : IBehaviourSettings<CylinderCrankCylinder>
    {
        public void ApplyTo(CylinderCrankCylinder b) => b.CylinderPhysicMaterial = Material;
    }

    public override void OnCollisionEnter(Collision collision)
    {
        if (collision.gameObject.name != SceneNames.Floor || CylinderPhysicMaterial == null) return;
        var capsule = GetComponent<CapsuleCollider>();
        if (capsule != null) capsule.material = CylinderPhysicMaterial;
    }
}
