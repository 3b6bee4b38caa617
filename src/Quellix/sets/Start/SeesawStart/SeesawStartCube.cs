using Quellix.Engine;
using Quellix.Engine.Physics;

namespace Quellix;

/// <summary>On the seesaw block: slippery on the seesaw, but grippy and dead once it meets anything else, so it stops where it lands.</summary>
public sealed class SeesawStartCube : Behaviour
{
    /// <summary>The seesaw plank the block slides along.</summary>
    public const string SeesawName = "Cube_Seesaw";

    public PhysicsMaterial? Friction1Bounce0;

    public sealed record Settings(PhysicsMaterial Grip) : IBehaviourSettings<SeesawStartCube>
    {
        public void ApplyTo(SeesawStartCube b) => b.Friction1Bounce0 = Grip;
    }

    public override void OnCollisionEnter(Collision collision)
    {
        if (collision.gameObject.name == SeesawName) return;
        var box = GetComponent<BoxCollider>();
        if (box != null && Friction1Bounce0 != null) box.material = Friction1Bounce0;
    }
}
