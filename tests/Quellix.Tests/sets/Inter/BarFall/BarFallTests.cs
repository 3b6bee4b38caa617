using Quellix;
using Quellix.Engine;
using Quellix.Tests.sets.Straight;

namespace Quellix.Tests.sets.Inter.BarFall;

public class BarFallTests
{
    /// <summary>
    /// The ship slides in low and keeps pushing the bar's foot. The held bar of the second pass leaned so little
    /// that the push stood it upright again, and it never fell on the post.
    /// </summary>
    [Theory]
    [InlineData("bottom", 1)]
    [InlineData("bottom", 4)]
    [InlineData("top", 1)]
    [InlineData("top", 4)]
    public void A_ship_pushing_the_bars_foot_still_tips_it_onto_the_post(string pass, int length)
    {
        var rig = new ChainRig();
        using var _ = rig;
        rig.Add(StraightRunTrials.FeederPath(StraightRunTrials.Domino), -1, 0, Direction.Right);
        var paths = CatalogueQueries.Tables.GetSetTemplatePaths("ShipStraight", length);
        for (int i = 0; i < paths.Count; i++)
            if (paths[i].Length > 0) rig.Add(paths[i], i, 0, Direction.Right);
        rig.Add($"Gimmick/Inter/BarFall_{pass}", length, 0, Direction.Right);
        var exit = rig.Add(StraightRunTrials.FeederPath(StraightRunTrials.Domino), length + 1, 0, Direction.Right);
        Assert.True(rig.RunUntilLastReached(TimeoutSeconds), "the chain never reached the cell after the crossing");
    }

    private const float TimeoutSeconds = 60f;
}
