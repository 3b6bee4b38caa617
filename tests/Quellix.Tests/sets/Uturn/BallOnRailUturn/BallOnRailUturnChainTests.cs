/*
 * Checks that both hands of the rail U-turn carry the chain, passing every feeder, exit and
 * heading that BallChain.Cases yields to BallChain.AssertCarries, which does the checking.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Uturn.BallOnRailUturn;

public class BallOnRailUturnChainTests
{
    public static IEnumerable<object[]> Cases => BallChain.Cases("Gimmick/Uturn/BallOnRailUturn_L", "Gimmick/Uturn/BallOnRailUturn_R");

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_U_turn_hands_over_from_either_feeder_to_either_exit(string template, string feeder, string exit, Direction heading)
        => BallChain.AssertCarries(template, feeder, exit, heading);
}
