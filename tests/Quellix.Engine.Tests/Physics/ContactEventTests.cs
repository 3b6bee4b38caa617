/*
 * Checks the begin, end and filter rules of contact events, which are reported per pair of bodies
 * and not per collider or mesh triangle. A test builds a small scene, steps it with
 * Scenes.RunCollecting, which gathers events into a list, and counts kinds. Events queue inside
 * the space until drained, so tests that use plain Scenes.Run still find them afterwards. Later
 * tests cover layers and the rules for combining materials.
 */
using System.Numerics;
using Quellix.Engine.Physics;

namespace Quellix.Engine.Tests.Physics;

public class ContactEventTests
{
    /// <summary>
    /// The ball touches both boxes, yet the pair of bodies must give one begin and no end. The
    /// lower-numbered collider is named, so the result does not depend on the order in which the
    /// solver finds the contacts.
    /// </summary>
    [Fact]
    public void Ball_on_a_two_shape_compound_begins_once()
    {
        using var space = new PhysicsSpace();
        var table = space.CreateBody(MotionType.Static, Vector3.Zero, owner: "table");
        var left = table.AddCollider(ColliderShape.Box(new Vector3(1f, 1f, 2f)), new Vector3(-0.5f, 0f, 0f));
        var right = table.AddCollider(ColliderShape.Box(new Vector3(1f, 1f, 2f)), new Vector3(0.5f, 0f, 0f));
        var ball = Scenes.Ball(space, new Vector3(0f, 1.5f, 0f));   // lands on the seam, touching both boxes

        var events = Scenes.RunCollecting(space, 2f);

        var begin = Assert.Single(events, e => e.Kind == PhysicsEventKind.ContactBegin);
        Assert.Same(table, begin.BodyA);
        Assert.Same(ball, begin.BodyB);
        Assert.Equal("table", begin.OwnerA);
        Assert.Same(left, begin.ColliderA);     // the first collider by creation order, however Jitter ordered them
        Assert.Equal(0, events.Count(PhysicsEventKind.ContactEnd));
        Assert.NotSame(left, right);
    }

    /// <summary>A strip of 2 x cells triangles along x, 0.5 per cell, rising by rise over its length.</summary>
    private static PhysicsBody MeshStrip(PhysicsSpace space, int cells, float rise)
    {
        // Each of the cells + 1 cross-sections adds two vertices, at z = -1.5 and z = 1.5. Vertex
        // 2 * i is therefore the near corner of section i and 2 * i + 1 the far one.
        var vertices = new List<Vector3>();
        var indices = new List<int>();
        for (int i = 0; i <= cells; i++)
        {
            float x = i * 0.5f, y = rise * i / cells;
            vertices.Add(new Vector3(x, y, -1.5f));
            vertices.Add(new Vector3(x, y, 1.5f));
        }
        for (int i = 0; i < cells; i++)
        {
            // Cell 0 uses vertices 0 to 3 and gives the triangles (0, 1, 2) and (1, 3, 2). Both
            // wind the same way, with their right-hand normal upwards on a flat strip; swapping
            // two indices would turn one face over.
            int a = 2 * i, b = a + 1, c = a + 2, d = a + 3;
            indices.AddRange(new[] { a, b, c, b, d, c });
        }
        var strip = space.CreateBody(MotionType.Static, owner: "mesh");
        strip.AddCollider(ColliderShape.Mesh(vertices, indices));
        return strip;
    }

    [Fact]
    public void Box_landing_across_many_mesh_triangles_begins_once()
    {
        using var space = new PhysicsSpace();
        var mesh = MeshStrip(space, 40, 0f);
        var box = Scenes.Box(space, new Vector3(5.1f, 1f, 0.1f), new Vector3(2.2f, 0.5f, 2f));   // spans 5 cells, 10 triangles
        var events = Scenes.RunCollecting(space, 2f);
        // The box is 0.5 high, so a centre near 0.25 means it rests on the strip and did not fall
        // through.
        Assert.InRange(box.Position.Y, 0.2f, 0.3f);
        var begin = Assert.Single(events, e => e.Kind == PhysicsEventKind.ContactBegin);
        Assert.Same(mesh, begin.BodyA);
        Assert.Equal(0, events.Count(PhysicsEventKind.ContactEnd));
    }

    [Fact]
    public void Ball_rolling_down_a_mesh_ramp_begins_once()
    {
        using var space = new PhysicsSpace();
        var ramp = MeshStrip(space, 40, -6f);
        ramp.Position = new Vector3(0f, 6f, 0f);
        // The ramp drops 6 over 20 units, so at x = 1 its surface is at 6 - 0.3 = 5.7. The centre
        // is 0.54 above that, about 0.517 measured across the slope, which leaves a radius 0.5
        // ball just clear of the mesh.
        var ball = Scenes.Ball(space, new Vector3(1f, 6.24f, 0f));
        var events = Scenes.RunCollecting(space, 2.5f);
        Assert.True(ball.Position.X > 5f, $"ball at {ball.Position}");
        Assert.Single(events, e => e.Kind == PhysicsEventKind.ContactBegin);
    }

    [Fact]
    public void Ball_rolling_over_a_flat_mesh_begins_once()
    {
        using var space = new PhysicsSpace();
        MeshStrip(space, 60, 0f);
        var ball = Scenes.Ball(space, new Vector3(1f, 0.5f, 0f));
        Scenes.Run(space, 0.2f);
        ball.Velocity = new Vector3(3f, 0f, 0f);
        // With a radius of 0.5, a spin of -6 about z matches a speed of 3, so the ball rolls
        // without slipping from the start.
        ball.AngularVelocity = new Vector3(0f, 0f, -6f);
        // Draining here takes the begin from the settling phase out of the queue, so the list
        // below holds only what happens during the roll. In 8/3 s at speed 3 the ball covers about
        // 8 units, or 16 cells.
        Assert.Equal(1, new List<PhysicsEvent>(space.DrainEvents()).Count(PhysicsEventKind.ContactBegin));
        var events = Scenes.RunCollecting(space, 8f / 3f);
        Assert.True(ball.Position.X > 8f, $"ball at {ball.Position}");
        Assert.Equal(0, events.Count(PhysicsEventKind.ContactEnd));
        Assert.Equal(0, events.Count(PhysicsEventKind.ContactBegin));   // the begin came before the roll
    }

    /// <summary>
    /// The floor is body A and the ball body B, so the normal from B to A points down and the
    /// velocity of A relative to B points up. The speed is sqrt(2 * 9.81 * 2.5), about 7. Swapped
    /// gives the same contact seen from the ball, with the normal reversed.
    /// </summary>
    [Fact]
    public void Begin_reports_impact_velocity_and_a_normal_from_b_to_a()
    {
        using var space = new PhysicsSpace();
        var floor = Scenes.Floor(space);
        var ball = Scenes.Ball(space, new Vector3(0f, 3f, 0f));
        var events = Scenes.RunCollecting(space, 1.5f);

        var begin = events.First(e => e.Kind == PhysicsEventKind.ContactBegin);
        Assert.Same(floor, begin.BodyA);
        Assert.True(Vector3.Distance(begin.Normal, -Vector3.UnitY) < 1e-3f, $"normal {begin.Normal}");
        // Dropped from 2.5 above its rest height: about 7 units/s down at impact, floor relative to ball upwards.
        Assert.InRange(begin.RelativeVelocity.Y, 6.4f, 7.4f);
        Assert.InRange(begin.Point.Y, -0.1f, 0.1f);
        var seen = begin.Swapped();
        Assert.Same(ball, seen.BodyA);
        Assert.Equal(-begin.Normal, seen.Normal);
    }

    [Fact]
    public void Separation_ends_the_pair()
    {
        using var space = new PhysicsSpace();
        Scenes.Floor(space);
        var ball = Scenes.Ball(space, new Vector3(0f, 0.5f, 0f));
        var events = Scenes.RunCollecting(space, 0.5f);
        Assert.Equal(1, events.Count(PhysicsEventKind.ContactBegin));
        // At 8 units/s upwards the ball is still rising after 0.5 s, so it cannot land again and
        // add a second begin. The second run appends to the same list.
        ball.Velocity = new Vector3(0f, 8f, 0f);
        Scenes.RunCollecting(space, 0.5f, events);
        Assert.Equal(PhysicsEventKind.ContactEnd, events[^1].Kind);
        Assert.Equal(1, events.Count(PhysicsEventKind.ContactEnd));
    }

    [Fact]
    public void Removing_or_disabling_a_body_ends_its_contacts()
    {
        using var space = new PhysicsSpace();
        Scenes.Floor(space);
        var a = Scenes.Ball(space, new Vector3(0f, 0.5f, 0f));
        var b = Scenes.Ball(space, new Vector3(3f, 0.5f, 0f));
        var events = Scenes.RunCollecting(space, 0.5f);
        Assert.Equal(2, events.Count(PhysicsEventKind.ContactBegin));

        space.RemoveBody(a);
        b.Enabled = false;
        // Drained before any further step: removing or disabling a body must queue its end events
        // at once. The run that follows must not report them again.
        events = new List<PhysicsEvent>(space.DrainEvents());
        Assert.Equal(2, events.Count(PhysicsEventKind.ContactEnd));
        Assert.True(a.IsRemoved);
        Scenes.RunCollecting(space, 0.5f, events);
        Assert.Equal(2, events.Count);
    }

    [Fact]
    public void Freezing_a_body_on_the_floor_ends_its_contact()
    {
        using var space = new PhysicsSpace();
        Scenes.Floor(space);
        var ball = Scenes.Ball(space, new Vector3(0f, 0.5f, 0f));
        var events = Scenes.RunCollecting(space, 0.5f);
        // Freezing makes the ball kinematic, and a kinematic body reports no contact with a static
        // floor, so the pair has to end although nothing moved apart.
        ball.Freeze();
        Scenes.RunCollecting(space, 0.1f, events);
        Assert.Equal(1, events.Count(PhysicsEventKind.ContactBegin));
        Assert.Equal(1, events.Count(PhysicsEventKind.ContactEnd));
    }

    [Theory]
    [InlineData(MotionType.Kinematic)]
    [InlineData(MotionType.Static)]
    public void Kinematic_body_meeting_a_non_dynamic_one_reports_nothing(MotionType other)
    {
        using var space = new PhysicsSpace();
        Scenes.Box(space, Vector3.Zero, new Vector3(2f, 2f, 2f), other);
        var mover = Scenes.Box(space, new Vector3(-3f, 0f, 0f), Vector3.One, MotionType.Kinematic);
        mover.Velocity = new Vector3(3f, 0f, 0f);
        var events = Scenes.RunCollecting(space, 2f);
        // The mover goes from x = -3 to about 3, straight through the box that spans -1 to 1. This
        // shows that the two really overlapped, so an empty event list means something.
        Assert.True(mover.Position.X > 2f);
        Assert.Empty(events);
    }

    [Fact]
    public void Kinematic_pusher_and_dynamic_box_report()
    {
        using var space = new PhysicsSpace { Gravity = Vector3.Zero };
        Scenes.Box(space, Vector3.Zero, Vector3.One);
        var mover = Scenes.Box(space, new Vector3(-3f, 0f, 0f), Vector3.One, MotionType.Kinematic);
        // The facing sides are 2 units apart, so at speed 3 they meet after about 0.67 s, inside
        // the 1 s run.
        mover.Velocity = new Vector3(3f, 0f, 0f);
        var events = Scenes.RunCollecting(space, 1f);
        Assert.Equal(1, events.Count(PhysicsEventKind.ContactBegin));
    }

    [Fact]
    public void Layer_matrix_keeps_layers_apart()
    {
        using var space = new PhysicsSpace();
        Scenes.Floor(space);
        var ghost = space.CreateBody(MotionType.Dynamic, new Vector3(0f, 2f, 0f));
        ghost.AddCollider(ColliderShape.Sphere(0.5f), layer: 5);
        var solid = Scenes.Ball(space, new Vector3(3f, 2f, 0f));
        // The rule is set as (0, 5) and read back as (5, 0), since the matrix is symmetric. The
        // floor and the solid ball use the default layer, so the one begin belongs to that ball
        // while the ghost drops through.
        space.SetLayerCollision(0, 5, false);
        Assert.False(space.GetLayerCollision(5, 0));

        var events = Scenes.RunCollecting(space, 1.5f);
        Assert.True(ghost.Position.Y < -2f);
        Assert.InRange(solid.Position.Y, 0.45f, 0.55f);
        Assert.Single(events, e => e.Kind == PhysicsEventKind.ContactBegin);
    }

    [Fact]
    public void Swapping_a_material_changes_contacts_at_once()
    {
        using var space = new PhysicsSpace();
        var floor = Scenes.Floor(space, friction: 0f);
        var ice = new PhysicsMaterial(0f);
        var box = space.CreateBody(MotionType.Dynamic, new Vector3(0f, 0.5f, 0f));
        var collider = box.AddCollider(ColliderShape.Box(Vector3.One), material: ice);
        Scenes.Run(space, 0.3f);
        box.Velocity = new Vector3(3f, 0f, 0f);
        Scenes.Run(space, 0.3f);
        Assert.Equal(3f, box.Velocity.X, 2);              // frictionless: keeps its speed
        // The material is replaced while the box is sliding, and the existing contact must pick it
        // up. With friction 1 the box slows by about 9.81 per second, so a speed of 3 is gone in
        // roughly 0.31 s, within the next run.
        collider.Material = new PhysicsMaterial(1f);    // Maximum with the floor's 0 gives 1
        Scenes.Run(space, 0.5f);
        Assert.Equal(0f, box.Velocity.X, 2);
        Assert.Equal(0f, floor.Velocity.X);
    }

    /// <summary>
    /// The two modes are ranked and the stronger one decides: Minimum beats Multiply, Multiply
    /// beats Average, and Average beats Maximum. For 0.2 and 0.8 the results are 0.2, 0.16, 0.5 and
    /// 0.8. Bounciness is called with the arguments swapped, which also checks that their order
    /// does not matter.
    /// </summary>
    [Theory]
    [InlineData(CombineMode.Maximum, CombineMode.Maximum, 0.8f)]
    [InlineData(CombineMode.Minimum, CombineMode.Maximum, 0.2f)]
    [InlineData(CombineMode.Average, CombineMode.Maximum, 0.5f)]
    [InlineData(CombineMode.Multiply, CombineMode.Average, 0.16f)]
    [InlineData(CombineMode.Minimum, CombineMode.Multiply, 0.2f)]
    public void Combine_rules_pick_the_stronger_request(CombineMode a, CombineMode b, float expected)
    {
        var ma = new PhysicsMaterial(0.2f, 0.2f, a, a);
        var mb = new PhysicsMaterial(0.8f, 0.8f, b, b);
        Assert.Equal(expected, PhysicsMaterial.CombineFriction(ma, mb), 5);
        Assert.Equal(expected, PhysicsMaterial.CombineBounciness(mb, ma), 5);
    }
}
