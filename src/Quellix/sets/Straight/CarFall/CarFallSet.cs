using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Physics;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "CarFall": a toy racing car waits at the top of a walled circuit slope behind a red stopper, under a chequered
/// start gantry. Struck, the stopper goes and the car runs down and on over the floor across the cells the set
/// spans. The car glides: its hull is a capsule with no friction and its rotation locked, so it keeps its line
/// and its speed (free-running wheels would do the same on this toy floor).
/// </summary>
public sealed class CarFallSet : SetBuilder
{
    public override GimmickSet.TYPE Kind => GimmickSet.TYPE.STRAIGHT;
    public override string Name => "CarFall";

    /// <summary>A gliding car gains all the drop's energy: a drop of about 0.45 gives about 3 units/s.</summary>
    public const float SlopeHighY = 0.6f;
    public const float CarRearX = -3.3f;
    public const float HullRadius = 0.4f, HullLength = 1.6f;
    public const float CarMass = 1f;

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
        var car = w.CreateObject(CarFall.OwnCarName, root);
        car.transform.localPosition = new Vector3(CarRearX + HullLength / 2, y, 0);
        var hull = w.CreateObject("Hull", car);
        hull.transform.localRotation = MathUtil.Euler(0, 0, 90);
        var c = hull.AddComponent<CapsuleCollider>();
        c.radius = HullRadius;
        c.height = HullLength;
        c.material = StopperBallParts.Slick;
        var rb = car.AddComponent<Rigidbody>();
        rb.mass = CarMass;
        rb.constraints = AxisLock.Angular;
        rb.continuousCollision = true;
        car.AddComponent<SpentBall>();
        car.AddComponent<CameraTargetSender>();
        ToyCar(w, car, Palette.Red);
        return car;
    }

    /// <summary>Body, cabin and four wheels around a hull of the car's size: looks only.</summary>
    public static void ToyCar(World w, GameObject car, ColorRgba paint)
    {
        float bottom = -HullRadius;
        Toy.Block(w, car, "Body", new Vector3(0, bottom + 0.38f, 0), new Vector3(HullLength - 0.05f, 0.34f, 0.8f), paint);
        Toy.Block(w, car, "Cabin", new Vector3(-0.15f, bottom + 0.68f, 0), new Vector3(0.7f, 0.28f, 0.7f), Palette.Glass with { A = 1f });
        Toy.Block(w, car, "Spoiler", new Vector3(-0.72f, bottom + 0.66f, 0), new Vector3(0.12f, 0.06f, 0.8f), Palette.Ink);
        foreach (float x in new[] { -0.5f, 0.5f })
            foreach (float z in new[] { -0.42f, 0.42f })
                Toy.Rod(w, car, "Wheel", new Vector3(x, bottom + 0.2f, z), 0.2f, 0.14f, Palette.Ink, eulerDeg: new Vector3(90, 0, 0));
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
