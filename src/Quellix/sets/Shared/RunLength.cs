using Quellix.Engine;

namespace Quellix;

/// <summary>
/// How many cells a straight run spans, for a set whose one template serves every length and so learns the
/// length only once placed: from the run holding it, else from where the next set's first object stands.
/// </summary>
public static class RunLength
{
    /// <summary>The cells of the run <paramref name="root"/> begins, or <paramref name="fallback"/> when nothing tells.</summary>
    public static int Of(GameObject root, int fallback)
    {
        var run = root.GetComponentInParent<PlacedSet>();
        if (run is { Length: > 0 }) return run.Length;
        var next = root.GetComponent<SetEnds>()?.LastObject?.GetComponent<CameraTargetSender>()?.Next;
        if (next == null || next.isDestroyed) return fallback;
        // The next set's first object stands just past the run's exit edge, in the cell after the run.
        var local = root.transform.InverseTransformPoint(next.transform.position);
        int cells = (int)MathF.Round((local.X - HandOver.EntryEdge) / HandOver.Cell);
        return cells >= 1 ? cells : fallback;
    }
}
