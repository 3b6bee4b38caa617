/*
 * Checks JumpBall2: where the ball lands on each board, how the bar flips before the ball goes
 * live, and how a fresh ball carries the chain on from the tray. Landings plays a whole run and
 * returns the points where falls ended; the landing test then measures them against the boards.
 * The flip test stops the run at the moment of the strike, so it can see the ball both before and
 * after the hand-over.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Straight.JumpBall2;

public class JumpBall2Tests
{
    private const string Name = "JumpBall2";

    /// <summary>Where the ball came down, in the run's frame, each time a fall ended.</summary>
    private static List<Vector3> Landings(int length, out bool reached, out global::Quellix.JumpBall2 bar)
    {
        // Disposed when the method returns, so the landings are kept as plain vectors that outlive
        // the world.
        using var rig = StraightRunTrials.Lay(Name, length, StraightRunTrials.Domino, StraightRunTrials.Domino, Direction.Right);
        bar = rig.Entries[1].Root.GetComponentInChildren<global::Quellix.JumpBall2>()!;
        var ball = bar.Ball!;
        var body = ball.GetComponent<Rigidbody>()!;
        // Only the root's position is taken off, not its rotation, which is enough because this
        // run has a fixed heading.
        var origin = rig.Entries[1].Root.transform.position;
        var landings = new List<Vector3>();
        float lastVy = 0;
        reached = rig.RunUntil(() =>
        {
            float vy = body.velocity.Y;
            // The end of a fall is a fast descent that has all but stopped: -8 then 0 counts, so
            // the dead landing in the tray is caught as well as the bounces, while -8 then -3 does
            // not.
            if (lastVy < -5f && vy > -1f) landings.Add(ball.transform.position - origin);
            lastVy = vy;
            return rig.Entries[^1].ReachedAt != null;
        }, StraightRunTrials.TimeoutSeconds);
        return landings;
    }

    [Theory]
    [InlineData(2)]
    [InlineData(6)]
    [InlineData(16)]
    public void Each_jump_lands_well_inside_the_next_board_and_the_last_in_the_tray(int length)
    {
        var landings = Landings(length, out bool reached, out _);
        Assert.True(reached);
        // One landing for each cell after the first; a run of 2 has just the one in the tray.
        Assert.Equal(length - 1, landings.Count);
        // Half the board less the ball's radius, so that the whole ball is over the board and not
        // only its centre.
        float half = JumpBall2Set.BoardSize.X / 2 - HandOver.BallRadius;
        for (int i = 0; i < landings.Count; i++)
        {
            // Landing i falls in cell i + 1, and what remains is its offset from that board's
            // centre.
            float inCell = landings[i].X - (i + 1) * HandOver.Cell - JumpBall2Set.BoardX;
            Assert.InRange(inCell, -half, half);
            Assert.InRange(landings[i].Z, -0.1f, 0.1f);
        }
    }

    [Fact]
    public void The_bar_flips_to_the_tables_angle_and_only_then_hands_the_ball_the_chain()
    {
        using var rig = StraightRunTrials.Lay(Name, 2, StraightRunTrials.Domino, StraightRunTrials.Domino, Direction.Top);
        var bar = rig.Entries[1].Root.GetComponentInChildren<global::Quellix.JumpBall2>()!;
        // Stops as soon as the bar's own entry is reached, before the flip has run, which is why
        // the ball must still be untagged.
        rig.RunUntilReached(1, StraightRunTrials.TimeoutSeconds);
        Assert.Equal(Tags.Untagged, bar.Ball!.tag);
        // A margin of 0.1 s past the flip. The angle is then read as a value from 0 to 360, so a
        // negative FlipZ shows up with 360 added: -30 would read as 330.
        rig.RunFor(global::Quellix.JumpBall2.FlipSeconds + 0.1f);
        Assert.Equal(Tags.Live, bar.Ball!.tag);
        // A world angle, but about the bar's own z: it tips along the run whichever way the run heads.
        Assert.Equal(360f + global::Quellix.JumpBall2.FlipZ, bar.Bar!.transform.eulerAngles.Z, 1);
    }

    [Fact]
    public void The_caught_ball_loses_its_weight_and_a_fresh_one_rolls_on()
    {
        using var rig = StraightRunTrials.Lay(Name, 2, StraightRunTrials.Domino, StraightRunTrials.Domino, Direction.Right);
        var bar = rig.Entries[1].Root.GetComponentInChildren<global::Quellix.JumpBall2>()!;
        Assert.True(rig.RunUntilLastReached(StraightRunTrials.TimeoutSeconds));
        Assert.True(bar.Ball!.GetComponent<Rigidbody>()!.isMassZero);
        // With a length of 2, entry 2 is the run's second piece, whose BallTrigger holds the fresh
        // ball.
        Assert.False(rig.Entries[2].Root.GetComponentInChildren<BallTrigger>()!.Ball!.GetComponent<Rigidbody>()!.isMassZero);
    }

    [Theory]
    [InlineData(StraightRunTrials.Domino)]
    [InlineData(StraightRunTrials.BallOnRail)]
    public void The_ball_rolls_over_the_exit_edge_low_and_straight(string exit)
    {
        var (x, reached) = StraightRunTrials.ExitOf(Name, 4, StraightRunTrials.BallOnRail, exit);
        Assert.True(reached);
        Assert.InRange(x!.Value.Speed, HandOver.BallExitSpeedMin, HandOver.BallExitSpeedMax);
        Assert.InRange(x.Value.HeadingErrorDeg, 0, TrialResult.ExitHeadingToleranceDeg);
        Assert.InRange(x.Value.Height, 0, HandOver.TriggerHeight);
    }

    [Fact]
    public void The_run_carries_the_chain_when_placed_a_little_off_and_struck_unevenly()
        => Assert.Empty(StraightRunTrials.DisturbedFailures(Name, StraightRunTrials.TriedLengths(Name)));
}
