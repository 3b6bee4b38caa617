using System.Numerics;
using Quellix.Engine;

namespace Quellix;

/// <summary>
/// "BallJumpCrank": the ball sits free at the foot of the ramp; struck, it is shot off towards the first bend,
/// runs up a kicker on the straight leg of the S, jumps the gap where board and walls break off, lands on the
/// far side and rolls round the second bend into the next lane.
/// </summary>
public sealed class BallJumpCrankSet : SetBuilder
{
    public override SetKind Kind => SetKind.Crank;
    public override string Name => "BallJumpCrank";

    /// <summary>The table's forward push of 2 shoots this ball off at 4.4 units/s; rolling, it keeps about 3.2, enough for the kicker.</summary>
    public const float BallDesignMass = 0.45f;
    /// <summary>Where the ball waits, on the flat just past the ramp's foot.</summary>
    public const float BallX = -2.4f;
    public const float KickerStartZ = 3.4f, KickerEndZ = 4.8f, KickerRise = 0.15f;
    /// <summary>The open stretch of the straight leg the ball flies over, floor showing through.</summary>
    public const float GapLength = 0.6f;
    public const float LandingZ = KickerEndZ + GapLength;
    /// <summary>The far side sits a step lower, so the ball comes down on its top rather than against its edge.</summary>
    public const float LandingDrop = 0.1f;

    protected internal override void Build(SetBuild set)
    {
        var w = set.World;
        var (post, behaviour) = BallParts.Post<BallJumpCrank>(w, set.Root);
        var rail = Rail(set);
        float top = HandOver.RailPlateTop;
        Blocks.Slope(w, rail, "Slant", KickerStartZ, top, KickerEndZ, top + KickerRise, HandOver.RailInnerWidth - 0.02f,
            Palette.Orange, yawDeg: -90f * set.Side);
        Toy.Block(w, rail, "SlantEnd", set.Mirror(new Vector3(0, top + KickerRise / 2, KickerEndZ)),
            new Vector3(HandOver.RailInnerWidth - 0.02f, KickerRise, 0.04f), Palette.Yellow);
        var ball = BallParts.Ball(w, set.Root, set.Side > 0 ? BallJumpCrank.LeftBallName : "Ball_R",
            new Vector3(BallX, top + HandOver.BallRadius, 0), BallDesignMass, held: false);
        ball.GetComponent<MeshRenderer>()!.color = Palette.Orange;
        set.Configure(behaviour, new BallContraption.Settings(ball, Sounds.Get("se_spring")));
        set.Entry = post;
        set.Exit = ball;
    }

    /// <summary>The crank's ramp, S and end ramp, with board and walls broken across the straight leg.</summary>
    private static GameObject Rail(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var rail = Blocks.Empty(w, root, "Rail", Vector3.Zero);
        float top = HandOver.RailPlateTop, wide = RailParts.PlateWidth / 2, r = CurveCrankParts.TurnRadius;
        var before = RailParts.Join(
            [new Vector3(CurveCrankParts.RampTopX, CurveCrankParts.RampTopY, 0), new Vector3(CurveCrankParts.RampFootX, top, 0)],
            RailParts.Arc(CurveCrankParts.RampFootX, r, r, -90, 0, CurveCrankParts.ArcSegments, top, top),
            [new Vector3(0, top, KickerEndZ)]);
        float low = top - LandingDrop;
        var after = RailParts.Join(
            [new Vector3(0, low, LandingZ)],
            RailParts.Arc(r, HandOver.Cell - r, r, 180, 90, CurveCrankParts.ArcSegments, low, low),
            [new Vector3(CurveCrankParts.CrankEndRampFootX, 0, HandOver.Cell), new Vector3(CurveCrankParts.CrankWallsEndX, 0, HandOver.Cell)]);
        Blocks.Slope(w, rail, "Ramp", CurveCrankParts.RampTopX, CurveCrankParts.RampTopY, CurveCrankParts.RampFootX, top,
            RailParts.PlateWidth, RailParts.BoardColor, RailParts.PlateThickness);
        float s = set.Side;
        Board(w, rail, "Board", -wide, KickerEndZ, s, top);
        Board(w, rail, "LandingBoard", LandingZ, HandOver.Cell + wide, s, low);
        Blocks.Slope(w, rail, "EndRamp", r, low, CurveCrankParts.CrankEndRampFootX, 0, RailParts.PlateWidth, RailParts.BoardColor,
            RailParts.PlateThickness, z: s * HandOver.Cell);
        RailParts.Walls(w, rail, "Wall", set.Mirror(before));
        RailParts.Walls(w, rail, "LandingWall", set.Mirror(after));
        return rail;
    }

    private static void Board(World w, GameObject rail, string name, float z0, float z1, float side, float top)
        => RailParts.Board(w, rail, name, CurveCrankParts.RampFootX, CurveCrankParts.TurnRadius,
            side > 0 ? z0 : -z1, side > 0 ? z1 : -z0, top);
}
