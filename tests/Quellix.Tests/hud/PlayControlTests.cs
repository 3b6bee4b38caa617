/*
 * Drives the play screen's controls through a simulated HUD and checks what they do to the camera,
 * the pace, the sound and the controller calls. Most tests build a HudRig, bring it to a
 * ControllerState, press a widget or key, advance frames and then read the result. Input takes
 * effect only when frames are stepped, so a press or release is followed by a step before its
 * effect is asserted. Requests to the controller are read from rig.Spy, which records them as
 * strings such as "play" or "stop". Each test owns its rig and disposes it.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;
using Quellix.Engine.Input;
using Quellix.Engine.UI;
using STATE = Quellix.ControllerState;

namespace Quellix.Tests.hud;

public class PlayControlTests
{
    /// <summary>
    /// Returns a loaded rig with AllowFF on and the given state entered. The caller must dispose
    /// it. Tests that need Edit or Write from the start build their rig themselves.
    /// </summary>
    private static HudRig Playing(ControllerState state = ControllerState.CameraAuto)
    {
        var rig = new HudRig();
        rig.Loaded();
        rig.Controller!.AllowFF = true;
        rig.SetState(state);
        return rig;
    }

    /// <summary>
    /// The first two rows differ only in frame time, 1/30 s against 1/144 s, yet both expect ten
    /// steps of -1.5, a change of -15. A zoom scaled by elapsed time would fail at least one of
    /// them.
    /// </summary>
    [Theory]
    [InlineData("btn_zoomin", -1.5f, 1f / 30f)]
    [InlineData("btn_zoomin", -1.5f, 1f / 144f)]
    [InlineData("btn_zoomout", 1.5f, 0.1f)]
    public void A_held_zoom_button_zooms_by_the_same_step_every_frame_whatever_the_frame_time(string button, float step, float dt)
    {
        using var rig = Playing();
        float start = rig.Camera.WantedDistance;
        rig.Input.Press(rig.CentreOf(rig.Hud.Node("Bottom/CemeraController/" + button)));
        rig.Frames(10, dt);
        Assert.Equal(start + 10 * step, rig.Camera.WantedDistance, 3);
        rig.Input.Release();
        // Five further frames after the release must add nothing, so the wanted distance stays at
        // the value reached by the ten held frames.
        rig.Frames(5, dt);
        Assert.Equal(start + 10 * step, rig.Camera.WantedDistance, 3);
        Assert.False(rig.Hud.IsPressZoomIn || rig.Hud.IsPressZoomOut);
    }

    [Fact]
    public void The_stick_turns_the_camera_per_frame_within_its_limit_and_lets_go_on_release()
    {
        using var rig = Playing(ControllerState.CameraManual);
        var stick = rig.Hud.JoyStickOrbit;
        var knob = stick.Get("Joystick");
        float h0 = rig.Camera.WantedHorizontal, v0 = rig.Camera.WantedVertical;
        var centre = rig.CentreOf(stick);
        // The press lands on the centre and gets a frame of its own, so the drag begins with no
        // deflection and this frame does not turn the camera. The counts below depend on that.
        rig.Input.Press(centre);
        rig.Step();
        // Far to the right and up, beyond the knob's reach.
        rig.Input.Move(centre + new Vector2(150, -150));
        rig.Frames(4, 1f / 20f);
        // The limit works on each axis alone: an offset of (150, -150) is cut to (40, -40), where
        // a round limit of 40 would leave about 28 on each axis. The vector is the knob's offset
        // divided by 40 with Y turned over, so dragging up the screen gives +1.
        Assert.Equal(new Vector2(40, -40), knob.Position);
        Assert.Equal(new Vector2(1, 1), rig.Hud.JoyStickOrbitVec);
        float h1 = rig.Camera.WantedHorizontal, v1 = rig.Camera.WantedVertical;
        Assert.Equal(h0 - 4, h1, 3); // the press frame sat at the centre; four frames at full tilt
        Assert.Equal(v0 + 4, v1, 3);

        // Half way to the left, in a fast frame: the change is per frame, not per second.
        rig.Input.Move(centre + new Vector2(-20, 0));
        // 20 of 40 to the left is a tilt of -0.5, and one frame adds 0.5 to the horizontal angle
        // even though it lasts only 1/240 s.
        rig.Step(1f / 240f);
        Assert.Equal(new Vector2(-20, 0), knob.Position);
        Assert.Equal(h1 + 0.5f, rig.Camera.WantedHorizontal, 3);

        rig.Input.Release();
        rig.Step();
        // The reference angles are taken after the release frame, so the test demands stillness
        // only from the five frames that follow it.
        float h2 = rig.Camera.WantedHorizontal, v2 = rig.Camera.WantedVertical;
        rig.Frames(5);
        Assert.Equal(Vector2.Zero, knob.Position);
        Assert.Equal(Vector2.Zero, rig.Hud.JoyStickOrbitVec);
        Assert.False(rig.Hud.IsDragJoystickOrbit);
        Assert.Equal((h2, v2), (rig.Camera.WantedHorizontal, rig.Camera.WantedVertical));
    }

    /// <summary>Game seconds per real second the window plays at; the world's own clock never stretches.</summary>
    private static float Pace(HudRig rig)
    {
        // Checked at each reading, so a control that got its effect by changing timeScale instead
        // of the pace would fail here.
        Assert.Equal(1f, rig.World.time.timeScale);
        return PlayPace.Of(rig.World).Scale;
    }

    [Theory]
    [InlineData("btn_ff", PlayPace.Fast, GameHud.FastForwardPitch)]
    [InlineData("btn_slow", PlayPace.Slow, GameHud.SlowMotionPitch)]
    public void Fast_forward_and_slow_motion_set_the_pace_and_the_pitch_while_held(string button, float pace, float pitch)
    {
        using var rig = Playing();
        rig.Input.Press(rig.CentreOf(rig.Hud.Node(button)));
        rig.Step();
        Assert.Equal(pace, Pace(rig));
        // All five sound channels must follow the pitch, the looping ones and the domino channel
        // included, and all must return to 1 on release.
        var channels = new[] { rig.Sound.BgmAudioSource, rig.Sound.SeAudioSource, rig.Sound.SeDominoAudioSource, rig.Sound.SeLoopAudioSource, rig.Sound.SeLoop2AudioSource };
        Assert.All(channels, c => Assert.Equal(pitch, c!.pitch));
        rig.Input.Release();
        rig.Step();
        Assert.Equal(1f, Pace(rig));
        Assert.All(channels, c => Assert.Equal(1f, c!.pitch));
    }

    [Theory]
    [InlineData("btn_ff", Key.F, PlayPace.Fast)]
    [InlineData("btn_slow", GameHud.SlowMotionKey, PlayPace.Slow)]
    public void The_pace_buttons_look_pressed_while_held_and_their_keys_hold_them_too(string path, Key key, float pace)
    {
        using var rig = Playing();
        var button = rig.Hud.Node(path);
        // The colour is read before the press because the release must restore exactly this value.
        var face = button.Color;
        rig.Input.Press(rig.CentreOf(button));
        rig.Step();
        // Both buttons grow to the same held scale, so the slow-motion row is compared with the
        // FastForwardHeldScale constant too.
        Assert.Equal(GameHud.FastForwardHeldScale, button.Scale.X);
        Assert.NotEqual(face, button.Color);
        rig.Input.Release();
        rig.Step();
        Assert.Equal(1f, button.Scale.X);
        Assert.Equal(face, button.Color); // its own colour back, not white

        // The key alone must give the same pace and the same pressed look as the pointer did, and
        // drop both when it comes up.
        rig.Input.KeyDown(key);
        rig.Step();
        Assert.Equal(pace, Pace(rig));
        Assert.Equal(GameHud.FastForwardHeldScale, button.Scale.X);
        rig.Input.KeyUp(key);
        rig.Step();
        Assert.Equal(1f, Pace(rig));
        Assert.Equal(1f, button.Scale.X);

        // Where the button is not offered, the key does nothing.
        rig.SetState(ControllerState.Edit);
        rig.Input.KeyDown(key);
        rig.Step();
        Assert.Equal(1f, Pace(rig));
    }

    [Fact]
    public void Pause_holds_the_run_by_button_or_P_and_lets_it_go_on_and_a_stop_ends_the_hold()
    {
        using var rig = Playing();
        var pause = rig.Hud.Node("btn_pause");
        Assert.True(pause.ActiveInHierarchy);
        // Fetched once and read after each later change, so this relies on PlayPace.Of handing out
        // the live object and not a snapshot.
        var held = PlayPace.Of(rig.World);
        rig.Input.Press(rig.CentreOf(pause));
        rig.Step();
        rig.Input.Release();
        rig.Step();
        Assert.True(held.Held);
        // The button shows what the next press will do: while the run is held it carries the
        // "play" icon and the Resume caption.
        Assert.Equal("play", pause.Get<Sprite>("Icon").SpriteName);
        Assert.Equal(HudTexts.For(rig.Hud.JaOrEn).Resume, pause.Get<FittedLabel>("Caption").FullText);

        // Held frames: the HUD still reads its keys, the game's clock stands.
        double time = rig.World.time.time;
        rig.Input.KeyDown(Key.P);
        // This frame is driven by hand in place of rig.Step: the polled input is fed to the UI
        // first, then the world takes a held step. The P key therefore ends the hold while
        // time.time stays where it was.
        rig.World.Ui().Feed(rig.Input.Poll());
        rig.World.StepHeld(GameClock.StepSeconds);
        rig.Input.KeyUp(Key.P);
        Assert.False(held.Held);
        Assert.Equal(time, rig.World.time.time);
        Assert.Equal("pause", pause.Get<Sprite>("Icon").SpriteName);

        // P is a toggle, so this second press holds the run again. ActionStop below then has a
        // hold to end, and the caption must go back to Pause.
        rig.Input.KeyDown(Key.P);
        rig.Step();
        rig.Input.KeyUp(Key.P);
        rig.Step();
        Assert.True(held.Held);
        rig.Hud.ActionStop();
        Assert.False(held.Held);
        Assert.Equal(HudTexts.For(rig.Hud.JaOrEn).Pause, pause.Get<FittedLabel>("Caption").FullText);
    }

    /// <summary>
    /// Each row holds one arrow and expects movement on one axis only; the other axis has an
    /// expected change of 0.
    /// </summary>
    [Theory]
    [InlineData("arrowRight", 1, 0)]
    [InlineData("arrowLeft", -1, 0)]
    [InlineData("arrowUp", 0, 1)]
    [InlineData("arrowDown", 0, -1)]
    public void A_held_cross_key_arrow_turns_the_view_and_stays_visible(string arrow, int turn, int tilt)
    {
        using var rig = Playing(ControllerState.CameraManual);
        var widget = rig.Hud.Node("CrossKey/" + arrow);
        float h0 = rig.Camera.WantedHorizontal, v0 = rig.Camera.WantedVertical;
        rig.Input.Press(rig.CentreOf(widget));
        // The 30 held frames count as half a second, hence the factor 0.5 in the expected angles.
        rig.Frames(30);
        rig.Input.Release();
        rig.Run(3f);
        // The last argument is a float, so it is a tolerance of 2 degrees, not a number of decimal
        // places as in the integer overload used elsewhere.
        Assert.Equal(turn * GameHud.ArrowTurnDegreesPerSecond * 0.5f, rig.Camera.WantedHorizontal - h0, 2f);
        Assert.Equal(tilt * GameHud.ArrowTiltDegreesPerSecond * 0.5f, rig.Camera.WantedVertical - v0, 2f);
        // Read three seconds after the release, so an arrow that kept fading would be caught; the
        // small margin only absorbs float rounding.
        Assert.True(widget.Alpha >= CrossKeyLayout.RestAlpha - 1e-4f);
    }

    [Fact]
    public void Leaving_the_scene_with_fast_forward_held_puts_the_clock_back()
    {
        using var rig = Playing();
        rig.Input.Press(rig.CentreOf(rig.Hud.Node("btn_ff")));
        rig.Step();
        // The button is still held when the HUD is destroyed and no release ever follows, so only
        // the HUD's removal can bring the pace back to 1.
        rig.World.Destroy(rig.Hud.gameObject);
        rig.Step();
        Assert.Equal(1f, PlayPace.Of(rig.World).Scale);
        Assert.Equal(1f, rig.World.time.timeScale);
    }

    [Fact]
    public void Play_hides_the_balloon_snaps_the_levers_back_and_starts_a_play_tune()
    {
        using var rig = new HudRig();
        rig.Loaded();
        rig.SetState(ControllerState.Edit);
        rig.Hud.Node("Bottom/Explain2").SetActive(true);
        var lever = rig.Hud.Node("Bottom/CameraMode/AM/Lever");
        var tween = lever.GetTween<PositionTween>()!;
        // Puts the lever at the far end of its tween first. Otherwise it could already stand at
        // tween.From and the snap back would prove nothing.
        tween.Sample(1f);
        rig.Tap(rig.Hud.Node("btn_play"));
        rig.SetState(ControllerState.CameraAuto); // as the controller does once play starts: the lever shows and snaps
        rig.Run(0.6f);
        Assert.Contains("play", rig.Spy!.Calls);
        Assert.False(rig.Hud.Node("Bottom/Explain2").Active);
        Assert.Equal(tween.From, lever.Position);
        Assert.Same(rig.PlayTune, rig.Sound.BgmAudioSource!.clip);
        Assert.True(rig.Sound.BgmAudioSource.isPlaying);
    }

    /// <summary>
    /// A build schedules the second balloon 1.5 s ahead; a player who plays, clears or opens the selector
    /// before then must not get it over the run or the selector later.
    /// </summary>
    [Theory]
    [InlineData("btn_play")]
    [InlineData("Bottom/btn_trash")]
    [InlineData("selector")]
    public void A_balloon_still_waiting_stays_away_after_play_trash_or_the_selector(string action)
    {
        using var rig = new HudRig();
        rig.Loaded();
        rig.SetState(ControllerState.Edit);
        rig.Hud.ShowExplain2();
        // Long enough for the action to come well inside the balloon's delay. The later run of
        // Explain2Delay plus 0.5 s then passes the moment it was due.
        rig.Run(0.2f);
        if (action == "selector") rig.Hud.ShowSelector(); else rig.Tap(rig.Hud.Node(action));
        // A second tap on the bomb calls its countdown off, which this rig's controller could not finish.
        if (action == "Bottom/btn_trash") rig.Tap(rig.Hud.Node(action));
        rig.Run(GameHud.Explain2Delay + 0.5f);
        Assert.False(rig.Hud.Node("Bottom/Explain2").Active);
    }

    [Fact]
    public void The_play_tune_is_drawn_apart_from_the_worlds_seeded_draws()
    {
        // Two like rigs, one of them played: the next seeded draw must be the same in both.
        int NextDraw(bool play)
        {
            using var rig = new HudRig();
            rig.Loaded();
            rig.SetState(ControllerState.Edit);
            // Two tunes make the pick a real choice, so a pick that used the world's seeded
            // generator could show up as a shifted next number.
            rig.Sound.BgmPlays = [rig.PlayTune, HudRig.Clip("bgm_Play2", 5)];
            if (play) rig.Tap(rig.Hud.Node("btn_play"));
            else rig.Frames(2);
            // Proves that a play tune started only in the played rig; without this, equal draws
            // could simply mean that no tune was picked.
            Assert.Equal(play, rig.Sound.BgmPlays.Contains(rig.Sound.BgmAudioSource!.clip));
            return rig.World.Random.Next();
        }
        Assert.Equal(NextDraw(false), NextDraw(true));
    }

    [Theory]
    [InlineData(ControllerState.CameraAuto, "changeManual", true)]
    [InlineData(ControllerState.CameraManual, "changeAuto", false)]
    public void The_camera_lever_asks_for_the_other_mode(ControllerState from, string call, bool toManual)
    {
        using var rig = Playing(from);
        rig.Tap(rig.Hud.Node("Bottom/CameraMode"));
        rig.Run(0.2f);
        // Comparing the whole filtered list demands exactly one request, and none for the mode the
        // camera is already in.
        Assert.Equal([call], rig.Spy!.Calls.Where(c => c.StartsWith("change")));
        var lever = rig.Hud.Node("Bottom/CameraMode/AM/Lever");
        var tween = lever.GetTween<PositionTween>()!;
        Assert.Equal(toManual ? tween.To : tween.From, lever.Position);
        // The arrow has its "Anime1" call pending only after the switch to manual, so the lever
        // also decides whether the cross key animates.
        Assert.Equal(toManual, rig.Hud.CrossKeyArrow("arrowUp").IsInvoking("Anime1"));
    }

    [Theory]
    [InlineData(ControllerState.Edit, "hideSelectorIfAppear")]
    [InlineData(ControllerState.CameraAuto, "stop")]
    [InlineData(ControllerState.CameraManual, "stop")]
    [InlineData(ControllerState.Write, "home")]
    public void The_back_key_stops_a_run_or_goes_home(ControllerState state, string expected)
    {
        using var rig = new HudRig();
        rig.Loaded();
        rig.SetState(state);
        // In Edit the back key has something to close only while the selector is open, so this row
        // opens it and waits for the slide.
        if (expected == "hideSelectorIfAppear")
        {
            rig.Hud.SelectableData = new SelectableData();
            rig.Hud.ShowSelector();
            rig.Run(0.5f);
        }
        rig.PressKey(Key.Back);
        // Each row checks all three outcomes, so the two that are not expected must be absent.
        // Going home shows as a loaded title scene, not as a call on the spy.
        Assert.Equal(expected == "hideSelectorIfAppear" ? 1 : 0, rig.Spy!.Count("hideSelectorIfAppear"));
        Assert.Equal(expected == "stop" ? 1 : 0, rig.Spy.Count("stop"));
        Assert.Equal(expected == "home", rig.LoadedScenes.Contains(GameHud.TitleSceneName));
        if (expected == "stop") Assert.True(rig.Hud.LoadingPanel.Active);
    }

    [Fact]
    public void Trash_hides_the_balloon_and_leaves_the_countdown_to_the_controller()
    {
        using var rig = new HudRig();
        rig.Loaded();
        rig.SetState(ControllerState.Edit);
        rig.Hud.Node("Bottom/Explain2").SetActive(true);
        // Cleared right before the tap, so the check at the end sees only sounds played from the
        // tap on: the trash button must not make the common button sound.
        rig.Device.ClearPlayed();
        rig.Tap(rig.Hud.Node("Bottom/btn_trash"));
        Assert.Equal(["trash"], rig.Spy!.Calls.Where(c => c == "trash"));
        Assert.False(rig.Hud.Node("Bottom/Explain2").Active);
        Assert.DoesNotContain(rig.Device.Played, p => p.Clip == "se_common_btn");
    }

    [Fact]
    public void The_edit_lever_asks_for_editing_only_outside_it()
    {
        using var rig = Playing();
        rig.Hud.ActionEditMode();
        // The state is set directly between the two calls. The first call comes from CameraAuto
        // and asks for editing, the second comes from Edit and must add nothing, which leaves a
        // count of 1.
        rig.Controller!.State = ControllerState.Edit;
        rig.Hud.ActionEditMode();
        Assert.Equal(1, rig.Spy!.Count("edit"));
    }
}
