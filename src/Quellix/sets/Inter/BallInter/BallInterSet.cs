using System.Numerics;
using Quellix.Engine;

namespace Quellix;

/// <summary>
/// "BallInter", the two passes of one crossing cell, each kept to its own strip so the other can pass whatever
/// runs first: only a ball rolling over the bare floor crosses the centre, and it leaves. "_bottom" (the first
/// pass) lets a ball roll down a plain ramp; "_top" (the second pass, the master) tips a lever whose bar becomes
/// the ramp: fulcrum, effort and load in one.
/// </summary>
public sealed class BallInterSet : SetBuilder
{
    public override SetKind Kind => SetKind.Inter;
    public override string Name => "BallInter";

    // The first pass: a plain ramp to the floor, no walls.
    public const float RampTopX = RailParts.FirstPartX, RampTopY = 0.7f;
    public const float RampFootX = -1.9f;
    public const float BallContactX = -3.4f;

    // The second pass: a bar held level on a fulcrum under its back end, the ball on it over the fulcrum.
    public const float BarBackX = RailParts.FirstPartX, BarFrontX = -1.7f;
    public const float BarThickness = 0.15f;
    public const float BarTop = 0.6f;
    public const float FulcrumFrontX = -3.3f;
    public const float BarMass = 1f;
    public const float BarBallX = -3.45f;

    protected internal override void Build(SetBuild set)
    {
        if (set.IsMaster) BuildTop(set);
        else BuildBottom(set);
    }

    private static void BuildBottom(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<BallInterBottom>(w, root);
        Blocks.Slope(w, root, "Ramp", RampTopX, RampTopY, RampFootX, 0, HandOver.RailInnerWidth, RailParts.BoardColor, RailParts.PlateThickness);
        var ball = BallParts.Ball(w, root, "Ball", BallParts.OnSlope(RampTopX, RampTopY, RampFootX, 0, BallContactX), 1f, held: true);
        BallParts.SendsBall(set, post, behaviour, ball);
    }

    private static void BuildTop(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<BallInterTop>(w, root);
        float barBottom = BarTop - BarThickness;
        Blocks.Box(w, root, "Fulcrum", new Vector3((BarBackX + FulcrumFrontX) / 2, barBottom / 2, 0),
            new Vector3(FulcrumFrontX - BarBackX, barBottom, HandOver.RailInnerWidth), Palette.WoodDark, Motion.Static);
        var bar = Blocks.Box(w, root, "Bar", new Vector3((BarBackX + BarFrontX) / 2, BarTop - BarThickness / 2, 0),
            new Vector3(BarFrontX - BarBackX, BarThickness, HandOver.RailInnerWidth), Palette.Blue, Motion.Kinematic, BarMass, Blocks.DominoMaterial);
        var ball = BallParts.Ball(w, root, "Ball", new Vector3(BarBallX, BarTop + HandOver.BallRadius, 0), 1f, held: false);
        BallParts.SendsBall(set, post, behaviour, ball, new BallInterTop.TopSettings(ball, bar, Sounds.Get(BallParts.RollClip)));
    }
}
