using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>"Egg": the shell halves fall apart and the chick's flag inside turns; snow and jingle follow the shadow setting.</summary>
public sealed class Goal5 : GoalFinale
{
    public GameObject? Flag;
    public GameObject? ParticlesSnow;
    public GameObject? Egg1;
    public GameObject? Egg2;
    public AudioClip? Sound;
    public AudioClip? Sound2;

    public sealed record Settings(GameObject Flag, GameObject Egg1, GameObject Egg2, GameObject Snow, AudioClip? Sound, AudioClip? OpenSound)
        : IBehaviourSettings<Goal5>
    {
        public void ApplyTo(Goal5 b) => (b.Flag, b.Egg1, b.Egg2, b.ParticlesSnow, b.Sound, b.Sound2) = (Flag, Egg1, Egg2, Snow, Sound, OpenSound);
    }

    protected override void OnStruck(GameObject striker)
    {
        PlaySE(Sound);
        TakeOver(Flag, striker, Flag);
        BeginFinale();
        After(0.6f, nameof(GoalStart1));
    }

    public void GoalStart1()
    {
        PlaySE(Sound2);
        Release(Egg1);
        Release(Egg2);
        After(1.2f, nameof(GoalStart2));
    }

    /// <summary>Unlike most goals, the jingle goes with the snow: neither plays with the shadow setting off.</summary>
    public void GoalStart2()
    {
        if (!ShadowOn) return;
        Play(ParticlesSnow);
        Jingle();
    }
}
