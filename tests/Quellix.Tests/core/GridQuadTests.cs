using Quellix;
using Quellix.Engine;
using static Quellix.DIRECTION;

namespace Quellix.Tests.core;

public class GridQuadTests
{
    private static readonly string[] VisualNames =
    [
        "connect_Center", "connect_TopCenter", "connect_RightCenter", "connect_BottomCenter", "connect_LeftCenter",
        "straight_TopBottom", "straight_LeftRight", "curve_TopRight", "curve_RightBottom", "curve_BottomLeft", "curve_LeftTop",
        "intersection2_1", "intersection2_2",
    ];

    /// <summary>A tile with thirteen plain child objects, as the tile template has.</summary>
    private static (World, GridQuad) Tile()
    {
        var w = new World(new WorldOptions { RethrowErrors = true });
        GridQuad q = null!;
        w.Batch(() =>
        {
            var root = w.CreateObject("quad");
            q = root.AddComponent<GridQuad>();
            foreach (var n in VisualNames)
            {
                var child = w.CreateObject(n, root);
                child.SetActive(false);
                typeof(GridQuad).GetField(n)!.SetValue(q, child);
            }
        });
        w.Step(0.016f);
        return (w, q);
    }

    private static string? Shown(GridQuad q) => q.gameObject.transform.children.Select(c => c.gameObject).SingleOrDefault(c => c.activeSelf)?.name;

    [Theory]
    [InlineData(CENTER, CENTER, "connect_Center")]
    [InlineData(TOP, RIGHT, "curve_TopRight")]
    [InlineData(RIGHT, TOP, "curve_TopRight")]
    [InlineData(TOP, BOTTOM, "straight_TopBottom")]
    [InlineData(LEFT, RIGHT, "straight_LeftRight")]
    [InlineData(BOTTOM, LEFT, "curve_BottomLeft")]
    [InlineData(LEFT, TOP, "curve_LeftTop")]
    [InlineData(RIGHT, BOTTOM, "curve_RightBottom")]
    [InlineData(CENTER, LEFT, "connect_LeftCenter")]
    [InlineData(BOTTOM, CENTER, "connect_BottomCenter")]
    public void SetMaterial_shows_the_one_visual_for_the_sides_joined(DIRECTION from, DIRECTION to, string visual)
    {
        var (w, q) = Tile();
        using var _ = w;
        q.setMaterial(new FROMTO(from, to));
        w.Step(0.016f);
        Assert.Equal(visual, Shown(q));
        Assert.Equal(new FROMTO(from, to), q.fromto1);
    }

    [Theory]
    [InlineData(TOP, TOP)]
    [InlineData(None, RIGHT)]
    [InlineData(TR, LEFT)]
    [InlineData(LEFT, BL)]
    public void Pairs_without_a_visual_change_nothing(DIRECTION from, DIRECTION to)
    {
        var (w, q) = Tile();
        using var _ = w;
        q.setMaterial(new FROMTO(LEFT, RIGHT));
        q.setMaterial(new FROMTO(from, to));
        w.Step(0.016f);
        Assert.Equal("straight_LeftRight", Shown(q));
        Assert.Equal(new FROMTO(LEFT, RIGHT), q.fromto1);
    }

    [Theory]
    [InlineData(BOTTOM, "intersection2_2")]
    [InlineData(TOP, "intersection2_2")]
    [InlineData(LEFT, "intersection2_1")]
    public void A_crossing_shows_the_visual_of_its_second_pass(DIRECTION secondFrom, string visual)
    {
        var (w, q) = Tile();
        using var _ = w;
        var lines = new List<string>();
        q.debugLog = lines.Add;
        q.setMaterial(new FROMTO(LEFT, RIGHT));
        q.setFromto2(new FROMTO(secondFrom, GridQuad.getInverseDirection(secondFrom)));
        q.setMaterialIntersection2();
        w.Step(0.016f);
        Assert.Equal(visual, Shown(q));
        Assert.Equal(new FROMTO(LEFT, RIGHT), q.prevFromTo);
        Assert.Equal("FROMTO2:" + secondFrom + ", " + GridQuad.getInverseDirection(secondFrom), lines.Single());
    }

    [Fact]
    public void A_visual_requested_and_withdrawn_within_a_frame_does_not_flicker_or_move_prev()
    {
        var (w, q) = Tile();
        using var _ = w;
        q.setMaterial(new FROMTO(TOP, BOTTOM));
        w.Step(0.016f);
        q.setMaterial(new FROMTO(LEFT, RIGHT));
        w.Step(0.016f);
        var prev = q.prevGO;
        Assert.Equal("straight_TopBottom", prev!.name);

        q.setMaterial(new FROMTO(TOP, RIGHT));
        q.setMaterial(new FROMTO(LEFT, RIGHT));
        w.Step(0.016f);
        Assert.Same(prev, q.prevGO);
        Assert.Equal("straight_LeftRight", Shown(q));

        q.setPrevMaterial();
        w.Step(0.016f);
        Assert.Equal("straight_TopBottom", Shown(q));
        q.resetTouchMaterial();
        w.Step(0.016f);
        Assert.Null(Shown(q));
    }

    [Theory]
    [InlineData(TOP, RIGHT, 1, false, true, true)]
    [InlineData(LEFT, TOP, 1, false, true, true)]
    [InlineData(RIGHT, TOP, 1, false, true, false)]
    [InlineData(TOP, LEFT, 1, false, true, false)]
    [InlineData(TOP, BOTTOM, 1, true, false, true)]
    [InlineData(LEFT, RIGHT, 2, false, false, true)]
    public void Straight_curve_and_handedness_from_the_first_pass(DIRECTION from, DIRECTION to, int count, bool straight, bool curve, bool clockwise)
    {
        var (w, q) = Tile();
        using var _ = w;
        q.fromto1 = new FROMTO(from, to);
        q.fromtoCount = count;
        Assert.Equal(straight, GridQuad.isStraight(q));
        Assert.Equal(curve, GridQuad.isCurve(q));
        Assert.Equal(clockwise, GridQuad.isCurveClockwise(q));
    }

    [Fact]
    public void Direction_helpers()
    {
        Assert.Equal(CENTER, GridQuad.getInverseDirection(CENTER));
        Assert.Equal(LEFT, GridQuad.getInverseDirection(RIGHT));
        GridQuad At(int x, int z) => new() { x = x, z = z };
        Assert.Equal(RIGHT, GridQuad.getToDirection(At(0, 0), At(1, 5)));
        Assert.Equal(LEFT, GridQuad.getToDirection(At(0, 0), At(-1, -5)));
        Assert.Equal(TOP, GridQuad.getToDirection(At(0, 0), At(0, 1)));
        Assert.Equal(CENTER, GridQuad.getToDirection(At(0, 0), At(0, 0)));
        Assert.Equal(BOTTOM, GridQuad.getToDirection(At(0, 0), At(0, -1)));
        (int dx, int dz, DIRECTION d)[] cases =
        [
            (1, 1, BL), (1, 0, LEFT), (1, -1, LT), (0, 1, BOTTOM), (0, 0, CENTER), (0, -1, TOP), (-1, 1, RB), (-1, 0, RIGHT), (-1, -1, TR),
        ];
        foreach (var (dx, dz, d) in cases)
            Assert.Equal(d, GridQuad.getFromDirection(At(0, 0), At(dx, dz)));
    }
}
