namespace Quellix;

/// <summary>Kind of contraption set; the value indexes <see cref="SetCatalogue.SetKindPrefixes"/>.</summary>
public enum SetKind
{
    Start = 0,
    Straight = 1,
    Curve = 2,
    Crank = 3,
    Uturn = 4,
    Inter = 5,
    Goal = 6,
}
