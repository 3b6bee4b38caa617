/*
 * Tests a set that holds a tyre behind a post until a Live object strikes the post, then lets it
 * roll to the exit. One test strikes the lone template by hand, and the rest run courses through
 * StraightRun or StopperBallChecks to measure the tyre at the exit line or collect failed
 * disturbed runs.
 */
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Straight.Wheel;

public class WheelTests
{
    [Fact]
    public void The_tyre_waits_held_until_the_live_object_strikes_once_then_the_post_goes()
    {
        var (rig, e) = StopperBallChecks.Alone("Gimmick/Straight/Wheel");
        using var _ = rig;
        var post = e.Root.GetComponentInChildren<Quellix.Wheel>()!;
        var tyre = StopperBallChecks.Find(e.Root, "wheel");
        var start = tyre.transform.position;
        Assert.False(post.TryStrike(rig.World.CreateObject("Idle")));
        rig.RunFor(1f);
        // Exact equality demands that the held tyre has not moved at all, where the shared stopper
        // check allows a creep of 0.05.
        Assert.Equal(start, tyre.transform.position);

        var striker = rig.World.CreateObject("Striker"); striker.tag = Tags.Live;
        Assert.True(post.TryStrike(striker));
        // The struck post is itself what holds the tyre, so its own object goes inactive.
        Assert.False(post.gameObject.activeSelf);
        Assert.True(tyre.CompareTag(Tags.Live));
        Assert.True(striker.CompareTag(Tags.Untagged));
        Assert.Same(tyre, rig.Camera.LastTarget);
        rig.RunFor(2f);
        Assert.True(tyre.transform.position.X > start.X + 1f, "the released tyre did not roll");
    }

    [Theory]
    [InlineData(Direction.Right)]
    [InlineData(Direction.Top)]
    public void The_tyre_stays_upright_and_rolls_straight_over_the_longest_run(Direction heading)
    {
        using var run = new StraightRun("Wheel", 16, heading);
        Assert.True(run.Run());
        var x = run.Watch!.Crossing!.Value;
        Assert.InRange(x.Speed, HandOver.BallExitSpeedMin, HandOver.BallExitSpeedMax);
        Assert.True(x.HeadingErrorDeg < 1f, $"heading off by {x.HeadingErrorDeg}°");
        // An upright tyre rolling on the floor carries its centre one radius up; leaning lowers it
        // and hopping raises it, and either beyond 0.05 fails.
        Assert.InRange(x.Height, WheelSet.TyreRadius - 0.05f, WheelSet.TyreRadius + 0.05f);
    }

    [Fact]
    public void Leaves_its_shortest_run_within_the_window()
        => StopperBallChecks.LeavesWithinTheHandOverWindow("Wheel", 4);

    /// <summary>
    /// Each of up to three lengths is run with 12 seeds, so at most 36 runs, and the list names
    /// those that failed.
    /// </summary>
    [Fact]
    public void Placed_a_little_off_and_fed_unevenly_it_still_carries_the_chain()
        => Assert.Empty(StraightRun.DisturbedFailures("Wheel"));
}
