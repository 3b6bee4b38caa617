using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Tweening;

namespace Quellix;

/// <summary>
/// "CandyStraight", struck once (Candy frozen before the first frame): release Candy; move-to Candy x = -1.6
/// over 0.1 s; rotate-to Candy z = -8 over 0.1 s; tag Candy; untag; camera Candy; play se.
/// </summary>
public sealed class CandyStraight : Contraption
{
    public const float MoveToX = -1.6f;
    public const float RotateToZ = -8f;
    public const float TweenSeconds = 0.1f;

    public GameObject? Candy;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Candy, AudioClip? Sound) : IBehaviourSettings<CandyStraight>
    {
        public void ApplyTo(CandyStraight b) => (b.Candy, b.Sound) = (Candy, Sound);
    }

    protected override void WaitInPlace() => Freeze(Candy);

    protected override void OnStruck(GameObject striker)
    {
        Release(Candy);
        Tween.MoveTo(Candy, new TweenArgs { X = MoveToX, Local = true, Time = TweenSeconds });
        Tween.RotateTo(Candy, new TweenArgs { Z = RotateToZ, Local = true, Time = TweenSeconds });
        TakeOver(Candy, striker, Candy, Sound);
    }
}
