using System.Numerics;
using Quellix.Engine;

namespace Quellix;

/// <summary>
/// "BallOnRail": a ball waits on a raised board behind the post; struck, it is pushed along, rolls down a short
/// ramp into a channel on the floor and on across the cell edge. Following cells carry the channel on, so a run
/// of any length keeps the ball's speed (the floor is one body: no joints to hop over).
/// </summary>
public sealed class BallOnRailSet : SetBuilder
{
    public const string FirstPiece = "BallOnRail_1";
    public const string FollowingPiece = "BallOnRail_2";
    /// <summary>The following cell under the name the winding-ball set's table gives it.</summary>
    public const string WindingFollowingPiece = "BallOnRail_2WindingBallStart";

    public override SetKind Kind => SetKind.Straight;
    public override string Name => "BallOnRail";
    public override IReadOnlyList<string> Pieces => [FirstPiece, FollowingPiece, WindingFollowingPiece];

    /// <summary>The table's push of 0.000003 gives this ball 3 units/s; it rolls at 5/7 of that once it grips.</summary>
    public const float BallDesignMass = 0.000001f;
    public const float BallX = -3.4f;
    /// <summary>The raised board where the ball waits, then the ramp down to the floor.</summary>
    public const float BoardTop = HandOver.RailPlateTop;
    public const float BoardEndX = -2.4f;
    public const float RampFootX = -1.2f;
    /// <summary>A thin strip drawn on the floor between the walls; the ball rolls on the floor itself.</summary>
    public const float StripThickness = 0.02f;

    protected internal override void Build(SetBuild set)
    {
        if (set.Piece == FirstPiece) BuildFirst(set);
        else BuildFollowing(set);
    }

    private static void BuildFirst(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<BallOnRail>(w, root);
        var rail = Blocks.Empty(w, root, "Rail", Vector3.Zero);
        RailParts.Board(w, rail, "Board", RailParts.FirstPartX, BoardEndX, -RailParts.PlateWidth / 2, RailParts.PlateWidth / 2, BoardTop);
        Blocks.Slope(w, rail, "Ramp", BoardEndX, BoardTop, RampFootX, 0, RailParts.PlateWidth, RailParts.BoardColor, RailParts.PlateThickness);
        Strip(w, rail, RampFootX, HandOver.ExitEdge);
        RailParts.Walls(w, rail, "Wall", [new(RailParts.FirstPartX, BoardTop, 0), new(BoardEndX, BoardTop, 0), new(RampFootX, 0, 0), new(HandOver.ExitEdge, 0, 0)]);

        var ball = BallParts.Ball(w, root, "Ball", new Vector3(BallX, BoardTop + HandOver.BallRadius, 0), BallDesignMass, held: false, BallParts.MinusZAlongTravel);
        set.Configure(behaviour, new BallContraption.Settings(ball, Sounds.Get("se_roll")));
        set.Entry = post;
        set.Exit = ball;
    }

    /// <summary>A following cell: the channel only. It has no chain object of its own; the run's ball crosses it.</summary>
    private static void BuildFollowing(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var rail = Blocks.Empty(w, root, "Rail", Vector3.Zero);
        Strip(w, rail, HandOver.EntryEdge, HandOver.ExitEdge);
        RailParts.Walls(w, rail, "Wall", [new(HandOver.EntryEdge, 0, 0), new(HandOver.ExitEdge, 0, 0)]);
    }

    private static void Strip(World w, GameObject parent, float x0, float x1)
        => Blocks.Box(w, parent, "Strip", new Vector3((x0 + x1) / 2, StripThickness / 2, 0),
            new Vector3(x1 - x0, StripThickness, HandOver.RailInnerWidth), RailParts.BoardColor, Motion.None, bevel: false);
}
