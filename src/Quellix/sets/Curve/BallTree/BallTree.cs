using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Tweening;

namespace Quellix;

/// <summary>
/// "BallTree", struck once: rotate-to Stopper y = 135 if its own object is named "Trigger_L", else -45, over
/// 3 s; release Ball; tag Ball; untag; camera Ball; play se.
/// </summary>
public sealed class BallTree : Contraption
{
    public const string LeftTriggerName = "Trigger_L";
    public const float LeftStopperYaw = 135f, OtherStopperYaw = -45f;
    public const float StopperTurnSeconds = 3f;

    public GameObject? Stopper;
    public GameObject? Ball;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Stopper, GameObject Ball, AudioClip? Sound) : IBehaviourSettings<BallTree>
    {
        public void ApplyTo(BallTree b) => (b.Stopper, b.Ball, b.Sound) = (Stopper, Ball, Sound);
    }

    /// <summary>The yaw the stopper turns to, read from the name of the behaviour's own object.</summary>
    public float StopperTargetYaw => gameObject.name == LeftTriggerName ? LeftStopperYaw : OtherStopperYaw;

    protected override void OnStruck(GameObject striker)
    {
        Tween.RotateTo(Stopper, new TweenArgs { Y = StopperTargetYaw, Local = true, Time = StopperTurnSeconds });
        Release(Ball);
        TakeOver(Ball, striker, Ball, Sound);
    }
}
