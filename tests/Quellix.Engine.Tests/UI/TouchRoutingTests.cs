/*
 * Checks who gets a touch: the top-most control under it, or the touch receiver when no control
 * claims it. Each test scripts presses, moves and releases on the harness and steps it; the
 * button's events raise counters and the recording receiver lists what reached it, so a touch can
 * be followed to one side or the other. Whoever gets the press keeps the touch until its release,
 * wherever it moves. The shared button is centred on (200, 200) and spans x 150..250 and y
 * 170..230.
 */
using System.Numerics;
using Quellix.Engine.Input;
using Quellix.Engine.UI;

namespace Quellix.Engine.Tests.UI;

public class TouchRoutingTests
{
    private readonly UiHarness _h = new();
    private readonly RecordingReceiver _receiver = new();
    private readonly Button _button;
    private int _clicks, _presses, _releases;

    public TouchRoutingTests()
    {
        _h.Ui.TouchReceiver = _receiver;
        // Added straight to the root, so widgets that tests add to the root later lie above it.
        _button = _h.Ui.Root.Add(new Button("btn", "button") { Position = new Vector2(200, 200), Size = new Vector2(100, 60) });
        _button.Clicked += () => _clicks++;
        _button.Pressed += _ => _presses++;
        _button.Released += _ => _releases++;
    }

    [Fact]
    public void A_control_above_the_receiver_takes_the_touch_and_a_tap_clicks_it()
    {
        _h.Tap(new Vector2(200, 200));
        Assert.Equal((1, 1, 1), (_presses, _releases, _clicks));
        Assert.Empty(_receiver.Events);
    }

    [Fact]
    public void A_touch_on_no_control_goes_to_the_receiver_with_positions()
    {
        _h.Input.Press(600, 400);
        _h.Step();
        _h.Input.Move(610, 420);
        _h.Step();
        _h.Step(); // standing still: no drag
        _h.Input.Release();
        _h.Step();

        Assert.Equal(["press", "drag", "release"], _receiver.Kinds);
        var drag = _receiver.Events[1].Touch;
        Assert.Equal(new Vector2(610, 420), drag.ScreenPosition);
        // The delta is the movement since the last position, (610, 420) - (600, 400).
        Assert.Equal(new Vector2(10, 20), drag.ScreenDelta);
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void Design_positions_divide_window_pixels_by_the_scale()
    {
        // This window has a scale of 1.5, so pixel 960 is design position 640 and a move of 30
        // pixels is 20 design units.
        var h = new UiHarness(1920, 1080);
        var r = new RecordingReceiver();
        h.Ui.TouchReceiver = r;
        h.Input.Press(960, 540);
        h.Step();
        h.Input.Move(990, 540);
        h.Step();
        Assert.Equal(new Vector2(640, 360), r.Events[0].Touch.Position);
        Assert.Equal(new Vector2(20, 0), r.Events[1].Touch.Delta);
    }

    /// <summary>
    /// A hidden control is skipped by hit testing, so the touch falls through to the receiver.
    /// </summary>
    [Fact]
    public void A_hidden_control_takes_no_touch()
    {
        _button.Active = false;
        _h.Tap(new Vector2(200, 200));
        Assert.Equal(0, _presses + _clicks);
        Assert.Equal(["press", "release"], _receiver.Kinds);
    }

    [Fact]
    public void A_control_under_a_hidden_parent_takes_no_touch()
    {
        var parent = _h.Ui.Root.Add(new Widget("group"));
        // Add moves the button out of the root, so it now depends on the group being visible; its
        // own Active stays true.
        parent.Add(_button);
        parent.Active = false;
        _h.Tap(new Vector2(200, 200));
        Assert.Equal(0, _presses);
        Assert.Equal(2, _receiver.Events.Count);
    }

    /// <summary>
    /// Unlike a hidden control, a disabled one still claims the touch: nothing is raised, and the
    /// receiver gets nothing either.
    /// </summary>
    [Fact]
    public void A_disabled_button_swallows_the_touch_without_events()
    {
        _button.Enabled = false;
        _h.Tap(new Vector2(200, 200));
        Assert.Equal(0, _presses + _releases + _clicks);
        Assert.Empty(_receiver.Events);
    }

    [Fact]
    public void A_cover_blocks_controls_below_it_and_the_receiver()
    {
        _h.Ui.Root.Add(new Cover("Front"));
        _h.Tap(new Vector2(200, 200));
        // No control but the cover lies here; without it this tap would reach the receiver.
        _h.Tap(new Vector2(900, 600));
        Assert.Equal(0, _presses + _clicks);
        Assert.Empty(_receiver.Events);
    }

    [Fact]
    public void A_control_above_a_cover_still_works()
    {
        _h.Ui.Root.Add(new Cover("Front"));
        var top = _h.Ui.Root.Add(new Button("ok") { Position = new Vector2(600, 300), Size = new Vector2(80, 80) });
        int ok = 0;
        top.OnClick(() => ok++);
        _h.Tap(new Vector2(600, 300));
        Assert.Equal(1, ok);
    }

    [Fact]
    public void The_top_most_of_two_overlapping_controls_wins()
    {
        var above = _h.Ui.Root.Add(new Button("above") { Position = new Vector2(220, 200), Size = new Vector2(100, 60) });
        int aboveClicks = 0;
        above.OnClick(() => aboveClicks++);
        // x 210 lies in both controls, 150..250 and 170..270, so only their order decides.
        _h.Tap(new Vector2(210, 200));
        Assert.Equal((1, 0), (aboveClicks, _clicks));

        // Index 0 puts it below the shared button, which then wins the same tap.
        above.SetSiblingIndex(0);
        _h.Tap(new Vector2(210, 200));
        Assert.Equal((1, 1), (aboveClicks, _clicks));
    }

    /// <summary>
    /// The button holds on to its touch outside its bounds: the receiver sees neither the move nor
    /// the release, and Released comes without Clicked.
    /// </summary>
    [Fact]
    public void Dragging_out_and_releasing_outside_cancels_the_click_but_still_releases()
    {
        _h.Input.Press(200, 200);
        _h.Step();
        _h.Input.Move(500, 500);
        _h.Step();
        Assert.False(_button.IsPressedOver);
        _h.Input.Release();
        _h.Step();
        Assert.Equal((1, 1, 0), (_presses, _releases, _clicks));
        Assert.Empty(_receiver.Events);
    }

    [Fact]
    public void Coming_back_over_the_control_before_release_clicks()
    {
        _h.Input.Press(200, 200);
        _h.Step();
        _h.Input.Move(500, 500);
        _h.Step();
        _h.Input.Move(205, 205);
        _h.Step();
        // Being over the control at the release is what counts, so an excursion in between does
        // not spoil the click.
        Assert.True(_button.IsPressedOver);
        _h.Input.Release();
        _h.Step();
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void A_press_and_release_between_two_polls_still_clicks()
    {
        // Both happen before a single poll. The press is handled in the first step and the release
        // in the second, so a very quick tap is not lost.
        _h.Input.Press(200, 200).Release();
        _h.Step();
        Assert.Equal((1, 0), (_presses, _clicks));
        _h.Step();
        Assert.Equal((1, 1), (_releases, _clicks));
    }

    /// <summary>
    /// Each way of losing the button must end the touch at the next update, before the finger
    /// lifts, so that code waiting for a release is not left hanging.
    /// </summary>
    [Theory]
    [InlineData("hide")]
    [InlineData("remove")]
    [InlineData("disable")]
    public void A_held_button_that_goes_away_gets_a_cancelled_release_and_no_click(string how)
    {
        UiTouch? release = null;
        _button.Released += t => release = t;
        _h.Input.Press(200, 200);
        _h.Step();
        switch (how)
        {
            case "hide": _button.Active = false; break;
            case "remove": _button.RemoveFromParent(); break;
            default: _button.Enabled = false; break;
        }
        _h.Step();
        // The pattern also fails on null, so it checks both that a release came and that it was
        // cancelled.
        Assert.True(release is { Cancelled: true });
        _h.Input.Release();
        _h.Step();
        // The real release afterwards raises nothing more and does not pass to the receiver.
        Assert.Equal((1, 0), (_releases, _clicks));
        Assert.Empty(_receiver.Events);
    }

    [Fact]
    public void A_receiver_keeps_the_touch_it_got_when_another_is_set()
    {
        _h.Input.Press(600, 400);
        _h.Step();
        var second = new RecordingReceiver();
        // The receiver is fixed when a touch is pressed; setting another one affects only later
        // touches.
        _h.Ui.TouchReceiver = second;
        _h.Input.Move(620, 400);
        _h.Step();
        _h.Input.Release();
        _h.Step();
        Assert.Equal(["press", "drag", "release"], _receiver.Kinds);
        Assert.Empty(second.Events);

        _h.Tap(new Vector2(600, 400));
        Assert.Equal(["press", "release"], second.Kinds);
    }

    [Fact]
    public void With_no_receiver_unclaimed_touches_go_nowhere()
    {
        _h.Ui.TouchReceiver = null;
        _h.Tap(new Vector2(600, 400));
        _h.Ui.TouchReceiver = _receiver;
        // No touch is down any more, so the newly set receiver must not get a stray release.
        _h.Input.Release();
        _h.Step();
        Assert.Empty(_receiver.Events);
    }

    [Fact]
    public void Two_touches_are_routed_independently()
    {
        _h.Input.Press(new Vector2(200, 200), id: 0);
        _h.Input.Press(new Vector2(700, 500), id: 1001);
        _h.Step();
        _h.Input.Move(new Vector2(720, 500), id: 1001);
        _h.Step();
        _h.Input.Release(0);
        _h.Input.Release(1001);
        _h.Step();
        Assert.Equal(1, _clicks);
        Assert.Equal(["press", "drag", "release"], _receiver.Kinds);
        // Only the second touch may show up here; the first belongs to the button from press to
        // release.
        Assert.All(_receiver.Events, e => Assert.Equal(1001, e.Touch.Id));
    }

    [Fact]
    public void A_blocking_panel_swallows_but_its_buttons_take_touches()
    {
        var modal = _h.Ui.Root.Add(new Panel("Menu") { Position = new Vector2(640, 360), Size = new Vector2(400, 300), BlocksTouches = true });
        // The position counts from the panel's centre, so the button is centred on (640 + 150, 360
        // - 100) = (790, 260).
        var close = modal.Add(new Button("close") { Position = new Vector2(150, -100), Size = new Vector2(60, 60) });
        int closed = 0;
        close.OnClick(() => closed++);
        _h.Tap(new Vector2(640, 360));
        _h.Tap(new Vector2(790, 260));
        Assert.Equal(1, closed);
        Assert.Empty(_receiver.Events);
    }

    [Fact]
    public void Hit_testing_follows_scale_tweens_of_ancestors()
    {
        var group = _h.Ui.Root.Add(new Widget("g") { Position = new Vector2(200, 200), Scale = new Vector2(0.5f) });
        group.Add(_button);
        _button.Position = Vector2.Zero; // 50 x 30 pixels around (200, 200)
        // Inside the button at full size (150..250) but outside its scaled width (175..225), so
        // the tap must miss.
        _h.Tap(new Vector2(240, 200));
        Assert.Equal(0, _clicks);
        _h.Tap(new Vector2(220, 210));
        Assert.Equal(1, _clicks);
    }
}
