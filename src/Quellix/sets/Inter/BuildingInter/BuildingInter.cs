using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>
/// "BuildingInter", both passes, struck once: play se; tag Ball; release Ball; impulse (0.0000003, 0.0000072, 0)
/// on Ball; untag; camera Ball.
/// </summary>
public sealed class BuildingInter : BallContraption
{
    public static readonly Vector3 Impulse = new(0.0000003f, 0.0000072f, 0);

    protected override void OnStruck(GameObject striker)
    {
        PlaySE(Sound);
        Tag(Ball);
        Release(Ball);
        RelativeForce(Ball, Impulse, impulse: true);
        Untag(striker);
        CameraTo(Ball);
    }
}
