/*
 * Covers the marble ball piece on its own and laid in a run. Stopper and exit behaviour go through
 * shared checks that need only the piece's path or its name and length. The bucket is examined
 * here, by striking the piece directly through TryStrike and comparing positions before and after.
 */
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Straight.MarbleBall;

public class MarbleBallTests
{
    [Fact]
    public void The_ball_waits_behind_its_stopper_until_the_live_object_strikes_once()
        => StopperBallChecks.StruckOnceByTheLiveObjectOnly<Quellix.MarbleBall>("Gimmick/Straight/MarbleBall");

    [Fact]
    public void The_bucket_waits_on_its_shelf_and_once_released_tips_off_clear_of_the_run()
    {
        var (rig, e) = StopperBallChecks.Alone("Gimmick/Straight/MarbleBall");
        using var _ = rig;
        var bucket = StopperBallChecks.Find(e.Root, "Buckets");
        var start = bucket.transform.position;
        rig.RunFor(1f);
        // Compared with no tolerance, so any drift of the held bucket within the second fails.
        Assert.Equal(start, bucket.transform.position);

        var striker = rig.World.CreateObject("Striker"); striker.tag = Tags.Live;
        e.Root.GetComponentInChildren<Quellix.MarbleBall>()!.TryStrike(striker);
        rig.RunFor(3f);
        var p = bucket.transform.position;
        // Falling alone is not enough: the drop must exceed one unit, so a bucket merely tilting
        // on its shelf fails.
        Assert.True(p.Y < start.Y - 1f, $"the bucket stayed up at {p}");
        // Clear of the run's walls, so nothing it spills meets the ball.
        Assert.True(p.Z > HandOver.RailWallCentreZ + 0.5f, $"the bucket came down at {p}");
    }

    [Theory]
    [InlineData(6)]
    [InlineData(16)]
    public void The_ball_rolls_through_the_tube_and_leaves_within_the_window(int length)
        => StopperBallChecks.LeavesWithinTheHandOverWindow("MarbleBall", length);

    [Fact]
    public void Placed_a_little_off_and_fed_unevenly_it_still_carries_the_chain()
        => Assert.Empty(StraightRun.DisturbedFailures("MarbleBall"));
}
