using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>
/// "BarFall_Uturn", struck once, its bar frozen before the first frame: untag; camera Bar; play se; release Bar;
/// tag Bar.
/// </summary>
public sealed class BarFallUturn : Contraption
{
    public GameObject? Bar;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Bar, AudioClip? Sound) : IBehaviourSettings<BarFallUturn>
    {
        public void ApplyTo(BarFallUturn b) => (b.Bar, b.Sound) = (Bar, Sound);
    }

    protected override void WaitInPlace() => Freeze(Bar);

    protected override void OnStruck(GameObject striker)
    {
        Untag(striker);
        CameraTo(Bar);
        PlaySE(Sound);
        Release(Bar);
        Tag(Bar);
    }
}
