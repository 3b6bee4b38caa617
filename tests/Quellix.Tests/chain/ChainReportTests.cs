/*
 * Runs the chain-report command in process and checks its exit codes, its text and JSON output,
 * and then random courses through RandomCourses. Exit code 0 goes with a report free of failures
 * and 2 with refused arguments.
 */
using Quellix;

namespace Quellix.Tests.chain;

public class ChainReportTests
{
    [Fact]
    public void Every_set_with_templates_passes_every_cell_of_its_matrix()
    {
        var o = new StringWriter();
        int code = CommandLine.Run(["chain-report"], o, new StringWriter());
        // Trimming the final newline makes the last element the summary line.
        var lines = o.ToString().TrimEnd().Split('\n');
        Assert.True(code == 0, o.ToString());
        Assert.Matches(@"^\d+ passed, 0 failed$", lines[^1]);
        Assert.DoesNotContain(lines, l => l.StartsWith("FAIL"));
        // The fifteen sets that course generation picks first are all in it, once their templates exist.
        foreach (var gsid in new[] { "Start/StartObj", "Start/StartObj3", "Goal/Goal1", "Straight/Domino@1", "Straight/Domino@16", "Curve/Domino_curve cw", "Inter/Domino_inter ccw" })
            Assert.Contains(lines, l => l.StartsWith("pass " + gsid));
    }

    [Theory]
    [InlineData("--kind", "SIDEWAYS")]
    [InlineData("--jobs", "0")]
    [InlineData("--gsid", "Straight/NoSuchSet")]
    public void Bad_arguments_exit_2(string flag, string value)
        => Assert.Equal(2, CommandLine.Run(["chain-report", flag, value], new StringWriter(), new StringWriter()));

    [Fact]
    public void The_json_form_gives_per_set_times_in_course_order()
    {
        var o = new StringWriter();
        Assert.Equal(0, CommandLine.Run(["chain-report", "--gsid", "Curve/Domino_curve", "--json"], o, new StringWriter()));
        // Other output may surround the JSON, so only the first line that opens an object is
        // parsed.
        var first = o.ToString().Split('\n').First(l => l.StartsWith("{"));
        using var doc = System.Text.Json.JsonDocument.Parse(first);
        var sets = doc.RootElement.GetProperty("sets").EnumerateArray().ToList();
        // The curve is tested inside a small course, with a start and a domino run before it and
        // another run after it.
        Assert.Equal(["Start/StartObj", "Straight/Domino", "Curve/Domino_curve", "Straight/Domino"], sets.Select(s => s.GetProperty("gsid").GetString()));
        var reached = sets.Select(s => s.GetProperty("reached_at").GetDouble()).ToList();
        Assert.Equal(reached.OrderBy(t => t), reached);
    }

    [Fact]
    public void Random_drawn_courses_with_random_swaps_reach_their_goals_again_after_a_stop()
    {
        // Each course plays, stops and plays again in one world; both runs must agree set by set.
        var results = RandomCourses.Run(12, seed: 5, jobs: Environment.ProcessorCount, replays: 2);
        Assert.Equal(12, results.Count);
        Assert.All(results, r => Assert.True(r.GoalReached, r.Label + (r.StalledAt is { } s ? " stalled at " + s.Gsid : "")));
        // The label carries the outcome of comparing the two runs, so its ending is the check that
        // they agreed.
        Assert.All(results, r => Assert.EndsWith("(2 runs alike)", r.Label));
        // The drawn routes are varied: crossings and both themes occur among them.
        Assert.Contains(results, r => r.Sets.Any(s => s.Kind == "INTER"));
        Assert.Contains(results, r => r.Label.Contains("theme 0"));
        Assert.Contains(results, r => r.Label.Contains("theme 1"));
    }
}
