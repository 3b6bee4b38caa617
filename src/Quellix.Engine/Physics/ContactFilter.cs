using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quellix.Engine.Physics;

/// <summary>
/// Narrow-phase filter: pairs that involve a trigger collider are recorded and produce no contact; every
/// other pair goes on to Jitter's default filter (which keeps balls from catching on mesh triangle edges).
/// Runs on worker threads when the space steps multithreaded.
/// </summary>
internal sealed class ContactFilter(INarrowPhaseFilter? inner) : INarrowPhaseFilter
{
    private readonly List<(PhysicsCollider Trigger, PhysicsCollider Other)> _hits = new();

    /// <summary>Overlaps recorded during the last step; read only between steps.</summary>
    public List<(PhysicsCollider Trigger, PhysicsCollider Other)> Hits => _hits;

    public void ClearHits() => _hits.Clear();

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB,
        ref JVector normal, ref float penetration)
    {
        if (shapeA is ITaggedShape ta && shapeB is ITaggedShape tb)
        {
            var a = ta.Collider;
            var b = tb.Collider;
            if (a.TriggerFlag || b.TriggerFlag)
            {
                lock (_hits)
                {
                    if (a.TriggerFlag) _hits.Add((a, b));
                    if (b.TriggerFlag) _hits.Add((b, a));
                }
                return false;
            }
        }
        return inner is null || inner.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration);
    }
}
