namespace Quellix;

/// <summary>Sides and corners of a grid cell. Sides run clockwise seen from above, so opposite sides differ by 2.</summary>
public enum DIRECTION
{
    None = 0,
    TOP = 1,
    RIGHT = 2,
    BOTTOM = 3,
    LEFT = 4,
    CENTER = 5,
    TR = 6,
    RB = 7,
    BL = 8,
    LT = 9,
}
