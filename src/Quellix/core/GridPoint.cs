/*
 * Holds one cell of the route with the sides by which the route enters and leaves it, and answers
 * the geometric questions the drawing rules ask. SetFromTo derives the sides from the neighbouring
 * visits; IsStraight and IsCross read them, so they must be filled first. RouteDrawing
 * recalculates them over the whole route after a change.
 */
namespace Quellix;

/// <summary>One visit of a cell by the drawn route. Equality compares the cell only.</summary>
public sealed class GridPoint
{
    public int X;
    public int Z;
    public FromTo Fromto;

    public GridPoint(int x, int z)
    {
        this.X = x;
        this.Z = z;
    }

    public override string ToString() => "(" + X + "," + Z + ")";

    public override bool Equals(object? obj) => obj is GridPoint p && p.X == X && p.Z == Z;

    public override int GetHashCode() => HashCode.Combine(X, Z);

    public void SetFromTo(GridPoint? prev, GridPoint? next)
    {
        // X is compared before Z, and a neighbour on the same cell leaves the side as it was.
        // Coming from (2,5) to (3,5), the entry is Left.
        if (prev == null) Fromto.From = Direction.Center;
        else if (X > prev.X) Fromto.From = Direction.Left;
        else if (X < prev.X) Fromto.From = Direction.Right;
        else if (Z > prev.Z) Fromto.From = Direction.Bottom;
        else if (Z < prev.Z) Fromto.From = Direction.Top;

        if (next == null) Fromto.To = Direction.Center;
        else if (next.X > X) Fromto.To = Direction.Right;
        else if (next.X < X) Fromto.To = Direction.Left;
        else if (next.Z > Z) Fromto.To = Direction.Top;
        else if (next.Z < Z) Fromto.To = Direction.Bottom;
    }

    public bool IsStraight() => IsSide(Fromto.From) && Fromto.To == Opposite(Fromto.From);

    /// <summary>
    /// A route's end has Center as one side, so it is not straight and cannot take part in a
    /// crossing.
    /// </summary>
    public bool IsCross(GridPoint other)
    {
        if (!IsStraight() || !other.IsStraight()) return false;
        return (IsVertical(Fromto.From) && IsHorizontal(other.Fromto.From))
            || (IsHorizontal(Fromto.From) && IsVertical(other.Fromto.From));
    }

    /// <summary>
    /// The cell itself counts as a neighbour; diagonal cells do not.
    /// </summary>
    public bool IsNeighbour(GridPoint other)
        => (X == other.X && Math.Abs(Z - other.Z) <= 1) || (Z == other.Z && Math.Abs(X - other.X) <= 1);

    private static bool IsSide(Direction d) => d is Direction.Top or Direction.Right or Direction.Bottom or Direction.Left;
    private static bool IsVertical(Direction d) => d is Direction.Top or Direction.Bottom;
    private static bool IsHorizontal(Direction d) => d is Direction.Left or Direction.Right;

    private static Direction Opposite(Direction d) => d switch
    {
        Direction.Top => Direction.Bottom,
        Direction.Bottom => Direction.Top,
        Direction.Left => Direction.Right,
        Direction.Right => Direction.Left,
        _ => d,
    };
}
