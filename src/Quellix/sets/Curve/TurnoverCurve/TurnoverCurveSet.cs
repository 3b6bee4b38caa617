using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "TurnoverCurve": a ball waits on a little deck, a tall board stands just past its edge and a second ball waits
/// beyond it at the mouth of a curved guide. Pushed, the first ball shoots off the deck into the board's top, which
/// flaps over, and drops into the bin below, where it hands the chain on and vanishes; the falling board knocks the
/// second ball round the guide and out across the side of the cell.
/// </summary>
public sealed class TurnoverCurveSet : SetBuilder
{
    public override SetKind Kind => SetKind.Curve;
    public override string Name => "TurnoverCurve";

    /// <summary>The table's push of 8 sends the first ball off at 3 units/s.</summary>
    public const float BallDesignMass = 8f / 3f;
    public const float DeckTop = 0.8f, DeckEndX = -3.0f, BallX = -3.4f;
    public const float BinX0 = -3.1f, BinX1 = -2.35f, BinHeight = 0.5f;
    /// <summary>The board: its front face, and its size (thin along the run, narrow enough to fall between the guide's walls).</summary>
    public const float BoardFrontX = -2.3f;
    public static readonly Vector3 BoardSize = new(0.2f, 1.8f, 1.1f);
    public const float BoardMass = 0.5f;
    /// <summary>
    /// The second ball waits on a ramp down along the run, held by a low bump that the falling board easily knocks it
    /// over; off the ramp's foot the guide turns it about (RampFootX, GuideRadius).
    /// </summary>
    public const float RampTopX = -1.9f, RampTopY = 0.55f, RampFootX = -0.5f, RampFootY = 0.1f;
    public const float BumpX = -1.1f, BumpHeight = 0.08f, BumpThickness = 0.1f;
    public const float GuideRadius = 1.0f;
    public const int GuideSegments = 24;
    public const float GuideEndZ = 4.5f;
    public const float TurnBoardEndY = 0.02f;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<TurnoverCurve>(w, root);

        var deck = Blocks.Empty(w, root, "Deck", Vector3.Zero);
        RailParts.Board(w, deck, "Top", RailParts.FirstPartX, DeckEndX, -RailParts.PlateWidth / 2, RailParts.PlateWidth / 2, DeckTop);
        RailParts.Walls(w, deck, "Wall", [new Vector3(RailParts.FirstPartX, DeckTop, 0), new Vector3(DeckEndX, DeckTop, 0)]);
        RailParts.Pillar(w, deck, "Pillar", (RailParts.FirstPartX + DeckEndX) / 2, 0, DeckTop - RailParts.PlateThickness);
        Blocks.Box(w, root, TurnoverBall.RemoveName, new Vector3((BinX0 + BinX1) / 2, BinHeight / 2, 0), new Vector3(BinX1 - BinX0, BinHeight, RailParts.PlateWidth),
            Palette.Ink, Motion.Static, look: MaterialLook.Plastic);

        Blocks.Box(w, root, "Board", new Vector3(BoardFrontX + BoardSize.X / 2, BoardSize.Y / 2, 0), BoardSize, Palette.Orange, Motion.Dynamic, BoardMass,
            Blocks.DominoMaterial, MaterialLook.Plastic);

        // The second ball's run: the ramp with its bump, then walls only round the turn over the floor.
        var guide = Blocks.Empty(w, root, "Guide", Vector3.Zero);
        Blocks.Slope(w, guide, "Ramp", RampTopX, RampTopY, RampFootX, RampFootY, RailParts.PlateWidth, RailParts.BoardColor, RailParts.PlateThickness);
        float slope = MathF.Atan2(RampTopY - RampFootY, RampFootX - RampTopX);
        float bumpY = RampTopY - (BumpX - RampTopX) * MathF.Tan(slope);
        Blocks.Box(w, guide, "Bump", new Vector3(BumpX, bumpY + BumpHeight / 2 - 0.05f, 0), new Vector3(BumpThickness, BumpHeight + 0.1f, HandOver.RailInnerWidth),
            Palette.Red, Motion.Static, rollDeg: -slope * MathUtil.Rad2Deg);
        float exitX = RampFootX + GuideRadius;
        // Boards of the ramp's grip through the turn: the floor's would take too much of the ball's speed.
        var turn = RailParts.Arc(RampFootX, GuideRadius, GuideRadius, -90, 0, GuideSegments, RampFootY, TurnBoardEndY);
        RailParts.Boards(w, guide, "Turn", set.Mirror(turn));
        var path = RailParts.Join([new Vector3(RampTopX, RampTopY, 0)], turn, [new Vector3(exitX, 0, GuideEndZ)]);
        RailParts.Walls(w, guide, "Wall", set.Mirror(path));

        // Resting against the bump: its centre one radius off the ramp, touching the bump's upper edge.
        var held = BallParts.OnSlope(RampTopX, RampTopY, RampFootX, RampFootY, BumpX - BumpThickness / 2 - 0.27f);
        var ball = BallParts.Ball(w, root, "Ball", new Vector3(BallX, DeckTop + HandOver.BallRadius, 0), BallDesignMass, held: false);
        var ball2 = BallParts.Ball(w, root, "Ball2", held, HandOver.BallMass, held: false);
        set.Add(ball, new TurnoverBall.Settings(ball2));
        set.Configure(behaviour, new BallContraption.Settings(ball, Sounds.Get("se_whoosh")));
        var flap = ball2.AddComponent<ImpactSoundObject>();
        flap.ImpactClip = Sounds.Get("se_thud");
        set.Entry = post;
        set.Exit = ball2;
    }
}
