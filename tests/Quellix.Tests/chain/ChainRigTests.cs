/*
 * Lays four domino cells in a row along each heading and checks that the chain reaches them in
 * order, at a plausible speed, with the camera ending on the last one.
 */
using Quellix;

namespace Quellix.Tests.chain;

public class ChainRigTests
{
    [Theory]
    [InlineData(Direction.Right)]
    [InlineData(Direction.Top)]
    [InlineData(Direction.Left)]
    [InlineData(Direction.Bottom)]
    public void A_row_of_domino_cells_carries_the_chain_to_its_end_in_every_heading(Direction dir)
    {
        using var rig = new ChainRig();
        var (dx, dz) = Placement.Step(dir);
        for (int i = 0; i < 4; i++) rig.Add("Gimmick/Straight/Domino", i * dx, i * dz, dir);
        Assert.True(rig.RunUntilLastReached(20f));
        var times = rig.Entries.Select(e => e.ReachedAt!.Value).ToList();
        Assert.Equal(times.OrderBy(t => t), times);
        // About two seconds a cell at the measured chain speed.
        Assert.InRange(times[^1] - times[0], 3.0, 9.0);
        Assert.Same(rig.Entries[^1].Root, rig.Camera.LastTarget!.transform.parent!.gameObject);
    }
}
