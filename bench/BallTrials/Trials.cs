/*
 * Builds a list of named cases and runs each one with many seeds in parallel, then prints its pass
 * rate and exit speeds. Cases only describes the work: each case holds a function from seed to
 * result, and nothing is simulated until Run calls it. The seed picks the heading and goes on to
 * the trial with the jitter settings, so a failure can be named by its case and seed.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Quellix;
using Quellix.Tests.sets;

/// <summary>
/// Randomized trials of every ball-family template: the feeder's push and every receiver's place are jittered
/// as in the hand-over trials (<see cref="ChainJitter.Trials"/>), the heading cycles through all four.
/// </summary>
public static class Trials
{
    /// <summary>
    /// Indexed by seed % 4, so seed 1 heads Top and seed 4 heads Right. Fewer than four trials
    /// leave some headings out.
    /// </summary>
    private static readonly Direction[] Headings = [Direction.Right, Direction.Top, Direction.Left, Direction.Bottom];

    public static readonly string[] Templates =
    [
        BallCourse.Rail1,
        "Gimmick/Curve/BallOnRailCurve_L", "Gimmick/Curve/BallOnRailCurve_R",
        "Gimmick/Crank/BallCrank_LR", "Gimmick/Crank/BallCrank_RL",
        "Gimmick/Uturn/BallOnRailUturn_L", "Gimmick/Uturn/BallOnRailUturn_R",
        CrossingTrial.Bottom, CrossingTrial.Top,
    ];

    private static readonly string[] Ends = [BallCourse.Domino, BallCourse.Rail1];

    private sealed record Case(string Name, Func<int, TrialResult> Run);

    private static IEnumerable<Case> Cases(string filter)
    {
        // Nine templates with two feeders and two exits give 36 cases.
        foreach (var t in Templates)
            foreach (var feeder in Ends)
                foreach (var exit in Ends)
                    yield return new Case($"{Short(t)} after {Short(feeder)} before {Short(exit)}",
                        seed => ChainTrial.Around(feeder, [t], exit, Headings[seed % 4]).Run(seed, ChainJitter.Trials));
        foreach (var n in new[] { 1, 2, 8, 16 })
            foreach (var exit in Ends)
                yield return new Case($"BallOnRail run of {n} before {Short(exit)}",
                    seed => ChainTrial.Around(BallCourse.Domino, BallCourse.RailRun(n), exit, Headings[seed % 4]).Run(seed, ChainJitter.Trials));
        foreach (var feeder in Ends)
            foreach (var c in new[] { true, false })
                yield return new Case($"crossing book course after {Short(feeder)}, {(c ? "clockwise" : "counter-clockwise")}",
                    seed => CrossingTrial.RunBook(feeder, feeder, c, seed, ChainJitter.Trials));
        // The delay is drawn from a generator seeded by the trial's own seed, so the same seed
        // repeats the same delay. In the 4 to 14 s range a draw of 0.5 gives 9 s.
        foreach (var feeder in Ends)
            foreach (var bottomFirst in new[] { true, false })
                // A drawn route comes back to a crossing through a U-turn and a curve at least, 5 s or more even with
                // dominoes; set going under 4 s apart, the two balls can meet in the middle.
                foreach (var (lo, hi) in new[] { (0f, 4f), (4f, 14f), (50f, 70f) })
                    yield return new Case($"crossing, {(bottomFirst ? "_bottom" : "_top")} first, other {lo}-{hi} s later, {Short(feeder)} feeders",
                        seed => CrossingTrial.RunTwoPasses(feeder, feeder, bottomFirst, lo + (hi - lo) * (float)new Random(seed * 7919).NextDouble(), seed, ChainJitter.Trials));
    }

    /// <summary>
    /// Keeps what follows the last slash. Without a slash LastIndexOf gives -1, so the whole string
    /// is kept.
    /// </summary>
    private static string Short(string path) => path[(path.LastIndexOf('/') + 1)..];

    public static int Run(int trials, string filter)
    {
        var cases = Cases(filter).Where(c => c.Name.Contains(filter, StringComparison.OrdinalIgnoreCase)).ToList();
        Console.WriteLine($"{cases.Count} cases x {trials} trials, {Environment.ProcessorCount} cores");
        Console.WriteLine($"{"case",-72} {"pass",9}  {"exit speed min/mean/max",24}");
        var total = Stopwatch.StartNew();
        int failedCases = 0;
        foreach (var c in cases)
        {
            var results = new ConcurrentBag<(int seed, TrialResult r)>();
            // The upper bound is exclusive, so seeds run from 1 to trials. Runs of one case
            // overlap on several threads, so a case's function must not share changing state
            // between seeds.
            Parallel.For(1, trials + 1, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, seed => results.Add((seed, c.Run(seed))));
            int pass = results.Count(x => x.r.Passed);
            // Failed runs count here too, as long as their ball had an exit.
            var speeds = results.Where(x => x.r.Exit != null).Select(x => x.r.Exit!.Value.Speed).ToList();
            string sp = speeds.Count > 0 ? $"{speeds.Min():F2} / {speeds.Average():F2} / {speeds.Max():F2}" : "-";
            Console.WriteLine($"{c.Name,-72} {pass,4}/{trials,-4}  {sp,24}");
            // The bag has no useful order, so failures are sorted by seed before the first three
            // are shown.
            foreach (var (seed, r) in results.Where(x => !x.r.Passed).OrderBy(x => x.seed).Take(3))
                Console.WriteLine($"    seed {seed}: {r}");
            if (pass < trials) failedCases++;
        }
        Console.WriteLine($"{total.Elapsed.TotalSeconds:F1} s; {failedCases} case(s) with failures");
        // The program returns this as its exit code: 1 as soon as one case had a failed trial.
        return failedCases == 0 ? 0 : 1;
    }
}
