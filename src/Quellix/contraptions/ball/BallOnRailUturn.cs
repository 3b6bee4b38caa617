using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>"BallOnRailUturn", struck once: impulse (0, 0, -0.0000024) on Ball; tag Ball; untag; camera Ball; play se.</summary>
public sealed class BallOnRailUturn : Contraption
{
    /// <summary>Along the ball's own -z, which the template turns to point along the rail.</summary>
    public static readonly Vector3 Impulse = new(0, 0, -0.0000024f);

    public GameObject? Ball;
    public AudioClip? se;

    protected override void OnStruck(GameObject striker)
    {
        RelativeForce(Ball, Impulse, impulse: true);
        Tag(Ball);
        Untag(striker);
        CameraTo(Ball);
        PlaySE(se);
    }
}
