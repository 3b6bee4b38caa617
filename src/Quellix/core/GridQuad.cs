using Quellix.Engine;

namespace Quellix;

/// <summary>One grid tile: shows which piece of the route passes its cell and remembers the passes.</summary>
public sealed class GridQuad : Behaviour
{
    public GameObject? connect_Center;
    public GameObject? connect_TopCenter;
    public GameObject? connect_RightCenter;
    public GameObject? connect_BottomCenter;
    public GameObject? connect_LeftCenter;
    public GameObject? straight_TopBottom;
    public GameObject? straight_LeftRight;
    public GameObject? curve_TopRight;
    public GameObject? curve_RightBottom;
    public GameObject? curve_BottomLeft;
    public GameObject? curve_LeftTop;
    public GameObject? intersection2_1;
    public GameObject? intersection2_2;

    public int x;
    public int z;
    public GameObject? targetGO;
    public GameObject? currentGO;
    public GameObject? prevGO;
    public FromTo fromto1;
    public FromTo fromto2;
    public FromTo prevFromTo;
    public int fromtoCount;

    /// <summary>Where debug lines go; the drawing controller hands over the game's debug log.</summary>
    public Action<string>? debugLog;

    private GameObject?[] Visuals =>
    [
        connect_Center, connect_TopCenter, connect_RightCenter, connect_BottomCenter, connect_LeftCenter,
        straight_TopBottom, straight_LeftRight, curve_TopRight, curve_RightBottom, curve_BottomLeft, curve_LeftTop,
        intersection2_1, intersection2_2,
    ];

    public override void Start() => targetGO = null;

    public override void Update() => ApplyVisual();

    /// <summary>Shows <see cref="targetGO"/> alone when it differs from what is shown.</summary>
    public void ApplyVisual()
    {
        if (currentGO == targetGO) return;
        foreach (var v in Visuals) v?.SetActive(v == targetGO);
        prevGO = currentGO;
        currentGO = targetGO;
    }

    public void ResetTouchMaterial() => targetGO = null;

    public void SetMaterial(FromTo fromto)
    {
        var visual = VisualFor(fromto.From, fromto.To);
        if (visual == null) return;
        targetGO = visual;
        fromto1 = fromto;
    }

    public void SetFromto2(FromTo fromto)
    {
        prevFromTo = fromto1;
        fromto2 = fromto;
        debugLog?.Invoke("FROMTO2:" + fromto.From.StoredName() + ", " + fromto.To.StoredName());
    }

    public void SetMaterialIntersection2()
        => targetGO = fromto2.From is Direction.Top or Direction.Bottom ? intersection2_2 : intersection2_1;

    public void SetPrevMaterial() => targetGO = prevGO;

    private GameObject? VisualFor(Direction from, Direction to)
    {
        if (from < Direction.Top || from > Direction.Center || to < Direction.Top || to > Direction.Center) return null;
        if (from == to) return from == Direction.Center ? connect_Center : null;
        if (from == Direction.Center || to == Direction.Center)
        {
            var side = from == Direction.Center ? to : from;
            return side switch
            {
                Direction.Top => connect_TopCenter,
                Direction.Right => connect_RightCenter,
                Direction.Bottom => connect_BottomCenter,
                _ => connect_LeftCenter,
            };
        }
        // The visual depends only on the two sides joined.
        var (a, b) = from < to ? (from, to) : (to, from);
        return (a, b) switch
        {
            (Direction.Top, Direction.Right) => curve_TopRight,
            (Direction.Top, Direction.Bottom) => straight_TopBottom,
            (Direction.Top, Direction.Left) => curve_LeftTop,
            (Direction.Right, Direction.Bottom) => curve_RightBottom,
            (Direction.Right, Direction.Left) => straight_LeftRight,
            _ => curve_BottomLeft, // BOTTOM, LEFT
        };
    }

    public static bool IsStraight(GridQuad quad) => quad.fromtoCount < 2 && ((int)quad.fromto1.To - (int)quad.fromto1.From) % 2 == 0;

    public static bool IsCurve(GridQuad quad) => quad.fromtoCount < 2 && ((int)quad.fromto1.To - (int)quad.fromto1.From) % 2 != 0;

    public static bool IsCurveClockwise(GridQuad quad)
    {
        int d = (int)quad.fromto1.To - (int)quad.fromto1.From;
        return d != -1 && d != 3;
    }

    public static Direction GetInverseDirection(Direction dir) => dir switch
    {
        Direction.Top => Direction.Bottom,
        Direction.Bottom => Direction.Top,
        Direction.Right => Direction.Left,
        Direction.Left => Direction.Right,
        _ => dir,
    };

    public static Direction GetToDirection(GridQuad now, GridQuad next)
    {
        if (next.x > now.x) return Direction.Right;
        if (next.x < now.x) return Direction.Left;
        if (next.z > now.z) return Direction.Top;
        return next.z == now.z ? Direction.Center : Direction.Bottom;
    }

    public static Direction GetFromDirection(GridQuad prev, GridQuad now)
    {
        int dx = now.x - prev.x, dz = now.z - prev.z;
        if (dx > 0) return dz > 0 ? Direction.BL : dz == 0 ? Direction.Left : Direction.LT;
        if (dx == 0) return dz > 0 ? Direction.Bottom : dz == 0 ? Direction.Center : Direction.Top;
        return dz > 0 ? Direction.RB : dz == 0 ? Direction.Right : Direction.TR;
    }
}
