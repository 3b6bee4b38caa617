using Jitter2.Collision;

namespace Quellix.Engine.Physics;

/// <summary>
/// Broad-phase filter: the 32 x 32 layer matrix and the body pairs a joint keeps apart. Runs on worker
/// threads when the space steps multithreaded, so its data changes only between steps.
/// </summary>
internal sealed class LayerFilter : IBroadPhaseFilter
{
    private readonly uint[] _masks = new uint[PhysicsCollider.MaxLayer + 1];
    private readonly Dictionary<long, int> _ignored = new();

    public LayerFilter() => Array.Fill(_masks, uint.MaxValue);

    public bool Collide(int a, int b) => (_masks[a] & (1u << b)) != 0;

    public void Set(int a, int b, bool collide)
    {
        if (collide)
        {
            _masks[a] |= 1u << b;
            _masks[b] |= 1u << a;
        }
        else
        {
            _masks[a] &= ~(1u << b);
            _masks[b] &= ~(1u << a);
        }
    }

    public uint MaskOf(int layer) => _masks[layer];

    public void Ignore(long pairKey) => _ignored[pairKey] = _ignored.GetValueOrDefault(pairKey) + 1;

    public void Unignore(long pairKey)
    {
        if (!_ignored.TryGetValue(pairKey, out int n)) return;
        if (n <= 1) _ignored.Remove(pairKey);
        else _ignored[pairKey] = n - 1;
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not ITaggedShape ta || proxyB is not ITaggedShape tb) return true;
        var a = ta.Collider;
        var b = tb.Collider;
        if ((_masks[a.Layer] & (1u << b.Layer)) == 0) return false;
        return _ignored.Count == 0 || !_ignored.ContainsKey(PhysicsSpace.PairKey(a.Body.Id, b.Body.Id));
    }
}
