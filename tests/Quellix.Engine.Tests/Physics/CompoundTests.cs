/*
 * Checks bodies built from several colliders, where the body's origin and its centre of mass are
 * different points. Position refers to the origin, while spin turns about CenterOfMass, so each
 * test moves or changes one and checks where the other ends up. Most scenes share the Dumbbell
 * helper and switch gravity off, so that only the tested change can move the body.
 */
using System.Numerics;
using Quellix.Engine.Physics;

namespace Quellix.Engine.Tests.Physics;

public class CompoundTests
{
    // A dumbbell: a 1-unit cube at the origin and a 2-unit cube (8 times its volume) at x = 3.
    private static PhysicsBody Dumbbell(PhysicsSpace space, Vector3 at)
    {
        // The volumes are 1 and 8, so the local centre lies at x = (1 * 0 + 8 * 3) / 9 = 24/9,
        // about 2.667. The expected values below rest on this.
        var body = space.CreateBody(MotionType.Dynamic, at);
        body.AddCollider(ColliderShape.Box(Vector3.One));
        body.AddCollider(ColliderShape.Box(new Vector3(2f, 2f, 2f)), new Vector3(3f, 0f, 0f));
        return body;
    }

    [Fact]
    public void Centre_of_mass_is_the_volume_weighted_centre_and_the_origin_stays()
    {
        using var space = new PhysicsSpace { Gravity = Vector3.Zero };
        var body = Dumbbell(space, new Vector3(1f, 2f, 3f));
        Assert.Equal(new Vector3(1f, 2f, 3f), body.Position);
        // The local centre is relative to the origin; the world centre adds the body's x of 1. The
        // mass is the total volume of 9 times the default density.
        Assert.Equal(24f / 9f, body.LocalCenterOfMass.X, 5);
        Assert.Equal(1f + 24f / 9f, body.CenterOfMass.X, 5);
        Assert.Equal(9f * PhysicsBody.DefaultDensity, body.EngineMass, 4);
    }

    [Fact]
    public void A_spinning_compound_turns_about_its_centre_of_mass()
    {
        using var space = new PhysicsSpace { Gravity = Vector3.Zero };
        var body = Dumbbell(space, Vector3.Zero);
        var centre = body.CenterOfMass;
        // Only spin is set. The centre must stay put, so the origin has to travel around it; the
        // last assertion makes sure that it really moved.
        body.AngularVelocity = new Vector3(0f, 2f, 0f);
        Scenes.Run(space, 1f);
        Assert.True(Vector3.Distance(centre, body.CenterOfMass) < 1e-3f);
        // The origin circles the centre at its distance.
        Assert.Equal(centre.X, Vector3.Distance(body.Position, body.CenterOfMass), 3);
        Assert.True(Vector3.Distance(body.Position, Vector3.Zero) > 1f);
    }

    [Fact]
    public void Teleport_and_rotation_place_the_origin()
    {
        using var space = new PhysicsSpace { Gravity = Vector3.Zero };
        var body = Dumbbell(space, Vector3.Zero);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        // A quarter turn about +y takes +x to -z. The origin stays fixed and the centre swings
        // from (24/9, 0, 0) to (0, 0, -24/9). Setting Position afterwards shifts both by the same
        // amount.
        body.Rotation = turn;
        Assert.True(Vector3.Distance(Vector3.Zero, body.Position) < 1e-5f);
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, -24f / 9f), body.CenterOfMass) < 1e-4f);
        body.Position = new Vector3(5f, 0f, 0f);
        Assert.True(Vector3.Distance(new Vector3(5f, 0f, -24f / 9f), body.CenterOfMass) < 1e-4f);
    }

    [Fact]
    public void Disabling_a_collider_moves_the_centre_but_not_the_body()
    {
        using var space = new PhysicsSpace { Gravity = Vector3.Zero };
        var body = Dumbbell(space, Vector3.Zero);
        // Without the large cube the centre falls back to the origin. The body must not be shifted
        // to make up for it, neither at once nor during the later steps.
        body.Colliders[1].Enabled = false;
        Assert.Equal(Vector3.Zero, body.CenterOfMass);
        Assert.Equal(Vector3.Zero, body.Position);
        Assert.Equal(PhysicsBody.DefaultDensity, body.EngineMass, 5);   // the unit cube alone
        Scenes.Run(space, 0.5f);
        Assert.Equal(Vector3.Zero, body.Position);
    }

    [Fact]
    public void Offset_hull_collider_counts_with_its_own_centre()
    {
        using var space = new PhysicsSpace { Gravity = Vector3.Zero };
        var body = space.CreateBody(MotionType.Dynamic);
        // A unit tetrahedron-ish hull whose centroid is away from its own origin, placed at x = 2.
        var points = new[] { new Vector3(1f, 0f, 0f), new Vector3(3f, 0f, 0f), new Vector3(2f, 2f, 0f), new Vector3(2f, 0.5f, 2f) };
        body.AddCollider(ColliderShape.ConvexHull(points), new Vector3(2f, 0f, 0f));
        // The centroid of a tetrahedron is the mean of its four corners; the collider offset is
        // then added. The tolerance of 0.05 allows for an approximate hull centre.
        var centroid = (points[0] + points[1] + points[2] + points[3]) / 4f + new Vector3(2f, 0f, 0f);
        Assert.True(Vector3.Distance(centroid, body.CenterOfMass) < 0.05f, $"centre {body.CenterOfMass}, expected {centroid}");
    }
}
