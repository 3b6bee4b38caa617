using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Tweening;

namespace Quellix;

/// <summary>
/// "DiceRolling", struck once: release Dice; tag Dice; untag; camera Dice; play se; rotate-to point world
/// z = -45 over 1.4 s; destroy Rope.
/// </summary>
public sealed class DiceRolling : Contraption
{
    public const float TipZ = -45f;
    public const float TipSeconds = 1.4f;

    public GameObject? Dice;
    public GameObject? Point;
    public GameObject? Rope;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Dice, GameObject Point, GameObject Rope, AudioClip? Sound) : IBehaviourSettings<DiceRolling>
    {
        public void ApplyTo(DiceRolling b) => (b.Dice, b.Point, b.Rope, b.Sound) = (Dice, Point, Rope, Sound);
    }

    protected override void OnStruck(GameObject striker)
    {
        Release(Dice);
        TakeOver(Dice, striker, Dice, Sound);
        Tween.RotateTo(Point, new TweenArgs { Z = TipZ, Time = TipSeconds });
        if (Rope != null) world.Destroy(Rope);
    }
}
