/*
 * Checks a crank whose ball sits behind a stopper until a live object strikes it, then runs down a
 * zigzag of legs into the next lane. CurveCrankTrials builds the rig and judges the disturbed and
 * hand-over cases. The other tests call TryStrike themselves, advance the simulation with RunFor
 * and read tags, positions and velocities. Those rigs are disposed at the end of the test, so no
 * world is shared between cases.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Crank.BallSlopeCrank;

public class BallSlopeCrankTests
{
    public static TheoryData<DominoTrialSet> Hands() => [.. CurveCrankTrials.Crank("BallSlopeCrank")];

    [Theory]
    [MemberData(nameof(Hands))]
    public void It_carries_the_chain_when_placed_a_little_off_and_struck_unevenly(DominoTrialSet set)
        => Assert.Empty(CurveCrankTrials.DisturbedFailures(set));

    [Theory]
    [InlineData("Gimmick/Crank/BallSlopeCrank_LR")]
    [InlineData("Gimmick/Crank/BallSlopeCrank_RL")]
    public void The_ball_leaves_within_the_hand_over_contract(string path)
        => CurveCrankTrials.AssertBallLeavesWithinContract(path);

    [Fact]
    public void Struck_the_stopper_opens_the_ball_rolls_and_a_second_strike_does_nothing()
    {
        var (rig, e) = CurveCrankTrials.One("Gimmick/Crank/BallSlopeCrank_RL");
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<Quellix.BallSlopeCrank>()!;
        var start = b.Ball!.transform.position;
        Assert.True(b.TryStrike(CurveCrankTrials.Live(rig.World)));
        Assert.False(b.Stopper!.activeSelf);
        Assert.Equal(Tags.Live, b.Ball.tag);
        rig.RunFor(2f);
        Assert.True((b.Ball.transform.position - start).Length() > 0.5f, "the ball did not roll off");
        // The refused striker must keep its Live tag: a strike that does nothing may not take the
        // chain from the object that made it.
        var second = CurveCrankTrials.Live(rig.World, "Second");
        Assert.False(b.TryStrike(second));
        Assert.Equal(Tags.Live, second.tag);
    }

    /// <summary>
    /// Let go, the ball runs every leg of the zigzag in turn, each the other way along x from the one before and
    /// lower down, before it leaves along the next lane.
    /// </summary>
    [Theory]
    [InlineData("Gimmick/Crank/BallSlopeCrank_LR", 1f)]
    [InlineData("Gimmick/Crank/BallSlopeCrank_RL", -1f)]
    public void The_ball_runs_down_every_leg_of_the_zigzag_in_turn(string path, float side)
    {
        var (rig, e) = CurveCrankTrials.One(path);
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<Quellix.BallSlopeCrank>()!;
        Assert.True(b.TryStrike(CurveCrankTrials.Live(rig.World)));
        var body = b.Ball!.GetComponent<Rigidbody>()!;
        var inverse = Quaternion.Inverse(e.Root.transform.rotation);
        int leg = 0;
        // Starting at the largest float lets leg 0 pass the height check, since it has no leg
        // before it.
        float lastHeight = float.MaxValue;
        // At most 400 steps of 0.1 s, or 40 s simulated. A ball that stalls leaves the count below
        // Legs, which the last assert reports.
        for (int step = 0; step < 400 && leg < BallSlopeCrankSet.Legs; step++)
        {
            rig.RunFor(0.1f);
            // Position and velocity are read in the root's frame, so the limits hold however the
            // crank is placed.
            var p = Vector3.Transform(b.Ball.transform.position - e.Root.transform.position, inverse);
            var v = Vector3.Transform(body.velocity, inverse);
            // Even legs run towards +x and odd ones towards -x, so leg 1 counts only once v.X is
            // below -1.
            float heading = leg % 2 == 0 ? 1f : -1f;
            // Crossing the middle of the next leg, on its line and running its way.
            if (MathF.Abs(p.X) < 0.5f && MathF.Abs(side * p.Z - leg * BallSlopeCrankSet.LegPitch) < 0.4f && heading * v.X > 1f)
            {
                Assert.True(p.Y < lastHeight, $"leg {leg} at {p} is not below the one before");
                lastHeight = p.Y;
                leg++;
            }
        }
        Assert.Equal(BallSlopeCrankSet.Legs, leg);
    }
}
