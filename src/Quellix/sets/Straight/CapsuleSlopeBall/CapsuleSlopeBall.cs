using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Physics;

namespace Quellix;

/// <summary>
/// "CapsuleSlopeBall", struck each time by a body not named "Tube": hide Stopper; set isRotate of the CapsuleBall on
/// Ball; release Tube; tag Tube; untag; camera Tube; play se.
/// </summary>
public sealed class CapsuleSlopeBall : Contraption
{
    /// <summary>The released capsule, which never sets its post off again.</summary>
    public const string TubeName = "Tube";

    public GameObject? Stopper, Ball, Tube;
    public AudioClip? Sound;

    protected override bool Latched => false;

    public sealed record Settings(GameObject Stopper, GameObject Ball, GameObject Tube, AudioClip? Sound) : IBehaviourSettings<CapsuleSlopeBall>
    {
        public void ApplyTo(CapsuleSlopeBall b) => (b.Stopper, b.Ball, b.Tube, b.Sound) = (Stopper, Ball, Tube, Sound);
    }

    public override void OnCollisionEnter(Collision collision)
    {
        if (collision.gameObject.name == TubeName) return;
        base.OnCollisionEnter(collision);
    }

    protected override void OnStruck(GameObject striker)
    {
        Hide(Stopper);
        var spinner = Ball?.GetComponent<CapsuleBall>();
        if (spinner != null) spinner.IsRotate = true;
        Release(Tube);
        TakeOver(Tube, striker, Tube, Sound);
    }
}

/// <summary>
/// The ball inside the capsule: every frame while <see cref="IsRotate"/> it spins up about the axis its parent
/// faces (its <see cref="Direction"/>), and its grip on the capsule's inside rolls the capsule along.
/// </summary>
public sealed class CapsuleBall : Behaviour
{
    /// <summary>
    /// The ball spins no faster than this about the drive axis (radians per second), as a physics caps a body's
    /// spin: held there, its grip rolls the capsule at about 2.3 units/s, inside the hand-over window, however
    /// long the run.
    /// </summary>
    public const float MaxSpin = 4.3f;
    /// <summary>Axes closer than this (squared length of the difference) count as equal.</summary>
    public const float AxisTolerance = 1e-10f;

    public bool IsRotate;
    public Rigidbody? Body;
    public float Speed = -600f;
    public int Direction;
    /// <summary>The world axis the spin is added about, taken with <see cref="Direction"/>.</summary>
    public Vector3 DriveAxis = Vector3.UnitZ;

    public override void Start()
    {
        Body = GetComponent<Rigidbody>();
        var forward = transform.parent?.forward ?? Vector3.UnitZ;
        var matched = Matching(forward);
        Direction = matched?.deg ?? 0;
        // Off the four axes (a set placed a little askew, or turning in the book) the table would spin the ball
        // about world z, into the capsule's end: it spins about the parent's own forward instead.
        DriveAxis = matched?.axis ?? Vector3.Normalize(forward with { Y = 0 });
    }

    private static readonly (Vector3 axis, int deg)[] Directions =
        [(Vector3.UnitZ, 0), (Vector3.UnitX, 90), (-Vector3.UnitZ, 180), (-Vector3.UnitX, 270)];

    /// <summary>World +z gives 0 (spin about +z), +x 90 (+x), -z 180 (-z), -x 270 (-x); none for any other axis.</summary>
    public static (Vector3 axis, int deg)? Matching(Vector3 forward)
    {
        foreach (var d in Directions)
            if (Vector3.DistanceSquared(forward, d.axis) < AxisTolerance) return d;
        return null;
    }

    public override void Update()
    {
        if (!IsRotate || Body == null) return;
        var w = Body.angularVelocity;
        float along = Vector3.Dot(w, DriveAxis);
        float next = Math.Clamp(along + Speed * world.time.deltaTime, -MaxSpin, MaxSpin);
        Body.angularVelocity = w + DriveAxis * (next - along);
    }
}

/// <summary>
/// On the capsule: a touch of anything but its own stopper, slope, ball, the background or the floor (the
/// next set) takes the weight of both it and its ball and stops the ball's spin, so it does not plough on.
/// </summary>
public sealed class CapsuleSlopeTube : Behaviour
{
    public static readonly string[] Ignored = ["Stopper", CapsuleSlopeBallSet.SlopeName, "Ball", SceneNames.Background, SceneNames.Floor];

    public GameObject? Ball;

    public sealed record Settings(GameObject Ball) : IBehaviourSettings<CapsuleSlopeTube>
    {
        public void ApplyTo(CapsuleSlopeTube b) => b.Ball = Ball;
    }

    /// <summary>
    /// The capsule turns only about the grid axis nearest its axle: a drum has nothing to keep it from veering or
    /// wobbling over a long road, and so it rolls straight down the run it was laid in.
    /// </summary>
    public override void Start()
    {
        var rb = GetComponent<Rigidbody>();
        if (rb == null) return;
        var axle = Vector3.Abs(transform.TransformDirection(Vector3.UnitZ));
        var free = axle.X >= axle.Y && axle.X >= axle.Z ? AxisLock.AngularX : axle.Z >= axle.Y ? AxisLock.AngularZ : AxisLock.AngularY;
        rb.constraints = AxisLock.Angular & ~free;
    }

    public override void OnCollisionEnter(Collision collision)
    {
        if (Array.IndexOf(Ignored, collision.gameObject.name) >= 0) return;
        Ball?.GetComponent<Rigidbody>()?.SetMassZero();
        var spinner = Ball?.GetComponent<CapsuleBall>();
        if (spinner != null) spinner.IsRotate = false;
        GetComponent<Rigidbody>()?.SetMassZero();
    }
}
