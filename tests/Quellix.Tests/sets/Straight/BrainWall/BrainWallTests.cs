/*
 * Tests the sliding wall, first through the measured crossing of the exit edge and then in a rig
 * of its own where the wall's resting state can be inspected.
 */
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Straight.BrainWall;

public class BrainWallTests
{
    private const string Name = "BrainWall";

    [Theory]
    [InlineData(3, StraightRunTrials.Domino)]
    [InlineData(16, StraightRunTrials.BallOnRail)]
    public void The_wall_slides_past_the_figure_at_its_speed_and_stops_just_after_touching_the_next_set(int length, string exit)
    {
        var (x, reached) = StraightRunTrials.ExitOf(Name, length, StraightRunTrials.Domino, exit);
        Assert.True(reached);
        Assert.Equal(global::Quellix.BrainWallWall.Speed, x!.Value.Speed, 1);
        Assert.InRange(x.Value.HeadingErrorDeg, 0, 1);

        // ExitOf returns only the crossing and whether the chain arrived, so the run is laid again
        // to get at the wall itself.
        using var rig = StraightRunTrials.Lay(Name, length, StraightRunTrials.Domino, exit, Direction.Right);
        var wall = rig.Entries[1].Set.LastObject!;
        var slider = wall.GetComponent<BrainWallWall>()!;
        Assert.True(rig.RunUntilLastReached(StraightRunTrials.TimeoutSeconds));
        // Reaching the next set is the moment of touch; the extra half second lets the wall come
        // to its stop.
        rig.RunFor(0.5f);
        Assert.False(slider.IsCollision);
        Assert.True(wall.GetComponent<Rigidbody>()!.isKinematic);
        // Stopped within a little of the next set's entry.
        float exitEdge = (length - 0.5f) * HandOver.Cell;
        // The first cell is centred on 0, so a run of 3 ends at 2.5 cells. X measures along the
        // run only because it is laid heading right.
        Assert.InRange(wall.transform.position.X - exitEdge, -0.5f, 1.5f);
    }

    [Fact]
    public void The_run_carries_the_chain_when_placed_a_little_off_and_struck_unevenly()
        => Assert.Empty(StraightRunTrials.DisturbedFailures(Name, StraightRunTrials.TriedLengths(Name)));
}
