/*
 * Opens a chest lid and sets five flags swaying. The strike goes to the inherited StrikeThenStart;
 * GoalStart then begins the finale and schedules PlayGoalLogo, which starts the lid and flag
 * tweens together. Snow follows 2.5 s later, while the 3.5 s lid swing is still finishing.
 */
using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Tweening;

namespace Quellix;

/// <summary>"Treasure chest": the lid swings open and the five flags inside wobble, each starting after its own random pause.</summary>
public sealed class Goal9 : SnowGoal
{
    /// <summary>Longest pause before a flag starts wobbling, so no two wobble in step.</summary>
    public const float MaxFlagDelay = 0.4f;

    public GameObject? TreasureChestUp;
    public GameObject? TreasureChest;
    public GameObject? Flag1;
    public GameObject? Flag2;
    public GameObject? Flag3;
    public GameObject? Flag4;
    public GameObject? Flag5;
    public AudioClip? SeTreasure;

    public sealed record Settings(GameObject TreasureChest, GameObject TreasureChestUp, GameObject Flag1, GameObject Flag2, GameObject Flag3, GameObject Flag4, GameObject Flag5, AudioClip? SeTreasure) : IBehaviourSettings<Goal9>
    {
        public void ApplyTo(Goal9 b) => (b.TreasureChest, b.TreasureChestUp, b.Flag1, b.Flag2, b.Flag3, b.Flag4, b.Flag5, b.SeTreasure) = (TreasureChest, TreasureChestUp, Flag1, Flag2, Flag3, Flag4, Flag5, SeTreasure);
    }

    protected override void OnStruck(GameObject striker)
    {
        StrikeThenStart(striker, TreasureChest);
    }

    public void GoalStart()
    {
        BeginFinale();
        PlaySE(SeTreasure);
        After(0f, nameof(PlayGoalLogo));
    }

    public void PlayGoalLogo()
    {
        Jingle();
        // The panel reaches from its hinge toward -x, at 180 degrees about z; turning by -135
        // carries it through upright to 45, leaning back beyond the hinge.
        Tween.RotateTo(TreasureChestUp, new TweenArgs { Z = -135, Local = true, Time = 3.5f, Ease = Ease.EaseInOutExpo });
        After(2.5f, nameof(ParticlesStart));
        foreach (var flag in new[] { Flag1, Flag2, Flag3, Flag4, Flag5 })
        {
            // NextSingle stays below 1, so a draw of 0.25 waits 0.1 s and none reaches 0.4 s.
            // PingPong swings each flag 0.5 out and back.
            Tween.MoveAdd(flag, new TweenArgs
            {
                Z = 0.5f, Local = true, Time = 0.5f, Delay = world.Random.NextSingle() * MaxFlagDelay,
                Ease = Ease.EaseOutElastic, Loop = LoopType.PingPong,
            });
        }
    }

    /// <summary>
    /// ParticlesSnow is inherited and not filled by Settings.
    /// </summary>
    public void ParticlesStart() => PlayIfShadowOn(ParticlesSnow);
}
