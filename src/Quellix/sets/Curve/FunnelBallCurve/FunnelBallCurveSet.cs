using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "FunnelBallCurve": the ball waits at the top of a short ramp onto a raised deck; let go, it runs out into a
/// glass funnel, circles 270 degrees down its side the other way about, passes under the deck and leaves the
/// funnel heading across the side of the cell.
/// </summary>
public sealed class FunnelBallCurveSet : SetBuilder
{
    public override SetKind Kind => SetKind.Curve;
    public override string Name => "FunnelBallCurve";

    public const float RampTopX = RailParts.FirstPartX, RampTopY = 1.75f;
    public const float DeckTop = 1.4f, DeckStartX = -2.6f;
    public const float BallContactX = -3.5f;
    /// <summary>The circle inside the funnel: about (Radius, -Radius), so it ends on the cell's centre line.</summary>
    public const float Radius = 2.0f;
    public const int SpiralSegments = 48;
    public const float SpiralSweepDeg = 270f;
    public const float WallsEndZ = 4.5f;
    public const float FunnelTopRadius = 3.1f, FunnelBottomRadius = 2.9f, FunnelHeight = 2.2f, FunnelWall = 0.06f;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<FunnelBallCurve>(w, root);
        var rail = Blocks.Empty(w, root, "Rail", Vector3.Zero);
        var ramp = new[] { new Vector3(RampTopX, RampTopY, 0), new Vector3(DeckStartX, DeckTop, 0) };
        var deck = new[] { new Vector3(DeckStartX, DeckTop, 0), new Vector3(Radius, DeckTop, 0) };
        var spiral = RailParts.Arc(Radius, -Radius, Radius, 90, 90 - SpiralSweepDeg, SpiralSegments, DeckTop, 0);
        var leg = new[] { new Vector3(0, 0, -Radius), new Vector3(0, 0, WallsEndZ) };

        Blocks.Slope(w, rail, "Ramp", RampTopX, RampTopY, DeckStartX, DeckTop, RailParts.PlateWidth, RailParts.BoardColor, RailParts.PlateThickness);
        RailParts.Board(w, rail, "Deck", DeckStartX, Radius, -RailParts.PlateWidth / 2, RailParts.PlateWidth / 2, DeckTop);
        RailParts.Boards(w, rail, "Spiral", set.Mirror(spiral));
        RailParts.Walls(w, rail, "Wall", set.Mirror(RailParts.Join(ramp, deck, spiral, leg)));
        Blocks.Box(w, rail, "Strip", set.Mirror(new Vector3(0, BallOnRailSet.StripThickness / 2, (WallsEndZ - Radius) / 2)),
            new Vector3(HandOver.RailInnerWidth, BallOnRailSet.StripThickness, WallsEndZ + Radius), RailParts.BoardColor, Motion.None, bevel: false);

        float pillarTop = DeckTop - RailParts.PlateThickness;
        RailParts.Pillar(w, rail, "Pillar0", -2.2f, 0, pillarTop);
        RailParts.Pillar(w, rail, "Pillar1", 1.3f, 0, pillarTop);
        for (int i = 1; i <= 2; i++)
        {
            var p = set.Mirror(spiral[i * SpiralSegments / 3]);
            RailParts.Pillar(w, rail, "Pillar" + (i + 1), p.X, p.Z, p.Y - RailParts.PlateThickness);
        }
        Toy.Piece(w, root, "Funnel", set.Mirror(new Vector3(Radius, 0, -Radius)),
            new MeshRecipe.Funnel(FunnelTopRadius, FunnelBottomRadius, FunnelHeight, FunnelWall), Palette.Glass, MaterialLook.Plastic);

        var at = BallParts.OnSlope(RampTopX, RampTopY, DeckStartX, DeckTop, BallContactX);
        var ball = BallParts.Ball(w, root, "Ball", at, HandOver.BallMass, held: true);
        set.Configure(behaviour, new BallContraption.Settings(ball, Sounds.Get("se_roll")));
        set.Entry = post;
        set.Exit = ball;
    }
}
