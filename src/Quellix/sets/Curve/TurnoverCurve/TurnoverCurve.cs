using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>"TurnoverCurve", struck once: impulse (8, 0, 0) on Ball; tag Ball; untag; play se; camera Ball.</summary>
public sealed class TurnoverCurve : BallContraption
{
    public static readonly Vector3 Impulse = new(8f, 0, 0);

    protected override void OnStruck(GameObject striker)
    {
        // The ball has lain still since the start: wake it so the push is not lost on a sleeping body.
        Body(Ball)?.WakeUp();
        RelativeForce(Ball, Impulse, impulse: true);
        Tag(Ball);
        Untag(striker);
        PlaySE(Sound);
        CameraTo(Ball);
    }
}

/// <summary>
/// On the first ball, contact with a body named "Remove": tag Ball2; camera Ball2; after 0.2 s, Remove: destroys its
/// own object.
/// </summary>
public sealed class TurnoverBall : Behaviour
{
    public const string RemoveName = "Remove";
    public const float RemoveSeconds = 0.2f;

    public GameObject? Ball2;
    public OrbitCamera? Camera;

    public sealed record Settings(GameObject Ball2) : IBehaviourSettings<TurnoverBall>
    {
        public void ApplyTo(TurnoverBall b) => b.Ball2 = Ball2;
    }

    public override void Start() => Camera = FindObject(SceneNames.OrbitCamera)?.GetComponent<OrbitCamera>();

    public override void OnCollisionEnter(Collision collision)
    {
        if (collision.gameObject.name != RemoveName) return;
        if (Ball2 != null) Ball2.tag = Tags.Live;
        if (Camera != null) Camera.LastTarget = Ball2;
        Invoke(nameof(Remove), RemoveSeconds);
    }

    public void Remove() => world.Destroy(gameObject);
}
