/*
 * Checks the basic terms of the grid: how a GridPoint prints, compares and gets its sides from its
 * neighbours, how world coordinates map to cells, the grid's bounds and angles, and the folder for
 * saves. P builds a point with optional sides for the tests on equality and crossings. The tests
 * share no state.
 */
using Quellix;
using static Quellix.Direction;

namespace Quellix.Tests.core;

public class GridVocabularyTests
{
    private static GridPoint P(int x, int z, Direction from = None, Direction to = None) => new(x, z) { Fromto = new FromTo(from, to) };

    [Theory]
    [InlineData(3, -2, "(3,-2)")]
    [InlineData(-11, 0, "(-11,0)")]
    public void ToString_has_no_blanks_and_keeps_signs(int x, int z, string text) => Assert.Equal(text, new GridPoint(x, z).ToString());

    [Fact]
    public void Equality_compares_the_cell_only()
    {
        Assert.Equal(P(1, 2, Top, Bottom), P(1, 2, Left, Right));
        Assert.False(P(1, 2).Equals(null));
        Assert.False(P(1, 2).Equals("(1,2)"));
        var route = new List<GridPoint> { P(0, 0), P(1, 0), P(1, 1) };
        // IndexOf relies on Equals, so a new point without sides finds its cell in a route.
        Assert.Equal(1, route.IndexOf(new GridPoint(1, 0)));
    }

    [Fact]
    public void SetFromTo_from_neighbours()
    {
        var p = new GridPoint(0, 0);
        // A missing neighbour means that the route ends here, which is stored as Center.
        p.SetFromTo(null, null);
        Assert.Equal(new FromTo(Center, Center), p.Fromto);

        p.SetFromTo(new GridPoint(-1, 0), new GridPoint(0, 1));
        Assert.Equal(new FromTo(Left, Top), p.Fromto);
        Assert.False(p.IsStraight());

        // The same point is reused throughout, and the same-cell case below needs the Top and
        // Bottom set by this call.
        p.SetFromTo(new GridPoint(0, 1), new GridPoint(0, -1));
        Assert.Equal(new FromTo(Top, Bottom), p.Fromto);
        Assert.True(p.IsStraight());

        // The same cell as a neighbour keeps the old side.
        p.SetFromTo(new GridPoint(0, 0), new GridPoint(0, 0));
        Assert.Equal(new FromTo(Top, Bottom), p.Fromto);

        // x is compared first: a diagonal neighbour is classed by its x offset.
        p.SetFromTo(new GridPoint(1, 1), new GridPoint(-1, -1));
        Assert.Equal(new FromTo(Right, Left), p.Fromto);
    }

    /// <summary>
    /// The refused rows are a pass back along the same line, a pass that starts at the centre, and
    /// a curve.
    /// </summary>
    [Theory]
    [InlineData(Top, Bottom, Right, Left, true)]
    [InlineData(Left, Right, Bottom, Top, true)]
    [InlineData(Top, Bottom, Bottom, Top, false)]
    [InlineData(Center, Right, Left, Right, false)]
    [InlineData(Top, Right, Left, Right, false)]
    public void IsCross_needs_two_straight_passes_at_right_angles(Direction f1, Direction t1, Direction f2, Direction t2, bool expected)
        => Assert.Equal(expected, P(0, 0, f1, t1).IsCross(P(0, 0, f2, t2)));

    /// <summary>
    /// The point itself counts as a neighbour; a diagonal cell and one two steps away don't.
    /// </summary>
    [Theory]
    [InlineData(2, 3, true)]
    [InlineData(2, 4, true)]
    [InlineData(3, 3, true)]
    [InlineData(3, 4, false)]
    [InlineData(2, 5, false)]
    public void IsNeighbour_of_2_3(int x, int z, bool expected) => Assert.Equal(expected, new GridPoint(2, 3).IsNeighbour(new GridPoint(x, z)));

    /// <summary>
    /// Cells are 10 wide and centred on multiples of 10, so 4.99 is in cell 0 and 5.0 in cell 1.
    /// World z 115 gives 12, one past the last row, so the result isn't clamped to the grid.
    /// </summary>
    [Theory]
    [InlineData(4.99f, -5.01f, 0, -1)]
    [InlineData(5.0f, -5.0f, 1, 0)]
    [InlineData(-110f, 115f, -11, 12)]
    [InlineData(0f, 0f, 0, 0)]
    public void Cell_of_a_world_point_belongs_to_the_plus_side_on_borders(float wx, float wz, int x, int z)
        => Assert.Equal((x, z), CourseGrid.CellOf(wx, wz));

    [Fact]
    public void Grid_is_22_by_24_and_sides_number_clockwise()
    {
        Assert.Equal(22, CourseGrid.Columns);
        Assert.Equal(24, CourseGrid.Rows);
        Assert.True(CourseGrid.Contains(-11, -12) && CourseGrid.Contains(10, 11));
        Assert.False(CourseGrid.Contains(11, 0) || CourseGrid.Contains(0, -13));
        // Opposite sides are two apart in the enum's numbering, so reordering its members can fail
        // here.
        Assert.Equal(2, Bottom - Top);
        Assert.Equal(2, Left - Right);
        Assert.Equal(90f, CourseGrid.AngleOf(Top));
        Assert.Equal(180f, CourseGrid.AngleOf(Left));
    }

    [Fact]
    public void Save_folder_is_created_on_read_and_ends_with_SaveData_slash()
    {
        // The new Guid names a folder that doesn't exist yet, so reading Saves must be what
        // creates it.
        var dir = Path.Combine(Path.GetTempPath(), "quellix-define-" + Guid.NewGuid().ToString("N"));
        try
        {
            var path = new DataFolder(dir).Saves;
            Assert.EndsWith("/SaveData/", path);
            Assert.True(Directory.Exists(path));
            Assert.StartsWith(dir, path);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
