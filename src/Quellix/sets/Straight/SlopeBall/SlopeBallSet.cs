using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "SlopeBall": a ball waits at the top of a long walled wooden slope held up by toy blocks, behind a red
/// stopper. Struck, the stopper goes and the ball rolls down the slope, which runs the whole length of the run
/// and meets the floor in its last cell. One template serves every length, so the slope past the steep head is
/// laid once the template knows its run (<see cref="SlopeBallRun"/>).
/// </summary>
public sealed class SlopeBallSet : SetBuilder
{
    public override SetKind Kind => SetKind.Straight;
    public override string Name => "SlopeBall";

    /// <summary>The set's shortest run, assumed where nothing tells the template its length.</summary>
    public const int ShortestCells = 4;
    /// <summary>A short steeper head starts the ball off; the drop in all stays near the shared run's, for the hand-over speed.</summary>
    public const float HeadY = 1.05f, KneeX = 0f, KneeY = 0.65f;
    /// <summary>The slope meets the floor this short of its last cell's exit edge; the walls go on to straighten the ball.</summary>
    public const float FootMargin = 4f, WallsMargin = 1.5f;
    public const float PillarSpacing = 4f, PillarSize = 0.7f, LowestBlock = 0.05f;
    public const float Clearance = 0.02f;

    /// <summary>Where the slope meets the floor in a run of <paramref name="cells"/>.</summary>
    public static float FootX(int cells) => HandOver.ExitEdge + (cells - 1) * HandOver.Cell - FootMargin;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<SlopeBall>(w, root);
        const float x0 = StopperBallParts.SlopeHighX;
        var track = Blocks.Empty(w, root, "Track", Vector3.Zero);
        Blocks.Slope(w, track, "SlopeHead", x0, HeadY, KneeX, KneeY, RailParts.PlateWidth, RailParts.BoardColor, RailParts.PlateThickness);
        var ball = StopperBallParts.HeldOnSlope(w, root, "Ball", x0, HeadY, KneeX, KneeY, StopperBallParts.BallRestX, Palette.Blue, HandOver.BallMass);
        // Holds the next set's first object once the run is linked; the run's length is read from it.
        ball.AddComponent<CameraTargetSender>();
        var stopper = StopperBallParts.StopperOnSlope(w, root, x0, HeadY, KneeX, KneeY, ball);
        set.Configure(behaviour, new SlopeBall.Settings(stopper, ball, Sounds.Get("se_roll")));
        set.Add(root, new SlopeBallRun.Settings(track));
        // Toy blocks by the head: looks only.
        Toy.Block(w, root, "Tower", new Vector3(x0 + 0.2f, 1.1f, 1.6f), new Vector3(0.7f, 2.2f, 0.7f), Palette.Purple);
        Toy.Ball(w, root, "TowerBall", new Vector3(x0 + 0.2f, 2.45f, 1.6f), 0.3f, Palette.Orange);
        set.Entry = post;
        set.Exit = ball;
    }
}
