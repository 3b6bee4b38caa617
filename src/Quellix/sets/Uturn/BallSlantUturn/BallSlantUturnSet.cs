using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "BallSlantUturn" (big air): the ball waits on a jump tower at the entry. Pushed off, it runs down the tower's
/// chute, which bends towards the neighbouring cell, up a kicker, flies over the cell edge and lands on a tilted
/// landing deck in the second cell. The deck falls away towards the way the course came from, so the ball rolls
/// down it heading back, through a funnel, into the exit dominoes. A block beside the exit stops a ball that
/// strays. "_L" lands on the traveller's left ("Ball_L"), "_R" is its mirror image ("Ball_R").
/// </summary>
public sealed class BallSlantUturnSet : SetBuilder
{
    public override SetKind Kind => SetKind.Uturn;
    public override string Name => "BallSlantUturn";

    // The chute, as plate-top points in the first cell: the tower's deck, the drop, the bend and the kicker, all
    // high above the floor so the ball leaves the kicker with a long way to fall. Its pitch changes a little at
    // each joint: a sharp change knocks the ball off the boards and costs it the speed it needs to fly.
    public const float DeckX0 = RailParts.FirstPartX, DeckX1 = -2.9f, DeckTop = 7.0f;
    public const float BallX = -3.4f;
    /// <summary>The drop's pitches (degrees, downwards) and the run of each, from the deck's edge to the bend.</summary>
    public static readonly (float Deg, float Run)[] Drop = [(10, 0.4f), (20, 0.4f), (30, 0.4f), (40, 0.4f), (47, 1.6f), (38, 0.4f), (28, 0.4f), (18, 0.4f), (9, 0.4f)];
    public const float BendRadius = 2.2f, BendFall = 0.42f;
    public const int BendSegments = 10;
    /// <summary>The kicker turns up only a little: a steeper one costs the ball more speed than it gives it height.</summary>
    public static readonly (float Deg, float Run)[] Kicker = [(4, 0.8f), (8, 0.9f)];
    /// <summary>The table's push of 2 along the ball's -z sends it off at 3 units/s.</summary>
    public const float BallDesignMass = 2f / 3f;

    // The landing deck in the second cell: high at +x, low towards the exit.
    public const float LandingX0 = 0.2f, LandingY0 = 0.15f, LandingX1 = 4.9f, LandingY1 = 1.0f;
    public const float LandingZ0 = 5.8f, LandingZ1 = 11.4f;
    public const float BackWallHeight = 2.2f, LipHeight = 0.3f, WallThickness = 0.3f;
    /// <summary>The funnel narrows the ball's way to the exit dominoes' width.</summary>
    public const float FunnelX0 = 0.2f, FunnelX1 = -1.5f, FunnelMouth = 1.1f, FunnelHeight = 1.0f;
    public static readonly int[] ExitSlots = [5, 6, 7];

    public static readonly Vector3 BlockCentre = new(-4.6f, 0.2f, HandOver.Cell - 2.2f);
    public static readonly Vector3 BlockSize = new(0.6f, 0.4f, 0.6f);
    /// <summary>A leg under every few points of the chute holds the tower and the bend up.</summary>
    public const int PointsPerLeg = 3;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<BallSlantUturn>(w, root);

        var chute = set.Mirror(Chute());
        RailParts.Boards(w, root, "Chute", chute);
        RailParts.Walls(w, root, "ChuteWall", chute);
        for (int i = 0; i < chute.Count; i += PointsPerLeg)
            RailParts.Pillar(w, root, "Leg" + i / PointsPerLeg, chute[i].X, chute[i].Z, chute[i].Y - RailParts.PlateThickness);

        string ballName = set.Turn == Turn.Left ? BallSlantUturn.LeftBallName : "Ball_R";
        var ball = BallParts.Ball(w, root, ballName, new Vector3(BallX, DeckTop + HandOver.BallRadius, 0), BallDesignMass, held: false, BallParts.MinusZAlongTravel);

        Landing(set);
        var exits = ExitRow(set, ball);

        var block = Blocks.Box(w, root, "Block", set.Mirror(BlockCentre), BlockSize, Palette.Green);
        block.AddComponent<BallSlantUturnBlock>();

        set.Configure(behaviour, new BallContraption.Settings(ball, Sounds.Get("se_whoosh")));
        set.Entry = post;
        set.Exit = exits[^1];
    }

    /// <summary>The chute's plate-top points for the left hand.</summary>
    public static List<Vector3> Chute()
    {
        var points = new List<Vector3> { new(DeckX0, DeckTop, 0), new(DeckX1, DeckTop, 0) };
        foreach (var (deg, run) in Drop) points.Add(points[^1] + new Vector3(run, -run * MathF.Tan(deg * MathUtil.Deg2Rad), 0));
        var bendStart = points[^1];
        points = RailParts.Join(points, RailParts.Arc(bendStart.X, BendRadius, BendRadius, -90, 0, BendSegments, bendStart.Y, bendStart.Y - BendFall));
        foreach (var (deg, run) in Kicker) points.Add(points[^1] + new Vector3(0, run * MathF.Tan(deg * MathUtil.Deg2Rad), run));
        return points;
    }

    private static void Landing(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        float s = set.Side;
        float zMid = (LandingZ0 + LandingZ1) / 2, depth = LandingZ1 - LandingZ0;
        Blocks.Slope(w, root, "Landing", LandingX0, LandingY0, LandingX1, LandingY1, depth, Palette.Orange, z: s * zMid);
        float x1 = LandingX1 + WallThickness / 2;
        Blocks.Box(w, root, "LandingBack", new Vector3((LandingX0 + x1) / 2, BackWallHeight / 2, s * (LandingZ1 + WallThickness / 2)),
            new Vector3(x1 - LandingX0, BackWallHeight, WallThickness), Palette.WoodLight);
        Blocks.Box(w, root, "LandingEnd", new Vector3(x1, BackWallHeight / 2, s * zMid), new Vector3(WallThickness, BackWallHeight, depth), Palette.WoodLight);
        // The lip along the side the ball flies in over: as high as the deck's middle and a little more.
        float lipTop = (LandingY0 + LandingY1) / 2 + LipHeight;
        Blocks.Box(w, root, "LandingLip", new Vector3((LandingX0 + x1) / 2, lipTop / 2, s * (LandingZ0 - WallThickness / 2)),
            new Vector3(x1 - LandingX0, lipTop, WallThickness), Palette.WoodLight);

        // Two guide walls from the deck's low edge to a mouth in front of the exit dominoes.
        foreach (var (edge, mouth, name) in new[] { (LandingZ0, HandOver.Cell - FunnelMouth, "FunnelNear"), (LandingZ1, HandOver.Cell + FunnelMouth, "FunnelFar") })
        {
            var a = new Vector3(FunnelX0, 0, s * edge);
            var b = new Vector3(FunnelX1, 0, s * mouth);
            var d = b - a;
            float yaw = MathF.Atan2(-d.Z, d.X) * MathUtil.Rad2Deg;
            Blocks.Box(w, root, name, (a + b) / 2 + new Vector3(0, FunnelHeight / 2, 0), new Vector3(d.Length(), FunnelHeight, WallThickness), Palette.WoodLight,
                yawDeg: yaw, material: Blocks.RailWallMaterial);
        }
    }

    /// <summary>The exit dominoes in the second cell, facing back along -x; the first takes the chain only from the ball.</summary>
    private static List<GameObject> ExitRow(SetBuild set, GameObject ball)
    {
        var row = new List<GameObject>();
        foreach (int slot in ExitSlots)
        {
            float x = -(HandOver.FirstDominoX + slot * HandOver.DominoSpacing);
            row.Add(Blocks.Domino(set.World, set.Root, "RowDomino" + row.Count, new Vector3(x, 0, set.Side * HandOver.Cell), 180, Palette.Dominoes[slot]));
        }
        row[0].GetComponent<CameraTargetSender>()!.Prev = ball;
        Blocks.Chain(row);
        return row;
    }
}
