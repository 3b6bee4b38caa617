using System.Diagnostics;
using Quellix;
using Quellix.Engine;
using Quellix.Engine.Audio;

// Frame cost of whole courses, headless and single-threaded: a drawn course of at least 40 sets played from its
// start to its goal at 60 frames a second (median and 95th percentile of logic + physics per frame), how much
// faster than real time a 20-set course simulates, and how long the first preload of every template takes.
// Run by hand: dotnet run -c Release --project bench/CourseBench [-- --runs 3]

int runs = args.Length > 1 && args[0] == "--runs" ? int.Parse(args[1]) : 3;

Preload();
for (int r = 0; r < runs; r++)
{
    FrameCost(40, 1f / 60f, out var median40, out var p95, out int sets40, out double sim40, out double wall40);
    Console.WriteLine($"run {r + 1}: {sets40}-set course, {sim40:0.0} s played at 60 fps: median {median40:0.000} ms/frame, 95th percentile {p95:0.000} ms, {sim40 / wall40:0} x real time");
    FrameCost(20, ChainRig.FrameSeconds, out _, out _, out int sets20, out double sim20, out double wall20);
    Console.WriteLine($"run {r + 1}: {sets20}-set course simulated as the chain tests do (frames of {ChainRig.FrameSeconds} s): {sim20:0.0} s in {wall20:0.00} s = {sim20 / wall20:0} x real time");
}

static void Preload()
{
    var clock = Stopwatch.StartNew();
    using var w = new World(new WorldOptions { Templates = GameTemplates.Library, Log = Log.Silent(), Audio = new NullAudioDevice() });
    var pre = w.Instantiate(w.Resources.Load(SetPreloader.TemplatePath)!).GetComponent<SetPreloader>()!;
    var host = w.CreateObject("host").AddComponent<Host>();
    bool done = false;
    host.StartCoroutine(Wait());
    System.Collections.IEnumerator Wait() { yield return pre.LoadSetTemplatesAsync(); done = true; }
    int frames = 0;
    while (!done) { w.Step(1f / 60f); frames++; }
    Console.WriteLine($"preload of {pre.ResourceNames.Length} template paths: {frames} frame(s), {clock.Elapsed.TotalMilliseconds:0.0} ms including the world's creation");
}

static void FrameCost(int minSets, float dt, out double median, out double p95, out int sets, out double simulated, out double wall)
{
    // The first drawn random course with enough sets, always the same one.
    for (int seed = 1; ; seed++)
    {
        var cells = RandomRoute.Make(new Random(seed), minSets >= 40 ? RandomRoute.MaxCells : 35);
        using var rig = new CourseRig(seed);
        rig.Controller.ForcedTheme = seed % 2;
        if (!rig.DrawRoute(cells) || rig.Controller.PlacedSets.Count < minSets || rig.Controller.PlacedSets.Count > minSets + 4) continue;
        sets = rig.Controller.PlacedSets.Count;
        var times = new List<double>();
        rig.Controller.Play();
        var goal = rig.Controller.PlacedSets[^1];
        var clock = Stopwatch.StartNew();
        double start = rig.World.time.time;
        var frame = new Stopwatch();
        while (rig.World.time.time - start < 600)
        {
            frame.Restart();
            rig.World.Step(dt);
            times.Add(frame.Elapsed.TotalMilliseconds);
            if (Live(goal.gameObject)) break;
        }
        wall = clock.Elapsed.TotalSeconds;
        simulated = rig.World.time.time - start;
        times.Sort();
        median = times[times.Count / 2];
        p95 = times[(int)(times.Count * 0.95)];
        if (!Live(goal.gameObject)) Console.WriteLine($"  (seed {seed}: the goal was not reached)");
        return;
    }
}

static bool Live(GameObject go) => go.CompareTag(Tags.Live) || go.transform.children.Any(c => Live(c.gameObject));

sealed class Host : Behaviour { }
