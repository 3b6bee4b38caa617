using System.Numerics;

namespace Quellix.Engine.Physics;

/// <summary>
/// A reference scene for benchmarks and demos: a floor, a walled ramp of boxes, a ball resting at its top and a
/// row of dominoes in an S-curve that the ball sets going. The layout is plain data, so the same scene can be
/// built through this layer or directly against another engine for comparison.
/// </summary>
public static class DominoScene
{
    public const float DominoThickness = 0.3f;
    public const float DominoHeight = 2.4f;
    public const float DominoWidth = 2.4f;
    public const float DominoMass = 0.5f;
    public const float DominoFriction = 0.5f;
    public const float DominoSpacing = 1.25f;
    public const float BallRadius = 0.5f;
    public const float BallMass = 1f;
    public const float BallFriction = 0.2f;
    public const float FloorFriction = 0.5f;
    public const int DefaultDominoCount = 40;

    // Path of the row: a straight run, a left quarter turn, a right quarter turn, then straight on.
    private const float LeadIn = 10f;
    private const float TurnRadius = 6f;

    // Ramp: a plate from (RampTopX, RampTopY) down to the floor at RampFootX, walls on both sides.
    private const float RampTopX = -7f;
    private const float RampTopY = 0.9f;
    private const float RampFootX = -3f;
    private const float RampThickness = 0.2f;
    private const float RampWidth = 1.2f;
    private const float WallThickness = 0.2f;
    private const float WallHeight = 0.5f;
    private const float FloorSize = 200f;
    private const float FloorThickness = 1f;

    /// <summary>One box of the scene.</summary>
    public readonly record struct Box(Vector3 Position, Quaternion Rotation, Vector3 Size, MotionType Motion, float Mass, float Friction);

    /// <summary>The scene as data.</summary>
    public sealed record Layout(Box Floor, IReadOnlyList<Box> Ramp, Vector3 BallPosition, IReadOnlyList<Box> Dominoes);

    /// <summary>The bodies of a built scene.</summary>
    public sealed record Bodies(PhysicsBody Floor, IReadOnlyList<PhysicsBody> Ramp, PhysicsBody Ball, IReadOnlyList<PhysicsBody> Dominoes);

    public static Layout CreateLayout(int dominoCount = DefaultDominoCount)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(dominoCount);
        var floor = new Box(new Vector3(0f, -FloorThickness / 2f, 0f), Quaternion.Identity,
            new Vector3(FloorSize, FloorThickness, FloorSize), MotionType.Static, 0f, FloorFriction);

        float run = RampFootX - RampTopX;
        float slope = MathF.Atan2(RampTopY, run);
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -slope);
        var down = Vector3.Transform(-Vector3.UnitY, tilt);
        float length = MathF.Sqrt(run * run + RampTopY * RampTopY);
        var mid = new Vector3((RampTopX + RampFootX) / 2f, RampTopY / 2f, 0f);
        float wallOffset = RampWidth / 2f + WallThickness / 2f;
        var ramp = new List<Box>
        {
            new(mid + down * (RampThickness / 2f), tilt, new Vector3(length, RampThickness, RampWidth), MotionType.Static, 0f, FloorFriction),
            new(mid - down * (WallHeight / 2f) + new Vector3(0f, 0f, wallOffset), tilt, new Vector3(length, WallHeight, WallThickness), MotionType.Static, 0f, FloorFriction),
            new(mid - down * (WallHeight / 2f) - new Vector3(0f, 0f, wallOffset), tilt, new Vector3(length, WallHeight, WallThickness), MotionType.Static, 0f, FloorFriction),
        };

        var top = new Vector3(RampTopX, RampTopY, 0f);
        var along = Vector3.Normalize(new Vector3(run, -RampTopY, 0f));
        var ball = top + along * (2f * BallRadius) - down * (BallRadius + 0.01f);

        var dominoes = new List<Box>(dominoCount);
        for (int i = 0; i < dominoCount; i++)
        {
            var (point, heading) = PathAt(i * DominoSpacing);
            var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -heading);
            dominoes.Add(new Box(point + new Vector3(0f, DominoHeight / 2f, 0f), rotation,
                new Vector3(DominoThickness, DominoHeight, DominoWidth), MotionType.Dynamic, DominoMass, DominoFriction));
        }
        return new Layout(floor, ramp, ball, dominoes);
    }

    /// <summary>A point on the floor and the heading (radians, from +x towards +z) at arc length s.</summary>
    private static (Vector3 Point, float Heading) PathAt(float s)
    {
        if (s <= LeadIn) return (new Vector3(s, 0f, 0f), 0f);
        float quarter = TurnRadius * MathF.PI / 2f;
        s -= LeadIn;
        if (s <= quarter)
        {
            float a = s / TurnRadius;
            return (new Vector3(LeadIn + TurnRadius * MathF.Sin(a), 0f, TurnRadius * (1f - MathF.Cos(a))), a);
        }
        s -= quarter;
        var end1 = new Vector3(LeadIn + TurnRadius, 0f, TurnRadius);
        if (s <= quarter)
        {
            float a = s / TurnRadius;
            return (end1 + new Vector3(TurnRadius * (1f - MathF.Cos(a)), 0f, TurnRadius * MathF.Sin(a)), MathF.PI / 2f - a);
        }
        s -= quarter;
        var end2 = end1 + new Vector3(TurnRadius, 0f, TurnRadius);
        return (end2 + new Vector3(s, 0f, 0f), 0f);
    }

    /// <summary>Builds the scene in a space (the ball is dynamic and starts rolling at once).</summary>
    public static Bodies Build(PhysicsSpace space, int dominoCount = DefaultDominoCount) => Build(space, CreateLayout(dominoCount));

    public static Bodies Build(PhysicsSpace space, Layout layout)
    {
        ArgumentNullException.ThrowIfNull(space);
        ArgumentNullException.ThrowIfNull(layout);
        var floor = AddBox(space, layout.Floor);
        var ramp = new List<PhysicsBody>(layout.Ramp.Count);
        foreach (var box in layout.Ramp) ramp.Add(AddBox(space, box));
        var ball = space.CreateBody(MotionType.Dynamic, layout.BallPosition);
        ball.AddCollider(ColliderShape.Sphere(BallRadius), material: new PhysicsMaterial(BallFriction));
        ball.EngineMass = BallMass;
        var dominoes = new List<PhysicsBody>(layout.Dominoes.Count);
        foreach (var box in layout.Dominoes) dominoes.Add(AddBox(space, box));
        return new Bodies(floor, ramp, ball, dominoes);
    }

    private static PhysicsBody AddBox(PhysicsSpace space, in Box box)
    {
        var body = space.CreateBody(box.Motion, box.Position, box.Rotation);
        body.AddCollider(ColliderShape.Box(box.Size), material: new PhysicsMaterial(box.Friction));
        if (box.Motion == MotionType.Dynamic) body.EngineMass = box.Mass;
        return body;
    }

    /// <summary>Tilt of a domino from upright, in degrees.</summary>
    public static float TiltDegrees(Quaternion rotation)
    {
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        return MathF.Acos(Math.Clamp(up.Y, -1f, 1f)) * (180f / MathF.PI);
    }

    /// <summary>A domino counts as fallen once it leans this far; a toppled one rests on the next one at more.</summary>
    public const float FallenTiltDegrees = 15f;

    public static int CountFallen(IReadOnlyList<Quaternion> rotations)
    {
        int n = 0;
        foreach (var r in rotations)
            if (TiltDegrees(r) > FallenTiltDegrees) n++;
        return n;
    }

    public static int CountFallen(IReadOnlyList<PhysicsBody> dominoes)
    {
        int n = 0;
        foreach (var d in dominoes)
            if (TiltDegrees(d.Rotation) > FallenTiltDegrees) n++;
        return n;
    }
}
