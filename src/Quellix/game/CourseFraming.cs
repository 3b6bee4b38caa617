using System.Numerics;

namespace Quellix;

/// <summary>Where the built course lies, for the editing view to frame it.</summary>
public static class CourseFraming
{
    /// <summary>Room round the sets' first cells: the rest of a set's cells and what stands on them.</summary>
    public const float Margin = 1.5f * Define.QuadScaleFactor;

    /// <summary>The centre and radius of a ball holding every set of the course, or null for no sets.</summary>
    public static (Vector3 centre, float radius)? Of(IEnumerable<PlacedSet> sets)
    {
        var points = sets.Where(s => s != null && !s.gameObject.isDestroyed).Select(s => new Vector2(s.transform.position.X, s.transform.position.Z)).ToList();
        if (points.Count == 0) return null;
        var min = points.Aggregate(Vector2.Min);
        var max = points.Aggregate(Vector2.Max);
        var c = (min + max) * 0.5f;
        float r = points.Max(p => Vector2.Distance(p, c)) + Margin;
        return (new Vector3(c.X, 0, c.Y), r);
    }
}
