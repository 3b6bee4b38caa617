/*
 * Turns the passes recorded for a cell into one visible child object. The setters only choose
 * TargetVisual, and Update shows it later, so a repaint that blanks and refills a tile between two
 * updates switches nothing if the result is the same. A first pass goes through SetMaterial, a
 * second through SetFromTo2 and then SetMaterialIntersection2. The static methods classify a
 * recorded pass or compare the cells of two tiles.
 */
using Quellix.Engine;

namespace Quellix;

/// <summary>One grid tile: shows which piece of the route passes its cell and remembers the passes.</summary>
public sealed class GridQuad : Behaviour
{
    public GameObject? ConnectCenter;
    public GameObject? ConnectTopCenter;
    public GameObject? ConnectRightCenter;
    public GameObject? ConnectBottomCenter;
    public GameObject? ConnectLeftCenter;
    public GameObject? StraightTopBottom;
    public GameObject? StraightLeftRight;
    public GameObject? CurveTopRight;
    public GameObject? CurveRightBottom;
    public GameObject? CurveBottomLeft;
    public GameObject? CurveLeftTop;
    public GameObject? CrossingFirstPass;
    public GameObject? CrossingSecondPass;

    public int X;
    public int Z;
    public GameObject? TargetVisual;
    public GameObject? CurrentVisual;
    public GameObject? PreviousVisual;
    public FromTo FromTo1;
    public FromTo FromTo2;
    public FromTo PreviousFromTo;
    /// <summary>
    /// RouteDrawing sets this to 1 or 2 while painting; blanking does not clear it, so a tile that
    /// left the route keeps its last count.
    /// </summary>
    public int FromToCount;

    /// <summary>Where debug lines go; the drawing controller hands over the game's debug log.</summary>
    public Action<string>? LogLine;

    /// <summary>
    /// ApplyVisual hides just what is listed here: a visual left out would stay shown beside the
    /// others.
    /// </summary>
    private GameObject?[] Visuals =>
    [
        ConnectCenter, ConnectTopCenter, ConnectRightCenter, ConnectBottomCenter, ConnectLeftCenter,
        StraightTopBottom, StraightLeftRight, CurveTopRight, CurveRightBottom, CurveBottomLeft, CurveLeftTop,
        CrossingFirstPass, CrossingSecondPass,
    ];

    public override void Start() => TargetVisual = null;

    public override void Update() => ApplyVisual();

    /// <summary>Shows <see cref="TargetVisual"/> alone when it differs from what is shown.</summary>
    public void ApplyVisual()
    {
        if (CurrentVisual == TargetVisual) return;
        foreach (var v in Visuals) v?.SetActive(v == TargetVisual);
        PreviousVisual = CurrentVisual;
        CurrentVisual = TargetVisual;
    }

    public void ResetTouchMaterial() => TargetVisual = null;

    public void SetMaterial(FromTo fromto)
    {
        var visual = VisualFor(fromto.From, fromto.To);
        // Sides without a visual leave both the target and FromTo1 as they were.
        if (visual == null) return;
        TargetVisual = visual;
        FromTo1 = fromto;
    }

    public void SetFromTo2(FromTo fromto)
    {
        PreviousFromTo = FromTo1;
        FromTo2 = fromto;
        LogLine?.Invoke("FROMTO2:" + fromto.From.StoredName() + ", " + fromto.To.StoredName());
    }

    /// <summary>
    /// Reads FromTo2, so SetFromTo2 must run first. The axis of the second pass picks the visual,
    /// not the order of the passes.
    /// </summary>
    public void SetMaterialIntersection2()
        => TargetVisual = FromTo2.From is Direction.Top or Direction.Bottom ? CrossingSecondPass : CrossingFirstPass;

    public void SetPrevMaterial() => TargetVisual = PreviousVisual;

    private GameObject? VisualFor(Direction from, Direction to)
    {
        if (from < Direction.Top || from > Direction.Center || to < Direction.Top || to > Direction.Center) return null;
        if (from == to) return from == Direction.Center ? ConnectCenter : null;
        if (from == Direction.Center || to == Direction.Center)
        {
            var side = from == Direction.Center ? to : from;
            return side switch
            {
                Direction.Top => ConnectTopCenter,
                Direction.Right => ConnectRightCenter,
                Direction.Bottom => ConnectBottomCenter,
                _ => ConnectLeftCenter,
            };
        }
        // The visual depends only on the two sides joined.
        var (a, b) = from < to ? (from, to) : (to, from);
        // Ordering the pair lets six cases serve both directions of travel: Left to Top arrives as
        // (Top, Left).
        return (a, b) switch
        {
            (Direction.Top, Direction.Right) => CurveTopRight,
            (Direction.Top, Direction.Bottom) => StraightTopBottom,
            (Direction.Top, Direction.Left) => CurveLeftTop,
            (Direction.Right, Direction.Bottom) => CurveRightBottom,
            (Direction.Right, Direction.Left) => StraightLeftRight,
            _ => CurveBottomLeft, // BOTTOM, LEFT
        };
    }

    /// <summary>
    /// Opposite sides differ by an even number as long as Direction numbers Top, Right, Bottom,
    /// Left consecutively; a pass with Center is judged by the same parity.
    /// </summary>
    public static bool IsStraight(GridQuad quad) => quad.FromToCount < 2 && ((int)quad.FromTo1.To - (int)quad.FromTo1.From) % 2 == 0;

    public static bool IsCurve(GridQuad quad) => quad.FromToCount < 2 && ((int)quad.FromTo1.To - (int)quad.FromTo1.From) % 2 != 0;

    /// <summary>
    /// False when the exit comes one step before the entry in the order Top, Right, Bottom, Left,
    /// as from Right to Top (-1) or, wrapping round, Top to Left (3). Straight passes give true, so
    /// the answer tells something for curves only.
    /// </summary>
    public static bool IsCurveClockwise(GridQuad quad)
    {
        int d = (int)quad.FromTo1.To - (int)quad.FromTo1.From;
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

    /// <summary>
    /// X decides before Z, so a diagonal step counts as horizontal.
    /// </summary>
    public static Direction GetToDirection(GridQuad now, GridQuad next)
    {
        if (next.X > now.X) return Direction.Right;
        if (next.X < now.X) return Direction.Left;
        if (next.Z > now.Z) return Direction.Top;
        return next.Z == now.Z ? Direction.Center : Direction.Bottom;
    }

    /// <summary>
    /// Only the signs of the offsets count, so the tiles need not touch: from (0,0) to (1,1) gives
    /// BL, the corner facing prev.
    /// </summary>
    public static Direction GetFromDirection(GridQuad prev, GridQuad now)
    {
        int dx = now.X - prev.X, dz = now.Z - prev.Z;
        if (dx > 0) return dz > 0 ? Direction.BL : dz == 0 ? Direction.Left : Direction.LT;
        if (dx == 0) return dz > 0 ? Direction.Bottom : dz == 0 ? Direction.Center : Direction.Top;
        return dz > 0 ? Direction.RB : dz == 0 ? Direction.Right : Direction.TR;
    }
}
