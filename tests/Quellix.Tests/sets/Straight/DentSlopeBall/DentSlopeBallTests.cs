/*
 * Tests the DentSlopeBall set, where a stopper holds a ball until the DentSlope post is struck by
 * a Live body. Contacts given directly to the post show which bodies count, and shared helpers run
 * full lengths and disturbed placements.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Straight.DentSlopeBall;

public class DentSlopeBallTests
{
    [Fact]
    public void The_ball_waits_behind_its_stopper_until_the_live_object_strikes_once()
        => StopperBallChecks.StruckOnceByTheLiveObjectOnly<DentSlope>("Gimmick/Straight/DentSlopeBall", ballName: DentSlope.OwnBallName);

    [Fact]
    public void Its_own_ball_does_not_set_the_post_off_even_when_live_but_another_live_body_does()
    {
        var (rig, e) = StopperBallChecks.Alone("Gimmick/Straight/DentSlopeBall");
        using var _ = rig;
        var post = e.Root.GetComponentInChildren<DentSlope>()!;
        var own = StopperBallChecks.Find(e.Root, DentSlope.OwnBallName);
        // Making the post's own ball Live rules out the tag as the reason for the refusal.
        own.tag = Tags.Live;
        post.OnCollisionEnter(new Collision(own, Vector3.UnitX, post.transform.position, -Vector3.UnitX));
        Assert.False(post.IsCollision);
        Assert.True(StopperBallChecks.Find(e.Root, "Stopper").activeSelf);

        var other = rig.World.CreateObject("Ball"); other.tag = Tags.Live;
        // Apart from the striking object this contact has the same values as the refused one, so
        // the object alone decides, and being accepted costs it the Live tag.
        post.OnCollisionEnter(new Collision(other, Vector3.UnitX, post.transform.position, -Vector3.UnitX));
        Assert.True(post.IsCollision);
        Assert.True(other.CompareTag(Tags.Untagged));
    }

    [Theory]
    [InlineData(6)]
    [InlineData(16)]
    public void The_ball_rolls_down_the_road_between_the_pits_and_leaves_within_the_window(int length)
        => StopperBallChecks.LeavesWithinTheHandOverWindow("DentSlopeBall", length);

    [Fact]
    public void Placed_a_little_off_and_fed_unevenly_it_still_carries_the_chain()
        => Assert.Empty(StraightRun.DisturbedFailures("DentSlopeBall"));
}
