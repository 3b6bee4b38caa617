/*
 * Supplies and judges chain runs in which one ball template stands between a feeder and an exit.
 * Cases yields its rows in the argument order of AssertCarries, so one template gives 2 × 2 × 4 =
 * 16 runs.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets;

/// <summary>Shared checks of the ball family's chain runs.</summary>
internal static class BallChain
{
    public static readonly string[] Ends = [BallCourse.Domino, BallCourse.Rail1];
    public static readonly Direction[] Headings = [Direction.Right, Direction.Top, Direction.Left, Direction.Bottom];

    /// <summary>Every template × feeder × exit × heading.</summary>
    public static IEnumerable<object[]> Cases(params string[] templates)
        => from t in templates from f in Ends from x in Ends from h in Headings select new object[] { t, f, x, h };

    public static void AssertCarries(string template, string feeder, string exit, Direction heading)
    {
        var r = ChainTrial.Around(feeder, [template], exit, heading).Run();
        Assert.True(r.Reached, $"the chain did not reach the exit: {r}");
        Assert.True(r.ExitWithinContract, $"the ball left outside the hand-over contract: {r}");
        Assert.Equal(0, r.Errors);
        // An entry without a time would throw here, so Reached is asserted first. Indices 0, 1 and
        // 2 are feeder, template and exit; equal times fail.
        var t = r.ReachedAt.Select(x => x!.Value).ToArray();
        Assert.True(t[0] < t[1] && t[1] < t[2], $"out of order: {r}");
    }
}
