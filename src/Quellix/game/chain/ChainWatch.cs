using Quellix.Engine;

namespace Quellix;

/// <summary>
/// Watches a course in play after every step: a set counts as reached when one of its objects carries the live
/// tag that did not carry it when play began. The headless runs and the window use the same watch, so their
/// per-set times compare step for step.
/// </summary>
public sealed class ChainWatch : IWorldSystem
{
    private readonly GameController _controller;
    private readonly List<PlacedSet> _sets;
    private readonly List<HashSet<GameObject>> _taggedAtStart = new();
    private readonly double?[] _reached;
    private readonly double _start;
    private readonly Dictionary<GameObject, System.Numerics.Vector3> _liveAt = new();

    /// <summary>How far a live object must have moved since it was last seen moving to count as the chain going on.</summary>
    public const float ProgressDistance = 0.05f;

    /// <summary>Begins watching the course now standing in play; <paramref name="playStart"/> is the game time play was pressed.</summary>
    public ChainWatch(GameController controller, double playStart)
    {
        _controller = controller;
        _sets = controller.PlacedSets.ToList();
        _start = playStart;
        LastProgressAt = playStart;
        _reached = new double?[_sets.Count];
        if (_reached.Length > 0) _reached[0] = 0;
        foreach (var gs in _sets)
        {
            var tagged = new HashSet<GameObject>();
            Walk(gs.gameObject, go => { if (go.CompareTag(Tags.Live)) tagged.Add(go); });
            _taggedAtStart.Add(tagged);
        }
    }

    /// <summary>The last set (the goal) has been reached.</summary>
    public bool LastReached => _reached.Length > 0 && _reached[^1] != null;

    public double PlayStart => _start;

    /// <summary>Sets reached so far, the start included.</summary>
    public int ReachedCount => _reached.Count(r => r != null);

    /// <summary>Game seconds from play to the set's being reached; null while not reached.</summary>
    public double? ReachedAt(int index) => _reached[index];

    public void OnPhase(World world, FramePhase phase)
    {
        if (phase == FramePhase.EndOfFrame) Observe(world.time.time);
    }

    /// <summary>
    /// Game time the chain last went on: a set reached, or a live object in the set holding the chain newly
    /// tagged or moved. A long domino run or a slow ball stays in one set for half a minute without standing still.
    /// </summary>
    public double LastProgressAt { get; private set; }

    public void Observe(double now)
    {
        int reachedBefore = ReachedCount;
        for (int i = 1; i < _sets.Count; i++)
        {
            if (_reached[i] != null || _sets[i].gameObject.isDestroyed) continue;
            bool live = false;
            var before = _taggedAtStart[i];
            Walk(_sets[i].gameObject, go => { if (!live && go.CompareTag(Tags.Live) && !before.Contains(go)) live = true; });
            // Some goals take nothing over when struck: their latch says they were reached.
            if (!live && _sets[i].gameObject.GetComponentInChildren<GoalFinale>() is { IsCollision: true }) live = true;
            if (live) _reached[i] = now - _start;
        }
        if (ReachedCount != reachedBefore) LastProgressAt = now;
        if (HoldingSet is { } h) TrackLive(h, now);
    }

    private void TrackLive(int index, double now)
    {
        Walk(_sets[index].gameObject, go =>
        {
            if (!go.CompareTag(Tags.Live)) return;
            var at = go.transform.position;
            if (_liveAt.TryGetValue(go, out var last) && System.Numerics.Vector3.Distance(at, last) < ProgressDistance) return;
            _liveAt[go] = at;
            LastProgressAt = now;
        });
    }

    /// <summary>The run so far, set by set.</summary>
    public ChainResult Result(string label, double now, double wallSeconds)
    {
        var progress = new List<SetProgress>();
        for (int i = 0; i < _sets.Count; i++)
        {
            var gs = _sets[i];
            progress.Add(new SetProgress(i, SetCatalogue.SetKindPrefixes[(int)gs.Kind] + gs.SetName, gs.Kind.StoredName(),
                _reached[i], i + 1 < _sets.Count ? _reached[i + 1] : null));
        }
        return new ChainResult(label, LastReached, progress, now - _start, wallSeconds);
    }

    /// <summary>The set holding the chain: the last one reached, when it is not the goal.</summary>
    public int? HoldingSet
    {
        get
        {
            for (int i = _reached.Length - 1; i >= 0; i--)
                if (_reached[i] != null) return i == _reached.Length - 1 ? null : i;
            return null;
        }
    }

    private static void Walk(GameObject go, Action<GameObject> visit)
    {
        if (go.isDestroyed) return;
        visit(go);
        foreach (var c in go.transform.children) Walk(c.gameObject, visit);
    }
}
