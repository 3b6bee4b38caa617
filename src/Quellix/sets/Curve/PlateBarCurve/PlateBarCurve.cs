using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>"PlateBarCurve", struck once: release Plate; tag Plate; untag; camera Plate; play se.</summary>
public sealed class PlateBarCurve : Contraption
{
    public GameObject? Plate;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Plate, AudioClip? Sound) : IBehaviourSettings<PlateBarCurve>
    {
        public void ApplyTo(PlateBarCurve b) => (b.Plate, b.Sound) = (Plate, Sound);
    }

    protected override void OnStruck(GameObject striker)
    {
        Release(Plate);
        TakeOver(Plate, striker, Plate, Sound);
    }
}
