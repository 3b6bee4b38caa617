namespace Quellix;

/// <summary>Geometry of the course grid: 22 by 24 cells of 10 units, cell (x, z) centred at (10x, h, 10z).</summary>
public static class CourseGrid
{
    public const int GRID_X = 11;
    public const int GRID_Z = 12;
    public const int MinX = -GRID_X, MaxX = GRID_X - 1;
    public const int MinZ = -GRID_Z, MaxZ = GRID_Z - 1;
    public const int Columns = GRID_X * 2, Rows = GRID_Z * 2;

    /// <summary>The cell holding a world point; a point on a border belongs to the cell on its + side.</summary>
    public static (int x, int z) CellOf(float wx, float wz)
        => ((int)MathF.Floor((wx + Define.QUAD_SCALE_FACTOR / 2) / Define.QUAD_SCALE_FACTOR),
            (int)MathF.Floor((wz + Define.QUAD_SCALE_FACTOR / 2) / Define.QUAD_SCALE_FACTOR));

    public static bool Contains(int x, int z) => x >= MinX && x <= MaxX && z >= MinZ && z <= MaxZ;

    /// <summary>Angle of a side about the downward vertical axis, in degrees.</summary>
    public static float AngleOf(DIRECTION d) => d switch
    {
        DIRECTION.TOP => 90f,
        DIRECTION.RIGHT => 0f,
        DIRECTION.BOTTOM => -90f,
        DIRECTION.LEFT => 180f,
        _ => 0f,
    };
}
