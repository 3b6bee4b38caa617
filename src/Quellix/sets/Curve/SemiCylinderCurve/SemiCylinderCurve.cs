using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>
/// "SemiCylinderCurve", struck once: release Cylinder; force (0, 0, 0.0003) on Cylinder; tag Cylinder; untag;
/// camera Cylinder; play se.
/// </summary>
public sealed class SemiCylinderCurve : Contraption
{
    public static readonly Vector3 Push = new(0, 0, 0.0003f);

    public GameObject? Cylinder;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Cylinder, AudioClip? Sound) : IBehaviourSettings<SemiCylinderCurve>
    {
        public void ApplyTo(SemiCylinderCurve b) => (b.Cylinder, b.Sound) = (Cylinder, Sound);
    }

    protected override void OnStruck(GameObject striker)
    {
        Release(Cylinder);
        RelativeForce(Cylinder, Push);
        TakeOver(Cylinder, striker, Cylinder, Sound);
    }
}
