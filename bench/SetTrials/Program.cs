/*
 * Runs batches of seeded domino simulations and turns them into a table of passes and an exit
 * code. Main reads the options and walks three groups of cases; each case is a name and a function
 * from seed to Outcome, handed to Report. Report runs the seeds from 0 up in parallel, each trial
 * building and disposing its own rig, then prints the row and the failures. The seed picks the
 * heading and feeds the Perturbation, so a printed seed identifies its trial under the same
 * options.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Quellix;
using Quellix.Tests.sets;

namespace SetTrials;

// Randomized trials of the domino family: each set between a straight feeder and a straight exit, in all four
// headings, its placement, the exit's and the first push perturbed; the crossing over the book's test course,
// the second pass soon after the first and after a long detour, and the two passes fed on their own, the second
// 0 to 10 s after the first. Prints passes per case and the seeds that failed.
// Run by hand: dotnet run -c Release --project bench/SetTrials [-- --trials 50 --detour 12 --only Crank --scale 2]
internal static class Program
{
    private const float MaxSecondDelay = 10f;
    /// <summary>
    /// Indexed by seed % 4, so seed 6 runs towards Direction.Left and a case needs at least 4
    /// trials to cover all four. Reordering changes what a reported seed means.
    /// </summary>
    private static readonly Direction[] Headings = [Direction.Right, Direction.Top, Direction.Left, Direction.Bottom];

    private static int Main(string[] args)
    {
        int trials = IntArg(args, "--trials", 50);
        int detour = IntArg(args, "--detour", 12);
        string? only = StringArg(args, "--only");
        // Parsed with the invariant culture so that 0.5 reads the same on every machine; a missing
        // or unreadable value gives 1.
        float scale = float.TryParse(StringArg(args, "--scale"), System.Globalization.CultureInfo.InvariantCulture, out float sc) ? sc : 1f;
        var clock = Stopwatch.StartNew();
        Console.WriteLine($"{trials} trials a case; placement ±{Perturbation.ShiftMax * scale} and ±{Perturbation.YawMaxDeg * scale}°, " +
                          $"push {Perturbation.PushMin}..{Perturbation.PushMax} at ±{Perturbation.PushSideMax * scale} across, ±{Perturbation.PushYawMaxDeg * scale}°");
        bool allPassed = true;
        foreach (var set in DominoTrialSet.All)
        {
            if (only != null && !set.Path.Contains(only)) continue;
            // The &= operator does not short-circuit, so later cases still run after one has
            // failed.
            allPassed &= Report(set.Path, trials, seed =>
            {
                using var rig = DominoCourses.Through(set, Headings[seed % 4], new Perturbation(seed, scale));
                return Outcome.OfThrough(rig, 30f);
            });
        }
        foreach (bool clockwise in new[] { true, false })
        foreach (bool masterFirst in new[] { false, true })
        foreach (int cells in new[] { 0, detour })
        {
            string name = $"crossing {(clockwise ? "right" : "left")}-hand loop, {(masterFirst ? "top" : "bottom")} first, detour {cells}";
            // A crossing case is picked by its printed name or by the template path, so --only
            // Domino_inter selects every crossing of this group. Matching is case-sensitive.
            if (only != null && !name.Contains(only) && !"Gimmick/Inter/Domino_inter".Contains(only)) continue;
            allPassed &= Report(name, trials, seed =>
            {
                using var rig = DominoCourses.Crossing(Headings[seed % 4], clockwise, cells, masterFirst, new Perturbation(seed, scale));
                // The last argument grows with the detour: 40 with no extra cells, 100 with 12.
                return Outcome.OfCrossing(rig, cells, 40f + 5f * cells);
            });
        }
        foreach (var towards in new[] { Turn.Left, Turn.Right })
        {
            string name = $"crossing, two feeders, second towards the {towards.ToString().ToLowerInvariant()} 0-{MaxSecondDelay} s later";
            if (only != null && !name.Contains(only)) continue;
            allPassed &= Report(name, trials, seed =>
            {
                using var rig = TwoFeederCrossing.Build(Headings[seed % 4], towards, new Perturbation(seed, scale));
                // Spreads the delays evenly over the seeds: with 50 trials seed 0 waits 0 s and
                // seed 49 waits 10 s. Math.Max keeps a single trial from dividing by zero.
                float delay = MaxSecondDelay * seed / Math.Max(1, trials - 1);
                bool ok = TwoFeederCrossing.Run(rig, delay, 30f);
                // The delay recorded here is the one requested, not one measured from the run.
                return new Outcome(ok, null, 0, delay);
            });
        }
        Console.WriteLine($"done in {clock.Elapsed.TotalSeconds:F1} s");
        // Also 0 when --only matched nothing, since no case ran to fail.
        return allPassed ? 0 : 1;
    }

    private static bool Report(string name, int trials, Func<int, Outcome> run)
    {
        // Trials finish in any order on several threads, so results are keyed by seed and the
        // failures sorted by it below.
        var outcomes = new ConcurrentDictionary<int, Outcome>();
        Parallel.For(0, trials, seed => outcomes[seed] = run(seed));
        var passed = outcomes.Where(o => o.Value.Passed).Select(o => o.Value).ToList();
        var failed = outcomes.Where(o => !o.Value.Passed).OrderBy(o => o.Key).ToList();
        // The first passing outcome decides whether the case has times at all, so a case must fill
        // SetSeconds for all its passes or for none.
        string times = passed.Count == 0 || passed[0].SetSeconds == null ? "" :
            $"  through {passed.Min(o => o.SetSeconds!.Value):F2}..{passed.Max(o => o.SetSeconds!.Value):F2} s";
        string delay = passed.Count == 0 || passed[0].SecondPassDelay == null ? "" :
            $"  second pass {passed.Min(o => o.SecondPassDelay!.Value):F1}..{passed.Max(o => o.SecondPassDelay!.Value):F1} s after the first";
        Console.WriteLine($"{name,-62} {passed.Count,4}/{trials}{times}{delay}");
        foreach (var (seed, o) in failed)
            Console.WriteLine($"    seed {seed} heading {Headings[seed % 4].StoredName()}: {(o.Reached ? "reached" : "stalled")}, {o.Unstruck} unstruck" +
                              (o.SecondPassDelay is { } d ? $", second pass {d:F2} s after the first" : ""));
        return failed.Count == 0;
    }

    private static int IntArg(string[] args, string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        // A flag that is absent, last or followed by something other than an integer silently
        // yields the fallback.
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out int v) ? v : fallback;
    }

    private static string? StringArg(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
