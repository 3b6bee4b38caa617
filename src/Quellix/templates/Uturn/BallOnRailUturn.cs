using System.Numerics;
using Quellix.Engine;

namespace Quellix;

/// <summary>
/// "BallOnRailUturn": a ball waits on a board behind the post; struck, it is pushed along the rail, round a wide
/// semicircle into the cell beside, and down a ramp back the way it came. "_L" turns to the traveller's left
/// (second cell at +z), "_R" is its mirror image.
/// </summary>
public static class BallOnRailUturnTemplate
{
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

    [Template("Gimmick/Uturn/BallOnRailUturn_L")]
    public static GameObject BuildLeft(World w) => Build(w, "BallOnRailUturn_L", 1);

    [Template("Gimmick/Uturn/BallOnRailUturn_R")]
    public static GameObject BuildRight(World w) => Build(w, "BallOnRailUturn_R", -1);

    private static GameObject Build(World w, string name, float side)
    {
        var (root, g) = Blocks.Root(w, name);
        var (post, behaviour) = BallParts.Post<BallOnRailUturn>(w, root);
        var rail = Blocks.Empty(w, root, "Rail", Vector3.Zero);
        float top = HandOver.RailPlateTop, wide = RailParts.PlateWidth / 2, back = side * HandOver.Cell;

        // Drawn for the left turn; the right turn takes every point mirrored.
        var path = RailParts.Join(
            [new Vector3(RailParts.FirstPartX, top, 0)],
            RailParts.Arc(ArcStartX, Radius, Radius, -90, 90, ArcSegments, top, top),
            [new Vector3(EndRampTopX, top, HandOver.Cell), new Vector3(EndRampFootX, 0, HandOver.Cell), new Vector3(WallsEndX, 0, HandOver.Cell)]);
        RailParts.Board(w, rail, "Board", RailParts.FirstPartX, ArcStartX, -wide, wide, top);
        RailParts.Board(w, rail, "TurnBoard", EndRampTopX, BoardFarX, side > 0 ? -wide : wide, side * (HandOver.Cell + wide), top);
        Blocks.Slope(w, rail, "EndRamp", -EndRampTopX, top, -EndRampFootX, 0, RailParts.PlateWidth, RailParts.BoardColor, RailParts.PlateThickness, z: back, yawDeg: 180);
        RailParts.Walls(w, rail, "Wall", path.Select(p => RailParts.Mirror(p, side)).ToList());

        var ball = BallParts.Ball(w, root, "Ball", new Vector3(BallX, top + HandOver.BallRadius, 0), BallDesignMass, held: false, BallParts.MinusZAlongTravel);
        behaviour.Ball = ball;
        behaviour.se = Sounds.Get("se_roll");
        g.firstObject = post;
        g.lastObject = ball;
        return root;
    }
}
