using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "CarStraight": a toy car waits on a grey road behind the post. Struck, it drives off down the road, which the
/// following cells carry on with dashed lines, and stops dead at the first thing it meets past the road's end.
/// </summary>
public sealed class CarStraightSet : SetBuilder
{
    public const string RoadPiece = "CarStraightRoad";

    public override SetKind Kind => SetKind.Straight;
    public override string Name => "CarStraight";
    public override IReadOnlyList<string> Pieces => [Name, RoadPiece];

    public const float RoadTop = 0.1f, RoadWidth = 2.4f;
    public const float CarX = -2.6f;
    /// <summary>With the drag below, the table's force settles the car at about 3 units/s.</summary>
    public const float CarDesignMass = 2f;
    public const float CarDamping = 0.005f;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        if (set.Piece == RoadPiece)
        {
            Road(w, root, HandOver.EntryEdge);
            return;
        }
        var (post, behaviour) = BallParts.Post<CarTrigger>(w, root);
        Road(w, root, RailParts.FirstPartX);
        var car = ToyCarParts.Car(w, root, "Car", new Vector3(CarX, RoadTop + ToyCarParts.HullRadius, 0), Palette.Blue, CarDesignMass);
        car.AddComponent<Car>();
        set.Add(car, new CarDrag.Settings(CarDamping));
        car.AddComponent<SpentBall>();
        set.Configure(behaviour, new CarTrigger.Settings(car, Sounds.Get("se_motor")));
        set.Entry = post;
        set.Exit = car;
    }

    /// <summary>The road the car drives on, named so the car does not stop on it, with dashes down its middle.</summary>
    private static void Road(World w, GameObject root, float x0)
    {
        const float x1 = HandOver.ExitEdge;
        Blocks.Box(w, root, Car.RoadName, new Vector3((x0 + x1) / 2, RoadTop / 2, 0), new Vector3(x1 - x0, RoadTop, RoadWidth), Palette.Ink,
            Motion.Static, material: StopperBallParts.Slick, look: MaterialLook.MatteWood, bevel: false);
        for (float x = x0 + 0.6f; x + 0.8f < x1; x += 2f)
            Toy.Block(w, root, "Dash", new Vector3(x + 0.4f, RoadTop + 0.005f, 0), new Vector3(0.8f, 0.01f, 0.12f), Palette.White);
    }
}
