using System.Numerics;
using Quellix.Engine;

namespace Quellix;

/// <summary>
/// "BallOnRailCrank": a ball waits on a raised board behind the post; struck, it is pushed along, runs through an
/// S of rails into the next cell across, down a short ramp and out the way it came in. "_LR" shifts to the
/// traveller's left (second cell at +z), "_RL" is its mirror image.
/// </summary>
public static class BallOnRailCrankTemplate
{
    /// <summary>The table's push of 0.00000185 gives this ball about 3 units/s.</summary>
    public const float BallDesignMass = 0.0000006f;
    public const float BallX = -3.4f;
    public const float BoardEndX = BallCrankTemplate.RampFootX;

    [Template("Gimmick/Crank/BallOnRailCrank_LR")]
    public static GameObject BuildLeftRight(World w) => Build(w, "BallOnRailCrank_LR", 1);

    [Template("Gimmick/Crank/BallOnRailCrank_RL")]
    public static GameObject BuildRightLeft(World w) => Build(w, "BallOnRailCrank_RL", -1);

    private static GameObject Build(World w, string name, float side)
    {
        var (root, g) = Blocks.Root(w, name);
        var (post, behaviour) = BallParts.Post<BallOnRailCrank>(w, root);
        var rail = Blocks.Empty(w, root, "Rail", Vector3.Zero);
        float top = HandOver.RailPlateTop, wide = RailParts.PlateWidth / 2, r = BallCrankTemplate.Radius;

        // Drawn for the left shift; the right shift takes every point mirrored.
        var path = RailParts.Join(
            [new Vector3(RailParts.FirstPartX, top, 0)],
            RailParts.Arc(BoardEndX, r, r, -90, 0, BallCrankTemplate.ArcSegments, top, top),
            RailParts.Arc(r, HandOver.Cell - r, r, 180, 90, BallCrankTemplate.ArcSegments, top, top),
            [new Vector3(BallCrankTemplate.EndRampFootX, 0, HandOver.Cell), new Vector3(BallCrankTemplate.WallsEndX, 0, HandOver.Cell)]);
        float z0 = -wide, z1 = HandOver.Cell + wide;
        RailParts.Board(w, rail, "Board", RailParts.FirstPartX, r, side > 0 ? z0 : -z1, side > 0 ? z1 : -z0, top);
        Blocks.Slope(w, rail, "EndRamp", r, top, BallCrankTemplate.EndRampFootX, 0, RailParts.PlateWidth, RailParts.BoardColor,
            RailParts.PlateThickness, z: side * HandOver.Cell);
        RailParts.Walls(w, rail, "Wall", path.Select(p => RailParts.Mirror(p, side)).ToList());

        var ball = BallParts.Ball(w, root, "Ball", new Vector3(BallX, top + HandOver.BallRadius, 0), BallDesignMass, held: true,
            BallParts.MinusZAlongTravel);
        behaviour.Ball = ball;
        behaviour.se = Sounds.Get("se_roll");
        g.firstObject = post;
        g.lastObject = ball;
        return root;
    }
}
