using System.Diagnostics;
using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Input;

namespace Quellix;

/// <summary>
/// A headless game scene for whole courses: a game controller with its course parent, the floor, the orbit
/// camera and the sound manager. A course comes in as a course file's text or as drawn route tiles, is built
/// quickly, played from its start set, and watched set by set.
/// </summary>
public sealed class CourseRig : IDisposable
{
    private readonly Stopwatch _life = Stopwatch.StartNew();

    /// <summary>Wall seconds from the rig's making after which building and playing give up; null: no limit.</summary>
    public double? WallLimitSeconds { get; set; }

    public bool OutOfWallTime => WallLimitSeconds is { } limit && _life.Elapsed.TotalSeconds > limit;

    public static readonly Vector2 Window = new(1280, 720);

    public CourseRig(int seed = 1)
    {
        World = new World(new WorldOptions { Templates = GameTemplates.Library, Seed = seed, Audio = new NullAudioDevice(), Log = Log.Silent() });
        Hud = new RecordingHud();
        GameScene.Build(World, null);
        Controller = World.Find(GameController.ObjectName)!.GetComponent<GameController>()!;
        Controller.HudOverride = Hud;
        Drawing = World.Find(RouteDrawing.ObjectName)!.GetComponent<RouteDrawing>()!;
        Camera = World.Find(SceneNames.OrbitCamera)!.GetComponent<OrbitCamera>()!;
        Frame();
        Camera.AdaptImmediately = true; // the drawing framing at once, so pointer points land on their cells
        Frame();
    }

    public ScriptedInput Input { get; } = new(Window.X, Window.Y);
    public RecordingHud Hud { get; }
    public RouteDrawing Drawing { get; }

    /// <summary>One frame with this frame's pointer input.</summary>
    public void Frame()
    {
        World.Ui().Feed(Input.Poll());
        World.Step(ChainRig.FrameSeconds);
    }

    /// <summary>Where the mouse goes to draw on a cell: its centre, since the mouse draws under itself.</summary>
    public Vector2 FingerOnCell(int x, int z)
        => ScreenPoint.WorldToWindow(Camera.Camera, new Vector3(x * Define.QuadScaleFactor, 0, z * Define.QuadScaleFactor), Window);

    /// <summary>
    /// Draws a route as a player does: the pointer goes down on the first cell, moves through each in turn a
    /// frame apart, and lifts; then fix. The drawing rules apply. True when generation made a course.
    /// </summary>
    public bool DrawRoute(IReadOnlyList<(int x, int z)> cells)
    {
        if (cells.Count == 0) return false;
        Input.Press(FingerOnCell(cells[0].x, cells[0].z));
        Frame();
        foreach (var c in cells.Skip(1)) { Input.Move(FingerOnCell(c.x, c.z)); Frame(); }
        Input.Release();
        Frame();
        Drawing.DoFix();
        FinishBuild();
        return Controller.PlacedSets.Count > 0;
    }

    public World World { get; }
    public GameController Controller { get; }
    public OrbitCamera Camera { get; }

    /// <summary>Builds the course of a course file's text; false (nothing built) when the file is refused.</summary>
    public bool LoadCourse(string json)
    {
        if (!Controller.DeserializeWorld(json)) return false;
        FinishBuild();
        return Controller.PlacedSets.Count > 0;
    }

    /// <summary>Builds the course of a course file, read and checked as a slot's is; false (nothing built) when refused.</summary>
    public bool LoadCourseFile(string path)
    {
        if (!Controller.LoadCourseFile(path)) return false;
        FinishBuild();
        return Controller.PlacedSets.Count > 0;
    }

    /// <summary>Builds the course of a code, unpacked and checked as the title's load panel does; false (nothing built) when refused.</summary>
    public bool LoadCourseCode(string code)
    {
        if (!Controller.LoadCourseCode(code)) return false;
        FinishBuild();
        return Controller.PlacedSets.Count > 0;
    }

    /// <summary>Plays driven as the window drives a run, at a pace and with holds; null: one step a frame.</summary>
    public RunPacing? Pacing { get; init; }

    /// <summary>Held window frames run in the last run.</summary>
    public int HeldFrames { get; private set; }

    /// <summary>Builds the course that generation makes of a drawn route's tiles.</summary>
    public bool BuildFromTiles(List<GridQuad> tiles)
    {
        Controller.CalcPlacedSet(tiles);
        FinishBuild();
        return Controller.PlacedSets.Count > 0;
    }

    /// <summary>Frames until a build under way has ended.</summary>
    public void FinishBuild()
    {
        for (int i = 0; i < 100_000 && Controller.IsBuilding && !OutOfWallTime; i++) Frame();
        Frame();
    }

    /// <summary>Swaps every set for a random usable choice of the same kind (and length), as a player might.</summary>
    public void SwapRandomly(Random random, Func<PlacedSet, string, bool> allowed)
    {
        foreach (var gs in Controller.PlacedSets.ToList())
        {
            if (gs.Kind == SetKind.Inter && !gs.IsFirstCurveClockwise) continue; // swapped with its master
            var data = gs.GetSelectableData();
            var choices = data.IdList.Where(id => allowed(gs, id)).ToList();
            if (choices.Count == 0) continue;
            data.CurrentId = data.CurrentIcon = choices[random.Next(choices.Count)];
            gs.Tap(data);
            if (gs.Kind == SetKind.Inter && gs.SlaveGS != null) gs.SlaveGS.Tap(data);
        }
        var sets = Controller.PlacedSets;
        for (int i = 0; i < sets.Count; i++)
        {
            if (i == 0) { if (sets.Count >= 2) sets[0].ConnectNextObject(sets[1].FirstObject); continue; }
            sets[i].ConnectPrevObject(sets[i - 1].LastObject);
            if (i < sets.Count - 1) sets[i].ConnectNextObject(sets[i + 1].FirstObject);
        }
        Frame();
    }

    /// <summary>Play as the button does (the course is rebuilt from its snapshot and its start released a frame later).</summary>
    public ChainWatch Play()
    {
        if (Controller.PlacedSets.Count == 0) throw new InvalidOperationException("no course to play");
        double start = World.time.time;
        Controller.Play();
        if (Controller.State != ControllerState.CameraAuto) throw new InvalidOperationException("the course did not start playing");
        return new ChainWatch(Controller, start);
    }

    /// <summary>"Watch again" as the button does: the last run's course and seed rebuilt and played.</summary>
    public ChainWatch WatchLastRun()
    {
        if (!Controller.HasLastRun) throw new InvalidOperationException("no run to watch again");
        double start = World.time.time;
        Controller.WatchLastRun();
        if (Controller.State != ControllerState.CameraAuto) throw new InvalidOperationException("the last run did not start again");
        return new ChainWatch(Controller, start);
    }

    /// <summary>Plays until the goal has been reached (or the last set, for a course without one) or the timeout.</summary>
    public ChainResult Run(string label, float timeoutSeconds) => Run(label, timeoutSeconds, Play);

    /// <summary>The last run watched again, to the goal or the timeout.</summary>
    public ChainResult RunLastRunAgain(string label, float timeoutSeconds) => Run(label, timeoutSeconds, WatchLastRun);

    private ChainResult Run(string label, float timeoutSeconds, Func<ChainWatch> start)
    {
        var clock = Stopwatch.StartNew();
        if (Controller.IsBuilding) return new ChainResult(label, false, [], 0, clock.Elapsed.TotalSeconds, "the course was still building", TimedOut: true);
        var watch = start();
        double end = World.time.time + timeoutSeconds;
        if (Pacing != null) RunPaced(watch, end);
        else
            while (World.time.time < end && !watch.LastReached && !OutOfWallTime)
            {
                Frame();
                watch.Observe(World.time.time);
            }
        var result = watch.Result(label, World.time.time, clock.Elapsed.TotalSeconds);
        return result with { TimedOut = !result.GoalReached && OutOfWallTime };
    }

    // Window frames: each runs the steps the pace makes due, watching after every step; a hold runs held frames.
    private void RunPaced(ChainWatch watch, double end)
    {
        var pacing = Pacing!;
        var pace = PlayPace.Of(World);
        pace.Scale = pacing.Scale;
        var clock = new FixedStepClock(GameClock.StepSeconds, GameClock.MaxFrameSeconds * PlayPace.Fast);
        int nextHold = 0;
        HeldFrames = 0;
        while (World.time.time < end && !watch.LastReached && !OutOfWallTime)
        {
            if (nextHold < pacing.HoldAt.Count && World.time.time - watch.PlayStart >= pacing.HoldAt[nextHold])
            {
                nextHold++;
                pace.Held = true;
                for (int f = 0; f < pacing.HoldFrames; f++)
                {
                    World.Ui().Feed(Input.Poll());
                    World.StepHeld((float)RunPacing.FrameSeconds);
                    HeldFrames++;
                }
                pace.Held = false;
            }
            int steps = pace.StepsFor(clock, RunPacing.FrameSeconds);
            for (int i = 0; i < steps && !watch.LastReached; i++)
            {
                Frame();
                watch.Observe(World.time.time);
            }
        }
        pace.Scale = PlayPace.Normal;
    }

    /// <summary>
    /// Plays the course <paramref name="runs"/> times in this one world, stopping in between as the player does
    /// (the stop rebuilds the course from its snapshot); one result per run.
    /// </summary>
    public List<ChainResult> RunReplays(string label, float timeoutSeconds, int runs)
    {
        var results = new List<ChainResult>();
        for (int r = 0; r < runs; r++)
        {
            if (r > 0)
            {
                Controller.Stop();
                FinishBuild();
            }
            results.Add(Run(label, timeoutSeconds));
        }
        return results;
    }

    public void Dispose() => World.Dispose();
}
