namespace Quellix;

/// <summary>Entry and exit side of one pass of the route through a cell.</summary>
public struct FromTo
{
    public Direction From;
    public Direction To;

    public FromTo(Direction from, Direction to)
    {
        this.From = from;
        this.To = to;
    }

    public override readonly string ToString() => From.StoredName() + ", " + To.StoredName();
}
