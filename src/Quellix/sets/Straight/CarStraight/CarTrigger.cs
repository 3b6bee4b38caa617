using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Physics;

namespace Quellix;

/// <summary>"CarStraight", struck once: untag; tag Car; set isDrive of the Car on Car; camera Car; play se.</summary>
public sealed class CarTrigger : Contraption
{
    public GameObject? Car;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Car, AudioClip? Sound) : IBehaviourSettings<CarTrigger>
    {
        public void ApplyTo(CarTrigger b) => (b.Car, b.Sound) = (Car, Sound);
    }

    protected override void OnStruck(GameObject striker)
    {
        Untag(striker);
        Tag(Car);
        var drive = Car?.GetComponent<Car>();
        if (drive != null) drive.IsDrive = true;
        CameraTo(Car);
        PlaySE(Sound);
    }
}

/// <summary>
/// The car: every frame while it drives, force (6, 0, 0) on its own body; at the first contact with a body not
/// named "Road" it stops driving, no longer pushes, is locked where it is and switches itself off.
/// </summary>
public sealed class Car : DrivenCar
{
    public const string RoadName = "Road";
    public static readonly Vector3 Force = new(6, 0, 0);

    protected override Vector3 DriveForce => Force;
    protected override bool StopsOn(GameObject other) => other.name != RoadName;
}

/// <summary>
/// Gives a body the air resistance of a toy car: the engine's damping, set once the body has joined the
/// simulation, so a steady push settles at a top speed instead of growing over a long road.
/// </summary>
public sealed class CarDrag : Behaviour
{
    public float LinearDamping;
    private bool _set;

    public sealed record Settings(float LinearDamping) : IBehaviourSettings<CarDrag>
    {
        public void ApplyTo(CarDrag b) => b.LinearDamping = LinearDamping;
    }

    public override void Update()
    {
        if (_set) return;
        var body = GetComponent<Rigidbody>()?.Body;
        if (body == null) return;
        body.LinearDamping = LinearDamping;
        _set = true;
    }
}
