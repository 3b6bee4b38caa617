using System.Numerics;
using Quellix.Engine;

namespace Quellix;

/// <summary>
/// "BallJumpCrank": the ball sits free at the foot of the ramp; struck, it is shot off at a slant towards the
/// first bend, runs up a kicker on the straight leg of the S, jumps off its end and lands in the channel on its
/// way into the next lane.
/// </summary>
public sealed class BallJumpCrankSet : SetBuilder
{
    public override GimmickSet.TYPE Kind => GimmickSet.TYPE.CRANK;
    public override string Name => "BallJumpCrank";

    /// <summary>The table's forward push of 2 shoots this ball off at 4.4 units/s; rolling, it keeps about 3.2, enough for the kicker.</summary>
    public const float BallDesignMass = 0.45f;
    /// <summary>Where the ball waits, on the flat just past the ramp's foot.</summary>
    public const float BallX = -2.4f;
    public const float KickerStartZ = 3.4f, KickerEndZ = 4.8f, KickerRise = 0.15f;

    protected internal override void Build(SetBuild set)
    {
        var w = set.World;
        var (post, behaviour) = BallParts.Post<BallJumpCrank>(w, set.Root);
        var rail = CurveCrankParts.Crank(set);
        float top = HandOver.RailPlateTop;
        Blocks.Slope(w, rail, "Slant", KickerStartZ, top, KickerEndZ, top + KickerRise, HandOver.RailInnerWidth - 0.02f,
            Palette.Orange, yawDeg: -90f * set.Side);
        Toy.Block(w, rail, "SlantEnd", set.Mirror(new Vector3(0, top + KickerRise / 2, KickerEndZ)),
            new Vector3(HandOver.RailInnerWidth - 0.02f, KickerRise, 0.04f), Palette.Yellow);
        var ball = BallParts.Ball(w, set.Root, set.Side > 0 ? BallJumpCrank.LeftBallName : "Ball_R",
            new Vector3(BallX, top + HandOver.BallRadius, 0), BallDesignMass, held: false);
        ball.GetComponent<MeshRenderer>()!.color = Palette.Orange;
        set.Configure(behaviour, new BallJumpCrank.Settings(ball, Sounds.Get("se_spring")));
        set.Entry = post;
        set.Exit = ball;
    }
}
