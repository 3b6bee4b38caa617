/*
 * Tests the screw tower, where a struck bucket lifts a ball, tips it onto a spiral and lets it
 * wind down. One test times the lift and the tip on a lone piece, one measures the turns wound in
 * a full run, and ScrewLandingTests skips the lift and drops the ball straight onto the spiral.
 * The timed test depends on its order, as each wait continues from the last.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Straight.Screw;

public class ScrewTests
{
    private const string Name = "Screw";

    [Fact]
    public void Struck_once_the_bucket_lifts_the_ball_to_the_tables_height_then_tips_it_out_sideways()
    {
        var (rig, e) = StopperBallChecks.Alone("Gimmick/Straight/Screw1");
        using var _ = rig;
        var post = e.Root.GetComponentInChildren<global::Quellix.Screw>()!;
        var bucket = post.Buckets!;
        var ball = post.Ball!;
        rig.RunFor(1f);
        var rest = bucket.transform.localPosition;

        Assert.False(post.TryStrike(rig.World.CreateObject("Idle")));
        var striker = rig.World.CreateObject("Striker"); striker.tag = Tags.Live;
        Assert.True(post.TryStrike(striker));
        Assert.True(ball.CompareTag(Tags.Live));
        Assert.True(striker.CompareTag(Tags.Untagged));
        Assert.Same(ball, rig.Camera.LastTarget);
        var second = rig.World.CreateObject("Second"); second.tag = Tags.Live;
        Assert.False(post.TryStrike(second));

        // The lift is run in two halves to catch the bucket midway. That reading is rounded to
        // whole units, so it proves steady progress and not an exact height.
        rig.RunFor(global::Quellix.Screw.LiftSeconds / 2);
        // Halfway up at half time, the ball riding in it.
        Assert.Equal((rest.Y + global::Quellix.Screw.LiftToY) / 2, bucket.transform.localPosition.Y, 0);
        Assert.True(ball.transform.position.Y > bucket.transform.position.Y - ScrewSet.BucketSize / 2, "the ball was left behind");
        // The extra 0.05 s puts this reading just past the end of the lift, and the same margin
        // carries over to the reading after the tip.
        rig.RunFor(global::Quellix.Screw.LiftSeconds / 2 + 0.05f);
        Assert.Equal(global::Quellix.Screw.LiftToY, bucket.transform.localPosition.Y, 2);
        Assert.Equal(ScrewSet.BucketTopY(1), bucket.transform.position.Y, 2);
        rig.RunFor(global::Quellix.Screw.TipSeconds);
        // Turned -95 about the run's axis: its open top faces -z and a little down.
        var up = bucket.transform.TransformDirection(Vector3.UnitY);
        // Turning the up vector by an angle about x gives y = cos and z = sin. At -95 degrees that
        // is about -0.09 and -1.00, so both signs are checked as well as the sizes.
        float tipped = global::Quellix.Screw.TipToX * MathUtil.Deg2Rad;
        Assert.Equal(MathF.Sin(tipped), up.Z, 2);
        Assert.Equal(MathF.Cos(tipped), up.Y, 2);
        // Tipped 5 degrees past level, it pours the ball out towards -z onto the chute, and so onto the spiral.
        Assert.True(rig.RunUntil(() => ball.transform.position.Z < -(ScrewSet.Radius - 0.5f), 4f), $"the ball is at {ball.transform.position}");
        Assert.InRange(ball.transform.position.Y, ScrewSet.SpiralTop(1) - 0.5f, ScrewSet.SpiralTop(1) + HandOver.BallRadius + 0.6f);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_ball_winds_down_every_turn_of_its_tower_and_a_fresh_ball_leaves_within_the_window(int length)
    {
        using var run = new StraightRun(Name, length);
        var post = run.Set[0].Root.GetComponentInChildren<global::Quellix.Screw>()!;
        var ball = post.Ball!;
        // Axis is a flat pair whose Y holds the z coordinate. Height is left at the root's, so p.Y
        // below is the height above the piece.
        var axis = run.Set[0].Root.transform.position + new Vector3(ScrewSet.Axis.X, 0, ScrewSet.Axis.Y);
        float wound = 0, top = 0;
        float? last = null;
        bool reached = run.Rig.RunUntil(() =>
        {
            // The loop drives the rig itself, so the watch has to be fed here for the crossing
            // read at the end.
            run.Watch?.Observe(run.Rig.World);
            var p = ball.transform.position - axis;
            top = MathF.Max(top, p.Y);
            // Angles count only well away from the axis; close to it a tiny move swings the angle
            // widely and would add false turns.
            if (new Vector2(p.X, p.Z).Length() > ScrewSet.Radius - 1f)
            {
                float a = MathF.Atan2(p.Z, p.X);
                // Takes the shorter way round where the angle jumps from pi to -pi: from 3.0 to
                // -3.0 the difference is -6.0, which becomes +0.28. This holds as long as the ball
                // moves less than half a turn between samples.
                if (last is { } l) wound += MathF.IEEERemainder(a - l, MathF.Tau);
                last = a;
            }
            return run.Exit.ReachedAt != null;
        }, run.TimeoutSeconds);
        Assert.True(reached && run.Passed);
        Assert.True(top > ScrewSet.SpiralTop(length - 1), $"the ball rose only to {top}");
        // The sum is signed, so winding the wrong way gives a negative count and fails. A run of
        // length 2 is held to the turns of variant 1.
        Assert.InRange(wound / MathF.Tau, ScrewSet.Turns(length - 1) - 0.1f, ScrewSet.Turns(length - 1) + 0.3f);
        var x = run.Watch!.Crossing!.Value;
        Assert.InRange(x.Speed, HandOver.BallExitSpeedMin, HandOver.BallExitSpeedMax);
        Assert.True(x.HeadingErrorDeg < TrialResult.ExitHeadingToleranceDeg, $"heading off by {x.HeadingErrorDeg}°");
        Assert.True(MathF.Abs(x.Lateral) < TrialResult.ExitLateralMax, $"crossed {x.Lateral} off the centre line");
    }

    [Fact]
    public void Placed_a_little_off_and_fed_unevenly_it_still_carries_the_chain()
        => Assert.Empty(StraightRunTrials.DisturbedFailures(Name, StraightRunTrials.TriedLengths(Name)));
}

public class ScrewLandingTests
{
    // Off the chute the ball meets the outer wall head on and bounces back with almost no speed along the boards;
    // wherever across the chute's width it lands, it must roll on down from there, past the chute's end.
    [Theory]
    [InlineData(2, -0.1f)]
    [InlineData(2, 0f)]
    [InlineData(2, 0.05f)]
    [InlineData(2, 0.1f)]
    [InlineData(3, 0.05f)]
    [InlineData(1, 0.05f)]
    [InlineData(1, 0.65f)]
    [InlineData(2, 0.65f)]
    public void A_ball_poured_off_the_chute_against_the_wall_rolls_on_down_the_spiral(int variant, float along)
    {
        var (rig, e) = StopperBallChecks.Alone("Gimmick/Straight/Screw" + variant);
        using var _ = rig;
        var ball = e.Root.GetComponentInChildren<global::Quellix.Screw>()!.Ball!;
        // Starts the ball one radius above the spiral's top and 0.04 short of the spiral's radius
        // on the -z side; the velocity below then drives it outwards.
        ball.transform.localPosition = new Vector3(ScrewSet.Axis.X + along, ScrewSet.SpiralTop(variant) + HandOver.BallRadius, ScrewSet.Axis.Y - ScrewSet.Radius + 0.04f);
        var body = ball.GetComponent<Rigidbody>()!;
        body.velocity = new Vector3(0.05f, 0, -2.36f);
        body.angularVelocity = Vector3.Zero;
        // A ball lying on the rail plate has its centre one radius above it, so a limit of 1.5
        // radii is met only once the ball is nearly down.
        Assert.True(rig.RunUntil(() => ball.transform.localPosition.Y < 1.5f * HandOver.BallRadius + HandOver.RailPlateTop, 30f),
            $"the ball stopped at {ball.transform.localPosition}");
    }
}
