using System.Numerics;
using Quellix.Engine;
using static Quellix.BallCrankTemplate;

namespace Quellix;

/// <summary>
/// "BallCrank": a ball held by a stopper on a ramp; struck, the stopper drops away and the ball rolls down onto a
/// board, through an S of rails into the next cell across, and out the way it came in. "_LR" shifts to the
/// traveller's left (second cell at +z), "_RL" is its mirror image.
/// </summary>
public sealed class BallCrankSet : SetBuilder
{
    public override SetKind Kind => SetKind.Crank;
    public override string Name => "BallCrank";

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour, rail) = BallParts.PostAndRail<BallCrank>(set);
        float top = HandOver.RailPlateTop, wide = RailParts.PlateWidth / 2, side = set.Side;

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
        RailParts.Walls(w, rail, "Wall", set.Mirror(path));

        var at = BallParts.OnSlope(RampTopX, RampTopY, RampFootX, top, BallContactX);
        var ball = BallParts.Ball(w, root, "Ball", at, 1f, held: true);
        var stopper = Blocks.Box(w, rail, "Stopper", new Vector3(at.X + HandOver.BallRadius + StopperGap + StopperThickness / 2, at.Y, 0),
            new Vector3(StopperThickness, StopperHeight, HandOver.RailInnerWidth), Palette.Yellow, Motion.Static);
        behaviour.Stopper = stopper;
        BallParts.SendsBall(set, post, behaviour, ball);
    }
}

/// <summary>The ramp and turns of <see cref="BallCrankSet"/>, whose figures the domino-and-ball curve takes too.</summary>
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
}
