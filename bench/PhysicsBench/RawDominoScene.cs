/*
 * Builds the domino layout as bare Jitter2 bodies and steps it, with no scene objects or
 * transforms in between. The constructor fills one World with floor, ramp, ball and dominoes in
 * that order, through NewBody and AddBox. Step advances that World by one fixed step, and
 * CountFallen judges the bodies kept in _dominoes by their current orientation. The World belongs
 * to this object and ends with Dispose.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Quellix.Engine.Physics;
using JMotion = Jitter2.Dynamics.MotionType;

namespace PhysicsBench;

/// <summary>The reference domino scene written straight against Jitter2, with the settings our layer uses.</summary>
internal sealed class RawDominoScene : IDisposable
{
    private readonly World _world;
    private readonly List<RigidBody> _dominoes = new();

    public RawDominoScene(DominoScene.Layout layout, bool multiThreaded)
    {
        MultiThreaded = multiThreaded;
        _world = new World
        {
            SolveMode = Jitter2.SolveMode.Deterministic,
            SubstepCount = PhysicsSpace.DefaultSubSteps,
            Gravity = PhysicsSpace.DefaultGravity,
        };
        AddBox(layout.Floor);
        foreach (var box in layout.Ramp) AddBox(box);
        var ball = NewBody(layout.BallPosition, Quaternion.Identity);
        ball.AddShape(new SphereShape(DominoScene.BallRadius));
        // Mass comes after AddShape because the inertia is worked out from the shapes already
        // attached.
        ball.SetMassInertia(DominoScene.BallMass);
        ball.Friction = DominoScene.BallFriction;
        foreach (var box in layout.Dominoes) _dominoes.Add(AddBox(box));
    }

    public bool MultiThreaded { get; }

    public void Step() => _world.Step(PhysicsSpace.DefaultFixedStep, MultiThreaded);

    public int CountFallen()
    {
        var rotations = new List<Quaternion>(_dominoes.Count);
        foreach (var d in _dominoes) rotations.Add(d.Orientation);
        return DominoScene.CountFallen(rotations);
    }

    private RigidBody NewBody(Vector3 position, Quaternion rotation)
    {
        var body = _world.CreateRigidBody();
        body.Position = position;
        body.Orientation = rotation;
        body.Damping = (0f, 0f);
        // The tuple order is angular first, then linear; swapping them would apply each speed
        // limit to the wrong motion.
        body.DeactivationThreshold = (PhysicsSpace.DefaultSleepAngularVelocity, PhysicsSpace.DefaultSleepLinearVelocity);
        body.DeactivationTime = TimeSpan.FromSeconds(PhysicsSpace.DefaultSleepTime);
        return body;
    }

    private RigidBody AddBox(in DominoScene.Box box)
    {
        var body = NewBody(box.Position, box.Rotation);
        body.AddShape(new BoxShape(box.Size));
        body.Friction = box.Friction;
        // Anything that is not Dynamic becomes static here, and its box.Mass goes unused.
        if (box.Motion == Quellix.Engine.Physics.MotionType.Dynamic) body.SetMassInertia(box.Mass);
        else body.MotionType = JMotion.Static;
        return body;
    }

    public void Dispose() => _world.Dispose();
}
