using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "FunnelBallCar": a toy car with a funnel on its back waits on a road that starts at the post. Struck, the ball
/// is let go on the funnel's rim and the car drives off to the last cell; the ball circles down the funnel and
/// drops through it onto the road, rolling on at about the car's pace under it and out into the next set. One
/// template per length ("FunnelBallCar1" spans 2 cells, "FunnelBallCar4" 5); the cells after it are bare.
/// </summary>
public sealed class FunnelBallCarSet : SetBuilder
{
    public const int Lengths = 4;
    public const int FirstLength = 2;
    public override SetKind Kind => SetKind.Straight;
    public override string Name => "FunnelBallCar";
    public override IReadOnlyList<string> Pieces => [.. Enumerable.Range(1, Lengths).Select(i => "FunnelBallCar" + i)];

    /// <summary>
    /// The car waits so far back that it drives at this pace: the ball leaves it at about this speed, and rolls on
    /// at five sevenths of it, inside the window every entry takes.
    /// </summary>
    public const float CarSpeed = 4f;
    public const float CarMass = 5f;
    public const float HalfLength = 1.8f, HalfWidth = 1.05f;
    /// <summary>The frame stands on its wheels high enough for a ball to roll under it.</summary>
    public const float FrameBottom = 1.3f, FrameThickness = 0.2f;
    public const float WheelRadius = 0.5f, WheelWidth = 0.3f;
    // The funnel: a cone of planks over a tube down through the frame.
    public const float FunnelBottomRadius = 0.65f, FunnelTopRadius = 1.5f, FunnelDepth = 0.9f;
    public const float TubeBottom = FrameBottom, TubeTop = FrameBottom + FrameThickness + 0.4f;
    public const float FunnelBottom = TubeTop;
    public const int FunnelPlanks = 14;
    public const float PlankThickness = 0.1f;

    public static float CarStartX(string carName)
    {
        var (x, t) = FunnelBallCar.DriveOf(carName);
        return x - CarSpeed * t;
    }

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        int number = int.Parse(set.Piece["FunnelBallCar".Length..]);
        var (post, behaviour) = BallParts.Post<FunnelBallCar>(w, root);
        post.GetComponent<MeshRenderer>()!.color = Palette.Blue;
        string carName = "PointCar" + number;
        float startX = CarStartX(carName), endX = FunnelBallCar.DriveOf(carName).x;
        // The road, drawn only, from the post to where the car stops; a cable from the post to the car's start.
        float road0 = HandOver.TriggerX + 0.6f, road1 = endX + HalfLength + 0.3f;
        Toy.Block(w, root, "Road", new Vector3((road0 + road1) / 2, 0.005f, 0), new Vector3(road1 - road0, 0.01f, 2 * HalfWidth + 0.8f), Palette.Ink, MaterialLook.MatteWood);
        for (float x = road0 + 0.6f; x < road1 - 0.6f; x += 2f)
            Toy.Block(w, root, "Line", new Vector3(x + 0.5f, 0.012f, 0), new Vector3(1f, 0.01f, 0.12f), Palette.White);

        var car = Blocks.Empty(w, root, carName, new Vector3(startX, 0, 0));
        var rb = car.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        rb.mass = CarMass;
        BuildCar(w, car);
        var ball = BallParts.Ball(w, root, "Ball", new Vector3(startX, 0, 0) + BallOnRim(), 1f, held: true);
        set.Configure(behaviour, new FunnelBallCar.Settings(car, ball, Sounds.Get("se_motor")));
        set.Entry = post;
        set.Exit = ball;
    }

    /// <summary>Where the ball waits in the car's frame: resting on the funnel's back wall near the rim.</summary>
    public static Vector3 BallOnRim()
    {
        float dr = FunnelTopRadius - FunnelBottomRadius, slope = MathF.Atan2(FunnelDepth, dr);
        float r = FunnelTopRadius - 0.25f, y = FunnelBottom + (r - FunnelBottomRadius) * FunnelDepth / dr;
        return new Vector3(-(r - HandOver.BallRadius * MathF.Sin(slope)), y + HandOver.BallRadius * MathF.Cos(slope) + 0.02f, 0);
    }

    private static void BuildCar(World w, GameObject car)
    {
        // Frame: side rails and cross beams, all above a ball's height.
        float frameY = FrameBottom + FrameThickness / 2;
        foreach (float z in new[] { -HalfWidth, HalfWidth })
            Part(w, car, "Rail", new Vector3(0, frameY, z), new Vector3(2 * HalfLength, FrameThickness, 0.3f), Palette.Red);
        foreach (float x in new[] { -HalfLength + 0.15f, HalfLength - 0.15f })
            Part(w, car, "Beam", new Vector3(x, frameY, 0), new Vector3(0.3f, FrameThickness, 2 * HalfWidth), Palette.Red);
        Part(w, car, "Bonnet", new Vector3(HalfLength - 0.5f, frameY + 0.45f, 0), new Vector3(0.7f, 0.7f, 2 * HalfWidth), Palette.Red);
        Toy.Block(w, car, "Windscreen", new Vector3(HalfLength - 0.9f, frameY + 0.75f, 0), new Vector3(0.08f, 0.6f, 2 * HalfWidth - 0.3f), Palette.Glass with { A = 1f });
        foreach (float x in new[] { -HalfLength + 0.5f, HalfLength - 0.5f })
            foreach (float z in new[] { -HalfWidth, HalfWidth })
            {
                var wheel = Blocks.Cylinder(w, car, "Wheel", new Vector3(x, WheelRadius, z), WheelRadius, WheelWidth, Palette.Ink, Motion.None, look: MaterialLook.Plastic, eulerDeg: new Vector3(90, 0, 0));
                Toy.Rod(w, wheel, "Hub", Vector3.Zero, 0.2f, WheelWidth + 0.02f, Palette.Metal, MaterialLook.Metal);
                Toy.Block(w, car, "Strut", new Vector3(x, (WheelRadius + FrameBottom) / 2, z), new Vector3(0.12f, FrameBottom - WheelRadius, 0.12f), Palette.Metal, MaterialLook.Metal);
            }
        // The tube: upright planks round a hole the ball drops through.
        float tubeMid = (TubeBottom + TubeTop) / 2, tubeR = FunnelBottomRadius + PlankThickness / 2;
        for (int i = 0; i < 8; i++)
        {
            float a = i * 45f;
            var at = Vector3.Transform(new Vector3(tubeR, tubeMid, 0), MathUtil.Euler(0, a, 0));
            Part(w, car, "Tube", at, new Vector3(PlankThickness, TubeTop - TubeBottom, 0.58f), Palette.Yellow, yaw: a);
        }
        // The cone.
        float dr = FunnelTopRadius - FunnelBottomRadius, length = MathF.Sqrt(dr * dr + FunnelDepth * FunnelDepth);
        float slopeDeg = MathF.Atan2(FunnelDepth, dr) * MathUtil.Rad2Deg;
        var inward = new Vector2(-FunnelDepth, dr) / length;
        var mid = new Vector2((FunnelBottomRadius + FunnelTopRadius) / 2, FunnelBottom + FunnelDepth / 2) - inward * PlankThickness / 2;
        float plankWidth = 2 * MathF.PI * FunnelTopRadius / FunnelPlanks + 0.05f;
        for (int i = 0; i < FunnelPlanks; i++)
        {
            float a = i * 360f / FunnelPlanks;
            var at = Vector3.Transform(new Vector3(mid.X, mid.Y, 0), MathUtil.Euler(0, a, 0));
            Part(w, car, "Funnel", at, new Vector3(length, PlankThickness, plankWidth), i % 2 == 0 ? Palette.Yellow : Palette.Orange, yaw: a, roll: slopeDeg);
        }
    }

    /// <summary>One drawn piece of the car that the car's body also collides with.</summary>
    private static void Part(World w, GameObject car, string name, Vector3 at, Vector3 size, ColorRgba color, float yaw = 0, float roll = 0)
    {
        var piece = Blocks.Box(w, car, name, at, size, color, Motion.None, look: MaterialLook.Plastic, yawDeg: yaw, rollDeg: roll);
        piece.AddComponent<BoxCollider>().size = size;
    }
}
