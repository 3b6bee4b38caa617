using System.Numerics;
using Quellix.Engine;

namespace Quellix;

/// <summary>Where a template of a set stands: cell (x, z) at (10x, 0, 10z), turned so its +x points along the travel.</summary>
public static class Placement
{
    /// <summary>Turned by the side's angle about the downward vertical axis: local +x then points along <paramref name="dir"/>.</summary>
    public static Quaternion RotationOf(Direction dir, float extraDeg = 0) => MathUtil.Euler(0, -(CourseGrid.AngleOf(dir) + extraDeg), 0);

    public static Vector3 CellCentre(float x, float z) => new(x * Define.QuadScaleFactor, 0, z * Define.QuadScaleFactor);

    /// <summary>One cell along a side: TOP +z, BOTTOM -z, LEFT -x, RIGHT (and anything else) +x.</summary>
    public static (int dx, int dz) Step(Direction dir) => dir switch
    {
        Direction.Top => (0, 1),
        Direction.Bottom => (0, -1),
        Direction.Left => (-1, 0),
        _ => (1, 0),
    };

    /// <summary>The side one step before in the order TOP, RIGHT, BOTTOM, LEFT: the traveller's left.</summary>
    public static Direction LeftOf(Direction dir) => dir switch
    {
        Direction.Top => Direction.Left,
        Direction.Right => Direction.Top,
        Direction.Bottom => Direction.Right,
        _ => Direction.Bottom,
    };

    public static Direction RightOf(Direction dir) => GridQuad.GetInverseDirection(LeftOf(dir));
}
