/*
 * Checks JumpBall: the cannon's single shot, its hops over the drums, and the spare ball that
 * carries the chain out. The lone test strikes JumpBallTrigger by hand and reads the shot's speed
 * and angle a frame later. The long test samples the shot's vertical speed inside the RunUntil
 * predicate to find its bounces, then matches them cell by cell against the drum heads and the
 * final mat.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Straight.JumpBall;

public class JumpBallTests
{
    private const string Name = "JumpBall";

    [Fact]
    public void The_shot_waits_in_the_cannon_until_a_live_strike_fires_it_once_at_the_tables_angle()
    {
        var (rig, e) = StopperBallChecks.Alone("Gimmick/Straight/JumpBall");
        using var _ = rig;
        var cannon = e.Root.GetComponentInChildren<JumpBallTrigger>()!;
        var ball = cannon.Ball!;
        var start = ball.transform.position;

        Assert.False(cannon.TryStrike(rig.World.CreateObject("Idle")));
        rig.RunFor(1f);
        // Exact equality: the waiting shot may not drift at all.
        Assert.Equal(start, ball.transform.position);

        var striker = rig.World.CreateObject("Striker"); striker.tag = Tags.Live;
        Assert.True(cannon.TryStrike(striker));
        Assert.Equal(Tags.Live, ball.tag);
        Assert.Equal(Tags.Untagged, striker.tag);
        Assert.Same(ball, rig.Camera.LastTarget);
        Assert.True(SetTrial.Played(rig, "se_explosion"));
        rig.World.Step(ChainRig.FrameSeconds);
        var v = ball.GetComponent<Rigidbody>()!.velocity;
        // Rounded to a whole number, and the angle below to a tenth of a radian, which leaves room
        // for what one frame of flight changes.
        Assert.Equal(JumpBallSet.ShotSpeed, v.Length(), 0);
        Assert.Equal(MathF.Atan2(JumpBallTrigger.Shot.Y, JumpBallTrigger.Shot.X), MathF.Atan2(v.Y, v.X), 1);

        var second = rig.World.CreateObject("Second"); second.tag = Tags.Live;
        Assert.False(cannon.TryStrike(second));
        // A refused striker keeps the live tag, so the chain is not swallowed by a spent cannon.
        Assert.Equal(Tags.Live, second.tag);
    }

    [Theory]
    [InlineData(5, Direction.Right)]
    [InlineData(16, Direction.Left)]
    public void The_shot_lands_on_every_drum_head_then_on_the_mat_past_the_last_whose_ball_takes_the_chain(int length, Direction heading)
    {
        using var rig = StraightRunTrials.Lay(Name, length, StraightRunTrials.Domino, StraightRunTrials.Domino, heading);
        var set = StraightRunTrials.SetEntries(rig);
        var shot = set[0].Root.GetComponentInChildren<JumpBallTrigger>()!.Ball!;
        var body = shot.GetComponent<Rigidbody>()!;
        var origin = set[0].Root.transform;
        var lastMat = set[^1].Root.GetComponentInChildren<BallTrigger>()!;
        var hits = new List<Vector3>();
        Vector3? onMatAt = null;
        float lastVy = 0;
        bool reached = rig.RunUntil(() =>
        {
            float vy = body.velocity.Y;
            // A bounce is a fast fall turned into a fast rise between two samples: -9 then 8
            // counts, while -9 then 0, a dead landing, does not. lastVy must be updated only after
            // this test.
            if (lastVy < -5f && vy > 5f) hits.Add(origin.InverseTransformPoint(shot.transform.position));
            lastVy = vy;
            // Only the first contact is kept, as the shot may move on before the exit is reached.
            if (onMatAt == null && lastMat.IsCollision) onMatAt = origin.InverseTransformPoint(shot.transform.position);
            return rig.Entries[^1].ReachedAt != null;
        }, StraightRunTrials.TimeoutSeconds);
        Assert.True(reached, "the exit cell was never reached");

        // Thrown up again by every drum head, each landing well inside the head.
        Assert.Equal(length - 2, hits.Count);
        // Hop i belongs to cell i + 1, because cell 0 holds the cannon. A run of 5 therefore has
        // three hops, in cells 1, 2 and 3.
        for (int i = 0; i < hits.Count; i++)
        {
            var onHead = hits[i] - new Vector3((i + 1) * HandOver.Cell, 0, 0);
            // Only the horizontal distance counts, and taking off the ball's radius means the
            // whole ball came down within the head.
            Assert.True(new Vector2(onHead.X, onHead.Z).Length() < JumpBallSet.HeadRadius - HandOver.BallRadius, $"hop {i} landed {onHead} off the head's centre");
        }
        // Then down on the mat in the empty cell past the last drum.
        Assert.NotNull(onMatAt);
        // MatCentre is measured from the last drum's cell, number length - 2, or 3 in a run of 5.
        var onMat = onMatAt.Value - new Vector3((length - 2) * HandOver.Cell, 0, 0) - JumpBallSet.MatCentre;
        // One radius of slack at each end, since a ball can touch the mat with its centre just
        // past the edge.
        Assert.InRange(onMat.X, -JumpBallSet.MatSize.X / 2 - HandOver.BallRadius, JumpBallSet.MatSize.X / 2 + HandOver.BallRadius);

        Assert.True(body.isMassZero, "the shot kept its weight after the drums");
        Assert.False(lastMat.Ball!.GetComponent<Rigidbody>()!.isMassZero);
        // The middle entries have mats too; a shot that missed its drum and fell through would set
        // one off.
        Assert.All(set.Skip(1).SkipLast(1), e => Assert.False(e.Root.GetComponentInChildren<BallTrigger>()!.IsCollision, "a mat under a drum was set off"));
        Assert.Equal(length - 2, SetTrial.Audio(rig).Played.Count(p => p.Clip == "se_drum"));
        Assert.True(SetTrial.Played(rig, "se_thud"), "the knock was not heard");
    }

    [Theory]
    [InlineData(StraightRunTrials.Domino)]
    [InlineData(StraightRunTrials.BallOnRail)]
    public void The_spare_ball_rolls_over_the_exit_edge_low_and_straight(string exit)
    {
        // Fed by a ball on a rail here, where the hop test above is fed by a domino.
        var (x, reached) = StraightRunTrials.ExitOf(Name, 7, StraightRunTrials.BallOnRail, exit);
        Assert.True(reached);
        Assert.InRange(x!.Value.Speed, HandOver.BallExitSpeedMin, HandOver.BallExitSpeedMax);
        Assert.InRange(x.Value.HeadingErrorDeg, 0, TrialResult.ExitHeadingToleranceDeg);
        Assert.InRange(x.Value.Height, 0, TrialResult.ExitHeightMax);
        Assert.InRange(MathF.Abs(x.Value.Lateral), 0, TrialResult.ExitLateralMax);
    }

    [Fact]
    public void The_run_carries_the_chain_when_placed_a_little_off_and_struck_unevenly()
        => Assert.Empty(StraightRunTrials.DisturbedFailures(Name, StraightRunTrials.TriedLengths(Name)));
}
