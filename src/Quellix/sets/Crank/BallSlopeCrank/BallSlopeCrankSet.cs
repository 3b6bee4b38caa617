using System.Numerics;
using Quellix.Engine;

namespace Quellix;

/// <summary>
/// "BallSlopeCrank": the ball waits behind a stopper at the top of a zigzag slope that runs back and forth
/// across the two lanes, falling all the way; struck, the stopper opens and the ball runs down every leg and
/// round every hairpin, leaving along the next lane.
/// </summary>
public sealed class BallSlopeCrankSet : SetBuilder
{
    public override SetKind Kind => SetKind.Crank;
    public override string Name => "BallSlopeCrank";

    /// <summary>Legs run along x, each one <see cref="LegPitch"/> further across than the last, joined by hairpins.</summary>
    public const int Legs = 5;
    public const float LegPitch = HandOver.Cell / (Legs - 1);
    public const float HairpinRadius = LegPitch / 2;
    /// <summary>Where the legs turn: short of the cell's sides, the hairpins' walls included.</summary>
    public const float TurnX = 2.2f, TurnBackX = -2.4f;
    public const float FirstLegStartX = RailParts.FirstPartX;
    public const float LastLegEndX = CurveCrankParts.TurnRadius;
    public const int HairpinSegments = 16;
    /// <summary>Fall per unit run: enough to keep the ball going through the hairpins, not so much that it leaves too fast.</summary>
    public const float Grade = 0.06f;
    /// <summary>The first leg falls faster, so the ball is soon well under way.</summary>
    public const float FirstLegGrade = 0.14f;
    /// <summary>The held ball sits this far down the first leg.</summary>
    public const float HeldBallRun = 0.5f;
    public const float SupportSpacing = 2.5f;

    protected internal override void Build(SetBuild set)
    {
        var w = set.World;
        var (post, behaviour) = BallParts.Post<BallSlopeCrank>(w, set.Root);
        var rail = Blocks.Empty(w, set.Root, "Rail", Vector3.Zero);
        var slope = ZigzagPath();
        RailParts.Boards(w, rail, "Slope", set.Mirror(slope));
        var end = new[] { new Vector3(CurveCrankParts.CrankEndRampFootX, 0, HandOver.Cell), new Vector3(CurveCrankParts.CrankWallsEndX, 0, HandOver.Cell) };
        RailParts.Walls(w, rail, "Wall", set.Mirror(RailParts.Join(slope, end)));
        Blocks.Slope(w, rail, "EndRamp", LastLegEndX, HandOver.RailPlateTop, CurveCrankParts.CrankEndRampFootX, 0, RailParts.PlateWidth,
            RailParts.BoardColor, RailParts.PlateThickness, z: set.Side * HandOver.Cell);
        Supports(w, rail, set, slope);

        var held = HeldBall(slope);
        var ball = BallParts.Ball(w, set.Root, "Ball", held, HandOver.BallMass, held: true);
        var stopper = CurveCrankParts.Stopper(w, rail, held, Palette.Red);
        set.Configure(behaviour, new BallSlopeCrank.Settings(ball, stopper, Sounds.Get("se_roll")));
        set.Entry = post;
        set.Exit = ball;
    }

    /// <summary>
    /// The plate-top path, drawn for the left hand: the first leg along +x in the first lane, hairpins turning
    /// it back and forth a leg pitch across each time, the last leg along +x in the next lane; it falls evenly
    /// with its run, reaching plate height where the last leg ends.
    /// </summary>
    public static List<Vector3> ZigzagPath()
    {
        var flat = new List<Vector3> { new(FirstLegStartX, 0, 0) };
        for (int leg = 0; leg < Legs - 1; leg++)
        {
            bool outward = leg % 2 == 0;
            float cx = outward ? TurnX : TurnBackX, cz = leg * LegPitch + HairpinRadius;
            // Outward legs turn left round the far hairpin (-90° to 90°), the others right round the near one (270° to 90°).
            flat.AddRange(RailParts.Arc(cx, cz, HairpinRadius, -90, outward ? 90 : -270, HairpinSegments, 0, 0));
        }
        flat.Add(new Vector3(LastLegEndX, 0, HandOver.Cell));
        var path = RailParts.Join(flat);
        // Heights from the end back: each segment falls by its run times its grade, the first leg's steeper.
        var heights = new float[path.Count];
        heights[^1] = HandOver.RailPlateTop;
        for (int i = path.Count - 2; i >= 0; i--)
            heights[i] = heights[i + 1] + (i == 0 ? FirstLegGrade : Grade) * Vector2.Distance(new(path[i].X, path[i].Z), new(path[i + 1].X, path[i + 1].Z));
        return path.Select((p, i) => p with { Y = heights[i] }).ToList();
    }

    private static Vector3 HeldBall(IReadOnlyList<Vector3> slope)
    {
        var (a, b) = (slope[0], slope[1]);
        return BallParts.OnSlope(a.X, a.Y, b.X, b.Y, a.X + HeldBallRun + HandOver.BallRadius);
    }

    /// <summary>Posts from the floor under the slope every <see cref="SupportSpacing"/> of its run, so nothing hangs in the air.</summary>
    private static void Supports(World w, GameObject rail, SetBuild set, IReadOnlyList<Vector3> slope)
    {
        float next = SupportSpacing / 2, run = 0;
        int n = 0;
        for (int i = 0; i + 1 < slope.Count; i++)
        {
            var (a, b) = (slope[i], slope[i + 1]);
            float length = Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));
            for (; next < run + length; next += SupportSpacing)
            {
                var p = Vector3.Lerp(a, b, (next - run) / length);
                var at = set.Mirror(p);
                RailParts.Pillar(w, rail, "Support" + n++, at.X, at.Z, p.Y - RailParts.PlateThickness);
            }
            run += length;
        }
    }
}
