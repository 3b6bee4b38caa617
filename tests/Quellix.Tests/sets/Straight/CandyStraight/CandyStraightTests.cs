/*
 * Drives the CandyStraight set through whole physics runs: the trial helper lays it between a
 * feeding and a receiving set, and the rig steps the world until chosen entries are reached. One
 * test follows a strike from the held first lollipop to the last domino. The other collects the
 * disturbed placements that fail and expects an empty list.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Straight.CandyStraight;

public class CandyStraightTests
{
    private const string Name = "CandyStraight";

    [Fact]
    public void The_struck_post_nudges_and_tips_the_first_lollipop_and_every_lollipop_of_both_pairs_falls()
    {
        using var rig = StraightRunTrials.Lay(Name, 4, StraightRunTrials.BallOnRail, StraightRunTrials.Domino, Direction.Right);
        var set = StraightRunTrials.SetEntries(rig);
        var first = set[0].Root.GetComponentInChildren<global::Quellix.CandyStraight>()!;
        var candy = first.Candy!;
        rig.World.Step(ChainRig.FrameSeconds);
        Assert.True(candy.GetComponent<Rigidbody>()!.isKinematic, "the first lollipop is not held in place");
        rig.RunUntilReached(1, StraightRunTrials.TimeoutSeconds);
        float struckAt = (float)rig.World.time.time;
        // The extra 0.04 s lets the tween end before the body is checked for release.
        rig.RunFor(global::Quellix.CandyStraight.TweenSeconds + 0.04f);
        Assert.False(candy.GetComponent<Rigidbody>()!.isKinematic);
        Assert.Equal(Tags.Live, candy.tag);
        // Tipped towards the next lollipop: its top is ahead of its foot along the run.
        var top = candy.transform.TransformPoint(new Vector3(0, HandOver.DominoHeight / 2, 0));
        Assert.True(top.X - candy.transform.position.X > 0.1f, $"top at {top}, centre at {candy.transform.position}");

        Assert.True(rig.RunUntilLastReached(StraightRunTrials.TimeoutSeconds));
        foreach (var e in set)
        {
            // The post's own Candy is left out, and whatever else is still unstruck is listed by
            // name if the assertion fails.
            var standing = e.Root.GetComponentsInChildren<global::Quellix.Domino>().Where(d => d.gameObject != e.Root.GetComponentInChildren<global::Quellix.CandyStraight>()!.Candy && !d.IsCollided).ToList();
            Assert.Empty(standing.Select(d => d.name));
        }
        // For four cells the window is 2 * 4 * 0.5 = 4 s to 4 * 4.0 = 16 s, counted from the frame
        // that reached entry 1.
        Assert.InRange(rig.World.time.time - struckAt, 2 * 4 * 0.5, 4 * 4.0);
    }

    [Fact]
    public void The_run_carries_the_chain_when_placed_a_little_off_and_struck_unevenly()
        => Assert.Empty(StraightRunTrials.DisturbedFailures(Name, StraightRunTrials.TriedLengths(Name)));
}
