using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>
/// "CanStraight", struck once: play se; tag Can; untag; release Can; impulse (0.00000025, 0, 0) on Can; camera
/// Can; after 0.6 s, CanSE: play se_can.
/// </summary>
public sealed class CanStraight : Contraption
{
    public static readonly Vector3 Impulse = new(0.00000025f, 0, 0);
    public const float CanSoundDelay = 0.6f;

    public GameObject? Can;
    public AudioClip? Sound;
    public AudioClip? SeCan;

    public sealed record Settings(GameObject Can, AudioClip? Sound, AudioClip? CanSound) : IBehaviourSettings<CanStraight>
    {
        public void ApplyTo(CanStraight b) => (b.Can, b.Sound, b.SeCan) = (Can, Sound, CanSound);
    }

    protected override void OnStruck(GameObject striker)
    {
        PlaySE(Sound);
        Tag(Can);
        Untag(striker);
        Release(Can);
        RelativeForce(Can, Impulse, impulse: true);
        CameraTo(Can);
        After(CanSoundDelay, nameof(CanSE));
    }

    public void CanSE() => PlaySE(SeCan);
}
