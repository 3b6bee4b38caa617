using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "BallCrank2": a white ball like an egg waits on the ramp; struck, it is let go, rolls down into a round white
/// dish like half an eggshell, runs round inside its rim and out along the straight between the lanes into a
/// second dish, round that and out along the next lane.
/// </summary>
public sealed class BallCrank2Set : SetBuilder
{
    public override SetKind Kind => SetKind.Crank;
    public override string Name => "BallCrank2";

    /// <summary>The ball runs round each dish this far from its middle, against the rim; a rim wall's middle is a rail wall's offset further out.</summary>
    public const float RunRadius = 1.4f;
    public const float ShellRadius = RunRadius + HandOver.RailWallCentreZ;
    public const int RimSegments = 48;
    /// <summary>The shell's wall rises from the dish's floor and leans out towards its lip.</summary>
    public const float ShellHeight = 1.0f, ShellFlare = 0.3f, ShellThickness = 0.05f;
    public const float EndRampTopX = 3.0f;
    public const float BoardOverlap = 0.1f, OutBoardLength = 0.5f;
    /// <summary>A rim segment this close to a straight run's channel is left out, so the channel opens into the dish.</summary>
    public const float MouthMargin = 0.05f;
    /// <summary>A straight run's wall segment whose middle lies this far inside a rim is in the dish and is left out.</summary>
    public const float InsideRim = 0.1f;
    /// <summary>The shell's side a little warmer than its white floor, so the dish reads on a pale ground.</summary>
    public static readonly ColorRgba EggshellColor = new(0.95f, 0.88f, 0.76f);

    /// <summary>The dishes' middles, drawn for the left hand: the first turns the ball from +x to +z, the second from +z back to +x.</summary>
    public static readonly Vector3 LowerShell = new(-RunRadius, 0, RunRadius), UpperShell = new(RunRadius, 0, HandOver.Cell - RunRadius);

    /// <summary>A dish: its middle, and the lines the ball comes in on and goes out on (a point where it meets the rim, the heading).</summary>
    private sealed record Dish(string Name, Vector3 Centre, Vector3 In, Vector3 InHeading, Vector3 Out, Vector3 OutHeading);

    private static readonly Dish[] Dishes =
    [
        new("ShellLower", LowerShell, new(-RunRadius, 0, 0), Vector3.UnitX, new(0, 0, RunRadius), Vector3.UnitZ),
        new("ShellUpper", UpperShell, new(0, 0, HandOver.Cell - RunRadius), Vector3.UnitZ, new(RunRadius, 0, HandOver.Cell), Vector3.UnitX),
    ];

    protected internal override void Build(SetBuild set)
    {
        var w = set.World;
        var (post, behaviour) = BallParts.Post<BallCrank2>(w, set.Root);
        var rail = Blocks.Empty(w, set.Root, "Rail", Vector3.Zero);
        float top = HandOver.RailPlateTop;
        Blocks.Slope(w, rail, "Ramp", CurveCrankParts.RampTopX, CurveCrankParts.RampTopY, CurveCrankParts.RampFootX, top, RailParts.PlateWidth,
            RailParts.BoardColor, RailParts.PlateThickness);
        // Boards only where the ball is off the dishes' floors, overlapping them a little.
        var between = set.Mirror(new Vector3(0, 0, HandOver.Cell / 2));
        float half = HandOver.Cell / 2 - (LowerShell.Z + ShellRadius) + BoardOverlap;
        RailParts.Board(w, rail, "Between", -RailParts.PlateWidth / 2, RailParts.PlateWidth / 2, between.Z - half, between.Z + half, top);
        RailParts.Board(w, rail, "Out", EndRampTopX - OutBoardLength, EndRampTopX, set.Side * HandOver.Cell - RailParts.PlateWidth / 2,
            set.Side * HandOver.Cell + RailParts.PlateWidth / 2, top);
        Blocks.Slope(w, rail, "EndRamp", EndRampTopX, top, CurveCrankParts.CrankEndRampFootX, 0, RailParts.PlateWidth, RailParts.BoardColor,
            RailParts.PlateThickness, z: set.Side * HandOver.Cell);
        foreach (var dish in Dishes) Shell(w, set, rail, dish);
        LegWalls(w, set, rail);
        var ball = BallParts.Ball(w, set.Root, "Ball", CurveCrankParts.HeldBall, HandOver.BallMass, held: true);
        ball.GetComponent<MeshRenderer>()!.color = Palette.White;
        set.Configure(behaviour, new BallContraption.Settings(ball, Sounds.Get("se_roll")));
        set.Entry = post;
        set.Exit = ball;
    }

    /// <summary>
    /// The straight runs' walls, split where they meet a dish; the pieces inside a dish's rim go, so in the dish
    /// only the rim guides the ball.
    /// </summary>
    private static void LegWalls(World w, SetBuild set, GameObject rail)
    {
        float top = HandOver.RailPlateTop, r = ShellRadius, c = HandOver.RailWallCentreZ;
        float reach = MathF.Sqrt(r * r - (RunRadius - c) * (RunRadius - c));
        float rampInX = LowerShell.X - reach;
        float rampInY = MathUtil.Lerp(CurveCrankParts.RampTopY, top, (rampInX - CurveCrankParts.RampTopX) / (CurveCrankParts.RampFootX - CurveCrankParts.RampTopX));
        var legs = new[]
        {
            new List<Vector3> { new(CurveCrankParts.RampTopX, CurveCrankParts.RampTopY, 0), new(rampInX, rampInY, 0), new(CurveCrankParts.RampFootX, top, 0), Dishes[0].In with { Y = top } },
            new List<Vector3> { Dishes[0].Out with { Y = top }, new(0, top, LowerShell.Z + reach), new(0, top, UpperShell.Z - reach), Dishes[1].In with { Y = top } },
            new List<Vector3> { Dishes[1].Out with { Y = top }, new(EndRampTopX, top, HandOver.Cell), new(CurveCrankParts.CrankEndRampFootX, 0, HandOver.Cell),
                new(CurveCrankParts.CrankWallsEndX, 0, HandOver.Cell) },
        };
        for (int i = 0; i < legs.Length; i++)
        {
            var path = set.Mirror(legs[i]);
            foreach (float side in new[] { 1f, -1f })
            {
                var line = RailParts.Offset(path, side * c);
                for (int k = 0; k + 1 < line.Count; k++)
                {
                    var mid = (line[k] + line[k + 1]) / 2;
                    if (Dishes.Any(d => Flat(mid - set.Mirror(d.Centre)) < r - InsideRim)) continue;
                    Wall(w, rail, $"Wall{i}{(side > 0 ? "L" : "R")}{k}", line[k], line[k + 1], true);
                }
            }
        }
    }

    /// <summary>A rail wall from <paramref name="p0"/> to <paramref name="p1"/> (plate-top points on its middle line), tilted with them.</summary>
    private static void Wall(World w, GameObject parent, string name, Vector3 p0, Vector3 p1, bool drawn)
    {
        var d = p1 - p0;
        float horizontal = Flat(d);
        float yaw = MathF.Atan2(-d.Z, d.X), roll = MathF.Atan2(d.Y, horizontal);
        var up = new Vector3(-MathF.Sin(roll) * MathF.Cos(yaw), MathF.Cos(roll), MathF.Sin(roll) * MathF.Sin(yaw));
        var centre = (p0 + p1) / 2 + up * (RailParts.WallAbovePlate - RailParts.WallBelowPlate) / 2;
        var wall = Blocks.Box(w, parent, name, centre, new Vector3(d.Length() + RailParts.SegmentOverlap, RailParts.WallAbovePlate + RailParts.WallBelowPlate,
            HandOver.RailWallThickness), RailParts.WallColor, Motion.Static, material: Blocks.RailWallMaterial, yawDeg: yaw * MathUtil.Rad2Deg,
            rollDeg: roll * MathUtil.Rad2Deg);
        wall.GetComponent<MeshRenderer>()!.enabled = drawn;
    }

    /// <summary>
    /// A dish: a white floor level with the boards, and round it a rim of wall segments (drawn as an eggshell's
    /// curved side) except where the straight runs come in and go out.
    /// </summary>
    private static void Shell(World w, SetBuild set, GameObject rail, Dish dish)
    {
        float top = HandOver.RailPlateTop;
        var centre = set.Mirror(dish.Centre);
        Blocks.Cylinder(w, set.Root, dish.Name, centre + new Vector3(0, top - RailParts.PlateThickness / 2, 0), ShellRadius, RailParts.PlateThickness,
            Palette.White, Motion.Static, material: Blocks.RailPlateMaterial);
        var runs = new List<List<Vector3>>();
        List<Vector3>? run = null;
        for (int i = 0; i < RimSegments; i++)
        {
            float a0 = 2 * MathF.PI * i / RimSegments, a1 = 2 * MathF.PI * (i + 1) / RimSegments;
            Vector3 At(float a) => dish.Centre + new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * ShellRadius;
            var mid = At((a0 + a1) / 2);
            if (InMouth(mid, dish.In, -dish.InHeading) || InMouth(mid, dish.Out, dish.OutHeading)) { run = null; continue; }
            if (run == null) runs.Add(run = [At(a0) with { Y = top }]);
            run.Add(At(a1) with { Y = top });
        }
        // The circle's first and last runs are one, across angle zero.
        if (runs.Count > 1 && Vector3.Distance(runs[0][0], runs[^1][^1]) < 1e-4f) { runs[^1].AddRange(runs[0].Skip(1)); runs.RemoveAt(0); }
        var holder = Blocks.Empty(w, rail, dish.Name + "Rim", Vector3.Zero);
        for (int k = 0; k < runs.Count; k++)
        {
            var points = set.Mirror(runs[k]);
            RimWall(w, holder, $"Rim{k}_", points);
            // The sweep's side points to the path's left: run it so that is towards the middle and the shell leans out.
            var d = points[1] - points[0];
            if (Vector2.Dot(new Vector2(-d.Z, d.X), new Vector2(centre.X - points[0].X, centre.Z - points[0].Z)) < 0) points.Reverse();
            Toy.Piece(w, holder, $"Shell{k}", Vector3.Zero, new EggshellRimRecipe(
                RailParts.Offset(points, HandOver.RailWallThickness / 2)), EggshellColor);
        }
    }

    /// <summary>Within a straight run's mouth: across its channel and on the run's side of where it meets the rim.</summary>
    private static bool InMouth(Vector3 p, Vector3 meets, Vector3 outward)
    {
        var d = p - meets;
        float along = Vector3.Dot(d, outward), across = Flat(d - outward * along);
        return along > 0 && across < RailParts.PlateWidth / 2 + MouthMargin;
    }

    /// <summary>The rim's colliders: rail walls along the circle, not drawn (the shell is).</summary>
    private static void RimWall(World w, GameObject holder, string name, List<Vector3> points)
    {
        for (int i = 0; i + 1 < points.Count; i++) Wall(w, holder, name + i, points[i], points[i + 1], false);
    }

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}

/// <summary>The curved side of an eggshell along a path on the floor of a dish: it leans away from the path's left as it rises.</summary>
public sealed record EggshellRimRecipe(IReadOnlyList<Vector3> Path) : MeshRecipe
{
    private const int Steps = 6;

    public override MeshData Build()
    {
        var profile = new List<Vector2>();
        for (int i = 0; i <= Steps; i++)
        {
            float t = (float)i / Steps;
            profile.Add(new Vector2(-BallCrank2Set.ShellFlare * t * t, -RailParts.PlateThickness / 2 + (BallCrank2Set.ShellHeight + RailParts.PlateThickness / 2) * t));
        }
        for (int i = Steps; i >= 0; i--)
        {
            float t = (float)i / Steps;
            profile.Add(new Vector2(-BallCrank2Set.ShellFlare * t * t - BallCrank2Set.ShellThickness,
                -RailParts.PlateThickness / 2 + (BallCrank2Set.ShellHeight + RailParts.PlateThickness / 2) * t));
        }
        return Sweep.Extrude(profile.ToArray(), Path.ToArray(), name: "eggshellrim");
    }

    public bool Equals(EggshellRimRecipe? other) => other is not null && Path.SequenceEqual(other.Path);
    public override int GetHashCode() => Path.Aggregate(0, (h, p) => HashCode.Combine(h, p));
}
