using System.Text.Json;

namespace Quellix;

/// <summary>Builds one course and plays it headless with a fixed frame time, reporting the chain set by set.</summary>
public sealed class SimulateCommand : ICommand
{
    public string Name => "simulate";
    public string Usage => "simulate (--route \"x,z x,z ...\" | --course FILE | --test-set GSID [--clockwise true|false] [--length N] --feeder Domino|BallOnRail [--exit Domino|BallOnRail]) [--seed N] [--theme 0|1] [--swap-random] [--timeout SECONDS] [--json]";
    public string Summary => "plays a course headless; exit code 0 when the goal was reached, 1 when not, 2 on bad arguments or a refused course file";

    /// <summary>Game seconds a run may be given; wall seconds are bounded by the same figure.</summary>
    public const float MaxTimeout = 24 * 60 * 60;

    public IReadOnlyList<Flag> Flags { get; } =
    [
        Flag.Text("--route"), Flag.InputFile("--course"), Flag.Text("--test-set"), Flag.Choice("--clockwise", "true", "false"),
        Flag.Int("--length", GimmickSetUtility.STRAIGHT_LENGTH_MIN, GimmickSetUtility.STRAIGHT_LENGTH_MAX),
        Flag.Choice("--feeder", ChainReportCommand.Families), Flag.Choice("--exit", ChainReportCommand.Families),
        Flag.Int("--seed", int.MinValue, int.MaxValue), Flag.Choice("--theme", "0", "1"), Flag.Switch("--swap-random"),
        Flag.Float("--timeout", MinTimeout, MaxTimeout), Flag.Switch("--json"),
    ];

    /// <summary>The shortest time-out: one frame.</summary>
    public const float MinTimeout = ChainRig.FrameSeconds;

    public int Run(Options options, TextWriter output, TextWriter error)
    {
        int seed = options.GetInt("--seed", 1);
        float timeout = options.GetFloat("--timeout", ChainRun.DefaultTimeout);
        if (timeout <= 0) throw new UsageException("--timeout must be above 0");
        int sources = new[] { "--route", "--course", "--test-set" }.Count(options.Has);
        if (sources != 1) throw new UsageException("simulate needs exactly one of --route, --course or --test-set");

        ChainResult result;
        if (options.Get("--test-set") is { } gsid) result = RunTestSet(options, gsid, seed, timeout);
        else if (options.Get("--course") is { } file) result = RunCourseFile(options, file, seed, timeout);
        else result = RouteCourses.Run(options.Get("--route")!, seed, ParseTheme(options), options.Has("--swap-random"), timeout);
        if (result.TimedOut)
        {
            error.WriteLine($"quellix: timed out: {result.Label} did not finish within {timeout:0.##} s of wall time");
            return CommandLine.Failed;
        }
        if (result.Error != null) { error.WriteLine("quellix: " + result.Error); return CommandLine.BadArguments; }

        if (options.Json) output.WriteLine(JsonSerializer.Serialize(ChainJson.Of(result)));
        else
        {
            foreach (var s in result.Sets)
                output.WriteLine($"{s.Index,3} {s.Gsid,-28} {s.Kind,-8} reached {Time(s.ReachedAt),8} passed {Time(s.PassedAt),8}");
            output.WriteLine($"goal finale started: {(result.GoalReached ? "yes" : "no")}; {result.SimulatedSeconds:0.00} s simulated in {result.WallSeconds:0.00} s");
        }
        return result.GoalReached ? CommandLine.Ok : CommandLine.Failed;
    }

    private static string Time(double? t) => t is { } v ? v.ToString("0.00") + " s" : "-";

    private static int? ParseTheme(Options options)
    {
        if (options.Get("--theme") is not { } t) return null;
        return t switch { "0" => 0, "1" => 1, _ => throw new UsageException("--theme takes 0 or 1") };
    }

    private static ChainResult RunTestSet(Options options, string gsid, int seed, float timeout)
    {
        var catalogue = GimmickSetDefine.Instance;
        catalogue.initStoredUsableListIfEmpty(Quellix.Engine.Storage.PreferenceStore.InMemory());
        var row = ChainReportCommand.UsableOrNamedHidden(catalogue, gsid) ?? throw new UsageException($"no usable set \"{gsid}\"");
        var feeder = options.Get("--feeder") ?? throw new UsageException("--test-set needs --feeder Domino|BallOnRail");
        var exit = options.Get("--exit") ?? feeder;
        foreach (var f in new[] { feeder, exit })
            if (!ChainReportCommand.Families.Contains(f)) throw new UsageException($"\"{f}\" is not a family (Domino or BallOnRail)");
        bool clockwise = options.Get("--clockwise") switch { null or "true" => true, "false" => false, var v => throw new UsageException($"--clockwise takes true or false, not \"{v}\"") };
        int length = -1;
        if (row.type == GimmickSet.TYPE.STRAIGHT)
        {
            var offered = GimmickSetUtility.Instance.getUsableLengthForStrightGimmickSet(row.gsname);
            length = options.GetInt("--length", offered.Count > 0 ? offered[0] : 1);
            if (!offered.Contains(length)) throw new UsageException($"{gsid} is not offered at length {length} (offered: {string.Join(", ", offered)})");
        }
        return ChainRun.Run(new TestCourse(row.type, row.gsname, clockwise, length, feeder, exit), seed, timeout);
    }

    private static ChainResult RunCourseFile(Options options, string file, int seed, float timeout)
    {
        using var rig = new CourseRig(seed) { WallLimitSeconds = timeout };
        if (!rig.LoadCourseFile(file)) return new ChainResult(file, false, [], 0, 0, rig.Controller.lastRefusal ?? "course file refused: no sets");
        if (options.Has("--swap-random")) rig.SwapRandomly(new Random(seed), (_, _) => true);
        return rig.Run(file, timeout);
    }
}

/// <summary>A HUD that only keeps the last message it was asked to show (headless runs report it).</summary>
public sealed class RecordingHud : NullGameHud
{
    public string? LastMessage { get; private set; }
    public override void showMessage(string ja, string en) => LastMessage = en;
}

/// <summary>Courses from drawn routes: the pointer draws, generation builds, the start set begins.</summary>
public static class RouteCourses
{
    public static ChainResult Run(string route, int seed, int? theme, bool swapRandom, float timeout)
        => Run(RandomRoute.Parse(route), seed, theme, swapRandom, timeout, "route " + route);

    public static ChainResult Run(IReadOnlyList<(int x, int z)> cells, int seed, int? theme, bool swapRandom, float timeout, string label)
    {
        using var rig = new CourseRig(seed) { WallLimitSeconds = timeout };
        rig.Controller.forcedTheme = theme;
        if (!rig.DrawRoute(cells)) return new ChainResult(label, false, [], 0, 0, "the route makes no course (it needs at least two cells)");
        if (swapRandom) rig.SwapRandomly(new Random(seed), HasTemplates);
        return rig.Run(label, timeout);
    }

    /// <summary>Whether a swap of a set to <paramref name="gsname"/> finds every template it needs.</summary>
    public static bool HasTemplates(GimmickSet gs, string gsname) => SetTemplates.ExistFor(gs, gsname);
}
