using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Physics;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "CarBallMove1": a ball held on a slope by a stopper; struck, it rolls down and on over the floor. In a run
/// of three cells or more it bumps a toy car waiting in the second cell, which drives off over the cells
/// between and past the finish flags of the last one into the next set. Shorter runs end with the ball.
/// </summary>
public sealed class CarBallMoveSet : SetBuilder
{
    public const string SlopePiece = "CarBallMove1";
    public const string CarPiece = "CarBallMove2";
    public const string FinishPiece = "CarBallMove3";
    public override SetKind Kind => SetKind.Straight;
    public override string Name => "CarBallMove1";
    public override IReadOnlyList<string> Pieces => [SlopePiece, CarPiece, FinishPiece];

    // The slope, as the ball crossing's plain ramp: the ball reaches the floor at about 2.4 units/s.
    public const float RampX0 = -4.1f, RampY0 = 0.7f, RampX1 = -1.9f, RampY1 = 0f;
    public const float RampWidth = 1.4f;
    public const float BallRestX = -3.3f;

    /// <summary>The table's force over one step starts this car at 2.5 units/s.</summary>
    public const float CarDesignMass = 4.8f;
    public const float CarMass = 1.5f;
    public static readonly Vector3 CarSize = new(1.8f, 0.7f, 1.2f);
    public const float CarX = -2.0f;
    public const float WheelRadius = 0.22f;
    /// <summary>Free wheels: the car glides on over any number of bare cells.</summary>
    public static readonly PhysicsMaterial WheelsMaterial = new(0f, 0f, CombineMode.Minimum, CombineMode.Maximum);
    /// <summary>Turns the car so its own +z points along the run: the table drives it along its z.</summary>
    public static readonly Quaternion PlusZAlongTravel = MathUtil.Euler(0, 90, 0);

    protected internal override void Build(SetBuild set)
    {
        switch (set.Piece)
        {
            case SlopePiece: BuildSlope(set); break;
            case CarPiece: BuildCar(set); break;
            default: BuildFinish(set); break;
        }
    }

    private static void BuildSlope(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<CarBallMove>(w, root);
        Blocks.Slope(w, root, "Slope", RampX0, RampY0, RampX1, RampY1, RampWidth, Palette.WoodLight, RailParts.PlateThickness);
        Toy.Block(w, root, "SlopeFoot", new Vector3(RampX0 + 0.25f, (RampY0 - RailParts.PlateThickness) / 2, 0), new Vector3(0.3f, RampY0 - RailParts.PlateThickness, RampWidth * 0.8f), Palette.WoodDark, MaterialLook.MatteWood);
        var rest = BallParts.OnSlope(RampX0, RampY0, RampX1, RampY1, BallRestX);
        var stopper = Toy.Block(w, root, "Stopper", rest + new Vector3(HandOver.BallRadius + 0.12f, -0.1f, 0), new Vector3(0.16f, 0.6f, RampWidth), Palette.Red);
        var ball = BallParts.Ball(w, root, "ball", rest, HandOver.BallMass, held: true);
        set.Configure(behaviour, new CarBallMove.Settings(ball, stopper, Sounds.Get("se_roll")));
        set.Entry = post;
        set.Exit = ball;
    }

    private static void BuildCar(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var car = Blocks.Box(w, root, "Car", new Vector3(CarX, CarSize.Y / 2, 0), new Vector3(CarSize.Z, CarSize.Y, CarSize.X), Palette.Red,
            Motion.Dynamic, CarMass, WheelsMaterial, MaterialLook.Plastic);
        car.transform.localRotation = PlusZAlongTravel;
        var rb = car.GetComponent<Rigidbody>()!;
        rb.designMass = CarDesignMass;
        rb.constraints = AxisLock.Angular;
        car.AddComponent<SpentBall>();
        // The behaviour comes first: it must see the ball still live before the sender takes the chain from it.
        set.Add(car, new CarBallMove2.Settings(Sounds.Get("se_motor")));
        car.AddComponent<CameraTargetSender>();
        DressCar(w, car);
        set.Entry = car;
        set.Exit = car;
    }

    /// <summary>Wheels on the body's sides, a cabin and lamps.</summary>
    private static void DressCar(World w, GameObject car)
    {
        // The car's frame: its own z runs along the road, x across it.
        float halfY = CarSize.Y / 2;
        Toy.Block(w, car, "Cabin", new Vector3(0, halfY + 0.25f, -0.15f), new Vector3(CarSize.Z * 0.8f, 0.5f, CarSize.X * 0.5f), Palette.White);
        Toy.Block(w, car, "Windscreen", new Vector3(0, halfY + 0.25f, 0.12f), new Vector3(CarSize.Z * 0.7f, 0.38f, 0.04f), Palette.Glass with { A = 1f });
        foreach (float x in new[] { -1f, 1f })
            foreach (float z in new[] { -0.55f, 0.55f })
                Toy.Rod(w, car, "Wheel", new Vector3(x * (CarSize.Z / 2 + 0.08f), -halfY + WheelRadius, z), WheelRadius, 0.16f, Palette.Ink, MaterialLook.Plastic, new Vector3(0, 0, 90));
        foreach (float x in new[] { -0.35f, 0.35f })
            Toy.Rod(w, car, "Lamp", new Vector3(x, 0.05f, CarSize.X / 2), 0.09f, 0.04f, Palette.Yellow, eulerDeg: new Vector3(90, 0, 0));
    }

    /// <summary>The last cell: finish flags beside the road, nothing in the car's way.</summary>
    private static void BuildFinish(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        const float flagZ = 2.2f, poleHeight = 2.4f;
        foreach (float z in new[] { -flagZ, flagZ })
        {
            Toy.Rod(w, root, "FlagPole", new Vector3(0, poleHeight / 2, z), 0.06f, poleHeight, Palette.Metal, MaterialLook.Metal);
            Toy.Banner(w, root, "Flag", new Vector3(0, poleHeight - 0.35f, z), 0.6f, 0.9f, Palette.White, new Vector3(0, z > 0 ? 180 : 0, 0));
        }
        for (int i = 0; i < 8; i++)
            Toy.Block(w, root, "Line", new Vector3(0, 0.01f, -1.75f + i * 0.5f), new Vector3(0.5f, 0.02f, 0.5f), i % 2 == 0 ? Palette.Ink : Palette.White);
    }
}
