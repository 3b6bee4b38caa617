/*
 * Plays one course without a window and turns the outcome into text or JSON and an exit code. Run
 * checks the options, picks one of four course sources and gets back a list with one ChainResult
 * per run. A drawn route goes through RouteCourses, a course file or code through a CourseRig set
 * up here, and a test set through ChainRun as a single run. Replays then compares the later runs
 * with the first. A course that cannot be built comes back as a single result with its Error set,
 * because Run reads the first element at once.
 */
using System.Text.Json;

namespace Quellix;

/// <summary>Builds one course and plays it headless with a fixed frame time, reporting the chain set by set.</summary>
public sealed class SimulateCommand : ICommand
{
    public string Name => "simulate";
    public string Usage => "simulate (--route \"x,z x,z ...\" | --course FILE | --code CODE | --test-set GSID [--clockwise true|false] [--length N] --feeder Domino|BallOnRail [--exit Domino|BallOnRail]) [--seed N] [--theme 0|1] [--swap-random] [--timeout SECONDS] [--replays N] [--pace slow|normal|fast] [--hold-at SECONDS,... [--hold-frames N]] [--json]";
    public string Summary => "plays a course headless; exit code 0 when the goal was reached, 1 when not, 2 on bad arguments or a refused course file";

    /// <summary>Game seconds a run may be given; wall seconds are bounded by the same figure.</summary>
    public const float MaxTimeout = 24 * 60 * 60;

    public IReadOnlyList<Flag> Flags { get; } =
    [
        Flag.Text("--route"), Flag.InputFile("--course"), Flag.Text("--test-set"), Flag.Choice("--clockwise", "true", "false"),
        Flag.Int("--length", CatalogueQueries.StraightLengthMin, CatalogueQueries.StraightLengthMax),
        Flag.Choice("--feeder", ChainReportCommand.Families), Flag.Choice("--exit", ChainReportCommand.Families),
        Flag.Int("--seed", int.MinValue, int.MaxValue), Flag.Choice("--theme", "0", "1"), Flag.Switch("--swap-random"),
        Flag.Float("--timeout", MinTimeout, MaxTimeout), Flag.Int("--replays", 1, MaxReplays), Flag.Switch("--json"),
        Flag.Text("--code"), Flag.Text("--hold-at"), Flag.Int("--hold-frames", 1, MaxHoldFrames), Flag.Choice("--pace", "slow", "normal", "fast"),
    ];

    /// <summary>The most held frames at one moment: a minute of the window's steps.</summary>
    public const int MaxHoldFrames = 3000;
    /// <summary>The most moments one run may be held at.</summary>
    public const int MaxHolds = 100;

    /// <summary>The most runs of one course that one command plays.</summary>
    public const int MaxReplays = 1000;

    /// <summary>The shortest time-out: one frame.</summary>
    public const float MinTimeout = ChainRig.FrameSeconds;

    /// <summary>
    /// Conflicting options throw a UsageException before any course is built. After the runs the
    /// order of checks decides the exit code: a time-out in any run comes first, then an error in
    /// the first result, and only then is the report written.
    /// </summary>
    public int Run(Options options, TextWriter output, TextWriter error)
    {
        int seed = options.GetInt("--seed", 1);
        float timeout = options.GetFloat("--timeout", ChainRun.DefaultTimeout);
        if (timeout <= 0) throw new UsageException("--timeout must be above 0");
        // Counts the source flags present: none gives 0 and --route with --code gives 2, and both
        // are refused. Because exactly one is left, the last branch below can take --route as
        // given without a null check.
        int sources = new[] { "--route", "--course", "--code", "--test-set" }.Count(options.Has);
        if (sources != 1) throw new UsageException("simulate needs exactly one of --route, --course, --code or --test-set");
        var pacing = RunPacing.Parse(options);
        // RunTestSet takes no pacing, so the pair is refused here instead of the pacing being
        // dropped silently.
        if (pacing != null && options.Has("--test-set")) throw new UsageException("--hold-at and --pace play a course of the game scene: use them with --route, --course or --code");

        // The flag's range starts at 1, so 0 can stand for an absent flag. The difference matters:
        // without the flag one run is played and reported plainly, while --replays 1 also plays
        // one run but reports it in the replay form, with a "run 1 of 1" heading or the replay
        // JSON.
        int replays = options.GetInt("--replays", 0);
        if (replays > 0 && options.Has("--test-set")) throw new UsageException("--replays plays a course of the game scene: use it with --route, --course or --code");

        List<ChainResult> runs;
        if (options.Get("--test-set") is { } gsid) runs = [RunTestSet(options, gsid, seed, timeout)];
        else if (options.Get("--course") is { } file) runs = RunCourseFile(options, file, seed, timeout, Math.Max(1, replays), pacing);
        else if (options.Get("--code") is { } code) runs = RunCourseCode(options, code, seed, timeout, Math.Max(1, replays), pacing);
        else runs = RouteCourses.Run(RandomRoute.Parse(options.Get("--route")!), seed, ParseTheme(options), options.Has("--swap-random"), timeout,
            "route " + options.Get("--route"), Math.Max(1, replays), pacing);
        var result = runs[0];
        // Looks through all runs, not just the first, so one late replay fails the whole command
        // and no report is printed for the others.
        if (runs.FirstOrDefault(r => r.TimedOut) is { } late)
        {
            error.WriteLine($"quellix: timed out: {late.Label} did not finish within {timeout:0.##} s of wall time");
            return CommandLine.Failed;
        }
        // Looking at the first result is enough for a refused course, since the loaders then
        // return that one result and play nothing.
        if (result.Error != null) { error.WriteLine("quellix: " + result.Error); return CommandLine.BadArguments; }

        if (options.Json) output.WriteLine(replays > 0 ? JsonSerializer.Serialize(ChainJson.OfReplays(runs)) : JsonSerializer.Serialize(ChainJson.Of(result)));
        else
            for (int r = 0; r < runs.Count; r++)
            {
                if (replays > 0) output.WriteLine($"run {r + 1} of {runs.Count}");
                foreach (var s in runs[r].Sets)
                    output.WriteLine($"{s.Index,3} {s.Gsid,-28} {s.Kind,-8} reached {Time(s.ReachedAt),8} passed {Time(s.PassedAt),8}");
                output.WriteLine($"goal finale started: {(runs[r].GoalReached ? "yes" : "no")}; {runs[r].SimulatedSeconds:0.00} s simulated in {runs[r].WallSeconds:0.00} s");
            }
        // A single run is compared with itself. In JSON mode the differing-runs line is left out
        // so that the output stays one JSON document, but the exit code still tells.
        bool agree = Replays.Agree(runs);
        if (!options.Json && !agree) output.WriteLine("the runs differ from the first");
        // Both conditions count: three runs that all reach the goal still fail when one of them
        // passed a set at another game time.
        return runs.All(r => r.GoalReached) && agree ? CommandLine.Ok : CommandLine.Failed;
    }

    /// <summary>
    /// A set that was not reached or not passed has a null time and prints as "-", which keeps the
    /// columns aligned.
    /// </summary>
    private static string Time(double? t) => t is { } v ? v.ToString("0.00") + " s" : "-";

    /// <summary>
    /// Null means that no theme was asked for, and it is handed on as null to ForcedTheme instead
    /// of being replaced by a default.
    /// </summary>
    private static int? ParseTheme(Options options)
    {
        if (options.Get("--theme") is not { } t) return null;
        return t switch { "0" => 0, "1" => 1, _ => throw new UsageException("--theme takes 0 or 1") };
    }

    /// <summary>
    /// Turns the test-set flags into a TestCourse and plays it once. An unknown set, a missing
    /// feeder, an unknown family or a length that is not offered ends in a UsageException before
    /// the run starts.
    /// </summary>
    private static ChainResult RunTestSet(Options options, string gsid, int seed, float timeout)
    {
        var catalogue = ChainReportCommand.FreshInstall();
        var row = ChainReportCommand.UsableOrNamedHidden(catalogue, gsid) ?? throw new UsageException($"no usable set \"{gsid}\"");
        var feeder = options.Get("--feeder") ?? throw new UsageException("--test-set needs --feeder Domino|BallOnRail");
        // Without --exit the set is left through the same family that feeds it.
        var exit = options.Get("--exit") ?? feeder;
        foreach (var f in new[] { feeder, exit })
            if (!ChainReportCommand.Families.Contains(f)) throw new UsageException($"\"{f}\" is not a family (Domino or BallOnRail)");
        bool clockwise = options.Get("--clockwise") switch { null or "true" => true, "false" => false, var v => throw new UsageException($"--clockwise takes true or false, not \"{v}\"") };
        // Stays -1 for every kind but Straight; --length is read only for straight sets.
        int length = -1;
        if (row.Kind == SetKind.Straight)
        {
            var offered = CatalogueQueries.Tables.GetUsableLengthForStraightPlacedSet(row.SetName);
            // The default is the first length offered. With 3 and 5 offered, no flag gives 3, and
            // --length 4 is refused with both listed. With nothing offered the default of 1 fails
            // the check below, so the set is refused as well.
            length = options.GetInt("--length", offered.Count > 0 ? offered[0] : 1);
            if (!offered.Contains(length)) throw new UsageException($"{gsid} is not offered at length {length} (offered: {string.Join(", ", offered)})");
        }
        return ChainRun.Run(new TestCourse(row.Kind, row.SetName, clockwise, length, feeder, exit), seed, timeout);
    }

    /// <summary>
    /// Loads the file once and plays it the given number of times in one rig, which is disposed on
    /// return. Swapping has to come after loading and before the replays, so that every run plays
    /// the same swapped course.
    /// </summary>
    private static List<ChainResult> RunCourseFile(Options options, string file, int seed, float timeout, int runs, RunPacing? pacing)
    {
        // Each run may take the whole time-out in wall seconds as well.
        using var rig = new CourseRig(seed) { WallLimitSeconds = timeout * runs, Pacing = pacing };
        // A refusal becomes a result with an Error, which Run reports as bad arguments. The
        // fallback text covers a load that failed without leaving a reason.
        if (!rig.LoadCourseFile(file)) return [new ChainResult(file, false, [], 0, 0, rig.Controller.LastRefusal ?? "course file refused: no sets")];
        // A fresh Random from the seed makes the choice of swaps repeatable. The predicate accepts
        // every swap here, whereas drawn routes ask HasTemplates first.
        if (options.Has("--swap-random")) rig.SwapRandomly(new Random(seed), (_, _) => true);
        return rig.RunReplays(file, timeout, runs);
    }

    /// <summary>
    /// Takes the same steps as RunCourseFile, with the fixed label "code" so that messages do not
    /// repeat the whole code.
    /// </summary>
    private static List<ChainResult> RunCourseCode(Options options, string code, int seed, float timeout, int runs, RunPacing? pacing)
    {
        using var rig = new CourseRig(seed) { WallLimitSeconds = timeout * runs, Pacing = pacing };
        if (!rig.LoadCourseCode(code)) return [new ChainResult("code", false, [], 0, 0, rig.Controller.LastRefusal ?? "course code refused: no sets")];
        if (options.Has("--swap-random")) rig.SwapRandomly(new Random(seed), (_, _) => true);
        return rig.RunReplays("code", timeout, runs);
    }
}

/// <summary>Whether replays of one course ran as the first run did.</summary>
public static class Replays
{
    /// <summary>Every run reached and passed on every set at the same game time as the first.</summary>
    public static bool Agree(IReadOnlyList<ChainResult> runs)
        => runs.All(r => r.GoalReached == runs[0].GoalReached && r.Sets.Count == runs[0].Sets.Count &&
                         r.Sets.Zip(runs[0].Sets).All(p => p.First.Gsid == p.Second.Gsid && p.First.ReachedAt == p.Second.ReachedAt && p.First.PassedAt == p.Second.PassedAt));

    /// <summary>
    /// One result for several runs: the first run's, passing only when all reached the goal and agree; otherwise
    /// the first run that failed or differed, its label saying which.
    /// </summary>
    public static ChainResult Summary(IReadOnlyList<ChainResult> runs)
    {
        // A lone run or a refused course has nothing to compare, so its result goes back with its
        // label unchanged.
        if (runs.Count == 1 || runs[0].Error != null) return runs[0];
        for (int r = 0; r < runs.Count; r++)
        {
            // Each run is paired with the first alone, so the label can name the run that broke
            // the match. If run 2 of 3 passes a set at 4.02 s instead of 4.00 s, its label gains
            // "(run 2 of 3, times differ from run 1)" and GoalReached is forced to false even if
            // it got there.
            bool same = Agree([runs[0], runs[r]]);
            if (!runs[r].GoalReached || !same)
                return runs[r] with { Label = $"{runs[r].Label} (run {r + 1} of {runs.Count}{(same ? "" : ", times differ from run 1")})", GoalReached = false };
        }
        return runs[0] with { Label = $"{runs[0].Label} ({runs.Count} runs alike)" };
    }
}

/// <summary>A HUD that only keeps the last message it was asked to show (headless runs report it).</summary>
public sealed class RecordingHud : NullGameHud
{
    /// <summary>
    /// Null until the first message; after that each message replaces the one before, and only the
    /// English text is kept.
    /// </summary>
    public string? LastMessage { get; private set; }
    public override void ShowMessage(string ja, string en) => LastMessage = en;
}

/// <summary>Courses from drawn routes: the pointer draws, generation builds, the start set begins.</summary>
public static class RouteCourses
{
    /// <summary>
    /// Parses the route text and keeps it in the label, so a failure message shows which route was
    /// played.
    /// </summary>
    public static ChainResult Run(string route, int seed, int? theme, bool swapRandom, float timeout)
        => Run(RandomRoute.Parse(route), seed, theme, swapRandom, timeout, "route " + route);

    /// <summary>
    /// Plays one run without pacing and unwraps the single result.
    /// </summary>
    public static ChainResult Run(IReadOnlyList<(int x, int z)> cells, int seed, int? theme, bool swapRandom, float timeout, string label)
        => Run(cells, seed, theme, swapRandom, timeout, label, 1)[0];

    /// <summary>Plays the course <paramref name="runs"/> times in one world, stopping in between; one result per run.</summary>
    public static List<ChainResult> Run(IReadOnlyList<(int x, int z)> cells, int seed, int? theme, bool swapRandom, float timeout, string label, int runs,
        RunPacing? pacing = null)
    {
        // The wall limit covers all runs together: a time-out of 60 s and 5 runs allow 300 s. The
        // lower bound of 1 keeps a count of zero from making the limit zero.
        using var rig = new CourseRig(seed) { WallLimitSeconds = timeout * Math.Max(1, runs), Pacing = pacing };
        // Has to be set before the route is drawn, because drawing it is what builds the course.
        rig.Controller.ForcedTheme = theme;
        if (!rig.DrawRoute(cells)) return [new ChainResult(label, false, [], 0, 0, "the route makes no course (it needs at least two cells)")];
        if (swapRandom) rig.SwapRandomly(new Random(seed), HasTemplates);
        return rig.RunReplays(label, timeout, runs);
    }

    /// <summary>Whether a swap of a set to <paramref name="gsname"/> finds every template it needs.</summary>
    public static bool HasTemplates(PlacedSet gs, string gsname) => SetTemplates.ExistFor(gs, gsname);
}
