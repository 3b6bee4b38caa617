/*
 * Builds the domino layout from game objects with colliders and rigidbodies and steps it through
 * the engine's World. Add turns a layout box into an object, the constructor then has the pending
 * physics work done, and Step advances the world by one fixed step. CountFallen reads the object
 * transforms rather than physics bodies, so it depends on Step having written the results back.
 */
using Quellix.Engine;
using Quellix.Engine.Physics;

namespace PhysicsBench;

/// <summary>The same scene made of scene objects, stepped through the world: transforms synced, events dispatched.</summary>
internal sealed class WorldDominoScene : IDisposable
{
    private readonly World _world = new(new WorldOptions { Log = Log.Silent() });
    private readonly List<GameObject> _dominoes = new();

    public WorldDominoScene(DominoScene.Layout layout, bool multiThreaded)
    {
        _world.PhysicsSystem().Space.MultiThreaded = multiThreaded;
        Add("floor", layout.Floor);
        foreach (var b in layout.Ramp) Add("ramp", b);
        var ball = _world.CreateObject("ball");
        ball.transform.position = layout.BallPosition;
        var sc = ball.AddComponent<SphereCollider>();
        sc.radius = DominoScene.BallRadius;
        sc.material = new PhysicsMaterial(DominoScene.BallFriction);
        ball.AddComponent<Rigidbody>().mass = DominoScene.BallMass;
        foreach (var d in layout.Dominoes) _dominoes.Add(Add("domino", d));
        _world.PhysicsSystem().BuildPending();
    }

    private GameObject Add(string name, in DominoScene.Box box)
    {
        var go = _world.CreateObject(name);
        go.transform.SetPositionAndRotation(box.Position, box.Rotation);
        var c = go.AddComponent<BoxCollider>();
        c.size = box.Size;
        c.material = new PhysicsMaterial(box.Friction);
        // A box that is not Dynamic gets a collider alone, and its mass is ignored.
        if (box.Motion == MotionType.Dynamic) go.AddComponent<Rigidbody>().mass = box.Mass;
        return go;
    }

    /// <summary>One frame of exactly one physics step.</summary>
    public void Step() => _world.Step(PhysicsSpace.DefaultFixedStep);

    /// <summary>
    /// A tilt exactly at the threshold counts as fallen.
    /// </summary>
    public int CountFallen() => _dominoes.Count(d => DominoScene.TiltDegrees(d.transform.rotation) >= DominoScene.FallenTiltDegrees);

    public void Dispose() => _world.Dispose();
}
