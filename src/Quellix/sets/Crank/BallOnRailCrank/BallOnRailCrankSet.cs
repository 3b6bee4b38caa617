using System.Numerics;
using Quellix.Engine;

namespace Quellix;

/// <summary>
/// "BallOnRailCrank": a ball waits on a raised board behind the post; struck, it is pushed along, runs through an
/// S of rails into the next cell across, down a short ramp and out the way it came in. "_LR" shifts to the
/// traveller's left (second cell at +z), "_RL" is its mirror image.
/// </summary>
public sealed class BallOnRailCrankSet : SetBuilder
{
    public override SetKind Kind => SetKind.Crank;
    public override string Name => "BallOnRailCrank";

    /// <summary>The table's push of 0.00000185 gives this ball about 3 units/s.</summary>
    public const float BallDesignMass = 0.0000006f;
    public const float BallX = -3.4f;
    public const float BoardEndX = BallCrankTemplate.RampFootX;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour, rail) = BallParts.PostAndRail<BallOnRailCrank>(set);
        float top = HandOver.RailPlateTop, wide = RailParts.PlateWidth / 2, r = BallCrankTemplate.Radius, side = set.Side;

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
        RailParts.Walls(w, rail, "Wall", set.Mirror(path));

        var ball = BallParts.Ball(w, root, "Ball", new Vector3(BallX, top + HandOver.BallRadius, 0), BallDesignMass, held: true,
            BallParts.MinusZAlongTravel);
        BallParts.SendsBall(set, post, behaviour, ball);
    }
}
