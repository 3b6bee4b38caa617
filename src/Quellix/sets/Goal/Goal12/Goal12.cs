using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>"Football": the big ball is let go with a hop and bounces on its stand; snow and jingle follow the shadow setting.</summary>
public sealed class Goal12 : GoalFinale
{
    public GameObject? ParticlesSnow;
    public GameObject? Ball;
    public AudioClip? Sound;

    public static readonly Vector3 HopImpulse = new(0, 0.00001f, 0);

    public sealed record Settings(GameObject Ball, GameObject Snow, AudioClip? Sound) : IBehaviourSettings<Goal12>
    {
        public void ApplyTo(Goal12 b) => (b.Ball, b.ParticlesSnow, b.Sound) = (Ball, Snow, Sound);
    }

    protected override void WaitInPlace() => Freeze(Ball);

    protected override void OnStruck(GameObject striker)
    {
        PlaySE(Sound);
        // Nothing takes the chain over: the course ends here.
        Untag(striker);
        CameraTo(Ball);
        BeginFinale();
        Release(Ball);
        WorldForce(Ball, HopImpulse, impulse: true);
        After(0.6f, nameof(GoalStart1));
    }

    public void GoalStart1() => After(1.2f, nameof(GoalStart2));

    /// <summary>Like the egg, the jingle goes with the snow: neither plays with the shadow setting off.</summary>
    public void GoalStart2()
    {
        if (!ShadowOn) return;
        Play(ParticlesSnow);
        Jingle();
    }
}
