using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Crank.TriangleCrank;

public class TriangleCrankTests
{
    public static TheoryData<DominoTrialSet> Hands() => [.. CurveCrankTrials.Crank("TriangleCrank")];

    [Theory]
    [MemberData(nameof(Hands))]
    public void It_carries_the_chain_when_placed_a_little_off_and_struck_unevenly(DominoTrialSet set)
        => Assert.Empty(CurveCrankTrials.DisturbedFailures(set));

    /// <summary>
    /// Sets the set square comes down on: a ball-stair curve's post, which it lands on and must not skate on past
    /// (it swung its low tip round into the curve and held up the exit dominoes), and a crossing's held bar, which
    /// it leans on and must not grip before it lies down (it held the bar up).
    /// </summary>
    public static TheoryData<DominoTrialSet, DominoTrialSet> HandsThenLandings()
    {
        var data = new TheoryData<DominoTrialSet, DominoTrialSet>();
        DominoTrialSet[] landings = [.. CurveCrankTrials.Curve("JumpBallCurve"), new("Gimmick/Inter/BarFall_top")];
        foreach (var hand in CurveCrankTrials.Crank("TriangleCrank"))
            foreach (var next in landings)
                data.Add(hand, next);
        return data;
    }

    [Theory]
    [MemberData(nameof(HandsThenLandings))]
    public void The_set_it_lands_on_runs_to_its_exit(DominoTrialSet set, DominoTrialSet next)
    {
        var failed = CurveCrankTrials.NextRowNotToppled(set, next);
        Assert.True(failed.Count == 0, string.Join("\n", failed));
    }

    /// <summary>
    /// Struck, the set square first slips down the board still standing, then falls over forward: it ends lying
    /// flat, its tall corner past the exit edge in the second lane.
    /// </summary>
    [Theory]
    [InlineData("Gimmick/Crank/TriangleCrank_LR", 1f)]
    [InlineData("Gimmick/Crank/TriangleCrank_RL", -1f)]
    public void The_set_square_slips_then_falls_over_into_the_second_lane(string path, float side)
    {
        var (rig, e) = CurveCrankTrials.One(path, Direction.Bottom);
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<Quellix.TriangleCrank>()!;
        var t = b.Triangle!;
        var root = e.Root.transform;
        var striker = CurveCrankTrials.Live(rig.World);
        Assert.True(b.TryStrike(striker));
        Assert.Equal(Tags.Live, t.tag);
        Assert.Equal(Tags.Untagged, striker.tag);
        Assert.False(t.GetComponent<Rigidbody>()!.isKinematic);

        float startX = root.InverseTransformPoint(t.transform.position).X;
        float slippedStanding = 0;
        for (int i = 0; i < 300; i++)
        {
            rig.RunFor(ChainRig.FrameSeconds);
            var up = root.InverseTransformDirection(t.transform.up);
            if (up.Y > 0.9f) slippedStanding = root.InverseTransformPoint(t.transform.position).X - startX;
        }
        Assert.True(slippedStanding > 2f, $"it slid only {slippedStanding} before it tipped");

        var upAtEnd = root.InverseTransformDirection(t.transform.up);
        Assert.True(upAtEnd.X > 0.9f, $"it lies with its top towards {upAtEnd}");
        // The tall corner: the highest corner of the standing set square.
        var corner = root.InverseTransformPoint(t.transform.TransformPoint(TallCornerLocal(t)));
        Assert.True(corner.X > HandOver.ExitEdge, $"its tall corner reaches only x {corner.X}");
        Assert.InRange(corner.Z * side, HandOver.Cell - HandOver.Cell / 2, HandOver.Cell + HandOver.Cell / 2);
    }

    private static Vector3 TallCornerLocal(GameObject t) => t.GetComponent<MeshCollider>()!.vertices.MaxBy(v => v.Y);
}
