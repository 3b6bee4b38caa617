using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>
/// "CompassUturn", struck once: tag Compass; torque (1, 1 if Compass is named "CompassR", else -1, 0) on Compass;
/// untag; play se; camera Compass.
/// </summary>
public sealed class CompassUturn : Contraption
{
    public const string RightCompassName = "CompassR";

    public GameObject? Compass;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Compass, AudioClip? Sound) : IBehaviourSettings<CompassUturn>
    {
        public void ApplyTo(CompassUturn b) => (b.Compass, b.Sound) = (Compass, Sound);
    }

    public static Vector3 TorqueFor(GameObject? compass) => new(1, compass?.name == RightCompassName ? 1 : -1, 0);

    protected override void OnStruck(GameObject striker)
    {
        Tag(Compass);
        Body(Compass)?.WakeUp();
        RelativeTorque(Compass, TorqueFor(Compass));
        Compass?.GetComponent<CompassPivot>()?.Swing(TorqueFor(Compass).Y);
        Untag(striker);
        PlaySE(Sound);
        CameraTo(Compass);
    }
}
