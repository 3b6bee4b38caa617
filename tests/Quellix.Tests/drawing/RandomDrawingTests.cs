/*
 * Drives the drawing controller with seeded random finger movement and checks the whole route
 * after each move, release and undo. Twelve strokes of 25 steps share one rig, so later strokes
 * meet the route left by earlier ones. The rules are worked out again from the cells alone,
 * without asking the controller's own checks.
 */
using Quellix;
using Quellix.Tests.game;

namespace Quellix.Tests.drawing;

/// <summary>Random strokes, retraces and undos over the grid: the route always keeps the drawing rules.</summary>
public class RandomDrawingTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Whatever_the_pointer_does_the_route_keeps_the_rules(int seed)
    {
        using var rig = new GameSceneRig(seed);
        rig.SettleCamera();
        var random = new Random(seed);
        (int x, int z) cell = (0, 0);
        int longest = 0;
        for (int stroke = 0; stroke < 12; stroke++)
        {
            rig.Press(rig.FingerOnCell(cell.x, cell.z));
            // Next excludes its upper bound, so an ordinary step changes x and z by -1, 0 or 1
            // each: diagonals and standing still occur too.
            for (int step = 0; step < 25; step++)
            {
                // Mostly neighbouring cells, sometimes a jump, sometimes straight back.
                cell = random.Next(10) switch
                {
                    0 => (random.Next(-8, 8), random.Next(-8, 8)),
                    _ => Clamp(cell.x + random.Next(-1, 2), cell.z + random.Next(-1, 2)),
                };
                rig.MoveTo(rig.FingerOnCell(cell.x, cell.z));
                AssertRules(rig.Route);
                longest = Math.Max(longest, rig.Route.Count);
            }
            rig.Release();
            if (random.Next(4) == 0) { rig.Drawing.DoUndo(); rig.Frame(); }
            AssertRules(rig.Route);
        }
        Assert.Equal(0, rig.World.ErrorCount);
        // Guards against a vacuous pass, since an empty or one-cell route satisfies each rule.
        Assert.True(longest >= 10, $"the strokes drew only {longest} cells: the rules were hardly exercised");
    }

    private static (int, int) Clamp(int x, int z) => (Math.Clamp(x, -8, 8), Math.Clamp(z, -8, 8));

    private static void AssertRules(IReadOnlyList<(int x, int z)> route)
    {
        for (int i = 1; i < route.Count; i++)
            Assert.Equal(1, Math.Abs(route[i].x - route[i - 1].x) + Math.Abs(route[i].z - route[i - 1].z));
        // Groups the route's indices by cell; they stay in ascending order, so visits[0] is the
        // earlier pass.
        foreach (var g in route.Select((c, i) => (c, i)).GroupBy(p => p.c))
        {
            var visits = g.Select(p => p.i).ToList();
            Assert.True(visits.Count <= 2, $"{g.Key} visited {visits.Count} times");
            if (visits.Count < 2) continue;
            // A crossing: never at either end, both passes straight and at right angles.
            Assert.DoesNotContain(0, visits);
            // Excluding both ends also keeps the i - 1 and i + 1 lookups below within the list.
            Assert.DoesNotContain(route.Count - 1, visits);
            bool Straight(int i) => route[i - 1].x == route[i + 1].x || route[i - 1].z == route[i + 1].z;
            bool Horizontal(int i) => route[i - 1].z == route[i + 1].z;
            Assert.True(Straight(visits[0]) && Straight(visits[1]), $"{g.Key} turns inside a crossing");
            // Both passes are known to be straight here, so one horizontal and one vertical means
            // a right angle.
            Assert.NotEqual(Horizontal(visits[0]), Horizontal(visits[1]));
        }
    }
}
