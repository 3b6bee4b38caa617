/*
 * Checks FoldingPlate: how its column folds and lands, that it can be struck again, and how the
 * ball leaves the run. The fall is watched through a RunUntil predicate that gathers hinge angles
 * and the first mat contact while it waits for the last entry, so the asserts after it judge the
 * whole fall rather than its end state. The repeat strike uses a bare ChainRig and calls TryStrike
 * directly.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Straight.FoldingPlate;

public class FoldingPlateTests
{
    private const string Name = "FoldingPlate";

    private static GameObject Live(World w) { var s = w.CreateObject("Striker"); s.tag = Tags.Live; return s; }

    [Theory]
    [InlineData(Direction.Right)]
    [InlineData(Direction.Top)]
    public void The_column_folds_at_its_hinges_as_it_falls_and_the_top_plate_slaps_the_mat_ahead_of_its_foot(Direction heading)
    {
        using var rig = StraightRunTrials.Lay(Name, 1, StraightRunTrials.Domino, StraightRunTrials.Domino, heading);
        var b = rig.Entries[1].Root.GetComponentInChildren<global::Quellix.FoldingPlate>()!;
        var root = rig.Entries[1].Root.transform;
        var hinges = rig.Entries[1].Root.GetComponentsInChildren<PlateHinge>().ToList();
        var mat = root.Find("Mat")!.gameObject.GetComponent<BallTrigger>()!;
        Vector3? slap = null;
        // Signed extremes, both starting at 0: angles of -25 and 5 leave -25 in mostFolded and 5
        // in leastFolded, and the larger size, 25, passes the 20 degree check.
        float mostFolded = 0, leastFolded = 0;
        Assert.True(rig.RunUntil(() =>
        {
            // Joint can be null, so hinges without one are skipped on that frame.
            foreach (var h in hinges.Where(h => h.Joint != null))
            {
                mostFolded = MathF.Min(mostFolded, h.Joint!.Angle);
                leastFolded = MathF.Max(leastFolded, h.Joint.Angle);
            }
            // Kept only from the first frame of contact, and in the root's own frame, so the same
            // X range serves both headings.
            if (slap == null && mat.IsCollision) slap = root.InverseTransformPoint(b.PlatePoint!.transform.position);
            return rig.Entries[^1].ReachedAt != null;
        }, StraightRunTrials.TimeoutSeconds));
        Assert.Equal(2, hinges.Count(h => h.Joint != null));
        Assert.True(MathF.Max(-mostFolded, leastFolded) > 20f, $"folded only between {mostFolded} and {leastFolded} degrees");
        Assert.InRange(mostFolded, -PlateHinge.FoldLimitDeg - 10f, 0);
        Assert.InRange(leastFolded, 0, PlateHinge.FoldLimitDeg + 10f);
        Assert.NotNull(slap);
        Assert.InRange(slap!.Value.X, FoldingPlateSet.FootX + 1f, FoldingPlateSet.MatX1);
    }

    [Fact]
    public void A_second_live_contact_tags_the_top_plate_again()
    {
        using var rig = new ChainRig();
        var root = rig.Add("Gimmick/Straight/FoldingPlate", 0, 0, Direction.Right).Root;
        rig.World.Step(ChainRig.FrameSeconds);
        var b = root.GetComponentInChildren<global::Quellix.FoldingPlate>()!;
        Assert.True(b.TryStrike(Live(rig.World)));
        // Cleared by hand, so that a live tag seen below can only come from the second strike.
        b.PlatePoint!.tag = Tags.Untagged;
        var second = Live(rig.World);
        Assert.True(b.TryStrike(second));
        Assert.Equal(Tags.Live, b.PlatePoint.tag);
        Assert.Equal(Tags.Untagged, second.tag);
    }

    [Theory]
    [InlineData(1, StraightRunTrials.Domino)]
    [InlineData(5, StraightRunTrials.BallOnRail)]
    public void The_ball_rolls_over_the_exit_edge_low_and_straight(int length, string exit)
    {
        var (x, reached) = StraightRunTrials.ExitOf(Name, length, StraightRunTrials.Domino, exit);
        Assert.True(reached);
        Assert.InRange(x!.Value.Speed, HandOver.BallExitSpeedMin, HandOver.BallExitSpeedMax);
        Assert.InRange(x.Value.HeadingErrorDeg, 0, TrialResult.ExitHeadingToleranceDeg);
        Assert.InRange(x.Value.Height, 0, HandOver.TriggerHeight);
    }

    [Fact]
    public void The_run_carries_the_chain_when_placed_a_little_off_and_struck_unevenly()
        => Assert.Empty(StraightRunTrials.DisturbedFailures(Name, StraightRunTrials.TriedLengths(Name)));
}
