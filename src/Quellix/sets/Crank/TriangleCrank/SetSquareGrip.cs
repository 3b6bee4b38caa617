using Quellix.Engine;
using Quellix.Engine.Physics;

namespace Quellix;

/// <summary>
/// On the set square: once it has handed the chain on, it grips whatever it lies on. Slippery, it would skate on
/// across the next set after landing and come to rest over that set's parts.
/// </summary>
public sealed class SetSquareGrip : Behaviour
{
    public PhysicsMaterial grip = TriangleCrankSet.Grippy;

    private bool _wasLive;
    private bool _gripping;

    public override void Update()
    {
        if (_gripping) return;
        if (gameObject.CompareTag(Tags.Gimmick)) { _wasLive = true; return; }
        if (!_wasLive) return;
        _gripping = true;
        foreach (var c in gameObject.GetComponents<Collider>()) c.material = grip;
    }
}
