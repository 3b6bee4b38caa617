/*
 * Runs the domino demo without a window, once directly and once through the command line, and
 * checks that all 40 dominoes fall and that a repeat gives the same result.
 */
using Quellix;

namespace Quellix.Tests.demos;

public class DominoDemoTests
{
    [Fact]
    public void Every_domino_falls_and_two_runs_end_in_bit_identical_poses()
    {
        var a = DominoDemo.RunHeadless();
        var b = DominoDemo.RunHeadless();
        Assert.Equal(40, a.Dominoes);
        Assert.Equal(40, a.Fallen);
        Assert.Equal(a.PoseHash, b.PoseHash);
        // Compared without a tolerance, like the hash: a repeat must match exactly.
        Assert.Equal(a.LastFallSeconds, b.LastFallSeconds);
    }

    [Fact]
    public void The_headless_command_prints_one_json_line_and_succeeds()
    {
        var o = new StringWriter();
        int code = CommandLine.Run(["demo", "dominoes", "--headless", "--json"], o, new StringWriter());
        Assert.Equal(0, code);
        // Parse throws if more text follows the JSON value, so stray output fails here.
        using var doc = System.Text.Json.JsonDocument.Parse(o.ToString());
        Assert.Equal(40, doc.RootElement.GetProperty("fallen").GetInt32());
        Assert.Equal(64, doc.RootElement.GetProperty("pose_hash").GetString()!.Length);
    }
}
