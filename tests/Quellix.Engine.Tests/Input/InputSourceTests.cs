/*
 * Checks how raw pointer, key, wheel and text input becomes per-frame state. ScriptedInput queues
 * actions that take effect at the next Poll, and each Poll returns one frame, so the tests depend
 * on the order of actions and polls. Two tests skip it and feed PointerTracker.Step hand-made
 * samples, to reach cases such as a press and release inside one frame.
 */
using System.Numerics;
using Quellix.Engine.Input;

namespace Quellix.Engine.Tests.Input;

public class InputSourceTests
{
    /// <summary>
    /// The delta is the change since the previous poll: (15, 30) - (10, 10) = (5, 20). A poll with
    /// no new action gives Stationary, and the release gives one Ended frame at the last position.
    /// TouchCount leaves the ended touch out, so f4 holds one touch but counts 0.
    /// </summary>
    [Fact]
    public void A_drag_goes_through_began_moved_stationary_ended_with_deltas()
    {
        var input = new ScriptedInput();
        input.Press(10, 10);
        var f1 = input.Poll();
        input.Move(15, 30);
        var f2 = input.Poll();
        var f3 = input.Poll();
        input.Release();
        var f4 = input.Poll();
        var f5 = input.Poll();

        Assert.Equal(new TouchPoint(0, new(10, 10), Vector2.Zero, TouchPhase.Began), f1.Touches.Single());
        Assert.Equal(new TouchPoint(0, new(15, 30), new(5, 20), TouchPhase.Moved), f2.Touches.Single());
        Assert.Equal(TouchPhase.Stationary, f3.Touches.Single().Phase);
        Assert.Equal(TouchPhase.Ended, f4.Touches.Single().Phase);
        Assert.Equal(new Vector2(15, 30), f4.Touches.Single().Position);
        Assert.Empty(f5.Touches);
        Assert.Equal((1, 1, 0), (f1.TouchCount, f3.TouchCount, f4.TouchCount));
    }

    [Fact]
    public void A_click_inside_one_frame_gives_one_began_then_one_ended_frame()
    {
        var tracker = new PointerTracker();
        // Down is already false here, so only PressedThisFrame shows that a press took place. The
        // tracker has to stretch it over two frames, or the click would be lost.
        var f1 = tracker.Step([new PointerSample(0, new(5, 5), Down: false, PressedThisFrame: true)]);
        var f2 = tracker.Step([new PointerSample(0, new(6, 6), Down: false)]);
        var f3 = tracker.Step([new PointerSample(0, new(6, 6), Down: false)]);
        Assert.Equal(TouchPhase.Began, f1.Single().Phase);
        Assert.Equal(TouchPhase.Ended, f2.Single().Phase);
        // The touch ends at (5, 5), where it was last active, not at the (6, 6) of the later
        // sample.
        Assert.Equal(new Vector2(5, 5), f2.Single().Position);
        Assert.Empty(f3);
    }

    [Fact]
    public void A_pointer_the_platform_stops_reporting_ends_where_it_was()
    {
        var tracker = new PointerTracker();
        tracker.Step([new PointerSample(0, Vector2.Zero, true), new PointerSample(1001, new(50, 50), true)]);
        // Pointer 1001 is absent from this sample list, which counts as its release; pointer 0 is
        // unaffected.
        var f2 = tracker.Step([new PointerSample(0, Vector2.Zero, true)]);
        var ended = f2.Single(t => t.Id == 1001);
        Assert.Equal((TouchPhase.Ended, new Vector2(50, 50)), (ended.Phase, ended.Position));
        Assert.Equal(TouchPhase.Stationary, f2.Single(t => t.Id == 0).Phase);
    }

    [Fact]
    public void Keys_are_pressed_for_one_frame_down_while_held_and_released_once()
    {
        var input = new ScriptedInput();
        input.KeyDown(Key.Space);
        var f1 = input.Poll();
        var f2 = input.Poll();
        input.KeyUp(Key.Space);
        var f3 = input.Poll();
        Assert.True(f1.WasKeyPressed(Key.Space) && f1.IsKeyDown(Key.Space));
        Assert.True(!f2.WasKeyPressed(Key.Space) && f2.IsKeyDown(Key.Space));
        Assert.True(f3.WasKeyReleased(Key.Space) && !f3.IsKeyDown(Key.Space));
    }

    [Fact]
    public void Typed_text_lasts_one_frame_and_ctrl_chords_type_nothing_but_paste()
    {
        var input = new ScriptedInput { Clipboard = "a\r\nb" };
        input.Type("こんにちは");
        Assert.Equal("こんにちは", input.Poll().Text);
        Assert.Equal("", input.Poll().Text);

        // With Ctrl held the typed "v" is dropped and the clipboard is pasted instead. The line
        // break is stripped, so "a\r\nb" arrives as "ab" in both Text and Pasted, for one frame.
        input.KeyDown(Key.Ctrl).KeyDown(Key.V).Type("v");
        var paste = input.Poll();
        Assert.Equal("ab", paste.Text);
        Assert.Equal("ab", paste.Pasted);
        Assert.Null(input.Poll().Pasted);
    }

    [Fact]
    public void Wheel_and_right_drag_are_reported_per_frame()
    {
        var input = new ScriptedInput();
        input.Move(100, 100);
        // This poll makes (100, 100) the starting point, so the drag to (130, 90) reads as (30,
        // -10).
        input.Poll();
        input.RightButton(true).Move(130, 90).Wheel(2);
        var f = input.Poll();
        Assert.Equal(2, f.WheelDelta);
        Assert.Equal(new MouseButtonState(true, true, false, new(30, -10)), f.RightButton);
        Assert.Empty(f.Touches);
        Assert.Equal(0, input.Poll().WheelDelta);
    }
}
