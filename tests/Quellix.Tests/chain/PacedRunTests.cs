/*
 * Runs one fixed route through the simulate command, once plainly and once held, slowed or sped
 * up, and requires identical JSON. A last test drives CourseRig directly to show that holds really
 * take place, which equal output alone could not prove.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Quellix;

namespace Quellix.Tests.chain;

/// <summary>Pause, slow motion and fast forward as the window plays them, through simulate: only the pace changes.</summary>
public class PacedRunTests
{
    // A start, straights, both turns and a crossing: sets that hand over by dominoes, balls and triggers.
    private const string Route = "3,3 4,3 5,3 6,3 6,4 6,5 5,5 4,5 4,4 4,3 4,2 4,1 5,1 6,1 7,1";

    /// <summary>
    /// The real elapsed time differs from run to run, so it is set to 0 to let the rest be compared
    /// as plain text.
    /// </summary>
    private static (int code, string times) Simulate(params string[] args)
    {
        var o = new StringWriter();
        var e = new StringWriter();
        int code = CommandLine.Run(["simulate", "--route", Route, "--seed", "6", "--json", .. args], o, e);
        Assert.True(code == 0, e.ToString());
        return (code, Regex.Replace(o.ToString(), "\"wall_seconds\":[0-9.]+", "\"wall_seconds\":0"));
    }

    public static TheoryData<string[]> Pacings() => new()
    {
        new[] { "--hold-at", "0", "--hold-frames", "30" },
        new[] { "--hold-at", "0.5,3.3,7,11.02", "--hold-frames", "200" },
        new[] { "--pace", "slow" },
        new[] { "--pace", "fast" },
        new[] { "--pace", "slow", "--hold-at", "2.5,9", "--hold-frames", "7" },
        new[] { "--pace", "fast", "--hold-at", "4", "--replays", "2" },
    };

    [Theory]
    [MemberData(nameof(Pacings))]
    public void A_run_held_slowed_or_sped_reaches_every_set_at_the_times_of_a_plain_run(string[] pacing)
    {
        bool replays = pacing.Contains("--replays");
        // Replays change the shape of the output, putting results under "runs", so the plain run
        // must ask for them too.
        var (_, plain) = Simulate(replays ? ["--replays", "2"] : []);
        var (_, paced) = Simulate(pacing);
        Assert.Equal(plain, paced);
        using var doc = JsonDocument.Parse(plain);
        var sets = (replays ? doc.RootElement.GetProperty("runs")[0] : doc.RootElement).GetProperty("sets");
        // Guards against a trivial match: the route must really have produced several sets and a
        // crossing.
        Assert.True(sets.GetArrayLength() >= 6);
        Assert.Contains(sets.EnumerateArray(), s => s.GetProperty("kind").GetString() == "INTER");
    }

    [Fact]
    public void Holds_really_run_held_frames_at_their_moments_while_the_game_clock_stands()
    {
        using var rig = new CourseRig(6) { Pacing = new RunPacing(PlayPace.Normal, [1.0, 2.0], 50) };
        Assert.True(rig.DrawRoute(RandomRoute.Parse(Route)));
        var result = rig.Run("held", ChainRun.DefaultTimeout);
        Assert.True(result.GoalReached);
        // Two holds of 50 frames each.
        Assert.Equal(100, rig.HeldFrames);
        // Game time is step time only: held frames added none.
        Assert.Equal(rig.World.time.frameCount * (double)GameClock.StepSeconds, rig.World.time.time, 6);
    }
}
