/*
 * Checks the widget tree: finding widgets by path, moving them between parents, layout at several
 * window sizes, and the order and alpha of drawing. The path tests share a small tree with the
 * same widget names under two language roots; the others build only what they need. Layout results
 * are read from ScreenRect after Layout, in window pixels, so expected offsets are multiplied by
 * the root's scale. Drawing tests go through the harness and read what its painter recorded.
 */
using System.Numerics;
using Quellix.Engine.UI;

namespace Quellix.Engine.Tests.UI;

public class WidgetTreeTests
{
    /// <summary>
    /// The two subtrees differ only in the name of their root, so a lookup that ignored the first
    /// path segment would mix them up.
    /// </summary>
    private static UiRoot HudLike()
    {
        var ui = new UiRoot();
        foreach (var lang in new[] { "JA", "EN" })
        {
            var root = ui.Root.Add(new Widget(lang));
            var bottom = root.Add(new Widget("Bottom"));
            var trash = bottom.Add(new Button("btn_trash"));
            trash.Add(new Sprite("Fig", "bomb"));
        }
        return ui;
    }

    [Fact]
    public void Paths_find_nested_widgets_in_each_language_root_even_when_hidden()
    {
        var ui = HudLike();
        ui.Find("EN")!.Active = false;

        var ja = ui.Find("JA/Bottom/btn_trash/Fig");
        var en = ui.Find("EN/Bottom/btn_trash/Fig");

        Assert.IsType<Sprite>(ja);
        Assert.NotSame(ja, en);
        Assert.Equal("EN/Bottom/btn_trash/Fig", en!.PathFromRoot);
        // The sprite itself was not switched off; it counts as inactive because its ancestor "EN"
        // is.
        Assert.False(en.ActiveInHierarchy);
        // Find on a widget takes a path relative to that widget, without its own name.
        Assert.Same(ui.Find("JA/Bottom"), ui.Find("JA")!.Find("Bottom"));
    }

    /// <summary>
    /// A missing last name, a path that goes on below a leaf, and an unknown first name. Find
    /// returns null for a missing path, while Get throws with the path in the message.
    /// </summary>
    [Theory]
    [InlineData("JA/Bottom/btn_undo")]
    [InlineData("JA/Bottom/btn_trash/Fig/Deeper")]
    [InlineData("XX")]
    public void Missing_paths_give_null_and_Get_names_the_path(string path)
    {
        var ui = HudLike();
        Assert.Null(ui.Find(path));
        var ex = Assert.Throws<KeyNotFoundException>(() => ui.Get<Widget>(path));
        Assert.Contains(path, ex.Message);
    }

    /// <summary>
    /// A widget that exists with another type gives a different exception from a missing path.
    /// </summary>
    [Fact]
    public void Get_with_the_wrong_type_is_an_error()
    {
        var ui = HudLike();
        Assert.Throws<InvalidCastException>(() => ui.Get<Label>("JA/Bottom/btn_trash/Fig"));
    }

    [Fact]
    public void A_widget_cannot_become_its_own_ancestor()
    {
        var a = new Widget("a");
        var b = a.Add(new Widget("b"));
        // Letting this through would close a loop of parents, and a walk up the tree would not
        // end.
        Assert.Throws<InvalidOperationException>(() => b.Add(a));
    }

    [Fact]
    public void Adding_to_a_new_parent_moves_the_widget()
    {
        var ui = HudLike();
        var fig = ui.Get<Sprite>("JA/Bottom/btn_trash/Fig");
        // Add also takes the widget out of its old parent, so its old path stops working and the
        // new one finds the same object.
        ui.Get<Widget>("EN/Bottom").Add(fig);
        Assert.Null(ui.Find("JA/Bottom/btn_trash/Fig"));
        Assert.Same(fig, ui.Find("EN/Bottom/Fig"));
    }

    // Window sizes: the design aspect, a wider one, a narrower one, each at another scale.
    [Theory]
    [InlineData(1280, 720, 1.0f)]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(2560, 1080, 1.5f)]
    [InlineData(1024, 768, 0.8f)]
    public void Scale_fits_the_design_rectangle_inside_the_window(int w, int h, float scale)
    {
        var ui = new UiRoot();
        ui.SetWindowSize(new Vector2(w, h));
        // The scale is the smaller of w / 1280 and h / 720. For 2560 x 1080 that is min(2, 1.5) =
        // 1.5, for 1024 x 768 min(0.8, 1.07) = 0.8.
        Assert.Equal(scale, ui.Scale, 4);
        // The spare room goes to the other axis: 1024 x 768 at 0.8 gives 1280 x 960. The small
        // margin allows for float rounding.
        Assert.True(ui.VirtualSize.X >= 1280 - 0.01f && ui.VirtualSize.Y >= 720 - 0.01f);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(1024, 768)]
    public void Anchored_edges_keep_their_offsets_from_the_window_edges(int w, int h)
    {
        var ui = new UiRoot();
        var topRight = ui.Root.Add(new Widget("info") { Size = new Vector2(80, 80) });
        // The offset runs from the window's corner to the widget's own corner. At 2560 x 1080 and
        // scale 1.5 the right edge is at 2560 - 18 and the top at 157.5.
        topRight.AnchorTo(UiAnchor.TopRight, new Vector2(-12, 105));
        var bottom = ui.Root.Add(new Widget("Bottom") { Size = new Vector2(0, 120) });
        // With both sides anchored the width comes from the window, so the size's X of 0 does not
        // matter; the height has one anchored edge and stays 120.
        bottom.AnchorLeft = EdgeAnchor.Start();
        bottom.AnchorRight = EdgeAnchor.End();
        bottom.AnchorBottom = EdgeAnchor.End(0);
        var centre = ui.Root.Add(new Widget("title") { Size = new Vector2(400, 100) });
        centre.AnchorTo(UiAnchor.Center, new Vector2(0, -50));

        // The size is set after the anchors, so they must be worked out in the layout pass and not
        // when they are assigned.
        ui.SetWindowSize(new Vector2(w, h));
        ui.Layout();
        float s = ui.Scale;

        var r = topRight.ScreenRect;
        Assert.Equal(w - 12 * s, r.Right, 2);
        Assert.Equal(105 * s, r.Top, 2);
        Assert.Equal(80 * s, r.Width, 2);

        var b = bottom.ScreenRect;
        Assert.Equal(0, b.Left, 2);
        Assert.Equal(w, b.Right, 2);
        Assert.Equal(h, b.Bottom, 2);
        Assert.Equal(120 * s, b.Height, 2);

        var c = centre.ScreenRect;
        Assert.Equal(w / 2f, c.Center.X, 2);
        Assert.Equal(h / 2f - 50 * s, c.Center.Y, 2);
    }

    [Fact]
    public void Children_follow_their_parent_position_scale_and_pivot()
    {
        var ui = new UiRoot();
        var parent = ui.Root.Add(new Widget("p") { Position = new Vector2(100, 100), Size = new Vector2(200, 100), Scale = new Vector2(0.5f) });
        var child = parent.Add(new Widget("c") { Position = new Vector2(40, 20), Size = new Vector2(20, 20), Pivot = Vector2.Zero });
        ui.Layout();

        // The pivot is the centre, so 200 x 100 at half scale is 100 x 50 around (100, 100).
        Assert.Equal(new UiRect(50, 75, 100, 50), parent.ScreenRect);
        // The parent's scale halves the child's position and size: (100, 100) + (20, 10), 10 wide.
        // Its zero pivot makes that point the top-left corner.
        Assert.Equal(new UiRect(120, 110, 10, 10), child.ScreenRect);
        Assert.Equal(new Vector2(40, 20), child.Parent!.ScreenToLocal(child.LocalToScreen(Vector2.Zero)));
    }

    [Fact]
    public void Alpha_multiplies_down_the_tree_and_hidden_subtrees_draw_nothing()
    {
        var h = new UiHarness();
        var outer = h.Ui.Root.Add(new Panel("outer") { Size = new Vector2(100, 100), Alpha = 0.5f, Color = UiColor.White });
        outer.Add(new Panel("inner") { Size = new Vector2(50, 50), Alpha = 0.5f, Color = UiColor.White });
        var hidden = h.Ui.Root.Add(new Panel("hidden") { Size = new Vector2(50, 50), Active = false });
        hidden.Add(new Label("text", "never"));

        h.Draw();

        var fills = h.Painter.Ops.Where(o => o.Kind == PaintKind.RoundedRect).ToList();
        Assert.Equal(2, fills.Count);
        // 0.5 x 255 rounds to 128; the inner panel has 0.5 x 0.5 = 0.25 of 255, which rounds to
        // 64.
        Assert.Equal(128, fills[0].Color.A);
        Assert.Equal(64, fills[1].Color.A);
        Assert.Empty(h.Painter.Texts);
    }

    [Fact]
    public void Draw_order_is_tree_order()
    {
        var h = new UiHarness();
        var a = h.Ui.Root.Add(new Label("a", "A"));
        a.Add(new Label("a1", "A1"));
        h.Ui.Root.Add(new Label("b", "B"));
        h.Draw();
        // A parent is drawn before its children, and its whole subtree before the next sibling.
        Assert.Equal(["A", "A1", "B"], h.Painter.Texts.Select(t => t.Text));

        a.SetSiblingIndex(1);
        // Draw clears the painter first, so the list holds only this frame. The label's child has
        // moved along with it.
        h.Draw();
        Assert.Equal(["B", "A", "A1"], h.Painter.Texts.Select(t => t.Text));
    }
}
