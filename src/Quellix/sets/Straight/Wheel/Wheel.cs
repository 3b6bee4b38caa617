using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Physics;

namespace Quellix;

/// <summary>"Wheel", struck once: release Cylinder; hide its own object; tag wheel; untag; camera wheel; play se.</summary>
public sealed class Wheel : Contraption
{
    public GameObject? Cylinder, WheelBody;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Cylinder, GameObject Wheel, AudioClip? Sound) : IBehaviourSettings<Wheel>
    {
        public void ApplyTo(Wheel b) => (b.Cylinder, b.WheelBody, b.Sound) = (Cylinder, Wheel, Sound);
    }

    protected override void OnStruck(GameObject striker)
    {
        Release(Cylinder);
        Hide(gameObject);
        TakeOver(WheelBody, striker, WheelBody, Sound);
    }
}

/// <summary>
/// Keeps a tyre upright: it may turn only about its axle, the world axis nearest to it when the set is placed,
/// so it rolls straight over any number of cells instead of leaning into a curve.
/// </summary>
public sealed class TyreUpright : Behaviour
{
    public override void Start()
    {
        var rb = GetComponent<Rigidbody>();
        if (rb == null) return;
        var axle = Vector3.Abs(transform.TransformDirection(Vector3.UnitY));
        rb.constraints = axle.X >= axle.Y && axle.X >= axle.Z ? AxisLock.AngularY | AxisLock.AngularZ
            : axle.Z >= axle.Y ? AxisLock.AngularX | AxisLock.AngularY
            : AxisLock.AngularX | AxisLock.AngularZ;
    }
}
