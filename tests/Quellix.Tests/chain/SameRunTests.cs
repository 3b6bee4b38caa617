/*
 * Runs one drawn course in several ways and checks that its sets are reached at the same moments:
 * watched again after its sets were swapped, loaded from saved text into a second world, and
 * simulated on the command line from a code. Times turns a finished run into the list that the rig
 * tests compare. Command and Sets do the same for the command line, cutting the raw "sets" JSON
 * out of its output.
 */
using System.Text.Json;
using Quellix;

namespace Quellix.Tests.chain;

/// <summary>The same run again: watched again after edits, after a save and load into another world, and from a code.</summary>
public class SameRunTests
{
    // A start, straights, both turns and a crossing: sets that hand over by dominoes, balls and triggers.
    private const string Route = "3,3 4,3 5,3 6,3 6,4 6,5 5,5 4,5 4,4 4,3 4,2 4,1 5,1 6,1 7,1";
    private const int RouteSeed = 6;

    /// <summary>
    /// Asserts the goal first, so that two runs that both stopped early can't pass as equal; a
    /// failure shows the run's label and error.
    /// </summary>
    private static IReadOnlyList<SetProgress> Times(ChainResult run)
    {
        Assert.True(run.GoalReached, run.Label + " " + run.Error);
        return run.Sets;
    }

    [Fact]
    public void Watching_the_last_run_again_undoes_later_swaps_and_reaches_every_set_at_the_same_moment()
    {
        using var rig = new CourseRig(RouteSeed);
        Assert.True(rig.DrawRoute(RandomRoute.Parse(Route)));
        Assert.False(rig.Controller.HasLastRun);
        // Taken before the run, because the check on PlayingWorldData further down needs the
        // course as it was played.
        var played = rig.Controller.SerializeWorld();
        var first = Times(rig.Run("first", ChainRun.DefaultTimeout));
        rig.Controller.Stop();
        rig.FinishBuild();
        Assert.True(rig.Controller.HasLastRun);

        // The player swaps sets after the run; the run watched again is still the one that was played.
        rig.SwapRandomly(new Random(3), RouteCourses.HasTemplates);
        // If the swap had changed nothing, the equal times below would prove nothing.
        Assert.NotEqual(Normalised(played), Normalised(rig.Controller.SerializeWorld()));
        var again = Times(rig.RunLastRunAgain("again", ChainRun.DefaultTimeout));
        Assert.Equal(first, again);
        Assert.Equal(Normalised(played), Normalised(rig.Controller.PlayingWorldData!.ToJson()));

        // A new course has no last run to watch.
        rig.Controller.Stop();
        rig.FinishBuild();
        Assert.True(rig.BuildFromTiles(Quellix.Tests.course.CourseFixture.Walk(0, -6, "RRRR")));
        Assert.False(rig.Controller.HasLastRun);
    }

    [Fact]
    public void A_saved_course_loaded_into_another_world_runs_as_the_original_did()
    {
        string text;
        IReadOnlyList<SetProgress> original;
        using (var rig = new CourseRig(RouteSeed))
        {
            Assert.True(rig.DrawRoute(RandomRoute.Parse(Route)));
            rig.SwapRandomly(new Random(11), RouteCourses.HasTemplates);
            original = Times(rig.Run("original", ChainRun.DefaultTimeout));
            rig.Controller.Stop();
            rig.FinishBuild();
            // Saved after the run was stopped, so the match below also relies on a run leaving the
            // course's saved form intact.
            text = rig.Controller.SerializeWorld();
        }
        // Another world seed and another moment: only the course's own seed counts.
        using var loaded = new CourseRig(seed: 4242);
        // 37 frames of 0.02 s put this world's clock 0.74 s ahead before the load, so times that
        // depended on it would differ.
        loaded.World.RunFrames(37, 0.02f);
        Assert.True(loaded.LoadCourse(text));
        Assert.Equal(original, Times(loaded.Run("loaded", ChainRun.DefaultTimeout)));
    }

    [Fact]
    public void Simulate_of_a_code_reaches_every_set_at_the_times_of_the_course_it_came_from_whatever_seed_it_is_given()
    {
        var code = Command("code", "--route", Route, "--seed", RouteSeed.ToString()).Trim();
        Assert.DoesNotContain('\n', code);
        var fromRoute = Sets(Command("simulate", "--route", Route, "--seed", RouteSeed.ToString(), "--json"));
        Assert.Equal(fromRoute, Sets(Command("simulate", "--code", code, "--json")));
        Assert.Equal(fromRoute, Sets(Command("simulate", "--code", code, "--seed", "99", "--json")));
        // The route passes 4,3 twice, along x and later along z, so the compared sets must include
        // a crossing.
        Assert.Contains("\"INTER\"", fromRoute);
    }

    [Theory]
    [InlineData("code")]
    [InlineData("code", "--route", "0,0 1,0", "--course", "x.data")]
    [InlineData("simulate", "--code", "AQIDBAUGBwgJ")]
    [InlineData("simulate", "--code", "abc", "--route", "0,0 1,0")]
    public void Bad_code_arguments_exit_2_with_one_line(params string[] args)
    {
        // TrimEnd drops the closing line break, which Split would otherwise turn into a second,
        // empty piece.
        var error = new StringWriter();
        Assert.Equal(CommandLine.BadArguments, CommandLine.Run(args, new StringWriter(), error));
        Assert.Single(error.ToString().TrimEnd().Split('\n'));
    }

    private static string Command(params string[] args)
    {
        var o = new StringWriter();
        var e = new StringWriter();
        Assert.True(CommandLine.Run(args, o, e) == 0, e.ToString());
        return o.ToString();
    }

    /// <summary>
    /// Compares as raw text, so the digits of each time must match, while fields outside "sets" are
    /// ignored.
    /// </summary>
    private static string Sets(string json)
    {
        using var doc = JsonDocument.Parse(json);
        return doc.RootElement.GetProperty("sets").GetRawText();
    }

    private static string Normalised(string json) => Quellix.Tests.course.SaveLoadTests.Normalised(json);
}
