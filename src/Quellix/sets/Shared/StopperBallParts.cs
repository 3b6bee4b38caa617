using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Physics;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// The run most ball sets of the straight family share: a ball resting on a walled slope against a stopper,
/// the slope running down to the floor, and the walls carrying on a little way over the floor so the ball
/// leaves straight along +x. Taking the stopper away sets the ball rolling; the drop gives it the hand-over
/// speed, and it rolls on over the floor across any empty cells that follow.
/// </summary>
public static class StopperBallParts
{
    /// <summary>The slope's high end, just behind the room kept free behind the entry post.</summary>
    public const float SlopeHighX = RailParts.FirstPartX;
    /// <summary>A drop of 1.0 down a 14-degree slope leaves the ball at about 3 units/s on the floor.</summary>
    public const float SlopeHighY = 1.0f;
    public const float SlopeFootX = 0f;
    /// <summary>Where the ball waits, touching the slope.</summary>
    public const float BallRestX = -3.2f;
    /// <summary>The walls go on over the floor this far, to straighten the ball before it is on its own.</summary>
    public const float WallsEndX = 2.5f;
    public static readonly Vector3 StopperSize = new(0.25f, 0.9f, HandOver.RailInnerWidth - 0.1f);
    /// <summary>Clearance between the held ball and the stopper, so the two do not start interpenetrating.</summary>
    private const float StopperGap = 0.01f;

    /// <summary>Height of a slope's top face from (x0, y0) to (x1, y1) at x.</summary>
    public static float SlopeTop(float x0, float y0, float x1, float y1, float x) => y0 + (y1 - y0) * (x - x0) / (x1 - x0);

    /// <summary>
    /// A walled slope from (<paramref name="highX"/>, <paramref name="highY"/>) down to the floor at
    /// <paramref name="footX"/>, walls on to <paramref name="wallsEndX"/>, the ball at <paramref name="restX"/>
    /// and the stopper in front of it. The ball is dynamic and rests against the stopper.
    /// </summary>
    public static (GameObject ball, GameObject stopper) Run(World w, GameObject root, ColorRgba ballColor, float designMass,
        float highX = SlopeHighX, float highY = SlopeHighY, float footX = SlopeFootX, float restX = BallRestX, float wallsEndX = WallsEndX,
        string ballName = "Ball", ColorRgba? slopeColor = null)
    {
        var track = Blocks.Empty(w, root, "Track", Vector3.Zero);
        Blocks.Slope(w, track, "Slope", highX, highY, footX, 0, RailParts.PlateWidth, slopeColor ?? RailParts.BoardColor, RailParts.PlateThickness);
        RailParts.Walls(w, track, "Wall", [new(highX, highY, 0), new(footX, 0, 0), new(wallsEndX, 0, 0)]);
        var ball = HeldOnSlope(w, root, ballName, highX, highY, footX, 0, restX, ballColor, designMass);
        var stopper = StopperOnSlope(w, root, highX, highY, footX, 0, ball);
        return (ball, stopper);
    }

    /// <summary>A ball touching the slope at <paramref name="restX"/>; frozen a few seconds after it hands over.</summary>
    public static GameObject HeldOnSlope(World w, GameObject root, string name, float x0, float y0, float x1, float y1, float restX,
        ColorRgba color, float designMass)
    {
        var ball = Blocks.Ball(w, root, name, BallParts.OnSlope(x0, y0, x1, y1, restX), color, held: false);
        ball.GetComponent<Rigidbody>()!.designMass = designMass;
        ball.AddComponent<SpentBall>();
        return ball;
    }

    /// <summary>An upright stopper standing on the slope just in front of <paramref name="ball"/>.</summary>
    public static GameObject StopperOnSlope(World w, GameObject root, float x0, float y0, float x1, float y1, GameObject ball)
    {
        var c = ball.transform.localPosition;
        return StopperOnSlope(w, root, x0, y0, x1, y1, c.X + HandOver.BallRadius, c.Z);
    }

    /// <summary>An upright stopper standing on the slope with its back just ahead of <paramref name="frontX"/>.</summary>
    public static GameObject StopperOnSlope(World w, GameObject root, float x0, float y0, float x1, float y1, float frontX, float z)
    {
        float back = frontX + StopperGap;
        float foot = SlopeTop(x0, y0, x1, y1, back + StopperSize.X) - RailParts.PlateThickness;
        return Blocks.Box(w, root, "Stopper", new Vector3(back + StopperSize.X / 2, foot + StopperSize.Y / 2, z), StopperSize, Palette.Red,
            look: MaterialLook.Plastic);
    }

    /// <summary>No friction against anything (the lower of the two wins), so a body with its rotation locked slides on.</summary>
    public static readonly PhysicsMaterial Slick = new(0f, 0f, CombineMode.Minimum, CombineMode.Maximum);

    /// <summary>A stopper taken away with the ball asleep against it leaves the ball asleep: wake it.</summary>
    public static void Wake(GameObject? ball) => ball?.GetComponent<Rigidbody>()?.WakeUp();

    public const float RoadThickness = 0.02f;
    public const float RoadWidth = 2.0f;
    public const float KerbHeight = 0.08f, KerbWidth = 0.2f;

    /// <summary>
    /// A road painted over one cell for the ball to roll along: looks only, so the ball rolls on the floor and
    /// meets no mouth or joint whatever its small drift over the empty cells before.
    /// </summary>
    public static GameObject Road(World w, GameObject root, ColorRgba color, ColorRgba kerbColor, float x0 = HandOver.EntryEdge, float x1 = HandOver.ExitEdge)
    {
        var road = Blocks.Empty(w, root, "Road", Vector3.Zero);
        Toy.Block(w, road, "Surface", new Vector3((x0 + x1) / 2, RoadThickness / 2, 0), new Vector3(x1 - x0, RoadThickness, RoadWidth), color, MaterialLook.MatteWood);
        foreach (var side in new[] { -1f, 1f })
            Toy.Block(w, road, side < 0 ? "KerbR" : "KerbL", new Vector3((x0 + x1) / 2, KerbHeight / 2, side * (RoadWidth + KerbWidth) / 2),
                new Vector3(x1 - x0, KerbHeight, KerbWidth), kerbColor);
        return road;
    }

    /// <summary>The centre of a round body of <paramref name="radius"/> resting on a slab whose top runs from (x0, y0) to (x1, y1), at x.</summary>
    public static Vector3 OnSlope(float x0, float y0, float x1, float y1, float x, float radius)
    {
        float dx = x1 - x0, dy = y1 - y0, len = MathF.Sqrt(dx * dx + dy * dy);
        var normal = new Vector2(-dy, dx) / len;
        return new Vector3(x + normal.X * radius, SlopeTop(x0, y0, x1, y1, x) + normal.Y * radius, 0);
    }
}
