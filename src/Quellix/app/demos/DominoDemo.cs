/*
 * Builds a small physics scene in code and can also run it without a window to measure it. Build
 * places the boxes and the ball from DominoScene's layout, links each domino to the object before
 * it, and adds sound, camera and light. RunHeadless steps that same scene with a fixed frame time
 * and lets FallWatch look at the dominoes after every step. It ends with a hash of the final
 * poses, so two runs can be compared exactly.
 */
using System.Numerics;
using System.Security.Cryptography;
using Quellix.Engine;
using Quellix.Engine.Physics;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// The domino demo: a floor, a walled ramp of boxes, a ball that rolls down it into a row of dominoes in an
/// S-curve; the live tag travels from the ball along the row, the camera follows it and each domino clicks.
/// </summary>
public static class DominoDemo
{
    public const string SceneName = "DemoDominoes";
    public const float FrameSeconds = 1f / 60f;
    /// <summary>
    /// Counted in game time, so at 60 frames a second a run takes about 2400 steps at most.
    /// </summary>
    public const float TimeoutSeconds = 40f;
    /// <summary>Seconds with no new fall after which a headless run ends early.</summary>
    public const float QuietSeconds = 3f;
    private const float CameraDistance = 22f;
    private const float CameraVertical = 38f;

    /// <summary>
    /// LastFallSeconds is null when no domino fell. SimulatedSeconds is game time and WallSeconds
    /// is real time, which includes building the scene.
    /// </summary>
    public sealed record Result(int Dominoes, int Fallen, double? LastFallSeconds, double SimulatedSeconds, double WallSeconds, string PoseHash);

    /// <summary>What the scene holds, for the run to watch.</summary>
    public sealed class Scene
    {
        public required GameObject Ball;
        public required List<GameObject> Dominoes;
        public required OrbitCamera Camera;
    }

    public static Scene Build(World w)
    {
        var layout = DominoScene.CreateLayout();
        var floor = AddBox(w, SceneNames.Floor, layout.Floor, Palette.WoodLight, look: MaterialLook.MatteWood);
        // The null-forgiving access relies on AddBox having drawn the box, which gives the object
        // its renderer.
        floor.GetComponent<MeshRenderer>()!.castShadows = false;
        for (int i = 0; i < layout.Ramp.Count; i++) AddBox(w, "Ramp" + i, layout.Ramp[i], i == 0 ? Palette.Wood : Palette.WoodDark);

        var ball = w.CreateObject("Ball");
        ball.transform.position = layout.BallPosition;
        Blocks.Draw(ball, new MeshRecipe.Sphere(DominoScene.BallRadius).Mesh, Palette.Metal, MaterialLook.Metal);
        var sc = ball.AddComponent<SphereCollider>();
        // Uses the same radius as the drawn sphere, so that the ball touches things where it
        // appears to.
        sc.radius = DominoScene.BallRadius;
        sc.material = new PhysicsMaterial(DominoScene.BallFriction);
        var brb = ball.AddComponent<Rigidbody>();
        brb.mass = DominoScene.BallMass;
        // Sweeps the ball's path between steps, so that it does not pass through a thin wall or
        // domino when it is fast.
        brb.continuousCollision = true;
        // The ball holds the live tag at the start because it is the head of the chain of Prev
        // links made below.
        ball.tag = Tags.Live;

        var dominoes = new List<GameObject>();
        // Domino0 gets the ball as its Prev, Domino1 gets Domino0, and so on. The layout must
        // therefore list the dominoes in the order in which they stand in the row.
        GameObject prev = ball;
        for (int i = 0; i < layout.Dominoes.Count; i++)
        {
            var d = AddBox(w, "Domino" + i, layout.Dominoes[i], Palette.Dominoes[i % Palette.Dominoes.Length], look: MaterialLook.Plastic);
            d.AddComponent<CameraTargetSender>().Prev = prev;
            d.AddComponent<Domino>();
            dominoes.Add(d);
            prev = d;
        }

        var sound = w.Resources.Load(SoundManager.TemplatePath);
        // A missing sound template is tolerated: the scene is then built without a sound manager.
        if (sound != null) w.Instantiate(sound);

        var target = w.CreateObject("CameraTarget");
        // The target starts at the ball, so the first view is already on the object that moves
        // first.
        target.transform.position = layout.BallPosition;
        var camGo = w.CreateObject(SceneNames.OrbitCamera);
        var cam = camGo.AddComponent<OrbitCamera>();
        cam.Target = target.transform;
        cam.LastTarget = ball;
        cam.InitialHorizontal = -60;
        cam.InitialVertical = 35;
        camGo.AddComponent<FollowLive>().cam = cam;

        var lightGo = w.CreateObject("Light");
        lightGo.transform.rotation = MathUtil.Euler(55, -35, 0);
        lightGo.AddComponent<Light>();
        return new Scene { Ball = ball, Dominoes = dominoes, Camera = cam };
    }

    /// <summary>Glides the camera's target after the live object, as play does.</summary>
    private sealed class FollowLive : Behaviour
    {
        public OrbitCamera? cam;
        /// <summary>
        /// Switches the camera to play first and sets distance and vertical angle afterwards, so
        /// that these two values are the last ones written.
        /// </summary>
        public override void Start()
        {
            if (cam == null) return;
            cam.SetCameraFromEditToPlay();
            cam.WantedDistance = CameraDistance;
            cam.WantedVertical = CameraVertical;
        }
        public override void Update() => cam?.SetCameraTarget();
    }

    /// <summary>
    /// Draws a box and gives it a collider of the same size. Only a dynamic box gets a Rigidbody;
    /// the others have just the collider and stay where they are placed.
    /// </summary>
    private static GameObject AddBox(World w, string name, in DominoScene.Box box, ColorRgba color, MaterialLook look = MaterialLook.MatteWood)
    {
        var go = w.CreateObject(name);
        go.transform.SetPositionAndRotation(box.Position, box.Rotation);
        Blocks.Draw(go, Blocks.PlankMesh(box.Size), color, look);
        var c = go.AddComponent<BoxCollider>();
        c.size = box.Size;
        c.material = new PhysicsMaterial(box.Friction);
        if (box.Motion == MotionType.Dynamic) go.AddComponent<Rigidbody>().mass = box.Mass;
        return go;
    }

    /// <summary>Runs the scene headless with a fixed frame time until every domino fell or nothing moved for a while.</summary>
    public static Result RunHeadless(int seed = 1)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        using var w = new World(new WorldOptions { Templates = GameTemplates.Library, Seed = seed, Log = Log.Silent() });
        var scene = Build(w);
        var watch = new FallWatch(scene.Dominoes);
        // Observing comes after the step, so a fall is stamped with the time of the step that
        // caused it. The loop ends when all have fallen, when falls dry up or at the time limit.
        while (w.time.time < TimeoutSeconds)
        {
            w.Step(FrameSeconds);
            watch.Observe(w.time.time);
            if (watch.Fallen == scene.Dominoes.Count) break;
            // The quiet time counts from the last fall and needs one to start. With the last fall
            // at 12 s the run ends just after 15 s, but a ball that topples nothing runs to the
            // time limit.
            if (watch.LastFall is { } last && w.time.time - last > QuietSeconds) break;
        }
        return new Result(scene.Dominoes.Count, watch.Fallen, watch.LastFall, w.time.time, clock.Elapsed.TotalSeconds, PoseHash(scene.Dominoes.Append(scene.Ball)));
    }

    /// <summary>Records when each domino first leaned past the fallen angle.</summary>
    public sealed class FallWatch(IReadOnlyList<GameObject> dominoes)
    {
        /// <summary>
        /// One entry per domino, in list order; null means it has not fallen yet.
        /// </summary>
        private readonly double?[] _fellAt = new double?[dominoes.Count];
        public int Fallen { get; private set; }
        public double? LastFall { get; private set; }

        public void Observe(double now)
        {
            for (int i = 0; i < dominoes.Count; i++)
            {
                // A domino is counted once, at its first lean past the limit. Leaning back later
                // does not take it off the count, so Fallen never goes down.
                if (_fellAt[i] != null || DominoScene.TiltDegrees(dominoes[i].transform.rotation) < DominoScene.FallenTiltDegrees) continue;
                _fellAt[i] = now;
                Fallen++;
                LastFall = now;
            }
        }
    }

    /// <summary>SHA-256 over the exact bits of every pose, in scene order: equal hashes mean bit-identical runs.</summary>
    public static string PoseHash(IEnumerable<GameObject> objects)
    {
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        // Seven floats of four bytes each: three for the position and four for the rotation.
        Span<byte> buf = stackalloc byte[28];
        foreach (var go in objects)
        {
            var p = go.transform.position;
            var q = go.transform.rotation;
            ReadOnlySpan<float> v = [p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W];
            // Writes the raw bits, not rounded text, so the smallest difference changes the hash;
            // even 0 and -0 count as different.
            for (int i = 0; i < 7; i++) BitConverter.TryWriteBytes(buf[(i * 4)..], v[i]);
            sha.AppendData(buf);
        }
        return Convert.ToHexString(sha.GetHashAndReset()).ToLowerInvariant();
    }
}
