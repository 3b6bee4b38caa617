using System.Numerics;
using Quellix.Engine;

namespace Quellix;

/// <summary>
/// "BallOnRailUturn": a ball waits on a board behind the post; struck, it is pushed along the rail, round a wide
/// semicircle into the cell beside, and down a ramp back the way it came. "_L" turns to the traveller's left
/// (second cell at +z), "_R" is its mirror image.
/// </summary>
public sealed class BallOnRailUturnSet : SetBuilder
{
    public override SetKind Kind => SetKind.Uturn;
    public override string Name => "BallOnRailUturn";

    /// <summary>The table's push of 0.0000024 gives this ball 4 units/s; it rolls at 5/7 of that once it grips.</summary>
    public const float BallDesignMass = 0.0000006f;
    public const float BallX = -3.4f;
    public const float ArcStartX = -1f;
    public const float Radius = 5f;
    public const int ArcSegments = 32;
    public const float EndRampTopX = -1.6f, EndRampFootX = -2.8f;
    public const float WallsEndX = -4.5f;
    /// <summary>The board under the semicircle reaches just past its outer wall.</summary>
    public const float BoardFarX = ArcStartX + Radius + HandOver.RailWallCentreZ + HandOver.RailWallThickness;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour, rail) = BallParts.PostAndRail<BallOnRailUturn>(set);
        float side = set.Side, top = HandOver.RailPlateTop, wide = RailParts.PlateWidth / 2, back = side * HandOver.Cell;

        // Drawn for the left turn; the right turn takes every point mirrored.
        var path = RailParts.Join(
            [new Vector3(RailParts.FirstPartX, top, 0)],
            RailParts.Arc(ArcStartX, Radius, Radius, -90, 90, ArcSegments, top, top),
            [new Vector3(EndRampTopX, top, HandOver.Cell), new Vector3(EndRampFootX, 0, HandOver.Cell), new Vector3(WallsEndX, 0, HandOver.Cell)]);
        RailParts.Board(w, rail, "Board", RailParts.FirstPartX, ArcStartX, -wide, wide, top);
        RailParts.Board(w, rail, "TurnBoard", EndRampTopX, BoardFarX, side > 0 ? -wide : wide, side * (HandOver.Cell + wide), top);
        Blocks.Slope(w, rail, "EndRamp", -EndRampTopX, top, -EndRampFootX, 0, RailParts.PlateWidth, RailParts.BoardColor, RailParts.PlateThickness, z: back, yawDeg: 180);
        RailParts.Walls(w, rail, "Wall", set.Mirror(path));

        var ball = BallParts.Ball(w, root, "Ball", new Vector3(BallX, top + HandOver.BallRadius, 0), BallDesignMass, held: false, BallParts.MinusZAlongTravel);
        BallParts.SendsBall(set, post, behaviour, ball);
    }
}
