using System.Text.Json.Nodes;
using Quellix.Engine.Rendering;
using Xunit.Abstractions;

namespace Quellix.Tests.app;

/// <summary>
/// A chain that stops, in the real window: the set where it stopped is marked, stays marked after the stop, and a
/// click on it opens the selector on that set.
/// </summary>
public sealed class PlayerPathStallTests(ITestOutputHelper output) : IDisposable
{
    // A start, a two-cell domino run and the goal turned a quarter away: the last domino has nothing to strike.
    private const string Broken = "{\"gimmickset_data_list\":[{\"type\":0,\"x\":0,\"z\":0,\"dir\":2,\"is_first_curve_clockwise\":false,\"length\":-1,\"gsname\":\"StartObj\",\"gs_id\":1,\"is_exist_slave\":false,\"slave_gs_id\":0},{\"type\":1,\"x\":1,\"z\":0,\"dir\":2,\"is_first_curve_clockwise\":false,\"length\":2,\"gsname\":\"Domino\",\"gs_id\":2,\"is_exist_slave\":false,\"slave_gs_id\":0},{\"type\":6,\"x\":3,\"z\":0,\"dir\":1,\"is_first_curve_clockwise\":false,\"length\":-1,\"gsname\":\"Goal1\",\"gs_id\":3,\"is_exist_slave\":false,\"slave_gs_id\":0}]}";
    private const int StalledSet = 1;

    private readonly string _dir = Directory.CreateTempSubdirectory("quellix-stall-").FullName;
    public void Dispose() => Directory.Delete(_dir, true);

    [GameWindowFact]
    public void A_stalled_chain_marks_its_set_which_after_the_stop_opens_the_selector_on_that_set()
    {
        // The broken course waits in slot 1, as a save leaves it: the course and its picture.
        var slots = Path.Combine(_dir, "data", "SaveData");
        Directory.CreateDirectory(slots);
        File.WriteAllText(Path.Combine(slots, Define.FnamePrefixData + 1 + Define.FnameSuffixData), Broken);
        File.WriteAllBytes(Path.Combine(slots, Define.FnamePrefixData + 1 + Define.FnameSuffixImg), new ImageRgba(4, 4).EncodePng());

        var shots = Path.Combine(Path.GetTempPath(), "quellix-stall-shots", DateTime.UtcNow.ToString("yyyyMMdd-HHmmss"));
        output.WriteLine("screenshots: " + shots);
        using var game = new WindowDriver(_dir, shots);
        try { Walk(game); }
        finally
        {
            game.Poll();
            output.WriteLine("last trace state: " + game.Brief());
        }
    }

    private static void Walk(WindowDriver game)
    {
        game.WaitFor("the title", _ => game.Scene == "Title" && game.HasButton("btn_continue"), 40);
        game.WaitQuiet("the title", ["buttons"]);
        game.ClickButton("btn_continue");
        game.WaitFor("the slots", _ => game.Shows("LoadPanel") && game.HasButton("Save1"));
        game.WaitQuiet("the slots", ["buttons"]);
        game.ClickButton("Save1");
        game.WaitSettled("the broken course", s => game.Scene == "Game" && game.GameState == "EDIT" && s["building"]?.GetValue<bool>() == false
            && s["sets"] is JsonArray { Count: 3 }, 40);
        var sets = (JsonArray)game.State["sets"]!;
        string stalledName = (string)sets[StalledSet]!["gsname"]!;

        // Play, with F held for fast forward: the stall counts game seconds, so it comes sooner.
        game.ClickButton("btn_play");
        game.WaitFor("play", _ => game.GameState is "CAMERA_AUTO" or "CAMERA_MANUAL" && game.HasButton("btn_ff"), 10);
        game.Hold("f");
        try
        {
            game.WaitFor("the stall marker", s => s["stall"] != null && game.Shows(OutcomeLayout.BalloonName), 40);
        }
        finally { game.Release("f"); }
        Assert.Equal(StalledSet, (int)game.State["stall"]!);
        Assert.Null(game.State["banner"]);
        Assert.Null(game.State["goal"]);
        game.Shot("stalled");

        // Escape stops; the rebuilt course carries the mark on the same set.
        game.Key("Escape");
        game.WaitSettled("the course back after the stop", s => game.GameState == "EDIT" && s["building"]?.GetValue<bool>() == false
            && s["sets"]?[StalledSet]?["at"] != null && game.HasButton("btn_play"));
        Assert.Equal(StalledSet, (int?)game.State["stall"]);
        Assert.True(game.Shows(OutcomeLayout.BalloonName), "the stall balloon is gone after the stop");
        game.Shot("stopped-marked");

        // A click on the marked set opens the selector on it, and the mark gives way to the selection.
        game.Click(WindowDriver.Point(game.State["sets"]![StalledSet]!["at"]!));
        game.WaitFor("the selector", s => s["selector"] is JsonObject, 10);
        game.WaitQuiet("the selector", ["selector"]);
        Assert.Equal(StalledSet, (int?)game.State["selector"]!["set"]);
        Assert.Equal(stalledName, (string?)game.State["selector"]!["current"]);
        Assert.Null(game.State["stall"]);
        game.Shot("selector-on-stalled-set");
    }
}
