/*
 * Tests tweens by stepping a world by hand and then reading transforms and handles. A static Tween
 * call returns a handle; the world's frames then move the object, change the handle's state and
 * send completion messages, which a Receiver component records with their frame number. Time
 * passes only through Step, RunFor and RunFrames, so the expected positions and frame counts can
 * be worked out by hand. Each test makes its own world and disposes it at the end.
 */
using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Tweening;

namespace Quellix.Engine.Tests.Tweening;

public class TweenTests
{
    /// <summary>
    /// Sixty of these make one second. RunFor and RunFrames fit the same length when given none: a
    /// 1 s tween is expected to end at frame 60.
    /// </summary>
    private const float Dt = 1f / 60f;

    private static World NewWorld() => new(new WorldOptions { RethrowErrors = true });

    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-3f)
        => Assert.True(Vector3.Distance(expected, actual) <= tol, $"expected {expected}, got {actual}");

    private static void NearAngle(float expected, float actual, float tol = 0.05f)
    {
        // Both angles are wrapped first and the shorter way round is taken: 359.9 and 0.1 differ
        // by 359.8 one way and 0.2 the other, so the result is 0.2.
        float d = MathF.Abs(MathUtil.Wrap360(expected) - MathUtil.Wrap360(actual));
        Assert.True(MathF.Min(d, 360 - d) <= tol, $"expected angle {expected}, got {actual}");
    }

    /// <summary>
    /// Gives the turn between two readings, negative when backwards: from 350 to 10 the wrapped
    /// difference is 20, and from 10 to 350 it is 340, returned as -20. It holds only while a frame
    /// turns less than 180 degrees, which the speeds used here respect.
    /// </summary>
    private static float SignedStep(float before, float after)
    {
        float d = MathUtil.Wrap360(after - before);
        return d > 180 ? d - 360 : d;
    }

    /// <summary>
    /// The rule is narrower than "take the shortest way": when start and target are more than 180
    /// apart, a single turn is added or taken off, and whatever is left is swept in full. A
    /// shortest-way rule would give -120 for 0 to 2400, so the first row tells the two apart.
    /// </summary>
    [Theory]
    [InlineData(0f, 2400f, 2040f)]    // one turn off only: the elevator still spins more than five turns
    [InlineData(0f, 1080f, 720f)]
    [InlineData(10f, 350f, -20f)]     // 340 apart: brought to -10, the short way
    [InlineData(350f, 10f, 20f)]      // brought to 370
    [InlineData(300f, -90f, -30f)]    // -390 apart: one turn added gives 270
    [InlineData(0f, 180f, 180f)]      // exactly half a turn is left alone
    [InlineData(0f, -90f, -90f)]
    [InlineData(90f, -400f, -130f)]   // -490 apart: -40, still 130 degrees back
    public void Rotate_to_brings_the_target_one_turn_nearer_then_sweeps_linearly(float start, float target, float sweep)
    {
        using var w = NewWorld();
        var go = w.CreateObject("elevator");
        go.transform.localEulerAngles = new Vector3(0, start, 0);
        var h = Tween.RotateTo(go, new TweenArgs { Y = target, Local = true, Time = 3, Ease = Ease.Linear })!;

        // The sweep is summed frame by frame because a final angle hides whole turns: 2040 degrees
        // reads as 240.
        float swept = 0, last = go.transform.localEulerAngles.Y;
        float quarterAngle = float.NaN;
        // Three seconds are 180 frames; the limit of 200 keeps a tween that does not end from
        // hanging the test.
        for (int f = 1; f <= 200 && h.isAlive; f++)
        {
            w.Step(Dt);
            float now = go.transform.localEulerAngles.Y;
            swept += SignedStep(last, now);
            last = now;
            // Frame 45 is 0.75 s, a quarter of the duration, so a linear sweep must be a quarter
            // done.
            if (f == 45) quarterAngle = now;
        }

        Assert.Equal(TweenState.Completed, h.state);
        Assert.Equal(sweep, swept, 0.1f);
        NearAngle(start + sweep, go.transform.localEulerAngles.Y);
        NearAngle(start + sweep * 0.25f, quarterAngle, 0.5f);
        // The handle keeps the adjusted target unwrapped, for example 2040 and not 240.
        Assert.Equal(start + sweep, h.to.Y, 0.01f);
    }

    [Fact]
    public void A_newer_tween_of_the_same_kind_replaces_the_running_one_while_other_kinds_go_on()
    {
        using var w = NewWorld();
        var go = w.CreateObject("car");
        var r = go.AddComponent<Receiver>();
        var first = Tween.MoveTo(go, new TweenArgs { X = 10, Time = 2, Ease = Ease.Linear, OnComplete = nameof(Receiver.Done) })!;
        var spin = Tween.RotateTo(go, new TweenArgs { Y = 90, Time = 2, Ease = Ease.Linear })!;

        w.RunFor(0.5f);
        // Only Y is given, so X must stay where the first move left it.
        var second = Tween.MoveTo(go, new TweenArgs { Y = 4, Time = 1, Ease = Ease.Linear })!;
        w.Step(Dt);
        Assert.Equal(TweenState.Stopped, first.state);
        Assert.True(second.isRunning);
        Assert.True(spin.isRunning); // a rotation is another kind
        float xAtReplacement = go.transform.position.X;
        // The first move runs at 5 units a second, so half a second gives about 2.5; the range
        // leaves room for a frame or two.
        Assert.InRange(xAtReplacement, 2.4f, 2.7f);

        // Long enough for the first move to have reached X = 10 and announced itself, had it still
        // been alive.
        w.RunFor(2.5f);
        Near(new Vector3(xAtReplacement, 4, 0), go.transform.position);
        NearAngle(90, go.transform.eulerAngles.Y);
        Assert.Empty(r.Calls); // a stopped tween announces nothing
    }

    [Fact]
    public void A_tween_with_the_same_parameters_as_the_running_one_is_dropped()
    {
        using var w = NewWorld();
        var go = w.CreateObject("seesaw");
        var r = go.AddComponent<Receiver>();
        var args = new TweenArgs { X = -22.31f, Time = 2, Local = true, OnComplete = nameof(Receiver.Done) };
        var first = Tween.RotateTo(go, args)!;
        w.RunFor(1f);
        var again = Tween.RotateTo(go, args with { OnCompleteTarget = go })!; // equal by value: the receiver defaults to the object
        w.Step(Dt);

        Assert.Equal(TweenState.Dropped, again.state);
        Assert.True(first.isRunning);
        int frames = w.time.frameCount;
        w.RunFor(1.1f);
        Assert.Single(r.Calls);
        // Two seconds are 120 frames. Had the second call restarted the turn at about frame 60, it
        // would not have ended before frame 180.
        Assert.InRange(r.Calls[0].frame, 119, 121); // the first one kept its own timing
        NearAngle(-22.31f, go.transform.localEulerAngles.X, 0.01f);
        Assert.True(w.time.frameCount > frames);
    }

    [Fact]
    public void Delayed_tweens_begin_from_where_the_object_is_then_and_chain_without_a_gap()
    {
        using var w = NewWorld();
        var go = w.CreateObject("body");
        // Three chained turns: each begins when the one before ends and replaces it.
        var a = Tween.RotateTo(go, new TweenArgs { Z = 90, Time = 0.3f, Ease = Ease.Linear })!;
        // The delay equals the time of a, so b begins as a ends; the delay of c is likewise the
        // sum of both times, 0.3 + 0.2.
        var b = Tween.RotateTo(go, new TweenArgs { Z = 0, Time = 0.2f, Delay = 0.3f, Ease = Ease.Linear })!;
        var c = Tween.MoveTo(go, new TweenArgs { Y = 5, Time = 0.5f, Delay = 0.5f, Ease = Ease.Linear })!;

        // The checks fall at about 0.25, 0.35, 0.55 and 1.15 s: during a, during b, just after c
        // begins, and after the end of all three.
        w.RunFor(0.25f);
        Assert.True(a.isRunning);
        Assert.Equal(TweenState.Waiting, b.state);
        go.transform.position = new Vector3(3, 1, 0); // moved during c's delay
        w.RunFor(0.1f);
        Assert.True(b.isRunning);
        // Either end is right, because a runs out of time in the same moment that b comes to
        // replace it. The range compares enum order, so it depends on how these states are
        // declared.
        Assert.InRange(a.state, TweenState.Completed, TweenState.Stopped);
        Assert.Equal(90, b.from.Z, 3f); // b starts where a left off
        w.RunFor(0.2f);
        Assert.True(c.isRunning);
        Assert.Equal(1f, c.from.Y, 0.001f); // the start is read when the tween begins, not when it was made
        w.RunFor(0.6f);
        // X is still 3, since c was given only Y and took the rest from the moved object.
        Near(new Vector3(3, 5, 0), go.transform.position);
        NearAngle(0, go.transform.eulerAngles.Z, 0.01f);
    }

    /// <summary>
    /// The whole seconds count finished legs and the fraction places the object in the current one.
    /// At 3.75 a ping-pong has three legs behind it, so the fourth runs back and Y is 10 - 7.5 =
    /// 2.5.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Loop, 0.25f, 2.5f)]
    [InlineData(LoopType.Loop, 1.25f, 2.5f)]      // restarted from the beginning
    [InlineData(LoopType.Loop, 2.75f, 7.5f)]
    [InlineData(LoopType.PingPong, 0.25f, 2.5f)]
    [InlineData(LoopType.PingPong, 1.25f, 7.5f)]  // on its way back
    [InlineData(LoopType.PingPong, 2.25f, 2.5f)]  // forth again
    [InlineData(LoopType.PingPong, 3.75f, 2.5f)]
    public void Loops_restart_and_ping_pong_goes_back_and_forth(LoopType loop, float at, float expectedY)
    {
        using var w = NewWorld();
        var go = w.CreateObject("flag");
        var r = go.AddComponent<Receiver>();
        var h = Tween.MoveTo(go, new TweenArgs { Y = 10, Time = 1, Ease = Ease.Linear, Loop = loop, OnComplete = nameof(Receiver.Done) })!;
        // Even with these half-length frames one step moves the flag by about 0.08, so the
        // tolerance of 0.05 leaves no room for being a frame off, even after several restarts.
        w.RunFor(at, Dt / 2);
        Assert.Equal(expectedY, go.transform.position.Y, 0.05f);
        Assert.True(h.isRunning);
        // The cast drops the fraction; this counts finished legs only because Time is 1.
        Assert.Equal((int)at, r.Calls.Count); // one announcement per cycle or leg
    }

    [Fact]
    public void A_large_frame_over_several_ping_pong_legs_keeps_the_direction_right()
    {
        using var w = NewWorld();
        var go = w.CreateObject("flag");
        Tween.MoveTo(go, new TweenArgs { Y = 10, Time = 1, Ease = Ease.Linear, Loop = LoopType.PingPong });
        // The total time runs 2.25, 3.25, 6.25. An even number of finished legs means forth, an
        // odd one back. Turning round just once per frame would give 7.5 here, because this step
        // crosses two ends.
        w.Step(2.25f); // two legs done (forth, back): forth again
        Assert.Equal(2.5f, go.transform.position.Y, 0.01f);
        w.Step(1f);    // one more leg: on the way back
        Assert.Equal(7.5f, go.transform.position.Y, 0.01f);
        w.Step(3f);    // three more legs: six in all, so forth again
        Assert.Equal(2.5f, go.transform.position.Y, 0.01f);
    }

    [Fact]
    public void A_delay_that_ends_inside_a_frame_lets_the_rest_of_that_frame_move_the_tween()
    {
        using var w = NewWorld();
        var go = w.CreateObject("panel");
        Tween.MoveTo(go, new TweenArgs { X = 10, Time = 1, Delay = 0.5f, Ease = Ease.Linear });
        // The delay runs out two thirds of the way through the second frame. Were the remaining
        // 0.1 s thrown away, X would still be 0 after it.
        w.Step(0.3f);
        Assert.Equal(0f, go.transform.position.X);
        w.Step(0.3f); // 0.1 s past the delay
        Assert.Equal(1f, go.transform.position.X, 0.001f);
    }

    /// <summary>
    /// At scale 6 each frame carries 0.1 s instead of a sixtieth, so a one-second move needs 10
    /// frames rather than 60.
    /// </summary>
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(6f, 10)] // fast forward: a sixth of the frames
    public void Completion_is_announced_to_the_named_object_in_scaled_time(float timeScale, int frames)
    {
        using var w = NewWorld();
        w.time.timeScale = timeScale;
        var bucket = w.CreateObject("Buckets");
        var owner = w.CreateObject("Screw");
        var r = owner.AddComponent<Receiver>();
        // The receiver sits on another object than the one moved, so a message sent to the moved
        // object would go unseen and fail the test.
        Tween.MoveTo(bucket, new TweenArgs { Y = 48, Time = 1, Ease = Ease.Linear, OnComplete = nameof(Receiver.DoneWith), OnCompleteTarget = owner, OnCompleteParams = "up" });

        w.RunFrames(frames - 1);
        Assert.Empty(r.Calls);
        // Two frames, not one: the summed frame times can fall just short of a full second through
        // rounding, which puts the end one frame later.
        w.RunFrames(2);
        var call = Assert.Single(r.Calls);
        Assert.Equal("DoneWith up", call.what);
        Assert.InRange(call.frame, frames, frames + 1);
        Assert.Equal(48, bucket.transform.position.Y, 0.001f);
    }

    [Fact]
    public void Completion_without_a_receiver_is_no_error()
    {
        using var w = NewWorld();
        var go = w.CreateObject("elevator");
        // The object has no component with a RotateEnd method. The message goes nowhere, and the
        // tween must still count as completed.
        var h = Tween.RotateTo(go, new TweenArgs { Y = 2400, Time = 0.1f, OnComplete = "RotateEnd" })!;
        w.RunFor(0.2f);
        Assert.Equal(TweenState.Completed, h.state);
        Assert.Equal(0, w.ErrorCount);
    }

    [Fact]
    public void Axes_not_given_keep_their_values_for_move_rotate_and_scale()
    {
        using var w = NewWorld();
        var go = w.CreateObject("spring");
        go.transform.position = new Vector3(1, 2, 3);
        go.transform.eulerAngles = new Vector3(10, 20, 30);
        go.transform.localScale = new Vector3(2, 3, 4);
        // The three tweens are of different kinds, so they run side by side on one object without
        // replacing each other.
        Tween.MoveTo(go, new TweenArgs { Y = 10, Time = 0.5f });
        Tween.RotateTo(go, new TweenArgs { Z = 45, Time = 0.5f });
        Tween.ScaleTo(go, new TweenArgs { X = 1, Z = 1, Time = 0.5f });
        w.RunFor(0.6f);

        Near(new Vector3(1, 10, 3), go.transform.position);
        // Compared as quaternions, because different sets of Euler angles can describe one
        // rotation; a dot product near 1 means the same orientation.
        Assert.True(Quaternion.Dot(MathUtil.Euler(10, 20, 45), go.transform.rotation) > 0.99999f);
        Near(new Vector3(1, 3, 1), go.transform.localScale);
    }

    [Fact]
    public void Local_tweens_work_in_the_parent_space_and_world_tweens_in_world_space()
    {
        using var w = NewWorld();
        var parent = w.CreateObject("parent");
        parent.transform.position = new Vector3(100, 0, 0);
        parent.transform.eulerAngles = new Vector3(0, 90, 0);
        var local = w.CreateObject("local", parent);
        var world = w.CreateObject("world", parent);

        // Both children get the same numbers and differ only in Local, so each difference in the
        // results comes from the space used.
        Tween.MoveTo(local, new TweenArgs { X = 5, Local = true, Time = 0.5f });
        Tween.MoveTo(world, new TweenArgs { X = 5, Time = 0.5f });
        Tween.RotateTo(local, new TweenArgs { Y = 30, Local = true, Time = 0.5f });
        Tween.RotateTo(world, new TweenArgs { Y = 30, Time = 0.5f });
        w.RunFor(0.6f);

        Near(new Vector3(5, 0, 0), local.transform.localPosition);
        Near(new Vector3(100, 0, -5), local.transform.position); // +90 about y turns local +x into world -z
        // This child starts at the parent's place, (100, 0, 0), and only its world X changes. Seen
        // from the turned parent it ends at (0, 0, -95).
        Near(new Vector3(5, 0, 0), world.transform.position);
        NearAngle(30, local.transform.localEulerAngles.Y);
        // The local 30 adds to the parent's 90.
        NearAngle(120, local.transform.eulerAngles.Y);
        NearAngle(30, world.transform.eulerAngles.Y);
    }

    [Fact]
    public void Move_from_puts_the_object_at_the_given_place_and_brings_it_back()
    {
        using var w = NewWorld();
        var go = w.CreateObject("Flag");
        go.transform.position = new Vector3(4, 1, 0);
        // The given value is the start and the place where the object stands is the end, the
        // reverse of MoveTo. X is not given and so must not move.
        var h = Tween.MoveFrom(go, new TweenArgs { Y = 50, Time = 0.75f, Ease = Ease.EaseInExpo, Delay = 0.2f })!;
        w.RunFor(0.1f);
        Near(new Vector3(4, 1, 0), go.transform.position); // untouched during the delay
        w.RunFor(0.15f);
        // About 0.05 s of 0.75 s have passed, so t is near 0.07 and the curve gives 2^(0.67 - 10),
        // about 0.0015. Of the 49 units down to Y = 1, less than 0.1 is covered.
        Assert.True(go.transform.position.Y > 49f); // ease-in-expo leaves it near the start at first
        Assert.Equal(4f, go.transform.position.X, 0.001f);
        w.RunFor(0.75f);
        Assert.Equal(TweenState.Completed, h.state);
        Near(new Vector3(4, 1, 0), go.transform.position);
    }

    [Fact]
    public void Add_tweens_move_and_turn_along_the_objects_own_axes()
    {
        using var w = NewWorld();
        var parent = w.CreateObject("parent");
        parent.transform.position = new Vector3(0, 0, 10);
        var go = w.CreateObject("Pole", parent);
        go.transform.localEulerAngles = new Vector3(0, 90, 0);
        // The move runs along the object's own z, which is also the axis of the turn below, so
        // turning at the same time does not change the direction of travel.
        Tween.MoveAdd(go, new TweenArgs { Z = 2, Time = 0.5f, Ease = Ease.EaseOutElastic });
        Tween.RotateAdd(go, new TweenArgs { Z = -185, Time = 0.5f, Ease = Ease.EaseInQuad });

        w.RunFor(0.25f);
        parent.transform.position = new Vector3(0, 0, 20); // the move goes on in the parent's space
        w.RunFor(0.35f);

        Near(new Vector3(2, 0, 20), go.transform.position); // own +z is world +x after the 90 turn
        // The added turn is multiplied on the right, which applies it about the object's own axes;
        // the other order would turn it about the parent's z.
        var expected = MathUtil.Euler(0, 90, 0) * MathUtil.Euler(0, 0, -185);
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // ignored.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, go.transform.localRotation)) > 0.99999f);
    }

    [Fact]
    public void Rotate_add_beyond_half_a_turn_really_turns_that_far()
    {
        using var w = NewWorld();
        var go = w.CreateObject("Point");
        var h = Tween.RotateAdd(go, new TweenArgs { Y = 270, Time = 1.6f, Ease = Ease.Linear })!;
        // The end angle alone could not tell 270 forward from 90 back, so the way travelled is
        // added up.
        float swept = 0, last = 0;
        while (h.isAlive)
        {
            w.Step(Dt);
            float now = go.transform.localEulerAngles.Y;
            swept += SignedStep(last, now);
            last = now;
        }
        Assert.Equal(270, swept, 0.1f);
    }

    [Fact]
    public void A_tween_dies_with_its_object_and_stop_ends_waiting_and_running_tweens_silently()
    {
        using var w = NewWorld();
        var doomed = w.CreateObject("Rocket");
        var watcher = w.CreateObject("Goal2");
        var r = watcher.AddComponent<Receiver>();
        // The message would go to an object that outlives the moved one, so an announcement after
        // the destruction would still be recorded.
        var h = Tween.MoveTo(doomed, new TweenArgs { Y = 200, Time = 1, OnComplete = nameof(Receiver.Done), OnCompleteTarget = watcher })!;
        w.RunFor(0.3f);
        w.Destroy(doomed);
        w.RunFor(1f);
        Assert.Equal(TweenState.Stopped, h.state);
        // A stopped tween must also leave the world's tween system, not merely stop moving.
        Assert.Equal(0, Tween.For(w).Count);

        var robot = w.CreateObject("Robot");
        // The three cover the cases Stop has to end: a plain running tween, a loop that would
        // never end by itself, and one still waiting out its delay.
        var walk = Tween.MoveTo(robot, new TweenArgs { X = 4.3f, Time = 5, OnComplete = nameof(Receiver.Done), OnCompleteTarget = watcher })!;
        var sway = Tween.RotateTo(robot, new TweenArgs { Y = 8, Time = 0.3f, Loop = LoopType.PingPong, OnComplete = nameof(Receiver.Done), OnCompleteTarget = watcher })!;
        var later = Tween.ScaleTo(robot, new TweenArgs { X = 2, Delay = 3, OnComplete = nameof(Receiver.Done), OnCompleteTarget = watcher })!;
        w.RunFor(0.1f);
        Tween.Stop(robot);
        var pos = robot.transform.position;
        // Runs past the end of the walk and past the 3 s delay, so any tween that survived would
        // have moved the object or sent its message.
        w.RunFor(5f);
        Assert.All(new[] { walk, sway, later }, t => Assert.Equal(TweenState.Stopped, t.state));
        Assert.Equal(pos, robot.transform.position);
        Assert.Equal(Vector3.One, robot.transform.localScale);
        Assert.Empty(r.Calls);
        Assert.Null(Tween.MoveTo(null, new TweenArgs { X = 1 })); // a part the template left empty
    }

    [Fact]
    public void Tweens_of_an_inactive_object_wait_until_it_is_shown()
    {
        using var w = NewWorld();
        var go = w.CreateObject("Flag");
        go.SetActive(false);
        var h = Tween.MoveTo(go, new TweenArgs { Y = 10, Time = 0.5f, Ease = Ease.Linear })!;
        // Twice the tween's duration: if its time ran while the object is hidden, it would be
        // finished before being shown.
        w.RunFor(1f);
        Assert.Equal(0f, go.transform.position.Y);
        go.SetActive(true);
        w.RunFor(0.25f);
        // Half the duration after showing gives half the way, so the tween began at zero and did
        // not catch up on the hidden second.
        Assert.Equal(5f, go.transform.position.Y, 0.2f);
        Assert.True(h.isRunning);
    }

    [Fact]
    public void Zero_time_tweens_jump_at_once_and_bad_times_are_refused()
    {
        using var w = NewWorld();
        var go = w.CreateObject("Flag");
        var r = go.AddComponent<Receiver>();
        Tween.ScaleTo(go, new TweenArgs { Xyz = Vector3.Zero, Time = 0, OnComplete = nameof(Receiver.Done) });
        Tween.MoveTo(go, new TweenArgs { Y = 10, Time = 0, Local = true });
        // One frame is enough for both, since a duration of zero leaves nothing to interpolate.
        w.Step(Dt);
        Assert.Equal(Vector3.Zero, go.transform.localScale);
        Assert.Equal(10f, go.transform.localPosition.Y);
        Assert.Single(r.Calls);

        // Zero time is fine for a single run, but a loop of zero length would fit endless cycles
        // into any frame, so the combination is refused.
        Assert.Throws<ArgumentException>(() => Tween.RotateTo(go, new TweenArgs { Y = 1080, Time = 0, Loop = LoopType.Loop }));
        // Bad values must throw from the call itself, where the caller can see them, and not in a
        // later frame. NaN is tried separately because it passes a simple "less than zero" check.
        Assert.Throws<ArgumentOutOfRangeException>(() => Tween.MoveTo(go, new TweenArgs { X = 1, Time = -1 }));
        Assert.Throws<ArgumentOutOfRangeException>(() => Tween.MoveTo(go, new TweenArgs { X = 1, Delay = float.NaN }));
        Assert.Throws<ArgumentException>(() => Tween.MoveTo(go, new TweenArgs { X = float.PositiveInfinity }));
    }

    [Fact]
    public void Presets_play_by_name_or_on_start_and_a_missing_name_warns()
    {
        var lines = new List<string>();
        using var w = new World(new WorldOptions { RethrowErrors = true, Log = new Log(lines.Add) });
        var boomerang = w.CreateObject("Boomerang");
        var r = boomerang.AddComponent<Receiver>();
        boomerang.AddComponent<TweenPreset>()
            .Add("throw", TweenMethod.MoveAdd, new TweenArgs { X = 20, Time = 0.5f, Ease = Ease.Linear, OnComplete = nameof(Receiver.Done) })
            .Add("spin", TweenMethod.RotateAdd, new TweenArgs { Y = 720, Time = 0.5f });
        var fan = w.CreateObject("Fan");
        fan.AddComponent<TweenPreset>().Add("idle", TweenMethod.RotateTo, new TweenArgs { Y = 1080, Time = 0.2f, Ease = Ease.Linear, Loop = LoopType.Loop }, playOnStart: true);

        // The preset marked playOnStart begins with the first frame; the boomerang's presets must
        // wait to be called.
        w.Step(Dt);
        Assert.Equal(1, Tween.CountOn(fan));
        Assert.Equal(0, Tween.CountOn(boomerang));

        var h = Tween.PlayPreset(boomerang)!; // no name: the first one
        Assert.Equal(TweenMethod.MoveAdd, h.method);
        Assert.Equal(TweenMethod.RotateAdd, Tween.PlayPreset(boomerang, "spin")!.method);
        w.RunFor(0.6f);
        Assert.Equal(20f, boomerang.transform.position.X, 0.001f);
        // Only the "throw" preset names a completion method, so the finished spin adds no second
        // call.
        Assert.Single(r.Calls);

        // An unknown name gives null and a warning that names both the preset and the object,
        // enough to find the wrong entry.
        Assert.Null(Tween.PlayPreset(boomerang, "land"));
        Assert.Contains(lines, l => l.Contains("land") && l.Contains("Boomerang"));
        // Preset names are unique within a component; a repeated one is refused even with a
        // different method.
        Assert.Throws<ArgumentException>(() => boomerang.GetComponent<TweenPreset>()!.Add("spin", TweenMethod.ScaleTo, new TweenArgs()));
    }

    [Fact]
    public void Worlds_keep_their_own_tweens()
    {
        using var a = NewWorld();
        using var b = NewWorld();
        var ga = a.CreateObject("x");
        var gb = b.CreateObject("x");
        Tween.MoveTo(ga, new TweenArgs { X = 1, Time = 0.1f });
        Tween.MoveTo(gb, new TweenArgs { X = 2, Time = 0.1f });
        // Only the first world is stepped, so the second object must not move although its tween
        // was started too.
        a.RunFor(0.2f);
        Assert.Equal(1f, ga.transform.position.X, 0.001f);
        Assert.Equal(0f, gb.transform.position.X);
        Assert.NotSame(Tween.For(a), Tween.For(b));
        // A system accepts only objects of its own world.
        Assert.Throws<ArgumentException>(() => Tween.For(a).Start(gb, TweenMethod.MoveTo, new TweenArgs { X = 1 }));
    }

    /// <summary>
    /// Starts one tween from within the physics phase. Clearing Target makes it happen once;
    /// otherwise every later frame would ask for the move again.
    /// </summary>
    private sealed class ContactLike : IWorldSystem
    {
        public GameObject? Target;
        public void OnPhase(World world, FramePhase phase)
        {
            if (phase != FramePhase.Physics || Target == null) return;
            Tween.MoveTo(Target, new TweenArgs { X = 3, Time = 0.05f });
            Target = null;
        }
    }

    [Fact]
    public void A_tween_started_from_inside_another_systems_phase_creates_the_tween_system_safely()
    {
        using var w = NewWorld();
        var go = w.CreateObject("Candy");
        // No tween was made in this world before, so the first call comes while the world is
        // running its systems, and it must cope with another one being added at that moment.
        w.AddSystem(new ContactLike { Target = go }); // as a contact callback would during the physics step
        w.RunFor(0.1f);
        Assert.Equal(3f, go.transform.position.X, 0.001f);
    }
}
