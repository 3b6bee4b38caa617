using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Tweening;

namespace Quellix;

/// <summary>"Rotating elevator": half a second after the start the tower spins through several turns; its arm, live from the template on, sweeps the first domino over.</summary>
public sealed class ScrewStart : Behaviour, IStartTrigger
{
    public AudioClip? Sound;
    public AudioClip? Sound2;

    public sealed record Settings(AudioClip? Motor, AudioClip? Ring) : IBehaviourSettings<ScrewStart>
    {
        public void ApplyTo(ScrewStart b) => (b.Sound, b.Sound2) = (Motor, Ring);
    }

    public void StartContraption() => Invoke(nameof(HammerMove), 0.5f);

    public void HammerMove()
    {
        var sound = SoundManager.Find(world);
        sound?.PlaySE(Sound);
        sound?.PlaySE(Sound2);
        Tween.RotateTo(gameObject, new TweenArgs
        {
            Y = 2400, Local = true, Time = 6.4f, Ease = Ease.Linear,
            OnComplete = "RotateEnd", OnCompleteTarget = gameObject,
        });
    }
}
