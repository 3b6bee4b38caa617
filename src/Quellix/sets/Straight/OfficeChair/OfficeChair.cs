using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>
/// "OfficeChair", struck once: play se; force (-700, 0, 0) on Chair; r = a random real in [-600, 600]; set
/// Cylinder's local position to (-3.5, 3, 0); world torque (0, r, 0) on Chair; tag Chair; untag; camera Chair.
/// The draw comes from the world's seeded random source, so one course and seed give one run.
/// </summary>
public sealed class OfficeChair : Contraption
{
    public static readonly Vector3 Force = new(-700, 0, 0);
    public const float SpinTorqueMax = 600f;
    public static readonly Vector3 CylinderParkedAt = new(-3.5f, 3, 0);

    public GameObject? Chair;
    public GameObject? Cylinder;
    public AudioClip? Sound;
    /// <summary>The torque drawn at the last strike.</summary>
    public float LastSpinTorque;

    public sealed record Settings(GameObject Chair, GameObject Cylinder, AudioClip? Sound) : IBehaviourSettings<OfficeChair>
    {
        public void ApplyTo(OfficeChair b) => (b.Chair, b.Cylinder, b.Sound) = (Chair, Cylinder, Sound);
    }

    protected override void OnStruck(GameObject striker)
    {
        PlaySE(Sound);
        RelativeForce(Chair, Force);
        float r = (float)(world.Random.NextDouble() * 2 - 1) * SpinTorqueMax;
        LastSpinTorque = r;
        if (Cylinder != null) Cylinder.transform.localPosition = CylinderParkedAt;
        WorldForceTorque(Chair, new Vector3(0, r, 0));
        TakeOver(Chair, striker, Chair);
    }

    private static void WorldForceTorque(GameObject? go, Vector3 torque) => Body(go)?.AddTorque(torque);
}

/// <summary>On the chair: its first touch of anything but the floor takes its mass, so it does not plough on.</summary>
public sealed class OfficeChairCollision : Behaviour
{
    public override void OnCollisionEnter(Collision collision)
    {
        if (collision.gameObject.name != SceneNames.Floor) GetComponent<Rigidbody>()?.SetMassZero();
    }
}
