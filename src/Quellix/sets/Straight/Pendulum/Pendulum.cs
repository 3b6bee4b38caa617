using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>"Pendulum", struck once: play se; tag Domino; untag; camera Domino; release Rope; release Domino; destroy its own object.</summary>
public sealed class Pendulum : Contraption
{
    public AudioClip? Sound;
    public GameObject? Rope;
    public GameObject? Domino;

    public sealed record Settings(GameObject Rope, GameObject Domino, AudioClip? Sound) : IBehaviourSettings<Pendulum>
    {
        public void ApplyTo(Pendulum b) => (b.Rope, b.Domino, b.Sound) = (Rope, Domino, Sound);
    }

    protected override void OnStruck(GameObject striker)
    {
        PlaySE(Sound);
        TakeOver(Domino, striker, Domino);
        Release(Rope);
        Release(Domino);
        Destroy(gameObject);
    }
}

/// <summary>On the swinging domino: a moment after it has struck "DominoB" its collider goes, so it swings on through the fallen run.</summary>
public sealed class PendulumDominoA : Behaviour
{
    public const string StruckName = "DominoB";
    public const float ColliderRemoveDelaySeconds = 0.1f;

    public override void OnCollisionEnter(Collision collision)
    {
        if (collision.gameObject.name == StruckName) Invoke(nameof(ColliderRemove), ColliderRemoveDelaySeconds);
    }

    public void ColliderRemove()
    {
        var box = GetComponent<BoxCollider>();
        if (box != null) box.enabled = false;
    }
}

/// <summary>
/// Hangs the rope from a hinge through <see cref="Pivot"/> about the pivot's own z and welds the domino to its foot,
/// made as soon as both bodies have joined the simulation (the template is placed before then).
/// </summary>
public sealed class SwingHanger : Behaviour
{
    public Transform? Pivot;
    public Rigidbody? Seat;
    private Quellix.Engine.Physics.HingeJoint? _hinge;
    private Quellix.Engine.Physics.FixedJoint? _weld;

    public bool IsHung => _hinge != null && _weld != null;

    public sealed record Settings(Transform Pivot, Rigidbody Seat) : IBehaviourSettings<SwingHanger>
    {
        public void ApplyTo(SwingHanger b) => (b.Pivot, b.Seat) = (Pivot, Seat);
    }

    public override void Update()
    {
        if (IsHung || Pivot == null || Seat?.Body == null) return;
        var body = GetComponent<Rigidbody>()?.Body;
        if (body == null) return;
        _hinge = body.Space.CreateHingeJoint(body, null, Pivot.position, Pivot.TransformDirection(System.Numerics.Vector3.UnitZ));
        _weld = body.Space.CreateFixedJoint(body, Seat.Body, Seat.transform.position);
    }

    public override void OnDestroy()
    {
        if (_hinge is { IsValid: true }) _hinge.Remove();
        if (_weld is { IsValid: true }) _weld.Remove();
        _hinge = null;
        _weld = null;
    }
}
