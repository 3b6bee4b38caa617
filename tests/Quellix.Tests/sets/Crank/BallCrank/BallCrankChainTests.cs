/*
 * Runs both hands of the crank through the rows of BallChain.Cases, which fill template, feeder,
 * exit and heading in that order, and leaves the verdict to BallChain.AssertCarries.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Crank.BallCrank;

public class BallCrankChainTests
{
    public static IEnumerable<object[]> Cases => BallChain.Cases("Gimmick/Crank/BallCrank_LR", "Gimmick/Crank/BallCrank_RL");

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_crank_hands_over_from_either_feeder_to_either_exit(string template, string feeder, string exit, Direction heading)
        => BallChain.AssertCarries(template, feeder, exit, heading);
}
