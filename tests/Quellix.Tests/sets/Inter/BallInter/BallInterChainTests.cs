/*
 * Runs the ball crossing as part of whole courses, where two separate passes share one centre.
 * BallChain tries each pass alone with the feeders and exits it lists, while CrossingTrial sends
 * the chain through both passes, either on a closed course or with a set delay between them.
 * Results come back as a record of times and flags, whose text is used as the failure message.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Inter.BallInter;

public class BallInterChainTests
{
    public static IEnumerable<object[]> Cases => BallChain.Cases(CrossingTrial.Bottom, CrossingTrial.Top);

    [Theory]
    [MemberData(nameof(Cases))]
    public void Either_pass_of_the_crossing_hands_over_on_its_own(string template, string feeder, string exit, Direction heading)
        => BallChain.AssertCarries(template, feeder, exit, heading);

    [Theory]
    [InlineData(BallCourse.Domino, true)]
    [InlineData(BallCourse.Domino, false)]
    [InlineData(BallCourse.Rail1, true)]
    [InlineData(BallCourse.Rail1, false)]
    public void The_book_course_passes_the_crossing_twice(string feeder, bool clockwise)
    {
        var r = CrossingTrial.RunBook(feeder, feeder, clockwise);
        Assert.True(r.Passed, r.ToString());
        // An entry that was never reached has a null time, so this demands a time for each one.
        Assert.All(r.ReachedAt, t => Assert.NotNull(t));
    }

    /// <summary>Soon after: the other pass arrives while the first ball may still roll; long after: the first ball has long stopped.</summary>
    [Theory]
    [InlineData(true, 3f)]
    [InlineData(true, 8f)]
    [InlineData(true, 60f)]
    [InlineData(false, 3f)]
    [InlineData(false, 60f)]
    public void Both_passes_carry_the_chain_whichever_runs_first_and_however_long_after(bool bottomFirst, float delaySeconds)
    {
        var r = CrossingTrial.RunTwoPasses(BallCourse.Domino, BallCourse.Domino, bottomFirst, delaySeconds);
        Assert.True(r.CentreClear, $"a pass left something in the centre: {r}");
        Assert.True(r.Passed, r.ToString());
        // The entry at index 4 may not be reached before the delay is over. With a delay of 60 it
        // needs a time of at least 60, which shows that the wait really took place.
        Assert.True(r.ReachedAt[4] >= delaySeconds, r.ToString());
    }
}
