using System.Numerics;
using System.Text.Json.Nodes;
using Xunit.Abstractions;

namespace Quellix.Tests.app;

/// <summary>
/// A new player's first minutes in the real window, with the real pointer and keys: from the title through
/// drawing, building, a swap, two runs and a save, back to the title and into the saved course again.
/// </summary>
public sealed class PlayerPathWalkTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>Start, straight, a turn, goal; with <see cref="Seed"/> dominoes, which keep the runs short.</summary>
    private static readonly (int x, int z)[] Route = [(-1, 0), (0, 0), (1, 0), (1, 1)];
    private const string Seed = "5";
    private const double RunSeconds = 60;

    private readonly string _dir = Directory.CreateTempSubdirectory("quellix-walk-").FullName;
    public void Dispose() => Directory.Delete(_dir, true);

    [GameWindowFact]
    public void The_player_draws_builds_swaps_plays_stops_plays_again_saves_and_continues_with_a_clean_hud()
    {
        var shots = Path.Combine(Path.GetTempPath(), "quellix-walk-shots", DateTime.UtcNow.ToString("yyyyMMdd-HHmmss"));
        output.WriteLine("screenshots: " + shots);
        using var game = new WindowDriver(_dir, shots, "--seed", Seed);
        try { Walk(game); }
        finally
        {
            game.Poll();
            output.WriteLine("last trace state: " + game.Brief());
        }
    }

    private void Walk(WindowDriver game)
    {
        game.WaitFor("the title", _ => game.Scene == "Title" && game.HasButton("btn_new"), 40);
        game.WaitQuiet("the title", ["buttons"]);
        game.Shot("title");

        // New course: the grid comes up for drawing.
        game.ClickButton("btn_new");
        game.WaitFor("the drawing grid", s => game.Scene == "Game" && game.GameState == "WRITE" && s["drawing"]?.GetValue<bool>() == true
            && s["cells"] is JsonObject && !game.Shows("LoadingPanel"), 40);
        game.WaitQuiet("the drawing view", ["cells", "buttons"]);
        Assert.True(game.State["grid"]!.GetValue<bool>(), "no grid while drawing");
        game.Shot("drawing-grid");

        // One stroke, cell by cell, each time near a different corner of the cell: the cell under the pointer is drawn.
        for (int i = 0; i < Route.Length; i++)
        {
            var (x, z) = Route[i];
            int toward = i % 2 == 0 ? 1 : -1;
            var centre = game.CellCentre(x, z);
            var corner = game.CellCentre(x + toward, z + toward);
            game.MoveTo(centre + (corner - centre) * 0.35f);
            if (i == 0) game.Down();
            int drawn = i + 1;
            game.WaitFor($"cell {x},{z} drawn", _ => game.Route.Count == drawn && game.Route[^1] == (x, z), 5);
        }
        game.Shot("drawing-held");
        game.Up();
        game.WaitFor("the release", s => s["pressed"]?.GetValue<bool>() == false && game.HasButton("btn_fix"));
        Assert.Equal(Route, game.Route);
        game.WaitQuiet("the drawn route", ["buttons", "nodes"]);
        game.Shot("drawn");

        // Build!
        game.ClickButton("btn_fix");
        game.WaitSettled("the built course", s => game.GameState == "EDIT" && s["building"]?.GetValue<bool>() == false && Sets(s).Count > 0, 30);
        game.WaitQuiet("the built course", ["camera", "sets"], 600);
        var built = Sets(game.State);
        Assert.Equal(Route.Length, built.Count);
        Assert.Equal("START", (string?)game.State["sets"]![0]!["type"]);
        Assert.Equal("GOAL", (string?)game.State["sets"]!.AsArray()[^1]!["type"]);
        Assert.False(game.State["grid"]!.GetValue<bool>(), "the grid stays after the build");
        var editCamera = game.State["camera"]!.ToJsonString();
        var builtButtons = ButtonNames(game.State);
        game.Shot("built");

        // Swap the first set after the start through the selector.
        const int swapped = 1;
        game.Click(WindowDriver.Point(game.State["sets"]![swapped]!["at"]!));
        game.WaitFor("the selector", s => s["selector"] is JsonObject o && o["choices"]!.AsArray().Count > 1, 10);
        game.WaitQuiet("the selector", ["selector"]);
        var selector = game.State["selector"]!;
        Assert.Equal(built[swapped], (string?)selector["current"]);
        game.Shot("selector");
        var choice = selector["choices"]!.AsArray().First(c => c!["available"]!.GetValue<bool>() && (string?)c["id"] != built[swapped])!;
        string chosen = (string)choice["id"]!;
        game.Click(WindowDriver.Centre(choice["rect"]!));
        game.WaitFor($"{chosen} in place", s => Sets(s).Count == built.Count && Sets(s)[swapped] == chosen && s["building"]?.GetValue<bool>() == false, 15);
        var course = Sets(game.State);
        game.Shot("swapped");
        game.ClickButton("CloseBtn");
        game.WaitFor("the selector closed", s => s["selector"] == null && !game.Shows("Selector"), 10);
        output.WriteLine($"course: {string.Join(" ", course)} (set {swapped} swapped from {built[swapped]})");

        // Play: the goal banner, and the run's per-set times.
        game.ClickButton("btn_play");
        var first = WaitForGoal(game, 1);
        game.Shot("goal-1");

        // Stop gives back the course; play again, this time with Space.
        game.ClickButton("btn_stop");
        game.WaitSettled("the course back after the stop", s => game.GameState == "EDIT" && s["building"]?.GetValue<bool>() == false
            && s["banner"] == null && game.HasButton("btn_play"));
        Assert.Equal(course, Sets(game.State));
        game.Shot("stopped");
        game.Key("space");
        var second = WaitForGoal(game, 2);
        game.Shot("goal-2");
        Assert.Equal(first["sets"]!.ToJsonString(), second["sets"]!.ToJsonString());

        // Stop with Space, then the menu: save into slot 1.
        game.Key("space");
        game.WaitSettled("the course back after the second stop", s => game.GameState == "EDIT" && s["building"]?.GetValue<bool>() == false && game.HasButton("btn_menu"));
        game.ClickButton("btn_menu");
        game.WaitFor("the menu", _ => game.HasButton("btn_save") && game.HasButton("btn_home"));
        game.WaitQuiet("the menu", ["buttons"]);
        game.Shot("menu");
        game.ClickButton("btn_save");
        game.WaitFor("the save slots", _ => game.HasButton("Save1") && game.Shows("SavePanel"));
        game.WaitQuiet("the save slots", ["buttons"]);
        game.Shot("save-slots");
        game.ClickButton("Save1");
        game.WaitFor("the save done", _ => game.Shows("SaveDonePanel") && game.HasButton("btn_ok"), 15);
        var saved = Path.Combine(_dir, "data", "SaveData", Define.FnamePrefixData + 1 + Define.FnameSuffixData);
        Assert.True(File.Exists(saved), "slot 1 was not written");
        // The course as saved, played headless, runs as both runs on screen did.
        var headless = new StringWriter();
        Assert.Equal(0, CommandLine.Run(["simulate", "--course", saved, "--json"], headless, new StringWriter()));
        Assert.Equal(first["sets"]!.ToJsonString(), JsonNode.Parse(headless.ToString())!["sets"]!.ToJsonString());
        game.Shot("saved");
        game.ClickButton("btn_ok");
        game.WaitFor("the save panels gone", _ => !game.Shows("SaveDonePanel") && game.HasButton("btn_menu"));

        // Back to the title, then continue from slot 1.
        game.ClickButton("btn_menu");
        game.WaitFor("the menu", _ => game.HasButton("btn_home"));
        game.WaitQuiet("the menu", ["buttons"]);
        game.ClickButton("btn_home");
        game.WaitFor("the title again", _ => game.Scene == "Title" && game.HasButton("btn_continue"), 20);
        game.WaitQuiet("the title", ["buttons"]);
        game.ClickButton("btn_continue");
        game.WaitFor("the slots on the title", _ => game.Shows("LoadPanel") && game.HasButton("Save1"));
        game.WaitQuiet("the slots on the title", ["buttons"]);
        game.Shot("continue-slots");
        game.ClickButton("Save1");

        // The saved course stands as built: no drawing left over, play offered, the editing view.
        game.WaitSettled("the loaded course", s => game.Scene == "Game" && game.GameState == "EDIT" && Sets(s).SequenceEqual(course)
            && s["building"]?.GetValue<bool>() == false, 40);
        // Past the balloons' delays: a balloon that comes late is as wrong as one that comes at once.
        game.WaitGameSeconds(Math.Max(GameHud.Explain1Delay, GameHud.Explain2Delay) + 0.5);
        game.Shot("loaded");
        Assert.False(game.State["grid"]!.GetValue<bool>(), "the drawing grid shows over the loaded course");
        Assert.False(game.State["drawing"]!.GetValue<bool>(), "drawing is still on after the load");
        foreach (var button in new[] { "btn_undo", "btn_fix" })
            Assert.False(game.State["buttons"]![button] != null, $"{button} shows after the load");
        foreach (var node in new[] { "Explain1", BasicPanelLayout.FingerName })
            Assert.False(game.Shows(node), $"{node} shows after the load");
        Assert.True(game.HasButton("btn_play"), "no play button after the load");
        Assert.Equal(builtButtons, ButtonNames(game.State));
        Assert.Equal(editCamera, game.State["camera"]!.ToJsonString());

        // A loaded course offers fast forward in play.
        game.ClickButton("btn_play");
        game.WaitFor("fast forward in play", _ => game.GameState == "CAMERA_AUTO" && game.HasButton("btn_ff"), 10);
        game.Shot("loaded-playing");
    }

    private static List<string> ButtonNames(JsonObject s) => s["buttons"]!.AsObject().Select(b => b.Key).Order().ToList();

    /// <summary>Waits for run number <paramref name="n"/> to reach the goal; checks the banner and returns the run's record.</summary>
    private JsonNode WaitForGoal(WindowDriver game, int n)
    {
        game.WaitFor($"run {n} to start", _ => game.GameState is "CAMERA_AUTO" or "CAMERA_MANUAL" || (int?)game.State["run"]?["run"] == n, 10);
        game.WaitFor($"the goal of run {n}", s => (int?)s["run"]?["run"] == n && s["banner"] != null, RunSeconds);
        var run = game.State["run"]!;
        Assert.True(run["goal_reached"]!.GetValue<bool>());
        var banner = (string)game.State["banner"]!;
        output.WriteLine($"run {n}: banner \"{banner}\", sets {run["sets"]!.ToJsonString()}");
        Assert.StartsWith("Goal!", banner);
        // The banner gives the run's time to the goal.
        Assert.Contains(((float)(double)game.State["goal"]!).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) + " s", banner);
        return run;
    }

    private static List<string> Sets(JsonObject s) => (s["sets"] as JsonArray ?? []).Select(o => (string)o!["gsname"]!).ToList();
}
