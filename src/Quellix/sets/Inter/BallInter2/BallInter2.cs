using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>
/// "BallInter2", first pass, struck once: play se; tag Ball1 and Ball2; release Ball1 and Ball2; impulse
/// (-0.000001, 0, 0) on Ball1; untag; camera Ball2.
/// </summary>
public sealed class BallInter2First : Contraption
{
    public static readonly Vector3 Impulse = new(-0.000001f, 0, 0);

    public GameObject? Ball1;
    public GameObject? Ball2;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Ball1, GameObject Ball2, AudioClip? Sound) : IBehaviourSettings<BallInter2First>
    {
        public void ApplyTo(BallInter2First b) => (b.Ball1, b.Ball2, b.Sound) = (Ball1, Ball2, Sound);
    }

    protected override void OnStruck(GameObject striker)
    {
        PlaySE(Sound);
        Tag(Ball1);
        Tag(Ball2);
        Release(Ball1);
        Release(Ball2);
        RelativeForce(Ball1, Impulse, impulse: true);
        Untag(striker);
        CameraTo(Ball2);
    }
}

/// <summary>"BallInter2", second pass, struck once: play se; tag Ball; release Ball; impulse (-0.000001, 0, 0) on Ball; untag; camera Ball.</summary>
public sealed class BallInter2Second : BallContraption
{
    protected override void OnStruck(GameObject striker)
    {
        PlaySE(Sound);
        Tag(Ball);
        Release(Ball);
        RelativeForce(Ball, BallInter2First.Impulse, impulse: true);
        Untag(striker);
        CameraTo(Ball);
    }
}

/// <summary>
/// "BallInter2_Ball": on contact with any body not named "floor" or "Ball", it loses its velocity (not its spin).
/// Stopped so, it is frozen a little later: its kept spin would otherwise roll it on slowly, and over a long
/// course into the lane of the crossing's other pass.
/// </summary>
public sealed class BallInter2Ball : Behaviour
{
    public const string OtherBallName = "Ball";
    /// <summary>Long enough to see the spin it kept, short enough that it rolls on no more than a few tenths.</summary>
    public const float SettleSeconds = 1f;
    public float FreezeSeconds = SettleSeconds;
    public bool IsStopped;

    public override void OnCollisionEnter(Collision collision)
    {
        var name = collision.gameObject.name;
        if (name == SceneNames.Floor || name == OtherBallName) return;
        var rb = GetComponent<Rigidbody>();
        if (rb == null || rb.isKinematic) return;
        rb.velocity = Vector3.Zero;
        if (IsStopped) return;
        IsStopped = true;
        Invoke(nameof(FreezeNow), FreezeSeconds);
    }

    public void FreezeNow() => GetComponent<Rigidbody>()?.Freeze();
}
