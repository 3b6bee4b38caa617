/*
 * Holds one stop of a route as a cell plus the sides by which it is entered and left. setFromTo
 * derives those sides from the stops before and after, and isStraight and isCross read them, so it
 * must run first. isNeighbour needs only the coordinates.
 */
namespace Quellix;

/// <summary>One visit of a cell by the drawn route. Equality compares the cell only.</summary>
public sealed class GridPoint
{
    public int x;
    public int z;
    public FROMTO fromto;

    public GridPoint(int x, int z)
    {
        this.x = x;
        this.z = z;
    }

    public override string ToString() => "(" + x + "," + z + ")";

    public override bool Equals(object? obj) => obj is GridPoint p && p.x == x && p.z == z;

    public override int GetHashCode() => HashCode.Combine(x, z);

    /// <summary>
    /// x is compared before z, so a diagonal neighbour counts as left or right. At (3,2), coming
    /// from (2,2) and going to (3,3) gives LEFT, TOP. A neighbour on the same cell leaves that side
    /// as it was.
    /// </summary>
    public void setFromTo(GridPoint? prev, GridPoint? next)
    {
        if (prev == null) fromto.from = DIRECTION.CENTER;
        else if (x > prev.x) fromto.from = DIRECTION.LEFT;
        else if (x < prev.x) fromto.from = DIRECTION.RIGHT;
        else if (z > prev.z) fromto.from = DIRECTION.BOTTOM;
        else if (z < prev.z) fromto.from = DIRECTION.TOP;

        if (next == null) fromto.to = DIRECTION.CENTER;
        else if (next.x > x) fromto.to = DIRECTION.RIGHT;
        else if (next.x < x) fromto.to = DIRECTION.LEFT;
        else if (next.z > z) fromto.to = DIRECTION.TOP;
        else if (next.z < z) fromto.to = DIRECTION.BOTTOM;
    }

    /// <summary>
    /// The side test is needed because Opposite returns CENTER unchanged, so a lone point, CENTER
    /// to CENTER, would otherwise pass.
    /// </summary>
    public bool isStraight() => IsSide(fromto.from) && fromto.to == Opposite(fromto.from);

    public bool isCross(GridPoint other)
    {
        if (!isStraight() || !other.isStraight()) return false;
        return (IsVertical(fromto.from) && IsHorizontal(other.fromto.from))
            || (IsHorizontal(fromto.from) && IsVertical(other.fromto.from));
    }

    /// <summary>
    /// True for the same cell too; diagonals fail.
    /// </summary>
    public bool isNeighbour(GridPoint other)
        => (x == other.x && Math.Abs(z - other.z) <= 1) || (z == other.z && Math.Abs(x - other.x) <= 1);

    private static bool IsSide(DIRECTION d) => d is DIRECTION.TOP or DIRECTION.RIGHT or DIRECTION.BOTTOM or DIRECTION.LEFT;
    private static bool IsVertical(DIRECTION d) => d is DIRECTION.TOP or DIRECTION.BOTTOM;
    private static bool IsHorizontal(DIRECTION d) => d is DIRECTION.LEFT or DIRECTION.RIGHT;

    private static DIRECTION Opposite(DIRECTION d) => d switch
    {
        DIRECTION.TOP => DIRECTION.BOTTOM,
        DIRECTION.BOTTOM => DIRECTION.TOP,
        DIRECTION.LEFT => DIRECTION.RIGHT,
        DIRECTION.RIGHT => DIRECTION.LEFT,
        _ => d,
    };
}
