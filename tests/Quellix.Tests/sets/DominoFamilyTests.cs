/*
 * Runs the domino sets listed in DominoTrialSet.All as the middle cell of a three-cell course and
 * checks both the chain and the geometry. DominoCourses.Through builds a rig whose Entries hold
 * the feeder, the set and the exit in that order; Outcome.OfThrough then runs it and reports
 * whether the exit was reached, how many pieces stayed unstruck and how long the set took. The
 * pitch and handedness tests ask for no outcome and compare piece positions instead. Each trial
 * disposes its own rig, so nothing carries over from one heading or seed to the next.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets;

/// <summary>The domino sets between a straight feeder cell and a straight exit cell, as a placed course links them.</summary>
public class DominoFamilyTests
{
    private const float Timeout = 20f;
    private static readonly Direction[] Headings = [Direction.Right, Direction.Top, Direction.Left, Direction.Bottom];

    public static TheoryData<DominoTrialSet, Direction> EverySetEveryHeading()
    {
        var data = new TheoryData<DominoTrialSet, Direction>();
        foreach (var set in DominoTrialSet.All)
            foreach (var dir in Headings)
                data.Add(set, dir);
        return data;
    }

    public static TheoryData<DominoTrialSet> EverySet()
    {
        var data = new TheoryData<DominoTrialSet>();
        foreach (var set in DominoTrialSet.All) data.Add(set);
        return data;
    }

    [Theory]
    [MemberData(nameof(EverySetEveryHeading))]
    public void The_set_carries_the_chain_from_the_feeder_into_the_exit_cell(DominoTrialSet set, Direction dir)
    {
        using var rig = DominoCourses.Through(set, dir);
        var outcome = Outcome.OfThrough(rig, Timeout);

        Assert.True(outcome.Reached, $"{set} heading {dir.StoredName()}: the exit cell was never reached");
        Assert.Equal(0, outcome.Unstruck);
        // About two seconds a cell, a little less through a corner, more where a ball rolls.
        int cells = Math.Max(1, set.Turns.Length);
        // The limits grow with the number of turns, counted as at least one cell. A set without
        // turns must take 1.2 to 4.5 seconds, one with three turns 3.6 to 13.5.
        Assert.InRange(outcome.SetSeconds!.Value, 1.2 * cells, 4.5 * cells);
        // The camera must end on a piece directly under the exit cell's root, which shows that the
        // camera followed the chain through the set and beyond it.
        Assert.Same(rig.Entries[2].Root, rig.Camera.LastTarget!.transform.parent!.gameObject);
    }

    [Theory]
    [MemberData(nameof(EverySet))]
    public void The_set_meets_its_neighbours_at_a_straight_cells_pitch(DominoTrialSet set)
    {
        foreach (var dir in Headings)
        {
            using var rig = DominoCourses.Through(set, dir);
            var (feeder, placed, exit) = (rig.Entries[0].Set, rig.Entries[1].Set, rig.Entries[2].Set);
            Assert.NotNull(placed.FirstObject!.GetComponent<CameraTargetSender>());
            Assert.NotNull(placed.LastObject!.GetComponent<CameraTargetSender>());
            // The camera chain has to be linked across the cell border too: the set's first piece
            // names the feeder's last piece as its predecessor.
            Assert.Same(feeder.LastObject, placed.FirstObject.GetComponent<CameraTargetSender>()!.Prev);

            AssertNextInRow(feeder.LastObject!, placed.FirstObject, $"{set} heading {dir.StoredName()}, entry");
            AssertNextInRow(placed.LastObject, exit.FirstObject!, $"{set} heading {dir.StoredName()}, exit");
        }
    }

    /// <summary><paramref name="next"/> stands one pitch ahead of <paramref name="piece"/>, facing the same way.</summary>
    private static void AssertNextInRow(GameObject piece, GameObject next, string where)
    {
        // A piece faces along its local right axis, so one spacing along that axis is where the
        // next piece belongs. This also holds after a corner, where the exit heading differs from
        // the entry heading.
        var facing = piece.transform.right;
        var expected = piece.transform.position + facing * HandOver.DominoSpacing;
        Assert.True(Vector3.Distance(expected, next.transform.position) < 1e-3f,
            $"{where}: next piece at {next.transform.position}, expected {expected}");
        Assert.True(Vector3.Dot(facing, next.transform.right) > 0.9999f, $"{where}: the pieces face different ways");
    }

    /// <summary>Placements shifted by up to 0.3 and turned by up to 3 degrees, the first push varied.</summary>
    [Theory]
    [MemberData(nameof(EverySet))]
    public void The_set_still_carries_the_chain_when_placed_a_little_off_and_pushed_unevenly(DominoTrialSet set)
    {
        const int seeds = 12;
        var failed = new List<string>();
        for (int seed = 0; seed < seeds; seed++)
        {
            // Twelve seeds over four headings give each heading three different perturbations.
            // Failures are gathered rather than asserted at once, so one run names all the seeds
            // that broke.
            var dir = Headings[seed % Headings.Length];
            using var rig = DominoCourses.Through(set, dir, new Perturbation(seed));
            var o = Outcome.OfThrough(rig, Timeout);
            if (!o.Passed) failed.Add($"seed {seed} heading {dir.StoredName()}: reached {o.Reached}, {o.Unstruck} unstruck");
        }
        Assert.Empty(failed);
    }

    [Fact]
    public void Each_handedness_turns_the_way_its_name_says()
    {
        // Heading right (+x), a left turn leaves upwards (+z) and a right turn downwards, seen from above.
        Assert.Equal((0, 1, Direction.Top), DominoCourses.After(DominoTrialSet.CurveL, 0, 0, Direction.Right));
        Assert.Equal((0, -1, Direction.Bottom), DominoCourses.After(DominoTrialSet.CurveR, 0, 0, Direction.Right));
        // Laid at the origin heading right, a set that leaves to the left must end at positive Z
        // and one that leaves to the right at negative Z. A run ending exactly on the axis has
        // sign 0 and fails as well.
        foreach (var (set, sideZ) in new[] { (DominoTrialSet.CurveL, 1f), (DominoTrialSet.CurveR, -1f), (DominoTrialSet.CrankLR, 1f), (DominoTrialSet.UturnL, 1f), (DominoTrialSet.UturnR, -1f), (DominoTrialSet.CrankRL, -1f) })
        {
            using var rig = new ChainRig();
            var e = rig.Add(set.Path, 0, 0, Direction.Right);
            var last = e.Set.LastObject!.transform.position;
            Assert.True(MathF.Sign(last.Z) == MathF.Sign(sideZ), $"{set}: its run ends at {last}");
        }
    }
}
