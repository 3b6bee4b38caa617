using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Physics;

namespace Quellix;

/// <summary>
/// The fan's gust: once the leaf has brushed the balloon loose, an even push along the fan's forward (its parent's +x)
/// for a short while.
/// </summary>
public sealed class FanGust : Behaviour
{
    public GameObject? Balloon;
    public float Acceleration, Seconds;
    public float Blown;

    public override void Update()
    {
        if (Balloon == null || Blown >= Seconds) return;
        if (Balloon.GetComponent<FanBody>() is not { IsTrigger: true }) return;
        var rb = Balloon.GetComponent<Rigidbody>();
        if (rb == null || rb.isKinematic) return;
        var forward = transform.parent == null ? Vector3.UnitX : transform.parent.TransformDirection(Vector3.UnitX);
        rb.AddForce(forward * Acceleration, ForceMode.Acceleration);
        Blown += world.time.deltaTime;
    }
}
