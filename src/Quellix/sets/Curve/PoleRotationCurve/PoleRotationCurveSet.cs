using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "PoleRotationCurve": a pole with an arm carries the ball on a string; struck, the arm swings three quarters of
/// a turn round the back of the pole and lets the ball go over the top of a little ramp, down which it rolls out
/// across the side of the cell.
/// </summary>
public sealed class PoleRotationCurveSet : SetBuilder
{
    public override SetKind Kind => SetKind.Curve;
    public override string Name => "PoleRotationCurve";

    /// <summary>The pole stands so the ball, let go on the far side of it, rolls out along the cell's centre line.</summary>
    public const float ArmLength = 0.9f;
    public const float PoleX = -ArmLength;
    public const float PoleRadius = 0.15f, PoleHeight = 2.2f, ArmRadius = 0.08f, ArmHeight = 1.9f;
    /// <summary>The ramp the ball is let go onto, along the exit from the ball's last place; the ball hangs just above its top.</summary>
    public const float RampTop = 0.48f, RampBackZ = -0.3f, RampFootZ = 2.2f, HangGap = 0.02f;
    public const float BasePlateRadius = 0.6f, BasePlateHeight = 0.12f;

    protected internal override void Build(SetBuild set)
    {
        var w = set.World;
        var (post, behaviour) = CurveCrankParts.HandedPost<PoleRotationCurve>(set, "Trigger_L", PoleRotationCurve.RightTriggerName);
        Toy.Rod(w, set.Root, "Foot", new Vector3(PoleX, BasePlateHeight / 2, 0), BasePlateRadius, BasePlateHeight, Palette.WoodDark, MaterialLook.MatteWood);
        var point = Blocks.Empty(w, set.Root, "Point", new Vector3(PoleX, 0, 0));
        var body = point.AddComponent<Rigidbody>();
        body.isKinematic = true;
        Toy.Rod(w, point, "Pole", new Vector3(0, PoleHeight / 2, 0), PoleRadius, PoleHeight, Palette.Red);
        // The arm reaches out over the ball's place, a string hangs down to the ball.
        var towardBall = set.Mirror(new Vector3(0, 0, ArmLength));
        Toy.Rod(w, point, "Arm", new Vector3(0, ArmHeight, towardBall.Z / 2), ArmRadius, ArmLength, Palette.Red, eulerDeg: new Vector3(90, 0, 0));
        Blocks.Slope(w, set.Root, "Ramp", RampBackZ, RampTop, RampFootZ, 0, RailParts.PlateWidth, RailParts.BoardColor, RailParts.PlateThickness,
            yawDeg: -90f * set.Side);
        float ballY = RampTop + HandOver.BallRadius + HangGap;
        float stringLength = ArmHeight - ballY;
        Toy.Rod(w, point, "String", new Vector3(0, ballY + stringLength / 2, towardBall.Z), 0.02f, stringLength, Palette.Ink);
        var ball = BallParts.Ball(w, point, "Ball", new Vector3(0, ballY, towardBall.Z), HandOver.BallMass, held: true);
        set.Configure(behaviour, new PoleRotationCurve.Settings(point, ball, Sounds.Get("se_whoosh"), Sounds.Get("se_click")));
        set.Entry = post;
        set.Exit = ball;
    }
}
