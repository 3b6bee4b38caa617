using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "BallWheelCrank": struck, the ball rolls down the ramp and along the first lane into a basket at the end of a
/// long arm, a wheel under it, and presses the button there. The arm is let go and turns round its pivot post at
/// the side of the cells, the wheel running over the floor, and carries the ball in a half circle into the next
/// lane, where the basket comes round moving along the travel and knocks into the next set.
/// </summary>
public sealed class BallWheelCrankSet : SetBuilder
{
    public override SetKind Kind => SetKind.Crank;
    public override string Name => "BallWheelCrank";

    /// <summary>The pivot post stands on the line between the lanes, just inside the exit edge.</summary>
    public const float PivotX = 4.6f;
    public const float ArmLength = 5f;
    /// <summary>Where the arm points at first, measured clockwise (seen from above) from the second lane's side.</summary>
    public const float StartDeg = 172f, EndDeg = -12f;
    public const float TurnSpeedDeg = 30f, MotorTorque = 80f, ArmMass = 1.5f;

    /// <summary>The ball's run in the first lane: ramp, board, a ramp to the floor, then bare floor up to the basket.</summary>
    public const float BoardEndX = -0.9f, RailEndX = 0.3f;

    public const float BasketInner = 1.3f, BasketWall = 0.12f, BasketBottom = 0.15f, BasketTop = 1.4f;
    public const float ArmHeight = 1.55f, ArmThickness = 0.2f;
    public const float ButtonThickness = 0.08f, ButtonWidth = 0.9f, ButtonBottom = 0.15f, ButtonTop = 0.95f;
    public const float WheelRadius = 0.55f, WheelWidth = 0.3f;

    /// <summary>The basket's centre when the arm points <paramref name="deg"/> round (left hand).</summary>
    public static Vector3 BasketAt(float deg)
    {
        float a = deg * MathUtil.Deg2Rad;
        return new Vector3(PivotX - ArmLength * MathF.Sin(a), 0, HandOver.Cell / 2 + ArmLength * MathF.Cos(a));
    }

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<BallWheelCrank>(w, root);
        Run(set);

        var pivot = set.Mirror(new Vector3(PivotX, 0, HandOver.Cell / 2));
        var basket = set.Mirror(BasketAt(StartDeg));
        var (arm, button) = Arm(set, pivot, basket);

        // The basket carries the ball on after it has pressed the button, so it is never frozen as a spent ball would be.
        var ball = Blocks.Ball(w, root, "Ball", CurveCrankParts.HeldBall, Palette.Yellow, held: true);
        arm.GetComponent<WheelArm>()!.Ball = ball;
        var press = button.AddComponent<BallWheelCrank2>();
        set.Configure(press, new BallWheelCrank2.Settings(arm, Sounds.Get("se_click")));
        set.Configure(behaviour, new BallContraption.Settings(ball, Sounds.Get("se_roll")));
        set.Entry = post;
        set.Exit = arm;
    }

    /// <summary>The ball's rail in the first lane; it stops short of the circle the basket sweeps.</summary>
    private static void Run(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var rail = Blocks.Empty(w, root, "Rail", Vector3.Zero);
        float top = HandOver.RailPlateTop;
        Blocks.Slope(w, rail, "Ramp", CurveCrankParts.RampTopX, CurveCrankParts.RampTopY, CurveCrankParts.RampFootX, top, RailParts.PlateWidth,
            RailParts.BoardColor, RailParts.PlateThickness);
        RailParts.Board(w, rail, "Board", CurveCrankParts.RampFootX, BoardEndX, -RailParts.PlateWidth / 2, RailParts.PlateWidth / 2, top);
        Blocks.Slope(w, rail, "EndRamp", BoardEndX, top, RailEndX, 0, RailParts.PlateWidth, RailParts.BoardColor, RailParts.PlateThickness);
        RailParts.Walls(w, rail, "Wall", [new Vector3(CurveCrankParts.RampTopX, CurveCrankParts.RampTopY, 0), new Vector3(CurveCrankParts.RampFootX, top, 0),
            new Vector3(BoardEndX, top, 0), new Vector3(RailEndX, 0, 0)]);
    }

    /// <summary>
    /// The arm: one body from the pivot to the basket, with a wheel under the basket, held until let go. Its button
    /// is a separate piece standing in the basket against the wall the ball runs into.
    /// </summary>
    private static (GameObject arm, GameObject button) Arm(SetBuild set, Vector3 pivot, Vector3 basket)
    {
        var (w, root) = (set.World, set.Root);
        var arm = Blocks.Empty(w, root, "Wheel", pivot);
        var body = arm.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.mass = ArmMass;

        var outward = Vector3.Normalize(basket - pivot);
        // The way the basket moves as the arm turns: clockwise seen from above for the hand drawn.
        var ahead = set.Side * new Vector3(-outward.Z, 0, outward.X) * -1f;
        var local = basket - pivot;
        float yaw = MathF.Atan2(-outward.Z, outward.X) * MathUtil.Rad2Deg;
        float beam = ArmLength - BasketInner / 2;
        Blocks.Box(w, arm, "Beam", outward * (beam / 2) + new Vector3(0, ArmHeight, 0), new Vector3(beam, ArmThickness, ArmThickness * 1.5f), Palette.Blue,
            Motion.Static, yawDeg: yaw);
        float mid = (BasketBottom + BasketTop) / 2, h = BasketTop - BasketBottom, side = BasketInner + 2 * BasketWall;
        Blocks.Box(w, arm, "Inner", local - outward * (BasketInner / 2 + BasketWall / 2) + new Vector3(0, mid, 0), new Vector3(BasketWall, h, side), Palette.Blue,
            Motion.Static, yawDeg: yaw);
        Blocks.Box(w, arm, "Outer", local + outward * (BasketInner / 2 + BasketWall / 2) + new Vector3(0, mid, 0), new Vector3(BasketWall, h, side), Palette.Blue,
            Motion.Static, yawDeg: yaw);
        Blocks.Box(w, arm, "Back", local - ahead * (BasketInner / 2 + BasketWall / 2) + new Vector3(0, mid, 0), new Vector3(side, h, BasketWall), Palette.Blue,
            Motion.Static, yawDeg: yaw);
        Blocks.Box(w, arm, "Strut", local + new Vector3(0, (BasketTop + ArmHeight) / 2, 0), new Vector3(ArmThickness, ArmHeight - BasketTop + ArmThickness, ArmThickness),
            Palette.Blue, Motion.None, yawDeg: yaw);
        // The wheel runs tangentially under the outer wall; it draws only, the hinge carries the arm.
        var wheel = Toy.Rod(w, arm, "WheelDisc", local + outward * (BasketInner / 2 + BasketWall + WheelWidth / 2) + new Vector3(0, WheelRadius, 0),
            WheelRadius, WheelWidth, Palette.Red, eulerDeg: new Vector3(0, yaw, 90));
        Toy.Rod(w, wheel, "Hub", Vector3.Zero, 0.18f, WheelWidth + 0.1f, Palette.Metal, MaterialLook.Metal);
        arm.AddComponent<CameraTargetSender>();
        arm.AddComponent<SpentBall>();
        arm.AddComponent<ImpactSoundObject>().ImpactClip = Sounds.Get("se_thud");
        var hinge = arm.AddComponent<WheelArm>();
        hinge.Pivot = pivot;
        hinge.TurnSpeedDeg = -set.Side * TurnSpeedDeg;
        hinge.SweepDeg = StartDeg - EndDeg;
        hinge.MotorTorque = MotorTorque;
        hinge.Disc = wheel.transform;
        hinge.DiscRadius = WheelRadius;
        hinge.DiscDistance = ArmLength + BasketInner / 2 + BasketWall + WheelWidth / 2;

        // The pivot post: looks only, the hinge holds the arm.
        Toy.Rod(w, root, "PivotPost", pivot + new Vector3(0, (ArmHeight + 0.3f) / 2, 0), 0.22f, ArmHeight + 0.3f, Palette.WoodDark, MaterialLook.MatteWood);
        Toy.Rod(w, root, "PivotCap", pivot + new Vector3(0, ArmHeight + 0.3f, 0), 0.32f, 0.16f, Palette.Metal, MaterialLook.Metal);

        var buttonAt = basket - ahead * (BasketInner / 2 - ButtonThickness / 2) + new Vector3(0, (ButtonBottom + ButtonTop) / 2, 0);
        var button = Blocks.Box(w, root, "Button", buttonAt, new Vector3(ButtonWidth, ButtonTop - ButtonBottom, ButtonThickness), Palette.Red, Motion.Static,
            yawDeg: yaw);
        return (arm, button);
    }
}
