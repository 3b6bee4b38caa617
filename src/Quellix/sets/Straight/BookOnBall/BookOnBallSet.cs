using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "BookOnBall": a ball waits at the top of a slope laid on a pile of books, a red bookmark for a stopper.
/// Struck, it rolls down and on along a row of book ramps, one per cell the piece spans, each a different
/// cover, falling gently to the floor, a bookend and the reading-desk road. "BookOnBall_1" to "_3" span three,
/// six and nine cells.
/// </summary>
public sealed class BookOnBallSet : SetBuilder
{
    public const string FirstPiecePrefix = "BookOnBall_";
    public const string EndPiece = "BookOnBall_End", RoadPiece = "BookOnBall_Road";

    public override GimmickSet.TYPE Kind => GimmickSet.TYPE.STRAIGHT;
    public override string Name => "BookOnBall";
    public override IReadOnlyList<string> Pieces => ["BookOnBall_1", "BookOnBall_2", "BookOnBall_3", EndPiece, RoadPiece];

    private static readonly ColorRgba[] Covers = [Palette.Red, Palette.Blue, Palette.Green, Palette.Yellow, Palette.Purple, Palette.Orange];
    public const float BookThickness = 0.22f;
    public const int CellsPerStack = 3;
    /// <summary>Height lost per unit of ramp after the launch slope: rolling costs little, so a gentle fall keeps the ball within the hand-over pace.</summary>
    public const float RampFall = 0.003f;
    /// <summary>The ramps end this short of the piece's last cell edge; the ball rolls off onto the floor there.</summary>
    public const float RampEndMargin = 3.5f;
    /// <summary>How far the piles under the ramps are pushed sideways and turned, alternately.</summary>
    public const float ZigOffset = 0.35f, ZigYawDeg = 6f;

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
        var path = Path(CellsOf(stacks));
        var (ball, stopper) = Track(w, root, path);
        set.Configure(behaviour, new BookOnBall.Settings(stopper, ball, Sounds.Get("se_roll")));
        set.Entry = post;
        set.Exit = ball;
    }

    /// <summary>
    /// The top of the track: the launch slope, then one ramp per cell falling gently to the floor. The first
    /// point is the slope's high end, the second its foot.
    /// </summary>
    public static List<Vector2> Path(int cells)
    {
        float end = HandOver.ExitEdge + (cells - 1) * HandOver.Cell - RampEndMargin;
        float rampsFall = RampFall * (end - StopperBallParts.SlopeFootX);
        var path = new List<Vector2> { new(StopperBallParts.SlopeHighX, StopperBallParts.SlopeHighY + rampsFall), new(StopperBallParts.SlopeFootX, rampsFall) };
        for (int i = 1; i <= cells; i++)
        {
            float x = MathUtil.Lerp(StopperBallParts.SlopeFootX, end, (float)i / cells);
            path.Add(new Vector2(x, rampsFall * (1 - (float)i / cells)));
        }
        return path;
    }

    private static (GameObject ball, GameObject stopper) Track(World w, GameObject root, List<Vector2> path)
    {
        var track = Blocks.Empty(w, root, "Track", Vector3.Zero);
        var (p0, p1) = (path[0], path[1]);
        Blocks.Slope(w, track, "Slope", p0.X, p0.Y, p1.X, p1.Y, RailParts.PlateWidth, Palette.White, RailParts.PlateThickness);
        Pile(w, track, "LaunchPile", p0.X + 0.9f, p0.Y - RailParts.PlateThickness - 0.15f, 0, 0);
        for (int i = 1; i + 1 < path.Count; i++)
        {
            var (a, b) = (path[i], path[i + 1]);
            var ramp = Blocks.Slope(w, track, "Ramp" + i, a.X, a.Y, b.X, b.Y, RailParts.PlateWidth, Covers[i % Covers.Length], RailParts.PlateThickness);
            // Pages along the ramp's sides, so each reads as a big open-faced book: looks only.
            float zig = i % 2 == 0 ? ZigOffset : -ZigOffset;
            Toy.Block(w, ramp, "Pages", new Vector3(0, -0.02f, 0), new Vector3(Vector2.Distance(a, b) - 0.1f, RailParts.PlateThickness * 0.7f, RailParts.PlateWidth + 0.12f),
                Palette.White, MaterialLook.MatteWood);
            if (b.Y > BookThickness) Pile(w, track, "Pile" + i, b.X, b.Y - RailParts.PlateThickness, zig, i % 2 == 0 ? ZigYawDeg : -ZigYawDeg);
        }
        var walls = new List<Vector3>();
        foreach (var p in path) walls.Add(new Vector3(p.X, p.Y, 0));
        walls.Add(new Vector3(path[^1].X + StopperBallParts.WallsEndX, 0, 0));
        RailParts.Walls(w, track, "Wall", walls);
        var ball = StopperBallParts.HeldOnSlope(w, root, "Ball", p0.X, p0.Y, p1.X, p1.Y, StopperBallParts.BallRestX, Palette.Orange, HandOver.BallMass);
        var stopper = StopperBallParts.StopperOnSlope(w, root, p0.X, p0.Y, p1.X, p1.Y, ball);
        return (ball, stopper);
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
