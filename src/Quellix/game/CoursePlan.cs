using static Quellix.PlacedSet;

namespace Quellix;

/// <summary>One set of a course before anything is built: where it goes, which way it faces and which set it is.</summary>
public sealed record PlannedSet(SetKind Type, int X, int Z, int QuadIdx, Direction Dir, bool FirstCurveIsClockwise, int StraightLength, string GsName)
{
    /// <summary>For the second pass of a crossing: the first pass, which it shares its cell with.</summary>
    public PlannedSet? FirstPass { get; init; }
}

/// <summary>
/// Turns a fixed route into the sets of its course: a start, straight runs, single curves, pairs of curves (crank or
/// U-turn), both passes of every crossing and a goal. Nothing is built; the list is in the order the sets are made.
/// </summary>
public static class CoursePlan
{
    /// <summary>
    /// The sets of <paramref name="route"/>, drawing the theme, the start and the goal from <paramref name="random"/>
    /// in that order (the theme is drawn even when <paramref name="forcedTheme"/> replaces it, so later draws stay).
    /// Empty for a route shorter than two cells.
    /// </summary>
    public static List<PlannedSet> FromRoute(IReadOnlyList<GridQuad> route, Random random, int? forcedTheme = null)
    {
        var plan = new List<PlannedSet>();
        int n = route.Count;
        if (n < 2) return plan;

        int theme = random.Next(2);
        if (forcedTheme is { } forced) theme = forced;
        int startIndex = random.Next(SetCatalogue.FirstGsnamesStart.Length);

        var first = route[0];
        plan.Add(new(SetKind.Start, first.X, first.Z, 0, first.FromTo1.To, false, -1, SetCatalogue.FirstGsnamesStart[startIndex]));

        var last = route[n - 1];
        if (last.FromToCount == 1)
        {
            int goalIndex = random.Next(SetCatalogue.FirstGsnamesGoal.Length);
            plan.Add(new(SetKind.Goal, last.X, last.Z, n - 1, GridQuad.GetInverseDirection(last.FromTo1.From), false, -1,
                SetCatalogue.FirstGsnamesGoal[goalIndex]));
        }

        var curves = new List<int>();
        AddInteriorSets(plan, route, theme, curves);
        AddCurveSets(plan, route, theme, curves);
        return plan;
    }

    /// <summary>The sets of a course record, in its order; a second pass of a crossing points at its first.</summary>
    public static List<PlannedSet> FromRecord(WorldData data)
    {
        var plan = new List<PlannedSet>();
        var byId = new Dictionary<int, PlannedSet>();
        var records = data.PlacedSetRecords!;
        for (int i = 0; i < records.Count; i++)
        {
            var r = records[i];
            var s = new PlannedSet((SetKind)r.Kind, r.X, r.Z, i, (Direction)r.Dir, r.IsFirstCurveClockwise, r.Length, r.SetName!)
            {
                FirstPass = r.IsExistSlave ? byId[r.SlaveGsId] : null,
            };
            byId[r.GsId] = s;
            plan.Add(s);
        }
        return plan;
    }

    /// <summary>The planned sets from start to goal.</summary>
    public static List<PlannedSet> InCourseOrder(IEnumerable<PlannedSet> plan) => plan.OrderBy(p => p.QuadIdx).ToList();

    /// <summary>Lengths of the straight sets covering a run: the fewest pieces of at most the longest length, longer ones first.</summary>
    public static List<int> SplitRun(int runLength)
    {
        int max = CatalogueQueries.StraightLengthMax;
        int pieces = Math.Max(1, (runLength + max - 1) / max);
        int size = runLength / pieces, extra = runLength % pieces;
        var result = new List<int>(pieces);
        for (int i = 0; i < pieces; i++) result.Add(size + (i < extra ? 1 : 0));
        return result;
    }

    private static void AddInteriorSets(List<PlannedSet> plan, IReadOnlyList<GridQuad> quads, int theme, List<int> curves)
    {
        var crossed = new List<GridQuad>();
        var firstPassSets = new List<PlannedSet>();
        int runStart = -1, runLength = 0;
        Direction runDir = Direction.None;

        void Flush()
        {
            if (runLength >= 1) AddStraightRun(plan, quads[runStart], runStart, runDir, runLength, theme);
            runLength = 0;
        }

        for (int k = 1; k <= quads.Count - 2; k++)
        {
            var q = quads[k];
            if (q.FromToCount == 2)
            {
                string name = SetCatalogue.FirstGsnamesInter[theme];
                int seen = crossed.IndexOf(q);
                if (seen < 0)
                {
                    var s = new PlannedSet(SetKind.Inter, q.X, q.Z, k, q.PreviousFromTo.To, false, -1, name);
                    plan.Add(s);
                    crossed.Add(q);
                    firstPassSets.Add(s);
                }
                else plan.Add(new PlannedSet(SetKind.Inter, q.X, q.Z, k, q.FromTo2.To, true, -1, name) { FirstPass = firstPassSets[seen] });
                Flush();
            }
            else if (GridQuad.IsStraight(q))
            {
                if (runLength == 0)
                {
                    runStart = k;
                    runDir = q.FromTo1.To;
                }
                runLength++;
            }
            else if (GridQuad.IsCurve(q))
            {
                curves.Add(k);
                Flush();
            }
        }
        Flush();
    }

    /// <summary>
    /// One straight set per run; a run longer than the longest straight set becomes consecutive sets of at most
    /// that length, as even as possible (17 = 9 + 8, 22 = 11 + 11), so every cell stays covered and the chain runs.
    /// </summary>
    private static void AddStraightRun(List<PlannedSet> plan, GridQuad startTile, int startIndex, Direction dir, int runLength, int theme)
    {
        string name = SetCatalogue.FirstGsnamesStraight[theme];
        var (dx, dz) = Placement.Step(dir);
        int offset = 0;
        foreach (int piece in SplitRun(runLength))
        {
            plan.Add(new(SetKind.Straight, startTile.X + dx * offset, startTile.Z + dz * offset, startIndex + offset, dir, false, piece, name));
            offset += piece;
        }
    }

    private static void AddCurveSets(List<PlannedSet> plan, IReadOnlyList<GridQuad> quads, int theme, List<int> curves)
    {
        int pending = -1;
        Direction pendingDir = Direction.None;
        bool pendingClockwise = false;

        void AddCurve() => plan.Add(new(SetKind.Curve, quads[pending].X, quads[pending].Z, pending, pendingDir, pendingClockwise, -1,
            SetCatalogue.FirstGsnamesCurve[theme]));

        void Pend(int c)
        {
            pending = c;
            pendingDir = GridQuad.GetInverseDirection(quads[c].FromTo1.From);
            pendingClockwise = GridQuad.IsCurveClockwise(quads[c]);
        }

        foreach (int c in curves)
        {
            if (pending < 0) Pend(c);
            else if (pending != c - 1)
            {
                AddCurve();
                Pend(c);
            }
            else
            {
                bool crank = pendingClockwise != GridQuad.IsCurveClockwise(quads[c]);
                plan.Add(new(crank ? SetKind.Crank : SetKind.Uturn, quads[pending].X, quads[pending].Z, pending, pendingDir, pendingClockwise, -1,
                    crank ? SetCatalogue.FirstGsnamesCrank[theme] : SetCatalogue.FirstGsnamesUturn[theme]));
                pending = -1;
            }
        }
        if (pending >= 0) AddCurve();
    }
}
