/*
 * Checks a corner set whose ball hops down a staircase. The data-driven theory feeds each set from
 * Hands to the shared disturbed-course trial, while the other tests build one set in its own rig,
 * call its strike or contact handlers directly and step the simulation. Expected heights and
 * distances come from the set's own constants, so they follow its geometry.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Curve.JumpBallCurve;

public class JumpBallCurveTests
{
    /// <summary>
    /// MemberData finds this by name through reflection, so it must stay public and static.
    /// </summary>
    public static TheoryData<DominoTrialSet> Hands() => [.. CurveCrankTrials.Curve("JumpBallCurve")];

    [Theory]
    [MemberData(nameof(Hands))]
    public void It_carries_the_chain_when_placed_a_little_off_and_struck_unevenly(DominoTrialSet set)
        => Assert.Empty(CurveCrankTrials.DisturbedFailures(set));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_last_slope_makes_only_a_live_body_weightless(bool live)
    {
        var (rig, e) = CurveCrankTrials.One("Gimmick/Curve/JumpBallCurve_L");
        using var _ = rig;
        var slope = e.Root.GetComponentsInChildren<JumpBallCurveSlope>()[0];
        var body = CurveCrankTrials.Live(rig.World, "Visitor");
        var rb = body.AddComponent<Rigidbody>();
        // The tag is the only difference between the two cases, so isMassZero has to follow it.
        if (!live) body.tag = Tags.Untagged;
        rig.RunFor(ChainRig.FrameSeconds);
        slope.OnCollisionEnter(CurveCrankTrials.Contact(body));
        Assert.Equal(live, rb.isMassZero);
    }

    /// <summary>The ball comes down every step in turn, lands weightless at the foot and gives the chain to the held domino.</summary>
    [Theory]
    [InlineData("Gimmick/Curve/JumpBallCurve_L", 1f)]
    [InlineData("Gimmick/Curve/JumpBallCurve_R", -1f)]
    public void The_ball_hops_down_the_stairs_round_the_corner(string path, float side)
    {
        var (rig, e) = CurveCrankTrials.One(path, Direction.Left);
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<Quellix.JumpBallCurve>()!;
        var striker = CurveCrankTrials.Live(rig.World);
        Assert.True(b.TryStrike(striker));
        Assert.Equal(Tags.Live, b.Ball!.tag);
        Assert.Equal(Tags.Untagged, striker.tag);
        Assert.Same(b.Ball, rig.Camera.LastTarget);
        var held = e.Root.transform.Find("ExitDomino0")!.gameObject;
        var rb = b.Ball.GetComponent<Rigidbody>()!;
        // A ball rests on one step for several frames; the set keeps each step index once.
        var landed = new HashSet<int>();
        for (int i = 0; i < 1200 && held.tag != Tags.Live; i++)
        {
            rig.RunFor(ChainRig.FrameSeconds);
            // Resting on a step: its height is that step's top plus the radius.
            float above = b.Ball.transform.position.Y - HandOver.BallRadius;
            // Step s has its top (s + 1) drops below TopStepY. The low vertical speed is required
            // as well, so a ball falling fast past that height does not count as landed.
            for (int s = 0; s < JumpBallCurveSet.Steps - 1; s++)
                if (MathF.Abs(above - (JumpBallCurveSet.TopStepY - (s + 1) * JumpBallCurveSet.StepDrop)) < 0.03f && MathF.Abs(rb.velocity.Y) < 0.2f) landed.Add(s);
        }
        Assert.Equal(Enumerable.Range(0, JumpBallCurveSet.Steps - 1), landed.Order());
        Assert.True(rb.isMassZero, "the ball kept its weight");
        Assert.Equal(Tags.Live, held.tag);
        Assert.False(held.GetComponent<Rigidbody>()!.isKinematic);
        // Side is 1 for L and -1 for R, which lets one inequality serve both hands.
        var exitSide = e.Root.transform.forward * side;
        Assert.True(Vector3.Dot(b.Ball.transform.position - e.Root.transform.position, exitSide) > JumpBallCurveSet.Radius, "the ball did not come round to the exit side");
    }
}
