using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Physics;

namespace Quellix;

/// <summary>
/// Joins its own plate to the plate below it by a hinge across the middle of their meeting ends, once both bodies exist.
/// It folds up to <see cref="FoldLimitDeg"/> either way, so a plate never swings round through the one below.
/// </summary>
public sealed class PlateHinge : Behaviour
{
    public GameObject? Below;
    /// <summary>The hinge's point on its own plate, in the plate's frame.</summary>
    public Vector3 LocalAnchor;
    public const float FoldLimitDeg = 100f;
    public HingeJoint? Joint;

    public override void Update()
    {
        if (Joint != null || Below == null) return;
        var own = GetComponent<Rigidbody>()?.Body;
        var below = Below.GetComponent<Rigidbody>()?.Body;
        if (own == null || below == null) return;
        var axis = transform.TransformDirection(Vector3.UnitZ);
        Joint = world.GetSystem<PhysicsSystem>()!.Space.CreateHingeJoint(below, own, transform.TransformPoint(LocalAnchor), axis, -FoldLimitDeg, FoldLimitDeg);
    }

    public override void OnDestroy() => Joint?.Remove();
}
