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
    public FROMTO fromto1;
    public FROMTO fromto2;
    public FROMTO prevFromTo;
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

    public void resetTouchMaterial() => targetGO = null;

    public void setMaterial(FROMTO fromto)
    {
        var visual = VisualFor(fromto.from, fromto.to);
        if (visual == null) return;
        targetGO = visual;
        fromto1 = fromto;
    }

    public void setFromto2(FROMTO fromto)
    {
        prevFromTo = fromto1;
        fromto2 = fromto;
        debugLog?.Invoke("FROMTO2:" + fromto.from + ", " + fromto.to);
    }

    public void setMaterialIntersection2()
        => targetGO = fromto2.from is DIRECTION.TOP or DIRECTION.BOTTOM ? intersection2_2 : intersection2_1;

    public void setPrevMaterial() => targetGO = prevGO;

    private GameObject? VisualFor(DIRECTION from, DIRECTION to)
    {
        if (from < DIRECTION.TOP || from > DIRECTION.CENTER || to < DIRECTION.TOP || to > DIRECTION.CENTER) return null;
        if (from == to) return from == DIRECTION.CENTER ? connect_Center : null;
        if (from == DIRECTION.CENTER || to == DIRECTION.CENTER)
        {
            var side = from == DIRECTION.CENTER ? to : from;
            return side switch
            {
                DIRECTION.TOP => connect_TopCenter,
                DIRECTION.RIGHT => connect_RightCenter,
                DIRECTION.BOTTOM => connect_BottomCenter,
                _ => connect_LeftCenter,
            };
        }
        // The visual depends only on the two sides joined.
        var (a, b) = from < to ? (from, to) : (to, from);
        return (a, b) switch
        {
            (DIRECTION.TOP, DIRECTION.RIGHT) => curve_TopRight,
            (DIRECTION.TOP, DIRECTION.BOTTOM) => straight_TopBottom,
            (DIRECTION.TOP, DIRECTION.LEFT) => curve_LeftTop,
            (DIRECTION.RIGHT, DIRECTION.BOTTOM) => curve_RightBottom,
            (DIRECTION.RIGHT, DIRECTION.LEFT) => straight_LeftRight,
            _ => curve_BottomLeft, // BOTTOM, LEFT
        };
    }

    public static bool isStraight(GridQuad quad) => quad.fromtoCount < 2 && ((int)quad.fromto1.to - (int)quad.fromto1.from) % 2 == 0;

    public static bool isCurve(GridQuad quad) => quad.fromtoCount < 2 && ((int)quad.fromto1.to - (int)quad.fromto1.from) % 2 != 0;

    public static bool isCurveClockwise(GridQuad quad)
    {
        int d = (int)quad.fromto1.to - (int)quad.fromto1.from;
        return d != -1 && d != 3;
    }

    public static DIRECTION getInverseDirection(DIRECTION dir) => dir switch
    {
        DIRECTION.TOP => DIRECTION.BOTTOM,
        DIRECTION.BOTTOM => DIRECTION.TOP,
        DIRECTION.RIGHT => DIRECTION.LEFT,
        DIRECTION.LEFT => DIRECTION.RIGHT,
        _ => dir,
    };

    public static DIRECTION getToDirection(GridQuad now, GridQuad next)
    {
        if (next.x > now.x) return DIRECTION.RIGHT;
        if (next.x < now.x) return DIRECTION.LEFT;
        if (next.z > now.z) return DIRECTION.TOP;
        return next.z == now.z ? DIRECTION.CENTER : DIRECTION.BOTTOM;
    }

    public static DIRECTION getFromDirection(GridQuad prev, GridQuad now)
    {
        int dx = now.x - prev.x, dz = now.z - prev.z;
        if (dx > 0) return dz > 0 ? DIRECTION.BL : dz == 0 ? DIRECTION.LEFT : DIRECTION.LT;
        if (dx == 0) return dz > 0 ? DIRECTION.BOTTOM : dz == 0 ? DIRECTION.CENTER : DIRECTION.TOP;
        return dz > 0 ? DIRECTION.RB : dz == 0 ? DIRECTION.RIGHT : DIRECTION.TR;
    }
}
