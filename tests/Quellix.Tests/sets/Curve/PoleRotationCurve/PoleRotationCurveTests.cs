/*
 * Checks a corner set in which an arm swings a ball round a pole and lets it go. Shared trials
 * cover the disturbed course and the ball's exit; the remaining tests read the turn angle from the
 * object's name and follow one strike through time, before and after the release.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Curve.PoleRotationCurve;

public class PoleRotationCurveTests
{
    public static TheoryData<DominoTrialSet> Hands() => [.. CurveCrankTrials.Curve("PoleRotationCurve")];

    [Theory]
    [MemberData(nameof(Hands))]
    public void It_carries_the_chain_when_placed_a_little_off_and_struck_unevenly(DominoTrialSet set)
        => Assert.Empty(CurveCrankTrials.DisturbedFailures(set));

    [Theory]
    [InlineData("Gimmick/Curve/PoleRotationCurve_L")]
    [InlineData("Gimmick/Curve/PoleRotationCurve_R")]
    public void The_ball_leaves_within_the_hand_over_contract(string path)
        => CurveCrankTrials.AssertBallLeavesWithinContract(path);

    [Theory]
    [InlineData("Trigger_R", 270f)]
    [InlineData("Trigger_L", -270f)]
    [InlineData("Trigger", -270f)]
    public void The_turn_follows_the_trigger_name(string name, float turn)
    {
        var (rig, e) = CurveCrankTrials.One("Gimmick/Curve/PoleRotationCurve_L");
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<Quellix.PoleRotationCurve>()!;
        // The name is replaced before Turn is read, so Turn must reflect the current name. Plain
        // "Trigger" gives -270, the same as "Trigger_L".
        b.gameObject.name = name;
        Assert.Equal(turn, b.Turn);
    }

    /// <summary>The ball rides the arm until the 1.6 s turn is over, then is let go on the exit side of the pole.</summary>
    [Theory]
    [InlineData("Gimmick/Curve/PoleRotationCurve_L", 1f)]
    [InlineData("Gimmick/Curve/PoleRotationCurve_R", -1f)]
    public void The_ball_is_let_go_only_when_the_turn_ends(string path, float side)
    {
        var (rig, e) = CurveCrankTrials.One(path, Direction.Top);
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<Quellix.PoleRotationCurve>()!;
        var body = b.Ball!.GetComponent<Rigidbody>()!;
        var striker = CurveCrankTrials.Live(rig.World);
        Assert.True(b.TryStrike(striker));
        // Stops 0.1 s short of the end of the turn, when the ball must still be kinematic, that
        // is, carried and not simulated.
        rig.RunFor(1.5f);
        Assert.True(body.isKinematic, "let go before the turn ended");
        var pole = b.Point!.transform.position;
        var ball = b.Ball.transform.position;
        Assert.True(Vector3.Dot(ball - pole, e.Root.transform.right) > 0.5f, "the arm did not come round past the pole");
        // Brings the total to 1.8 s, 0.2 s past the end of the turn, so the release must have
        // happened.
        rig.RunFor(0.3f);
        Assert.False(body.isKinematic);
        Assert.Equal(Tags.Live, b.Ball.tag);
        Assert.Equal(Tags.Untagged, striker.tag);
        Assert.Same(b.Ball, rig.Camera.LastTarget);
        // The ball gets a second to roll freely before its speed towards the exit side is judged.
        rig.RunFor(1f);
        Assert.True(Vector3.Dot(body.velocity, e.Root.transform.forward * side) > 1f, $"the ball rolls at {body.velocity}");
    }
}
