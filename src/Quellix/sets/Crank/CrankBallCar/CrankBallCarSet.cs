using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "CrankBallCar": a car with a spiral slope on its back waits in the first lane, the ball at the top of the
/// spiral. Struck, the ball is let go and runs down round the spiral while the car drives across into the next
/// lane; at the foot of the spiral the ball waits against a fence beside the car's open front, the fence ends in
/// the next lane, and the ball rolls off the front, down a ramp and on.
/// </summary>
public sealed class CrankBallCarSet : SetBuilder
{
    public override SetKind Kind => SetKind.Crank;
    public override string Name => "CrankBallCar";

    public const float CarX = -0.6f;
    public const float ChassisBack = -2.2f, ChassisFront = 1.5f, ChassisBottom = 0.2f, ChassisTop = 0.45f;
    public const float ChassisSideR = -1.0f, ChassisSideL = 2.6f;
    public const float WheelRadius = 0.25f, WheelWidth = 0.25f, WheelInset = 0.6f;
    /// <summary>The spiral, in the car's frame: its axis, the radius of its middle line, how far it falls in a turn, how many turns.</summary>
    public const float SpiralX = -0.6f, SpiralRadius = 1.2f, SpiralPitch = 1.6f, SpiralTurns = 1.25f;
    public const int SpiralSegments = 30;
    /// <summary>The foot of the spiral, from which a short straight run falls to the car's open front.</summary>
    public const float SpiralFootTop = 0.62f, ChuteFrontX = ChassisFront, ChuteFrontTop = 0.55f;
    public const float ColumnRadius = 0.3f, ColumnAboveSpiral = 0.4f, TopStopThickness = 0.2f;
    /// <summary>The held ball sits this far round from the top of the spiral.</summary>
    public const float HeldBallDeg = 25f;
    /// <summary>The held ball clears the sloping plate under it; let go, it drops onto it.</summary>
    public const float HeldBallLift = 0.05f;
    public static readonly ColorRgba SpiralColor = Palette.Yellow, SpiralWallColor = Palette.Orange;
    /// <summary>The fence stands just beyond the chute's open end and stops short of the second lane.</summary>
    public const float FenceGap = 0.05f, FenceThickness = 0.2f, FenceZ0 = -1.5f, FenceZ1 = 8.6f, FenceBottom = 0.85f, FenceTop = 1.8f;
    public const float RampFootX = 4.4f;

    /// <summary>The spiral's axis in the car's frame: beside the foot, so the foot leaves it along +x on the car's middle line.</summary>
    public static Vector3 SpiralAxis => new(SpiralX, 0, SpiralRadius);
    public static float SpiralTop => SpiralFootTop + SpiralTurns * SpiralPitch;

    protected internal override void Build(SetBuild set)
    {
        var w = set.World;
        var (post, behaviour) = CurveCrankParts.HandedPost<CrankBallCar>(set, CrankBallCar.LeftTriggerName, "TriggerR");
        var car = Blocks.Empty(w, set.Root, "Car", new Vector3(CarX, 0, 0));
        var body = car.AddComponent<Rigidbody>();
        body.isKinematic = true;
        Chassis(w, car, set);
        var path = set.Mirror(SpiralPath());
        var spiral = Blocks.Empty(w, car, "Spiral", Vector3.Zero);
        RailParts.Boards(w, spiral, "Slope", path);
        RailParts.Walls(w, spiral, "Wall", path);
        foreach (var part in spiral.transform.children)
            part.gameObject.GetComponent<MeshRenderer>()!.color = part.gameObject.name.StartsWith("Wall") ? SpiralWallColor : SpiralColor;
        var axis = set.Mirror(SpiralAxis);
        float columnTop = SpiralTop + ColumnAboveSpiral;
        Blocks.Cylinder(w, spiral, "Column", new Vector3(axis.X, (ChassisTop + columnTop) / 2, axis.Z), ColumnRadius, columnTop - ChassisTop,
            Palette.Red, Motion.None);
        // A block across the channel at the top, so the let-go ball can only run down.
        var top = path[0];
        var down = Vector3.Normalize(path[1] - path[0]);
        Blocks.Box(w, spiral, "SpiralTopStop", top - down * (TopStopThickness * 0.75f) + new Vector3(0, RailParts.WallAbovePlate / 2, 0),
            new Vector3(TopStopThickness, RailParts.WallAbovePlate, HandOver.RailInnerWidth), SpiralWallColor, Motion.Static,
            yawDeg: MathF.Atan2(-down.Z, down.X) * MathUtil.Rad2Deg);

        float fenceX = CarX + ChuteFrontX + FenceGap + FenceThickness / 2;
        var fenceZ0 = set.Mirror(new Vector3(0, 0, FenceZ0)).Z;
        var fenceZ1 = set.Mirror(new Vector3(0, 0, FenceZ1)).Z;
        Blocks.Box(w, set.Root, "Fence", new Vector3(fenceX, (FenceBottom + FenceTop) / 2, (fenceZ0 + fenceZ1) / 2),
            new Vector3(FenceThickness, FenceTop - FenceBottom, FenceZ1 - FenceZ0), Palette.WoodLight, Motion.Static, material: Blocks.RailWallMaterial);
        foreach (float z in new[] { FenceZ0 + 0.3f, (FenceZ0 + FenceZ1) / 2, FenceZ1 - 0.3f })
            RailParts.Pillar(w, set.Root, "FencePost" + z.ToString("0", System.Globalization.CultureInfo.InvariantCulture), fenceX, set.Mirror(new Vector3(0, 0, z)).Z, FenceBottom);

        float rampX0 = CarX + ChuteFrontX + 0.05f;
        Blocks.Slope(w, set.Root, "Ramp", rampX0, ChuteFrontTop - 0.05f, RampFootX, 0, RailParts.PlateWidth, RailParts.BoardColor, RailParts.PlateThickness,
            z: set.Side * HandOver.Cell);

        // The ball is not the car's child: once let go only the spiral and its walls carry it.
        var held = HeldBall(set);
        var ball = BallParts.Ball(w, set.Root, "Ball", held + new Vector3(CarX, 0, 0), HandOver.BallMass, held: true);
        set.Configure(behaviour, new CrankBallCar.Settings(car, ball, Sounds.Get("se_motor")));
        set.Entry = post;
        set.Exit = ball;
    }

    /// <summary>
    /// The spiral's plate-top path in the car's frame, drawn for the left hand: from its top it turns left and
    /// down round the axis, falling evenly, to its foot on the car's middle line heading +x, then straight on to
    /// the car's open front.
    /// </summary>
    public static List<Vector3> SpiralPath()
    {
        float footDeg = -90f, topDeg = footDeg - SpiralTurns * 360f;
        var turns = RailParts.Arc(SpiralAxis.X, SpiralAxis.Z, SpiralRadius, topDeg, footDeg, SpiralSegments, SpiralTop, SpiralFootTop);
        return RailParts.Join(turns, [new Vector3(ChuteFrontX, ChuteFrontTop, 0)]);
    }

    private static Vector3 HeldBall(SetBuild set)
    {
        float deg = -90f - SpiralTurns * 360f + HeldBallDeg;
        float y = SpiralTop - HeldBallDeg / 360f * SpiralPitch;
        var on = new Vector3(SpiralAxis.X + SpiralRadius * MathF.Cos(deg * MathUtil.Deg2Rad), y + HandOver.BallRadius + HeldBallLift,
            SpiralAxis.Z + SpiralRadius * MathF.Sin(deg * MathUtil.Deg2Rad));
        return set.Mirror(on);
    }

    private static void Chassis(World w, GameObject car, SetBuild set)
    {
        var centre = set.Mirror(new Vector3((ChassisBack + ChassisFront) / 2, (ChassisBottom + ChassisTop) / 2, (ChassisSideR + ChassisSideL) / 2));
        Blocks.Box(w, car, "Chassis", centre, new Vector3(ChassisFront - ChassisBack, ChassisTop - ChassisBottom, ChassisSideL - ChassisSideR),
            Palette.Red, Motion.Static);
        foreach (float x in new[] { ChassisBack + WheelInset, ChassisFront - WheelInset })
            foreach (float z in new[] { ChassisSideR - WheelWidth / 2, ChassisSideL + WheelWidth / 2 })
                Toy.Rod(w, car, $"Wheel{(x < 0 ? "Back" : "Front")}{(z < 0 ? "R" : "L")}", set.Mirror(new Vector3(x, WheelRadius, z)),
                    WheelRadius, WheelWidth, Palette.Ink, eulerDeg: new Vector3(90, 0, 0));
    }
}
