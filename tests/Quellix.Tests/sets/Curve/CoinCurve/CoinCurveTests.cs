/*
 * Runs the coin curve in both hands through the disturbed trials, then checks that the released
 * coin topples to the exit side.
 */
using Quellix;

namespace Quellix.Tests.sets.Curve.CoinCurve;

public class CoinCurveTests
{
    public static TheoryData<DominoTrialSet> Hands() => [.. CurveCrankTrials.Curve("CoinCurve")];

    [Theory]
    [MemberData(nameof(Hands))]
    public void It_carries_the_chain_when_placed_a_little_off_and_struck_unevenly(DominoTrialSet set)
        => Assert.Empty(CurveCrankTrials.DisturbedFailures(set));

    /// <summary>
    /// The side of -1 mirrors the expected direction for the right hand, and the coin's diameter is
    /// passed as its size.
    /// </summary>
    [Theory]
    [InlineData("Gimmick/Curve/CoinCurve_L", 1f)]
    [InlineData("Gimmick/Curve/CoinCurve_R", -1f)]
    public void Let_go_the_coin_falls_flat_towards_the_exit_side(string path, float side)
        => CurveCrankTrials.AssertToppleTowardsExit(path, side, b => ((Quellix.CoinCurve)b).Coin!, 2 * CoinCurveSet.Radius);
}
