using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>"BallOnRailCrank", struck once: release Ball; impulse (0, 0, -0.00000185) on Ball; tag Ball; untag; camera Ball; play se.</summary>
public sealed class BallOnRailCrank : Contraption
{
    /// <summary>Along the ball's own -z, which the template turns to point along the rail.</summary>
    public static readonly Vector3 Impulse = new(0, 0, -0.00000185f);

    public GameObject? Ball;
    public AudioClip? se;

    protected override void OnStruck(GameObject striker)
    {
        Release(Ball);
        RelativeForce(Ball, Impulse, impulse: true);
        Tag(Ball);
        Untag(striker);
        CameraTo(Ball);
        PlaySE(se);
    }
}
