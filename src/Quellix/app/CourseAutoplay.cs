using System.Diagnostics;
using System.Text.Json;
using Quellix.Engine;
using Quellix.Engine.Input;

namespace Quellix;

/// <summary>
/// Plays a course file in the window as the player would: once loading is over the course is built, play is
/// pressed, and the chain is watched step by step until the goal (or the timeout); then the run is reported
/// in the form <c>simulate --json</c> gives, and the window closes. With several runs, each ends with a click on
/// the stop button, as the player stops, and the next play starts from the course that the stop gave back.
/// </summary>
public sealed class CourseAutoplay(string courseText, string label, float timeoutSeconds, TextWriter output, int runs = 1) : IFrameScript
{
    private const int LoadFramesMax = 600;
    private const string StopButton = "btn_stop";

    private ChainWatch? _watch;
    private bool _loaded;
    private int _frames;
    private bool _stopPressed;
    private readonly Stopwatch _wall = new();
    private readonly List<ChainResult> _results = new();

    public ScriptedInput Input { get; } = new();

    /// <summary>The first run's result once all runs ended, failing when any run failed or differed; null before.</summary>
    public ChainResult? Result { get; private set; }

    public bool Frame(World world, int frame)
    {
        var game = world.Find(GameController.ObjectName)?.GetComponent<GameController>();
        var hud = world.Find(GameController.GameUIName)?.GetComponent<GameHud>();
        if (game == null) return Fail("no game scene");
        if (!_loaded)
        {
            if (hud is not { LoadWaitCompleted: true, LoadSetProcessCompleted: true } && _frames++ < LoadFramesMax) return false;
            if (!game.DeserializeWorld(courseText)) return Fail("course refused");
            _loaded = true;
            return false;
        }
        if (_stopPressed)
        {
            // The press went in the last frame; the release completes the click.
            Input.Release();
            _stopPressed = false;
            return false;
        }
        if (_watch == null)
        {
            if (game.IsBuilding || game.State != ControllerState.Edit || hud is { LoadingPanel.Active: true }) return false;
            double start = world.time.time;
            // Through the play button's action when there is a HUD, as a player's click or Space goes.
            if (hud != null) hud.ActionPlay(); else game.Play();
            if (game.State != ControllerState.CameraAuto) return Fail("the course did not start playing");
            _watch = new ChainWatch(game, start);
            world.AddSystem(_watch);
            _wall.Restart();
            return false;
        }
        if (!_watch.LastReached && world.time.time - _watch.PlayStart < timeoutSeconds) return false;
        _results.Add(_watch.Result(label, world.time.time, _wall.Elapsed.TotalSeconds));
        _watch = null;
        if (_results.Count < runs && hud != null)
        {
            Input.Press(hud.Node(StopButton).ScreenRect.Center);
            _stopPressed = true;
            return false;
        }
        Result = Replays.Summary(_results);
        output.WriteLine(runs > 1 ? JsonSerializer.Serialize(ChainJson.OfReplays(_results)) : JsonSerializer.Serialize(ChainJson.Of(_results[0])));
        return true;
    }

    private bool Fail(string why)
    {
        Result = new ChainResult(label, false, [], 0, 0, why);
        output.WriteLine(JsonSerializer.Serialize(ChainJson.Of(Result)));
        return true;
    }
}
