using System.Numerics;
using Quellix.Engine;

namespace Quellix;

/// <summary>
/// "FallBallCurve": the ball waits behind a stopper on two metal rails whose gap widens down the ramp; struck,
/// the stopper drops away, the ball rolls down, sinks between the rails onto the board and runs round the turn.
/// </summary>
public sealed class FallBallCurveSet : SetBuilder
{
    public override GimmickSet.TYPE Kind => GimmickSet.TYPE.CURVE;
    public override string Name => "FallBallCurve";

    public const float RodRadius = 0.06f;
    /// <summary>The rails' distance from the centre line at the top of the ramp and at its foot.</summary>
    public const float RodGapTop = 0.25f, RodGapFoot = 0.5f;

    protected internal override void Build(SetBuild set)
    {
        var w = set.World;
        var (post, behaviour) = BallParts.Post<FallBallCurve>(w, set.Root);
        var rail = CurveCrankParts.Curve(set);
        float x0 = CurveCrankParts.RampTopX, x1 = CurveCrankParts.RampFootX;
        float y0 = CurveCrankParts.RampTopY, y1 = HandOver.RailPlateTop;
        float length = MathF.Sqrt((x1 - x0) * (x1 - x0) + (y1 - y0) * (y1 - y0));
        float pitch = MathF.Atan2(y0 - y1, x1 - x0) * MathUtil.Rad2Deg;
        float spread = MathF.Atan2(RodGapFoot - RodGapTop, x1 - x0) * MathUtil.Rad2Deg;
        foreach (float side in new[] { 1f, -1f })
        {
            // Lying on the ramp, splayed outwards: the gap the ball sinks through.
            var mid = new Vector3((x0 + x1) / 2, (y0 + y1) / 2 + RodRadius, side * (RodGapTop + RodGapFoot) / 2);
            Toy.Rod(w, rail, side > 0 ? "RodL" : "RodR", set.Mirror(mid), RodRadius, length, Palette.Metal, Engine.Rendering.MaterialLook.Metal,
                new Vector3(0, -side * set.Side * spread, 90 - pitch));
        }
        var ball = BallParts.Ball(w, set.Root, "Ball", CurveCrankParts.HeldBall, HandOver.BallMass, held: true);
        var stopper = CurveCrankParts.Stopper(w, rail, CurveCrankParts.HeldBall, Palette.Yellow);
        set.Configure(behaviour, new FallBallCurve.Settings(stopper, ball, Sounds.Get("se_roll")));
        set.Entry = post;
        set.Exit = ball;
    }
}
