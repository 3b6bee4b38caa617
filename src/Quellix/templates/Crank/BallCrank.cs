using System.Numerics;
using Quellix.Engine;

namespace Quellix;

/// <summary>
/// "BallCrank": a ball held by a stopper on a ramp; struck, the stopper drops away and the ball rolls down onto a
/// board, through an S of rails into the next cell across, and out the way it came in. "_LR" shifts to the
/// traveller's left (second cell at +z), "_RL" is its mirror image.
/// </summary>
public static class BallCrankTemplate
{
    public const float RampTopX = RailParts.FirstPartX, RampTopY = 0.9f;
    public const float RampFootX = -2.6f;
    /// <summary>Where the held ball touches the ramp.</summary>
    public const float BallContactX = -3.3f;
    public const float Radius = 2.6f;
    public const int ArcSegments = 16;
    public const float EndRampFootX = 3.8f;
    public const float WallsEndX = 4.5f;
    public const float StopperThickness = 0.1f, StopperHeight = 0.5f, StopperGap = 0.02f;

    [Template("Gimmick/Crank/BallCrank_LR")]
    public static GameObject BuildLeftRight(World w) => Build(w, "BallCrank_LR", 1);

    [Template("Gimmick/Crank/BallCrank_RL")]
    public static GameObject BuildRightLeft(World w) => Build(w, "BallCrank_RL", -1);

    private static GameObject Build(World w, string name, float side)
    {
        var (root, g) = Blocks.Root(w, name);
        var (post, behaviour) = BallParts.Post<BallCrank>(w, root);
        var rail = Blocks.Empty(w, root, "Rail", Vector3.Zero);
        float top = HandOver.RailPlateTop, wide = RailParts.PlateWidth / 2;

        // Drawn for the left shift; the right shift takes every point mirrored.
        var path = RailParts.Join(
            [new Vector3(RampTopX, RampTopY, 0), new Vector3(RampFootX, top, 0)],
            RailParts.Arc(RampFootX, Radius, Radius, -90, 0, ArcSegments, top, top),
            RailParts.Arc(Radius, HandOver.Cell - Radius, Radius, 180, 90, ArcSegments, top, top),
            [new Vector3(EndRampFootX, 0, HandOver.Cell), new Vector3(WallsEndX, 0, HandOver.Cell)]);
        Blocks.Slope(w, rail, "Ramp", RampTopX, RampTopY, RampFootX, top, RailParts.PlateWidth, RailParts.BoardColor, RailParts.PlateThickness);
        float z0 = -wide, z1 = HandOver.Cell + wide;
        RailParts.Board(w, rail, "Board", RampFootX, Radius, side > 0 ? z0 : -z1, side > 0 ? z1 : -z0, top);
        Blocks.Slope(w, rail, "EndRamp", Radius, top, EndRampFootX, 0, RailParts.PlateWidth, RailParts.BoardColor, RailParts.PlateThickness, z: side * HandOver.Cell);
        RailParts.Walls(w, rail, "Wall", path.Select(p => RailParts.Mirror(p, side)).ToList());

        var at = BallParts.OnSlope(RampTopX, RampTopY, RampFootX, top, BallContactX);
        var ball = BallParts.Ball(w, root, "Ball", at, 1f, held: true);
        var stopper = Blocks.Box(w, rail, "Stopper", new Vector3(at.X + HandOver.BallRadius + StopperGap + StopperThickness / 2, at.Y, 0),
            new Vector3(StopperThickness, StopperHeight, HandOver.RailInnerWidth), Palette.Yellow, Motion.Static);
        behaviour.Ball = ball;
        behaviour.Stopper = stopper;
        behaviour.se = Sounds.Get("se_roll");
        g.firstObject = post;
        g.lastObject = ball;
        return root;
    }
}
