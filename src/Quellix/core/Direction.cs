namespace Quellix;

/// <summary>Sides and corners of a grid cell. Sides run clockwise seen from above, so opposite sides differ by 2.</summary>
public enum Direction
{
    None = 0,
    Top = 1,
    Right = 2,
    Bottom = 3,
    Left = 4,
    Center = 5,
    TR = 6,
    RB = 7,
    BL = 8,
    LT = 9,
}
