using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Physics;

namespace Quellix;

/// <summary>
/// Holds the pencil's point in its cup once it is let go: a ball joint at the point, so the pencil can spin on its
/// own axis as it rolls and swing round the cup, but not leave it. The point is given in the parent's frame.
/// </summary>
public sealed class PencilPivot : Behaviour
{
    public Vector3 Point;
    private BallSocketJoint? _joint;

    public override void Update()
    {
        var rb = GetComponent<Rigidbody>();
        if (_joint != null || rb?.Body == null || rb.isKinematic) return;
        var at = transform.parent == null ? Point : transform.parent.TransformPoint(Point);
        _joint = rb.Body.Space.CreateBallSocketJoint(rb.Body, null, at);
    }

    public override void OnDestroy() => _joint?.Remove();
}
