/*
 * Spins a flag up to speed while its four folded panels open. OnStruck passes the striker and the
 * flag to the base class, and GoalStart sets IsRotation, begins the finale and queues the panel
 * tweens. Update does nothing until IsRotation is set, then turns Goal about the world's vertical
 * axis.
 */
using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Tweening;

namespace Quellix;

/// <summary>"Rotation flag": the four folded panels swing open one after another while the whole flag spins up.</summary>
public sealed class Goal4 : SnowGoal
{
    /// <summary>Top rate of the spin, degrees per second.</summary>
    public const int MaxSpeed = 450;
    /// <summary>What the rate grows by each frame, degrees per second.</summary>
    public const int SpeedStep = 5;

    public GameObject? Goal;
    public bool IsRotation;
    public int Speed;
    public GameObject? Panel1;
    public GameObject? Panel2;
    public GameObject? Panel3;
    public GameObject? Panel4;

    public sealed record Settings(GameObject Goal, GameObject Panel1, GameObject Panel2, GameObject Panel3, GameObject Panel4) : IBehaviourSettings<Goal4>
    {
        public void ApplyTo(Goal4 b) => (b.Goal, b.Panel1, b.Panel2, b.Panel3, b.Panel4) = (Goal, Panel1, Panel2, Panel3, Panel4);
    }

    protected override void OnStruck(GameObject striker)
    {
        StrikeThenStart(striker, Goal);
    }

    public void GoalStart()
    {
        PlayIfShadowOn(ParticlesSnow);
        IsRotation = true;
        BeginFinale();
        Jingle();
        // Start delays and shrinking times stagger the ends as well, at 2.5, 2.8, 3.1 and 3.4 s.
        // Each tween clears the axis its hinge was folded about.
        Tween.RotateTo(Panel4, new TweenArgs { Z = 0, Local = true, Time = 2.5f, Ease = Ease.Linear });
        Tween.RotateTo(Panel3, new TweenArgs { X = 0, Local = true, Time = 2.3f, Delay = 0.5f, Ease = Ease.Linear });
        Tween.RotateTo(Panel2, new TweenArgs { Z = 0, Local = true, Time = 2.1f, Delay = 1f, Ease = Ease.Linear });
        Tween.RotateTo(Panel1, new TweenArgs { X = 0, Local = true, Time = 1.9f, Delay = 1.5f, Ease = Ease.Linear });
    }

    public override void Update()
    {
        if (!IsRotation) return;
        // Clamped before use, since the step below can leave 455 here. From 0, 90 updates reach
        // 450, so the ramp counts frames, not seconds.
        if (Speed > MaxSpeed) Speed = MaxSpeed;
        Goal?.transform.Rotate(new System.Numerics.Vector3(0, Speed * world.time.deltaTime, 0), world: true);
        Speed += SpeedStep;
    }
}
