using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Tweening;

namespace Quellix;

/// <summary>
/// "Screw", struck once: move-to Buckets y = 48 over 4.5 s, linear, then CompleteHandler; tag Ball; untag;
/// camera Ball; play se; play se2. CompleteHandler: rotate-to Buckets x = -95 over 3 s, linear.
/// </summary>
public sealed class Screw : Contraption
{
    public const float LiftToY = 48f, LiftSeconds = 4.5f;
    public const float TipToX = -95f, TipSeconds = 3f;

    public GameObject? Ball;
    public GameObject? Buckets;
    public AudioClip? Sound;
    public AudioClip? Sound2;

    public sealed record Settings(GameObject Ball, GameObject Buckets, AudioClip? Sound, AudioClip? SecondSound) : IBehaviourSettings<Screw>
    {
        public void ApplyTo(Screw b) => (b.Ball, b.Buckets, b.Sound, b.Sound2) = (Ball, Buckets, Sound, SecondSound);
    }

    protected override void OnStruck(GameObject striker)
    {
        // The ball may have fallen asleep in the bucket while it waited: wake it rather than count on the lift to.
        Body(Ball)?.WakeUp();
        Tween.MoveTo(Buckets, new TweenArgs
        {
            Y = LiftToY, Local = true, Time = LiftSeconds, Ease = Ease.Linear,
            OnComplete = nameof(CompleteHandler), OnCompleteTarget = gameObject,
        });
        TakeOver(Ball, striker, Ball, Sound, Sound2);
    }

    public void CompleteHandler()
    {
        Body(Ball)?.WakeUp();
        Tween.RotateTo(Buckets, new TweenArgs { X = TipToX, Local = true, Time = TipSeconds, Ease = Ease.Linear });
    }
}
