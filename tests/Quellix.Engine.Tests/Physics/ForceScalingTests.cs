/*
 * Checks that forces and torques act as if the body had its DesignMass, while the solver works
 * with a separate EngineMass. FloatingBox makes a weightless box with both masses set, and the
 * theories repeat a case with different engine masses and expect the same motion. The remaining
 * tests cover local axes, locked axes and bodies that forces cannot move.
 */
using System.Numerics;
using Quellix.Engine.Physics;

namespace Quellix.Engine.Tests.Physics;

public class ForceScalingTests
{
    /// <summary>
    /// The caller owns the returned space and has to dispose it, which the tests do with a using
    /// declaration on it.
    /// </summary>
    private static (PhysicsSpace Space, PhysicsBody Body) FloatingBox(float engineMass, float designMass)
    {
        var space = new PhysicsSpace { Gravity = Vector3.Zero };
        var body = Scenes.Box(space, new Vector3(0f, 5f, 0f), Vector3.One);
        body.EngineMass = engineMass;
        body.DesignMass = designMass;
        return (space, body);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(5f)]
    public void Table_impulse_gives_the_design_velocity_whatever_the_engine_mass(float engineMass)
    {
        var (space, body) = FloatingBox(engineMass, 0.000001f);
        using var _ = space;
        // The speed is impulse over design mass: 0.000003 / 0.000001 = 3. It can be read before
        // any step, because an impulse acts at once.
        body.AddForce(new Vector3(0.000003f, 0f, 0f), ForceMode.Impulse);
        Assert.Equal(3f, body.Velocity.X, 4);
        Scenes.Run(space, 0.1f);
        Assert.Equal(3f, body.Velocity.X, 4);
        Assert.Equal(0.3f, body.Position.X, 3);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(5f)]
    public void Continuous_force_acts_on_the_next_step_only(float engineMass)
    {
        var (space, body) = FloatingBox(engineMass, 2f);
        using var _ = space;
        body.AddForce(new Vector3(0f, 0f, 4f));          // a = F / design mass = 2 per s^2
        Assert.Equal(0f, body.Velocity.Z);               // nothing before the step
        space.Step(space.FixedStep);
        Assert.Equal(2f * space.FixedStep, body.Velocity.Z, 6);
        // The second step must add nothing, since the force was used up by the first. The speed
        // therefore stays at 2 * FixedStep.
        space.Step(space.FixedStep);
        Assert.Equal(2f * space.FixedStep, body.Velocity.Z, 6);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(5f)]
    public void Table_torque_turns_as_on_the_design_mass(float engineMass)
    {
        var spin = new List<float>();
        // The run with engine mass 1 is the reference: the same torque on the same design mass has
        // to give the same spin.
        foreach (float m in new[] { engineMass, 1f })
        {
            var (space, body) = FloatingBox(m, 0.001f);
            using var _ = space;
            body.AddTorque(new Vector3(0f, 0.0001f, 0f), ForceMode.Impulse);
            spin.Add(body.AngularVelocity.Y);
        }
        Assert.True(spin[0] > 0f);
        Assert.Equal(spin[1], spin[0], 4);
    }

    [Fact]
    public void Local_force_follows_the_body_axes()
    {
        var (space, body) = FloatingBox(1f, 1f);
        using var _ = space;
        body.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);   // local +x is world -z
        // VelocityChange leaves mass out, so the local +x push of 2 arrives as -2 on world z.
        body.AddForce(new Vector3(2f, 0f, 0f), ForceMode.VelocityChange, Space.Local);
        Assert.Equal(0f, body.Velocity.X, 4);
        Assert.Equal(-2f, body.Velocity.Z, 4);
    }

    [Fact]
    public void Locked_axes_take_no_force()
    {
        var (space, body) = FloatingBox(1f, 1f);
        using var _ = space;
        body.Locks = AxisLock.LinearY | AxisLock.Angular;
        // Applied 1 unit off centre along z, this impulse would give a torque of (-1, 1, 0). Both
        // the y push and the spin must be swallowed by the locks, leaving x = 1 / 1.
        body.AddForceAtPosition(new Vector3(1f, 1f, 0f), body.CenterOfMass + new Vector3(0f, 0f, 1f), ForceMode.Impulse);
        Assert.Equal(1f, body.Velocity.X, 4);
        Assert.Equal(0f, body.Velocity.Y);
        Assert.Equal(Vector3.Zero, body.AngularVelocity);
    }

    [Fact]
    public void Static_and_kinematic_bodies_ignore_forces()
    {
        // Gravity stays on here, so the kinematic body also shows that it does not fall.
        using var space = new PhysicsSpace();
        foreach (var motion in new[] { MotionType.Static, MotionType.Kinematic })
        {
            var body = Scenes.Box(space, Vector3.Zero, Vector3.One, motion);
            body.AddForce(Vector3.UnitX, ForceMode.Impulse);
            body.AddForce(Vector3.UnitX * 100f);
            Scenes.Run(space, 0.05f);
            Assert.Equal(Vector3.Zero, body.Velocity);
            Assert.Equal(Vector3.Zero, body.Position);
        }
    }
}
