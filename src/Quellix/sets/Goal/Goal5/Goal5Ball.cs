using Quellix.Engine;

namespace Quellix;

/// <summary>The peg ball on the nest's rim: whatever knocks it first lets the shell halves go, and it is gone.</summary>
public sealed class Goal5Ball : Behaviour
{
    public GameObject? Egg1;
    public GameObject? Egg2;
    public bool IsCollision;

    public sealed record Settings(GameObject Egg1, GameObject Egg2) : IBehaviourSettings<Goal5Ball>
    {
        public void ApplyTo(Goal5Ball b) => (b.Egg1, b.Egg2) = (Egg1, Egg2);
    }

    public override void OnCollisionEnter(Collision collision)
    {
        if (IsCollision) return;
        IsCollision = true;
        Egg1?.GetComponent<Rigidbody>()?.Release();
        Egg2?.GetComponent<Rigidbody>()?.Release();
        world.Destroy(gameObject);
    }
}
