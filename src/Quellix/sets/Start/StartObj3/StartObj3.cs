using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Tweening;

namespace Quellix;

/// <summary>
/// "Clock": a second after the start the pin sweeps a quarter turn; when it arrives the domino gets a twist and
/// falls into the row behind it. Nothing is tagged here: the domino is live from the template on.
/// </summary>
public sealed class StartObj3 : Behaviour, IStartTrigger
{
    public AudioClip? Sound;
    public AudioClip? Sound2;
    public GameObject? Pin;
    public GameObject? Domino;

    public sealed record Settings(GameObject Pin, GameObject Domino, AudioClip? Sound, AudioClip? Bell) : IBehaviourSettings<StartObj3>
    {
        public void ApplyTo(StartObj3 b) => (b.Pin, b.Domino, b.Sound, b.Sound2) = (Pin, Domino, Sound, Bell);
    }

    public void StartContraption() => Invoke(nameof(HammerMove), 1f);

    public void HammerMove()
    {
        SoundManager.Find(world)?.PlaySE(Sound);
        Tween.RotateTo(Pin, new TweenArgs
        {
            Y = 90, Local = true, Time = 3f, Ease = Ease.Linear,
            OnComplete = nameof(RotateEnd), OnCompleteTarget = gameObject,
        });
    }

    public void RotateEnd()
    {
        SoundManager.Find(world)?.PlaySE(Sound2);
        Domino?.GetComponent<Rigidbody>()?.AddRelativeTorque(new Vector3(0, 0, -10));
    }
}
