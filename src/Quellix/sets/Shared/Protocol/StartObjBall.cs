using Quellix.Engine;

namespace Quellix;

/// <summary>On the slope ball: every time it lands on the floor it stops dead, so a spent ball does not roll away.</summary>
public sealed class StartObjBall : Behaviour
{
    public override void OnCollisionEnter(Collision collision)
    {
        if (collision.gameObject.name == SceneNames.Floor) GetComponent<Rigidbody>()?.Stop();
    }
}
