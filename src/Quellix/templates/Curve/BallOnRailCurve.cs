using System.Numerics;
using Quellix.Engine;

namespace Quellix;

/// <summary>
/// "BallOnRailCurve": the ball waits on a raised deck; struck, it runs out over a bridge, spirals down through
/// 270 degrees the other way about, passes under its own bridge and leaves through the side of the turn.
/// "_L" turns to the traveller's left (leaves through +z), "_R" is its mirror image.
/// </summary>
public static class BallOnRailCurveTemplate
{
    /// <summary>The table's push of 0.0000012 gives this ball 2 units/s.</summary>
    public const float BallDesignMass = 0.0000006f;
    public const float BallX = -3.0f;
    /// <summary>Deck height: the bridge's underside clears the walls of the leg that passes beneath it.</summary>
    public const float DeckTop = 1.4f;
    public const float DeckStartX = -3.6f;
    /// <summary>The spiral: radius about (Radius, -Radius), so it ends on the cell's centre line.</summary>
    public const float Radius = 2.0f;
    public const int SpiralSegments = 48;
    public const float SpiralSweepDeg = 270f;
    public const float WallsEndZ = 4.5f;

    [Template("Gimmick/Curve/BallOnRailCurve_L")]
    public static GameObject BuildLeft(World w) => Build(w, "BallOnRailCurve_L", 1);

    [Template("Gimmick/Curve/BallOnRailCurve_R")]
    public static GameObject BuildRight(World w) => Build(w, "BallOnRailCurve_R", -1);

    private static GameObject Build(World w, string name, float side)
    {
        var (root, g) = Blocks.Root(w, name);
        var (post, behaviour) = BallParts.Post<BallOnRailCurve>(w, root);
        var rail = Blocks.Empty(w, root, "Rail", Vector3.Zero);

        // Drawn for the left turn; the right turn takes every point mirrored.
        var deck = new[] { new Vector3(DeckStartX, DeckTop, 0), new Vector3(Radius, DeckTop, 0) };
        var spiral = RailParts.Arc(Radius, -Radius, Radius, 90, 90 - SpiralSweepDeg, SpiralSegments, DeckTop, 0);
        var leg = new[] { new Vector3(0, 0, -Radius), new Vector3(0, 0, WallsEndZ) };
        List<Vector3> M(IEnumerable<Vector3> ps) => ps.Select(p => RailParts.Mirror(p, side)).ToList();

        RailParts.Board(w, rail, "Deck", DeckStartX, Radius, -RailParts.PlateWidth / 2, RailParts.PlateWidth / 2, DeckTop);
        RailParts.Boards(w, rail, "Spiral", M(spiral));
        RailParts.Walls(w, rail, "Wall", M(RailParts.Join(deck, spiral, leg)));
        Blocks.Box(w, rail, "Strip", RailParts.Mirror(new Vector3(0, BallOnRailTemplate.StripThickness / 2, (WallsEndZ - Radius) / 2), side),
            new Vector3(HandOver.RailInnerWidth, BallOnRailTemplate.StripThickness, WallsEndZ + Radius), RailParts.BoardColor, Motion.None, bevel: false);

        float pillarTop = DeckTop - RailParts.PlateThickness;
        RailParts.Pillar(w, rail, "Pillar0", -2.4f, 0, pillarTop);
        RailParts.Pillar(w, rail, "Pillar1", 1.3f, 0, pillarTop);
        for (int i = 1; i <= 2; i++)
        {
            var p = RailParts.Mirror(spiral[i * SpiralSegments / 3], side);
            RailParts.Pillar(w, rail, "Pillar" + (i + 1), p.X, p.Z, p.Y - RailParts.PlateThickness);
        }

        var ball = BallParts.Ball(w, root, BallOnRailCurve.BallName, new Vector3(BallX, DeckTop + HandOver.BallRadius, 0), BallDesignMass, held: true);
        behaviour.Ball = ball;
        behaviour.se = Sounds.Get("se_roll");
        g.firstObject = post;
        g.lastObject = ball;
        return root;
    }
}
