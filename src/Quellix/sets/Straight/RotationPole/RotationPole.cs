using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Tweening;

namespace Quellix;

/// <summary>"RotationPole", struck once: rotate-add Pole z = -185 over 4 s, ease-in-quad; tag Ball; untag; camera Ball; play se.</summary>
public sealed class RotationPole : Contraption
{
    public const float TurnZ = -185f;
    public const float TurnSeconds = 4f;

    public GameObject? Ball;
    public GameObject? Pole;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Ball, GameObject Pole, AudioClip? Sound) : IBehaviourSettings<RotationPole>
    {
        public void ApplyTo(RotationPole b) => (b.Ball, b.Pole, b.Sound) = (Ball, Pole, Sound);
    }

    protected override void OnStruck(GameObject striker)
    {
        // The ball may have fallen asleep in the tube while it waited: wake it rather than count on the turn to.
        Body(Ball)?.WakeUp();
        Tween.RotateAdd(Pole, new TweenArgs { Z = TurnZ, Time = TurnSeconds, Ease = Ease.EaseInQuad });
        TakeOver(Ball, striker, Ball, Sound);
    }
}

/// <summary>At the end of the run: a live body entering the volume releases Buckets.</summary>
public sealed class RotationPoleEndBuckets : Behaviour
{
    public GameObject? Buckets;

    public sealed record Settings(GameObject Buckets) : IBehaviourSettings<RotationPoleEndBuckets>
    {
        public void ApplyTo(RotationPoleEndBuckets b) => b.Buckets = Buckets;
    }

    public override void OnTriggerEnter(TriggerContact other)
    {
        if (other.gameObject.CompareTag(Tags.Live)) Buckets?.GetComponent<Rigidbody>()?.Release();
    }
}
