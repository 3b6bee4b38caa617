using Quellix.Engine;

namespace Quellix;

/// <summary>A kill zone: whatever touches it is destroyed, live or not.</summary>
public sealed class Remove : Behaviour
{
    public override void OnCollisionEnter(Collision collision) => world.Destroy(collision.gameObject);
}
