using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "BookOnBall": a ball waits at the top of a slope laid on a pile of books, a red bookmark for a stopper.
/// Struck, it rolls down and zigzags from side to side along a walled channel of big open books, each leg a
/// different cover, laid corner to corner on piles of books that fall gently to the floor; then a bookend and the
/// reading-desk road. "BookOnBall_1" to "_3" span three, six and nine cells.
/// </summary>
public sealed class BookOnBallSet : SetBuilder
{
    public const string FirstPiecePrefix = "BookOnBall_";
    public const string EndPiece = "BookOnBall_End", RoadPiece = "BookOnBall_Road";

    public override SetKind Kind => SetKind.Straight;
    public override string Name => "BookOnBall";
    public override IReadOnlyList<string> Pieces => ["BookOnBall_1", "BookOnBall_2", "BookOnBall_3", EndPiece, RoadPiece];

    private static readonly ColorRgba[] Covers = [Palette.Red, Palette.Blue, Palette.Green, Palette.Yellow, Palette.Purple, Palette.Orange];
    public const float BookThickness = 0.22f;
    public const int CellsPerStack = 3;
    /// <summary>Two books to a cell, each crossing the channel's width from one side to the other.</summary>
    public const int LegsPerCell = 2;
    /// <summary>How far to each side of the centre line the corners of the zigzag stand.</summary>
    public const float ZigAmplitude = 1.2f;
    /// <summary>Corners are rounded to about this radius, so the ball is turned by the walls and never knocked.</summary>
    public const float CornerRadius = 1.6f;
    public const int CornerSegments = 24;
    /// <summary>
    /// Height lost per unit of zigzag after the launch slope. Each corner costs the ball a share of its speed, so
    /// the fall and the corners together hold it near 2.5 units/s whatever the length.
    /// </summary>
    public const float RampFall = 0.045f;
    /// <summary>The zigzag comes back to the centre line this short of the piece's last cell edge; a short straight brings the ball down to the floor.</summary>
    public const float RampEndMargin = 3.5f;
    /// <summary>The piles under the corners are turned this much, one way and the other: looks only.</summary>
    public const float PileYawDeg = 8f;
    /// <summary>The straight the zigzag turns into at its end, along +x over the floor.</summary>
    public const float RunOut = 2.5f;

    /// <summary>How many cells a piece spans.</summary>
    public static int CellsOf(int stacks) => stacks * CellsPerStack;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        if (set.Piece == RoadPiece) { StopperBallParts.Road(w, root, Palette.WoodLight, Palette.WoodDark); return; }
        if (set.Piece == EndPiece)
        {
            StopperBallParts.Road(w, root, Palette.WoodLight, Palette.WoodDark);
            // A bookend beside the road where the ball comes in: looks only.
            Toy.Block(w, root, "Bookend", new Vector3(-4.2f, 0.7f, 1.6f), new Vector3(0.15f, 1.4f, 1.0f), Palette.Metal, MaterialLook.Metal);
            Book(w, root, "Leaning", new Vector3(-3.6f, 0.8f, 1.6f), 1.6f, Palette.Red, rollDeg: -15f);
            return;
        }
        int stacks = set.Piece[^1] - '0';
        var (post, behaviour) = BallParts.Post<BookOnBall>(w, root);
        var (ball, stopper) = Track(w, root, Path(CellsOf(stacks)));
        set.Configure(behaviour, new StopperBallContraption.Settings(stopper, ball, Sounds.Get("se_roll")));
        set.Entry = post;
        set.Exit = ball;
    }

    /// <summary>A point of the channel's centre line (plate top) and the book it lies on: -1 for the launch slope.</summary>
    public readonly record struct PathPoint(Vector3 At, int Leg);

    /// <summary>
    /// The channel's centre line: the launch slope along +x, then a zigzag of straight legs corner to corner
    /// across the centre line with rounded corners, falling evenly along its length to the floor, then a short
    /// straight along +x. The first point is the slope's high end, the second its foot.
    /// </summary>
    public static List<PathPoint> Path(int cells)
    {
        float end = HandOver.ExitEdge + (cells - 1) * HandOver.Cell - RampEndMargin;
        int legs = LegsPerCell * cells;
        float legX = (end - StopperBallParts.SlopeFootX) / legs;
        // The corners: the foot of the slope, the zigzag's turning points, its return to the centre line, the run-out.
        var corners = new List<Vector2> { new(StopperBallParts.SlopeHighX, 0), new(StopperBallParts.SlopeFootX, 0) };
        for (int k = 0; k < legs; k++)
            corners.Add(new Vector2(StopperBallParts.SlopeFootX + (k + 0.5f) * legX, k % 2 == 0 ? ZigAmplitude : -ZigAmplitude));
        corners.Add(new Vector2(end, 0));
        corners.Add(new Vector2(end + RunOut, 0));

        var flat = Rounded(corners);
        // Heights: the launch slope, then an even fall along the zigzag and its run-out to the floor.
        float zigStart = Along(flat, 1), zigEnd = Along(flat, flat.Count - 1);
        float top = RampFall * (zigEnd - zigStart);
        var path = new List<PathPoint>(flat.Count);
        float s = 0;
        for (int i = 0; i < flat.Count; i++)
        {
            if (i > 0) s += Vector2.Distance(flat[i - 1].At, flat[i].At);
            float y = i == 0 ? top + StopperBallParts.SlopeHighY : s >= zigEnd ? 0 : top * (1 - (s - zigStart) / (zigEnd - zigStart));
            path.Add(new PathPoint(new Vector3(flat[i].At.X, y, flat[i].At.Y), flat[i].Leg));
        }
        return path;
    }

    private readonly record struct FlatPoint(Vector2 At, int Leg);

    private static float Along(List<FlatPoint> flat, int index)
    {
        float s = 0;
        for (int i = 1; i <= index; i++) s += Vector2.Distance(flat[i - 1].At, flat[i].At);
        return s;
    }

    /// <summary>
    /// The polyline through <paramref name="corners"/> (x, z) with each inner corner replaced by a curve tangent
    /// to both of its legs. A point's leg is the index of the segment of <paramref name="corners"/> it starts,
    /// less one: -1 the launch slope, 0 the first half-book, <c>legs</c> the return to the centre line.
    /// </summary>
    private static List<FlatPoint> Rounded(List<Vector2> corners)
    {
        var result = new List<FlatPoint> { new(corners[0], -1) };
        for (int i = 1; i + 1 < corners.Count; i++)
        {
            var (a, v, b) = (corners[i - 1], corners[i], corners[i + 1]);
            var (d1, d2) = (Vector2.Normalize(v - a), Vector2.Normalize(b - v));
            float turn = MathF.Acos(Math.Clamp(Vector2.Dot(d1, d2), -1f, 1f));
            float cut = MathF.Min(CornerRadius * MathF.Tan(turn / 2), 0.45f * MathF.Min(Vector2.Distance(a, v), Vector2.Distance(v, b)));
            var (p, q) = (v - d1 * cut, v + d2 * cut);
            for (int k = 0; k <= CornerSegments; k++)
            {
                float t = (float)k / CornerSegments;
                // A quadratic curve from p through the corner's pull to q: tangent to both legs at its ends.
                var at = (1 - t) * (1 - t) * p + 2 * (1 - t) * t * v + t * t * q;
                result.Add(new FlatPoint(at, k * 2 < CornerSegments ? i - 2 : i - 1));
            }
        }
        result.Add(new FlatPoint(corners[^1], corners.Count - 3));
        return result;
    }

    private static (GameObject ball, GameObject stopper) Track(World w, GameObject root, List<PathPoint> path)
    {
        var track = Blocks.Empty(w, root, "Track", Vector3.Zero);
        var (p0, p1) = (path[0].At, path[1].At);
        Blocks.Slope(w, track, "Slope", p0.X, p0.Y, p1.X, p1.Y, RailParts.PlateWidth, Palette.White, RailParts.PlateThickness);
        Pile(w, track, "LaunchPile", p0.X + 0.9f, p0.Y - RailParts.PlateThickness - 0.15f, 0, 0);
        int runOut = path[^1].Leg;
        for (int i = 1; i + 1 < path.Count; i++)
        {
            var (a, b) = (path[i], path[i + 1]);
            // Every board of a book wears its cover; the leg's straight middle also shows its pages below the board.
            var board = BookBoard(w, track, $"Ramp{i}", a.At, b.At, Covers[(a.Leg + Covers.Length) % Covers.Length]);
            if (Vector2.Distance(new(a.At.X, a.At.Z), new(b.At.X, b.At.Z)) > CornerRadius)
                Toy.Block(w, board, "Pages", new Vector3(0, -0.02f, 0), new Vector3(Vector3.Distance(a.At, b.At) - 0.1f, RailParts.PlateThickness * 0.7f, RailParts.PlateWidth + 0.12f),
                    Palette.White, MaterialLook.MatteWood);
        }
        // A pile of books under every corner of the zigzag, so the piles zigzag too.
        for (int leg = 0; leg < runOut; leg++)
        {
            int first = path.FindIndex(p => p.Leg == leg + 1);
            if (first < 1) continue;
            var corner = path[first].At;
            float under = corner.Y - RailParts.PlateThickness;
            if (under > BookThickness) Pile(w, track, "Pile" + leg, corner.X, under, corner.Z, leg % 2 == 0 ? PileYawDeg : -PileYawDeg);
        }
        RailParts.Walls(w, track, "Wall", path.Select(p => p.At).ToList());
        var ball = StopperBallParts.HeldOnSlope(w, root, "Ball", p0.X, p0.Y, p1.X, p1.Y, StopperBallParts.BallRestX, Palette.Orange, HandOver.BallMass);
        var stopper = StopperBallParts.StopperOnSlope(w, root, p0.X, p0.Y, p1.X, p1.Y, ball);
        return (ball, stopper);
    }

    /// <summary>A static board whose top runs from <paramref name="p0"/> to <paramref name="p1"/>, the channel's width across.</summary>
    private static GameObject BookBoard(World w, GameObject parent, string name, Vector3 p0, Vector3 p1, ColorRgba cover)
    {
        var d = p1 - p0;
        float horizontal = MathF.Sqrt(d.X * d.X + d.Z * d.Z);
        float yaw = MathF.Atan2(-d.Z, d.X), roll = MathF.Atan2(d.Y, horizontal);
        var up = new Vector3(-MathF.Sin(roll) * MathF.Cos(yaw), MathF.Cos(roll), MathF.Sin(roll) * MathF.Sin(yaw));
        var center = (p0 + p1) / 2 - up * RailParts.PlateThickness / 2;
        return Blocks.Box(w, parent, name, center, new Vector3(d.Length() + RailParts.SegmentOverlap, RailParts.PlateThickness, RailParts.PlateWidth), cover,
            Motion.Static, material: Blocks.RailPlateMaterial, yawDeg: yaw * MathUtil.Rad2Deg, rollDeg: roll * MathUtil.Rad2Deg);
    }

    /// <summary>Books piled from the floor up to <paramref name="top"/>, pushed sideways and turned a little. Looks only.</summary>
    private static void Pile(World w, GameObject parent, string name, float x, float top, float zig, float yawDeg)
    {
        int count = Math.Max(1, (int)(top / BookThickness));
        float thickness = top / count;
        for (int i = 0; i < count; i++)
        {
            float wobble = i % 2 == 0 ? 0.08f : -0.08f;
            var book = Toy.Block(w, parent, $"{name}Book{i}", new Vector3(x + wobble, (i + 0.5f) * thickness, zig), new Vector3(1.5f - 0.04f * (i % 4), thickness, 1.3f),
                Covers[(i + 2) % Covers.Length], MaterialLook.MatteWood, yawDeg + (i % 3 - 1) * 3f);
            Toy.Block(w, book, "Pages", new Vector3(0.03f, 0, 0.03f), new Vector3(1.45f - 0.04f * (i % 4), thickness * 0.7f, 1.28f), Palette.White, MaterialLook.MatteWood);
        }
    }

    /// <summary>A closed book lying flat: its cover with pages showing at the edge. Looks only.</summary>
    private static void Book(World w, GameObject root, string name, Vector3 center, float length, ColorRgba cover,
        float widthZ = 1.1f, float yawDeg = 0, float rollDeg = 0)
    {
        var book = Toy.Block(w, root, name, center, new Vector3(length, BookThickness, widthZ), cover, MaterialLook.MatteWood, yawDeg, rollDeg);
        Toy.Block(w, book, "Pages", new Vector3(0.03f, 0, 0.03f), new Vector3(length - 0.02f, BookThickness * 0.7f, widthZ - 0.02f), Palette.White, MaterialLook.MatteWood);
    }
}
