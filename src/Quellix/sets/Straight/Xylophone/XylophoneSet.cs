using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "Xylophone": the ball waits at the top of a short wooden slope whose foot meets a long row of coloured bars
/// laid across the run on a wooden frame. Struck, the stopper goes and the ball rolls down and along the bars
/// to the end of the run, each bar ringing its note once. "Xylophone_2" to "Xylophone_8" span two cells more
/// than their number, "Xylophone_9" nine cells; the long runs go on over painted road cells.
/// </summary>
public sealed class XylophoneSet : SetBuilder
{
    public const string BarPiecePrefix = "Xylophone_";
    public const int FewestBars = 2, MostBars = 9;
    public const string RoadPiece = "Xylophone_Road", RoadSlopePiece = "Xylophone_Road_Slope";

    public override SetKind Kind => SetKind.Straight;
    public override string Name => "Xylophone";
    public override IReadOnlyList<string> Pieces =>
        [.. Enumerable.Range(FewestBars, MostBars - FewestBars + 1).Select(k => BarPiecePrefix + k), RoadPiece, RoadSlopePiece];

    /// <summary>The notes down the scale, bar by bar; after the eighth bar the scale starts again.</summary>
    public static readonly string[] Notes =
        ["se_xylophone_c5", "se_xylophone_b4", "se_xylophone_a4", "se_xylophone_g4", "se_xylophone_f4", "se_xylophone_e4", "se_xylophone_d4", "se_xylophone_c4"];
    public static readonly ColorRgba[] BarColors = [Palette.Red, Palette.Orange, Palette.Yellow, Palette.Green, Palette.Mint, Palette.Blue, Palette.Purple, Palette.Pink];

    public const float BarThickness = 0.12f;
    public const float LongestBar = 2.6f, ShortestBar = 1.7f;
    /// <summary>One bar per unit of run: dense enough to read as a xylophone and to ring a quick run of notes.</summary>
    public const float BarPitch = 1.0f;
    /// <summary>A thin gap between bars, so they read as separate keys; the ball rolls over it without a hop.</summary>
    public const float BarGap = 0.06f;
    /// <summary>The row stops this short of the run's end; the ball steps off its low bars onto the floor there.</summary>
    public const float RowEndMargin = 1.0f;
    /// <summary>The slope's foot, where the row of bars begins.</summary>
    public const float RowStartX = StopperBallParts.SlopeFootX;
    /// <summary>The piece with the most bars still spans this many cells; longer runs carry on over road cells.</summary>
    public const int LongestRowCells = 9;
    public const float FrameHeight = 0.2f, FrameWidth = 0.15f;

    /// <summary>How many cells the row of a bar piece spans.</summary>
    public static int CellsOf(int piece) => piece >= MostBars ? LongestRowCells : piece + 2;

    /// <summary>How many bars the row of a bar piece carries.</summary>
    public static int BarsOf(int piece) => (int)MathF.Floor((RowEnd(piece) - RowStartX) / BarPitch);

    private static float RowEnd(int piece) => HandOver.ExitEdge + (CellsOf(piece) - 1) * HandOver.Cell - RowEndMargin;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        if (set.Piece == RoadPiece || set.Piece == RoadSlopePiece)
        {
            StopperBallParts.Road(w, root, Palette.WoodLight, Palette.Wood);
            return;
        }
        int piece = int.Parse(set.Piece[BarPiecePrefix.Length..], System.Globalization.CultureInfo.InvariantCulture);
        var (post, behaviour) = BallParts.Post<Xylophone>(w, root);
        var (ball, stopper) = Slope(w, root);
        set.Configure(behaviour, new StopperBallContraption.Settings(stopper, ball, Sounds.Get("se_roll")));
        Bars(set, BarsOf(piece));
        set.Entry = post;
        set.Exit = ball;
    }

    /// <summary>The launch slope: the same drop as the shared stopper run, its foot level with the bar tops.</summary>
    private static (GameObject ball, GameObject stopper) Slope(World w, GameObject root)
    {
        const float x0 = StopperBallParts.SlopeHighX, y0 = StopperBallParts.SlopeHighY + BarThickness, x1 = RowStartX, y1 = BarThickness;
        var track = Blocks.Empty(w, root, "Track", Vector3.Zero);
        Blocks.Slope(w, track, "Slope", x0, y0, x1, y1, RailParts.PlateWidth, Palette.WoodDark, RailParts.PlateThickness);
        RailParts.Walls(w, track, "Wall", [new(x0, y0, 0), new(x1, y1, 0), new(StopperBallParts.WallsEndX, y1, 0)]);
        var ball = StopperBallParts.HeldOnSlope(w, root, "Ball", x0, y0, x1, y1, StopperBallParts.BallRestX, Palette.White, HandOver.BallMass);
        var stopper = StopperBallParts.StopperOnSlope(w, root, x0, y0, x1, y1, ball);
        return (ball, stopper);
    }

    /// <summary>Static bars lying side by side on the floor along the run, each ringing once, on a look-only frame.</summary>
    private static void Bars(SetBuild set, int count)
    {
        var (w, root) = (set.World, set.Root);
        for (int i = 0; i < count; i++)
        {
            int note = i % Notes.Length;
            float length = MathUtil.Lerp(LongestBar, ShortestBar, (float)note / (Notes.Length - 1));
            var centre = new Vector3(RowStartX + (i + 0.5f) * BarPitch, BarThickness / 2, 0);
            var bar = Blocks.Box(w, root, "Bar" + i, centre, new Vector3(BarPitch - BarGap, BarThickness, length),
                BarColors[note], Motion.Static, material: Blocks.RailPlateMaterial, look: MaterialLook.Plastic);
            set.Add(bar, new XylophoneSound.Settings(Sounds.Get(Notes[note])));
        }
        float rowLength = count * BarPitch;
        foreach (var side in new[] { -1f, 1f })
            Toy.Block(w, root, side < 0 ? "FrameR" : "FrameL", new Vector3(RowStartX + rowLength / 2, FrameHeight / 2, side * (LongestBar / 2 + FrameWidth)),
                new Vector3(rowLength, FrameHeight, FrameWidth), Palette.Wood, MaterialLook.MatteWood);
    }
}
