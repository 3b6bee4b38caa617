using Quellix.Engine;

namespace Quellix;

/// <summary>"Slope ball": takes the stopper away from a ball resting on a slope and makes the ball the live object.</summary>
public sealed class StartObj : Behaviour, IStartTrigger
{
    public GameObject? Stopper;
    public GameObject? Ball;

    public sealed record Settings(GameObject Stopper, GameObject Ball) : IBehaviourSettings<StartObj>
    {
        public void ApplyTo(StartObj b) => (b.Stopper, b.Ball) = (Stopper, Ball);
    }
    public OrbitCamera? Camera;

    public override void Start() => Camera = FindObject(SceneNames.OrbitCamera)?.GetComponent<OrbitCamera>();

    public void StartContraption()
    {
        Stopper?.SetActive(false);
        // The ball has long fallen asleep against the stopper. Taking the stopper away wakes it in the physics
        // layer; releasing it (for a dynamic body, a wake-up) makes sure of it whatever hides the stopper.
        Ball?.GetComponent<Rigidbody>()?.Release();
        if (Ball != null) Ball.tag = Tags.Live;
        if (Camera != null) Camera.LastTarget = Ball;
    }
}
