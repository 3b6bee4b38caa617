using System.Collections;
using Quellix.Engine;

namespace Quellix;

/// <summary>
/// Makes the sets of a planned course and builds them in course order, linking each to its neighbours. The
/// build runs as a coroutine of its host; the host is told when the course stands.
/// </summary>
public sealed class CourseBuilder
{
    private readonly Behaviour _host;
    private readonly Func<GameObject> _parent;
    private readonly Func<SoundManager?> _sound;
    private Coroutine? _buildRoutine;

    /// <param name="host">Runs the build and owns the made objects' world.</param>
    /// <param name="parent">The object every built set is put under, made again if it has gone.</param>
    /// <param name="sound">Plays the building loop, when there is a sound manager.</param>
    public CourseBuilder(Behaviour host, Func<GameObject> parent, Func<SoundManager?> sound)
    {
        _host = host;
        _parent = parent;
        _sound = sound;
    }

    /// <summary>The course, from start to goal.</summary>
    public List<PlacedSet> Sets { get; set; } = new();

    /// <summary>The template of one placed set, loaded on first use.</summary>
    public Template? SetTemplate { get; set; }

    /// <summary>A theme chosen by a headless run (0 dominoes, 1 balls) instead of the draw; the draw still happens.</summary>
    public int? ForcedTheme { get; set; }

    /// <summary>True while a course build runs.</summary>
    public bool IsBuilding => _buildRoutine is { IsRunning: true };

    /// <summary>Set while play or stop rebuilds the course from its snapshot.</summary>
    public bool Restoring { get; private set; }

    private World world => _host.world;

    /// <summary>Runs <paramref name="rebuild"/> as a restore: the course keeps its view and shows no first-build hint.</summary>
    public void Restore(Action rebuild)
    {
        Restoring = true;
        try { rebuild(); }
        finally { Restoring = false; }
    }

    /// <summary>The sets of a route, with the theme drawn from the world's random draw unless one is forced.</summary>
    public List<PlannedSet> PlanRoute(IReadOnlyList<GridQuad> route) => CoursePlan.FromRoute(route, world.Random, ForcedTheme);

    /// <summary>The list starts empty; sets still standing from an earlier course go, so two courses never overlap.</summary>
    public void Clear()
    {
        if (_buildRoutine is { IsRunning: true })
        {
            _host.StopCoroutine(_buildRoutine);
            _sound()?.StopSELoopCreateSet();
        }
        _buildRoutine = null;
        foreach (var gs in Sets)
            if (gs != null && !gs.gameObject.isDestroyed) world.Destroy(gs.gameObject);
        Sets = new List<PlacedSet>();
    }

    /// <summary>Makes the planned sets in the plan's order, links the passes of each crossing, then puts the list in course order.</summary>
    public void Lay(IEnumerable<PlannedSet> plan)
    {
        var made = new Dictionary<PlannedSet, PlacedSet>(ReferenceEqualityComparer.Instance);
        foreach (var p in plan)
        {
            var gs = Add(p);
            made[p] = gs;
            if (p.FirstPass != null) gs.SlaveGS = made[p.FirstPass];
        }
        Sets = Sets.OrderBy(gs => gs.QuadIdx).ToList();
    }

    /// <summary>Creates and registers one set at its first cell; nothing is built yet.</summary>
    public PlacedSet Add(PlannedSet p)
    {
        var template = SetTemplate ??= world.Resources.Load(PlacedSetTemplate.Path)
            ?? throw new InvalidOperationException("no set template at \"" + PlacedSetTemplate.Path + "\"");
        var go = world.Instantiate(template, Placement.CellCentre(p.X, p.Z), System.Numerics.Quaternion.Identity);
        var gs = go.GetComponent<PlacedSet>() ?? throw new InvalidOperationException("the set template has no GimmickSet");
        gs.QuadIdx = p.QuadIdx;
        gs.SetFields(p.Type, p.X, p.Z, p.Dir, p.FirstCurveIsClockwise, p.StraightLength, p.GsName);
        Sets.Add(gs);
        return gs;
    }

    /// <summary>Starts a build of the current list, ending any build still running on an older one; <paramref name="built"/> runs when it stands.</summary>
    public void Start(bool quickly, Action built)
    {
        if (_buildRoutine != null) _host.StopCoroutine(_buildRoutine);
        _buildRoutine = _host.StartCoroutine(BuildAsync(quickly, built));
    }

    /// <summary>
    /// Builds the sets in course order and links each to its neighbours. The normal build pauses after every set
    /// (and inside straight runs) so the course visibly grows; the quick build does it all in the frame it starts.
    /// </summary>
    public IEnumerator BuildAsync(bool quickly, Action built)
    {
        if (!quickly) _sound()?.PlaySELoopCreateSet();
        var sets = Sets;
        var parent = _parent();
        for (int i = 0; i < sets.Count; i++)
        {
            var gs = sets[i];
            if (gs.gameObject.isDestroyed) continue;
            yield return gs.SelectFirstSetAsync(quickly);
            if (gs.gameObject.isDestroyed) continue;
            if (parent.isDestroyed) parent = _parent();
            gs.transform.SetParent(parent.transform, true);
            if (i == 0)
            {
                if (sets.Count >= 2) gs.ConnectNextObject(sets[1].FirstObject);
            }
            else
            {
                gs.ConnectPrevObject(sets[i - 1].LastObject);
                if (i < sets.Count - 1) gs.ConnectNextObject(sets[i + 1].FirstObject);
            }
            if (!quickly) yield return new WaitForFrames(Define.CreateSetAnimationFrame);
        }
        if (!quickly) _sound()?.StopSELoopCreateSet();
        built();
    }
}
