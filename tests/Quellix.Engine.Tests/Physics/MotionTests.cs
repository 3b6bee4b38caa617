/*
 * Checks how bodies change between dynamic, kinematic, static and disabled, and how mass, fixed
 * stepping and driven kinematic motion behave. Most tests set up one or two bodies through Scenes,
 * change a state, step the space and compare with hand-computed motion. Several depend on
 * sleeping: a held body can fall asleep, and Release must still set it moving.
 */
using System.Numerics;
using Quellix.Engine.Physics;

namespace Quellix.Engine.Tests.Physics;

public class MotionTests
{
    [Theory]
    [InlineData(MotionType.Kinematic)]
    [InlineData(MotionType.Static)]
    public void A_held_body_released_after_everything_fell_asleep_falls(MotionType held)
    {
        using var space = new PhysicsSpace();
        Scenes.Floor(space);
        var ball = Scenes.Ball(space, new Vector3(0f, 3f, 0f), held);
        var resting = Scenes.Box(space, new Vector3(3f, 0.5f, 0f), Vector3.One);
        // Long enough for the scene to go to sleep. The resting box is checked for that, since a
        // release in an awake scene would not test the wake-up.
        Scenes.Run(space, 3f);
        Assert.True(resting.IsSleeping);

        ball.Release();
        Assert.Equal(MotionType.Dynamic, ball.MotionType);
        Scenes.Run(space, 0.5f);
        // Free fall for 0.5 s drops 1.2; allow a step or two of delay.
        Assert.InRange(ball.Position.Y, 0.45f, 2f);
        Assert.True(ball.Velocity.Y < -3f);
    }

    // Released at every step around the moment the held body's island falls asleep (after SleepTime at rest):
    // one of these catches it active with its island about to sleep, when Jitter ignores the wake-up.
    public static TheoryData<int> StepsAroundFallingAsleep()
    {
        var data = new TheoryData<int>();
        // Each count is a separate test case, because the critical step is narrow and a single
        // value could miss it.
        for (int n = 95; n <= 106; n++) data.Add(n);
        return data;
    }

    [Theory]
    [MemberData(nameof(StepsAroundFallingAsleep))]
    public void A_held_body_released_as_it_falls_asleep_still_falls(int stepsHeld)
    {
        using var space = new PhysicsSpace();
        var ball = Scenes.Ball(space, new Vector3(0f, 3f, 0f), MotionType.Kinematic);
        for (int i = 0; i < stepsHeld; i++) space.Step(space.FixedStep);
        ball.Release();
        Scenes.Run(space, 0.5f);
        // After 0.5 s of free fall the speed is about -4.9. The bound of -3 tolerates a late start
        // but not a ball that stays asleep.
        Assert.True(ball.Velocity.Y < -3f, $"ball still at {ball.Position.Y}, sleeping: {ball.IsSleeping}");
    }

    [Fact]
    public void Released_body_feels_gravity_on_its_first_step()
    {
        using var space = new PhysicsSpace();
        var ball = Scenes.Ball(space, new Vector3(0f, 3f, 0f), MotionType.Kinematic);
        ball.Release();
        space.Step(space.FixedStep);
        // One step of gravity and nothing else: a release that took effect a step late would leave
        // the speed at 0.
        Assert.Equal(-9.81f * space.FixedStep, ball.Velocity.Y, 4);
    }

    [Fact]
    public void Freeze_stops_a_falling_body_where_it_is()
    {
        using var space = new PhysicsSpace();
        var ball = Scenes.Ball(space, new Vector3(0f, 10f, 0f));
        Scenes.Run(space, 0.5f);
        ball.Freeze();
        var at = ball.Position;
        Assert.Equal(MotionType.Kinematic, ball.MotionType);
        Assert.Equal(Vector3.Zero, ball.Velocity);
        Scenes.Run(space, 1f);
        // Exact equality is meant. The frozen ball has no velocity and, being kinematic, no longer
        // feels gravity.
        Assert.Equal(at, ball.Position);
    }

    [Fact]
    public void Stop_zeroes_both_velocities()
    {
        using var space = new PhysicsSpace { Gravity = Vector3.Zero };
        var ball = Scenes.Ball(space, Vector3.Zero);
        ball.Velocity = new Vector3(1f, 2f, 3f);
        ball.AngularVelocity = new Vector3(0f, 5f, 0f);
        ball.Stop();
        Scenes.Run(space, 0.1f);
        Assert.Equal(Vector3.Zero, ball.Velocity);
        Assert.Equal(Vector3.Zero, ball.AngularVelocity);
        Assert.Equal(Vector3.Zero, ball.Position);
    }

    /// <summary>
    /// The boxes are 1 unit apart and meet after about 0.33 s. With equal masses and no bounce they
    /// would share the speed, 1.5 each, which lies in the first range; a mass-0 striker carries too
    /// little momentum to pass much on.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 2f)]   // a normal striker shoves the target
    [InlineData(true, 0f, 0.3f)]    // a mass-0 striker barely moves it
    public void Mass_zero_body_no_longer_pushes(bool massZero, float minSpeed, float maxSpeed)
    {
        using var space = new PhysicsSpace { Gravity = Vector3.Zero };
        var striker = Scenes.Box(space, new Vector3(-2f, 0f, 0f), Vector3.One);
        var target = Scenes.Box(space, Vector3.Zero, Vector3.One);
        striker.EngineMass = 1f;
        target.EngineMass = 1f;
        if (massZero) striker.SetMassZero();
        striker.Velocity = new Vector3(3f, 0f, 0f);
        Scenes.Run(space, 1f);
        Assert.InRange(target.Velocity.X, minSpeed, maxSpeed);
    }

    [Fact]
    public void Mass_zero_keeps_the_design_mass_and_the_smallest_engine_mass()
    {
        using var space = new PhysicsSpace { Gravity = Vector3.Zero };
        var body = Scenes.Box(space, Vector3.Zero, Vector3.One);
        body.EngineMass = 2f;
        body.SetMassZero();
        Assert.True(body.IsMassZero);
        Assert.Equal(PhysicsBody.ZeroMass, body.EngineMass);
        Assert.Equal(2f, body.DesignMass);
        // SetMassZero lowers only the engine mass. The design mass of 2 still scales forces, so an
        // impulse of 4 gives a speed of 2.
        body.AddForce(new Vector3(4f, 0f, 0f), ForceMode.Impulse);
        Assert.Equal(2f, body.Velocity.X, 4);
    }

    /// <summary>
    /// The volumes are 0.001, 2 and 1000. The middle one is used as it is, while the others are
    /// clamped to the lower and upper limits. DesignMass takes the engine mass when it has not been
    /// set.
    /// </summary>
    [Fact]
    public void Engine_mass_defaults_to_volume_times_density_within_range()
    {
        using var space = new PhysicsSpace();
        var small = Scenes.Box(space, Vector3.Zero, new Vector3(0.1f, 0.1f, 0.1f));
        var middle = Scenes.Box(space, new Vector3(5f, 0f, 0f), new Vector3(2f, 1f, 1f));
        var huge = Scenes.Box(space, new Vector3(20f, 0f, 0f), new Vector3(10f, 10f, 10f));
        Assert.Equal(PhysicsBody.MinEngineMass, small.EngineMass);
        Assert.Equal(2f * PhysicsBody.DefaultDensity, middle.EngineMass, 4);
        Assert.Equal(PhysicsBody.MaxEngineMass, huge.EngineMass);
        Assert.Equal(middle.EngineMass, middle.DesignMass);
    }

    [Fact]
    public void Bodies_falling_out_of_the_world_are_frozen_and_reported_once()
    {
        using var space = new PhysicsSpace();
        var ball = Scenes.Ball(space, new Vector3(0f, -150f, 0f));
        // Unstopped, 5 s of falling from -150 would reach about -272. The freeze has to hold the
        // ball near the limit, and the lower bound of -202 leaves room for the distance covered in
        // the step that crosses it.
        var events = Scenes.RunCollecting(space, 5f);
        Assert.Equal(1, events.Count(PhysicsEventKind.FellOutOfWorld));
        Assert.Same(ball, events.Single(e => e.Kind == PhysicsEventKind.FellOutOfWorld).BodyA);
        Assert.Equal(MotionType.Kinematic, ball.MotionType);
        Assert.Equal(Vector3.Zero, ball.Velocity);
        Assert.InRange(ball.Position.Y, -202f, PhysicsSpace.FallLimit);
    }

    [Fact]
    public void Step_runs_whole_fixed_steps_from_the_accumulated_time()
    {
        using var space = new PhysicsSpace();
        // The counts fit a step of 0.01 s. First 0.004 is too little; 0.004 + 0.007 = 0.011 gives
        // one step and leaves 0.001; adding 0.03 gives three more and leaves 0.001 again. Sixty
        // frames of 1/60 s then add one second, or 100 steps, so no time is lost between calls.
        Assert.Equal(0, space.Step(0.004f));
        Assert.Equal(1, space.Step(0.007f));
        Assert.Equal(3, space.Step(0.03f));
        Assert.Equal(4L, space.StepCount);
        int total = 0;
        for (int i = 0; i < 60; i++) total += space.Step(1f / 60f);
        Assert.Equal(100, total);
    }

    [Fact]
    public void Kinematic_move_pushes_a_dynamic_box_and_stops_on_target()
    {
        using var space = new PhysicsSpace();
        Scenes.Floor(space);
        var pusher = Scenes.Box(space, new Vector3(-2f, 0.5f, 0f), Vector3.One, MotionType.Kinematic);
        var box = Scenes.Box(space, new Vector3(0f, 0.5f, 0f), Vector3.One);
        Scenes.Run(space, 0.5f);
        for (int i = 1; i <= 100; i++)
        {
            // The target is worked out from i, not from the current position, so errors do not add
            // up: step 100 ends at -2 + 3 = 1. Each move lasts one step and is followed by exactly
            // that step.
            pusher.MoveKinematic(new Vector3(-2f + 0.03f * i, 0.5f, 0f), Quaternion.Identity, space.FixedStep);
            space.Step(space.FixedStep);
        }
        Assert.Equal(1f, pusher.Position.X, 3);
        Scenes.Run(space, 0.2f);
        // With no new move the pusher must stop on its target and not coast on with the speed of
        // the last move.
        Assert.Equal(1f, pusher.Position.X, 3);
        Assert.Equal(Vector3.Zero, pusher.Velocity);
        // The box was shoved ahead of the pusher, not swallowed by it.
        Assert.True(box.Position.X > pusher.Position.X + 0.95f, $"box at {box.Position.X}, pusher at {pusher.Position.X}");
    }

    [Fact]
    public void Kinematic_move_turns_to_the_target_rotation_over_the_duration()
    {
        using var space = new PhysicsSpace();
        var door = Scenes.Box(space, Vector3.Zero, new Vector3(2f, 1f, 0.2f), MotionType.Kinematic);
        var target = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        door.MoveKinematic(new Vector3(1f, 0f, 0f), target, 0.5f);
        // Half the duration should bring half the way, about x = 0.5. The next run goes past the
        // end of the move, so it also checks that the door stays on its target.
        Scenes.Run(space, 0.25f);
        Assert.InRange(door.Position.X, 0.45f, 0.55f);
        Scenes.Run(space, 0.5f);
        Assert.Equal(1f, door.Position.X, 3);
        Assert.True(Quaternion.Dot(door.Rotation, target) > 0.99999f);
    }

    [Fact]
    public void Disabled_body_leaves_the_simulation_and_returns_as_it_was()
    {
        using var space = new PhysicsSpace { Gravity = Vector3.Zero };
        var ball = Scenes.Ball(space, Vector3.Zero);
        ball.Velocity = new Vector3(1f, 0f, 0f);
        Scenes.Run(space, 0.5f);
        ball.Enabled = false;
        var at = ball.Position;
        Scenes.Run(space, 0.5f);
        Assert.Equal(at, ball.Position);
        // The ray passes straight down through the ball's centre, so a miss shows that disabled
        // bodies are left out of queries as well as stepping.
        Assert.False(space.Raycast(new Vector3(at.X, 5f, 0f), -Vector3.UnitY, 10f, PhysicsSpace.AllLayers, out _));
        ball.Enabled = true;
        Scenes.Run(space, 0.5f);
        // The velocity of 1 survived the disabled period, and 0.5 s more moves the ball on by 0.5.
        Assert.Equal(at.X + 0.5f, ball.Position.X, 3);
    }
}
