using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Physics;

namespace Quellix;

/// <summary>
/// A car that drives itself once told to: every frame while it drives, its own force on its own body; at the first
/// contact it stops on, it stops driving, no longer pushes, is locked where it is and switches itself off.
/// </summary>
public abstract class DrivenCar : Behaviour
{
    public bool IsDrive;
    public Rigidbody? Body;

    /// <summary>The push along the car's own axes, every frame while it drives.</summary>
    protected abstract Vector3 DriveForce { get; }

    /// <summary>Whether touching <paramref name="other"/> ends the drive.</summary>
    protected abstract bool StopsOn(GameObject other);

    public override void Start() => Body = GetComponent<Rigidbody>();

    public override void Update()
    {
        if (!IsDrive || Body == null) return;
        Body.WakeUp();
        Body.AddRelativeForce(DriveForce);
    }

    public override void OnCollisionEnter(Collision collision)
    {
        if (!enabled || !StopsOn(collision.gameObject)) return;
        IsDrive = false;
        Body?.SetMassZero();
        if (Body != null) Body.constraints = AxisLock.All;
        enabled = false;
    }
}
