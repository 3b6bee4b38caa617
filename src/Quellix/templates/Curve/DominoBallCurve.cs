using System.Numerics;
using Quellix.Engine;

namespace Quellix;

/// <summary>
/// "DominoBallCurve": a ball held by a stopper on a ramp; struck, the stopper drops away and the ball rolls down,
/// round a quarter turn of rail and out across the side of the cell into the dominoes beyond. "_L" turns to the
/// traveller's left (leaves through +z), "_R" is its mirror image.
/// </summary>
public static class DominoBallCurveTemplate
{
    public const float RampTopX = BallCrankTemplate.RampTopX, RampTopY = BallCrankTemplate.RampTopY;
    public const float RampFootX = BallCrankTemplate.RampFootX;
    public const float BallContactX = BallCrankTemplate.BallContactX;
    /// <summary>The turn: centred so it ends on the cell's centre line, heading across.</summary>
    public const float Radius = -RampFootX;
    public const int ArcSegments = 16;
    public const float WallsEndZ = 4.5f;

    [Template("Gimmick/Curve/DominoBallCurve_L")]
    public static GameObject BuildLeft(World w) => Build(w, "DominoBallCurve_L", 1);

    [Template("Gimmick/Curve/DominoBallCurve_R")]
    public static GameObject BuildRight(World w) => Build(w, "DominoBallCurve_R", -1);

    private static GameObject Build(World w, string name, float side)
    {
        var (root, g) = Blocks.Root(w, name);
        var (post, behaviour) = BallParts.Post<DominoBallCurve>(w, root);
        var rail = Blocks.Empty(w, root, "Rail", Vector3.Zero);
        float top = HandOver.RailPlateTop;

        // Drawn for the left turn; the right turn takes every point mirrored.
        var turn = RailParts.Arc(RampFootX, Radius, Radius, -90, 0, ArcSegments, top, 0);
        var path = RailParts.Join([new Vector3(RampTopX, RampTopY, 0)], turn, [new Vector3(0, 0, WallsEndZ)]);
        List<Vector3> M(IEnumerable<Vector3> ps) => ps.Select(p => RailParts.Mirror(p, side)).ToList();

        Blocks.Slope(w, rail, "Ramp", RampTopX, RampTopY, RampFootX, top, RailParts.PlateWidth, RailParts.BoardColor, RailParts.PlateThickness);
        RailParts.Boards(w, rail, "Turn", M(turn));
        RailParts.Walls(w, rail, "Wall", M(path));
        Blocks.Box(w, rail, "Strip", RailParts.Mirror(new Vector3(0, BallOnRailSet.StripThickness / 2, (WallsEndZ + Radius) / 2), side),
            new Vector3(HandOver.RailInnerWidth, BallOnRailSet.StripThickness, WallsEndZ - Radius), RailParts.BoardColor, Motion.None, bevel: false);

        var at = BallParts.OnSlope(RampTopX, RampTopY, RampFootX, top, BallContactX);
        var ball = BallParts.Ball(w, root, "Ball", at, 1f, held: true);
        var stopper = Blocks.Box(w, rail, "Stopper",
            new Vector3(at.X + HandOver.BallRadius + BallCrankTemplate.StopperGap + BallCrankTemplate.StopperThickness / 2, at.Y, 0),
            new Vector3(BallCrankTemplate.StopperThickness, BallCrankTemplate.StopperHeight, HandOver.RailInnerWidth), Palette.Yellow, Motion.Static);
        behaviour.Ball = ball;
        behaviour.Stopper = stopper;
        behaviour.se = Sounds.Get("se_roll");
        g.firstObject = post;
        g.lastObject = ball;
        return root;
    }
}
