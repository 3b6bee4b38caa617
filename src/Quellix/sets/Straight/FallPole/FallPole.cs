using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>
/// "FallPole", struck once (Pole frozen before the first frame): release Pole; set Pole's local rotation to
/// Euler (0, 0, -0.5); tag Pole; untag; camera Pole; play se.
/// </summary>
public sealed class FallPole : Contraption
{
    public static readonly Vector3 Lean = new(0, 0, -0.5f);

    public GameObject? Pole;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Pole, AudioClip? Sound) : IBehaviourSettings<FallPole>
    {
        public void ApplyTo(FallPole b) => (b.Pole, b.Sound) = (Pole, Sound);
    }

    protected override void WaitInPlace() => Freeze(Pole);

    protected override void OnStruck(GameObject striker)
    {
        Release(Pole);
        if (Pole != null) Pole.transform.localRotation = MathUtil.Euler(Lean);
        TakeOver(Pole, striker, Pole, Sound);
    }
}

/// <summary>
/// Turns the pole about a hinge at its foot, made as soon as the body has joined the simulation, and keeps it
/// awake while it leans: from half a degree it turns slower than the engine's sleep threshold for seconds.
/// </summary>
public sealed class PoleFoot : Behaviour
{
    /// <summary>Past this lean the pole falls fast enough to stay awake by itself.</summary>
    public const float AwakeUntilDeg = 20f;

    private Quellix.Engine.Physics.HingeJoint? _hinge;

    public bool IsHinged => _hinge != null;

    public override void Update()
    {
        var rb = GetComponent<Rigidbody>();
        var body = rb?.Body;
        if (body == null) return;
        _hinge ??= body.Space.CreateHingeJoint(body, null, transform.position, transform.parent!.TransformDirection(Vector3.UnitZ));
        if (!rb!.isKinematic && LeanDeg() < AwakeUntilDeg) rb.WakeUp();
    }

    /// <summary>Degrees between the pole's own up and the vertical.</summary>
    public float LeanDeg()
    {
        var up = transform.TransformDirection(Vector3.UnitY);
        return MathF.Acos(Math.Clamp(up.Y, -1f, 1f)) * MathUtil.Rad2Deg;
    }

    public override void OnDestroy()
    {
        if (_hinge is { IsValid: true }) _hinge.Remove();
        _hinge = null;
    }
}
