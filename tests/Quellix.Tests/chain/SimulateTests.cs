/*
 * Drives the simulate command, and in places chain-report, through CommandLine.Run and checks exit
 * codes, messages and repeatability. The codes expected are 0 when the goal is reached, 1 when
 * time runs out and 2 when arguments or a course file are refused. Run captures the code and both
 * text streams in memory, and JSON reports are then parsed or compared as text. Course files go
 * into a temporary folder that Dispose deletes. One test also uses the rigs directly, because it
 * sets their wall-time limit.
 */
using System.Text;
using Quellix;

namespace Quellix.Tests.chain;

public class SimulateTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so fixed file names such as c.data can't
    /// collide between cases.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("quellix-sim-").FullName;
    public void Dispose() => Directory.Delete(_dir, true);

    /// <summary>
    /// Three sets in a row along x: the start at 0, a domino set of length 2 at 1, which has cells
    /// 1 and 2 to itself, and the goal at 3. Other tests build their refused files from this valid
    /// text.
    /// </summary>
    private const string Course = "{\"gimmickset_data_list\":[{\"type\":0,\"x\":0,\"z\":0,\"dir\":2,\"is_first_curve_clockwise\":false,\"length\":-1,\"gsname\":\"StartObj\",\"gs_id\":-12,\"is_exist_slave\":false,\"slave_gs_id\":0},{\"type\":1,\"x\":1,\"z\":0,\"dir\":2,\"is_first_curve_clockwise\":false,\"length\":2,\"gsname\":\"Domino\",\"gs_id\":-20,\"is_exist_slave\":false,\"slave_gs_id\":0},{\"type\":6,\"x\":3,\"z\":0,\"dir\":2,\"is_first_curve_clockwise\":false,\"length\":-1,\"gsname\":\"Goal1\",\"gs_id\":-28,\"is_exist_slave\":false,\"slave_gs_id\":0}]}";

    /// <summary>
    /// Tuple elements are evaluated from left to right, so the command has finished before the
    /// writers are read; swapping the order would return empty texts.
    /// </summary>
    private static (int, string, string) Run(params string[] args)
    {
        var o = new StringWriter();
        var e = new StringWriter();
        return (CommandLine.Run(args, o, e), o.ToString(), e.ToString());
    }

    [Fact]
    public void A_course_file_runs_to_its_goal_and_the_same_seed_gives_the_same_times()
    {
        var file = Path.Combine(_dir, "c.data");
        // UTF8Encoding(true) writes a byte order mark, so the loader has to accept a course file
        // that starts with one.
        File.WriteAllText(file, Course, new UTF8Encoding(true));
        var (code, a, _) = Run("simulate", "--course", file, "--json", "--seed", "4");
        var (_, b, _) = Run("simulate", "--course", file, "--json", "--seed", "4");
        Assert.Equal(0, code);
        using var doc = System.Text.Json.JsonDocument.Parse(a);
        Assert.True(doc.RootElement.GetProperty("goal_reached").GetBoolean());
        Assert.Equal(3, doc.RootElement.GetProperty("sets").GetArrayLength());
        Assert.Equal(Strip(a), Strip(b));
        // wall_seconds is real elapsed time and differs between runs, so it is cut out; all other
        // text must match to the character.
        static string Strip(string json) => System.Text.RegularExpressions.Regex.Replace(json, "\"wall_seconds\":[0-9.]+", "");
    }

    /// <summary>
    /// Three kinds of bad file: text that isn't JSON, a start at x 99 where the grid's last column
    /// is 10, and a gsname that no set has.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("{\"gimmickset_data_list\":[{\"type\":0,\"x\":99,\"z\":0,\"dir\":2,\"is_first_curve_clockwise\":false,\"length\":-1,\"gsname\":\"StartObj\",\"gs_id\":1,\"is_exist_slave\":false,\"slave_gs_id\":0}]}")]
    [InlineData("{\"gimmickset_data_list\":[{\"type\":0,\"x\":0,\"z\":0,\"dir\":2,\"is_first_curve_clockwise\":false,\"length\":-1,\"gsname\":\"NoSuchStart\",\"gs_id\":1,\"is_exist_slave\":false,\"slave_gs_id\":0}]}")]
    public void A_refused_course_file_exits_2_with_one_line(string content)
    {
        var file = Path.Combine(_dir, "bad.data");
        File.WriteAllText(file, content);
        var (code, _, err) = Run("simulate", "--course", file);
        Assert.Equal(2, code);
        Assert.Single(err.Trim().Split('\n'));
    }

    /// <summary>
    /// In order: no course named at all, a test set without a feeder, an unknown feeder, a length
    /// of 40 on a grid of 22 by 24, a clockwise value that is no boolean, and two course sources at
    /// once.
    /// </summary>
    [Theory]
    [InlineData("simulate")]
    [InlineData("simulate", "--test-set", "Curve/Domino_curve")]
    [InlineData("simulate", "--test-set", "Curve/Domino_curve", "--feeder", "Marbles")]
    [InlineData("simulate", "--test-set", "Straight/Domino", "--feeder", "Domino", "--length", "40")]
    [InlineData("simulate", "--test-set", "Curve/Domino_curve", "--feeder", "Domino", "--clockwise", "maybe")]
    [InlineData("simulate", "--course", "a", "--test-set", "b")]
    public void Bad_arguments_exit_2(params string[] args) => Assert.Equal(2, Run(args).Item1);

    [Fact]
    public void A_test_set_course_reports_each_set_and_exits_0_at_the_goal()
    {
        var (code, output, _) = Run("simulate", "--test-set", "Uturn/Domino_Uturn0", "--clockwise", "false", "--feeder", "Domino");
        Assert.Equal(0, code);
        Assert.Contains("Uturn/Domino_Uturn0", output);
        Assert.Contains("goal finale started: yes", output);
    }

    [Fact]
    public void A_drawn_route_gives_the_same_per_set_times_on_every_run()
    {
        // Cell 1,0 comes twice in this route: first between 0,0 and 2,0, later between 1,1 and
        // 1,-1. That makes the two INTER sets counted at the end.
        string[] args = ["simulate", "--route", "0,0 1,0 2,0 3,0 3,1 3,2 2,2 1,2 1,1 1,0 1,-1 1,-2 2,-2", "--seed", "3", "--json"];
        var (code, a, _) = Run(args);
        var (_, b, _) = Run(args);
        Assert.Equal(0, code);
        static string Strip(string json) => System.Text.RegularExpressions.Regex.Replace(json, "\"wall_seconds\":[0-9.]+", "");
        Assert.Equal(Strip(a), Strip(b));
        using var doc = System.Text.Json.JsonDocument.Parse(a);
        // The route crosses itself: both passes of the crossing are in the course.
        Assert.Equal(2, doc.RootElement.GetProperty("sets").EnumerateArray().Count(s => s.GetProperty("kind").GetString() == "INTER"));
    }

    /// <summary>Course files that the slot loader refuses are refused by --course alike, quickly and with the reason.</summary>
    public static TheoryData<string, string> RefusedFiles() => new()
    {
        { "dev-zero", "is larger than" },
        { "fifo", "not a course record" },
        { "utf16", "not UTF-8 text" },
        { "too-large", "is larger than" },
        { "stacked", "is already under set" },
    };

    [Theory]
    [MemberData(nameof(RefusedFiles))]
    public void A_course_file_the_slots_refuse_is_refused_by_simulate_within_a_second_with_its_reason(string kind, string reason)
    {
        var file = Path.Combine(_dir, kind + ".data");
        switch (kind)
        {
            // The device behind this link never runs out of data, so the loader must stop reading
            // at its size limit to give the expected reason. This case and the next need a
            // Unix-like system.
            case "dev-zero": File.CreateSymbolicLink(file, "/dev/zero"); break;
            // Opening a named pipe to read normally blocks until someone writes to it, and nobody
            // does here, so the refusal has to come without waiting for content.
            case "fifo": { using var mk = System.Diagnostics.Process.Start("mkfifo", [file]); mk.WaitForExit(); break; }
            // Encoding.Unicode writes UTF-16 with the leading bytes FF FE, which can't occur in
            // UTF-8.
            case "utf16": File.WriteAllText(file, Course, Encoding.Unicode); break;
            // The blanks alone fill the permitted size, so the course text in front takes the file
            // over it. Blanks after the closing brace leave the JSON valid, which leaves size as
            // the reason to refuse.
            case "too-large": File.WriteAllText(file, Course + new string(' ', CourseStore.MaxCourseFileBytes)); break;
            default:
                // 1050 one-cell dominoes with ids 100 to 1149, all on cell 1,0: well-formed
                // records that lie on top of one another.
                var stacked = string.Join(",", Enumerable.Range(0, 1050).Select(i =>
                    $"{{\"type\":1,\"x\":1,\"z\":0,\"dir\":2,\"is_first_curve_clockwise\":false,\"length\":1,\"gsname\":\"Domino\",\"gs_id\":{i + 100},\"is_exist_slave\":false,\"slave_gs_id\":0}}"));
                // The course has one set of type 1, so Replace inserts the stack once and keeps
                // that set behind it.
                File.WriteAllText(file, Course.Replace("{\"type\":1,", stacked + ",{\"type\":1,"));
                break;
        }
        // The first run in the process pays for compiling the loader; the refusal itself is what is timed.
        var warm = Path.Combine(_dir, "warm-up.data");
        File.WriteAllText(warm, "{}");
        Run("simulate", "--course", warm, "--timeout", "20");
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The timeout of 20 is far above the one second allowed, so running out of time can't be
        // what ends the command early enough.
        var (code, output, err) = Run("simulate", "--course", file, "--timeout", "20");
        Assert.True(clock.Elapsed.TotalSeconds < 1, clock.Elapsed.ToString());
        Assert.Equal(2, code);
        Assert.Equal("", output);
        // Assert.Single returns the only line, so a second line of output fails the test before
        // the reason is looked for.
        Assert.Contains(reason, Assert.Single(err.Trim().Split('\n')));
    }

    [Fact]
    public void A_run_gives_up_when_its_wall_time_is_out_whatever_the_game_clock_allows()
    {
        using (var rig = new Quellix.CourseRig())
        {
            Assert.True(rig.LoadCourse(Course));
            // No wall time at all against a million seconds on the game clock: only the wall limit
            // can end this run.
            rig.WallLimitSeconds = 0;
            var clock = System.Diagnostics.Stopwatch.StartNew();
            var r = rig.Run("course", timeoutSeconds: 1e6f);
            Assert.True(clock.Elapsed.TotalSeconds < 1);
            Assert.True(r.TimedOut);
            Assert.False(r.GoalReached);
        }
        using (var chain = new ChainRig() { WallLimitSeconds = 0 })
        {
            // Two neighbouring dominoes are enough, since the run must end before the second is
            // reached.
            chain.Add("Gimmick/Straight/Domino", 0, 0, Direction.Right);
            chain.Add("Gimmick/Straight/Domino", 1, 0, Direction.Right);
            Assert.False(chain.RunUntilLastReached(1e6f));
            Assert.True(chain.OutOfWallTime);
        }
        // The command says so and exits 1; the report counts each timed-out case as failed and goes on to the next.
        var (code, _, err) = Run("simulate", "--route", "0,0 1,0 2,0 3,0 4,0 5,0", "--timeout", "0.02");
        Assert.Equal(1, code);
        Assert.StartsWith("quellix: timed out", err);
        var o = new StringWriter();
        Assert.Equal(1, CommandLine.Run(["chain-report", "--gsid", "Curve/Domino_curve", "--timeout", "0.02"], o, new StringWriter()));
        var lines = o.ToString().TrimEnd().Split('\n');
        int cases = lines.Count(l => l.StartsWith("FAIL Curve/Domino_curve"));
        // More than one FAIL line shows that the report went on after the first timeout; the
        // closing line must then count exactly these.
        Assert.True(cases > 1);
        Assert.Equal($"0 passed, {cases} failed", lines[^1]);
    }

    [Fact]
    public void Replays_in_one_world_reach_the_goal_at_the_first_runs_times()
    {
        // A domino course with a crossing and random swaps: the kind of course that came back wrecked after a stop.
        var (code, json, _) = Run("simulate", "--route", "0,0 1,0 2,0 3,0 3,1 3,2 2,2 1,2 1,1 1,0 1,-1 1,-2 2,-2", "--theme", "0",
            "--swap-random", "--seed", "5", "--replays", "3", "--json");
        Assert.Equal(0, code);
        using var doc = System.Text.Json.JsonDocument.Parse(json);
        var runs = doc.RootElement.GetProperty("runs").EnumerateArray().ToList();
        Assert.Equal(3, runs.Count);
        // The command's own verdict is checked here, and the raw sets of each run are compared
        // with the first run's below, so a wrong verdict would show.
        Assert.True(doc.RootElement.GetProperty("runs_agree").GetBoolean());
        Assert.All(runs, r => Assert.True(r.GetProperty("goal_reached").GetBoolean()));
        Assert.All(runs, r => Assert.Equal(runs[0].GetProperty("sets").GetRawText(), r.GetProperty("sets").GetRawText()));
    }

    /// <summary>
    /// Zero replays are refused for a route and for the report alike; a test set with a feeder is
    /// refused even with a valid count of 2.
    /// </summary>
    [Theory]
    [InlineData("simulate", "--route", "0,0 1,0 2,0", "--replays", "0")]
    [InlineData("simulate", "--test-set", "Curve/Domino_curve", "--feeder", "Domino", "--replays", "2")]
    [InlineData("chain-report", "--random", "1", "--replays", "0")]
    public void Replays_need_a_course_and_at_least_one_run(params string[] args) => Assert.Equal(2, Run(args).Item1);
}
