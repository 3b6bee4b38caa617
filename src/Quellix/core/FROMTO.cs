namespace Quellix;

/// <summary>Entry and exit side of one pass of the route through a cell.</summary>
public struct FROMTO
{
    public DIRECTION from;
    public DIRECTION to;

    public FROMTO(DIRECTION from, DIRECTION to)
    {
        this.from = from;
        this.to = to;
    }

    public override readonly string ToString() => from + ", " + to;
}
