using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Tweening;

namespace Quellix;

/// <summary>"Signpole": a flag drops onto the pole from high above, then the striped pole spins up.</summary>
public sealed class Goal10 : SnowGoal
{
    /// <summary>Top rate of the spin, degrees per second.</summary>
    public const int MaxSpeed = 360;
    /// <summary>What the rate grows by each frame, degrees per second.</summary>
    public const int SpeedStep = 30;

    public bool IsRotation;
    public int Speed;
    public GameObject? Flag;
    public GameObject? Signpole;

    public sealed record Settings(GameObject Signpole, GameObject Flag) : IBehaviourSettings<Goal10>
    {
        public void ApplyTo(Goal10 b) => (b.Signpole, b.Flag) = (Signpole, Flag);
    }

    protected override void OnStruck(GameObject striker)
    {
        StrikeThenStart(striker, Signpole);
    }

    public void GoalStart()
    {
        BeginFinale();
        After(0f, nameof(PlayGoalLogo));
    }

    public void PlayGoalLogo()
    {
        Jingle();
        Show(Flag);
        Tween.MoveFrom(Flag, new TweenArgs
        {
            Y = 50, Local = true, Time = 0.75f, Ease = Ease.EaseInExpo,
            OnComplete = nameof(RotateStart), OnCompleteTarget = gameObject,
        });
    }

    public void RotateStart()
    {
        IsRotation = true;
        After(2.5f, nameof(ParticlesStart));
    }

    public void ParticlesStart() => PlayIfShadowOn(ParticlesSnow);

    public override void Update()
    {
        if (!IsRotation) return;
        if (Speed > MaxSpeed) Speed = MaxSpeed;
        Signpole?.transform.Rotate(new System.Numerics.Vector3(0, Speed * world.time.deltaTime, 0), world: true);
        Speed += SpeedStep;
    }
}
