/*
 * Tests runs of Domino_Train laid towards +z. The triggers, the first car of each cell and the
 * starting height points are gathered before anything moves, then compared with the state after
 * the last entry is reached. A second test expects no failures from disturbed placements.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Straight.DominoTrain;

public class DominoTrainTests
{
    private const string Name = "Domino_Train";

    [Fact]
    public void Only_the_trigger_named_TR00_outlives_its_hand_over_and_every_held_car_tips_forwards()
    {
        using var rig = StraightRunTrials.Lay(Name, 3, StraightRunTrials.Domino, StraightRunTrials.Domino, Direction.Top);
        var set = StraightRunTrials.SetEntries(rig);
        // The list is filled now, because the hand-over destroys triggers and they must still be
        // at hand to be checked.
        var triggers = set.Select(e => e.Set.FirstObject!).ToList();
        var firstCars = set.Select(e => e.Root.GetComponentInChildren<global::Quellix.DominoTrain>()!.Train!).ToList();
        var startTops = firstCars.Select(TopOf).ToList();
        Assert.All(firstCars, c => Assert.True(c.GetComponent<Rigidbody>()!.isKinematic, $"{c.name} is not held before the strike"));

        Assert.True(rig.RunUntilLastReached(StraightRunTrials.TimeoutSeconds), "the exit cell was never reached");

        Assert.Equal(["TR00"], triggers.Where(t => !t.isDestroyed).Select(t => t.name));
        for (int i = 0; i < firstCars.Count; i++)
        {
            Assert.False(firstCars[i].GetComponent<Rigidbody>()!.isKinematic);
            // Heading TOP is world +z: a car toppled forwards has its top well ahead of where it stood.
            Assert.True(TopOf(firstCars[i]).Z - startTops[i].Z > HandOver.DominoHeight / 2, $"car {i} fell the wrong way: {TopOf(firstCars[i])}");
        }
    }

    [Fact]
    public void The_run_carries_the_chain_when_placed_a_little_off_and_struck_unevenly()
        => Assert.Empty(StraightRunTrials.DisturbedFailures(Name, StraightRunTrials.TriedLengths(Name)));

    /// <summary>
    /// Gives the world position of a point half a domino above the car's origin, which turns with
    /// the car. Tipping an upright car about its origin moves that point ahead by at most half a
    /// domino, so passing that limit also takes forward travel.
    /// </summary>
    private static Vector3 TopOf(GameObject car) => car.transform.TransformPoint(new Vector3(0, HandOver.DominoHeight / 2, 0));
}
