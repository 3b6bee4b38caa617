using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>"BallWheelCrank", struck once: release Ball; tag Ball; untag; camera Ball; play se.</summary>
public sealed class BallWheelCrank : BallContraption
{
    protected override void OnStruck(GameObject striker)
    {
        Release(Ball);
        TakeOver(Ball, striker, Ball, Sound);
    }
}

/// <summary>"BallWheelCrank2", struck once: hide its own object; release Wheel; tag Wheel; untag; camera Wheel; play se.</summary>
public sealed class BallWheelCrank2 : Contraption
{
    public GameObject? Wheel;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Wheel, AudioClip? Sound) : IBehaviourSettings<BallWheelCrank2>
    {
        public void ApplyTo(BallWheelCrank2 b) => (b.Wheel, b.Sound) = (Wheel, Sound);
    }

    protected override void OnStruck(GameObject striker)
    {
        Hide(gameObject);
        Release(Wheel);
        TakeOver(Wheel, striker, Wheel, Sound);
    }
}
