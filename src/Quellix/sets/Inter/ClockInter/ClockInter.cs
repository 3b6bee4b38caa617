using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Tweening;

namespace Quellix;

/// <summary>
/// "ClockInter", first pass, struck once: tag Domino; untag; camera Domino; play seStart; play se; after 1.5 s,
/// <see cref="DominoFall"/>.
/// </summary>
public sealed class ClockInterBottom : Contraption
{
    public const float FallDelaySeconds = 1.5f;
    public static readonly Vector3 FallTorque = new(0, 0, -10);
    public const float PinTurnDeg = 180f;
    public const float PinTurnSeconds = 3f;
    public const string RotateEndMessage = "RotateEnd";

    public AudioClip? SeStart;
    public AudioClip? Sound;
    public GameObject? Pin;
    public GameObject? Domino;

    public sealed record Settings(GameObject Domino, GameObject Pin, AudioClip? StartSound, AudioClip? Sound) : IBehaviourSettings<ClockInterBottom>
    {
        public void ApplyTo(ClockInterBottom b) => (b.Domino, b.Pin, b.SeStart, b.Sound) = (Domino, Pin, StartSound, Sound);
    }

    protected override void OnStruck(GameObject striker)
    {
        TakeOver(Domino, striker, Domino, SeStart, Sound);
        After(FallDelaySeconds, nameof(DominoFall));
    }

    /// <summary>Torque (0, 0, -10) on Domino; the pin turns to y = 180 over 3 s, announcing "RotateEnd" here when done.</summary>
    public void DominoFall()
    {
        Body(Domino)?.WakeUp();
        RelativeTorque(Domino, FallTorque);
        Tween.RotateTo(Pin, new TweenArgs { Y = PinTurnDeg, Local = true, Time = PinTurnSeconds, Ease = Ease.Linear, OnComplete = RotateEndMessage, OnCompleteTarget = gameObject });
    }
}

/// <summary>"ClockInter", second pass, struck once: release Ball; tag Ball; untag; camera Ball; play se.</summary>
public sealed class ClockInterTop : BallContraption
{
    protected override void OnStruck(GameObject striker)
    {
        Release(Ball);
        TakeOver(Ball, striker, Ball, Sound);
    }
}
