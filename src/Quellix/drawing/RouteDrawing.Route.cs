using System.Numerics;
using Quellix.Engine;

namespace Quellix;

public sealed partial class RouteDrawing
{
    /// <summary>The cells from p1 (excluded) to p2 (included), moving along x first, then along z.</summary>
    public static List<GridPoint> CalcLine(GridPoint p1, GridPoint p2) => Line(p1, p2, xFirst: true);

    /// <summary>The cells from p1 (excluded) to p2 (included), moving along z first, then along x.</summary>
    public static List<GridPoint> CalcLine2(GridPoint p1, GridPoint p2) => Line(p1, p2, xFirst: false);

    private static List<GridPoint> Line(GridPoint p1, GridPoint p2, bool xFirst)
    {
        var path = new List<GridPoint>();
        int x = p1.x, z = p1.z;
        for (int step = 0; step < LineStepLimit && (x != p2.x || z != p2.z); step++)
        {
            bool moveX = xFirst ? x != p2.x : z == p2.z;
            if (moveX) x += Math.Sign(p2.x - x);
            else z += Math.Sign(p2.z - z);
            path.Add(new GridPoint(x, z));
        }
        return path;
    }

    /// <summary>Entry and exit sides of each point from its neighbours in the list; the first one's entry comes from <paramref name="beforePoint"/>.</summary>
    public static void calcFromTo(GridPoint? beforePoint, List<GridPoint> points)
    {
        for (int k = 0; k < points.Count; k++)
        {
            var prev = k == 0 ? beforePoint : points[k - 1];
            var next = k < points.Count - 1 ? points[k + 1] : null;
            points[k].setFromTo(prev, next);
        }
    }

    /// <summary>
    /// Whether the route extended by <paramref name="points"/> keeps the rules: a cell is visited at most twice,
    /// and a second visit must cross the first straight through at a right angle.
    /// </summary>
    public bool check(List<GridPoint> points)
    {
        var once = new Dictionary<(int, int), GridPoint>();
        var twice = new HashSet<(int, int)>();
        foreach (var q in enablePoints.Concat(points))
        {
            var cell = (q.x, q.z);
            if (twice.Contains(cell)) return false;
            if (once.TryGetValue(cell, out var first))
            {
                if (!first.isCross(q)) return false;
                twice.Add(cell);
            }
            else once[cell] = q;
        }
        return true;
    }

    /// <summary>Removes the last point, and then every last point that sits in a crossing, so the route never ends inside one.</summary>
    public void rollBack()
    {
        if (enablePoints.Count == 0) return;
        enablePoints.RemoveAt(enablePoints.Count - 1);
        while (enablePoints.Count > 0 && getMyQuad(enablePoints[^1])?.fromtoCount == 2)
            enablePoints.RemoveAt(enablePoints.Count - 1);
    }

    /// <summary>Paints the route: blank tiles, then one visual per tile; a tile met twice becomes a crossing.</summary>
    public void draw()
    {
        resetQuads();
        var met = new HashSet<GridQuad>();
        foreach (var p in enablePoints)
        {
            var q = getMyQuad(p);
            if (q == null) continue;
            if (met.Add(q))
            {
                q.fromtoCount = 1;
                q.setMaterial(p.fromto);
            }
            else
            {
                q.setFromto2(p.fromto);
                q.fromtoCount = 2;
                q.setMaterialIntersection2();
            }
        }
    }

    /// <summary>The tile of a point's cell; null outside the grid.</summary>
    public GridQuad? getMyQuad(GridPoint gp)
        => CourseGrid.Contains(gp.x, gp.z) ? myQuads[gp.x + CourseGrid.GRID_X][gp.z + CourseGrid.GRID_Z] : null;

    public void resetQuads()
    {
        foreach (var column in myQuads)
            foreach (var q in column) q?.resetTouchMaterial();
    }

    /// <summary>An empty route and no marks; the tiles go blank but keep their passes.</summary>
    public void reset()
    {
        resetQuads();
        enablePoints = new();
        touchQuads = new();
        enableIndexHistory = new();
        lastGridPoint = null;
    }

    /// <summary>Puts the guide on gp1's cell, its +x pointing towards gp2.</summary>
    public void showDotLine(GridPoint gp1, GridPoint gp2)
    {
        if (dotLine == null) return;
        dotLine.SetActive(true);
        float deg = 0;
        if (gp2.z == gp1.z) deg = gp2.x < gp1.x ? 180 : 0;
        else if (gp2.x == gp1.x) deg = gp2.z > gp1.z ? 90 : -90;
        dotLine.transform.SetPositionAndRotation(
            new Vector3(gp1.x * Define.QUAD_SCALE_FACTOR, DotLineHeight, gp1.z * Define.QUAD_SCALE_FACTOR),
            // Turned about the downward vertical axis, as every heading of the grid is.
            MathUtil.Euler(0, -deg, 0));
    }

    public void hideDotLine() => dotLine?.SetActive(false);

    /// <summary>After a change: the last point, every point's sides over the whole route, and the tiles.</summary>
    private void Redraw()
    {
        lastGridPoint = enablePoints.Count > 0 ? enablePoints[^1] : null;
        calcFromTo(null, enablePoints);
        draw();
    }
}
