using System.Numerics;
using Quellix.Engine;

namespace Quellix;

/// <summary>
/// "BallOnRailCurve": the ball waits on a raised deck; struck, it runs out over a bridge, spirals down through
/// 270 degrees the other way about, passes under its own bridge and leaves through the side of the turn.
/// "_L" turns to the traveller's left (leaves through +z), "_R" is its mirror image.
/// </summary>
public sealed class BallOnRailCurveSet : SetBuilder
{
    public override SetKind Kind => SetKind.Curve;
    public override string Name => "BallOnRailCurve";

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

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<BallOnRailCurve>(w, root);
        var rail = Blocks.Empty(w, root, "Rail", Vector3.Zero);

        // Drawn for the left turn; the right turn takes every point mirrored.
        List<Vector3> M(IEnumerable<Vector3> ps) => set.Mirror(ps);
        var deck = new[] { new Vector3(DeckStartX, DeckTop, 0), new Vector3(Radius, DeckTop, 0) };
        var spiral = RailParts.Arc(Radius, -Radius, Radius, 90, 90 - SpiralSweepDeg, SpiralSegments, DeckTop, 0);
        var leg = new[] { new Vector3(0, 0, -Radius), new Vector3(0, 0, WallsEndZ) };

        RailParts.Board(w, rail, "Deck", DeckStartX, Radius, -RailParts.PlateWidth / 2, RailParts.PlateWidth / 2, DeckTop);
        RailParts.Boards(w, rail, "Spiral", M(spiral));
        RailParts.Walls(w, rail, "Wall", M(RailParts.Join(deck, spiral, leg)));
        Blocks.Box(w, rail, "Strip", set.Mirror(new Vector3(0, BallOnRailSet.StripThickness / 2, (WallsEndZ - Radius) / 2)),
            new Vector3(HandOver.RailInnerWidth, BallOnRailSet.StripThickness, WallsEndZ + Radius), RailParts.BoardColor, Motion.None, bevel: false);

        float pillarTop = DeckTop - RailParts.PlateThickness;
        RailParts.Pillar(w, rail, "Pillar0", -2.4f, 0, pillarTop);
        RailParts.Pillar(w, rail, "Pillar1", 1.3f, 0, pillarTop);
        for (int i = 1; i <= 2; i++)
        {
            var p = set.Mirror(spiral[i * SpiralSegments / 3]);
            RailParts.Pillar(w, rail, "Pillar" + (i + 1), p.X, p.Z, p.Y - RailParts.PlateThickness);
        }

        var ball = BallParts.Ball(w, root, BallOnRailCurve.BallName, new Vector3(BallX, DeckTop + HandOver.BallRadius, 0), BallDesignMass, held: true);
        set.Configure(behaviour, new BallContraption.Settings(ball, Sounds.Get("se_roll")));
        set.Entry = post;
        set.Exit = ball;
    }
}
