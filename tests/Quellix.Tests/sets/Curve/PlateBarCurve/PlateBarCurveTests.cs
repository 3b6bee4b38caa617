/*
 * Checks a corner set in which a plate topples over a bar, once through the shared
 * disturbed-course trial and once per hand through the shared topple check, which is given the
 * plate and its height.
 */
using Quellix;

namespace Quellix.Tests.sets.Curve.PlateBarCurve;

public class PlateBarCurveTests
{
    public static TheoryData<DominoTrialSet> Hands() => [.. CurveCrankTrials.Curve("PlateBarCurve")];

    [Theory]
    [MemberData(nameof(Hands))]
    public void It_carries_the_chain_when_placed_a_little_off_and_struck_unevenly(DominoTrialSet set)
        => Assert.Empty(CurveCrankTrials.DisturbedFailures(set));

    [Theory]
    [InlineData("Gimmick/Curve/PlateBarCurve_L", 1f)]
    [InlineData("Gimmick/Curve/PlateBarCurve_R", -1f)]
    public void Let_go_the_plate_turns_over_the_bar_towards_the_exit_side(string path, float side)
        => CurveCrankTrials.AssertToppleTowardsExit(path, side, b => ((Quellix.PlateBarCurve)b).Plate!, PlateBarCurveSet.PlateHeight);
}
