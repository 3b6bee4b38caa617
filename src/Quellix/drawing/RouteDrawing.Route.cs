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
        int x = p1.X, z = p1.Z;
        for (int step = 0; step < LineStepLimit && (x != p2.X || z != p2.Z); step++)
        {
            bool moveX = xFirst ? x != p2.X : z == p2.Z;
            if (moveX) x += Math.Sign(p2.X - x);
            else z += Math.Sign(p2.Z - z);
            path.Add(new GridPoint(x, z));
        }
        return path;
    }

    /// <summary>Entry and exit sides of each point from its neighbours in the list; the first one's entry comes from <paramref name="beforePoint"/>.</summary>
    public static void CalcFromTo(GridPoint? beforePoint, List<GridPoint> points)
    {
        for (int k = 0; k < points.Count; k++)
        {
            var prev = k == 0 ? beforePoint : points[k - 1];
            var next = k < points.Count - 1 ? points[k + 1] : null;
            points[k].SetFromTo(prev, next);
        }
    }

    /// <summary>
    /// Whether the route extended by <paramref name="points"/> keeps the rules: a cell is visited at most twice,
    /// and a second visit must cross the first straight through at a right angle.
    /// </summary>
    public bool Check(List<GridPoint> points)
    {
        var once = new Dictionary<(int, int), GridPoint>();
        var twice = new HashSet<(int, int)>();
        foreach (var q in EnablePoints.Concat(points))
        {
            var cell = (q.X, q.Z);
            if (twice.Contains(cell)) return false;
            if (once.TryGetValue(cell, out var first))
            {
                if (!first.IsCross(q)) return false;
                twice.Add(cell);
            }
            else once[cell] = q;
        }
        return true;
    }

    /// <summary>Removes the last point, and then every last point that sits in a crossing, so the route never ends inside one.</summary>
    public void RollBack()
    {
        if (EnablePoints.Count == 0) return;
        EnablePoints.RemoveAt(EnablePoints.Count - 1);
        while (EnablePoints.Count > 0 && GetMyQuad(EnablePoints[^1])?.FromToCount == 2)
            EnablePoints.RemoveAt(EnablePoints.Count - 1);
    }

    /// <summary>Paints the route: blank tiles, then one visual per tile; a tile met twice becomes a crossing.</summary>
    public void Draw()
    {
        ResetQuads();
        var met = new HashSet<GridQuad>();
        foreach (var p in EnablePoints)
        {
            var q = GetMyQuad(p);
            if (q == null) continue;
            if (met.Add(q))
            {
                q.FromToCount = 1;
                q.SetMaterial(p.Fromto);
            }
            else
            {
                q.SetFromTo2(p.Fromto);
                q.FromToCount = 2;
                q.SetMaterialIntersection2();
            }
        }
    }

    /// <summary>The tile of a point's cell; null outside the grid.</summary>
    public GridQuad? GetMyQuad(GridPoint gp)
        => CourseGrid.Contains(gp.X, gp.Z) ? MyQuads[gp.X + CourseGrid.GridX][gp.Z + CourseGrid.GridZ] : null;

    public void ResetQuads()
    {
        foreach (var column in MyQuads)
            foreach (var q in column) q?.ResetTouchMaterial();
    }

    /// <summary>An empty route and no marks; the tiles go blank but keep their passes.</summary>
    public void Reset()
    {
        ResetQuads();
        EnablePoints = new();
        TouchQuads = new();
        EnableIndexHistory = new();
        LastGridPoint = null;
    }

    /// <summary>Puts the guide on gp1's cell, its +x pointing towards gp2.</summary>
    public void ShowDotLine(GridPoint gp1, GridPoint gp2)
    {
        if (DotLine == null) return;
        DotLine.SetActive(true);
        float deg = 0;
        if (gp2.Z == gp1.Z) deg = gp2.X < gp1.X ? 180 : 0;
        else if (gp2.X == gp1.X) deg = gp2.Z > gp1.Z ? 90 : -90;
        DotLine.transform.SetPositionAndRotation(
            new Vector3(gp1.X * Define.QuadScaleFactor, DotLineHeight, gp1.Z * Define.QuadScaleFactor),
            // Turned about the downward vertical axis, as every heading of the grid is.
            MathUtil.Euler(0, -deg, 0));
    }

    public void HideDotLine() => DotLine?.SetActive(false);

    /// <summary>After a change: the last point, every point's sides over the whole route, and the tiles.</summary>
    private void Redraw()
    {
        LastGridPoint = EnablePoints.Count > 0 ? EnablePoints[^1] : null;
        CalcFromTo(null, EnablePoints);
        Draw();
    }
}
