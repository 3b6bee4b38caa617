using System.Collections;
using Quellix.Engine;
using static Quellix.GimmickSet;

namespace Quellix;

public partial class GameController
{
    private Coroutine? _buildRoutine;
    // Set while play or stop rebuilds the course from its snapshot.
    private bool _restoring;

    /// <summary>True while a course build runs.</summary>
    /// <summary>A theme chosen by a headless run (0 dominoes, 1 balls) instead of the draw; the draw still happens.</summary>
    public int? forcedTheme;

    public bool isBuilding => _buildRoutine is { IsRunning: true };

    /// <summary>
    /// Turns a fixed route into the course: a start, straight runs, single curves, pairs of curves (crank or
    /// U-turn), both passes of every crossing and a goal, sorted by route index; then starts the normal build.
    /// </summary>
    public void calcGimmickSet(List<MyQuad> touchQuads)
    {
        sendToTouchController("touchDisable");
        ReplaceCourse();
        int n = touchQuads.Count;
        if (n < 2)
        {
            state = STATE.WRITE;
            sendToTouchController("touchEnable");
            return;
        }

        var random = world.Random;
        int theme = random.Next(2);
        if (forcedTheme is { } forced) theme = forced;
        int startIndex = random.Next(GimmickSetDefine.FIRST_GSNAMES_START.Length);

        var first = touchQuads[0];
        addGimmickSet(TYPE.START, first.x, first.z, 0, first.fromto1.to, false, -1, GimmickSetDefine.FIRST_GSNAMES_START[startIndex]);

        var last = touchQuads[n - 1];
        if (last.fromtoCount == 1)
        {
            int goalIndex = random.Next(GimmickSetDefine.FIRST_GSNAMES_GOAL.Length);
            addGimmickSet(TYPE.GOAL, last.x, last.z, n - 1, MyQuad.getInverseDirection(last.fromto1.from), false, -1,
                GimmickSetDefine.FIRST_GSNAMES_GOAL[goalIndex]);
        }

        var curves = new List<int>();
        AddInteriorSets(touchQuads, theme, curves);
        AddCurveSets(touchQuads, theme, curves);

        gimmickSets = gimmickSets.OrderBy(gs => gs.QuadIdx).ToList();
        state = STATE.CREATE;
        ui.updateDisplayUI();
        StartBuild(quickly: false);
    }

    private void AddInteriorSets(List<MyQuad> quads, int theme, List<int> curves)
    {
        var crossed = new List<MyQuad>();
        var firstPassSets = new List<GimmickSet>();
        int runStart = -1, runLength = 0;
        DIRECTION runDir = DIRECTION.None;

        void Flush()
        {
            if (runLength >= 1) AddStraightRun(quads[runStart], runStart, runDir, runLength, theme);
            runLength = 0;
        }

        for (int k = 1; k <= quads.Count - 2; k++)
        {
            var q = quads[k];
            if (q.fromtoCount == 2)
            {
                string name = GimmickSetDefine.FIRST_GSNAMES_INTER[theme];
                int seen = crossed.IndexOf(q);
                if (seen < 0)
                {
                    var s = addGimmickSet(TYPE.INTER, q.x, q.z, k, q.prevFromTo.to, false, -1, name);
                    crossed.Add(q);
                    firstPassSets.Add(s);
                }
                else
                {
                    var s = addGimmickSet(TYPE.INTER, q.x, q.z, k, q.fromto2.to, true, -1, name);
                    s.slaveGS = firstPassSets[seen];
                }
                Flush();
            }
            else if (MyQuad.isStraight(q))
            {
                if (runLength == 0)
                {
                    runStart = k;
                    runDir = q.fromto1.to;
                }
                runLength++;
            }
            else if (MyQuad.isCurve(q))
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
    private void AddStraightRun(MyQuad startTile, int startIndex, DIRECTION dir, int runLength, int theme)
    {
        string name = GimmickSetDefine.FIRST_GSNAMES_STRAIGHT[theme];
        var (dx, dz) = Placement.Step(dir);
        int offset = 0;
        foreach (int piece in SplitRun(runLength))
        {
            addGimmickSet(TYPE.STRAIGHT, startTile.x + dx * offset, startTile.z + dz * offset, startIndex + offset, dir, false, piece, name);
            offset += piece;
        }
    }

    /// <summary>Lengths of the straight sets covering a run: the fewest pieces of at most the longest length, longer ones first.</summary>
    public static List<int> SplitRun(int runLength)
    {
        int max = GimmickSetUtility.STRAIGHT_LENGTH_MAX;
        int pieces = Math.Max(1, (runLength + max - 1) / max);
        int size = runLength / pieces, extra = runLength % pieces;
        var result = new List<int>(pieces);
        for (int i = 0; i < pieces; i++) result.Add(size + (i < extra ? 1 : 0));
        return result;
    }

    private void AddCurveSets(List<MyQuad> quads, int theme, List<int> curves)
    {
        int pending = -1;
        DIRECTION pendingDir = DIRECTION.None;
        bool pendingClockwise = false;

        void AddCurve() => addGimmickSet(TYPE.CURVE, quads[pending].x, quads[pending].z, pending, pendingDir, pendingClockwise, -1,
            GimmickSetDefine.FIRST_GSNAMES_CURVE[theme]);

        void Pend(int c)
        {
            pending = c;
            pendingDir = MyQuad.getInverseDirection(quads[c].fromto1.from);
            pendingClockwise = MyQuad.isCurveClockwise(quads[c]);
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
                bool secondClockwise = MyQuad.isCurveClockwise(quads[c]);
                bool crank = pendingClockwise != secondClockwise;
                addGimmickSet(crank ? TYPE.CRANK : TYPE.UTURN, quads[pending].x, quads[pending].z, pending, pendingDir, pendingClockwise, -1,
                    crank ? GimmickSetDefine.FIRST_GSNAMES_CRANK[theme] : GimmickSetDefine.FIRST_GSNAMES_UTURN[theme]);
                pending = -1;
            }
        }
        if (pending >= 0) AddCurve();
    }

    /// <summary>Creates and registers one set at its first cell; nothing is built yet.</summary>
    public GimmickSet addGimmickSet(TYPE type, int x, int z, int quadIdx, DIRECTION dir, bool firstCurveIsClockwise, int straightLength, string gsname)
    {
        var template = gimmickSetTemplate ??= world.Resources.Load(GimmickSetTemplate.Path)
            ?? throw new InvalidOperationException("no set template at \"" + GimmickSetTemplate.Path + "\"");
        var go = Instantiate(template, Placement.CellCentre(x, z), System.Numerics.Quaternion.Identity);
        var gs = go.GetComponent<GimmickSet>() ?? throw new InvalidOperationException("the set template has no GimmickSet");
        gs.QuadIdx = quadIdx;
        gs.setFields(type, x, z, dir, firstCurveIsClockwise, straightLength, gsname);
        gimmickSets.Add(gs);
        return gs;
    }

    /// <summary>
    /// Builds the sets in course order and links each to its neighbours, then hands the scene to editing. The
    /// normal build pauses after every set (and inside straight runs) so the course visibly grows; the quick
    /// build does it all in the frame it starts.
    /// </summary>
    public IEnumerator calcGimmickSetAsync(bool quickly)
    {
        if (!quickly) mySound?.playSELoopCreateGimmick();
        var sets = gimmickSets;
        var parent = EnsureGimmicksObject();
        for (int i = 0; i < sets.Count; i++)
        {
            var gs = sets[i];
            if (gs.gameObject.isDestroyed) continue;
            yield return gs.selectFirstGimmickAsync(quickly);
            if (gs.gameObject.isDestroyed) continue;
            if (parent.isDestroyed) parent = EnsureGimmicksObject();
            gs.transform.SetParent(parent.transform, true);
            if (i == 0)
            {
                if (sets.Count >= 2) gs.connectNextObject(sets[1].firstObject);
            }
            else
            {
                gs.connectPrevObject(sets[i - 1].lastObject);
                if (i < sets.Count - 1) gs.connectNextObject(sets[i + 1].firstObject);
            }
            if (!quickly) yield return new WaitForFrames(Define.createGimmickAnimationFrame);
        }
        if (!quickly) mySound?.stopSELoopCreateGimmick();

        edit();
        touchEnable();
        ui.updateDisplayUI();
        // A course restored for play or after it keeps the view and shows no first-build hint.
        if (_restoring) yield break;
        bl_CameraOrbit1?.setCameraFromWriteToEdit();
        FrameCourse();
        if (world.Preferences.GetInt(Define.prefKeyHowManyExplain, 0) <= Define.dispExplainCount) ui.showExplain2();
    }

    /// <summary>Points the editing view at the course's centre, near enough to fill the window.</summary>
    private void FrameCourse(System.Numerics.Vector3? glideFrom = null)
    {
        if (orbit is { } cam && CourseFraming.Of(gimmickSets) is var (centre, radius)) cam.FrameCourse(centre, radius, glideFrom);
    }

    /// <summary>Starts a build of the current list, ending any build still running on an older one.</summary>
    private void StartBuild(bool quickly)
    {
        if (_buildRoutine != null) StopCoroutine(_buildRoutine);
        _buildRoutine = StartCoroutine(calcGimmickSetAsync(quickly));
    }

    /// <summary>The list starts empty; sets still standing from an earlier course go, so two courses never overlap.</summary>
    private void ReplaceCourse()
    {
        if (_buildRoutine is { IsRunning: true })
        {
            StopCoroutine(_buildRoutine);
            mySound?.stopSELoopCreateGimmick();
        }
        _buildRoutine = null;
        foreach (var gs in gimmickSets)
            if (gs != null && !gs.gameObject.isDestroyed) Destroy(gs.gameObject);
        gimmickSets = new List<GimmickSet>();
        _playSeed = null; // a new course draws its own seed when first needed
        if (!_restoring) _lastRunText = null; // and has no run to watch again
    }

    private GameObject EnsureGimmicksObject()
    {
        if (Gimmicks == null || Gimmicks.isDestroyed) Gimmicks = FindObject(GimmicksObjectName) ?? world.CreateObject(GimmicksObjectName);
        return Gimmicks;
    }
}
