/*
 * Checks a corner set in which one ball starts the chain and a second finishes it. TurnoverCurve
 * passes the strike to the first ball, whose TurnoverBall component hands the live tag to Ball2 on
 * touching the bin and then destroys its own object. One test calls that contact handler directly
 * to pin down the trigger and the delay; another lets the physics play it out in both hands.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Curve.TurnoverCurve;

public class TurnoverCurveTests
{
    public static TheoryData<DominoTrialSet> Hands() => [.. CurveCrankTrials.Curve("TurnoverCurve")];

    [Theory]
    [MemberData(nameof(Hands))]
    public void It_carries_the_chain_when_placed_a_little_off_and_struck_unevenly(DominoTrialSet set)
        => Assert.Empty(CurveCrankTrials.DisturbedFailures(set));

    [Theory]
    [InlineData("Gimmick/Curve/TurnoverCurve_L")]
    [InlineData("Gimmick/Curve/TurnoverCurve_R")]
    public void The_second_ball_leaves_within_the_hand_over_contract(string path)
        => CurveCrankTrials.AssertBallLeavesWithinContract(path);

    /// <summary>Only a body named "Remove" hands the chain to the second ball, and the first ball vanishes 0.2 s later.</summary>
    [Fact]
    public void Touching_the_bin_hands_the_chain_to_the_second_ball_and_removes_the_first()
    {
        var (rig, e) = CurveCrankTrials.One("Gimmick/Curve/TurnoverCurve_L");
        using var _ = rig;
        var first = e.Root.GetComponentInChildren<TurnoverBall>()!;
        var ball2 = first.Ball2!;
        // A contact with another part of the set comes first, to show that the name decides and
        // not the mere touch.
        first.OnCollisionEnter(CurveCrankTrials.Contact(e.Root.transform.Find("Board")!.gameObject));
        Assert.Equal(Tags.Untagged, ball2.tag);
        first.OnCollisionEnter(CurveCrankTrials.Contact(e.Root.transform.Find(TurnoverBall.RemoveName)!.gameObject));
        Assert.Equal(Tags.Live, ball2.tag);
        Assert.Same(ball2, rig.Camera.LastTarget);
        // The waits of 0.15 s and then 0.1 s bracket the 0.2 s delay: the ball must exist at 0.15
        // s and be gone by 0.25 s.
        rig.RunFor(0.15f);
        Assert.False(first.gameObject.isDestroyed);
        rig.RunFor(0.1f);
        Assert.True(first.gameObject.isDestroyed);
    }

    /// <summary>Pushed, the first ball topples the board and drops into the bin; the board knocks the second ball round the turn.</summary>
    [Theory]
    [InlineData("Gimmick/Curve/TurnoverCurve_L", 1f)]
    [InlineData("Gimmick/Curve/TurnoverCurve_R", -1f)]
    public void The_first_ball_flaps_the_board_over_onto_the_second(string path, float side)
    {
        var (rig, e) = CurveCrankTrials.One(path, Direction.Bottom);
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<Quellix.TurnoverCurve>()!;
        var first = b.Ball!;
        // Fetched before the run, because the component holding this reference sits on the ball
        // that is destroyed later.
        var ball2 = e.Root.GetComponentInChildren<TurnoverBall>()!.Ball2!;
        var board = e.Root.transform.Find("Board")!;
        var striker = CurveCrankTrials.Live(rig.World);
        Assert.True(b.TryStrike(striker));
        Assert.Equal(Tags.Live, first.tag);
        Assert.Equal(Tags.Untagged, striker.tag);
        Assert.Same(first, rig.Camera.LastTarget);
        rig.RunFor(1.5f);
        // Removal follows from touching the bin, so a destroyed ball shows that it got there.
        Assert.True(first.isDestroyed, "the first ball never reached the bin");
        Assert.Equal(Tags.Live, ball2.tag);
        // The board's up axis must have gained a clear part along the set's own travel direction;
        // an upright board would give about zero.
        Assert.True(Vector3.Dot(board.up, e.Root.transform.right) > 0.3f, $"the board did not fall along the run ({board.up})");
        // The second ball needs time to roll round before its speed across the exit side is
        // compared with the contract's minimum.
        rig.RunFor(2f);
        var v = ball2.GetComponent<Rigidbody>()!.velocity;
        Assert.True(Vector3.Dot(v, e.Root.transform.forward * side) > HandOver.BallExitSpeedMin, $"the second ball rolls at {v}");
    }
}
