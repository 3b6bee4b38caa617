/*
 * Runs small worlds at 60 steps per second to check how colliders and rigid bodies drive game
 * objects and report back to their behaviours. Most tests build a scene from the Floor, Ball and
 * Box helpers, let time pass with RunFor, and then look at positions or at the events a ContactLog
 * collected. The scenes share a convention: the floor's top is at y = 0, so a resting object's
 * centre is at half its height. Each test owns its world and disposes it at the end.
 */
using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Physics;
using Quellix.Engine.Tweening;

namespace Quellix.Engine.Tests.Components;

public class PhysicsBindingTests
{
    private const float Dt = 1f / 60f;

    /// <summary>
    /// Each entry names the other object of the pair, and the list keeps the order of arrival, so
    /// tests can check both the count and the sequence of events.
    /// </summary>
    private sealed class ContactLog : Behaviour
    {
        public readonly List<string> Seen = new();
        public override void OnCollisionEnter(Collision c) => Seen.Add("enter " + c.gameObject.name);
        public override void OnTriggerEnter(TriggerContact t) => Seen.Add("trigger " + t.gameObject.name);
        public override void OnTriggerExit(TriggerContact t) => Seen.Add("leave " + t.gameObject.name);
    }

    private static World NewWorld() => new(new WorldOptions { RethrowErrors = true });

    private static GameObject Floor(World w, int layer = 0)
    {
        var f = w.CreateObject("floor");
        f.layer = layer;
        // The box is 1 high, so a centre at -0.5 puts its top surface at y = 0.
        f.transform.position = new Vector3(0, -0.5f, 0);
        var c = f.AddComponent<BoxCollider>();
        c.size = new Vector3(100, 1, 100);
        c.material = new PhysicsMaterial(0.5f);
        return f;
    }

    private static GameObject Ball(World w, string name, Vector3 at, bool kinematic = false)
    {
        var b = w.CreateObject(name);
        b.transform.position = at;
        // With this radius a ball resting on the floor has its centre at y = 0.5.
        b.AddComponent<SphereCollider>().radius = 0.5f;
        var rb = b.AddComponent<Rigidbody>();
        rb.isKinematic = kinematic;
        return b;
    }

    [Fact]
    public void A_released_ball_falls_onto_the_floor_and_its_object_follows()
    {
        using var w = NewWorld();
        Floor(w);
        var ball = Ball(w, "ball", new Vector3(0, 5, 0), kinematic: true);
        w.RunFor(1f, Dt);
        Assert.Equal(5f, ball.transform.position.Y, 3); // held
        ball.GetComponent<Rigidbody>()!.Release();
        w.RunFor(3f, Dt);
        // The range is the ball's radius of 0.5 with 0.05 of play for settling.
        Assert.InRange(ball.transform.position.Y, 0.45f, 0.55f);
        ball.GetComponent<Rigidbody>()!.Freeze();
        ball.transform.position = new Vector3(3, 4, 0);
        w.RunFor(1f, Dt);
        // Exact equality is intended: after Freeze neither gravity nor earlier velocity may shift
        // the object from where it was put.
        Assert.Equal(new Vector3(3, 4, 0), ball.transform.position);
    }

    [Fact]
    public void Contacts_reach_the_behaviours_of_both_objects_once_per_pair()
    {
        using var w = NewWorld();
        var floor = Floor(w);
        var floorLog = floor.AddComponent<ContactLog>();
        var ball = Ball(w, "ball", new Vector3(0, 2, 0));
        // A second collider on a child makes a compound body: still one event per pair.
        var child = w.CreateObject("cap", ball);
        // The cap spans 0.45 to 0.75 above the ball's centre, so it overlaps the sphere and sticks
        // out beyond it.
        child.transform.localPosition = new Vector3(0, 0.6f, 0);
        child.AddComponent<BoxCollider>().size = new Vector3(0.3f, 0.3f, 0.3f);
        var ballLog = ball.AddComponent<ContactLog>();
        w.RunFor(3f, Dt);
        // Comparing the whole list also fails on a repeated event, for instance one per collider
        // or one per step.
        Assert.Equal(["enter ball"], floorLog.Seen);
        Assert.Equal(["enter floor"], ballLog.Seen);
    }

    [Fact]
    public void Kinematic_and_static_bodies_report_no_contact()
    {
        using var w = NewWorld();
        var floor = Floor(w);
        var log = floor.AddComponent<ContactLog>();
        // All of these overlap from the start, so silence cannot come from a lack of contact: the
        // balls reach 0.1 into the floor, and their centres are 0.5 apart where their radii add up
        // to 1.
        var k = Ball(w, "k", new Vector3(0, 0.4f, 0), kinematic: true);
        var k2 = Ball(w, "k2", new Vector3(0.5f, 0.4f, 0), kinematic: true);
        var klog = k.AddComponent<ContactLog>();
        w.RunFor(1f, Dt);
        Assert.Empty(log.Seen);
        Assert.Empty(klog.Seen);
        _ = k2;
    }

    [Fact]
    public void A_kinematic_pusher_moved_by_a_tween_pushes_a_dynamic_box()
    {
        using var w = NewWorld();
        Floor(w);
        var pusher = w.CreateObject("pusher");
        // The pusher is 2 high and centred at y = 1, so it slides along the floor's surface. Its
        // front face starts at x = -2.5, clear of the box.
        pusher.transform.position = new Vector3(-3, 1, 0);
        pusher.AddComponent<BoxCollider>().size = new Vector3(1, 2, 2);
        pusher.AddComponent<Rigidbody>().isKinematic = true;
        var box = w.CreateObject("box");
        box.transform.position = new Vector3(0, 0.5f, 0);
        box.AddComponent<BoxCollider>();
        box.AddComponent<Rigidbody>().mass = 1f;
        // The box gets half a second to settle before the pusher moves.
        w.RunFor(0.5f, Dt);
        // Five units in two seconds is 2.5 units per second; the run below lasts half a second
        // longer so that the tween can finish.
        Tween.MoveTo(pusher, new TweenArgs { X = 2, Time = 2, Ease = Ease.Linear });
        w.RunFor(2.5f, Dt);
        // The pusher's front face ends at 2 + 0.5 = 2.5, so a box that was pushed, not passed
        // through, must have its centre beyond about that point.
        Assert.True(box.transform.position.X > 2.4f, $"box at {box.transform.position}");
        Assert.InRange(pusher.transform.position.X, 1.99f, 2.01f);
    }

    [Fact]
    public void Triggers_report_enter_and_leave_to_the_trigger_and_the_visitor()
    {
        using var w = NewWorld();
        Floor(w);
        var gate = w.CreateObject("gate");
        gate.transform.position = new Vector3(0, 0.7f, 0);
        var gc = gate.AddComponent<BoxCollider>();
        // The gate covers x from -0.2 to 0.2. With its radius of 0.5 the ball touches it from x =
        // -0.7 to 0.7, which at 3 units per second takes it in and out well within the run.
        gc.size = new Vector3(0.4f, 1.4f, 3f);
        gc.isTrigger = true;
        var gateLog = gate.AddComponent<ContactLog>();
        var ball = Ball(w, "ball", new Vector3(-3, 0.5f, 0));
        var ballLog = ball.AddComponent<ContactLog>();
        ball.GetComponent<Rigidbody>()!.velocity = new Vector3(3, 0, 0);
        w.RunFor(3f, Dt);
        Assert.Equal(["trigger ball", "leave ball"], gateLog.Seen);
        // Only membership is checked here, because the ball also meets the floor and may log that
        // as well.
        Assert.Contains("trigger gate", ballLog.Seen);
        Assert.True(ball.transform.position.X > 1f); // triggers do not block
    }

    [Fact]
    public void Ray_casts_see_only_the_asked_layers()
    {
        using var w = NewWorld();
        Floor(w, layer: 11);
        var tap = w.CreateObject("TapAreaInner");
        tap.layer = 10;
        // The tap area fills y from 1.5 to 2.5, straight in the path of a ray falling from y = 50,
        // so reaching the floor proves that the mask skips it.
        tap.transform.position = new Vector3(0, 2, 0);
        tap.AddComponent<BoxCollider>().size = new Vector3(4, 1, 4);
        var system = w.PhysicsSystem();
        Assert.True(system.Raycast(new Vector3(0, 50, 0), -Vector3.UnitY, float.MaxValue, PhysicsWorldExtensions.LayerMask(11), out var hit));
        Assert.Equal("floor", hit.gameObject.name);
        Assert.Equal(0f, hit.point.Y, 3);
        Assert.True(system.Raycast(new Vector3(0, 50, 0), -Vector3.UnitY, float.MaxValue, PhysicsWorldExtensions.LayerMask(10), out hit));
        Assert.Equal("TapAreaInner", hit.gameObject.name);
        tap.SetActive(false);
        // An inactive object must drop out of ray casts at once, without a step in between.
        Assert.False(system.Raycast(new Vector3(0, 50, 0), -Vector3.UnitY, float.MaxValue, PhysicsWorldExtensions.LayerMask(10), out _));
    }

    [Fact]
    public void Destroying_an_object_takes_its_body_out_of_the_simulation()
    {
        using var w = NewWorld();
        Floor(w);
        var ball = Ball(w, "ball", new Vector3(0, 3, 0));
        w.RunFor(0.2f, Dt);
        // The count is taken after a short run, while the ball's body is in the simulation, so
        // that exactly one body must be missing later.
        int before = w.PhysicsSystem().Space.Bodies.Count;
        w.Destroy(ball);
        w.RunFor(0.2f, Dt);
        Assert.Equal(before - 1, w.PhysicsSystem().Space.Bodies.Count);
    }

    /// <summary>Does its work once in the input phase, before the frame's physics step, as a button handler does.</summary>
    private sealed class OnceOnInput(Action work) : IWorldSystem
    {
        private Action? _work = work;
        public void OnPhase(World world, FramePhase phase)
        {
            if (phase != FramePhase.Input) return;
            _work?.Invoke();
            // Cleared after the first run, otherwise the tree would be torn down and rebuilt every
            // frame.
            _work = null;
        }
    }

    private static GameObject Box(World w, string name, Vector3 at, Transform? parent = null)
    {
        var b = w.CreateObject(name, parent);
        // Set after parenting and in world space, so the parent's own placement does not matter.
        // At y = 1 a box of height 2 stands on the floor.
        b.transform.position = at;
        b.AddComponent<BoxCollider>().size = new Vector3(1, 2, 1);
        b.AddComponent<Rigidbody>();
        return b;
    }

    [Fact]
    public void A_tree_destroyed_and_rebuilt_in_the_same_frame_does_not_push_its_replacement()
    {
        using var w = NewWorld();
        Floor(w);
        var course = w.CreateObject("course");
        // The old box covers x from 0.1 to 1.1 and the new one -0.5 to 0.5: an overlap of 0.4 that
        // would push the new box away if both bodies met in one physics step.
        Box(w, "old", new Vector3(0.6f, 1, 0), course.transform); // a fallen piece, partly where the new one stands
        w.RunFor(0.5f, Dt);
        // As a stop does from a button: inside the frame, the old tree goes and a new one stands where it stood.
        GameObject? fresh = null;
        // The work must happen inside the frame, not between runs, so that the physics step of
        // that same frame has to cope with both the removal and the new body.
        w.AddSystem(new OnceOnInput(() =>
        {
            w.Destroy(course);
            fresh = Box(w, "new", new Vector3(0, 1, 0), w.CreateObject("course").transform);
        }));
        w.RunFor(1f, Dt);
        Assert.NotNull(fresh);
        // Even a small shove from the old box would exceed this 0.01.
        Assert.True(Vector3.Distance(new Vector3(0, 1, 0), fresh!.transform.position) < 0.01f, fresh.transform.position.ToString());
        Assert.True(course.isDestroyed);
    }

    [Fact]
    public void Design_mass_scales_behaviour_impulses_whatever_the_engine_mass()
    {
        // Two engine masses ten times apart show that the result depends on the design mass alone.
        foreach (var engineMass in new[] { 0.5f, 5f })
        {
            using var w = NewWorld();
            var ball = Ball(w, "ball", new Vector3(0, 10, 0));
            var rb = ball.GetComponent<Rigidbody>()!;
            rb.useGravity = false;
            rb.mass = engineMass;
            rb.designMass = 0.000001f;
            w.Step(Dt);
            rb.AddForce(new Vector3(0.000003f, 0, 0), ForceMode.Impulse);
            // The impulse over the design mass is 0.000003 / 0.000001 = 3. Dividing by the engine
            // mass would leave almost no speed.
            Assert.Equal(3f, rb.velocity.X, 3);
        }
    }

    [Fact]
    public void A_body_that_falls_out_of_the_world_is_hidden()
    {
        using var w = NewWorld();
        // There is no floor in this world, so nothing stops the fall.
        var ball = Ball(w, "ball", new Vector3(0, -150, 0));
        w.RunFor(6f, Dt);
        Assert.False(ball.activeSelf);
    }

    [Fact]
    public void A_body_can_be_taken_off_an_object_and_put_on_again_at_run_time()
    {
        using var w = NewWorld();
        Floor(w);
        var ball = Ball(w, "ball", new Vector3(0, 5, 0), kinematic: true);
        w.RunFor(0.2f, Dt);
        w.Destroy(ball.GetComponent<Rigidbody>()!);
        // The world runs on after the removal before the component is looked up.
        w.RunFor(0.2f, Dt);
        Assert.Null(ball.GetComponent<Rigidbody>());
        // Without a body its collider is scenery where it stands: a box dropped on it comes to rest on top.
        var box = w.CreateObject("box");
        box.transform.position = new Vector3(0, 7, 0);
        box.AddComponent<BoxCollider>();
        box.AddComponent<Rigidbody>();
        w.RunFor(2f, Dt);
        // The ball's top is at 5 + 0.5 = 5.5, and half the box's height on top of that gives 6.
        Assert.InRange(box.transform.position.Y, 5.9f, 6.1f);
        // A new body makes it fall again.
        ball.AddComponent<Rigidbody>();
        // The ball was kinematic before, but the new body starts out dynamic and needs no Release.
        w.RunFor(3f, Dt);
        Assert.InRange(ball.transform.position.Y, 0.4f, 0.6f);
    }
}
