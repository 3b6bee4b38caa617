/*
 * Checks PhysicsSpace.Raycast against three static boxes stacked along the y axis. Stack builds a
 * fresh space for each test and hands the colliders back through out parameters, and the caller
 * disposes the space. The tests then cast downwards from y = 10 and vary the mask, range, trigger
 * flag and Enabled.
 */
using System.Numerics;
using Quellix.Engine.Physics;

namespace Quellix.Engine.Tests.Physics;

public class RaycastTests
{
    /// <summary>
    /// The boxes are 1 high with centres at y = 4 (trigger), 2 (near) and 0 (far). Their tops are
    /// at 4.5, 2.5 and 0.5, so a ray from y = 10 meets them after 5.5, 7.5 and 9.5.
    /// </summary>
    private static PhysicsSpace Stack(out PhysicsCollider near, out PhysicsCollider far, out PhysicsCollider trigger)
    {
        var space = new PhysicsSpace();
        var a = space.CreateBody(MotionType.Static, new Vector3(0f, 2f, 0f), owner: "near");
        near = a.AddCollider(ColliderShape.Box(new Vector3(2f, 1f, 2f)), layer: 10);
        var b = space.CreateBody(MotionType.Static, Vector3.Zero, owner: "far");
        far = b.AddCollider(ColliderShape.Box(new Vector3(2f, 1f, 2f)), layer: 11);
        var t = space.CreateBody(MotionType.Static, new Vector3(0f, 4f, 0f), owner: "trigger");
        trigger = t.AddCollider(ColliderShape.Box(new Vector3(2f, 1f, 2f)), isTrigger: true, layer: 10);
        return space;
    }

    [Theory]
    [InlineData(PhysicsSpace.AllLayers, "near", 7.5f)]
    [InlineData(1u << 10, "near", 7.5f)]
    [InlineData(1u << 11, "far", 9.5f)]
    [InlineData(1u << 3, null, 0f)]
    public void Nearest_hit_on_the_masked_layers_ignoring_triggers(uint mask, string? owner, float distance)
    {
        using var space = Stack(out _, out _, out _);
        // The direction has length 2 on purpose: the expected distances are world units, not
        // multiples of this vector.
        bool hit = space.Raycast(new Vector3(0.2f, 10f, 0.1f), new Vector3(0f, -2f, 0f), 100f, mask, out var result);
        Assert.Equal(owner is not null, hit);
        if (!hit) return;
        Assert.Equal(owner, result.Owner);
        Assert.Equal(distance, result.Distance, 4);
        Assert.Equal(new Vector3(0.2f, 10f - distance, 0.1f), result.Point);
        Assert.True(Vector3.Distance(Vector3.UnitY, result.Normal) < 1e-4f);
    }

    [Fact]
    public void Triggers_are_hit_only_when_asked_and_range_limits_the_ray()
    {
        using var space = Stack(out var near, out _, out var trigger);
        Assert.True(space.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, 100f, PhysicsSpace.AllLayers, out var hit, includeTriggers: true));
        Assert.Same(trigger, hit.Collider);
        // A range of 7 ends at y = 3, past the ignored trigger but short of the near box's top at
        // 2.5.
        Assert.False(space.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, 7f, PhysicsSpace.AllLayers, out _));
        near.Enabled = false;
        Assert.True(space.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, 100f, PhysicsSpace.AllLayers, out hit));
        Assert.Equal("far", hit.Owner);
    }
}
