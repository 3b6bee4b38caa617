/*
 * Tests where a grid puts its children and when it places them again. Make builds a grid at (100,
 * 50) with cells of 120 by 96 and lays it out once; the tests then change something, lay out again
 * and compare positions.
 */
using System.Numerics;
using Quellix.Engine.UI;

namespace Quellix.Engine.Tests.UI;

public class GridTests
{
    private static (UiRoot Ui, Grid Grid) Make(int children, int columns = 6)
    {
        var ui = new UiRoot();
        var grid = ui.Root.Add(new Grid("Grid") { Position = new Vector2(100, 50), CellSize = new Vector2(120, 96), Columns = columns });
        for (int i = 0; i < children; i++) grid.Add(new Widget("b" + i) { Size = new Vector2(100, 80) });
        ui.Layout();
        return (ui, grid);
    }

    /// <summary>
    /// The height is the number of rows, rounded up, times 96: 13 children in rows of six need
    /// three rows, 288.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 96)]
    [InlineData(6, 96)]
    [InlineData(7, 192)]
    [InlineData(13, 288)]
    public void Rows_of_six_give_the_grid_its_height(int n, float height)
    {
        var (_, grid) = Make(n);
        Assert.Equal(height, grid.LayoutSize.Y);
    }

    [Fact]
    public void Children_are_centred_in_their_cells_left_to_right_then_down()
    {
        var (_, grid) = Make(8);
        Assert.Equal(new Vector2(60, 48), grid.Children[0].Position);
        Assert.Equal(new Vector2(660, 48), grid.Children[5].Position);
        // Index 7 is the second column of the second row: 1.5 * 120 = 180 and 1.5 * 96 = 144.
        Assert.Equal(new Vector2(180, 144), grid.Children[7].Position);
        // Position is the child's centre, so the left edge is 100 + 60 - 50 = 110 and the top 50 +
        // 48 - 40 = 58.
        Assert.Equal(new UiRect(110, 58, 100, 80), grid.Children[0].ScreenRect);
    }

    [Fact]
    public void Hidden_children_are_skipped_and_showing_one_relays()
    {
        var (ui, grid) = Make(3);
        grid.Children[0].Active = false;
        ui.Layout();
        Assert.Equal(new Vector2(60, 48), grid.Children[1].Position);
        Assert.Equal(new Vector2(180, 48), grid.Children[2].Position);

        grid.Children[0].Active = true;
        ui.Layout();
        Assert.Equal(new Vector2(300, 48), grid.Children[2].Position);
    }

    [Fact]
    public void Added_and_removed_children_relay_and_cell_changes_relay()
    {
        var (ui, grid) = Make(2, columns: 1);
        grid.Children[0].RemoveFromParent();
        ui.Layout();
        Assert.Equal(new Vector2(60, 48), grid.Children[0].Position);

        grid.Add(new Widget("new") { Size = new Vector2(10, 10) });
        grid.CellSize = new Vector2(50, 50);
        ui.Layout();
        // With one column the second child is in row two, centred at 1.5 * 50 = 75.
        Assert.Equal(new Vector2(25, 75), grid.Children[1].Position);
    }

    [Fact]
    public void A_child_moved_by_code_stays_until_the_next_relay()
    {
        var (ui, grid) = Make(3);
        var tab = grid.Children[1];
        tab.Position = tab.Position with { Y = -3 };
        // Moving a child does not itself cause a relay, so repeated layouts leave it alone.
        ui.Layout();
        ui.Layout();
        Assert.Equal(-3, tab.Position.Y);
        grid.Reposition();
        Assert.Equal(48, tab.Position.Y);
    }
}
