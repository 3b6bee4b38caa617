/*
 * Checks a crank where a struck ball runs down a slope, sets off a catch and lands in a cup, which
 * slides out of the second lane. CurveCrankTrials runs the disturbed trials and reports rows after
 * the crank that did not topple, both its own exit row and a domino curve. The other tests drive
 * the catch by hand with differently named bodies, and follow one full run to the exit edge. The
 * chain passes from striker to ball to cup.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Crank.SeesawCrank;

public class SeesawCrankTests
{
    public static TheoryData<DominoTrialSet> Hands() => [.. CurveCrankTrials.Crank("SeesawCrank")];

    [Theory]
    [MemberData(nameof(Hands))]
    public void It_carries_the_chain_when_placed_a_little_off_and_struck_unevenly(DominoTrialSet set)
        => Assert.Empty(CurveCrankTrials.DisturbedFailures(set));

    /// <summary>
    /// The helper lists what failed to topple, so an empty result means the row went down. This
    /// asks more than carrying the chain out of the crank.
    /// </summary>
    [Theory]
    [MemberData(nameof(Hands))]
    public void The_row_after_it_falls_to_its_end(DominoTrialSet set)
        => Assert.Empty(CurveCrankTrials.ExitRowNotToppled(set));

    /// <summary>
    /// Pairs each of the two hands with a left and a right curve, four cases in all. Indexing 0 and
    /// 1 relies on Crank returning at least two sets.
    /// </summary>
    public static TheoryData<DominoTrialSet, DominoTrialSet> HandsThenCurves() => new()
    {
        { CurveCrankTrials.Crank("SeesawCrank")[0], DominoTrialSet.CurveL }, { CurveCrankTrials.Crank("SeesawCrank")[0], DominoTrialSet.CurveR },
        { CurveCrankTrials.Crank("SeesawCrank")[1], DominoTrialSet.CurveL }, { CurveCrankTrials.Crank("SeesawCrank")[1], DominoTrialSet.CurveR },
    };

    /// <summary>A domino curve next turns at once, so the cup must topple its first piece, not just touch it.</summary>
    [Theory]
    [MemberData(nameof(HandsThenCurves))]
    public void A_domino_curve_after_it_falls_to_its_end(DominoTrialSet set, DominoTrialSet curve)
    {
        var failed = CurveCrankTrials.NextRowNotToppled(set, curve);
        // The failures are joined into the message so that one run shows them all.
        Assert.True(failed.Count == 0, string.Join("\n", failed));
    }

    /// <summary>Only the body of that name sets the catch off; then the ball is made light and both stoppers go.</summary>
    [Theory]
    [InlineData("SeesawCrankBall", true)]
    [InlineData("Ball", false)]
    [InlineData("Cup", false)]
    public void The_catch_gives_way_only_to_the_named_ball(string name, bool givesWay)
    {
        var (rig, e) = CurveCrankTrials.One("Gimmick/Crank/SeesawCrank_LR");
        using var _ = rig;
        var stopper = e.Root.GetComponentInChildren<SeesawCrankBallStopper>()!;
        var body = rig.World.CreateObject(name);
        var rb = body.AddComponent<Rigidbody>();
        body.AddComponent<SphereCollider>().radius = 0.5f;
        rig.World.Step(ChainRig.FrameSeconds);
        // The contact is handed to the stopper directly, so the body's name is what separates the
        // cases and not where it lies.
        stopper.OnCollisionEnter(CurveCrankTrials.Contact(body));
        // The three effects go together: for SeesawCrankBall the body becomes massless and both
        // stoppers switch off, while for Ball or Cup none of this happens.
        Assert.Equal(givesWay, rb.isMassZero);
        Assert.Equal(!givesWay, stopper.SlopeStopper!.activeSelf);
        Assert.Equal(!givesWay, stopper.gameObject.activeSelf);
    }

    /// <summary>
    /// Struck, the ball runs down the slope towards the second lane, lands in the cup, which takes the chain and
    /// slides out across the exit edge of the second lane along the travel.
    /// </summary>
    [Theory]
    [InlineData("Gimmick/Crank/SeesawCrank_LR", 1f)]
    [InlineData("Gimmick/Crank/SeesawCrank_RL", -1f)]
    public void The_ball_rides_the_cup_out_of_the_second_lane(string path, float side)
    {
        var (rig, e) = CurveCrankTrials.One(path, Direction.Top);
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<Quellix.SeesawCrank>()!;
        var ball = b.Ball!;
        var cup = e.Root.transform.Find("Cup")!.gameObject;
        var striker = CurveCrankTrials.Live(rig.World);
        Assert.True(b.TryStrike(striker));
        Assert.Equal(Tags.Live, ball.tag);
        Assert.Equal(Tags.Untagged, striker.tag);
        rig.RunFor(1f);
        // The second lane lies along the root's forward for LR and against it for RL, so side
        // flips the direction.
        var toLane = e.Root.transform.forward * side;
        Assert.True(Vector3.Dot(ball.GetComponent<Rigidbody>()!.velocity, toLane) > 0.8f, "the ball does not run towards the second lane");

        var root = e.Root.transform;
        bool crossed = false;
        // Stops on the first frame that crosses, so the velocity checked below is the one at the
        // exit edge. 1200 frames is the limit for a cup that never gets there.
        for (int i = 0; i < 1200 && !crossed; i++)
        {
            rig.RunFor(ChainRig.FrameSeconds);
            var local = root.InverseTransformPoint(cup.transform.position);
            // Half the cup's size is taken off because the position is its centre: the cup counts
            // as crossing when its front reaches the edge.
            crossed = local.X > HandOver.ExitEdge - SeesawCrankSet.CupSize / 2;
        }
        Assert.True(crossed, "the cup never reached the exit edge");
        Assert.Equal(Tags.Live, cup.tag);
        Assert.Equal(Tags.Untagged, ball.tag);
        var at = root.InverseTransformPoint(cup.transform.position);
        Assert.InRange(at.Z * side, HandOver.Cell - 1f, HandOver.Cell + 1f);
        var v = root.InverseTransformDirection(cup.GetComponent<Rigidbody>()!.velocity);
        // The upper limit is 1 above the usual hand-over speed for a ball, while the lower limit
        // is kept as it is.
        Assert.InRange(v.X, HandOver.BallExitSpeedMin, HandOver.BallExitSpeedMax + 1f);
        // Sideways speed is judged against forward speed: at 2 along the travel, up to 0.6 across
        // it is accepted.
        Assert.True(MathF.Abs(v.Z) < 0.3f * v.X, $"the cup leaves sideways: {v}");
    }
}
