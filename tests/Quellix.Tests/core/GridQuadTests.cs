/*
 * Checks which of its child visuals a grid tile shows for the two sides it joins, how it treats a
 * crossing and the way back to an earlier visual, and the static helpers that work out directions.
 * Tile builds a world with one tile whose visuals are all hidden. The visual tests then call the
 * tile's setters, step the world and ask Shown for the active child. The step has to come before
 * Shown, because requests made within one frame are settled together.
 */
using Quellix;
using Quellix.Engine;
using static Quellix.Direction;

namespace Quellix.Tests.core;

public class GridQuadTests
{
    /// <summary>Each visual slot of a tile by the name its object has in the tile template.</summary>
    private static readonly Dictionary<string, Action<GridQuad, GameObject>> Slots = new()
    {
        ["connect_Center"] = (q, g) => q.ConnectCenter = g, ["connect_TopCenter"] = (q, g) => q.ConnectTopCenter = g,
        ["connect_RightCenter"] = (q, g) => q.ConnectRightCenter = g, ["connect_BottomCenter"] = (q, g) => q.ConnectBottomCenter = g,
        ["connect_LeftCenter"] = (q, g) => q.ConnectLeftCenter = g, ["straight_TopBottom"] = (q, g) => q.StraightTopBottom = g,
        ["straight_LeftRight"] = (q, g) => q.StraightLeftRight = g, ["curve_TopRight"] = (q, g) => q.CurveTopRight = g,
        ["curve_RightBottom"] = (q, g) => q.CurveRightBottom = g, ["curve_BottomLeft"] = (q, g) => q.CurveBottomLeft = g,
        ["curve_LeftTop"] = (q, g) => q.CurveLeftTop = g, ["intersection2_1"] = (q, g) => q.CrossingFirstPass = g,
        ["intersection2_2"] = (q, g) => q.CrossingSecondPass = g,
    };

    /// <summary>A tile with thirteen plain child objects, as the tile template has.</summary>
    private static (World, GridQuad) Tile()
    {
        var w = new World(new WorldOptions { RethrowErrors = true });
        GridQuad q = null!;
        w.Batch(() =>
        {
            var root = w.CreateObject("quad");
            q = root.AddComponent<GridQuad>();
            foreach (var (n, slot) in Slots)
            {
                var child = w.CreateObject(n, root);
                // Hidden from the start, so a visual seen later was switched on by the tile.
                child.SetActive(false);
                slot(q, child);
            }
        });
        w.Step(0.016f);
        return (w, q);
    }

    /// <summary>
    /// SingleOrDefault throws when two children are active, so each call also checks that no
    /// earlier visual was left on. Null means that none is shown.
    /// </summary>
    private static string? Shown(GridQuad q) => q.gameObject.transform.children.Select(c => c.gameObject).SingleOrDefault(c => c.activeSelf)?.name;

    /// <summary>
    /// The order of the sides doesn't matter for the visual: Top to Right and Right to Top share
    /// curve_TopRight. Center stands for an end of the route, and on both sides for a lone tile.
    /// </summary>
    [Theory]
    [InlineData(Center, Center, "connect_Center")]
    [InlineData(Top, Right, "curve_TopRight")]
    [InlineData(Right, Top, "curve_TopRight")]
    [InlineData(Top, Bottom, "straight_TopBottom")]
    [InlineData(Left, Right, "straight_LeftRight")]
    [InlineData(Bottom, Left, "curve_BottomLeft")]
    [InlineData(Left, Top, "curve_LeftTop")]
    [InlineData(Right, Bottom, "curve_RightBottom")]
    [InlineData(Center, Left, "connect_LeftCenter")]
    [InlineData(Bottom, Center, "connect_BottomCenter")]
    public void SetMaterial_shows_the_one_visual_for_the_sides_joined(Direction from, Direction to, string visual)
    {
        var (w, q) = Tile();
        using var _ = w;
        q.SetMaterial(new FromTo(from, to));
        w.Step(0.016f);
        Assert.Equal(visual, Shown(q));
        Assert.Equal(new FromTo(from, to), q.FromTo1);
    }

    [Theory]
    [InlineData(Top, Top)]
    [InlineData(None, Right)]
    [InlineData(TR, Left)]
    [InlineData(Left, BL)]
    public void Pairs_without_a_visual_change_nothing(Direction from, Direction to)
    {
        var (w, q) = Tile();
        using var _ = w;
        // A valid pair goes first, so that a refused one has something it could wrongly replace,
        // in the visual as well as in FromTo1.
        q.SetMaterial(new FromTo(Left, Right));
        q.SetMaterial(new FromTo(from, to));
        w.Step(0.016f);
        Assert.Equal("straight_LeftRight", Shown(q));
        Assert.Equal(new FromTo(Left, Right), q.FromTo1);
    }

    [Theory]
    [InlineData(Bottom, "intersection2_2")]
    [InlineData(Top, "intersection2_2")]
    [InlineData(Left, "intersection2_1")]
    public void A_crossing_shows_the_visual_of_its_second_pass(Direction secondFrom, string visual)
    {
        var (w, q) = Tile();
        using var _ = w;
        var lines = new List<string>();
        q.LogLine = lines.Add;
        q.SetMaterial(new FromTo(Left, Right));
        // The second pass runs straight through, from the given side to its opposite. A vertical
        // one must show intersection2_2 and a horizontal one intersection2_1, whatever the first
        // pass was showing.
        q.SetFromTo2(new FromTo(secondFrom, GridQuad.GetInverseDirection(secondFrom)));
        q.SetMaterialIntersection2();
        w.Step(0.016f);
        Assert.Equal(visual, Shown(q));
        // The first pass must stay readable here after the second has been set.
        Assert.Equal(new FromTo(Left, Right), q.PreviousFromTo);
        // The logger was attached before the first SetMaterial, so Single also proves that only
        // the second pass writes a line.
        Assert.Equal("FROMTO2:" + secondFrom.StoredName() + ", " + GridQuad.GetInverseDirection(secondFrom).StoredName(), lines.Single());
    }

    [Fact]
    public void A_visual_requested_and_withdrawn_within_a_frame_does_not_flicker_or_move_prev()
    {
        var (w, q) = Tile();
        using var _ = w;
        // Two requests, each settled by its own step, make straight_LeftRight the current visual
        // and straight_TopBottom the previous one.
        q.SetMaterial(new FromTo(Top, Bottom));
        w.Step(0.016f);
        q.SetMaterial(new FromTo(Left, Right));
        w.Step(0.016f);
        var prev = q.PreviousVisual;
        Assert.Equal("straight_TopBottom", prev!.name);

        // Applied one by one, these calls would leave curve_TopRight as the previous visual. The
        // step sees only the final request, which equals what is already shown, so nothing moves.
        q.SetMaterial(new FromTo(Top, Right));
        q.SetMaterial(new FromTo(Left, Right));
        w.Step(0.016f);
        Assert.Same(prev, q.PreviousVisual);
        Assert.Equal("straight_LeftRight", Shown(q));

        q.SetPrevMaterial();
        w.Step(0.016f);
        Assert.Equal("straight_TopBottom", Shown(q));
        q.ResetTouchMaterial();
        w.Step(0.016f);
        Assert.Null(Shown(q));
    }

    /// <summary>
    /// A curve is clockwise when its exit follows its entry in the order Top, Right, Bottom, Left,
    /// wrapping round: Left to Top is, Top to Left isn't. The straight rows expect true as well, so
    /// the flag tells something only together with IsCurve. In the last row a count of 2 keeps a
    /// Left to Right tile from being straight.
    /// </summary>
    [Theory]
    [InlineData(Top, Right, 1, false, true, true)]
    [InlineData(Left, Top, 1, false, true, true)]
    [InlineData(Right, Top, 1, false, true, false)]
    [InlineData(Top, Left, 1, false, true, false)]
    [InlineData(Top, Bottom, 1, true, false, true)]
    [InlineData(Left, Right, 2, false, false, true)]
    public void Straight_curve_and_handedness_from_the_first_pass(Direction from, Direction to, int count, bool straight, bool curve, bool clockwise)
    {
        var (w, q) = Tile();
        using var _ = w;
        q.FromTo1 = new FromTo(from, to);
        q.FromToCount = count;
        Assert.Equal(straight, GridQuad.IsStraight(q));
        Assert.Equal(curve, GridQuad.IsCurve(q));
        Assert.Equal(clockwise, GridQuad.IsCurveClockwise(q));
    }

    [Fact]
    public void Direction_helpers()
    {
        Assert.Equal(Center, GridQuad.GetInverseDirection(Center));
        Assert.Equal(Left, GridQuad.GetInverseDirection(Right));
        // Bare tiles with nothing but coordinates are enough for these helpers. GetToDirection
        // looks at x first, so the offset 1,5 gives Right, and z decides only when x is equal.
        GridQuad At(int x, int z) => new() { X = x, Z = z };
        Assert.Equal(Right, GridQuad.GetToDirection(At(0, 0), At(1, 5)));
        Assert.Equal(Left, GridQuad.GetToDirection(At(0, 0), At(-1, -5)));
        Assert.Equal(Top, GridQuad.GetToDirection(At(0, 0), At(0, 1)));
        Assert.Equal(Center, GridQuad.GetToDirection(At(0, 0), At(0, 0)));
        Assert.Equal(Bottom, GridQuad.GetToDirection(At(0, 0), At(0, -1)));
        (int dx, int dz, Direction d)[] cases =
        [
            (1, 1, BL), (1, 0, Left), (1, -1, LT), (0, 1, Bottom), (0, 0, Center), (0, -1, Top), (-1, 1, RB), (-1, 0, Right), (-1, -1, TR),
        ];
        // All nine offsets of a neighbour, diagonals included. The result is the side on which the
        // second tile is entered: one step to the right enters it from its Left.
        foreach (var (dx, dz, d) in cases)
            Assert.Equal(d, GridQuad.GetFromDirection(At(0, 0), At(dx, dz)));
    }
}
