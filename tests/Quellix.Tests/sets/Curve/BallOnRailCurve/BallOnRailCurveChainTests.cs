/*
 * Takes the template, feeder, exit and heading combinations that BallChain.Cases builds for both
 * rail curves and lets AssertCarries judge each one.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Curve.BallOnRailCurve;

public class BallOnRailCurveChainTests
{
    public static IEnumerable<object[]> Cases => BallChain.Cases("Gimmick/Curve/BallOnRailCurve_L", "Gimmick/Curve/BallOnRailCurve_R");

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_270_degree_curve_hands_over_from_either_feeder_to_either_exit(string template, string feeder, string exit, Direction heading)
        => BallChain.AssertCarries(template, feeder, exit, heading);
}
