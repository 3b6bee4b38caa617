/*
 * Checks a corner set in which a half cylinder is pushed over, through the shared disturbed-course
 * trial and the shared topple check. The latter gets the cylinder, its height and a side sign that
 * is negative for the R hand.
 */
using Quellix;

namespace Quellix.Tests.sets.Curve.SemiCylinderCurve;

public class SemiCylinderCurveTests
{
    public static TheoryData<DominoTrialSet> Hands() => [.. CurveCrankTrials.Curve("SemiCylinderCurve")];

    [Theory]
    [MemberData(nameof(Hands))]
    public void It_carries_the_chain_when_placed_a_little_off_and_struck_unevenly(DominoTrialSet set)
        => Assert.Empty(CurveCrankTrials.DisturbedFailures(set));

    /// <summary>The push along its own +z tips it the way the set turns in either hand.</summary>
    [Theory]
    [InlineData("Gimmick/Curve/SemiCylinderCurve_L", 1f)]
    [InlineData("Gimmick/Curve/SemiCylinderCurve_R", -1f)]
    public void Pushed_the_half_cylinder_falls_over_towards_the_exit_side(string path, float side)
        => CurveCrankTrials.AssertToppleTowardsExit(path, side, b => ((Quellix.SemiCylinderCurve)b).Cylinder!, SemiCylinderCurveSet.Height);
}
