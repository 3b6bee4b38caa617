/*
 * Builds stock bodies and advances a space for the physics tests. A test creates its PhysicsSpace,
 * adds bodies through these helpers, then calls Run, or RunCollecting when it also needs the
 * events. The helpers hold no state, and the space stays the caller's to dispose.
 */
using System.Numerics;
using Quellix.Engine.Physics;

namespace Quellix.Engine.Tests.Physics;

/// <summary>Small scenes shared by the physics tests.</summary>
internal static class Scenes
{
    public static PhysicsBody Floor(PhysicsSpace space, float friction = 0.5f)
    {
        // With height 1 and its centre at -0.5, the floor's top is at y = 0, so resting heights
        // can be read straight from a body's position.
        var floor = space.CreateBody(MotionType.Static, new Vector3(0f, -0.5f, 0f), owner: "floor");
        floor.AddCollider(ColliderShape.Box(new Vector3(100f, 1f, 100f)), material: new PhysicsMaterial(friction));
        return floor;
    }

    public static PhysicsBody Ball(PhysicsSpace space, Vector3 position, MotionType motion = MotionType.Dynamic, float radius = 0.5f)
    {
        var ball = space.CreateBody(motion, position, owner: "ball");
        ball.AddCollider(ColliderShape.Sphere(radius));
        return ball;
    }

    public static PhysicsBody Box(PhysicsSpace space, Vector3 position, Vector3 size, MotionType motion = MotionType.Dynamic, object? owner = null)
    {
        var box = space.CreateBody(motion, position, owner: owner ?? "box");
        box.AddCollider(ColliderShape.Box(size));
        return box;
    }

    public static void Run(PhysicsSpace space, float seconds)
    {
        // Rounding keeps a quotient that lands just under a whole number from losing a step.
        int steps = (int)MathF.Round(seconds / space.FixedStep);
        for (int i = 0; i < steps; i++) space.Step(space.FixedStep);
    }

    /// <summary>Steps and keeps every event, in order.</summary>
    public static List<PhysicsEvent> RunCollecting(PhysicsSpace space, float seconds, List<PhysicsEvent>? into = null)
    {
        into ??= new List<PhysicsEvent>();
        int steps = (int)MathF.Round(seconds / space.FixedStep);
        for (int i = 0; i < steps; i++)
        {
            space.Step(space.FixedStep);
            // Draining after each step keeps the events in step order. Passing an earlier list as
            // into makes later counts cover both runs.
            into.AddRange(space.DrainEvents());
        }
        return into;
    }

    public static int Count(this List<PhysicsEvent> events, PhysicsEventKind kind)
    {
        int n = 0;
        foreach (var e in events)
            if (e.Kind == kind) n++;
        return n;
    }
}
