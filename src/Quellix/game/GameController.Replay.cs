namespace Quellix;

public partial class GameController
{
    // The course and seed of the last run, as the text that rebuilds it; a new course has none.
    private string? _lastRunText;

    /// <summary>A run of this course was played and can be watched again.</summary>
    public bool HasLastRun => _lastRunText != null;

    /// <summary>
    /// Plays the last run again as it was: the course as it stood when that run began (swaps made since are
    /// undone) with that run's seed, so every set is reached at the same moment.
    /// </summary>
    public void WatchLastRun()
    {
        if (State != ControllerState.Edit || _lastRunText == null) return;
        RestoreCourse(_lastRunText);
        if (PlacedSets.Count == 0 || IsBuilding) return;
        Play();
    }
}
