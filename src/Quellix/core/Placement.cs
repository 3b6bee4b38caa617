using System.Numerics;
using Quellix.Engine;

namespace Quellix;

/// <summary>Where a template of a set stands: cell (x, z) at (10x, 0, 10z), turned so its +x points along the travel.</summary>
public static class Placement
{
    /// <summary>Turned by the side's angle about the downward vertical axis: local +x then points along <paramref name="dir"/>.</summary>
    public static Quaternion RotationOf(DIRECTION dir, float extraDeg = 0) => MathUtil.Euler(0, -(CourseGrid.AngleOf(dir) + extraDeg), 0);

    public static Vector3 CellCentre(float x, float z) => new(x * Define.QUAD_SCALE_FACTOR, 0, z * Define.QUAD_SCALE_FACTOR);

    /// <summary>One cell along a side: TOP +z, BOTTOM -z, LEFT -x, RIGHT (and anything else) +x.</summary>
    public static (int dx, int dz) Step(DIRECTION dir) => dir switch
    {
        DIRECTION.TOP => (0, 1),
        DIRECTION.BOTTOM => (0, -1),
        DIRECTION.LEFT => (-1, 0),
        _ => (1, 0),
    };

    /// <summary>The side one step before in the order TOP, RIGHT, BOTTOM, LEFT: the traveller's left.</summary>
    public static DIRECTION LeftOf(DIRECTION dir) => dir switch
    {
        DIRECTION.TOP => DIRECTION.LEFT,
        DIRECTION.RIGHT => DIRECTION.TOP,
        DIRECTION.BOTTOM => DIRECTION.RIGHT,
        _ => DIRECTION.BOTTOM,
    };

    public static DIRECTION RightOf(DIRECTION dir) => GridQuad.getInverseDirection(LeftOf(dir));
}
