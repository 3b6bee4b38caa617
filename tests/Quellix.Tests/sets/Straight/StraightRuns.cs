using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Straight;

/// <summary>
/// A straight set at one of its offered lengths between a one-cell feeder and a one-cell exit, its templates in
/// the cells the straight-piece table gives them (empty cells left bare), optionally placed a little off as one
/// piece and its feeder pushed unevenly, as the domino family's trials do.
/// </summary>
public sealed class StraightRun : IDisposable
{
    public const string Domino = "Domino";
    public const string BallOnRail = "BallOnRail";

    public ChainRig Rig { get; }
    /// <summary>Entries of the set's own templates, in course order.</summary>
    public IReadOnlyList<ChainRig.Entry> Set { get; }
    public ChainRig.Entry Exit => Rig.Entries[^1];
    public int Length { get; }
    /// <summary>Watches the set's last object cross the line just before the exit cell.</summary>
    public ExitWatch? Watch { get; }

    public StraightRun(string gsname, int length, Direction heading = Direction.Right, Perturbation? p = null,
        string feeder = Domino, string exit = Domino)
    {
        Length = length;
        Rig = new ChainRig();
        var (dx, dz) = Placement.Step(heading);
        var util = CatalogueQueries.Tables;
        Rig.Add(util.GetSetTemplatePaths(feeder, 1)[0], -dx, -dz, heading);
        var placement = p?.Placement(length) ?? default;
        var turn = MathUtil.Euler(0, -placement.YawDeg, 0);
        var set = new List<ChainRig.Entry>();
        var paths = util.GetSetTemplatePaths(gsname, length);
        if (paths.Count != length) throw new ArgumentException($"{gsname} is not offered at length {length}");
        for (int i = 0; i < paths.Count; i++)
        {
            if (paths[i].Length == 0) continue;
            // The set moves and turns as one piece about its first cell.
            var along = Placement.CellCentre(i * dx, i * dz);
            var off = Vector3.Transform(along, turn) - along;
            set.Add(Rig.Add(paths[i], i * dx, i * dz, heading, new ChainRig.Jitter(placement.Dx + off.X, placement.Dz + off.Z, placement.YawDeg)));
        }
        Set = set;
        Rig.Add(util.GetSetTemplatePaths(exit, 1)[0], length * dx, length * dz, heading, p?.Placement() ?? default);
        var last = set.LastOrDefault(e => e.Set.LastObject != null)?.Set.LastObject;
        if (last != null)
        {
            var dir = new Vector3(dx, 0, dz);
            var edge = Placement.CellCentre(length * dx, length * dz) - dir * (HandOver.Cell / 2 + ExitLead);
            Watch = new ExitWatch(last, edge, dir);
        }
        if (p != null) p.Kick(Rig);
    }

    /// <summary>The next set's first object stands less than a ball's width past the edge: measure a little before it.</summary>
    public const float ExitLead = 1f;

    /// <summary>Game seconds allowed: a ball at the slowest hand-over speed over every cell, and a margin.</summary>
    public float TimeoutSeconds => 20f + HandOver.Cell * (Length + 2) / HandOver.BallExitSpeedMin;

    /// <summary>Runs until the exit cell takes the chain; true when it did.</summary>
    public bool Run()
        => Rig.RunUntil(() => { Watch?.Observe(Rig.World); return Exit.ReachedAt != null; }, TimeoutSeconds);

    /// <summary>The set took the chain from the feeder, handed it to the exit cell, and the world logged no error.</summary>
    public bool Passed => Set[0].ReachedAt != null && Exit.ReachedAt != null && Rig.World.ErrorCount == 0;

    public void Dispose() => Rig.Dispose();

    /// <summary>The shortest, a middle and the longest length the table offers the set.</summary>
    public static int[] ShortMiddleLong(string gsname)
    {
        var lengths = Enumerable.Range(1, 16).Where(n => CatalogueQueries.Tables.GetSetTemplatePaths(gsname, n).Count == n).ToArray();
        return lengths.Length <= 3 ? lengths : [lengths[0], lengths[lengths.Length / 2], lengths[^1]];
    }

    /// <summary>Twelve seeds of the domino family's disturbed hand-over, at each of the three lengths; the failures.</summary>
    public static List<string> DisturbedFailures(string gsname, int seeds = 12)
    {
        Direction[] headings = [Direction.Right, Direction.Top, Direction.Left, Direction.Bottom];
        var failed = new System.Collections.Concurrent.ConcurrentBag<string>();
        var cases = ShortMiddleLong(gsname).SelectMany(n => Enumerable.Range(0, seeds).Select(s => (n, s))).ToList();
        Parallel.ForEach(cases, c =>
        {
            var dir = headings[c.s % headings.Length];
            using var run = new StraightRun(gsname, c.n, dir, new Perturbation(c.s), exit: c.s % 2 == 0 ? Domino : BallOnRail);
            if (!run.Run() || !run.Passed) failed.Add($"length {c.n} seed {c.s} heading {dir.StoredName()}: set reached {run.Set[0].ReachedAt != null}, exit reached {run.Exit.ReachedAt != null}");
        });
        return failed.OrderBy(f => f).ToList();
    }
}
