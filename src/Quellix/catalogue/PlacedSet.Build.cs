using System.Collections;
using System.Numerics;
using Quellix.Engine;

namespace Quellix;

public partial class PlacedSet
{
    public const string StartInstanceName = "start";
    public const string GoalInstanceName = "end";
    public const string StartTriggerPath = "start/Trigger";

    private CatalogueQueries Catalogue => world.Session().Sets;

    public void SetFields(SetKind type, float x, float z, Direction dir, bool isFirstCurveClockwise, int length, string gsname)
    {
        this.Kind = type;
        this.X = x;
        this.Z = z;
        this.Dir = dir;
        this.IsFirstCurveClockwise = isFirstCurveClockwise;
        this.Length = length;
        this.SetName = gsname;
        Contraptions = new List<GameObject>();
    }

    /// <summary>
    /// The first build: the templates (a straight run piece by piece, pausing between pieces unless
    /// <paramref name="quickly"/>), then the tap area and the floor tiles. Without pauses it ends within the
    /// step that runs it, so a caller that nests it does not lose a frame.
    /// </summary>
    public IEnumerator SelectFirstSetAsync(bool quickly)
    {
        if (Kind == SetKind.Straight) yield return selectStraightGimmickAsync(!quickly);
        else selectGimmick();
        if (gameObject.isDestroyed) yield break;
        SetTapArea();
        SetDispTapArea();
    }

    /// <summary>A swap: shows <c>data.currentId</c> at once; the caller has removed the old templates.</summary>
    public void SelectTappedSet(SelectableData data)
    {
        SetName = data.CurrentId;
        if (Kind == SetKind.Straight)
        {
            // Without waits the routine never yields a pause: run it through here.
            var build = selectStraightGimmickAsync(false);
            while (build.MoveNext()) { }
        }
        else selectGimmick();
        SetTapArea();
        SetDispTapArea();
    }

    /// <summary>The player chose another set in the selector: the templates are rebuilt with it.</summary>
    public void Tap(SelectableData data)
    {
        world.Debug().Log("tapped");
        foreach (var go in Contraptions) Destroy(go);
        Contraptions = new List<GameObject>();
        SelectTappedSet(data);
    }

    private void selectGimmick()
    {
        var path = Catalogue.GetSetTemplatePath(Kind, SetName, IsFirstCurveClockwise);
        string name = Kind switch { SetKind.Start => StartInstanceName, SetKind.Goal => GoalInstanceName, _ => "" };
        var instance = createGimmick(path, Placement.CellCentre(X, Z), name);
        if (instance == null) return;
        Contraptions.Add(instance);
        var g = instance.GetComponent<SetEnds>();
        FirstObject = g?.FirstObject;
        LastObject = g?.LastObject;
    }

    private IEnumerator selectStraightGimmickAsync(bool wait)
    {
        var paths = Catalogue.GetSetTemplatePaths(SetName, Length);
        var p = Placement.CellCentre(X, Z);
        var (dx, dz) = Placement.Step(Dir);
        var step = new Vector3(dx, 0, dz) * Define.QuadScaleFactor;
        var placed = new List<SetEnds?>();
        for (int i = 0; i < Length; i++)
        {
            if (i < paths.Count && paths[i].Length > 0)
            {
                var instance = createGimmick(paths[i], p, "");
                if (instance != null)
                {
                    Contraptions.Add(instance);
                    placed.Add(instance.GetComponent<SetEnds>());
                }
                if (wait && i < Length - 1)
                {
                    yield return new WaitForFrames(Define.CreateSetAnimationFrame);
                    if (gameObject.isDestroyed) yield break;
                }
            }
            p += step;
        }

        for (int j = 0; j < placed.Count; j++)
        {
            var g = placed[j];
            if (j == 0) FirstObject = g?.FirstObject;
            if (g?.LastObject != null) LastObject = g.LastObject;
            if (j >= 1)
            {
                var prev = placed[j - 1];
                g?.ConnectPrevObject(prev?.LastObject);
                prev?.ConnectNextObject(g?.FirstObject);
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
        if (PreloadSet != null && PreloadSet.SetTemplates.TryGetValue(path, out var preloaded)) template = preloaded;
        else template = world.Resources.Load(path);
        if (template == null)
        {
            world.Log.Warn("no template at \"" + path + "\"; " + SetName + " is built without it");
            return null;
        }
        var instance = Instantiate(template, position, Placement.RotationOf(Dir));
        if (!string.IsNullOrEmpty(instanceName)) instance.name = instanceName;
        instance.transform.SetParent(transform, true);
        return instance;
    }
}
