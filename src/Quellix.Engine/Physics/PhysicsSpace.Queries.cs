using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Quellix.Engine.Physics;

using World = Jitter2.World;

public sealed partial class PhysicsSpace
{
    /// <summary>A layer mask that takes in every layer.</summary>
    public const uint AllLayers = uint.MaxValue;

    private readonly LayerFilter _layers;
    private readonly ContactFilter _contactFilter;
    private readonly DynamicTree.RayCastFilterPre _rayPre;
    private uint _rayMask;
    private bool _rayTriggers;

    /// <summary>Whether colliders of layers a and b meet (all pairs do by default).</summary>
    public bool GetLayerCollision(int a, int b) =>
        _layers.Collide(PhysicsCollider.CheckLayer(a), PhysicsCollider.CheckLayer(b));

    /// <summary>Sets whether layers a and b meet (symmetric). Touching pairs that no longer may meet part at the next step.</summary>
    public void SetLayerCollision(int a, int b, bool collide)
    {
        ThrowIfDisposed();
        PhysicsCollider.CheckLayer(a);
        PhysicsCollider.CheckLayer(b);
        if (_layers.Collide(a, b) == collide) return;
        _layers.Set(a, b, collide);
        foreach (var body in _bodies) body.ForgetContacts();
    }

    /// <summary>The layers that layer a meets, as a bit mask.</summary>
    public uint GetLayerMask(int layer) => _layers.MaskOf(PhysicsCollider.CheckLayer(layer));

    /// <summary>
    /// Casts a ray and reports the nearest enabled collider on a layer in <paramref name="layerMask"/> within
    /// <paramref name="maxDistance"/>. Triggers are ignored unless <paramref name="includeTriggers"/> is set.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, uint layerMask, out RaycastHit hit,
        bool includeTriggers = false)
    {
        ThrowIfDisposed();
        hit = default;
        CheckFinite(origin);
        CheckFinite(direction);
        if (float.IsNaN(maxDistance) || maxDistance < 0f) throw new ArgumentOutOfRangeException(nameof(maxDistance));
        float length = direction.Length();
        if (length < 1e-12f || layerMask == 0) return false;
        FlushAllShapes();
        _rayMask = layerMask;
        _rayTriggers = includeTriggers;
        JVector dir = direction / length;
        if (!World.DynamicTree.RayCast(origin, dir, maxDistance, _rayPre, null, out var proxy, out var normal, out float lambda))
            return false;
        if (proxy is not ITaggedShape tagged) return false;
        hit = new RaycastHit(tagged.Collider, origin + (Vector3)dir * lambda, Vector3.Normalize(normal), lambda);
        return true;
    }

    private bool RayFilter(IDynamicTreeProxy proxy) =>
        proxy is ITaggedShape tagged &&
        (_rayMask & (1u << tagged.Collider.Layer)) != 0 &&
        (_rayTriggers || !tagged.Collider.TriggerFlag);

    internal void IgnorePair(PhysicsBody a, PhysicsBody b)
    {
        _layers.Ignore(PairKey(a.Id, b.Id));
        a.ForgetContacts();
        b.ForgetContacts();
    }

    internal void UnignorePair(PhysicsBody a, PhysicsBody b) => _layers.Unignore(PairKey(a.Id, b.Id));
}
