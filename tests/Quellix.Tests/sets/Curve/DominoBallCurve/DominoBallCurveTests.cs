/*
 * Checks how DominoBallCurve swaps its balls: the rolling ball carries DominoBallCurve2, which on
 * reaching the first domino switches that ball off and the resting Ball2 on. One test lets a
 * strike run through to the last domino; the other feeds the helper contacts that must not cause
 * the swap.
 */
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Curve.DominoBallCurve;

public class DominoBallCurveTests
{
    public static TheoryData<DominoTrialSet> Hands() => [.. CurveCrankTrials.Curve("DominoBallCurve")];

    /// <summary>Both of its dominoes are struck, or the run fails.</summary>
    [Theory]
    [MemberData(nameof(Hands))]
    public void It_carries_the_chain_when_placed_a_little_off_and_struck_unevenly(DominoTrialSet set)
        => Assert.Empty(CurveCrankTrials.DisturbedFailures(set));

    [Theory]
    [InlineData("Gimmick/Curve/DominoBallCurve_L")]
    [InlineData("Gimmick/Curve/DominoBallCurve_R")]
    public void The_rolling_ball_hands_over_to_the_first_domino_and_gives_way_to_the_resting_ball(string path)
    {
        var (rig, e) = CurveCrankTrials.One(path);
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<Quellix.DominoBallCurve>()!;
        var helper = b.Ball!.GetComponent<DominoBallCurve2>()!;
        // The resting ball has to start inactive, or its being active later would prove nothing.
        Assert.False(helper.Ball2!.activeSelf);

        b.TryStrike(CurveCrankTrials.Live(rig.World));
        // The rolling ball going inactive is the sign that it has reached the domino.
        rig.RunUntil(() => !b.Ball.activeSelf, 10f);
        Assert.False(b.Ball.activeSelf, "the ball never reached the first domino");
        Assert.True(helper.Ball2.activeSelf);
        Assert.Equal(Tags.Untagged, b.Ball.tag);
        // Leaves time for the chain to run on through the dominoes before each is asked whether it
        // was struck.
        rig.RunFor(2f);
        Assert.All(e.Root.GetComponentsInChildren<Domino>(), d => Assert.True(d.IsCollided, $"{d.gameObject.name} was not struck"));
        Assert.Same(e.Set.LastObject, rig.Camera.LastTarget);
    }

    [Fact]
    public void Touching_anything_but_the_first_domino_leaves_the_ball_in_play()
    {
        var (rig, e) = CurveCrankTrials.One("Gimmick/Curve/DominoBallCurve_L");
        using var _ = rig;
        var ball = e.Root.GetComponentInChildren<Quellix.DominoBallCurve>()!.Ball!;
        var helper = ball.GetComponent<DominoBallCurve2>()!;
        // Being a domino of the same set is not enough; it has to be the first one.
        helper.OnCollisionEnter(CurveCrankTrials.Contact(e.Root.transform.Find("Domino_Last")!.gameObject));
        // Nor is the name or a live tag enough: this object carries both but is not part of the
        // set.
        helper.OnCollisionEnter(CurveCrankTrials.Contact(CurveCrankTrials.Live(rig.World, "Domino_first")));
        Assert.True(ball.activeSelf);
        Assert.False(helper.Ball2!.activeSelf);
    }
}
