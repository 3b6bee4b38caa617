using System.Diagnostics;
using Quellix;
using Quellix.Tests.sets;

// Trials: N randomized runs of every case (or those whose name holds the filter), with pass rates.
//   dotnet run --project bench/BallTrials -c Release -- trials 50 [filter]
// Pictures: software-drawn views of every template, at rest and running.
//   dotnet run --project bench/BallTrials -c Release -- pictures [folder]
// Probe: one run of a template between feeder and exit, printing how its ball leaves.
//   dotnet run --project bench/BallTrials -c Release -- probe Gimmick/Curve/BallOnRailCurve_L [Domino|BallOnRail] [RIGHT]
string mode = args.Length > 0 ? args[0] : "probe";
if (mode == "probe")
{
    string path = args.Length > 1 ? args[1] : BallCourse.Rail1;
    string feeder = args.Length > 2 && args[2] == "BallOnRail" ? BallCourse.Rail1 : BallCourse.Domino;
    var dir = args.Length > 3 ? DirectionNames.Table.Parse(args[3]) : Direction.Right;
    using var rig = new ChainRig();
    var start = new Cell(0, 0, dir);
    var f = Placement.Step(dir);
    rig.Add(feeder, -f.dx, -f.dz, dir);
    var e = rig.Add(path, 0, 0, dir);
    var next = BallCourse.After(path, start);
    rig.Add(BallCourse.Domino, next.X, next.Z, next.Dir);
    var watch = new ExitWatch(e.Set.LastObject!, BallCourse.ExitLine(path, start), next.Heading);
    var sw = Stopwatch.StartNew();
    bool ok = rig.RunUntil(() => { watch.Observe(rig.World); return rig.Entries[^1].ReachedAt != null && watch.Crossing != null; }, 40f);
    Console.WriteLine($"{path} after {feeder} heading {dir.StoredName()}: {(ok ? "passed" : "FAILED")} in {sw.ElapsedMilliseconds} ms");
    foreach (var x in rig.Entries) Console.WriteLine($"  {x.Path} reached at {x.ReachedAt?.ToString("F2") ?? "-"}");
    Console.WriteLine($"  exit: {watch.Crossing}");
    var ball = e.Set.LastObject!;
    Console.WriteLine($"  ball now at {ball.transform.position} tag {ball.tag}");
    return 0;
}
if (mode == "trace")
{
    Trace.Run(args[1], args.Length > 2 ? DirectionNames.Table.Parse(args[2]) : Direction.Right, args.Length > 3 ? float.Parse(args[3]) : 12f, args.Length > 4 ? int.Parse(args[4]) : 10);
    return 0;
}
if (mode == "trials")
{
    int n = args.Length > 1 ? int.Parse(args[1]) : 50;
    return Trials.Run(n, args.Length > 2 ? args[2] : "");
}
if (mode == "pictures")
{
    Picture.All(args.Length > 1 ? args[1] : Path.Combine(Path.GetTempPath(), "ball-pictures"));
    return 0;
}
Console.Error.WriteLine("modes: probe, trace, trials [N] [filter], pictures [folder]");
return 2;
