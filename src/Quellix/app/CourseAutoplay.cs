using System.Diagnostics;
using System.Text.Json;
using Quellix.Engine;
using Quellix.Engine.Input;

namespace Quellix;

/// <summary>
/// Plays a course file in the window as the player would: once loading is over the course is built, play is
/// pressed, and the chain is watched step by step until the goal (or the timeout); then the run is reported
/// in the form <c>simulate --json</c> gives, and the window closes.
/// </summary>
public sealed class CourseAutoplay(string courseText, string label, float timeoutSeconds, TextWriter output) : IFrameScript
{
    private const int LoadFramesMax = 600;

    private ChainWatch? _watch;
    private bool _loaded;
    private int _frames;
    private readonly Stopwatch _wall = new();

    public ScriptedInput Input { get; } = new();

    /// <summary>The run's result once it ended; null before.</summary>
    public ChainResult? Result { get; private set; }

    public bool Frame(World world, int frame)
    {
        var game = world.Find(GameController.ObjectName)?.GetComponent<GameController>();
        var hud = world.Find(GameController.GameUIName)?.GetComponent<UIScript>();
        if (game == null) return Fail("no game scene");
        if (!_loaded)
        {
            if (hud is not { loadWaitCompleted: true, loadGimmickProcessCompleted: true } && _frames++ < LoadFramesMax) return false;
            if (!game.deserializeWorld(courseText)) return Fail("course refused");
            _loaded = true;
            return false;
        }
        if (_watch == null)
        {
            if (game.isBuilding || game.state != GameController.STATE.EDIT) return false;
            double start = world.time.time;
            game.play();
            if (game.state != GameController.STATE.CAMERA_AUTO) return Fail("the course did not start playing");
            _watch = new ChainWatch(game, start);
            world.AddSystem(_watch);
            _wall.Start();
            return false;
        }
        if (!_watch.LastReached && world.time.time - _watch.PlayStart < timeoutSeconds) return false;
        Result = _watch.Result(label, world.time.time, _wall.Elapsed.TotalSeconds);
        output.WriteLine(JsonSerializer.Serialize(ChainJson.Of(Result)));
        return true;
    }

    private bool Fail(string why)
    {
        Result = new ChainResult(label, false, [], 0, 0, why);
        output.WriteLine(JsonSerializer.Serialize(ChainJson.Of(Result)));
        return true;
    }
}
