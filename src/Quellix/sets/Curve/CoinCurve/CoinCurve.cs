using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>"CoinCurve", struck once: release Coin; tag Coin; untag; camera Coin; play se.</summary>
public sealed class CoinCurve : Contraption
{
    public GameObject? Coin;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Coin, AudioClip? Sound) : IBehaviourSettings<CoinCurve>
    {
        public void ApplyTo(CoinCurve b) => (b.Coin, b.Sound) = (Coin, Sound);
    }

    protected override void OnStruck(GameObject striker)
    {
        Release(Coin);
        TakeOver(Coin, striker, Coin, Sound);
    }
}
