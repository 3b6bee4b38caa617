using System.Collections.Concurrent;
using System.Text.Json;

namespace Quellix;

/// <summary>The pass matrix of the sets that have templates, run in parallel headless worlds.</summary>
public sealed class ChainReportCommand : ICommand
{
    /// <summary>
    /// Order matters: the first family that has templates is the only feeder tried with START sets
    /// and the only exit tried with GOAL sets.
    /// </summary>
    public static readonly string[] Families = ["Domino", "BallOnRail"];

    public string Name => "chain-report";
    public string Usage => "chain-report [--gsid GSID] [--kind KIND] [--random N --seed S [--replays N]] [--jobs N] [--timeout SECONDS] [--json]";
    public string Summary => "runs every usable set that has templates (both handednesses; straights at their shortest, a middle and their longest length) after each feeder family and before each exit family; last line: N passed, N failed";

    /// <summary>Random courses one report may run: their results are kept until the end.</summary>
    public const int MaxRandomCourses = 10_000;
    public const int MaxJobs = 1024;

    public IReadOnlyList<Flag> Flags { get; } =
    [
        Flag.Text("--gsid"), Flag.Text("--kind"), Flag.Int("--random", 0, MaxRandomCourses), Flag.Int("--seed", int.MinValue, int.MaxValue),
        Flag.Int("--jobs", 1, MaxJobs), Flag.Float("--timeout", SimulateCommand.MinTimeout, SimulateCommand.MaxTimeout),
        Flag.Int("--replays", 1, SimulateCommand.MaxReplays), Flag.Switch("--json"),
    ];

    public int Run(Options options, TextWriter output, TextWriter error)
    {
        var gsid = options.Get("--gsid");
        var kindName = options.Get("--kind");
        SetKind? kind = null;
        if (kindName != null)
        {
            // Names only: a number would parse as any value of the enumeration.
            var name = SetKindNames.Table.Names().FirstOrDefault(n => string.Equals(n, kindName, StringComparison.OrdinalIgnoreCase));
            if (name == null || !SetKindNames.Table.TryParse(name, out var k)) throw new UsageException($"--kind takes one of {string.Join(", ", SetKindNames.Table.Names())}");
            kind = k;
        }
        int jobs = options.GetInt("--jobs", Environment.ProcessorCount);
        if (jobs < 1) throw new UsageException("--jobs must be 1 or more");
        int random = options.GetInt("--random", 0);
        if (random < 0) throw new UsageException("--random must be 0 or more");
        int seed = options.GetInt("--seed", 1);
        float? timeout = options.Has("--timeout") ? options.GetFloat("--timeout", ChainRun.DefaultTimeout) : null;
        int replays = options.GetInt("--replays", 1);

        var (cases, skipped) = Cases(gsid, kind);
        if (gsid != null && UsableOrNamedHidden(FreshInstall(), gsid) == null) throw new UsageException($"no usable set \"{gsid}\"");
        foreach (var s in skipped) output.WriteLine("skip " + s);

        var results = new ConcurrentDictionary<int, ChainResult>();
        Parallel.ForEach(Enumerable.Range(0, cases.Count), new ParallelOptions { MaxDegreeOfParallelism = jobs },
            i => results[i] = ChainRun.Run(cases[i], seed, timeout ?? ChainRun.DefaultTimeout));
        var ordered = Enumerable.Range(0, cases.Count).Select(i => results[i]).ToList();

        if (random > 0)
        {
            var courses = RandomCourses.Run(random, seed, jobs, timeout, replays);
            ordered.AddRange(courses);
        }

        int passed = 0, failed = 0;
        foreach (var r in ordered)
        {
            if (r.GoalReached) passed++; else failed++;
            if (options.Json) output.WriteLine(JsonSerializer.Serialize(ChainJson.Of(r)));
            else output.WriteLine($"{(r.GoalReached ? "pass" : "FAIL")} {r.Label}{(r.TimedOut ? " (timed out)" : r.Error != null ? " (" + r.Error + ")" : r.StalledAt is { } st ? $" (stalled at {st.Gsid})" : "")}  {r.SimulatedSeconds:0.0} s");
        }
        output.WriteLine($"{passed} passed, {failed} failed");
        return failed == 0 ? CommandLine.Ok : CommandLine.Failed;
    }

    /// <summary>The matrix: every usable set with templates, by handedness, straight length, feeder and exit.</summary>
    public static (List<TestCourse> cases, List<string> skipped) Cases(string? onlyGsid, SetKind? onlyKind)
    {
        var catalogue = FreshInstall();
        var cases = new List<TestCourse>();
        var skipped = new List<string>();
        var families = Families.Where(HasStraightTemplates).ToList();
        foreach (var f in Families.Except(families)) skipped.Add($"family {f}: no templates yet");
        var rows = catalogue.UsablePlacedSetParams.ToList();
        if (onlyGsid != null && UsableOrNamedHidden(catalogue, onlyGsid) is { Hidden: true } hiddenRow && !rows.Contains(hiddenRow)) rows.Add(hiddenRow);
        foreach (var row in rows)
        {
            if (onlyGsid != null && row.Gsid != onlyGsid) continue;
            if (onlyKind != null && row.Kind != onlyKind) continue;
            var rowCases = new List<TestCourse>();
            foreach (var feeder in families)
                foreach (var exit in families)
                {
                    switch (row.Kind)
                    {
                        case SetKind.Start:
                            if (feeder == families[0]) rowCases.Add(new TestCourse(row.Kind, row.SetName, true, -1, feeder, exit));
                            break;
                        case SetKind.Goal:
                            if (exit == families[0]) rowCases.Add(new TestCourse(row.Kind, row.SetName, true, -1, feeder, exit));
                            break;
                        case SetKind.Straight:
                            foreach (var len in Lengths(row.SetName)) rowCases.Add(new TestCourse(row.Kind, row.SetName, true, len, feeder, exit));
                            break;
                        default:
                            rowCases.Add(new TestCourse(row.Kind, row.SetName, true, -1, feeder, exit));
                            rowCases.Add(new TestCourse(row.Kind, row.SetName, false, -1, feeder, exit));
                            break;
                    }
                }
            var lacking = rowCases.SelectMany(c => c.AllPaths()).Distinct().Where(p => GameTemplates.Library.Get(p) == null).ToList();
            if (rowCases.Count == 0) continue;
            if (lacking.Count > 0) { if (onlyGsid != null || onlyKind != null) skipped.Add($"{row.Gsid}: no template at {lacking[0]}"); continue; }
            cases.AddRange(rowCases);
        }
        return (cases, skipped);
    }

    /// <summary>The catalogue as a fresh install's title leaves it: every set but the hidden ones usable.</summary>
    public static SetCatalogue FreshInstall()
    {
        var catalogue = new SetCatalogue();
        catalogue.InitStoredUsableListIfEmpty(Quellix.Engine.Storage.PreferenceStore.InMemory());
        return catalogue;
    }

    /// <summary>
    /// A usable row, or a hidden one named explicitly: it runs as if unlocked, and the unlock is not stored.
    /// </summary>
    public static SetRow? UsableOrNamedHidden(SetCatalogue catalogue, string gsid)
        => catalogue.GetPlacedSetParam(gsid) ?? catalogue.PlacedSetParams.FirstOrDefault(r => r.Hidden && r.Gsid == gsid);

    /// <summary>The shortest, a middle and the longest offered length.</summary>
    public static IEnumerable<int> Lengths(string gsname)
    {
        var offered = CatalogueQueries.Tables.GetUsableLengthForStraightPlacedSet(gsname);
        if (offered.Count == 0) return [];
        return new[] { offered[0], offered[offered.Count / 2], offered[^1] }.Distinct();
    }

    private static bool HasStraightTemplates(string gsname)
        => CatalogueQueries.Tables.GetSetTemplatePaths(gsname, 1).All(p => p.Length == 0 || GameTemplates.Library.Get(p) != null)
           && CatalogueQueries.Tables.GetSetTemplatePaths(gsname, 2).All(p => p.Length == 0 || GameTemplates.Library.Get(p) != null);
}

/// <summary>The JSON form of a run: per set in course order, when the chain reached it and passed it on.</summary>
public static class ChainJson
{
    public static object Of(ChainResult r) => new
    {
        label = r.Label,
        goal_reached = r.GoalReached,
        error = r.Error,
        timed_out = r.TimedOut,
        simulated_seconds = Math.Round(r.SimulatedSeconds, 3),
        wall_seconds = Math.Round(r.WallSeconds, 3),
        sets = r.Sets.Select(s => new { index = s.Index, gsid = s.Gsid, kind = s.Kind, reached_at = Round(s.ReachedAt), passed_at = Round(s.PassedAt) }),
    };

    /// <summary>Several runs of one course: the first run's record, whether all agree, and every run's record.</summary>
    public static object OfReplays(IReadOnlyList<ChainResult> runs) => new
    {
        label = runs[0].Label,
        goal_reached = runs.All(r => r.GoalReached),
        runs_agree = Replays.Agree(runs),
        runs = runs.Select(Of).ToList(),
    };

    private static double? Round(double? t) => t is { } v ? Math.Round(v, 3) : null;
}

/// <summary>Random drawn courses (8 to 60 cells, crossings, both themes, random swaps), in parallel worlds.</summary>
public static class RandomCourses
{
    /// <summary>Game seconds a course may take: a base plus a generous share per set.</summary>
    public const float BaseTimeout = 60f;
    /// <summary>
    /// Added per cell of the route: 8 cells allow 60 + 12 x 8 = 156 game seconds, 60 cells allow
    /// 780.
    /// </summary>
    public const float TimeoutPerCell = 12f;

    /// <summary>
    /// With <paramref name="replays"/> above 1 each course is played, stopped and played again in one world; a
    /// course passes only when every run reached the goal at the first run's per-set times.
    /// </summary>
    public static List<ChainResult> Run(int count, int seed, int jobs, float? timeout = null, int replays = 1)
    {
        var results = new ChainResult[count];
        Parallel.For(0, count, new ParallelOptions { MaxDegreeOfParallelism = jobs }, i =>
        {
            int courseSeed = unchecked(seed * 7919 + i);
            var random = new Random(courseSeed);
            var cells = RandomRoute.Make(random);
            int theme = random.Next(2);
            var label = $"random seed {courseSeed} theme {theme} route {RandomRoute.Format(cells)}";
            var runs = RouteCourses.Run(cells, courseSeed, theme, swapRandom: true, timeout ?? BaseTimeout + TimeoutPerCell * cells.Count, label, replays);
            results[i] = Replays.Summary(runs);
        });
        return results.ToList();
    }
}
