using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "WindingBallStart": the ball waits on a raised board; struck, it is let go a moment later, rolls down into a
/// channel on the floor, and the winding cells that follow ("WindingBall1" sways left, "WindingBall2" right)
/// carry it from side to side, each giving it a push as it enters. It leaves the last winding cell on the run's
/// line and rolls on over the bare last cell.
/// </summary>
public sealed class WindingBallSet : SetBuilder
{
    public const string StartPiece = "WindingBallStart";
    public const string LeftPiece = "WindingBall1";
    public override SetKind Kind => SetKind.Straight;
    public override string Name => "WindingBallStart";
    public override IReadOnlyList<string> Pieces => [StartPiece, LeftPiece, "WindingBall2"];

    /// <summary>The table's push of 0.000003 starts this ball at 2.3 units/s, each speed-up adds 1: the bends take about as much.</summary>
    public const float BallDesignMass = 0.0000013f;
    public const float BallX = -3.4f;
    public const float BoardTop = HandOver.RailPlateTop;
    public const float BoardEndX = -2.4f, RampFootX = -1.2f;
    /// <summary>How far a winding cell's channel swings aside at its middle; it meets both edges on the run's line.</summary>
    public const float SwayAmplitude = 1.2f;
    public const int SwaySegments = 20;
    public const float StripThickness = 0.02f;
    public static readonly Vector3 SpeedUpSize = new(0.6f, 1.0f, 2.0f);

    protected internal override void Build(SetBuild set)
    {
        if (set.Piece == StartPiece) BuildStart(set);
        else BuildWinding(set, set.Piece == LeftPiece ? 1f : -1f);
    }

    private static void BuildStart(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<WindingBall>(w, root);
        post.GetComponent<MeshRenderer>()!.color = Palette.Purple;
        var rail = Blocks.Empty(w, root, "Rail", Vector3.Zero);
        RailParts.Board(w, rail, "Board", RailParts.FirstPartX, BoardEndX, -RailParts.PlateWidth / 2, RailParts.PlateWidth / 2, BoardTop);
        Blocks.Slope(w, rail, "Ramp", BoardEndX, BoardTop, RampFootX, 0, RailParts.PlateWidth, RailParts.BoardColor, RailParts.PlateThickness);
        Strip(w, rail, [new(RampFootX, 0, 0), new(HandOver.ExitEdge, 0, 0)]);
        RailParts.Walls(w, rail, "Wall", [new(RailParts.FirstPartX, BoardTop, 0), new(BoardEndX, BoardTop, 0), new(RampFootX, 0, 0), new(HandOver.ExitEdge, 0, 0)]);
        var ball = BallParts.Ball(w, root, "ball", new Vector3(BallX, BoardTop + HandOver.BallRadius, 0), BallDesignMass, held: false);
        ball.GetComponent<MeshRenderer>()!.color = Palette.Purple;
        set.Configure(behaviour, new WindingBall.Settings(ball, Sounds.Get("se_roll")));
        set.Entry = post;
        set.Exit = ball;
    }

    /// <summary>A channel on the floor that swings to one side and back, and the speed-up volume at its entry.</summary>
    private static void BuildWinding(SetBuild set, float side)
    {
        var (w, root) = (set.World, set.Root);
        var path = Sway(side);
        var rail = Blocks.Empty(w, root, "Rail", Vector3.Zero);
        Strip(w, rail, path);
        RailParts.Walls(w, rail, "Wall", path);
        var speedUp = w.CreateObject("SpeedUp", root);
        speedUp.transform.localPosition = new Vector3(HandOver.EntryEdge + SpeedUpSize.X, SpeedUpSize.Y / 2, 0);
        var volume = speedUp.AddComponent<BoxCollider>();
        volume.size = SpeedUpSize;
        volume.isTrigger = true;
        speedUp.AddComponent<WindingBallSpeedUp>();
        // A painted arrow on the floor where the push is given.
        Toy.Block(w, root, "Arrow", new Vector3(HandOver.EntryEdge + SpeedUpSize.X, StripThickness + 0.005f, 0), new Vector3(0.5f, 0.01f, 0.25f), Palette.Yellow);
    }

    /// <summary>The channel's centre line: z = a(1 - cos)/2 over the cell, level and on the run's line at both edges.</summary>
    public static List<Vector3> Sway(float side)
    {
        var path = new List<Vector3>(SwaySegments + 1);
        for (int i = 0; i <= SwaySegments; i++)
        {
            float t = (float)i / SwaySegments;
            path.Add(new Vector3(HandOver.EntryEdge + t * HandOver.Cell, 0, side * SwayAmplitude * (1 - MathF.Cos(MathF.Tau * t)) / 2));
        }
        return path;
    }

    /// <summary>A thin strip drawn under the channel; the ball rolls on the floor itself.</summary>
    private static void Strip(World w, GameObject parent, IReadOnlyList<Vector3> path)
    {
        for (int i = 0; i + 1 < path.Count; i++)
        {
            var (a, b) = (path[i], path[i + 1]);
            var d = b - a;
            float yaw = MathF.Atan2(-d.Z, d.X) * MathUtil.Rad2Deg;
            Blocks.Box(w, parent, "Strip" + i, (a + b) / 2 + new Vector3(0, StripThickness / 2, 0), new Vector3(d.Length() + 0.05f, StripThickness, HandOver.RailInnerWidth),
                RailParts.BoardColor, Motion.None, yawDeg: yaw, bevel: false);
        }
    }
}
