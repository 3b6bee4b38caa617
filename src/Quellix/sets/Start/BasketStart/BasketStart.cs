using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Physics;

namespace Quellix;

/// <summary>"Basketball": the player throws; the ball becomes the live object and flies up and forward towards the hoop.</summary>
public sealed class BasketStart : StartBehaviour
{
    public GameObject? Ball;
    public GameObject? Human;

    /// <summary>The throw, in the ball's own frame (its -x points along the travel).</summary>
    public static readonly Vector3 ThrowImpulse = new(-0.00000075f, 0.00000325f, 0);

    public sealed record Settings(GameObject Ball, GameObject Player) : IBehaviourSettings<BasketStart>
    {
        public void ApplyTo(BasketStart b) => (b.Ball, b.Human) = (Ball, Player);
    }

    public override void StartContraption() => Invoke(nameof(BallThrow), 0.8f);

    public void BallThrow()
    {
        Tag(Ball);
        Release(Ball);
        Ball?.GetComponent<Rigidbody>()?.AddRelativeForce(ThrowImpulse, ForceMode.Impulse);
        Release(Human);
        CameraTo(Ball);
    }
}

/// <summary>On the ball: touching the player takes its live tag away and gives it its bouncy material.</summary>
public sealed class BasketBall : Behaviour
{
    public const string PlayerName = "human";

    public PhysicsMaterial? BasketBall2;

    public override void OnCollisionEnter(Collision collision)
    {
        if (collision.gameObject.name != PlayerName) return;
        gameObject.tag = Tags.Untagged;
        var sphere = GetComponent<SphereCollider>();
        if (sphere != null && BasketBall2 != null) sphere.material = BasketBall2;
    }
}
