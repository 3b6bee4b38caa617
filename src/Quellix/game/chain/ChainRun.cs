using System.Diagnostics;

namespace Quellix;

/// <summary>One set's part in a run: when the chain reached it and when it passed it on.</summary>
public sealed record SetProgress(int Index, string Gsid, string Kind, double? ReachedAt, double? PassedAt);

/// <summary>The outcome of one headless chain run.</summary>
/// <remarks><paramref name="TimedOut"/>: the run was given up when its time-out passed in wall seconds.</remarks>
public sealed record ChainResult(string Label, bool GoalReached, IReadOnlyList<SetProgress> Sets, double SimulatedSeconds, double WallSeconds, string? Error = null,
    bool TimedOut = false)
{
    /// <summary>Where the chain stopped: the first set that was reached but passed nothing on.</summary>
    public SetProgress? StalledAt => Sets.FirstOrDefault(s => s.ReachedAt != null && s.PassedAt == null && s != Sets[^1]);
}

/// <summary>Runs test courses in a <see cref="ChainRig"/> and reports per set.</summary>
public static class ChainRun
{
    public const float DefaultTimeout = 120f;

    public static ChainResult Run(TestCourse course, int seed = 1, float timeout = DefaultTimeout)
    {
        var clock = Stopwatch.StartNew();
        var pieces = course.Pieces();
        var missing = course.AllPaths().FirstOrDefault(p => GameTemplates.Library.Get(p) == null);
        if (missing != null)
            return new ChainResult(course.Label, false, [], 0, 0, "no template at " + missing);
        using var rig = new ChainRig(seed) { WallLimitSeconds = timeout };
        // Each set owns the rig entries of its templates.
        var owner = new List<int>();
        for (int i = 0; i < pieces.Count; i++)
            foreach (var (path, x, z) in TestCourse.Templates(pieces[i]))
            {
                rig.Add(path, x, z, pieces[i].Dir);
                owner.Add(i);
            }
        bool reached = rig.RunUntilLastReached(timeout);
        var sets = new List<SetProgress>();
        for (int i = 0; i < pieces.Count; i++)
        {
            var entries = rig.Entries.Where((_, k) => owner[k] == i).ToList();
            double? at = entries.Select(e => e.ReachedAt).FirstOrDefault(t => t != null);
            double? passed = null;
            int next = owner.IndexOf(i + 1);
            if (next >= 0) passed = rig.Entries[next].ReachedAt;
            var p = pieces[i];
            sets.Add(new SetProgress(i, SetCatalogue.SetKindPrefixes[(int)p.Kind] + p.Gsname, p.Kind.StoredName(), at, passed));
        }
        return new ChainResult(course.Label, reached, sets, rig.World.time.time, clock.Elapsed.TotalSeconds, TimedOut: !reached && rig.OutOfWallTime);
    }
}
