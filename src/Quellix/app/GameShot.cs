/*
 * Turns the command-line options into a queue of small steps that plays the game scene through a
 * scripted pointer and direct calls on the controller and HUD. The constructor reads the options
 * and Plan queues the steps in the order they must happen; Frame then runs the step at the head
 * until it returns true and moves on to the next. Steps share the _wait counter, so one that
 * counts frames must leave it at zero for the next. Later steps also rely on earlier ones:
 * _courseLoaded, set while loading, decides whether the wait for building applies.
 */
using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Input;

namespace Quellix;

/// <summary>
/// Drives the game scene to a moment worth a picture: waits for loading, then draws a route with the pointer
/// (and fixes it), opens the selector on a set, plays for some seconds, opens the save panel, or loads a course
/// file, in that order, as asked.
/// </summary>
public sealed class GameShot : IFrameScript
{
    private const int LoadFramesMax = 240;
    private const int FramesPerCell = 2;
    private const int SettleFrames = 40;

    /// <summary>
    /// Cells in drawing order; empty when no route was asked for, which leaves out the drawing
    /// steps and the fixing steps with them.
    /// </summary>
    private readonly List<(int x, int z)> _route;
    private readonly bool _fix;
    private readonly int? _select;
    private readonly float _playSeconds;
    private readonly bool _save;
    private readonly int _building;
    private readonly float _zoom;
    private readonly int? _saveSlot;
    private readonly string? _course;
    /// <summary>
    /// A step returns false to be called again next frame and true when it is done.
    /// </summary>
    private readonly Queue<Func<World, bool>> _steps = new();
    private int _wait;
    private bool _courseLoaded;

    public GameShot(Options o)
    {
        _route = o.Get("--route") is { } r ? RandomRoute.Parse(r) : [];
        _fix = o.Has("--fix");
        _select = o.Get("--select") is { } s ? SelectIndex(s) : null;
        _playSeconds = o.GetFloat("--play", 0);
        _save = o.Has("--save");
        _building = o.GetInt("--building", 0);
        _zoom = o.GetFloat("--zoom", 0);
        // Null means the flag is absent, so slot handling hangs on the flag being given and not on
        // its number.
        _saveSlot = o.Get("--save-slot") is { } ? o.GetInt("--save-slot", CourseStore.SaveSlotMin) : null;
        _course = o.Get("--course");
        // Comes last because Plan decides which steps to queue from the fields set above.
        Plan();
    }

    public ScriptedInput Input { get; } = new();

    /// <summary>Why the course file was refused, when it was.</summary>
    public string? Refusal { get; private set; }

    private static int SelectIndex(string s)
    {
        // The range is checked before parsing, so a bad index ends as a UsageException with the
        // flag's own message. Valid indices run from 0 to MaxSets - 1.
        var flag = Flag.Int("--select", 0, WorldData.MaxSets - 1);
        if (flag.Problem(s) is { } problem) throw new UsageException(problem);
        return int.Parse(s, System.Globalization.CultureInfo.InvariantCulture);
    }

    private void Plan()
    {
        // && binds before ||: either the HUD has finished loading and its panel is gone, or the
        // count has passed LoadFramesMax and the script goes on regardless. The counter only rises
        // on frames where loading is unfinished.
        _steps.Enqueue(w => Hud(w) is { LoadWaitCompleted: true, LoadSetProcessCompleted: true } h && !h.LoadingPanel.Active || _wait++ > LoadFramesMax);
        // Only for pictures without play; with play the distance is held by the later step, frame
        // after frame.
        if (_zoom > 0 && _playSeconds <= 0)
            _steps.Enqueue(w => { var c = w.Find(SceneNames.OrbitCamera)!.GetComponent<OrbitCamera>()!; c.WantedDistance = _zoom; c.AdaptImmediately = true; return true; });
        _steps.Enqueue(_ => Settle());
        if (_course != null) _steps.Enqueue(w => { _courseLoaded = Game(w).LoadCourseFile(_course); if (!_courseLoaded) Refusal = Game(w).LastRefusal; _wait = 0; return true; });
        if (_route.Count > 0)
        {
            // Index of the cell under the pointer, kept between calls by the closure; -1 means not
            // pressed yet. With three cells the press comes on call 0, the moves on calls 2 and 4,
            // and the step ends on call 6. Without --fix the pointer stays down, so the route is
            // pictured while still being drawn.
            int i = -1;
            _steps.Enqueue(w =>
            {
                var cam = w.Find(SceneNames.OrbitCamera)!.GetComponent<OrbitCamera>()!;
                if (i < 0) { Input.Press(Finger(w, cam, _route[0])); i = 0; _wait = 0; return false; }
                if (++_wait < FramesPerCell) return false;
                _wait = 0;
                if (++i < _route.Count) { Input.Move(Finger(w, cam, _route[i])); return false; }
                return true;
            });
            if (_fix)
            {
                // Release and fix both return true at once, so they run within the same Frame
                // call, release first.
                _steps.Enqueue(_ => { Input.Release(); return true; });
                _steps.Enqueue(w => { w.Find(RouteDrawing.ObjectName)!.GetComponent<RouteDrawing>()!.DoFix(); return true; });
            }
        }
        if (_building > 0)
        {
            int left = _building;
            // The call that starts this step already counts: with 3, left goes 2, 1, 0 and the
            // third call ends it.
            _steps.Enqueue(_ => --left <= 0);
            return; // the picture is of the course growing
        }
        // A refused course passes at once, as there is nothing to wait for; otherwise the steps
        // below wait until the controller is back in Edit and no longer building.
        if (_fix || _course != null) _steps.Enqueue(w => (_course != null && !_courseLoaded) || Game(w).State == ControllerState.Edit && !Game(w).IsBuilding);
        // An index beyond the placed sets taps nothing and the script goes on.
        if (_select is { } n) _steps.Enqueue(w => { var g = Game(w); if (g.PlacedSets.Count > n) g.PlacedSetTapped(g.PlacedSets[n]); return true; });
        if (_playSeconds > 0)
        {
            double end = 0;
            _steps.Enqueue(w =>
            {
                Hud(w)?.ActionPlay();
                // The end is set in game time when play is pressed, because the time spent loading
                // and building is unknown while planning.
                end = w.time.time + _playSeconds;
                return true;
            });
            // The play framing comes a frame or two after the button: hold the asked distance, nearer than play allows if need be.
            _steps.Enqueue(w =>
            {
                if (_zoom > 0) HoldDistance(w.Find(SceneNames.OrbitCamera)!.GetComponent<OrbitCamera>()!, _zoom);
                return w.time.time >= end;
            });
        }
        if (_saveSlot is { } slot)
        {
            _steps.Enqueue(w => { Game(w).SaveWorld(slot); return true; });
            _steps.Enqueue(_ => Settle());
        }
        if (_save || _saveSlot != null)
        {
            _steps.Enqueue(w => { Hud(w)?.ActionMenu(); return true; });
            _steps.Enqueue(_ => Settle());
            _steps.Enqueue(w => { Hud(w)?.ActionSave(); return true; });
        }
        // A frame may hold several fixed steps: settling after play would carry the picture seconds past the moment asked for.
        if (_playSeconds <= 0 || _save || _saveSlot != null) _steps.Enqueue(_ => Settle());
    }

    private static void HoldDistance(OrbitCamera cam, float distance)
    {
        // Only the lower limit moves, and only downwards: a clamp of (5, 20) with distance 3
        // becomes (3, 20), with distance 8 it stays as it is.
        cam.DistanceClamp = new Vector2(MathF.Min(cam.DistanceClamp.X, distance), cam.DistanceClamp.Y);
        cam.WantedDistance = distance;
        cam.AdaptImmediately = true;
    }

    private bool Settle()
    {
        // Starting from zero it returns false 40 times and true on the 41st call, then clears the
        // counter for the next user.
        if (_wait++ < SettleFrames) return false;
        _wait = 0;
        return true;
    }

    public bool Frame(World world, int frame)
    {
        // Steps that finish at once follow each other within one frame; the first unfinished one
        // ends the loop and keeps its place. True means the queue is empty.
        while (_steps.Count > 0)
        {
            if (!_steps.Peek()(world)) return false;
            _steps.Dequeue();
        }
        return true;
    }

    /// <summary>
    /// The controller must exist, or this throws; Hud below gives null instead, so HUD actions are
    /// skipped when there is none.
    /// </summary>
    private static GameController Game(World w) => w.Find(GameController.ObjectName)!.GetComponent<GameController>()!;
    private static GameHud? Hud(World w) => w.Find(GameController.GameUIName)?.GetComponent<GameHud>();

    /// <summary>
    /// Projects the cell's point on the ground plane (y = 0) through the current camera, so it has
    /// to be worked out again for each move.
    /// </summary>
    private Vector2 Finger(World w, OrbitCamera cam, (int x, int z) cell)
        => ScreenPoint.WorldToWindow(cam.Camera, new Vector3(cell.x * Define.QuadScaleFactor, 0, cell.z * Define.QuadScaleFactor), Input.WindowSize);
}
