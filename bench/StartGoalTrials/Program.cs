/*
 * Runs each hand-over case for seeds 0 up to the trial count and prints one table row per case. A
 * case is a function from seed to seconds, where null means the hand-over failed. With --snapshots
 * the program only writes pictures and returns before any trial starts.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Numerics;
using Quellix;
using Quellix.Bench;
using Quellix.Engine;

// Randomized hand-over trials of the start and goal sets, run as independent worlds on all cores.
//   dotnet run -c Release --project bench/StartGoalTrials [trials per case, default 100] [--snapshots DIR]
int trials = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 100;
int snapAt = Array.IndexOf(args, "--snapshots");
// The folder is the argument after the flag, or "snapshots" when the flag stands last.
if (snapAt >= 0)
{
    Snapshots.Write(args.Length > snapAt + 1 ? args[snapAt + 1] : "snapshots");
    return;
}

var cases = new List<Trials.Case>
{
    new("StartObj -> Domino cell", Trials.StartIntoDominoCell("StartObj")),
    new("StartObj -> ball-set trigger post", Trials.StartIntoTriggerPost("StartObj")),
    new("StartObj3 -> Domino cell", Trials.StartIntoDominoCell("StartObj3")),
    new("StartObj3 -> ball-set trigger post", Trials.StartIntoTriggerPost("StartObj3")),
    new("Domino cell -> Goal1", Trials.DominoCellIntoGoal("Goal1")),
    new("Domino cell -> Goal2", Trials.DominoCellIntoGoal("Goal2")),
    new("Domino cell -> Goal3", Trials.DominoCellIntoGoal("Goal3")),
    new("rolling ball -> Goal1", Trials.BallIntoGoal("Goal1")),
    new("rolling ball -> Goal2", Trials.BallIntoGoal("Goal2")),
    new("rolling ball -> Goal3", Trials.BallIntoGoal("Goal3")),
};

Console.WriteLine($"{trials} randomized trials per case, {Environment.ProcessorCount} cores");
Console.WriteLine($"{"case",-38} {"passed",9} {"time to hand-over (s)",28}  failed seeds");
var total = Stopwatch.StartNew();
foreach (var c in cases)
{
    // A ConcurrentBag keeps no order, so each result carries its seed and the failures are sorted
    // afterwards.
    var results = new ConcurrentBag<(int seed, double? seconds)>();
    Parallel.For(0, trials, seed => results.Add((seed, c.Run(seed))));
    var ok = results.Where(r => r.seconds != null).Select(r => r.seconds!.Value).ToList();
    var failed = results.Where(r => r.seconds == null).Select(r => r.seed).OrderBy(s => s).ToList();
    string times = ok.Count == 0 ? "-" : $"mean {ok.Average():F2}, {ok.Min():F2}..{ok.Max():F2}";
    // At most 12 failed seeds are listed, so the passed count is the full measure. The seed is a
    // trial's only input, so a listed one can be repeated alone.
    Console.WriteLine($"{c.Name,-38} {ok.Count,4}/{trials,-4} {times,28}  {string.Join(" ", failed.Take(12))}");
}
Console.WriteLine($"total {total.Elapsed.TotalSeconds:F1} s");
