using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "BallWheelCrank": struck, the ball rolls down the ramp and round a bend across into the next lane, where it
/// presses the button on the stop at the end of its rail. That lets a big wheel go from its pivot stand, and the
/// wheel turns down a gentle slope along the second lane and out of the cell.
/// </summary>
public sealed class BallWheelCrankSet : SetBuilder
{
    public override GimmickSet.TYPE Kind => GimmickSet.TYPE.CRANK;
    public override string Name => "BallWheelCrank";

    /// <summary>The ball's rail ends here on its way across, short of the wheel's track.</summary>
    public const float RailEndZ = 8.6f;
    public const float EndStopThickness = 0.2f, EndStopHeight = 1.2f;
    public const float ButtonThickness = 0.08f, ButtonWidth = 1.0f, ButtonBottom = 0.15f, ButtonTop = 0.95f;

    public const float WheelRadius = 1.1f, WheelWidth = 0.6f, WheelMass = 1f;
    /// <summary>The wheel waits on its stand here, on a slope that falls along the second lane to the floor.</summary>
    public const float WheelX = -1.2f;
    public const float TrackX0 = -2.6f, TrackY0 = 0.45f, TrackX1 = 3.4f, TrackWidth = 1.6f;
    public const float GuideGap = 0.06f, GuideThickness = 0.15f, GuideHeight = 0.8f, GuideEndX = 4.3f;

    public static float TrackAngleDeg => MathF.Atan2(-TrackY0, TrackX1 - TrackX0) * MathUtil.Rad2Deg;
    public static float TrackTopAt(float x) => TrackY0 * (TrackX1 - x) / (TrackX1 - TrackX0);

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<BallWheelCrank>(w, root);
        var rail = CurveCrankParts.Curve(set, RailEndZ);
        float stopZ = RailEndZ + EndStopThickness / 2;
        Blocks.Box(w, rail, "EndStop", set.Mirror(new Vector3(0, EndStopHeight / 2, stopZ)), new Vector3(RailParts.PlateWidth, EndStopHeight, EndStopThickness),
            RailParts.WallColor, Motion.Static);
        var button = Blocks.Box(w, rail, "Button", set.Mirror(new Vector3(0, (ButtonBottom + ButtonTop) / 2, RailEndZ - ButtonThickness / 2)),
            new Vector3(ButtonWidth, ButtonTop - ButtonBottom, ButtonThickness), Palette.Red, Motion.Static);
        var press = button.AddComponent<BallWheelCrank2>();

        float lane = set.Side * HandOver.Cell;
        Blocks.Slope(w, root, "Track", TrackX0, TrackY0, TrackX1, 0, TrackWidth, Palette.Mint, RailParts.PlateThickness, z: lane);
        foreach (float side in new[] { 1f, -1f })
        {
            float z = lane + side * (WheelWidth / 2 + GuideGap + GuideThickness / 2);
            float x0 = TrackX0 + 0.1f, x1 = GuideEndX;
            float y0 = TrackTopAt(x0), y1 = MathF.Max(0, TrackTopAt(x1));
            Blocks.Box(w, root, side > 0 ? "GuideL" : "GuideR", new Vector3((x0 + x1) / 2, (y0 + y1) / 2 + GuideHeight / 2, z),
                new Vector3(MathF.Sqrt((x1 - x0) * (x1 - x0) + (y1 - y0) * (y1 - y0)), GuideHeight, GuideThickness), Palette.WoodLight, Motion.Static,
                material: Blocks.RailWallMaterial, rollDeg: MathF.Atan2(y1 - y0, x1 - x0) * MathUtil.Rad2Deg);
        }

        var wheel = Wheel(w, root, new Vector3(WheelX, 0, lane));
        Stand(w, root, new Vector3(WheelX, 0, lane), wheel.transform.localPosition.Y);

        var ball = BallParts.Ball(w, root, "Ball", CurveCrankParts.HeldBall, HandOver.BallMass, held: true);
        ball.GetComponent<MeshRenderer>()!.color = Palette.Yellow;
        set.Configure(press, new BallWheelCrank2.Settings(wheel, Sounds.Get("se_click")));
        set.Configure(behaviour, new BallWheelCrank.Settings(ball, Sounds.Get("se_roll")));
        set.Entry = post;
        set.Exit = wheel;
    }

    /// <summary>A wheel standing on the slope at <paramref name="at"/>, axle across the lane, held until let go.</summary>
    private static GameObject Wheel(World w, GameObject root, Vector3 at)
    {
        // Its centre stands a radius off the slope, square to it.
        float a = TrackAngleDeg * MathUtil.Deg2Rad;
        var normal = new Vector3(-MathF.Sin(a), MathF.Cos(a), 0);
        var contact = new Vector3(at.X, TrackTopAt(at.X), at.Z);
        var wheel = Blocks.Cylinder(w, root, "Wheel", contact + normal * WheelRadius + new Vector3(0, 0.01f, 0), WheelRadius, WheelWidth, Palette.Red,
            Motion.Kinematic, WheelMass, Blocks.FloorMaterial, eulerDeg: new Vector3(90, 0, 0));
        Toy.Rod(w, wheel, "Tyre", Vector3.Zero, WheelRadius + 0.01f, WheelWidth * 0.6f, Palette.Ink);
        Toy.Rod(w, wheel, "Hub", Vector3.Zero, 0.3f, WheelWidth + 0.3f, Palette.Metal, MaterialLook.Metal);
        for (int i = 0; i < 3; i++)
            Toy.Block(w, wheel, "Spoke" + i, Vector3.Zero, new Vector3(2 * WheelRadius - 0.3f, WheelWidth + 0.04f, 0.16f), Palette.White, yawDeg: 60 * i);
        wheel.AddComponent<CameraTargetSender>();
        wheel.AddComponent<SpentBall>();
        wheel.AddComponent<ImpactSoundObject>().impactClip = Sounds.Get("se_thud");
        return wheel;
    }

    /// <summary>The pivot stand: two posts with a fork either side of the wheel's hub; looks only, the wheel rolls out of it.</summary>
    private static void Stand(World w, GameObject root, Vector3 at, float hubY)
    {
        foreach (float side in new[] { 1f, -1f })
        {
            float z = at.Z + side * (WheelWidth / 2 + 0.25f);
            Toy.Block(w, root, side > 0 ? "StandL" : "StandR", new Vector3(at.X, hubY / 2, z), new Vector3(0.25f, hubY, 0.12f), Palette.WoodDark,
                MaterialLook.MatteWood);
            Toy.Rod(w, root, side > 0 ? "PivotL" : "PivotR", new Vector3(at.X, hubY, z), 0.2f, 0.14f, Palette.Metal, MaterialLook.Metal,
                new Vector3(90, 0, 0));
        }
    }
}
