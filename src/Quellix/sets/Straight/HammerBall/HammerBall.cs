using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>"HammerBall", struck once: play se; HammerMove at once; tag Hammer; untag; camera Hammer.</summary>
public sealed class HammerBall : Contraption
{
    /// <summary>In the hammer's own axes; the template turns its -x towards the ball.</summary>
    public static readonly Vector3 Swing = new(-7.2f, 0, 0);

    public AudioClip? se;
    public GameObject? Hammer;

    public sealed record Settings(GameObject Hammer, AudioClip? Sound) : IBehaviourSettings<HammerBall>
    {
        public void ApplyTo(HammerBall b) => (b.Hammer, b.se) = (Hammer, Sound);
    }

    protected override void OnStruck(GameObject striker)
    {
        PlaySE(se);
        HammerMove();
        Tag(Hammer);
        Untag(striker);
        CameraTo(Hammer);
    }

    /// <summary>Impulse on the hammer, and its sound again.</summary>
    public void HammerMove()
    {
        RelativeForce(Hammer, Swing, impulse: true);
        PlaySE(se);
    }
}

/// <summary>On the ball: the first touch of anything but the hammer, the background or the floor stops it dead, and it no longer pushes.</summary>
public sealed class HammerBall_Ball : Behaviour
{
    public static readonly string[] Ignored = ["Hammer", SceneNames.Background, SceneNames.Floor];

    public Rigidbody? rb;

    public override void Start() => rb = GetComponent<Rigidbody>();

    public override void OnCollisionEnter(Collision collision)
    {
        if (Ignored.Contains(collision.gameObject.name)) return;
        rb?.SetMassZero();
        rb?.Stop();
    }
}

/// <summary>
/// Hangs its body from a hinge through <see cref="Pivot"/> about the pivot's own z, made as soon as the body has
/// joined the simulation (the template is placed before then, so the hinge follows it wherever it stands).
/// </summary>
public sealed class HammerHinge : Behaviour
{
    public Transform? Pivot;
    private Quellix.Engine.Physics.HingeJoint? _hinge;

    public bool IsHung => _hinge != null;

    public sealed record Settings(Transform Pivot) : IBehaviourSettings<HammerHinge>
    {
        public void ApplyTo(HammerHinge b) => b.Pivot = Pivot;
    }

    public override void Update()
    {
        if (_hinge != null || Pivot == null) return;
        var body = GetComponent<Rigidbody>()?.Body;
        if (body == null) return;
        _hinge = body.Space.CreateHingeJoint(body, null, Pivot.position, Pivot.TransformDirection(Vector3.UnitZ));
    }

    public override void OnDestroy()
    {
        if (_hinge is { IsValid: true }) _hinge.Remove();
        _hinge = null;
    }
}

/// <summary>
/// One template serves every length of the run, so the lane the ball rolls along over the cells after the
/// hammer's is laid when the template finds the run it was placed in. Looks only: the ball rolls on the floor.
/// </summary>
public sealed class HammerBallLane : Behaviour
{
    public GameObject? Lane { get; private set; }

    public override void Start()
    {
        int length = Math.Max(1, gameObject.GetComponentInParent<GimmickSet>()?.length ?? 1);
        Lane = StopperBallParts.Road(world, gameObject, Palette.WoodLight, Palette.Metal, HammerBallSet.LaneStartX, HandOver.ExitEdge + (length - 1) * HandOver.Cell);
        Lane.name = "Lane";
    }
}
