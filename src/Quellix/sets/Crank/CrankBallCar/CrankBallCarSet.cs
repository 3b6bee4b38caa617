using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "CrankBallCar": a car with a chute on its back waits in the first lane, the ball at the top of the chute.
/// Struck, the ball is let go and rolls down against a fence beside the car's open front while the car drives
/// across into the next lane; the fence ends there, and the ball rolls off the front, down a ramp and on.
/// </summary>
public sealed class CrankBallCarSet : SetBuilder
{
    public override GimmickSet.TYPE Kind => GimmickSet.TYPE.CRANK;
    public override string Name => "CrankBallCar";

    public const float CarX = -0.6f;
    public const float ChassisLength = 3.0f, ChassisWidth = 2.2f, ChassisBottom = 0.35f, ChassisTop = 0.6f;
    public const float WheelRadius = 0.35f, WheelWidth = 0.25f;
    /// <summary>The chute on the car's back, in the car's frame: its plate falls towards the open front.</summary>
    public const float ChuteBackX = -1.4f, ChuteBackTop = 1.0f, ChuteFrontX = 1.5f, ChuteFrontTop = 0.8f;
    public const float ChuteWallHeight = 0.8f;
    /// <summary>The fence stands just beyond the chute's open end and stops short of the second lane.</summary>
    public const float FenceGap = 0.05f, FenceThickness = 0.2f, FenceZ0 = -1.5f, FenceZ1 = 8.6f, FenceBottom = 0.85f, FenceTop = 1.8f;
    public const float RampFootX = 4.4f;

    protected internal override void Build(SetBuild set)
    {
        var w = set.World;
        var (post, behaviour) = CurveCrankParts.HandedPost<CrankBallCar>(set, CrankBallCar.LeftTriggerName, "TriggerR");
        var car = Blocks.Empty(w, set.Root, "Car", new Vector3(CarX, 0, 0));
        var body = car.AddComponent<Rigidbody>();
        body.isKinematic = true;
        Blocks.Box(w, car, "Chassis", new Vector3(0, (ChassisBottom + ChassisTop) / 2, 0), new Vector3(ChassisLength, ChassisTop - ChassisBottom, ChassisWidth),
            Palette.Red, Motion.Static);
        foreach (float x in new[] { -1.0f, 1.0f })
            foreach (float z in new[] { -1f, 1f })
                Toy.Rod(w, car, $"Wheel{(x < 0 ? "Back" : "Front")}{(z < 0 ? "R" : "L")}", new Vector3(x, WheelRadius, z * (ChassisWidth / 2 + WheelWidth / 2)),
                    WheelRadius, WheelWidth, Palette.Ink, eulerDeg: new Vector3(90, 0, 0));
        Blocks.Slope(w, car, "Chute", ChuteBackX, ChuteBackTop, ChuteFrontX, ChuteFrontTop, RailParts.PlateWidth, Palette.Yellow, RailParts.PlateThickness);
        foreach (float side in new[] { 1f, -1f })
            Blocks.Box(w, car, side > 0 ? "ChuteWallL" : "ChuteWallR",
                new Vector3((ChuteBackX + ChuteFrontX) / 2, ChuteFrontTop + ChuteWallHeight / 2, side * HandOver.RailWallCentreZ),
                new Vector3(ChuteFrontX - ChuteBackX, ChuteWallHeight + 0.4f, HandOver.RailWallThickness), Palette.Orange, Motion.Static,
                material: Blocks.RailWallMaterial);
        Blocks.Box(w, car, "ChuteBack", new Vector3(ChuteBackX - 0.1f, ChuteBackTop + 0.3f, 0), new Vector3(0.2f, 0.8f, RailParts.PlateWidth), Palette.Orange, Motion.Static);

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

        var at = new Vector3(ChuteBackX + 0.55f, 0, 0);
        float top = ChuteBackTop + (ChuteFrontTop - ChuteBackTop) * (at.X - ChuteBackX) / (ChuteFrontX - ChuteBackX);
        // The ball is not the car's child: once let go only the chute and its walls carry it.
        var ball = BallParts.Ball(w, set.Root, "Ball", new Vector3(CarX + at.X, top + HandOver.BallRadius + 0.01f, 0), HandOver.BallMass, held: true);
        set.Configure(behaviour, new CrankBallCar.Settings(car, ball, Sounds.Get("se_motor")));
        set.Entry = post;
        set.Exit = ball;
    }
}
