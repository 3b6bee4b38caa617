using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "CarFall": a toy racing car waits at the top of a walled circuit slope behind a red stopper, under a chequered
/// start gantry. Struck, the stopper goes and the car runs down and on over the floor across the cells the set
/// spans, gliding on its slick hull.
/// </summary>
public sealed class CarFallSet : SetBuilder
{
    public override SetKind Kind => SetKind.Straight;
    public override string Name => "CarFall";

    /// <summary>A gliding car gains all the drop's energy: a drop of about 0.45 gives about 3 units/s.</summary>
    public const float SlopeHighY = 0.6f;
    public const float CarRearX = -3.3f;
    public const float HullRadius = ToyCarParts.HullRadius, HullLength = ToyCarParts.HullLength;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<CarFall>(w, root);
        const float x0 = StopperBallParts.SlopeHighX, x1 = StopperBallParts.SlopeFootX;
        var track = Blocks.Empty(w, root, "Track", Vector3.Zero);
        Blocks.Slope(w, track, "Slope", x0, SlopeHighY, x1, 0, RailParts.PlateWidth, Palette.Ink, RailParts.PlateThickness);
        RailParts.Walls(w, track, "Wall", [new(x0, SlopeHighY, 0), new(x1, 0, 0), new(StopperBallParts.WallsEndX, 0, 0)]);

        var car = Car(w, root, x0, x1);
        var stopper = StopperBallParts.StopperOnSlope(w, root, x0, SlopeHighY, x1, 0, car.transform.localPosition.X + HullLength / 2, 0);
        set.Configure(behaviour, new CarFall.Settings(stopper, car, Sounds.Get("se_motor")));
        Gantry(w, root, x0 + 0.6f);
        StopperBallParts.Road(w, root, Palette.Ink, Palette.Red, StopperBallParts.WallsEndX, HandOver.ExitEdge);
        set.Entry = post;
        set.Exit = car;
    }

    private static GameObject Car(World w, GameObject root, float x0, float x1)
    {
        float angle = MathF.Atan2(SlopeHighY, x1 - x0);
        float capX = CarRearX + HullRadius;
        // The rear cap rests on the slope; the car stays level.
        float y = StopperBallParts.SlopeTop(x0, SlopeHighY, x1, 0, capX) + HullRadius / MathF.Cos(angle);
        var car = ToyCarParts.Car(w, root, CarFall.OwnCarName, new Vector3(CarRearX + HullLength / 2, y, 0), Palette.Red);
        car.AddComponent<SpentBall>();
        car.AddComponent<CarBumper>();
        car.AddComponent<CameraTargetSender>();
        return car;
    }

    /// <summary>A chequered start gantry over the slope: looks only.</summary>
    private static void Gantry(World w, GameObject root, float x)
    {
        const float top = 2.6f, halfSpan = 1.5f;
        foreach (float z in new[] { -halfSpan, halfSpan })
            Toy.Rod(w, root, "GantryPost", new Vector3(x, top / 2, z), 0.08f, top, Palette.White);
        for (int i = 0; i < 8; i++)
            Toy.Block(w, root, "Flag" + i, new Vector3(x, top - 0.15f, -halfSpan + 0.1875f + i * 0.375f), new Vector3(0.05f, 0.3f, 0.375f), i % 2 == 0 ? Palette.Ink : Palette.White);
    }
}
