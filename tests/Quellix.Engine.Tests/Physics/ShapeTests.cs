/*
 * Checks how collider shapes and per-body settings behave once the space is stepped: resting
 * height, continuous collision, gravity and the ban on moving triangle meshes. Each test builds
 * its own space, mostly through Scenes, and reads the body's state after a run. The resting test
 * takes its cases from RestingHeights and turns each name into a shape with ShapeFor.
 */
using System.Numerics;
using Quellix.Engine.Physics;

namespace Quellix.Engine.Tests.Physics;

public class ShapeTests
{
    /// <summary>
    /// The heights are those of the body origin over a floor at y = 0, so a centred shape rests at
    /// half its height: a box 1.5 high gives 0.75.
    /// </summary>
    public static TheoryData<string, float> RestingHeights() => new()
    {
        { "box", 0.75f },        // 1.5 high
        { "sphere", 0.4f },
        { "capsule", 1.0f },     // 2 high end to end, standing
        { "cylinder", 0.6f },    // 1.2 high, standing
        { "hull", 0f },          // a pyramid whose base is at the collider origin
        { "offset", -1.75f },    // a 0.5 cube placed 2 above the body origin: the origin hangs 2 below its centre
    };

    /// <summary>
    /// The name "offset" has no arm of its own and takes the default cube; the test supplies the
    /// shift.
    /// </summary>
    private static ColliderShape ShapeFor(string name) => name switch
    {
        "box" => ColliderShape.Box(new Vector3(1f, 1.5f, 1f)),
        "sphere" => ColliderShape.Sphere(0.4f),
        "capsule" => ColliderShape.Capsule(0.3f, 2f),
        "cylinder" => ColliderShape.Cylinder(0.5f, 1.2f),
        "hull" => ColliderShape.ConvexHull(new[]
        {
            new Vector3(-1f, 0f, -1f), new Vector3(1f, 0f, -1f), new Vector3(1f, 0f, 1f), new Vector3(-1f, 0f, 1f), new Vector3(0f, 1f, 0f),
        }),
        _ => ColliderShape.Box(new Vector3(0.5f, 0.5f, 0.5f)),
    };

    [Theory]
    [MemberData(nameof(RestingHeights))]
    public void Each_shape_comes_to_rest_at_its_own_height(string name, float height)
    {
        using var space = new PhysicsSpace();
        Scenes.Floor(space);
        var body = space.CreateBody(MotionType.Dynamic, new Vector3(0f, 3f, 0f));
        var local = name == "offset" ? new Vector3(0f, 2f, 0f) : Vector3.Zero;
        body.AddCollider(ShapeFor(name), local);
        Scenes.Run(space, 3f);
        // Jitter lets resting contacts sink by up to about a centimetre.
        Assert.InRange(body.Position.Y, height - 0.03f, height + 0.005f);
        // The dot product with the identity is the cosine of half the turn, so 0.999 allows about
        // 5 degrees in any direction, spin about y included.
        Assert.True(Quaternion.Dot(Quaternion.Identity, body.Rotation) > 0.999f, $"{name} tipped over: {body.Rotation}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Continuous_collision_stops_a_small_fast_ball_at_a_thin_wall(bool ccd)
    {
        using var space = new PhysicsSpace { Gravity = Vector3.Zero };
        Scenes.Box(space, Vector3.Zero, new Vector3(0.1f, 4f, 4f), MotionType.Static);
        var ball = Scenes.Ball(space, new Vector3(-3.7f, 0f, 0f), radius: 0.1f);   // never overlaps the wall at a step
        ball.ContinuousCollision = ccd;
        // In 0.1 s an unhindered ball covers 15 units and ends near x = 11.3, well past the limit
        // of 5. A stopped one stays on the negative side of the wall, which is centred on x = 0.
        ball.Velocity = new Vector3(150f, 0f, 0f);
        Scenes.Run(space, 0.1f);
        if (ccd) Assert.True(ball.Position.X < 0f, $"ball at {ball.Position.X}");
        else Assert.True(ball.Position.X > 5f, "without continuous collision the ball passes through");
    }

    [Fact]
    public void Gravity_can_be_switched_off_per_body()
    {
        using var space = new PhysicsSpace();
        var floating = Scenes.Ball(space, new Vector3(0f, 5f, 0f));
        var falling = Scenes.Ball(space, new Vector3(3f, 5f, 0f));
        floating.UseGravity = false;
        Scenes.Run(space, 0.5f);
        // Exact equality is intended, as a body without gravity or velocity must not drift at all.
        // The other ball drops about 1.2 in the same half second.
        Assert.Equal(5f, floating.Position.Y);
        Assert.True(falling.Position.Y < 4f);
        floating.UseGravity = true;
        space.Step(space.FixedStep);
        // One step's worth of speed shows that no gravity was stored up while the switch was off.
        Assert.Equal(-9.81f * space.FixedStep, floating.Velocity.Y, 4);
    }

    [Fact]
    public void Moving_bodies_refuse_triangle_meshes()
    {
        using var space = new PhysicsSpace();
        var body = space.CreateBody(MotionType.Dynamic);
        var mesh = ColliderShape.Mesh(new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitZ }, new[] { 0, 2, 1 });
        Assert.Throws<InvalidOperationException>(() => body.AddCollider(mesh));
        var scenery = space.CreateBody(MotionType.Static);
        scenery.AddCollider(mesh);
        // The ban has to hold from both sides: adding a mesh to a dynamic body, and making a body
        // dynamic when it already carries one.
        Assert.Throws<InvalidOperationException>(() => scenery.MotionType = MotionType.Dynamic);
    }
}
