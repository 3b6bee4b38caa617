using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Straight;

/// <summary>
/// A straight set laid as a placed run lays it (each template in the cell the straight-piece table gives it),
/// between a feeder cell and an exit cell of either family, optionally placed a little off and struck unevenly.
/// </summary>
public static class StraightRunTrials
{
    public const string Domino = "Domino";
    public const string BallOnRail = "BallOnRail";
    public const int Seeds = 12;
    public const float TimeoutSeconds = 150f;
    private static readonly Direction[] Headings = [Direction.Right, Direction.Top, Direction.Left, Direction.Bottom];

    public static string FeederPath(string family) => family == Domino ? BallCourse.Domino : BallCourse.Rail1;

    /// <summary>The rig: feeder at index 0, the set's templates, the exit last.</summary>
    public static ChainRig Lay(string gsname, int length, string feeder, string exit, Direction heading, int seed = 1)
    {
        var rig = new ChainRig(seed);
        var (dx, dz) = Placement.Step(heading);
        rig.Add(FeederPath(feeder), -dx, -dz, heading);
        var paths = CatalogueQueries.Tables.GetSetTemplatePaths(gsname, length);
        for (int i = 0; i < paths.Count; i++)
            if (paths[i].Length > 0) rig.Add(paths[i], i * dx, i * dz, heading);
        rig.Add(FeederPath(exit), length * dx, length * dz, heading);
        return rig;
    }

    /// <summary>The set's templates in a rig made by <see cref="Lay"/>.</summary>
    public static IReadOnlyList<ChainRig.Entry> SetEntries(ChainRig rig) => rig.Entries.Skip(1).Take(rig.Entries.Count - 2).ToList();

    /// <summary>
    /// One disturbed run: the set and the exit each shifted by up to the trials' offset and turned (the set
    /// about its first cell, less for a longer set), the first domino pushed off its middle and heading.
    /// True when the exit cell took the chain with no error.
    /// </summary>
    public static bool Disturbed(string gsname, int length, string feeder, string exit, int seed)
    {
        using var rig = Lay(gsname, length, feeder, exit, Headings[seed % Headings.Length], seed);
        var random = new Random(seed);
        var set = SetEntries(rig);
        rig.Scatter(ChainJitter.Trials with { PlacementYawDeg = Perturbation.YawMaxDeg / length }, random, set);
        rig.Scatter(ChainJitter.Trials with { PlacementYawDeg = Perturbation.YawMaxDeg }, random, [rig.Entries[^1]]);
        rig.Kick(ChainJitter.Trials, random);
        return rig.RunUntilLastReached(TimeoutSeconds) && rig.World.ErrorCount == 0;
    }

    /// <summary>Every offered length's shortest, a middle and the longest, after and before either family, over 12 seeds; the failures.</summary>
    public static List<string> DisturbedFailures(string gsname, IReadOnlyList<int> lengths)
    {
        var cases = new List<(int length, string feeder, string exit, int seed)>();
        for (int seed = 0; seed < Seeds; seed++)
            cases.Add((lengths[seed % lengths.Count], seed % 2 == 0 ? Domino : BallOnRail, (seed / 2) % 2 == 0 ? Domino : BallOnRail, seed));
        var failed = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(cases, c =>
        {
            if (!Disturbed(gsname, c.length, c.feeder, c.exit, c.seed))
                failed.Add($"seed {c.seed}: length {c.length} after {c.feeder} before {c.exit}");
        });
        return failed.OrderBy(s => s).ToList();
    }

    /// <summary>The lengths the chain tests try: shortest, middle and longest offered.</summary>
    public static int[] TriedLengths(string gsname)
    {
        var offered = Enumerable.Range(1, 16).Where(n => CatalogueQueries.Tables.GetSetTemplatePaths(gsname, n).Count == n).ToArray();
        return offered.Length <= 2 ? offered : [offered[0], offered[offered.Length / 2], offered[^1]];
    }

    /// <summary>Steps the rig until the set has been reached, then the given seconds more.</summary>
    public static void RunPastStrike(ChainRig rig, float seconds)
    {
        rig.RunUntilReached(1, TimeoutSeconds);
        rig.RunFor(seconds);
    }

    /// <summary>
    /// How the set's last object crossed the line <see cref="BallCourse.ExitLead"/> before the run's exit edge
    /// (heading right from the origin), and whether the exit cell then took the chain.
    /// </summary>
    public static (ExitCrossing? crossing, bool reached) ExitOf(string gsname, int length, string feeder, string exit)
    {
        using var rig = Lay(gsname, length, feeder, exit, Direction.Right);
        var last = SetEntries(rig).Last(e => e.Set.LastObject != null).Set.LastObject!;
        var edge = Placement.CellCentre(length, 0) - new System.Numerics.Vector3(HandOver.Cell / 2 + BallCourse.ExitLead, 0, 0);
        var watch = new ExitWatch(last, edge, System.Numerics.Vector3.UnitX);
        bool reached = rig.RunUntil(() => { watch.Observe(rig.World); return rig.Entries[^1].ReachedAt != null; }, TimeoutSeconds);
        return (watch.Crossing, reached);
    }

    public static IEnumerable<GameObject> Tree(GameObject go) => [go, .. go.transform.children.SelectMany(c => Tree(c.gameObject))];
}
