/*
 * Checks when trigger colliders report TriggerEnter and TriggerLeave, and that they neither block
 * bodies nor add mass. Gate makes a static trigger and Scenes supplies the occupants. Events reach
 * the tests in two ways: drained from the space after steps, or passed to EventHandler while Step
 * runs. Several tests count events over a whole run, so a repeated enter or a false leave fails
 * them.
 */
using System.Numerics;
using Quellix.Engine.Physics;

namespace Quellix.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// Returns the collider rather than the body because events name the trigger as ColliderA; the
    /// body is still reachable through Body.
    /// </summary>
    private static PhysicsCollider Gate(PhysicsSpace space, Vector3 at, Vector3 size)
    {
        var body = space.CreateBody(MotionType.Static, at, owner: "gate");
        return body.AddCollider(ColliderShape.Box(size), isTrigger: true);
    }

    [Fact]
    public void Ball_passing_through_enters_and_leaves_once_and_is_not_stopped()
    {
        using var space = new PhysicsSpace { Gravity = Vector3.Zero };
        var gate = Gate(space, Vector3.Zero, new Vector3(0.4f, 3f, 3f));
        var ball = Scenes.Ball(space, new Vector3(-3f, 0f, 0f));
        // At speed 3 the ball goes from x = -3 to 3 in the 2 s run. It overlaps the gate between
        // about -0.7 and 0.7 (half width 0.2 plus radius 0.5), so both events fall well inside the
        // run.
        ball.Velocity = new Vector3(3f, 0f, 0f);

        var events = Scenes.RunCollecting(space, 2f);

        // An unchanged speed shows that the overlap produced no contact response.
        Assert.Equal(3f, ball.Velocity.X, 4);
        Assert.Equal(new[] { PhysicsEventKind.TriggerEnter, PhysicsEventKind.TriggerLeave }, events.Select(e => e.Kind));
        Assert.All(events, e =>
        {
            Assert.Same(gate, e.ColliderA);
            Assert.Same(ball, e.BodyB);
            Assert.Equal("gate", e.OwnerA);
        });
    }

    [Fact]
    public void Sleeping_occupant_does_not_leave_until_it_moves_out()
    {
        using var space = new PhysicsSpace();
        Scenes.Floor(space);
        // The gate spans y = 0 to 2, so the unit box lies wholly inside it while it settles and
        // falls asleep.
        Gate(space, new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 3f));
        var box = Scenes.Box(space, new Vector3(0f, 0.5f, 0f), Vector3.One);

        var events = Scenes.RunCollecting(space, 4f);
        Assert.True(box.IsSleeping);
        Assert.Equal(1, events.Count(PhysicsEventKind.TriggerEnter));
        Assert.Equal(0, events.Count(PhysicsEventKind.TriggerLeave));

        // Setting the velocity has to wake the box. It must then slide more than 2 units along z,
        // half the gate plus half the box, to get out.
        box.Velocity = new Vector3(0f, 0f, 6f);
        // The same list is passed on, so the counts below cover both runs and would show a second
        // enter caused by waking.
        Scenes.RunCollecting(space, 1.5f, events);
        Assert.Equal(1, events.Count(PhysicsEventKind.TriggerEnter));
        Assert.Equal(1, events.Count(PhysicsEventKind.TriggerLeave));
    }

    [Fact]
    public void Trigger_on_a_sleeping_dynamic_body_keeps_its_sleeping_occupant()
    {
        using var space = new PhysicsSpace();
        Scenes.Floor(space);
        var basket = space.CreateBody(MotionType.Dynamic, new Vector3(0f, 0.25f, 0f));
        basket.AddCollider(ColliderShape.Box(new Vector3(3f, 0.5f, 3f)));
        // The trigger spans y = 0.75 to 1.75 above a slab whose top is at 0.5. The ball comes to
        // rest with its centre near y = 1, still inside the trigger.
        basket.AddCollider(ColliderShape.Box(new Vector3(2f, 1f, 2f)), new Vector3(0f, 1f, 0f), isTrigger: true);
        var ball = Scenes.Ball(space, new Vector3(0f, 1.2f, 0f));
        var events = Scenes.RunCollecting(space, 5f);
        Assert.True(ball.IsSleeping && basket.IsSleeping);
        Assert.Equal(1, events.Count(PhysicsEventKind.TriggerEnter));
        Assert.Equal(0, events.Count(PhysicsEventKind.TriggerLeave));
        // If the trigger weighed as much per volume as the slab, the centre of mass would rise to
        // about 0.72.
        Assert.InRange(basket.CenterOfMass.Y, 0.2f, 0.3f);   // the trigger added no mass
    }

    [Fact]
    public void Disabling_the_trigger_or_removing_the_occupant_leaves()
    {
        using var space = new PhysicsSpace { Gravity = Vector3.Zero };
        var gate = Gate(space, Vector3.Zero, new Vector3(3f, 3f, 3f));
        var other = Gate(space, new Vector3(10f, 0f, 0f), new Vector3(3f, 3f, 3f));
        var a = Scenes.Ball(space, Vector3.Zero);
        var b = Scenes.Ball(space, new Vector3(10f, 0f, 0f));
        var events = Scenes.RunCollecting(space, 0.1f);
        Assert.Equal(2, events.Count(PhysicsEventKind.TriggerEnter));

        gate.Enabled = false;
        space.RemoveBody(b);
        // No step runs between the two changes and this drain, so the calls themselves must queue
        // the leaves. The copy gives a List, which the Count helper needs.
        events = new List<PhysicsEvent>(space.DrainEvents());
        Assert.Equal(2, events.Count(PhysicsEventKind.TriggerLeave));
        Assert.Contains(events, e => e.ColliderA == gate && e.BodyB == a);
        Assert.Contains(events, e => e.ColliderA == other && e.BodyB == b);

        // Ball a has not moved, so enabling the gate again must report it as a new arrival. The
        // list was replaced above, hence one enter and not three.
        gate.Enabled = true;
        Scenes.RunCollecting(space, 0.1f, events);
        Assert.Equal(1, events.Count(PhysicsEventKind.TriggerEnter));
    }

    [Fact]
    public void Removals_asked_for_during_dispatch_wait_for_its_end()
    {
        using var space = new PhysicsSpace { Gravity = Vector3.Zero };
        var gate = Gate(space, Vector3.Zero, new Vector3(3f, 3f, 3f));
        var a = Scenes.Ball(space, new Vector3(-0.5f, 0f, 0f));
        var b = Scenes.Ball(space, new Vector3(0.5f, 0f, 0f));
        var seen = new List<PhysicsBody>();
        space.EventHandler = e =>
        {
            if (e.Kind != PhysicsEventKind.TriggerEnter) return;
            seen.Add(e.BodyB!);
            // Both enters were collected in the same step; removing one body must not cut the batch short.
            space.RemoveBody(a);
            space.RemoveBody(b);
            // The removal is only pending here; IsRemoved turns true by the time Step returns.
            Assert.False(a.IsRemoved);
        };
        space.Step(space.FixedStep);
        Assert.Equal(new[] { a, b }, seen);
        Assert.True(a.IsRemoved && b.IsRemoved);
        // The leaves the removals caused wait for the next batch.
        Assert.Equal(2, new List<PhysicsEvent>(space.DrainEvents()).Count(PhysicsEventKind.TriggerLeave));
        Assert.Same(gate.Body, Assert.Single(space.Bodies));
    }
}
