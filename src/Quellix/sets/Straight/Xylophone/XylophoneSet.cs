using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "Xylophone": the ball waits at the top of a slope whose surface is a row of coloured bars on a wooden frame,
/// longest at the top. Struck, the stopper goes and the ball rolls down over the bars, each ringing its note
/// once, then on over the floor. "Xylophone_2" to "Xylophone_9" carry that many bars; the long runs go on over
/// painted road cells.
/// </summary>
public sealed class XylophoneSet : SetBuilder
{
    public const string BarPiecePrefix = "Xylophone_";
    public const int FewestBars = 2, MostBars = 9;
    public const string RoadPiece = "Xylophone_Road", RoadSlopePiece = "Xylophone_Road_Slope";

    public override GimmickSet.TYPE Kind => GimmickSet.TYPE.STRAIGHT;
    public override string Name => "Xylophone";
    public override IReadOnlyList<string> Pieces =>
        [.. Enumerable.Range(FewestBars, MostBars - FewestBars + 1).Select(k => BarPiecePrefix + k), RoadPiece, RoadSlopePiece];

    /// <summary>The notes up the scale, bar by bar from the top; a ninth bar starts the scale again.</summary>
    public static readonly string[] Notes =
        ["se_xylophone_c5", "se_xylophone_b4", "se_xylophone_a4", "se_xylophone_g4", "se_xylophone_f4", "se_xylophone_e4", "se_xylophone_d4", "se_xylophone_c4"];
    public static readonly ColorRgba[] BarColors = [Palette.Red, Palette.Orange, Palette.Yellow, Palette.Green, Palette.Mint, Palette.Blue, Palette.Purple, Palette.Pink];

    /// <summary>The bars cover the slope from just below the ball to its foot.</summary>
    public const float BarsFromX = -2.6f;
    public const float BarThickness = 0.12f;
    public const float LongestBar = 2.6f, ShortestBar = 1.7f;
    /// <summary>A thin gap between bars, so they read as separate keys; the ball rolls over it without a hop.</summary>
    public const float BarGap = 0.04f;
    /// <summary>Bar tops stand this far proud of the slope, so the ball rolls on the bars and not between them.</summary>
    public const float BarLift = 0.005f;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        if (set.Piece == RoadPiece || set.Piece == RoadSlopePiece)
        {
            StopperBallParts.Road(w, root, Palette.WoodLight, Palette.Wood);
            return;
        }
        int bars = int.Parse(set.Piece[BarPiecePrefix.Length..], System.Globalization.CultureInfo.InvariantCulture);
        var (post, behaviour) = BallParts.Post<Xylophone>(w, root);
        var (ball, stopper) = StopperBallParts.Run(w, root, Palette.White, HandOver.BallMass, slopeColor: Palette.WoodDark);
        set.Configure(behaviour, new Xylophone.Settings(stopper, ball, Sounds.Get("se_roll")));
        Bars(set, bars);
        set.Entry = post;
        set.Exit = ball;
    }

    /// <summary>Static bars lying across the slope, their tops flush with it, each ringing once.</summary>
    private static void Bars(SetBuild set, int count)
    {
        const float x0 = StopperBallParts.SlopeHighX, y0 = StopperBallParts.SlopeHighY, x1 = StopperBallParts.SlopeFootX;
        float angle = MathF.Atan2(y0, x1 - x0);
        float run = x1 - BarsFromX, pitch = run / count;
        var normal = new Vector3(MathF.Sin(angle), MathF.Cos(angle), 0);
        for (int i = 0; i < count; i++)
        {
            float cx = BarsFromX + (i + 0.5f) * pitch;
            var top = new Vector3(cx, StopperBallParts.SlopeTop(x0, y0, x1, 0, cx), 0);
            float length = MathUtil.Lerp(LongestBar, ShortestBar, count == 1 ? 0 : (float)i / (count - 1));
            var size = new Vector3(pitch / MathF.Cos(angle) - BarGap, BarThickness, length);
            var bar = Blocks.Box(set.World, set.Root, "Bar" + i, top - normal * (BarThickness / 2 - BarLift), size,
                BarColors[i % BarColors.Length], Motion.Static, material: Blocks.RailPlateMaterial, look: MaterialLook.Plastic, rollDeg: -angle * MathUtil.Rad2Deg);
            set.Add(bar, new Xylophone_sound.Settings(Sounds.Get(Notes[i % Notes.Length])));
        }
    }
}
