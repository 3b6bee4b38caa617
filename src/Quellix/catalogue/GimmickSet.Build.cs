using System.Collections;
using System.Numerics;
using Quellix.Engine;

namespace Quellix;

public partial class GimmickSet
{
    public const string StartInstanceName = "start";
    public const string GoalInstanceName = "end";
    public const string StartTriggerPath = "start/Trigger";

    private GimmickSetUtility Catalogue => world.Session().Sets;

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

    /// <summary>
    /// The first build: the templates (a straight run piece by piece, pausing between pieces unless
    /// <paramref name="quickly"/>), then the tap area and the floor tiles. Without pauses it ends within the
    /// step that runs it, so a caller that nests it does not lose a frame.
    /// </summary>
    public IEnumerator selectFirstGimmickAsync(bool quickly)
    {
        if (type == TYPE.STRAIGHT) yield return selectStraightGimmickAsync(!quickly);
        else selectGimmick();
        if (gameObject.isDestroyed) yield break;
        setTapArea();
        setDispTapArea();
    }

    /// <summary>A swap: shows <c>data.currentId</c> at once; the caller has removed the old templates.</summary>
    public void selectTappedGimmick(SelectableData data)
    {
        gsname = data.currentId;
        if (type == TYPE.STRAIGHT)
        {
            // Without waits the routine never yields a pause: run it through here.
            var build = selectStraightGimmickAsync(false);
            while (build.MoveNext()) { }
        }
        else selectGimmick();
        setTapArea();
        setDispTapArea();
    }

    /// <summary>The player chose another set in the selector: the templates are rebuilt with it.</summary>
    public void tap(SelectableData data)
    {
        world.Debug().Log("tapped");
        foreach (var go in gimmicks) Destroy(go);
        gimmicks = new List<GameObject>();
        selectTappedGimmick(data);
    }

    private void selectGimmick()
    {
        var path = Catalogue.getGimmickTemplatePath(type, gsname, isFirstCurveClockwise);
        string name = type switch { TYPE.START => StartInstanceName, TYPE.GOAL => GoalInstanceName, _ => "" };
        var instance = createGimmick(path, Placement.CellCentre(x, z), name);
        if (instance == null) return;
        gimmicks.Add(instance);
        var g = instance.GetComponent<Gimmick>();
        firstObject = g?.firstObject;
        lastObject = g?.lastObject;
    }

    private IEnumerator selectStraightGimmickAsync(bool wait)
    {
        var paths = Catalogue.getGimmickTemplatePaths(gsname, length);
        var p = Placement.CellCentre(x, z);
        var (dx, dz) = Placement.Step(dir);
        var step = new Vector3(dx, 0, dz) * Define.QUAD_SCALE_FACTOR;
        var placed = new List<Gimmick?>();
        for (int i = 0; i < length; i++)
        {
            if (i < paths.Count && paths[i].Length > 0)
            {
                var instance = createGimmick(paths[i], p, "");
                if (instance != null)
                {
                    gimmicks.Add(instance);
                    placed.Add(instance.GetComponent<Gimmick>());
                }
                if (wait && i < length - 1)
                {
                    yield return new WaitForFrames(Define.createGimmickAnimationFrame);
                    if (gameObject.isDestroyed) yield break;
                }
            }
            p += step;
        }

        for (int j = 0; j < placed.Count; j++)
        {
            var g = placed[j];
            if (j == 0) firstObject = g?.firstObject;
            if (g?.lastObject != null) lastObject = g.lastObject;
            if (j >= 1)
            {
                var prev = placed[j - 1];
                g?.connectPrevObject(prev?.lastObject);
                prev?.connectNextObject(g?.firstObject);
            }
        }
    }

    /// <summary>
    /// An instance of the template at <paramref name="path"/>, turned along the travel and hung under this set;
    /// null (with a log line) when no template lies there.
    /// </summary>
    private GameObject? createGimmick(string path, Vector3 position, string instanceName)
    {
        Template? template;
        if (preloadGimmick != null && preloadGimmick.gimmickTemplates.TryGetValue(path, out var preloaded)) template = preloaded;
        else template = world.Resources.Load(path);
        if (template == null)
        {
            world.Log.Warn("no template at \"" + path + "\"; " + gsname + " is built without it");
            return null;
        }
        var instance = Instantiate(template, position, Placement.RotationOf(dir));
        if (!string.IsNullOrEmpty(instanceName)) instance.name = instanceName;
        instance.transform.SetParent(transform, true);
        return instance;
    }
}
