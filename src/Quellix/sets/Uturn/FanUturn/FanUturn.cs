using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Tweening;

namespace Quellix;

/// <summary>
/// "FanUturn", struck once: tag Body; untag; camera Body; play se; play se2; after 0.1 s <see cref="StartDelay"/>:
/// play the preset tween of Fan, then three rotate-to tweens on Body, with s = +1 if its own object is named
/// "TriggerR", else -1: to (0, 20 s, 180) over 0.3 s, ease-out-cubic; to (0, 0, 0) over 0.2 s after 0.3 s,
/// linear; to (0, -20 s, -90) over 0.3 s after 0.5 s, linear.
/// </summary>
public sealed class FanUturn : Contraption
{
    public const string RightTriggerName = "TriggerR";
    public const float StartDelaySeconds = 0.1f;
    public const float YawDeg = 20f;

    public GameObject? Fan;
    // The table's name for the fan's body; it hides the protected word Body(...), which this member does not use.
    public new GameObject? Body;
    public AudioClip? Sound;
    public AudioClip? Sound2;

    public sealed record Settings(GameObject Fan, GameObject Body, AudioClip? Sound, AudioClip? Sound2) : IBehaviourSettings<FanUturn>
    {
        public void ApplyTo(FanUturn b) => (b.Fan, b.Body, b.Sound, b.Sound2) = (Fan, Body, Sound, Sound2);
    }

    public float SideSign() => gameObject.name == RightTriggerName ? 1f : -1f;

    /// <summary>The three turns in the order they play: target Euler angles, time, delay and ease.</summary>
    public IReadOnlyList<(Vector3 to, float time, float delay, Ease ease)> Turns()
    {
        float s = SideSign();
        return
        [
            (new Vector3(0, YawDeg * s, 180), 0.3f, 0f, Ease.EaseOutCubic),
            (Vector3.Zero, 0.2f, 0.3f, Ease.Linear),
            (new Vector3(0, -YawDeg * s, -90), 0.3f, 0.5f, Ease.Linear),
        ];
    }

    protected override void OnStruck(GameObject striker)
    {
        TakeOver(Body, striker, Body, Sound, Sound2);
        After(StartDelaySeconds, nameof(StartDelay));
    }

    public void StartDelay()
    {
        Tween.PlayPreset(Fan);
        foreach (var (to, time, delay, ease) in Turns())
            Tween.RotateTo(Body, new TweenArgs { Xyz = to, Local = true, Time = time, Delay = delay, Ease = ease });
    }
}

/// <summary>
/// "FanBody": the first body to enter its volume (any tag) lets its own body go, and its collider stops being a
/// volume and turns solid. When that body is the fan its sender waits for, the chain passes to the balloon.
/// </summary>
public sealed class FanBody : Behaviour
{
    public bool IsTrigger;

    public override void OnTriggerEnter(TriggerContact other)
    {
        if (IsTrigger) return;
        IsTrigger = true;
        // The fan that brushes it hands the chain on: the balloon is the set's exit.
        var sender = GetComponent<CameraTargetSender>();
        for (var o = other.gameObject; sender != null && o != null && !sender.HandOver(o); o = o.transform.parent?.gameObject) { }
        var rb = GetComponent<Rigidbody>();
        if (rb != null)
        {
            // Held afloat without gravity (two kinematic bodies never meet in a volume), so letting go gives it back.
            rb.Release();
            rb.useGravity = true;
        }
        foreach (var c in gameObject.components.OfType<Collider>()) c.isTrigger = false;
    }
}
