/*
 * Tests the Catapult set, whose start cell carries a figure on a trolley and drops it on the mat
 * of the last cell. The flight distance and time are looked up by the name of the start's trigger
 * object, so the tests check that name for each length as well as the landing. The remaining tests
 * measure the ball at the exit and run disturbed placements.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Straight.Catapult;

public class CatapultTests
{
    private const string Name = "Catapult";

    [Theory]
    [InlineData(4)]
    [InlineData(7)]
    [InlineData(10)]
    [InlineData(11)]
    public void The_trolley_stops_over_the_mat_of_the_last_cell_and_drops_the_figure_onto_it(int length)
    {
        using var rig = StraightRunTrials.Lay(Name, length, StraightRunTrials.Domino, StraightRunTrials.Domino, Direction.Right);
        var set = StraightRunTrials.SetEntries(rig);
        var start = set[0].Root.GetComponentInChildren<CatapultStart1>()!;
        var mat = set[^1].Root.transform.Find("Mat")!;
        var (_, seconds) = CatapultStart1.FlightOf(start.gameObject.name);
        // The run goes on past the strike for the flight time plus the swing, with 0.1 s to spare,
        // so the trolley is read after it has stopped.
        StraightRunTrials.RunPastStrike(rig, seconds + CatapultStart1.SwingSeconds + 0.1f);
        var point = start.Point!.transform.position;
        Assert.InRange(point.X - mat.position.X, -0.3f, 0.3f);
        Assert.Equal(CatapultStart1.FlightY, point.Y, 1);
        Assert.False(start.Human!.GetComponent<Rigidbody>()!.isKinematic);
        Assert.True(rig.RunUntilLastReached(StraightRunTrials.TimeoutSeconds));
        // Reaching the last entry is not enough; the mat's trigger must have fired too, or the
        // chain got there by another way.
        Assert.True(mat.gameObject.GetComponent<BallTrigger>()!.IsCollision, "the chain went round the mat");
    }

    [Fact]
    public void Every_start_names_its_trigger_so_each_length_flies_to_its_own_last_cell()
    {
        // The second argument of Range is a count, so this covers lengths 4 to 11.
        foreach (int length in Enumerable.Range(4, 8))
        {
            var paths = CatalogueQueries.Tables.GetSetTemplatePaths(Name, length);
            using var rig = new ChainRig();
            var root = rig.Add(paths[0], 0, 0, Direction.Right).Root;
            var trigger = root.GetComponentInChildren<CatapultStart1>()!.gameObject.name;
            // The distance is from the first cell to the last: 10 * 3 = 30 for length 4 and 10 *
            // 10 = 100 for length 11.
            Assert.Equal(10f * (length - 1), CatapultStart1.FlightOf(trigger).x, 0);
        }
    }

    [Theory]
    [InlineData(StraightRunTrials.Domino)]
    [InlineData(StraightRunTrials.BallOnRail)]
    public void The_ball_rolls_over_the_exit_edge_low_and_straight(string exit)
    {
        var (x, reached) = StraightRunTrials.ExitOf(Name, 4, StraightRunTrials.Domino, exit);
        Assert.True(reached);
        Assert.InRange(x!.Value.Speed, HandOver.BallExitSpeedMin, HandOver.BallExitSpeedMax);
        Assert.InRange(x.Value.HeadingErrorDeg, 0, TrialResult.ExitHeadingToleranceDeg);
        Assert.InRange(x.Value.Height, 0, HandOver.TriggerHeight);
    }

    [Fact]
    public void The_run_carries_the_chain_when_placed_a_little_off_and_struck_unevenly()
        => Assert.Empty(StraightRunTrials.DisturbedFailures(Name, StraightRunTrials.TriedLengths(Name)));
}
