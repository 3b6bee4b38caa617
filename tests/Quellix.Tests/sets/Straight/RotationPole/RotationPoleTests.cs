/*
 * Tests the turning tube that pours out a ball and the separate end piece whose bucket a passing
 * ball tips. Each is first tried alone, with the strike or the trigger contact made by hand, and
 * then together in laid runs of several lengths, where the rolling ball itself must set the bucket
 * off. Speed and heading are read from the run's recorded crossing of the exit edge.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Straight.RotationPole;

public class RotationPoleTests
{
    private const string Name = "RotationPole";

    [Fact]
    public void Struck_once_the_tube_turns_over_by_the_tables_angle_and_pours_out_the_ball_which_takes_the_chain()
    {
        var (rig, e) = StopperBallChecks.Alone("Gimmick/Straight/RotationPole");
        using var _ = rig;
        var post = e.Root.GetComponentInChildren<global::Quellix.RotationPole>()!;
        var ball = post.Ball!;
        var pole = post.Pole!;
        rig.RunFor(2f);
        var rest = ball.transform.position;
        // Read before the strike, because the final angle is checked relative to it and not
        // against a fixed value.
        float before = pole.transform.localEulerAngles.Z;

        Assert.False(post.TryStrike(rig.World.CreateObject("Idle")));
        var striker = rig.World.CreateObject("Striker"); striker.tag = Tags.Live;
        Assert.True(post.TryStrike(striker));
        Assert.True(ball.CompareTag(Tags.Live));
        Assert.True(striker.CompareTag(Tags.Untagged));
        Assert.Same(ball, rig.Camera.LastTarget);
        var second = rig.World.CreateObject("Second"); second.tag = Tags.Live;
        // The second object carries the live tag too, so the refusal can only come from the piece
        // having been struck already.
        Assert.False(post.TryStrike(second));

        // The half second beyond the turn gives the ball time to leave the tube and reach the
        // channel.
        rig.RunFor(global::Quellix.RotationPole.TurnSeconds + 0.5f);
        // Turned by -185 from where it was: the same angle as +175.
        Assert.Equal(MathUtil.Wrap360(before + global::Quellix.RotationPole.TurnZ), pole.transform.localEulerAngles.Z, 1);
        var p = ball.transform.position;
        Assert.True(p.X > RotationPoleSet.ChannelStartX, $"the ball stayed at {p}, it rested at {rest}");
        // A ball lying on a floor at height 0 has its centre one radius up, so this band means it
        // has come down and is neither bouncing nor sunk in.
        Assert.InRange(p.Y, HandOver.BallRadius - 0.05f, HandOver.BallRadius + 0.05f);
        Assert.InRange(p.Z, -0.2f, 0.2f);
    }

    [Fact]
    public void Only_a_live_body_entering_the_end_volume_tips_the_bucket_off_its_shelf_clear_of_the_channel()
    {
        var (rig, e) = StopperBallChecks.Alone("Gimmick/Straight/RotationPoleEnd");
        using var _ = rig;
        var end = e.Root.GetComponentInChildren<RotationPoleEndBuckets>()!;
        var bucket = end.Buckets!;
        var start = bucket.transform.position;
        // The contact is handed over directly, so the answer depends on the tag alone and not on
        // the physics finding an overlap.
        end.OnTriggerEnter(new TriggerContact(rig.World.CreateObject("Idle")));
        rig.RunFor(1f);
        Assert.Equal(start, bucket.transform.position);

        var live = rig.World.CreateObject("Ball"); live.tag = Tags.Live;
        end.OnTriggerEnter(new TriggerContact(live));
        rig.RunFor(3f);
        var p = bucket.transform.position;
        Assert.True(p.Y < start.Y - 0.8f, $"the bucket stayed up at {p}");
        Assert.True(p.Z > HandOver.RailWallCentreZ + 0.5f, $"the bucket came down at {p}");
    }

    [Theory]
    [InlineData(3)]
    [InlineData(9)]
    [InlineData(16)]
    public void The_ball_rolls_down_every_bar_and_leaves_within_the_window(int length)
    {
        using var run = new StraightRun(Name, length);
        // Must succeed before the crossing is read below, which would be null if the ball never
        // got across.
        Assert.True(run.Run());
        var x = run.Watch!.Crossing!.Value;
        Assert.InRange(x.Speed, HandOver.BallExitSpeedMin, HandOver.BallExitSpeedMax);
        Assert.True(x.HeadingErrorDeg < TrialResult.ExitHeadingToleranceDeg, $"heading off by {x.HeadingErrorDeg}°");
        // The bucket at the end was tipped by the passing ball.
        var bucket = run.Set[^1].Root.GetComponentInChildren<RotationPoleEndBuckets>()!.Buckets!;
        Assert.False(bucket.GetComponent<Rigidbody>()!.isKinematic);
    }

    [Fact]
    public void Placed_a_little_off_and_fed_unevenly_it_still_carries_the_chain()
        => Assert.Empty(StraightRunTrials.DisturbedFailures(Name, StraightRunTrials.TriedLengths(Name)));
}
