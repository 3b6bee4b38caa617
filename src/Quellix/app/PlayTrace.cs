/*
 * Writes the visible state of the running game to a file as one JSON object per line. On each
 * frame Observe gathers named readings, with GameValues adding those that need a game controller,
 * and compares their JSON text with the text remembered in _last; only differences go into the
 * line. A reader therefore has to carry values forward: a key missing from a line was either
 * unchanged or not gathered on that frame. Screen positions are given in window pixels.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quellix.Engine;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>
/// A test harness for <c>play --trace FILE</c>: after each frame's steps it looks at what a window test checks
/// (scene, state, route, placed sets, selector, outcome, visible controls, camera, where cells show) and appends
/// one JSON line a frame: its number, the game time, and every value that changed since the last line. It only reads.
/// </summary>
public sealed class PlayTrace(string path) : IFrameObserver, IDisposable
{
    /// <summary>Named widgets whose visibility the trace reports besides the buttons.</summary>
    public static readonly string[] Nodes =
    [
        "Explain1", "Explain2", BasicPanelLayout.FingerName, OutcomeLayout.BannerName, OutcomeLayout.BalloonName,
        "LoadingPanel", "MenuPanel", "SavePanel", "SaveDonePanel", "Selector", "LoadPanel",
    ];

    /// <summary>
    /// Appends to an existing file, and AutoFlush hands over each line as it is written, so another
    /// process can follow the trace while the game runs.
    /// </summary>
    private readonly StreamWriter _out = new(path, append: true) { AutoFlush = true };
    /// <summary>
    /// The JSON text last written for each key. Text is compared because two separately built
    /// JsonNode objects are not equal even with the same content.
    /// </summary>
    private readonly Dictionary<string, string> _last = new();
    private int _runs;
    /// <summary>
    /// Set once the current goal has been reported, cleared when GoalSeconds returns to null.
    /// </summary>
    private bool _runReported;

    public void Observe(World world, int frame)
    {
        var values = new Dictionary<string, JsonNode?>();
        var size = world.Ui().Input.WindowSize;
        values["window"] = new JsonArray((int)size.X, (int)size.Y);
        values["scene"] = world.SceneManager.activeScene;
        var input = world.Ui().Input;
        values["pointer"] = new JsonObject { ["down"] = input.TouchCount > 0, ["at"] = Point(input.MousePosition) };
        values["buttons"] = Buttons(world.Ui().Root.Root);
        values["nodes"] = new JsonArray(VisibleNodes(world.Ui().Root.Root).Select(n => (JsonNode?)n).ToArray());

        var game = world.Find(GameController.ObjectName)?.GetComponent<GameController>();
        // In scenes without a controller the line holds only the general readings above.
        if (game != null) GameValues(world, game, size, values);

        var line = new JsonObject { ["frame"] = frame, ["time"] = Math.Round(world.time.time, 3) };
        foreach (var (key, value) in values)
        {
            // Null gets a text of its own, so a value turning null is written as a change. For
            // "goal" a reader sees null, then the seconds, then null again when the goal is
            // cleared.
            string text = value?.ToJsonString() ?? "null";
            if (_last.TryGetValue(key, out var before) && before == text) continue;
            _last[key] = text;
            line[key] = value?.DeepClone();
        }
        // Every frame has its line, so that a reader can wait for frames to be drawn.
        _out.WriteLine(line.ToJsonString());
    }

    private void GameValues(World world, GameController game, Vector2 size, Dictionary<string, JsonNode?> values)
    {
        values["state"] = game.State.StoredName();
        values["building"] = game.IsBuilding;
        var lens = game.OrbitCamera?.Camera;
        // During play the camera values and the sets' screen positions are not gathered, so a
        // moving camera adds nothing for them to the trace.
        bool playing = game.State is ControllerState.CameraAuto or ControllerState.CameraManual;

        var drawing = world.Find(RouteDrawing.ObjectName)?.GetComponent<RouteDrawing>();
        if (drawing != null)
        {
            values["grid"] = drawing.Stage?.activeInHierarchy == true;
            values["drawing"] = drawing.IsTouchEnabled;
            values["pressed"] = drawing.IsPress;
            values["route"] = new JsonArray(drawing.EnablePoints.Select(p => (JsonNode?)new JsonArray(p.X, p.Z)).ToArray());
            // Where every tile's centre shows, while the grid is up: the test aims at cells with these.
            values["cells"] = drawing.IsTouchEnabled && lens != null ? CellCentres(drawing, lens, size) : null;
        }

        // List order matters: "set" in the selector and "stall" are indices into this array.
        values["sets"] = new JsonArray(game.PlacedSets.Select(gs =>
        {
            var o = new JsonObject { ["gsname"] = gs.SetName, ["type"] = gs.Kind.StoredName() };
            // A destroyed set still gets its name and type, but its transform is not touched.
            if (!playing && lens != null && !gs.gameObject.isDestroyed)
            {
                // Aims at the inner tap area where the set has one, otherwise at the set's own
                // position.
                var at = gs.transform.Find(GameController.TapAreaInnerPath)?.position ?? gs.transform.position;
                o["at"] = Point(ScreenPoint.WorldToWindow(lens, at, size));
            }
            return (JsonNode?)o;
        }).ToArray());

        if (world.Find(GameController.GameUIName)?.GetComponent<GameHud>() is { } hud)
        {
            // The selector counts as open when its first button is showing; closed, it is written
            // as null.
            bool open = hud.SelectButtons.Count > 0 && hud.SelectButtons[0].Widget.ActiveInHierarchy;
            values["selector"] = open
                ? new JsonObject
                {
                    ["current"] = hud.SelectableData?.CurrentId,
                    ["set"] = hud.SelectableData?.SelfPlacedSet is { } self ? game.PlacedSets.IndexOf(self) : null,
                    ["choices"] = new JsonArray(hud.SelectButtons.Select(b => (JsonNode?)new JsonObject
                    {
                        ["id"] = b.Id, ["available"] = b.Available, ["rect"] = Rect(b.Widget.ScreenRect),
                    }).ToArray()),
                }
                : null;
            var banner = hud.HudRoot.Get(OutcomeLayout.BannerName);
            values["banner"] = banner.ActiveInHierarchy ? banner.Get<FittedLabel>("Title").FullText + " " + banner.Get<FittedLabel>("Time").FullText : null;
        }

        // These are the wanted values, rounded to a tenth, so changes within the same tenth write
        // nothing.
        if (game.OrbitCamera is { } cam && !playing)
            values["camera"] = new JsonObject
            {
                ["vertical"] = MathF.Round(cam.WantedVertical, 1), ["horizontal"] = MathF.Round(cam.WantedHorizontal, 1), ["distance"] = MathF.Round(cam.WantedDistance, 1),
            };

        // Null when no set is marked, -1 when the marked one is not in the list.
        values["stall"] = game.StallMarkedSet is { } marked ? game.PlacedSets.IndexOf(marked) : null;

        // Each run that reaches the goal, once, in the form simulate --json gives it.
        values["goal"] = game.GoalSeconds;
        // The flag keeps a goal that stands for many frames from being reported on each of them.
        // If the goal is set but RunWatch is still null, the flag stays clear and the next frame
        // tries again.
        if (game.GoalSeconds == null) _runReported = false;
        else if (!_runReported && game.RunWatch is { } watch)
        {
            _runReported = true;
            var run = JsonSerializer.SerializeToNode(ChainJson.Of(watch.Result("window", world.time.time, 0)))!.AsObject();
            // The rising number also makes two runs with equal results differ as text; otherwise
            // the second would match _last and be left out.
            run["run"] = ++_runs;
            values["run"] = run;
        }
    }

    private static JsonObject CellCentres(RouteDrawing drawing, CameraLens lens, Vector2 size)
    {
        var cells = new JsonObject();
        for (int x = CourseGrid.MinX; x <= CourseGrid.MaxX; x++)
        for (int z = CourseGrid.MinZ; z <= CourseGrid.MaxZ; z++)
            if (drawing.MyQuads[x + CourseGrid.GridX][z + CourseGrid.GridZ] is { } q)
                cells[x + "," + z] = Point(ScreenPoint.WorldToWindow(lens, q.transform.position, size));
        return cells;
    }

    private static JsonObject Buttons(Widget root)
    {
        var buttons = new JsonObject();
        foreach (var w in root.DescendantsAndSelf())
        {
            // Hidden buttons are dropped, but visible ones that are disabled stay, with "enabled"
            // false.
            if (w is not Button b || !b.ActiveInHierarchy || b.Name is "" or "SelectBtn") continue;
            // A pill inside a named holder ("btn_fix/btn") goes by the holder's name.
            string name = b.Name == "btn" && b.Parent != null ? b.Parent.Name : b.Name;
            // When several visible buttons share a name, the first in tree order is kept.
            if (!buttons.ContainsKey(name)) buttons[name] = new JsonObject { ["rect"] = Rect(b.ScreenRect), ["enabled"] = b.Enabled };
        }
        return buttons;
    }

    private static IEnumerable<string> VisibleNodes(Widget root) =>
        root.DescendantsAndSelf().Where(w => w.ActiveInHierarchy && Nodes.Contains(w.Name)).Select(w => w.Name).Distinct();

    /// <summary>
    /// Whole pixels, with halves going to the even number (12.5 becomes 12), so movement that
    /// rounds to the same pixel adds nothing to the trace.
    /// </summary>
    private static JsonArray Point(Vector2 p) => new(MathF.Round(p.X), MathF.Round(p.Y));

    private static JsonArray Rect(UiRect r) => new(MathF.Round(r.X), MathF.Round(r.Y), MathF.Round(r.Width), MathF.Round(r.Height));

    /// <summary>
    /// Closes the file; PlayCommand does this through its using declaration.
    /// </summary>
    public void Dispose() => _out.Dispose();
}
