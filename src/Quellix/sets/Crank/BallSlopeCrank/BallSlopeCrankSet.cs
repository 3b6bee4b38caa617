using System.Numerics;
using Quellix.Engine;

namespace Quellix;

/// <summary>
/// "BallSlopeCrank": the ball waits behind a stopper at the top of the slope; struck, the stopper opens and the
/// ball zigzags down the S of rails into the next lane. Striped boards mark the zigzag.
/// </summary>
public sealed class BallSlopeCrankSet : SetBuilder
{
    public override GimmickSet.TYPE Kind => GimmickSet.TYPE.CRANK;
    public override string Name => "BallSlopeCrank";

    public const float StripeThickness = 0.02f, StripeLength = 0.3f;
    public const int Stripes = 5;

    protected internal override void Build(SetBuild set)
    {
        var w = set.World;
        var (post, behaviour) = BallParts.Post<BallSlopeCrank>(w, set.Root);
        var rail = CurveCrankParts.Crank(set);
        // Stripes across the straight leg of the S, painted on the board.
        for (int i = 0; i < Stripes; i++)
        {
            float z = 3.4f + i * (3.2f / (Stripes - 1));
            Toy.Block(w, rail, "Stripe" + i, set.Mirror(new Vector3(0, HandOver.RailPlateTop + StripeThickness / 2, z)),
                new Vector3(HandOver.RailInnerWidth, StripeThickness, StripeLength), i % 2 == 0 ? Palette.Orange : Palette.White);
        }
        var held = CurveCrankParts.HeldBall;
        var ball = BallParts.Ball(w, set.Root, "Ball", held, HandOver.BallMass, held: true);
        var stopper = CurveCrankParts.Stopper(w, rail, held, Palette.Red);
        set.Configure(behaviour, new BallSlopeCrank.Settings(ball, stopper, Sounds.Get("se_roll")));
        set.Entry = post;
        set.Exit = ball;
    }
}
