/*
 * Checks LoopBall: the plunger's one shot, the ball's way round the loop, and the waiting ball
 * that leaves the run. The loop test converts the ball's position into the first piece's frame on
 * each check and keeps the extremes: its highest point, its worst distance off the board, and its
 * side when the buffer is first knocked. The asserts after the run are made on those records, so
 * the predicate has to gather them before it reports that the exit was reached.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Straight.LoopBall;

public class LoopBallTests
{
    private const string Name = "LoopBall";

    [Fact]
    public void The_ball_waits_on_the_track_until_one_live_strike_shoots_it_off_along_the_run()
    {
        var (rig, e) = StopperBallChecks.Alone("Gimmick/Straight/LoopBall_1");
        using var _ = rig;
        var plunger = e.Root.GetComponentInChildren<global::Quellix.LoopBall>()!;
        var ball = plunger.Ball!;
        var start = ball.transform.position;

        Assert.False(plunger.TryStrike(rig.World.CreateObject("Idle")));
        rig.RunFor(2f);
        // A small tolerance is allowed here, so slight settling on the track passes but creeping
        // does not.
        Assert.True(Vector3.Distance(start, ball.transform.position) < 0.01f, "the ball crept off before it was struck");

        var striker = rig.World.CreateObject("Striker"); striker.tag = Tags.Live;
        Assert.True(plunger.TryStrike(striker));
        Assert.Equal(Tags.Live, ball.tag);
        Assert.Equal(Tags.Untagged, striker.tag);
        Assert.Same(ball, rig.Camera.LastTarget);
        Assert.True(SetTrial.Played(rig, "se_spring"));
        rig.World.Step(ChainRig.FrameSeconds);
        var v = ball.GetComponent<Rigidbody>()!.velocity;
        // Rounded to a whole number, as a frame has passed since the launch; the sideways speed
        // below is held much tighter.
        Assert.Equal(LoopBallSet.LaunchSpeed, v.X, 0);
        Assert.InRange(MathF.Abs(v.Z), 0, 0.01f);

        var second = rig.World.CreateObject("Second"); second.tag = Tags.Live;
        Assert.False(plunger.TryStrike(second));
        Assert.Equal(Tags.Live, second.tag);
    }

    [Theory]
    [InlineData(7, Direction.Right)]
    [InlineData(16, Direction.Bottom)]
    public void The_ball_runs_round_the_loop_on_its_board_comes_out_beside_its_way_in_and_knocks_the_buffer(int length, Direction heading)
    {
        using var rig = StraightRunTrials.Lay(Name, length, StraightRunTrials.Domino, StraightRunTrials.Domino, heading);
        var set = StraightRunTrials.SetEntries(rig);
        var ball = set[0].Root.GetComponentInChildren<global::Quellix.LoopBall>()!.Ball!;
        var frame = set[0].Root.transform;
        // The loop's centre in the first template's frame: its template is the third, one cell on from it.
        var centre = new Vector3(2 * HandOver.Cell + LoopBallSet.LoopX, LoopTrack.Base + LoopTrack.Radius, 0);
        // The distance between the two centres while the ball touches the inside of the board.
        float ride = LoopTrack.Radius - HandOver.BallRadius;
        float highest = 0, worstOffBoard = 0, zAtTop = 0, speedAtTop = 0;
        var buffer = set[^1].Root.GetComponentInChildren<BallTrigger>()!;
        bool? outsideWhenKnocked = null;
        bool reached = rig.RunUntil(() =>
        {
            var p = frame.InverseTransformPoint(ball.transform.position);
            var r = new Vector2(p.X - centre.X, p.Y - centre.Y);
            // Measured only above the loop's centre, because lower down the ball is also on its
            // way in or out and need not be at the ride radius.
            if (p.Y > centre.Y) worstOffBoard = MathF.Max(worstOffBoard, MathF.Abs(r.Length() - ride));
            // Side and speed are stored with the height, so all three come from the same frame.
            // The speed is later compared squared with 1.3 times g times the ride radius, which
            // asks for about 14% more than the least speed that keeps contact at the top.
            if (p.Y > highest) (highest, zAtTop, speedAtTop) = (p.Y, p.Z, ball.GetComponent<Rigidbody>()!.velocity.Length());
            // Set once, at the first knock. It stays null if no knock comes, and Assert.True fails
            // on null as it does on false.
            if (outsideWhenKnocked == null && buffer.IsCollision) outsideWhenKnocked = p.Z > 0;
            return rig.Entries[^1].ReachedAt != null;
        }, StraightRunTrials.TimeoutSeconds);
        Assert.True(reached, "the exit cell was never reached");
        // Allows 0.1 below the highest point the ball's centre can reach on the board.
        Assert.True(highest > centre.Y + ride - 0.1f, $"the ball rose only to {highest}");
        // Over the top well faster than the least speed that holds a ball to the board there.
        Assert.True(speedAtTop * speedAtTop > 1.3f * 9.81f * ride, $"over the top at only {speedAtTop}");
        Assert.True(worstOffBoard < 0.25f, $"the ball left the board round the top by {worstOffBoard}");
        // At the top the ball must be between its way in and its way out, at least 0.3 from
        // either, so the crossing sideways is spread over the loop.
        Assert.InRange(zAtTop, LoopBallSet.InZ + 0.3f, LoopBallSet.OutZ - 0.3f);
        Assert.True(outsideWhenKnocked, "the buffer was knocked before the ball came out of the loop on the far side");
        Assert.True(SetTrial.Played(rig, "se_thud"), "the knock was not heard");
    }

    [Theory]
    [InlineData(StraightRunTrials.Domino)]
    [InlineData(StraightRunTrials.BallOnRail)]
    public void The_waiting_ball_rolls_over_the_exit_edge_low_and_straight(string exit)
    {
        // The crossing measured is that of the ball that waited at the buffer, not of the one shot
        // round the loop.
        var (x, reached) = StraightRunTrials.ExitOf(Name, 9, StraightRunTrials.BallOnRail, exit);
        Assert.True(reached);
        Assert.InRange(x!.Value.Speed, HandOver.BallExitSpeedMin, HandOver.BallExitSpeedMax);
        Assert.InRange(x.Value.HeadingErrorDeg, 0, TrialResult.ExitHeadingToleranceDeg);
        Assert.InRange(x.Value.Height, 0, TrialResult.ExitHeightMax);
        Assert.InRange(MathF.Abs(x.Value.Lateral), 0, TrialResult.ExitLateralMax);
    }

    /// <summary>
    /// Failures are collected over all the tried lengths before the assert, so a broken run reports
    /// them together.
    /// </summary>
    [Fact]
    public void The_run_carries_the_chain_when_placed_a_little_off_and_struck_unevenly()
        => Assert.Empty(StraightRunTrials.DisturbedFailures(Name, StraightRunTrials.TriedLengths(Name)));
}
