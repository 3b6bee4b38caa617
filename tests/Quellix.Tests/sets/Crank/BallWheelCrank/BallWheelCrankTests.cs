/*
 * Checks a crank where a struck ball rolls to a button and sets off a pivoting arm that carries it
 * into the second lane. CurveCrankTrials runs the disturbed trials. The other test strikes once,
 * confirms that the arm waits for the ball, then samples the basket frame by frame to catch its
 * heading at the exit edge and its resting place. Tags show the chain passing from striker to ball
 * to arm.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Crank.BallWheelCrank;

public class BallWheelCrankTests
{
    public static TheoryData<DominoTrialSet> Hands() => [.. CurveCrankTrials.Crank("BallWheelCrank")];

    [Theory]
    [MemberData(nameof(Hands))]
    public void It_carries_the_chain_when_placed_a_little_off_and_struck_unevenly(DominoTrialSet set)
        => Assert.Empty(CurveCrankTrials.DisturbedFailures(set));

    /// <summary>
    /// Struck, the ball rolls into the basket and presses the button, which goes; the arm takes the chain, turns
    /// round its pivot with the ball aboard and brings the basket into the second lane moving along the travel,
    /// where it stops just past the exit edge with the ball still in it.
    /// </summary>
    [Theory]
    [InlineData("Gimmick/Crank/BallWheelCrank_LR", 1f)]
    [InlineData("Gimmick/Crank/BallWheelCrank_RL", -1f)]
    public void The_arm_carries_the_ball_round_into_the_second_lane(string path, float side)
    {
        var (rig, e) = CurveCrankTrials.One(path, Direction.Left);
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<Quellix.BallWheelCrank>()!;
        var press = e.Root.GetComponentInChildren<BallWheelCrank2>()!;
        var arm = press.Wheel!;
        var hinge = arm.GetComponent<WheelArm>()!;
        var ball = b.Ball!;
        var root = e.Root.transform;
        // The basket's place is the midpoint of the arm's Inner and Outer children in the root's
        // frame. It is worked out afresh on each call because the arm turns.
        Vector3 Basket() => root.InverseTransformPoint((arm.transform.Find("Inner")!.position + arm.transform.Find("Outer")!.position) / 2);

        var striker = CurveCrankTrials.Live(rig.World);
        Assert.True(b.TryStrike(striker));
        Assert.Equal(Tags.Live, ball.tag);
        rig.RunFor(1f);
        // A second after the strike the arm must still be kinematic, which shows that the strike
        // alone does not release it.
        Assert.True(arm.GetComponent<Rigidbody>()!.isKinematic, "the arm went before the ball reached the button");

        float? alongAtEdge = null;
        var last = Basket();
        // The loop runs all 1000 frames without stopping early, so the asserts after it see the
        // arm once it has braked.
        for (int i = 0; i < 1000; i++)
        {
            rig.RunFor(ChainRig.FrameSeconds);
            var now = Basket();
            // Only the first frame that qualifies is recorded. The z test keeps out a basket that
            // has this x while still on the first lane's side.
            if (alongAtEdge == null && now.X >= HandOver.ExitEdge - BallWheelCrankSet.BasketInner && now.Z * side > HandOver.Cell / 2)
            {
                // The normalised step between two frames gives heading without speed. A d.X above
                // 0.9 means within about 26 degrees of the travel.
                var d = Vector3.Normalize(now - last);
                alongAtEdge = d.X;
            }
            last = now;
        }
        Assert.False(press.gameObject.activeSelf);
        Assert.Equal(Tags.Live, arm.tag);
        Assert.Equal(Tags.Untagged, ball.tag);
        Assert.NotNull(alongAtEdge);
        Assert.True(alongAtEdge > 0.9f, $"the basket reaches the exit edge moving {alongAtEdge} along the travel");
        Assert.True(hinge.Braked);
        var end = Basket();
        // Multiplying by side turns the left-out and right-out hands into the same positive z, so
        // one range serves both.
        Assert.InRange(end.Z * side, HandOver.Cell - 1f, HandOver.Cell + 1f);
        Assert.True(end.X + BallWheelCrankSet.BasketInner / 2 > HandOver.ExitEdge, $"the basket stops short of the exit edge at {end}");
        Assert.True(Vector3.Distance(root.InverseTransformPoint(ball.transform.position), end) < BallWheelCrankSet.BasketInner,
            "the ball was not carried along");
    }
}
