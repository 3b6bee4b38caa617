namespace Quellix;

/// <summary>Geometry of the course grid: 22 by 24 cells of 10 units, cell (x, z) centred at (10x, h, 10z).</summary>
public static class CourseGrid
{
    public const int GridX = 11;
    public const int GridZ = 12;
    public const int MinX = -GridX, MaxX = GridX - 1;
    public const int MinZ = -GridZ, MaxZ = GridZ - 1;
    public const int Columns = GridX * 2, Rows = GridZ * 2;

    /// <summary>The cell holding a world point; a point on a border belongs to the cell on its + side.</summary>
    public static (int x, int z) CellOf(float wx, float wz)
        => ((int)MathF.Floor((wx + Define.QuadScaleFactor / 2) / Define.QuadScaleFactor),
            (int)MathF.Floor((wz + Define.QuadScaleFactor / 2) / Define.QuadScaleFactor));

    public static bool Contains(int x, int z) => x >= MinX && x <= MaxX && z >= MinZ && z <= MaxZ;

    /// <summary>Angle of a side about the downward vertical axis, in degrees.</summary>
    public static float AngleOf(Direction d) => d switch
    {
        Direction.Top => 90f,
        Direction.Right => 0f,
        Direction.Bottom => -90f,
        Direction.Left => 180f,
        _ => 0f,
    };
}
