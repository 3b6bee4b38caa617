using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Tweening;

namespace Quellix;

/// <summary>"AcornStart": the tree shakes back and forth, and two seconds on its acorn drops and becomes the live object.</summary>
public sealed class WoodStart : StartBehaviour
{
    public GameObject? Acorn;
    public AudioClip? Sound;

    /// <summary>The shake: each step a short turn of the tree to this yaw, starting at this delay.</summary>
    public static readonly (float Yaw, float Delay)[] Shake = [(-10, 0.4f), (-15, 0.6f), (-10, 0.8f), (-15, 1.0f)];
    public const float ShakeStepSeconds = 0.2f;

    public sealed record Settings(GameObject Acorn, AudioClip? Rustle) : IBehaviourSettings<WoodStart>
    {
        public void ApplyTo(WoodStart b) => (b.Acorn, b.Sound) = (Acorn, Rustle);
    }

    protected override void WaitInPlace() => Freeze(Acorn);

    public override void StartContraption()
    {
        PlaySE(Sound);
        foreach (var (yaw, delay) in Shake)
            Tween.RotateTo(gameObject, new TweenArgs { Y = yaw, Local = true, Time = ShakeStepSeconds, Delay = delay });
        CameraTo(Acorn);
        Invoke(nameof(AcornFall), 2f);
    }

    public void AcornFall()
    {
        Release(Acorn);
        Tag(Acorn);
    }
}
