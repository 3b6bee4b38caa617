using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Tweening;

namespace Quellix;

/// <summary>
/// "JumpBall2", struck once: rotate-to Bar world z = -17.68 over 0.3 s, ease-in-quad, then CompleteHandler:
/// play se2; tag Ball; untag; camera Ball; play se.
/// </summary>
public sealed class JumpBall2 : Contraption
{
    public const float FlipZ = -17.68f;
    public const float FlipSeconds = 0.3f;

    public GameObject? Ball;
    public GameObject? Bar;
    public AudioClip? Sound;
    public AudioClip? Sound2;
    private GameObject? _striker;

    public sealed record Settings(GameObject Ball, GameObject Bar, AudioClip? Sound, AudioClip? SecondSound) : IBehaviourSettings<JumpBall2>
    {
        public void ApplyTo(JumpBall2 b) => (b.Ball, b.Bar, b.Sound, b.Sound2) = (Ball, Bar, Sound, SecondSound);
    }

    protected override void OnStruck(GameObject striker)
    {
        _striker = striker;
        // The ball has lain still on the bar since the start: wake it so the bar's turn reaches it.
        Body(Ball)?.WakeUp();
        Tween.RotateTo(Bar, new TweenArgs
        {
            Z = FlipZ, Time = FlipSeconds, Ease = Ease.EaseInQuad,
            OnComplete = nameof(CompleteHandler), OnCompleteTarget = gameObject,
        });
    }

    public void CompleteHandler()
    {
        PlaySE(Sound2);
        TakeOver(Ball, _striker, Ball, Sound);
    }
}

/// <summary>
/// On a springboard, each contact of a live body: stop it; reset its local rotation; impulse (0.325, 4.25, 0) on
/// it; play se.
/// </summary>
public sealed class JumpBall2Jump : Behaviour
{
    public static readonly Vector3 Kick = new(0.325f, 4.25f, 0);
    public AudioClip? Sound;

    public override void OnCollisionEnter(Collision collision)
    {
        var other = collision.gameObject;
        if (!other.CompareTag(Tags.Live)) return;
        var rb = other.GetComponent<Rigidbody>();
        rb?.Stop();
        other.transform.localRotation = Quaternion.Identity;
        // The body takes the new rotation at the next step: give the kick along the axes it is turned to now.
        rb?.AddForce(Vector3.Transform(Kick, other.transform.rotation), Engine.Physics.ForceMode.Impulse);
        SoundManager.Find(world)?.PlaySE(Sound);
    }
}

/// <summary>On the last catcher, each contact of a live body: mass 0 on it.</summary>
public sealed class JumpBallEnd : Behaviour
{
    public override void OnCollisionEnter(Collision collision)
    {
        if (collision.gameObject.CompareTag(Tags.Live)) collision.gameObject.GetComponent<Rigidbody>()?.SetMassZero();
    }
}
