/*
 * Tests the parts that let a window draw at any rate while the world advances in steps of 0.02 s.
 * FixedStepClock turns frame times into a number of steps, InputLatch gathers the input of several
 * frames and hands it out step by step, and the render view blends poses between the last two
 * steps. The input tests add one poll per simulated frame and then call Next once per step, so the
 * order of those calls is the scenario.
 */
using System.Numerics;
using Quellix.Engine.Input;
using Quellix.Engine.Rendering;

namespace Quellix.Engine.Tests.Core;

/// <summary>The window's fixed steps: the clock, the input held for the steps, and drawing between steps.</summary>
public class FixedStepTests
{
    private const float Step = 0.02f;
    private static readonly Vector2 Size = new(1280, 720);

    [Theory]
    [InlineData(30, 2)]
    [InlineData(50, 1)]
    [InlineData(60, 1)]
    [InlineData(144, 1)]
    public void One_second_of_frames_at_any_rate_makes_the_same_steps(int fps, int mostPerFrame)
    {
        var clock = new FixedStepClock(Step, 0.1f);
        int total = 0, most = 0;
        for (int i = 0; i < fps; i++)
        {
            int n = clock.Advance(1.0 / fps);
            total += n;
            most = Math.Max(most, n);
            Assert.InRange(clock.Blend, 0f, 1f);
        }
        // Rounding may leave the fiftieth step just short of due when the second ends.
        Assert.InRange(total, 49, 50);
        Assert.Equal(mostPerFrame, most);
    }

    [Fact]
    public void A_frame_of_exactly_one_step_gives_one_step_every_time_and_a_stall_counts_as_the_longest_frame()
    {
        var clock = new FixedStepClock(Step, 0.1f);
        // The many repeats would expose rounding drift, which would show up as a frame with zero
        // or two steps.
        for (int i = 0; i < 10_000; i++) Assert.Equal(1, clock.Advance(Step));
        // The 3 s stall is cut to the longest frame of 0.1 s, giving 0.1 / 0.02 = 5 steps instead
        // of 150.
        Assert.Equal(5, clock.Advance(3.0));
    }

    [Fact]
    public void A_key_tapped_between_two_steps_is_seen_by_the_next_step_once()
    {
        var input = new ScriptedInput();
        var latch = new InputLatch();
        input.KeyDown(Key.Space);
        latch.Add(input.Poll()); // frame 1: down
        input.KeyUp(Key.Space);
        latch.Add(input.Poll()); // frame 2: up, still before the step
        var step = latch.Next(Size);
        Assert.True(step.WasKeyPressed(Key.Space));
        // The key reads as up because that is its latest state, yet the press itself is not lost.
        Assert.False(step.IsKeyDown(Key.Space));
        Assert.False(latch.Next(Size).WasKeyPressed(Key.Space));
    }

    [Fact]
    public void A_click_shorter_than_a_step_reaches_two_steps_press_first()
    {
        var input = new ScriptedInput();
        var latch = new InputLatch();
        input.Press(100, 100);
        latch.Add(input.Poll());
        input.Move(110, 100);
        latch.Add(input.Poll());
        input.Release();
        latch.Add(input.Poll());
        // Three frames pass without a step. The press and the release are spread over two steps,
        // so a step never has to show both at once.
        var first = latch.Next(Size);
        var second = latch.Next(Size);
        Assert.Equal(TouchPhase.Began, Assert.Single(first.Touches).Phase);
        var end = Assert.Single(second.Touches);
        Assert.Equal(TouchPhase.Ended, end.Phase);
        Assert.Equal(new Vector2(110, 100), end.Position);
        Assert.Empty(latch.Next(Size).Touches);
    }

    [Fact]
    public void A_held_pointer_stays_down_through_steps_without_new_frames()
    {
        var input = new ScriptedInput();
        var latch = new InputLatch();
        input.Press(50, 60).Wheel(1);
        latch.Add(input.Poll());
        Assert.Equal(1f, latch.Next(Size).WheelDelta);
        var held = latch.Next(Size);
        var t = Assert.Single(held.Touches);
        Assert.Equal(TouchPhase.Stationary, t.Phase);
        Assert.Equal(new Vector2(50, 60), t.Position);
        // Wheel movement is used up by the first step, while the held pointer carries on.
        Assert.Equal(0f, held.WheelDelta);
    }

    [Fact]
    public void Drawing_between_steps_blends_what_moved_in_the_last_step()
    {
        using var w = new World();
        var view = w.Render();
        // Switched on before the first step, so that the poses of both steps are there to blend.
        view.KeepStepPoses = true;
        var go = w.CreateObject("box");
        go.AddComponent<MeshRenderer>().mesh = Primitives.Box(1, 1, 1);
        w.Step(Step);
        go.transform.position = new Vector3(10, 0, 0);
        w.Step(Step);
        var frame = new RenderFrame();
        view.Fill(frame, 0.25f);
        // A quarter of the way from x = 0 to x = 10 is 2.5.
        Assert.Equal(2.5f, frame.Items[0].World.Translation.X, 3);
        view.Fill(frame, 1f);
        Assert.Equal(10f, frame.Items[0].World.Translation.X, 3);
        // Moved again since the last step (a script between steps): drawn where it is.
        go.transform.position = new Vector3(20, 0, 0);
        view.Fill(frame, 0.25f);
        Assert.Equal(20f, frame.Items[0].World.Translation.X, 3);
    }
}
