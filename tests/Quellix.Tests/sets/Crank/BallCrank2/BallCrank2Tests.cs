/*
 * Checks that this crank carries the chain under disturbance, lets its ball leave within the
 * contract, holds the ball until a live strike, and turns it inside both dishes. The first two
 * checks are left to CurveCrankTrials. The others take a rig with a single crank from
 * CurveCrankTrials.One, call OnCollisionEnter directly with a made-up contact, and then watch the
 * ball.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Crank.BallCrank2;

public class BallCrank2Tests
{
    public static TheoryData<DominoTrialSet> Hands() => [.. CurveCrankTrials.Crank("BallCrank2")];

    [Theory]
    [MemberData(nameof(Hands))]
    public void It_carries_the_chain_when_placed_a_little_off_and_struck_unevenly(DominoTrialSet set)
        => Assert.Empty(CurveCrankTrials.DisturbedFailures(set));

    [Theory]
    [InlineData("Gimmick/Crank/BallCrank2_LR")]
    [InlineData("Gimmick/Crank/BallCrank2_RL")]
    public void The_ball_leaves_within_the_hand_over_contract(string path)
        => CurveCrankTrials.AssertBallLeavesWithinContract(path);

    [Fact]
    public void The_ball_waits_held_until_a_live_object_strikes_and_then_takes_the_chain()
    {
        var (rig, e) = CurveCrankTrials.One("Gimmick/Crank/BallCrank2_LR");
        // One hands the rig over still running, so the test has to dispose of it.
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<Quellix.BallCrank2>()!;
        var body = b.Ball!.GetComponent<Rigidbody>()!;
        var resting = CurveCrankTrials.Live(rig.World, "Spent");
        // Without the live tag the contact must change nothing, even after a second of simulation.
        resting.tag = Tags.Untagged;
        b.OnCollisionEnter(CurveCrankTrials.Contact(resting));
        rig.RunFor(1f);
        Assert.True(body.isKinematic);

        var striker = CurveCrankTrials.Live(rig.World);
        b.OnCollisionEnter(CurveCrankTrials.Contact(striker));
        Assert.False(body.isKinematic);
        Assert.Equal(Tags.Live, b.Ball.tag);
        Assert.Equal(Tags.Untagged, striker.tag);
        Assert.Same(b.Ball, rig.Camera.LastTarget);
    }

    /// <summary>
    /// In each dish the ball runs round against its rim, a quarter turn about the dish's middle, never across
    /// the middle: the dish and its rim turn it, not a rail.
    /// </summary>
    [Theory]
    [InlineData("Gimmick/Crank/BallCrank2_LR")]
    [InlineData("Gimmick/Crank/BallCrank2_RL")]
    public void The_ball_rolls_round_inside_both_eggshell_dishes(string path)
    {
        var (rig, e) = CurveCrankTrials.One(path);
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<Quellix.BallCrank2>()!;
        var shells = new[] { "ShellLower", "ShellUpper" }.Select(n => Quellix.Tests.sets.Straight.StraightRunTrials.Tree(e.Root).Single(g => g.name == n)).ToArray();
        var turned = new float[shells.Length];
        var last = new float?[shells.Length];
        b.OnCollisionEnter(CurveCrankTrials.Contact(CurveCrankTrials.Live(rig.World)));
        // 600 steps of 0.02 make 12 game seconds, time for the ball to pass through both dishes.
        for (int i = 0; i < 600; i++)
        {
            rig.RunFor(0.02f);
            for (int k = 0; k < shells.Length; k++)
            {
                var d = b.Ball!.transform.position - shells[k].transform.position;
                float off = new Vector2(d.X, d.Z).Length();
                // Near or beyond the rim the ball does not count as inside. Forgetting the last
                // angle keeps a later entry from adding the whole jump since the ball was last
                // seen here.
                if (off > BallCrank2Set.ShellRadius - 0.3f) { last[k] = null; continue; }
                Assert.True(off > BallCrank2Set.RunRadius - 0.3f, $"{shells[k].name}: the ball cuts across, {off:F2} from the middle");
                float a = MathF.Atan2(d.Z, d.X);
                if (last[k] is { } l)
                {
                    float step = a - l;
                    // Atan2 jumps at half a turn: going from 3.1 to -3.1 gives a step of -6.2,
                    // which adding a full turn corrects to about 0.08.
                    if (step > MathF.PI) step -= 2 * MathF.PI;
                    if (step < -MathF.PI) step += 2 * MathF.PI;
                    // The absolute value lets one limit serve both hands, which turn opposite
                    // ways.
                    turned[k] += MathF.Abs(step);
                }
                last[k] = a;
            }
        }
        // The limit is 80 degrees and not the full 90, as the angle is not followed close to the
        // rim.
        for (int k = 0; k < shells.Length; k++)
            Assert.True(turned[k] > 80 * MathUtil.Deg2Rad, $"{shells[k].name}: the ball went only {turned[k] * MathUtil.Rad2Deg:F0} degrees round it");
    }
}
