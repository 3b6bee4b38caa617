/*
 * Drives a scroll view with scripted touches and wheel turns, and checks its offset, the rows that
 * get clicked and the clipping when drawn. The constructor builds the view anew for each test and
 * steps once, so layout is done before a test acts. Calls on the harness's input only script what
 * happens; a Step polls it and updates the UI, so a gesture is a chain of input call and Step.
 * With 500 of content in a view 200 high, the vertical offset runs from 0 to 300.
 */
using System.Numerics;
using Quellix.Engine.UI;

namespace Quellix.Engine.Tests.UI;

public class ScrollViewTests
{
    private readonly UiHarness _h = new();
    private readonly ScrollView _view;
    private readonly Grid _grid;
    private readonly List<string> _clicked = new();

    // A 300 x 200 view at (100, 100)-(400, 300) over 10 rows of 50: content 500 high.
    public ScrollViewTests()
    {
        // Momentum is off so the offset stands still after a release and can be compared exactly;
        // the flick test turns it on.
        _view = _h.Ui.Root.Add(new ScrollView("SelectScrollView") { Pivot = Vector2.Zero, Position = new Vector2(100, 100), Size = new Vector2(300, 200), Momentum = false });
        _grid = _view.Add(new Grid("Grid") { CellSize = new Vector2(300, 50), Columns = 1 });
        for (int i = 0; i < 10; i++)
        {
            // Each 280 x 40 button sits centred in its 300 x 50 cell, so at offset 0 row n spans y
            // 105 + 50n to 145 + 50n.
            string name = "row" + i;
            _grid.Add(new Button(name, "button") { Size = new Vector2(280, 40) }).OnClick(() => _clicked.Add(name));
        }
        _h.Step();
    }

    [Fact]
    public void Dragging_scrolls_within_the_content_and_reset_returns_to_the_start()
    {
        _h.Input.Press(250, 250);
        _h.Step();
        _h.Input.Move(250, 150);
        _h.Step();
        Assert.Equal(100, _view.ScrollOffset.Y, 3);
        // Far past the end of the content: the offset stops at 500 - 200 = 300.
        _h.Input.Move(250, -1000);
        _h.Step();
        _h.Input.Release();
        _h.Step();
        Assert.Equal(300, _view.ScrollOffset.Y, 3);
        Assert.Empty(_clicked);

        _view.ResetPosition();
        _h.Step();
        Assert.Equal(0, _view.ScrollOffset.Y);
        Assert.Equal(105, _grid.Children[0].ScreenRect.Top, 3);
    }

    [Fact]
    public void Reset_after_refilling_measures_the_new_content()
    {
        _view.SetScrollOffset(new Vector2(0, 300));
        _h.Step();
        _grid.ClearChildren();
        _grid.Add(new Button("only") { Size = new Vector2(280, 40) });
        // One row of 50 is shorter than the view, so keeping the old offset of 300 would leave it
        // out of sight.
        _view.ResetPosition();
        _h.Step();
        Assert.Equal(0, _view.ScrollOffset.Y);
        Assert.Equal(105, _grid.Children[0].ScreenRect.Top, 3);
    }

    [Fact]
    public void An_offset_set_before_the_content_is_laid_out_is_kept()
    {
        var h = new UiHarness();
        var view = h.Ui.Root.Add(new ScrollView("v") { Size = new Vector2(100, 100) });
        // The view's pivot is its centre, so its top-left corner is (-50, -50) in local units. Six
        // rows make 300, which allows offsets from 0 to 200.
        var grid = view.Add(new Grid("g") { CellSize = new Vector2(100, 50), Columns = 1, Position = new Vector2(-50, -50) });
        for (int i = 0; i < 6; i++) grid.Add(new Widget("r" + i) { Size = new Vector2(90, 40) });
        view.SetScrollOffset(new Vector2(0, 120));
        h.Step();
        Assert.Equal(120, view.ScrollOffset.Y, 3);
        view.SetScrollOffset(new Vector2(0, 999));
        h.Step();
        Assert.Equal(200, view.ScrollOffset.Y, 3);
    }

    [Fact]
    public void Children_are_drawn_clipped_to_the_view()
    {
        _h.Draw();
        var clip = new UiRect(100, 100, 300, 200);
        var inside = _h.Painter.Ops.Where(o => o.Clip != null).ToList();
        // Assert.All passes on an empty list, so this makes sure something was drawn clipped.
        Assert.NotEmpty(inside);
        Assert.All(inside, o => Assert.Equal(clip, o.Clip));
        Assert.Equal(0, _h.Painter.ScissorDepth);
    }

    [Fact]
    public void Rows_scrolled_out_of_the_view_take_no_touches()
    {
        // Row 5 lies at 350..390, below the view's bottom edge at 300.
        _h.Tap(new Vector2(250, 370));
        Assert.Empty(_clicked);
        // An offset of 200 brings row 5 to 155..195, where row 1 was, so the tap at y 170 must hit
        // row 5.
        _view.SetScrollOffset(new Vector2(0, 200));
        _h.Step();
        _h.Tap(new Vector2(250, 170));
        Assert.Equal(["row5"], _clicked);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_scrolls_and_cancels_the_click()
    {
        bool cancelled = false;
        ((Button)_grid.Children[1]).Released += t => cancelled = t.Cancelled;
        _h.Input.Press(250, 175);
        _h.Step();
        _h.Input.Move(250, 160);
        _h.Step();
        _h.Input.Move(250, 120);
        _h.Step();
        _h.Input.Release();
        _h.Step();
        Assert.Empty(_clicked);
        Assert.True(cancelled);
        Assert.True(_view.ScrollOffset.Y > 0);
    }

    [Fact]
    public void A_small_wobble_on_a_button_still_clicks()
    {
        _h.Input.Press(250, 175);
        _h.Step();
        // About 5.8 pixels from the press, too little to turn it into a drag.
        _h.Input.Move(253, 180);
        _h.Step();
        _h.Input.Release();
        _h.Step();
        Assert.Equal(["row1"], _clicked);
        Assert.Equal(0, _view.ScrollOffset.Y);
    }

    [Fact]
    public void The_wheel_scrolls_the_view_under_the_mouse_only()
    {
        _h.Input.Move(250, 200).Wheel(-1);
        _h.Step();
        Assert.True(_h.Ui.WheelConsumed);
        Assert.Equal(_view.WheelStep, _view.ScrollOffset.Y, 3);

        _h.Input.Move(800, 600).Wheel(-1);
        _h.Step();
        Assert.False(_h.Ui.WheelConsumed);
        Assert.Equal(_view.WheelStep, _view.ScrollOffset.Y, 3);
    }

    [Fact]
    public void A_flick_keeps_scrolling_with_momentum_and_stops()
    {
        _view.Momentum = true;
        _h.Input.Press(250, 280);
        _h.Step();
        for (int y = 260; y >= 200; y -= 20)
        {
            _h.Input.Move(250, y);
            _h.Step();
        }
        _h.Input.Release();
        _h.Step();
        float atRelease = _view.ScrollOffset.Y;
        // Two seconds of frames let the motion run out; the exact match ten frames later shows it
        // has ended, not just slowed.
        _h.Step(120);
        Assert.True(_view.ScrollOffset.Y > atRelease);
        float settled = _view.ScrollOffset.Y;
        _h.Step(10);
        Assert.Equal(settled, _view.ScrollOffset.Y);
    }
}
