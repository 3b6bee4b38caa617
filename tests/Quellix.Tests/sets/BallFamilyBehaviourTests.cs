/*
 * Runs short ball courses in a ChainRig to check both ends of a ball's turn: how it takes the
 * chain from the ball before, and how it is frozen after passing the chain on. BallCourse.Lay
 * places the templates end to end, and the rig's entries follow the order in which they were laid.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets;

public class BallFamilyBehaviourTests
{
    [Fact]
    public void A_ball_that_handed_over_is_frozen_a_few_seconds_later_and_not_before()
    {
        using var rig = new ChainRig();
        BallCourse.Lay(rig, new Cell(0, 0, Direction.Right), CrossingTrial.Bottom, BallCourse.Domino);
        var ball = rig.Entries[0].Set.LastObject!.GetComponent<Rigidbody>()!;
        Assert.True(rig.RunUntilLastReached(20f));
        double handedOver = rig.World.time.time;
        Assert.Equal(Tags.Untagged, ball.gameObject.tag);
        // Stops half a second short of the freeze time, when the ball must still be free. The next
        // run of one second ends half a second past it.
        rig.RunFor(HandOver.SpentBallFreezeSeconds - 0.5f);
        Assert.False(ball.isKinematic);
        rig.RunFor(1f);
        Assert.True(ball.isKinematic);
        Assert.Equal(Vector3.Zero, ball.velocity);
        Assert.True(rig.World.time.time - handedOver > HandOver.SpentBallFreezeSeconds);
    }

    [Theory]
    [InlineData("Gimmick/Straight/BallOnRail_1")]
    [InlineData("Gimmick/Curve/BallOnRailCurve_R")]
    [InlineData("Gimmick/Crank/BallCrank_LR")]
    [InlineData("Gimmick/Uturn/BallOnRailUturn_L")]
    [InlineData(CrossingTrial.Bottom)]
    [InlineData(CrossingTrial.Top)]
    public void Struck_by_the_previous_ball_the_post_hands_the_chain_to_its_own_ball_and_keeps_none(string path)
    {
        using var rig = new ChainRig();
        BallCourse.Lay(rig, new Cell(-1, 0, Direction.Right), BallCourse.Rail1, path);
        var feederBall = rig.Entries[0].Set.LastObject!;
        var post = rig.Entries[1].Set.FirstObject!;
        var ball = rig.Entries[1].Set.LastObject!;
        // The post must already point back at the feeder's ball before anything moves, so the link
        // comes from laying the course and not from the strike.
        Assert.Same(feederBall, post.GetComponent<CameraTargetSender>()!.Prev);
        Assert.True(rig.RunUntilLastReached(15f));
        Assert.Equal(Tags.Live, ball.tag);
        Assert.Equal(Tags.Untagged, feederBall.tag);
        Assert.NotEqual(Tags.Live, post.tag);
        Assert.Same(ball, rig.Camera.LastTarget);
    }
}
