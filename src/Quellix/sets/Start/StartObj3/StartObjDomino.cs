using Quellix.Engine;

namespace Quellix;

/// <summary>On a start domino: once it leans on anything but the floor it weighs (almost) nothing, so it stops pressing on what it hit.</summary>
public sealed class StartObjDomino : Behaviour
{
    public Rigidbody? Body;

    public override void Start() => Body = GetComponent<Rigidbody>();

    public override void OnCollisionEnter(Collision collision)
    {
        if (collision.gameObject.name != SceneNames.Floor) Body?.SetMassZero();
    }
}
