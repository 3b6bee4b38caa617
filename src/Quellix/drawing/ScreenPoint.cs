using System.Numerics;
using Quellix.Engine;

namespace Quellix;

/// <summary>
/// The two screen conventions and the ray between them. The interface hands on window pixels with the origin
/// at the top-left and y down; the camera lens takes and gives pixels with the origin at the bottom-left and
/// y up. Every conversion between them goes through here.
/// </summary>
public static class ScreenPoint
{
    /// <summary>A window point (y down) as a lens point (y up).</summary>
    public static Vector2 WindowToLens(Vector2 window, Vector2 windowSize) => new(window.X, windowSize.Y - window.Y);

    /// <summary>A lens point (y up) as a window point (y down).</summary>
    public static Vector2 LensToWindow(Vector2 lens, Vector2 windowSize) => new(lens.X, windowSize.Y - lens.Y);

    /// <summary>The ray from the camera through a window point.</summary>
    public static (Vector3 origin, Vector3 direction) RayThroughWindowPoint(CameraLens lens, Vector2 window, Vector2 windowSize)
        => lens.ScreenPointToRay(WindowToLens(window, windowSize), windowSize);

    /// <summary>Where a world point shows in the window (y down).</summary>
    public static Vector2 WorldToWindow(CameraLens lens, Vector3 world, Vector2 windowSize)
    {
        var s = lens.WorldToScreenPoint(world, windowSize);
        return LensToWindow(new Vector2(s.X, s.Y), windowSize);
    }

    /// <summary>
    /// Casts a ray against the colliders of one layer, with no distance limit. Trigger colliders are hit only
    /// when <paramref name="includeTriggers"/> is set (tap areas are triggers so that nothing bumps into them).
    /// </summary>
    public static bool Cast(World world, (Vector3 origin, Vector3 direction) ray, int layer, bool includeTriggers, out RaycastInfo hit)
    {
        var physics = world.PhysicsSystem();
        if (!includeTriggers) return physics.Raycast(ray.origin, ray.direction, float.PositiveInfinity, 1 << layer, out hit);

        physics.BuildPending();
        if (physics.Space.Raycast(ray.origin, ray.direction, float.PositiveInfinity, 1u << layer, out var h, includeTriggers: true)
            && h.Owner is GameObject go)
        {
            hit = new RaycastInfo(go, go.GetComponent<Collider>(), h.Point, h.Normal, h.Distance);
            return true;
        }
        hit = default;
        return false;
    }
}
