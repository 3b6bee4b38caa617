/*
 * Follows the ball tree from its trigger to the floor: the stopper yaw chosen by name, the gate
 * swinging clear, the ride down the branches and the exit. The ride test moves the ball's position
 * into the set's own axes and mirrors the branch points for the right hand, and Rides then tells
 * which branch carries the ball. Both strike tests sample frame by frame, because a knock
 * backwards or a skipped branch would not show in the final pose.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Curve.BallTree;

public class BallTreeTests
{
    public static TheoryData<DominoTrialSet> Hands() => [.. CurveCrankTrials.Curve("BallTree")];

    [Theory]
    [MemberData(nameof(Hands))]
    public void It_carries_the_chain_when_placed_a_little_off_and_struck_unevenly(DominoTrialSet set)
        => Assert.Empty(CurveCrankTrials.DisturbedFailures(set));

    [Theory]
    [InlineData("Gimmick/Curve/BallTree_L")]
    [InlineData("Gimmick/Curve/BallTree_R")]
    public void The_ball_leaves_within_the_hand_over_contract(string path)
        => CurveCrankTrials.AssertBallLeavesWithinContract(path);

    /// <summary>Any name but "Trigger_L" takes the other setting, "Trigger_R" included.</summary>
    [Theory]
    [InlineData("Trigger_L", 135f)]
    [InlineData("Trigger_R", -45f)]
    [InlineData("Trigger", -45f)]
    public void The_stopper_target_follows_the_trigger_name(string name, float yaw)
    {
        var (rig, e) = CurveCrankTrials.One("Gimmick/Curve/BallTree_L");
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<Quellix.BallTree>()!;
        b.gameObject.name = name;
        Assert.Equal(yaw, b.StopperTargetYaw);
    }

    /// <summary>In both hands the gate swings away downstream and lets the ball roll; it never sweeps back into the ball.</summary>
    [Theory]
    [InlineData("Gimmick/Curve/BallTree_L")]
    [InlineData("Gimmick/Curve/BallTree_R")]
    public void Struck_the_gate_swings_open_downstream_and_the_ball_rolls(string path)
    {
        var (rig, e) = CurveCrankTrials.One(path);
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<Quellix.BallTree>()!;
        var gate = b.Stopper!.transform.children[0];
        var travel = e.Root.transform.right;
        // Measures how far the gate points across the travel: 1 when it bars the channel, 0 when
        // it lies along it. The absolute value ignores which way it points.
        float Across() => MathF.Abs(Vector3.Dot(gate.forward, Vector3.Cross(Vector3.UnitY, travel)));
        Assert.True(Across() > 0.99f, "the gate stands across the channel");
        var ballStart = b.Ball!.transform.position;
        var striker = CurveCrankTrials.Live(rig.World);
        Assert.True(b.TryStrike(striker));
        float closestBack = float.MaxValue;
        for (int i = 0; i < 50; i++)
        {
            rig.RunFor(ChainRig.FrameSeconds);
            // Keeps the smallest displacement along the travel, so a brief push upstream stays on
            // record as a negative value even if the ball rolls on afterwards.
            closestBack = MathF.Min(closestBack, Vector3.Dot(b.Ball.transform.position - ballStart, travel));
        }
        rig.RunFor(2.5f);
        Assert.True(Across() < 0.05f, $"the gate still reaches across ({Across()})");
        // Across reads the same for a gate turned upstream or downstream, so the gate's position
        // relative to the stopper has to settle the direction.
        Assert.True(Vector3.Dot(gate.position - b.Stopper.transform.position, travel) > 0.4f, "the gate swung upstream");
        Assert.True(closestBack > -0.05f, $"the ball was pushed back by {closestBack}");
        Assert.Equal(Tags.Live, b.Ball.tag);
        Assert.Equal(Tags.Untagged, striker.tag);
        Assert.NotEqual(ballStart, b.Ball.transform.position);
    }

    /// <summary>
    /// The tree does the turning: released, the ball rides each branch in turn from the top one down, never
    /// skipping one or coming back to one, and only then reaches the floor run on the exit side.
    /// </summary>
    [Theory]
    [InlineData("Gimmick/Curve/BallTree_L", 1f)]
    [InlineData("Gimmick/Curve/BallTree_R", -1f)]
    public void Released_the_ball_rides_every_branch_in_turn_down_to_the_floor(string path, float side)
    {
        var (rig, e) = CurveCrankTrials.One(path);
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<Quellix.BallTree>()!;
        // Branches gives the points for the left hand; a side of -1 flips z for the right.
        var branches = BallTreeSet.Branches().Select(br => br.Select(q => new Vector3(q.X, q.Y, q.Z * side)).ToList()).ToList();
        Assert.True(b.TryStrike(CurveCrankTrials.Live(rig.World)));
        var visits = new List<int>();
        bool outOnFloor = false;
        for (float t = 0; t < 20f && !outOnFloor; t += ChainRig.FrameSeconds)
        {
            rig.RunFor(ChainRig.FrameSeconds);
            var p = e.Root.transform.InverseTransformPoint(b.Ball!.transform.position);
            // The index is -1 while the ball is between branches, and such frames are not
            // recorded.
            int on = branches.FindIndex(br => Rides(br, p));
            // Adds a branch only when it differs from the last one recorded. Frames reading 0, 0,
            // -1, 0, 1 give visits 0, 1, while going back from 1 to 0 adds a third entry and fails
            // the comparison below.
            if (on >= 0 && (visits.Count == 0 || visits[^1] != on)) visits.Add(on);
            // Needs both a centre near its resting height on the floor and a place far enough to
            // the exit side, so a ball that just drops off the tree does not count.
            outOnFloor = p.Y < HandOver.BallRadius + 0.1f && p.Z * side > BallTreeSet.LegEndZ - 1f;
        }
        Assert.Equal(Enumerable.Range(0, branches.Count), visits);
        Assert.True(outOnFloor, "the ball never rolled out along the floor run");
    }

    /// <summary>Whether a ball centred at <paramref name="p"/> rests on the branch: over its board, a radius above it.</summary>
    private static bool Rides(List<Vector3> branch, Vector3 p)
    {
        for (int i = 0; i + 1 < branch.Count; i++)
        {
            Vector3 a = branch[i], d = branch[i + 1] - a;
            var flat = new Vector2(d.X, d.Z);
            // Fraction of the way along the segment seen from above. For a segment from (0, 0) to
            // (4, 0) and a ball at x 1, it is 4 / 16 = 0.25.
            float u = Vector2.Dot(new Vector2(p.X - a.X, p.Z - a.Z), flat) / flat.LengthSquared();
            // Not clamped: a ball beyond the segment's end is not over its board.
            if (u is < 0 or > 1) continue;
            var on = a + u * d;
            float across = Vector2.Distance(new Vector2(on.X, on.Z), new Vector2(p.X, p.Z));
            // The height test tells apart branches that lie above one another, which look the same
            // from above.
            if (across <= BranchTrack.InnerHalfWidth && MathF.Abs(p.Y - on.Y - HandOver.BallRadius) < 0.1f) return true;
        }
        return false;
    }
}
