// TEMPORARY stand-ins for what other branches write: course generation, save and load, editing, and the placed
// set's behaviour. They do just enough, by the documented rules, for this branch's tests to build and play a
// course. Delete this whole file at the merge.
using System.Collections;
using System.Numerics;
using System.Text.Json;
using Quellix.Engine;

namespace Quellix;

public sealed partial class GameController
{
    public bool touchReceiverEnabled;

    /// <summary>
    /// The state changes before the HUD is asked to redraw, because the HUD holds no game state and
    /// draws from what it finds at that moment.
    /// </summary>
    public void edit()
    {
        state = STATE.EDIT;
        ui.updateDisplayUI();
        foreach (var gs in gimmickSets) gs.showDispHitAreas();
    }

    public void touchEnable() => touchReceiverEnabled = true;

    public void touchDisable() => touchReceiverEnabled = false;

    public void calcGimmickSet(List<MyQuad> touchQuads)
    {
        sendToTouchController("touchDisable");
        gimmickSets = new List<GimmickSet>();
        // Fewer than two quads make no course, so the set list stays empty, the state becomes
        // WRITE and the touch input switched off above is turned on again.
        if (touchQuads.Count < 2)
        {
            state = STATE.WRITE;
            sendToTouchController("touchEnable");
            return;
        }
        throw new NotImplementedException("course generation lands with its own branch");
    }

    /// <summary>
    /// Appends to the end of gimmickSets, so sets must be added in course order:
    /// calcGimmickSetAsync takes list neighbours as course neighbours. The new set holds only its
    /// fields; its templates appear when selectFirstGimmickAsync runs.
    /// </summary>
    public GimmickSet addGimmickSet(GimmickSet.TYPE type, int x, int z, int quadIdx, DIRECTION dir, bool firstCurveIsClockwise, int straightLength, string gsname)
    {
        // The holder stays unrotated. The heading is applied in Build, to each template and to the
        // tap area.
        var go = world.Instantiate(gimmickSetTemplate!, new Vector3(x * Define.QUAD_SCALE_FACTOR, 0, z * Define.QUAD_SCALE_FACTOR), Quaternion.Identity);
        var gs = go.GetComponent<GimmickSet>()!;
        gs.QuadIdx = quadIdx;
        gs.setFields(type, x, z, dir, firstCurveIsClockwise, straightLength, gsname);
        gimmickSets.Add(gs);
        return gs;
    }

    public IEnumerator calcGimmickSetAsync(bool quickly)
    {
        for (int i = 0; i < gimmickSets.Count; i++)
        {
            var gs = gimmickSets[i];
            // Building comes before linking, since Build is what fills firstObject and lastObject.
            // The set before this one was built in the previous pass, so its lastObject is ready
            // for the backward link.
            yield return gs.selectFirstGimmickAsync(quickly);
            if (Gimmicks != null) gs.transform.SetParent(Gimmicks.transform, true);
            if (i == 0) { if (gimmickSets.Count >= 2) gs.connectNextObject(gimmickSets[1].firstObject); }
            else
            {
                gs.connectPrevObject(gimmickSets[i - 1].lastObject);
                if (i < gimmickSets.Count - 1) gs.connectNextObject(gimmickSets[i + 1].firstObject);
            }
            if (!quickly) yield return new WaitForFrames(Define.createGimmickAnimationFrame);
        }
        // Editing, touch and the camera move wait until the loop has gone through the whole list,
        // so the player cannot tap a half-built course.
        edit();
        touchEnable();
        ui.updateDisplayUI();
        bl_CameraOrbit1?.setCameraFromWriteToEdit();
    }

    /// <summary>
    /// One set in the saved text. The serializer uses the property names as keys, and they match
    /// the field names of GimmickSetData, so renaming one changes the save format.
    /// </summary>
    private sealed class StubSet
    {
        public int type { get; set; }
        public int x { get; set; }
        public int z { get; set; }
        public int dir { get; set; }
        public bool is_first_curve_clockwise { get; set; }
        public int length { get; set; }
        public string gsname { get; set; } = "";
        public int gs_id { get; set; }
        public bool is_exist_slave { get; set; }
        public int slave_gs_id { get; set; }
    }

    private sealed class StubWorld
    {
        public List<StubSet> gimmickset_data_list { get; set; } = new();
    }

    /// <summary>
    /// Adding one turns object id 0 into 1, which leaves 0 free to mean "no partner" in
    /// slave_gs_id.
    /// </summary>
    private static int IdOf(GimmickSet gs) => (int)gs.gameObject.id + 1;

    /// <summary>
    /// Writes the sets in list order. Identities come from the live objects, so they only tie
    /// records together within one text and may differ the next time the same course is saved.
    /// </summary>
    public string serializeWorld()
    {
        var w = new StubWorld();
        foreach (var gs in gimmickSets)
            w.gimmickset_data_list.Add(new StubSet
            {
                type = (int)gs.type, x = (int)gs.x, z = (int)gs.z, dir = (int)gs.dir, is_first_curve_clockwise = gs.isFirstCurveClockwise,
                length = gs.length, gsname = gs.gsname, gs_id = IdOf(gs), is_exist_slave = gs.slaveGS != null,
                slave_gs_id = gs.slaveGS != null ? IdOf(gs.slaveGS) : 0,
            });
        return JsonSerializer.Serialize(w);
    }

    /// <summary>
    /// Rebuilds the sets from the text in record order, then starts the coroutine that builds and
    /// links their templates. The state is CREATE until that coroutine ends in edit().
    /// </summary>
    public void deserializeWorld(string jsonStr)
    {
        gimmickSets = new List<GimmickSet>();
        var w = JsonSerializer.Deserialize<StubWorld>(jsonStr)!;
        var byId = new Dictionary<int, GimmickSet>();
        for (int i = 0; i < w.gimmickset_data_list.Count; i++)
        {
            var r = w.gimmickset_data_list[i];
            var gs = addGimmickSet((GimmickSet.TYPE)r.type, r.x, r.z, i, (DIRECTION)r.dir, r.is_first_curve_clockwise, r.length, r.gsname);
            byId[r.gs_id] = gs;
            // Only sets already read are in byId, so a partner must come earlier in the list;
            // otherwise slaveGS is left unset.
            if (r.is_exist_slave && byId.TryGetValue(r.slave_gs_id, out var partner)) gs.slaveGS = partner;
        }
        state = STATE.CREATE;
        ui.updateDisplayUI();
        StartCoroutine(calcGimmickSetAsync(true));
    }

    public void savePlayingWorld() { }

    public void loadWorld(int saveDataIndex) => throw new NotImplementedException("save and load land with their own branch");
}

public sealed partial class GimmickSet
{
    public bool isBlink;
    public GameObject? dispHitAreas;
    public Template? dispHitAreaTemplate;

    /// <summary>
    /// Here x and z are grid cells, not world units; Build converts them with Placement.CellCentre.
    /// </summary>
    public void setFields(TYPE type, float x, float z, DIRECTION dir, bool isFirstCurveClockwise, int length, string gsname)
    {
        this.type = type;
        this.x = x;
        this.z = z;
        this.dir = dir;
        this.isFirstCurveClockwise = isFirstCurveClockwise;
        this.length = length;
        this.gsname = gsname;
        gimmicks = new List<GameObject>();
    }

    public IEnumerator selectFirstGimmickAsync(bool quickly)
    {
        Build();
        yield break;
    }

    /// <summary>
    /// Places the set's templates one cell apart along its heading and links each to the one
    /// before. A straight of length 3 from cell (4, 5) with step (1, 0) uses cells (4, 5), (5, 5)
    /// and (6, 5).
    /// </summary>
    private void Build()
    {
        var u = GimmickSetUtility.Instance;
        var paths = type == TYPE.STRAIGHT ? u.getGimmickTemplatePaths(gsname, length) : [u.getGimmickTemplatePath(type, gsname, isFirstCurveClockwise)];
        var p = Placement.CellCentre(x, z);
        var (dx, dz) = Placement.Step(dir);
        Gimmick? prev = null;
        foreach (var path in paths)
        {
            if (path.Length > 0 && world.Resources.Load(path) is { } t)
            {
                var go = world.Instantiate(t, p, Placement.RotationOf(dir));
                go.transform.SetParent(transform, true);
                gimmicks.Add(go);
                var g = go.GetComponent<Gimmick>();
                if (g != null)
                {
                    if (prev == null) firstObject = g.firstObject;
                    else { g.connectPrevObject(prev.lastObject); prev.connectNextObject(g.firstObject); }
                    // A template without a last object leaves the earlier one in place, so the set
                    // still ends on the last object found.
                    if (g.lastObject != null) lastObject = g.lastObject;
                    prev = g;
                }
            }
            // The position advances even when a path is empty or has no template, which keeps
            // later templates on their own cells.
            p += new Vector3(dx, 0, dz) * Define.QUAD_SCALE_FACTOR;
        }
        var inner = transform.Find("TapArea/TapAreaInner");
        if (inner == null) return;
        int n = type is TYPE.CRANK or TYPE.UTURN ? 2 : type == TYPE.STRAIGHT ? length : 1;
        inner.localScale = new Vector3(Define.QUAD_SCALE_FACTOR * n, 1, Define.QUAD_SCALE_FACTOR);
        // Moves the centre so the area starts at the set's first cell: n = 1 gives no shift, n = 3
        // gives one whole cell, the middle of the run. The parent's rotation then turns this local
        // x axis to the heading.
        inner.localPosition = new Vector3(Define.QUAD_SCALE_FACTOR / 2 * (n - 1), 0, 0);
        inner.parent!.rotation = Placement.RotationOf(dir);
        // Both passes of a crossing stand on the same cell. The first pass gives up its tap area
        // so that taps there go to the second.
        if (type == TYPE.INTER && !isFirstCurveClockwise) inner.gameObject.SetActive(false);
    }

    /// <summary>
    /// Swaps the set's contraption for the chosen one. The old templates are destroyed first, and
    /// gsname must change before Build, which looks up its paths by that name.
    /// </summary>
    public void tap(SelectableData data)
    {
        foreach (var g in gimmicks) world.Destroy(g);
        gimmicks = new List<GameObject>();
        gsname = data.currentId;
        Build();
    }

    public void tapped() => world.Find(GameController.ObjectName)?.GetComponent<GameController>()?.gimmickSetTapped(this);

    public SelectableData getSelectableData()
    {
        var u = GimmickSetUtility.Instance;
        // Straights are looked up by length as well, because a straight set may not be offered at
        // every length.
        var rows = type == TYPE.STRAIGHT ? u.getUsableStraightGimmickSets(length) : u.getUsableGimmickSets(type, false);
        var d = new SelectableData { currentId = gsname, currentIcon = gsname, selfGimmickSet = this };
        // Both lists grow together, so one index refers to the same choice in each.
        foreach (var r in rows) { d.idList.Add(r.gsname); d.iconList.Add(r.gsname); }
        return d;
    }

    /// <summary>
    /// Does nothing when the set has no first object or that object carries no CameraTargetSender.
    /// </summary>
    public void connectPrevObject(GameObject? prevLastObject)
    {
        var s = firstObject?.GetComponent<CameraTargetSender>();
        if (s != null) s.prev = prevLastObject;
    }

    public void connectNextObject(GameObject? nextFirstObject)
    {
        var s = lastObject?.GetComponent<CameraTargetSender>();
        if (s != null) s.next = nextFirstObject;
    }

    public void playStart()
    {
        if (type != TYPE.START) return;
        transform.Find("start/Trigger")?.gameObject.SendMessage(SceneNames.GimmickStartMessage, requireReceiver: true);
    }

    public void showDispHitAreas() => dispHitAreas?.SetActive(true);
    public void hideDispHitAreas() => dispHitAreas?.SetActive(false);
    public void blinkStart() => isBlink = true;
    public void blinkStop() => isBlink = false;
    public void blinkStopImmediately() { }
}

public sealed class dispHitArea : Behaviour
{
    public GameObject[] hitAreaGOs = [];
    public GameObject? currentGO;

    /// <summary>
    /// Shows the area at idx and hides the others. An index outside the array, such as -1, hides
    /// them all and clears currentGO.
    /// </summary>
    public void setHitAreaGO(int idx)
    {
        for (int i = 0; i < hitAreaGOs.Length; i++) hitAreaGOs[i].SetActive(i == idx);
        currentGO = idx >= 0 && idx < hitAreaGOs.Length ? hitAreaGOs[idx] : null;
    }
}
