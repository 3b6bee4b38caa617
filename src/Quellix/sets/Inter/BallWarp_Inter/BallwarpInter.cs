using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>
/// "BallWarp_Inter", first pass, struck once: release Ball1; impulse (0.375, 0, 0) on Ball1; after 1 s
/// <see cref="Ball1Remove"/>; after 0.3 s <see cref="Ball2Jump"/>; untag; camera Ball1; play se.
/// </summary>
public sealed class BallwarpInterBottom : Contraption
{
    public static readonly Vector3 Ball1Impulse = new(0.375f, 0, 0);
    public static readonly Vector3 Ball2Impulse = new(0.5f, 2f, 0);
    public const float RemoveSeconds = 1f;
    public const float JumpSeconds = 0.3f;
    public const float ColliderSeconds = 0.2f;

    public GameObject? Ball1;
    public GameObject? Ball2;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Ball1, GameObject Ball2, AudioClip? Sound) : IBehaviourSettings<BallwarpInterBottom>
    {
        public void ApplyTo(BallwarpInterBottom b) => (b.Ball1, b.Ball2, b.Sound) = (Ball1, Ball2, Sound);
    }

    protected override void OnStruck(GameObject striker)
    {
        Release(Ball1);
        RelativeForce(Ball1, Ball1Impulse, impulse: true);
        After(RemoveSeconds, nameof(Ball1Remove));
        After(JumpSeconds, nameof(Ball2Jump));
        Untag(striker);
        CameraTo(Ball1);
        PlaySE(Sound);
    }

    public void Ball1Remove() => Destroy(Ball1);

    /// <summary>Camera Ball2; tag Ball2; release Ball2; impulse (0.5, 2, 0) on Ball2; after 0.2 s <see cref="Ball2ColliderAdd"/>.</summary>
    public void Ball2Jump()
    {
        CameraTo(Ball2);
        Tag(Ball2);
        Release(Ball2);
        RelativeForce(Ball2, Ball2Impulse, impulse: true);
        After(ColliderSeconds, nameof(Ball2ColliderAdd));
    }

    /// <summary>Switch on Ball2's sphere collider and set its mass to 0.</summary>
    public void Ball2ColliderAdd()
    {
        var collider = Ball2?.GetComponent<SphereCollider>();
        if (collider != null) collider.enabled = true;
        MassZero(Ball2);
    }
}

/// <summary>
/// "BallWarp_Inter", second pass, struck once: reset Ball's local rotation to the identity; impulse (1, 0, 0) on
/// Ball; tag Ball; untag; play se; camera Ball; mass 0 on Ball.
/// </summary>
public sealed class BallwarpInterTop : BallContraption
{
    public static readonly Vector3 Impulse = new(1f, 0, 0);

    protected override void OnStruck(GameObject striker)
    {
        if (Ball != null) SquareAndPush(Ball, Impulse);
        Tag(Ball);
        Untag(striker);
        PlaySE(Sound);
        CameraTo(Ball);
        MassZero(Ball);
    }
}

/// <summary>
/// The exit's first domino, held leaning on a latch: a weightless ball cannot push it over, so the touch that
/// hands it the chain also lets it go, and it falls on the row by its own weight.
/// </summary>
public sealed class LatchedDomino : Behaviour, IStrikeReceiver
{
    public void Attack() => GetComponent<Rigidbody>()?.Release();
}
