namespace Quellix;

/// <summary>
/// Random routes that a player could draw: neighbouring cells inside the grid, crossing the route's own earlier
/// passes only straight through at right angles, never in the first cell, never ending inside a crossing.
/// </summary>
public static class RandomRoute
{
    public const int MinCells = 8;
    public const int MaxCells = 60;
    /// <summary>Chance of keeping the heading at each step; long straight runs make the course read as a course.</summary>
    private const double KeepHeading = 0.6;
    private const int Attempts = 200;

    private static readonly (int dx, int dz)[] Steps = [(0, 1), (1, 0), (0, -1), (-1, 0)];

    public static List<(int x, int z)> Make(Random random, int? cells = null)
    {
        int target = cells ?? random.Next(MinCells, MaxCells + 1);
        List<(int x, int z)> best = [];
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            var route = Walk(random, target);
            if (route.Count > best.Count) best = route;
            if (best.Count == target) break;
        }
        return best;
    }

    private static List<(int x, int z)> Walk(Random random, int target)
    {
        var route = new List<(int x, int z)> { (random.Next(CourseGrid.MinX, CourseGrid.MaxX + 1), random.Next(CourseGrid.MinZ, CourseGrid.MaxZ + 1)) };
        var visits = new Dictionary<(int, int), int> { [route[0]] = 1 };
        // The heading through a cell visited once, for the crossing test: 0/2 vertical, 1/3 horizontal.
        var axisOf = new Dictionary<(int, int), int>();
        int heading = random.Next(4);
        while (route.Count < target)
        {
            var order = Enumerable.Range(0, 4).OrderBy(_ => random.Next()).ToList();
            if (random.NextDouble() < KeepHeading) { order.Remove(heading); order.Insert(0, heading); }
            bool moved = false;
            foreach (int h in order)
            {
                if (h == (heading + 2) % 4 && route.Count > 1) continue; // no step straight back
                var next = (route[^1].x + Steps[h].dx, route[^1].z + Steps[h].dz);
                if (!CourseGrid.Contains(next.Item1, next.Item2)) continue;
                int seen = visits.GetValueOrDefault(next);
                if (seen == 0)
                {
                    Record(route, visits, axisOf, heading, h, next);
                    heading = h;
                    moved = true;
                    break;
                }
                // A crossing: once only, straight through, at right angles to the earlier straight pass, and on
                // into a free cell beyond it (the route may not turn or end inside a crossing).
                if (seen != 1 || next == route[0] || !axisOf.TryGetValue(next, out int axis) || axis == h % 2) continue;
                var beyond = (next.Item1 + Steps[h].dx, next.Item2 + Steps[h].dz);
                if (!CourseGrid.Contains(beyond.Item1, beyond.Item2) || visits.ContainsKey(beyond) || route.Count + 2 > target) continue;
                Record(route, visits, axisOf, heading, h, next);
                Record(route, visits, axisOf, h, h, beyond);
                heading = h;
                moved = true;
                break;
            }
            if (!moved) break;
        }
        return route;
    }

    private static void Record(List<(int x, int z)> route, Dictionary<(int, int), int> visits, Dictionary<(int, int), int> axisOf, int inHeading, int outHeading, (int, int) next)
    {
        // The cell being left is straight when it was entered and left along one axis.
        var last = route[^1];
        if (route.Count >= 2 && inHeading == outHeading && visits[last] == 1) axisOf[last] = outHeading % 2;
        else axisOf.Remove(last);
        route.Add(next);
        visits[next] = visits.GetValueOrDefault(next) + 1;
    }

    public static string Format(IEnumerable<(int x, int z)> route) => string.Join(" ", route.Select(c => $"{c.x},{c.z}"));

    public const int MaxRouteCells = CourseGrid.Columns * CourseGrid.Rows * 2;

    public static List<(int x, int z)> Parse(string text)
    {
        var cells = new List<(int x, int z)>();
        foreach (var part in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var xz = part.Split(',');
            if (xz.Length != 2 || !int.TryParse(xz[0], out int x) || !int.TryParse(xz[1], out int z))
                throw new UsageException($"--route takes cells as \"x,z x,z ...\", not \"{part}\"");
            if (!CourseGrid.Contains(x, z)) throw new UsageException($"cell {x},{z} is outside the grid (x -11..10, z -12..11)");
            // Every cell at most twice (a crossing): a longer route cannot be drawn.
            if (cells.Count == MaxRouteCells) throw new UsageException($"--route holds more than {MaxRouteCells} cells");
            cells.Add((x, z));
        }
        if (cells.Count == 0) throw new UsageException("--route needs at least one cell");
        return cells;
    }
}
