/*
 * Checks a corner set in which a melon rolls round a fence and out through the side. A strike goes
 * to the BallTrigger pad, which releases the melon and moves the live tag to it. Shared trials
 * cover the disturbed course and the exit, and the last test tries a spent body before a live one
 * on the same set.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Curve.WatermelonCurve;

public class WatermelonCurveTests
{
    public static TheoryData<DominoTrialSet> Hands() => [.. CurveCrankTrials.Curve("WatermelonCurve")];

    [Theory]
    [MemberData(nameof(Hands))]
    public void It_carries_the_chain_when_placed_a_little_off_and_struck_unevenly(DominoTrialSet set)
        => Assert.Empty(CurveCrankTrials.DisturbedFailures(set));

    [Theory]
    [InlineData("Gimmick/Curve/WatermelonCurve_L")]
    [InlineData("Gimmick/Curve/WatermelonCurve_R")]
    public void The_melon_leaves_within_the_hand_over_contract(string path)
        => CurveCrankTrials.AssertBallLeavesWithinContract(path);

    /// <summary>A spent body leaves the melon waiting; a live one sends it round the fence and out across the exit edge near the middle.</summary>
    [Theory]
    [InlineData("Gimmick/Curve/WatermelonCurve_L", 1f)]
    [InlineData("Gimmick/Curve/WatermelonCurve_R", -1f)]
    public void Knocked_the_melon_rolls_round_the_corner_and_out_through_the_side(string path, float side)
    {
        var (rig, e) = CurveCrankTrials.One(path, Direction.Bottom);
        using var _ = rig;
        var pad = e.Root.GetComponentInChildren<BallTrigger>()!;
        var melon = pad.Ball!;
        var body = melon.GetComponent<Rigidbody>()!;
        var spent = CurveCrankTrials.Live(rig.World, "Spent");
        spent.tag = Tags.Untagged;
        Assert.False(pad.TryStrike(spent));
        rig.RunFor(0.5f);
        // The melon is held kinematic until a live strike, so half a second after the spent touch
        // it must still be so.
        Assert.True(body.isKinematic);

        var striker = CurveCrankTrials.Live(rig.World);
        Assert.True(pad.TryStrike(striker));
        Assert.Equal(Tags.Live, melon.tag);
        Assert.Equal(Tags.Untagged, striker.tag);
        Assert.Same(melon, rig.Camera.LastTarget);
        var origin = e.Root.transform.position;
        var exitSide = e.Root.transform.forward * side;
        var travel = e.Root.transform.right;
        // Stops on the first frame at or past the exit edge, so position and heading are judged at
        // the crossing; the 600-frame limit ends the run if the melon gets stuck.
        for (int i = 0; i < 600 && Vector3.Dot(melon.transform.position - origin, exitSide) < HandOver.ExitEdge; i++)
            rig.RunFor(ChainRig.FrameSeconds);
        var at = melon.transform.position - origin;
        // Tells a real crossing from a loop that ran out of frames.
        Assert.True(Vector3.Dot(at, exitSide) >= HandOver.ExitEdge, "the melon never reached the exit edge");
        Assert.True(MathF.Abs(Vector3.Dot(at, travel)) < 0.5f, $"it crossed the edge {Vector3.Dot(at, travel)} off the middle");
        // Normalizing removes the speed and leaves the heading; 0.98 allows about 11 degrees off
        // the exit direction.
        Assert.True(Vector3.Dot(Vector3.Normalize(body.velocity), exitSide) > 0.98f, $"it left heading {body.velocity}");
    }
}
