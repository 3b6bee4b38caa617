/*
 * Follows the chain through two boards: BoardCurve lets the first go, it falls onto the base, and
 * BoardCurveBase passes the live tag to the second and releases it. The base's own IsCollision
 * marks that hand-over, so the main test waits for it before reading tags again. The last test
 * shows that contact alone does not start the base.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Curve.BoardCurve;

public class BoardCurveTests
{
    public static TheoryData<DominoTrialSet> Hands() => [.. CurveCrankTrials.Curve("BoardCurve")];

    [Theory]
    [MemberData(nameof(Hands))]
    public void It_carries_the_chain_when_placed_a_little_off_and_struck_unevenly(DominoTrialSet set)
        => Assert.Empty(CurveCrankTrials.DisturbedFailures(set));

    [Theory]
    [MemberData(nameof(Hands))]
    public void The_row_after_it_falls_to_its_end(DominoTrialSet set)
        => Assert.Empty(CurveCrankTrials.ExitRowNotToppled(set));

    /// <summary>The first board falls forwards onto the base, the base hands the chain to the second, which falls to the side.</summary>
    [Theory]
    [InlineData("Gimmick/Curve/BoardCurve_L", 1f)]
    [InlineData("Gimmick/Curve/BoardCurve_R", -1f)]
    public void The_boards_fall_in_turn_and_the_second_falls_to_the_exit_side(string path, float side)
    {
        var (rig, e) = CurveCrankTrials.One(path, Direction.Left);
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<Quellix.BoardCurve>()!;
        var baseBehaviour = b.Base!.GetComponent<BoardCurveBase>()!;
        // Both behaviours must refer to the same second board, or the checks on Board2 would not
        // describe the one the base releases.
        Assert.Same(b.Board2, baseBehaviour.Board);
        var striker = CurveCrankTrials.Live(rig.World);
        Assert.True(b.TryStrike(striker));
        Assert.Equal(Tags.Live, b.Board!.tag);
        Assert.Equal(Tags.Untagged, b.Board2!.tag);                  // not touched by the first behaviour
        Assert.True(b.Board2.GetComponent<Rigidbody>()!.isKinematic);

        rig.RunUntil(() => baseBehaviour.IsCollision, 4f);
        // The wait can also end at its limit of 4 seconds, so the flag is asserted before anything
        // that depends on it.
        Assert.True(baseBehaviour.IsCollision, "the first board never reached the base");
        // An upright board gives 0 here and one leaning backwards a negative value; 0.3 is a
        // forward lean of about 17 degrees.
        Assert.True(Vector3.Dot(b.Board.transform.up, e.Root.transform.right) > 0.3f, "the first board fell backwards");
        Assert.Equal(Tags.Untagged, b.Board.tag);
        Assert.Equal(Tags.Live, b.Board2.tag);
        Assert.Same(b.Board2, rig.Camera.LastTarget);
        rig.RunFor(3f);
        // Above 0.9 the board's up axis is within about 26 degrees of the exit direction, so it
        // has gone right over.
        Assert.True(Vector3.Dot(b.Board2.transform.up, e.Root.transform.forward * side) > 0.9f, $"the second board lies towards {b.Board2.transform.up}");
    }

    [Fact]
    public void A_resting_body_on_the_base_sets_nothing_off()
    {
        var (rig, e) = CurveCrankTrials.One("Gimmick/Curve/BoardCurve_L");
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<Quellix.BoardCurve>()!;
        var baseBehaviour = b.Base!.GetComponent<BoardCurveBase>()!;
        // The second board is still untagged here, so the base has to refuse it although it
        // touches.
        baseBehaviour.OnCollisionEnter(CurveCrankTrials.Contact(b.Board2!));
        rig.RunFor(1f);
        Assert.False(baseBehaviour.IsCollision);
        Assert.True(b.Board2!.GetComponent<Rigidbody>()!.isKinematic);
    }
}
