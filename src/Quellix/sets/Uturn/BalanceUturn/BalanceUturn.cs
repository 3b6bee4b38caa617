using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Tweening;

namespace Quellix;

/// <summary>"BalanceUturn", struck once: hide Stopper; tag Ball1; untag; camera Ball1; play se.</summary>
public sealed class BalanceUturn : Contraption
{
    public GameObject? Ball1;
    public GameObject? Stopper;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Ball1, GameObject Stopper, AudioClip? Sound) : IBehaviourSettings<BalanceUturn>
    {
        public void ApplyTo(BalanceUturn b) => (b.Ball1, b.Stopper, b.Sound) = (Ball1, Stopper, Sound);
    }

    protected override void OnStruck(GameObject striker)
    {
        Hide(Stopper);
        // Resting against the gate it has gone to sleep; it must notice the gate is gone.
        Body(Ball1)?.WakeUp();
        TakeOver(Ball1, striker, Ball1, Sound);
    }
}

/// <summary>
/// "BalanceUturn", each time a live body enters its volume: with l = its own object is named "Trigger_L", rotate-to
/// Bar x = -15 if l, else 15; move-to Buckets1 y = 7.9 and Buckets2 y = 10.6, all over 0.4 s, ease-out-cubic;
/// camera Ball2. The chain's tag stays where it is.
/// </summary>
public sealed class BalanceUturn2 : Contraption
{
    public const string LeftTriggerName = "Trigger_L";
    public const float TiltX = 15f;
    public const float Buckets1Y = 7.9f, Buckets2Y = 10.6f;
    public const float TipSeconds = 0.4f;

    public GameObject? Ball2;
    public GameObject? Bar;
    public GameObject? Buckets1;
    public GameObject? Buckets2;

    public sealed record Settings(GameObject Ball2, GameObject Bar, GameObject Buckets1, GameObject Buckets2) : IBehaviourSettings<BalanceUturn2>
    {
        public void ApplyTo(BalanceUturn2 b) => (b.Ball2, b.Bar, b.Buckets1, b.Buckets2) = (Ball2, Bar, Buckets1, Buckets2);
    }

    protected override bool Latched => false;
    protected override bool ByTrigger => true;

    public float TiltTarget() => gameObject.name == LeftTriggerName ? -TiltX : TiltX;

    protected override void OnStruck(GameObject striker)
    {
        Tween.RotateTo(Bar, new TweenArgs { X = TiltTarget(), Local = true, Time = TipSeconds, Ease = Ease.EaseOutCubic });
        Tween.MoveTo(Buckets1, new TweenArgs { Y = Buckets1Y, Local = true, Time = TipSeconds, Ease = Ease.EaseOutCubic });
        Tween.MoveTo(Buckets2, new TweenArgs { Y = Buckets2Y, Local = true, Time = TipSeconds, Ease = Ease.EaseOutCubic });
        CameraTo(Ball2);
    }
}

/// <summary>
/// On the rising pan: its ball is held in its seat while the pan moves (the quick rise would toss a loose ball).
/// Once the pan has risen all the way the ball is let go, the pan tips towards the run home and pours it out, and
/// that ball takes the chain from the ball that landed in the other pan; the two never touch.
/// </summary>
public sealed class PanPour : Behaviour
{
    public GameObject? Ball;
    public GameObject? Giver;
    /// <summary>Where the ball sits, in the pan's own frame.</summary>
    public Vector3 Seat;
    public float RaisedY, PourDeg, PourSeconds;
    public AudioClip? Sound;
    public bool Poured;

    public sealed record Settings(GameObject Ball, GameObject Giver, Vector3 Seat, float RaisedY, float PourDeg, float PourSeconds, AudioClip? Sound)
        : IBehaviourSettings<PanPour>
    {
        public void ApplyTo(PanPour b) => (b.Ball, b.Giver, b.Seat, b.RaisedY, b.PourDeg, b.PourSeconds, b.Sound) = (Ball, Giver, Seat, RaisedY, PourDeg, PourSeconds, Sound);
    }

    public override void Update()
    {
        if (Poured || Ball == null) return;
        Ball.transform.position = transform.TransformPoint(Seat);
        if (transform.localPosition.Y < RaisedY - RaisedSlack) return;
        Poured = true;
        Ball.GetComponent<Rigidbody>()?.Release();
        Tween.RotateTo(gameObject, new TweenArgs { Z = PourDeg, Local = true, Time = PourSeconds, Ease = Ease.EaseInOutQuad });
        if (Giver != null) Ball.GetComponent<CameraTargetSender>()?.HandOver(Giver);
        SoundManager.Find(world)?.PlaySE(Sound);
    }

    private const float RaisedSlack = 0.01f;
}
