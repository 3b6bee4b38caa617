/*
 * Compares the cost of one domino scene run three ways: through PhysicsSpace, through
 * RawDominoScene as the baseline, and through WorldDominoScene with its scene objects. Main warms
 * each up once, runs them for a number of rounds, takes each one's median run and prints a table,
 * two ratios to the baseline and the per-round figures. The Run methods build a new scene from the
 * same layout each time, so no round inherits fallen dominoes from another.
 */
using System.Diagnostics;
using Quellix.Engine.Physics;

namespace PhysicsBench;

// Steps the reference domino scene (floor, walled ramp, ball, 40 dominoes in an S-curve) through our physics
// layer and straight against Jitter2, alternating, and reports ms per step for both and their ratio.
// Run by hand: dotnet run -c Release --project bench/PhysicsBench [-- --steps 2000 --rounds 7 --mt]
internal static class Program
{
    private static int Main(string[] args)
    {
        int steps = IntArg(args, "--steps", 2000);
        int rounds = IntArg(args, "--rounds", 7);
        bool multiThreaded = args.Contains("--mt");
        var layout = DominoScene.CreateLayout();

        Console.WriteLine($"domino scene: {layout.Dominoes.Count} dominoes, {steps} steps of {PhysicsSpace.DefaultFixedStep} s, " +
                          $"{rounds} rounds after a warm-up, {(multiThreaded ? "multithreaded" : "single-threaded")}");

        RunOurs(layout, steps, multiThreaded);   // warm-up (JIT, thread pool)
        RunRaw(layout, steps, multiThreaded);
        RunWorld(layout, steps, multiThreaded);
        var ours = new List<Result>();
        var raw = new List<Result>();
        var world = new List<Result>();
        for (int r = 0; r < rounds; r++)
        {
            // Odd rounds run in reverse, so a machine that slows down or speeds up during the
            // session does not keep favouring the same contender. The raw run stays in the middle.
            if (r % 2 == 0)
            {
                ours.Add(RunOurs(layout, steps, multiThreaded));
                raw.Add(RunRaw(layout, steps, multiThreaded));
                world.Add(RunWorld(layout, steps, multiThreaded));
            }
            else
            {
                world.Add(RunWorld(layout, steps, multiThreaded));
                raw.Add(RunRaw(layout, steps, multiThreaded));
                ours.Add(RunOurs(layout, steps, multiThreaded));
            }
        }

        var o = Median(ours);
        var j = Median(raw);
        var wr = Median(world);
        // Simulated time is the same for all three, as they take the same number of steps.
        double simSeconds = steps * (double)PhysicsSpace.DefaultFixedStep;
        Console.WriteLine($"{"",-12}{"ms/step",10}{"sim s/wall s",14}{"bytes/step",12}{"fallen",8}");
        Print("ours", o, simSeconds, steps, layout.Dominoes.Count);
        Print("jitter2", j, simSeconds, steps, layout.Dominoes.Count);
        Print("objects", wr, simSeconds, steps, layout.Dominoes.Count);
        // Total times can be divided directly because the step counts are equal.
        Console.WriteLine($"ratio ours/jitter2: {o.Milliseconds / j.Milliseconds:F3} (target <= 1.2)");
        Console.WriteLine($"ratio scene objects/jitter2: {wr.Milliseconds / j.Milliseconds:F3} (the whole frame: transforms synced, events handed to behaviours)");
        Console.WriteLine($"per-round ms/step ours:    {string.Join(" ", ours.Select(x => (x.Milliseconds / steps).ToString("F4")))}");
        Console.WriteLine($"per-round ms/step jitter2: {string.Join(" ", raw.Select(x => (x.Milliseconds / steps).ToString("F4")))}");
        return 0;
    }

    /// <summary>
    /// Bytes are those allocated on the calling thread during the timed loop. Events are counted by
    /// RunOurs; the other two report 0.
    /// </summary>
    private readonly record struct Result(double Milliseconds, long Bytes, int Fallen, int Events);

    private static Result RunOurs(DominoScene.Layout layout, int steps, bool multiThreaded)
    {
        using var space = new PhysicsSpace { MultiThreaded = multiThreaded };
        var scene = DominoScene.Build(space, layout);
        int events = 0;
        // Read after the scene is built, so construction is left out. The counter covers the
        // current thread alone: with --mt, what worker threads allocate does not show.
        long bytes0 = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < steps; i++)
        {
            space.Step(space.FixedStep);
            // Drained inside the timed loop, so the cost of collecting events is part of the
            // figure.
            events += space.DrainEvents().Count;
        }
        watch.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;
        // The dominoes are counted before the space is disposed, since the using declaration ends
        // after the return value is made.
        return new Result(watch.Elapsed.TotalMilliseconds, bytes, DominoScene.CountFallen(scene.Dominoes), events);
    }

    private static Result RunRaw(DominoScene.Layout layout, int steps, bool multiThreaded)
    {
        using var scene = new RawDominoScene(layout, multiThreaded);
        long bytes0 = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < steps; i++) scene.Step();
        watch.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;
        return new Result(watch.Elapsed.TotalMilliseconds, bytes, scene.CountFallen(), 0);
    }

    private static Result RunWorld(DominoScene.Layout layout, int steps, bool multiThreaded)
    {
        using var scene = new WorldDominoScene(layout, multiThreaded);
        long bytes0 = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < steps; i++) scene.Step();
        watch.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;
        return new Result(watch.Elapsed.TotalMilliseconds, bytes, scene.CountFallen(), 0);
    }

    /// <summary>
    /// Returns a whole run, so its time, bytes and fallen count belong together. Seven rounds give
    /// index 3, the true middle; four give index 2, the slower of the middle two.
    /// </summary>
    private static Result Median(List<Result> results)
    {
        var sorted = results.OrderBy(r => r.Milliseconds).ToList();
        return sorted[sorted.Count / 2];
    }

    /// <summary>
    /// The second figure is simulated seconds per wall second: 10 s simulated in 500 ms prints 20.
    /// </summary>
    private static void Print(string name, Result r, double simSeconds, int steps, int dominoes) =>
        Console.WriteLine($"{name,-12}{r.Milliseconds / steps,10:F4}{simSeconds / (r.Milliseconds / 1000.0),14:F0}{r.Bytes / (double)steps,12:F1}{$"{r.Fallen}/{dominoes}",8}");

    /// <summary>
    /// Falls back when the flag is missing, stands last, or is followed by something other than a
    /// positive integer, so "--steps 0" runs 2000 steps. Both medians and per-step divisions rely
    /// on a count above zero.
    /// </summary>
    private static int IntArg(string[] args, string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out int v) && v > 0 ? v : fallback;
    }
}
