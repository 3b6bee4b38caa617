using Quellix.Engine;
using Quellix.Engine.Physics;

namespace Quellix;

/// <summary>
/// On the set square: once it has handed the chain on and lies flat, it grips whatever it lies on. Slippery, it
/// would skate on across the next set and come to rest over that set's parts; gripping while it still leans, it
/// would hold up the part it leans on.
/// </summary>
public sealed class SetSquareGrip : Behaviour
{
    /// <summary>How far from level its faces may be for it to count as lying down.</summary>
    public const float LyingTiltDeg = 10f;

    public PhysicsMaterial Grip = TriangleCrankSet.Grippy;

    private bool _wasLive;
    private bool _gripping;

    public override void Update()
    {
        if (_gripping) return;
        if (gameObject.CompareTag(Tags.Live)) { _wasLive = true; return; }
        if (!_wasLive || !LiesFlat) return;
        _gripping = true;
        foreach (var c in gameObject.GetComponents<Collider>()) c.material = Grip;
    }

    // Its thickness runs along its own x, so lying down that axis stands upright.
    private bool LiesFlat => MathF.Abs(transform.right.Y) >= MathF.Cos(LyingTiltDeg * MathUtil.Deg2Rad);
}
