using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>
/// "BallInter", second pass, struck once: release Bar (through rb); set rb's centre of mass to (0, 0, 0); add to
/// rb's angular velocity in world axes, by direction: 0 gives (0, 0, -angle), 90 (-angle, 0, 0), 180 (0, 0, angle),
/// 270 (angle, 0, 0); tag Ball; untag; camera Ball; play se. The bar tips forward and the ball on it rolls off.
/// </summary>
public sealed class BallInterTop : BallContraption
{
    public GameObject? Bar;
    public Rigidbody? BallBody;
    /// <summary>The parent's forward axis: world +z 0, +x 90, -z 180, -x 270.</summary>
    public int Direction;
    /// <summary>Radians per second added to the bar's spin.</summary>
    public float Angle = 2f;

    public sealed record TopSettings(GameObject Ball, GameObject Bar, AudioClip? Sound) : IBehaviourSettings<BallInterTop>
    {
        public void ApplyTo(BallInterTop b) => (b.Ball, b.Bar, b.Sound) = (Ball, Bar, Sound);
    }

    public override void Start()
    {
        base.Start();
        BallBody = Bar?.GetComponent<Rigidbody>();
        Direction = DirectionOf(transform.parent?.forward ?? Vector3.UnitZ);
    }

    /// <summary>Two axes count as the same below this squared distance.</summary>
    public const float SameAxisSquared = 1e-10f;

    /// <summary>The forward axis as one of 0, 90, 180, 270; any axis off the four leaves 0.</summary>
    public static int DirectionOf(Vector3 forward)
    {
        if (Vector3.DistanceSquared(forward, Vector3.UnitZ) < SameAxisSquared) return 0;
        if (Vector3.DistanceSquared(forward, Vector3.UnitX) < SameAxisSquared) return 90;
        if (Vector3.DistanceSquared(forward, -Vector3.UnitZ) < SameAxisSquared) return 180;
        if (Vector3.DistanceSquared(forward, -Vector3.UnitX) < SameAxisSquared) return 270;
        return 0;
    }

    /// <summary>The spin that tips the bar's far end down, by direction.</summary>
    public static Vector3 SpinFor(int direction, float angle) => direction switch
    {
        90 => new Vector3(-angle, 0, 0),
        180 => new Vector3(0, 0, angle),
        270 => new Vector3(angle, 0, 0),
        _ => new Vector3(0, 0, -angle),
    };

    protected override void OnStruck(GameObject striker)
    {
        if (BallBody != null)
        {
            BallBody.Release();
            // The bar's one collider is centred on its origin, so its centre of mass already lies at (0, 0, 0).
            BallBody.angularVelocity += SpinFor(Direction, Angle);
        }
        TakeOver(Ball, striker, Ball, Sound);
    }
}
