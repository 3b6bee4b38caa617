using Quellix.Engine;

namespace Quellix;

/// <summary>How a run ends: the goal reached (a banner with the time, the view on the finale) or the chain stalled in a set.</summary>
public sealed partial class GameController
{
    /// <summary>Game seconds without the chain going on (no set taking it over, nothing live moving), before the run counts as stalled.</summary>
    public const float StallSeconds = 8f;

    private ChainWatch? _outcome;

    /// <summary>The watch of the run in play or just ended; null once stopped.</summary>
    public ChainWatch? RunWatch => _outcome;
    private double _lastTakeover;
    private int _reachedSets;

    /// <summary>Game seconds from play to the goal in this run; null until the goal is reached.</summary>
    public double? GoalSeconds { get; private set; }

    /// <summary>The set (by course index) in which the last run stalled; kept after the stop so the rebuilt set is marked.</summary>
    public int? StalledSetIndex { get; private set; }

    /// <summary>The set that carries the stall marker now, if any.</summary>
    public PlacedSet? StallMarkedSet => _stallMarker.Set;

    private readonly StallMarker _stallMarker = new();

    private void BeginOutcome(double playStart)
    {
        ClearStall();
        Ui.HideOutcome();
        GoalSeconds = null;
        _outcome = new ChainWatch(this, playStart);
        _lastTakeover = playStart;
        _reachedSets = 1;
    }

    /// <summary>Every frame of play: has the goal been reached, or has the chain stood still too long?</summary>
    private void UpdateOutcome()
    {
        if (_outcome == null) return;
        double now = world.time.time;
        _outcome.Observe(now);
        if (_outcome.ReachedCount != _reachedSets)
        {
            _reachedSets = _outcome.ReachedCount;
            _lastTakeover = now;
        }
        if (GoalSeconds == null && _outcome.LastReached)
        {
            GoalSeconds = _outcome.ReachedAt(PlacedSets.Count - 1);
            // A chain called stalled that went on after all: the goal's banner replaces the stop balloon.
            if (StalledSetIndex != null) ClearStall();
            Ui.ShowGoalBanner((float)GoalSeconds!.Value);
            // The finale plays in and above the goal set: the view goes there and stays, whatever the last ball does.
            if (orbit is { } cam && PlacedSets.Count > 0)
                cam.FrameGoal(PlacedSets[^1].transform.Find(TapAreaInnerPath)?.gameObject ?? PlacedSets[^1].gameObject);
            return;
        }
        if (GoalSeconds == null && StalledSetIndex == null && now - Math.Max(_lastTakeover, _outcome.LastProgressAt) >= StallSeconds && _outcome.HoldingSet is { } i)
        {
            StalledSetIndex = i;
            MarkStall();
        }
    }

    /// <summary>After the stop's rebuild: the stalled set of the run just ended is marked again on the standing course.</summary>
    private void EndOutcome()
    {
        _outcome = null;
        if (GoalSeconds != null) Ui.HideOutcome();
        if (StalledSetIndex != null) MarkStall();
    }

    private void MarkStall()
    {
        if (StalledSetIndex is not { } i || i >= PlacedSets.Count) return;
        // A crossing's first pass has no tiles or tap area of its own: its second pass carries the mark.
        var gs = PlacedSets[i];
        if (gs.Kind == SetKind.Inter && !gs.IsFirstCurveClockwise)
            gs = PlacedSets.FirstOrDefault(s => s.SlaveGS == gs) ?? gs;
        _stallMarker.Mark(gs);
        Ui.ShowStallBalloon(gs);
    }

    /// <summary>The stall marker goes (a new play, a tap on a set, the balloon clicked).</summary>
    private void ClearStall()
    {
        _stallMarker.Clear();
        StalledSetIndex = null;
        Ui.HideOutcome();
    }

    /// <summary>The stall balloon was clicked: after a stop it opens the selector on the set where the chain stopped.</summary>
    public void StallBalloonClicked()
    {
        if (State != ControllerState.Edit || _stallMarker.Set is not { } gs || gs.gameObject.isDestroyed) return;
        PlacedSetTapped(gs);
    }
}
