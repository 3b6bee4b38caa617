using Quellix.Engine;

namespace Quellix;

/// <summary>How a run ends: the goal reached (a banner with the time, the view on the finale) or the chain stalled in a set.</summary>
public sealed partial class GameController
{
    /// <summary>Game seconds without the chain going on (no set taking it over, nothing live moving), before the run counts as stalled.</summary>
    public const float StallSeconds = 8f;

    private ChainWatch? _outcome;

    /// <summary>The watch of the run in play or just ended; null once stopped.</summary>
    public ChainWatch? runWatch => _outcome;
    private double _lastTakeover;
    private int _reachedSets;

    /// <summary>Game seconds from play to the goal in this run; null until the goal is reached.</summary>
    public double? goalSeconds { get; private set; }

    /// <summary>The set (by course index) in which the last run stalled; kept after the stop so the rebuilt set is marked.</summary>
    public int? stalledSetIndex { get; private set; }

    /// <summary>The set that carries the stall marker now, if any.</summary>
    public GimmickSet? stallMarkedSet => _stallMarker.Set;

    private readonly StallMarker _stallMarker = new();

    private void BeginOutcome(double playStart)
    {
        ClearStall();
        ui.hideOutcome();
        goalSeconds = null;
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
        if (goalSeconds == null && _outcome.LastReached)
        {
            goalSeconds = _outcome.ReachedAt(gimmickSets.Count - 1);
            // A chain called stalled that went on after all: the goal's banner replaces the stop balloon.
            if (stalledSetIndex != null) ClearStall();
            ui.showGoalBanner((float)goalSeconds!.Value);
            // The finale plays in and above the goal set: the view goes there and stays, whatever the last ball does.
            if (orbit is { } cam && gimmickSets.Count > 0)
                cam.FrameGoal(gimmickSets[^1].transform.Find(TapAreaInnerPath)?.gameObject ?? gimmickSets[^1].gameObject);
            return;
        }
        if (goalSeconds == null && stalledSetIndex == null && now - Math.Max(_lastTakeover, _outcome.LastProgressAt) >= StallSeconds && _outcome.HoldingSet is { } i)
        {
            stalledSetIndex = i;
            MarkStall();
        }
    }

    /// <summary>After the stop's rebuild: the stalled set of the run just ended is marked again on the standing course.</summary>
    private void EndOutcome()
    {
        _outcome = null;
        if (goalSeconds != null) ui.hideOutcome();
        if (stalledSetIndex != null) MarkStall();
    }

    private void MarkStall()
    {
        if (stalledSetIndex is not { } i || i >= gimmickSets.Count) return;
        // A crossing's first pass has no tiles or tap area of its own: its second pass carries the mark.
        var gs = gimmickSets[i];
        if (gs.type == GimmickSet.TYPE.INTER && !gs.isFirstCurveClockwise)
            gs = gimmickSets.FirstOrDefault(s => s.slaveGS == gs) ?? gs;
        _stallMarker.Mark(gs);
        ui.showStallBalloon(gs);
    }

    /// <summary>The stall marker goes (a new play, a tap on a set, the balloon clicked).</summary>
    private void ClearStall()
    {
        _stallMarker.Clear();
        stalledSetIndex = null;
        ui.hideOutcome();
    }

    /// <summary>The stall balloon was clicked: after a stop it opens the selector on the set where the chain stopped.</summary>
    public void stallBalloonClicked()
    {
        if (state != STATE.EDIT || _stallMarker.Set is not { } gs || gs.gameObject.isDestroyed) return;
        gimmickSetTapped(gs);
    }
}
