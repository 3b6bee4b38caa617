using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Uturn.Shared;

public class ReturnRowNeighbourTests
{
    /// <summary>
    /// Two U-turns drawn head to head across one edge lay their return rows side by side. In a long course the
    /// first to run toppled its row round the corner and across the edge, and the other's row lay down long
    /// before its own turn came, so its chain stopped part-way.
    /// </summary>
    [Theory]
    [InlineData("Gimmick/Uturn/CompassUturn_L", "Gimmick/Uturn/IceUturn_R")]
    [InlineData("Gimmick/Uturn/CompassUturn_R", "Gimmick/Uturn/IceUturn_L")]
    [InlineData("Gimmick/Uturn/BallSlantUturn_L", "Gimmick/Uturn/IceUturn_R")]
    [InlineData("Gimmick/Uturn/IceUturn_R", "Gimmick/Uturn/CompassUturn_L")]
    // The compass's pencil swung out to the edge and caught the big-air chute's wall standing just across it.
    [InlineData("Gimmick/Uturn/CompassUturn_L", "Gimmick/Uturn/BallSlantUturn_R")]
    [InlineData("Gimmick/Uturn/CompassUturn_R", "Gimmick/Uturn/BallSlantUturn_L")]
    public void A_row_toppling_beside_the_edge_leaves_the_neighbours_row_standing(string running, string waiting)
    {
        using var rig = new ChainRig();
        var first = rig.Add(running, 0, 0, Direction.Right);
        var neighbour = rig.Add(waiting, 1, 0, Direction.Left, default, linked: false);
        rig.World.Step(ChainRig.FrameSeconds);
        var ownRow = first.Root.GetComponentsInChildren<Domino>();
        // Both must lay a row, or there is nothing to topple or to knock over.
        Assert.NotEmpty(ownRow);
        Assert.NotEmpty(neighbour.Root.GetComponentsInChildren<Domino>());
        Assert.True(first.Root.GetComponentInChildren<Contraption>()!.TryStrike(CurveCrankTrials.Live(rig.World)));
        rig.RunFor(RunSeconds);
        Assert.True(ownRow.All(d => d.transform.up.Y < ToppledUpY), "the running set's own row did not all fall");
        var knocked = neighbour.Root.GetComponentsInChildren<Domino>().Where(d => d.transform.up.Y < StandingUpY).Select(d => d.gameObject.name).ToList();
        Assert.True(knocked.Count == 0, "knocked over next door: " + string.Join(", ", knocked));
    }

    private const float RunSeconds = 12f;
    private const float ToppledUpY = 0.7f;
    private const float StandingUpY = 0.95f;
}
