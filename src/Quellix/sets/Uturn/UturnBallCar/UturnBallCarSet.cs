using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "UturnBallCar": a ball rides on the sloping bed of a toy truck. Struck, the truck drives across into the cell
/// beside; a guard rail keeps the ball on the bed until the truck has nearly arrived, then the ball rolls off the
/// low side, down a ramp and into the exit dominoes heading back. "_L" ("TriggerL") drives to the traveller's
/// left, "_R" ("TriggerR") is its mirror image.
/// </summary>
public sealed class UturnBallCarSet : SetBuilder
{
    public override SetKind Kind => SetKind.Uturn;
    public override string Name => "UturnBallCar";

    public const float CarX = 1.5f;
    public const float BedLength = 2.0f, BedWidth = 1.6f, BedThickness = 0.2f;
    /// <summary>The bed's top falls from its +x side to its -x side, where the ball rolls off.</summary>
    public const float BedHighTop = 0.75f, BedLowTop = 0.5f;
    public const float SideWallHeight = 0.5f, WallThickness = 0.1f;
    public const float CarMass = 5f;
    /// <summary>The guard runs along the bed's low side from the start to just short of the truck's stop.</summary>
    public const float GuardZ0 = -1.2f, GuardZ1 = 8.9f;
    public const float GuardHeight = 1.0f;
    public const float RampX0 = 0.35f, RampX1 = -1.6f;
    public const float RampWidth = 2.2f;
    public const int ExitPieces = 2;
    private const float WheelRadius = 0.3f;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<UturnBallCar>(w, root);
        post.name = set.Turn == Turn.Left ? UturnBallCar.LeftTriggerName : "TriggerR";
        float s = set.Side;

        var car = Car(set);
        var stopper = Blocks.Box(w, root, "Stopper", new Vector3(CarX - BedLength / 2 - WallThickness, BedLowTop + 0.3f, 0), new Vector3(WallThickness, 0.6f, 0.6f),
            Palette.Red, look: MaterialLook.Plastic);
        float guardX = CarX - BedLength / 2 - WallThickness * 2.5f;
        Blocks.Box(w, root, "Guard", set.Mirror(new Vector3(guardX, GuardHeight / 2, (GuardZ0 + GuardZ1) / 2)), new Vector3(WallThickness, GuardHeight, GuardZ1 - GuardZ0),
            Palette.WoodLight, material: Blocks.RailWallMaterial);

        float bedSlope = (BedHighTop - BedLowTop) / BedLength;
        float rampTop = BedLowTop - bedSlope * (CarX - BedLength / 2 - RampX0) - 0.05f;
        // Drawn from its foot: the slab lies under the line from the lower x to the higher.
        Blocks.Slope(w, root, "Ramp", RampX1, 0, RampX0, rampTop, RampWidth, Palette.Wood, z: s * HandOver.Cell);

        var ball = BallParts.Ball(w, root, "Ball", new Vector3(CarX - BedLength / 2 + HandOver.BallRadius + 0.05f, BedLowTop + HandOver.BallRadius + 0.1f, 0), HandOver.BallMass, held: true);

        var exits = new List<GameObject>();
        for (int i = 0; i < ExitPieces; i++)
            exits.Add(Blocks.Domino(w, root, "Domino" + i, new Vector3(HandOver.FirstDominoX + (ExitPieces - 1 - i) * HandOver.DominoSpacing, 0, s * HandOver.Cell), 180,
                Palette.Dominoes[i]));
        Blocks.Chain(exits);
        exits[0].GetComponent<CameraTargetSender>()!.Prev = ball;

        set.Configure(behaviour, new UturnBallCar.Settings(car, ball, stopper, Sounds.Get("se_motor")));
        set.Entry = post;
        set.Exit = exits[^1];
    }

    /// <summary>The truck: a sloping bed with walls front and back, driven as one kinematic body; cab and wheels look only.</summary>
    private static GameObject Car(SetBuild set)
    {
        var w = set.World;
        var car = Blocks.Empty(w, set.Root, "Car", new Vector3(CarX, 0, 0));
        var rb = car.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        rb.mass = CarMass;
        float bedMid = (BedHighTop + BedLowTop) / 2 - BedThickness / 2;
        float roll = MathF.Atan2(BedHighTop - BedLowTop, BedLength) * MathUtil.Rad2Deg;
        Part(w, car, "Bed", new Vector3(0, bedMid, 0), new Vector3(BedLength, BedThickness, BedWidth), Palette.Yellow, roll, Blocks.RailPlateMaterial);
        foreach (float side in new[] { 1f, -1f })
            Part(w, car, side > 0 ? "WallFront" : "WallBack", new Vector3(0, BedHighTop + SideWallHeight / 2 - 0.2f, side * (BedWidth / 2 + WallThickness / 2)),
                new Vector3(BedLength, SideWallHeight + 0.4f, WallThickness), Palette.Orange, 0, Blocks.RailWallMaterial);
        Part(w, car, "WallHigh", new Vector3(BedLength / 2 + WallThickness / 2, BedHighTop + 0.1f, 0), new Vector3(WallThickness, 0.6f, BedWidth), Palette.Orange, 0, Blocks.RailWallMaterial);
        Toy.Block(w, car, "Chassis", new Vector3(0, WheelRadius, 0), new Vector3(BedLength * 0.9f, 0.25f, BedWidth * 0.8f), Palette.Ink);
        foreach (float x in new[] { -0.6f, 0.6f })
            foreach (float z in new[] { -1f, 1f })
                Toy.Rod(w, car, $"Wheel{(x > 0 ? "F" : "B")}{(z > 0 ? "L" : "R")}", new Vector3(x, WheelRadius, z * (BedWidth / 2 - 0.15f)), WheelRadius, 0.2f,
                    Palette.Ink, eulerDeg: new Vector3(90, 0, 0));
        return car;
    }

    private static void Part(World w, GameObject car, string name, Vector3 at, Vector3 size, Engine.Rendering.ColorRgba color, float rollDeg,
        Engine.Physics.PhysicsMaterial material)
    {
        var go = w.CreateObject(name, car);
        go.transform.localPosition = at;
        go.transform.localRotation = MathUtil.Euler(0, 0, rollDeg);
        Blocks.Draw(go, Blocks.PlankMesh(size), color, MaterialLook.Plastic);
        var c = go.AddComponent<BoxCollider>();
        c.size = size;
        c.material = material;
    }
}
