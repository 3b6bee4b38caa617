/*
 * Tests the HUD's hints, drawing buttons, finger, messages and developer buttons through a
 * headless HudRig, and the text fitting on its own. HUD tests run the rig past its loading panel,
 * call the HUD or tap a widget, then step time and read widget state. The developer buttons need
 * just one frame and are clicked directly. Times are chosen on either side of a change, so a new
 * duration in the HUD means new numbers here.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;
using Quellix.Engine.UI;
using STATE = Quellix.ControllerState;

namespace Quellix.Tests.hud;

public class HintAndDrawingTests
{
    [Fact]
    public void Each_cross_key_start_gives_one_blink_of_every_arrow()
    {
        using var rig = new HudRig();
        rig.Loaded();
        rig.SetState(ControllerState.Edit);
        var arrows = new[] { "arrowUp", "arrowRight", "arrowDown", "arrowLeft" }.Select(n => rig.Hud.Node("CrossKey/" + n)).ToList();
        // Half a second in, the arrows are fully opaque; by 1.7 seconds they are back at rest, and
        // two more seconds must not start another blink.
        rig.Run(0.5f);
        Assert.All(arrows, a => Assert.Equal(1f, a.Alpha));
        rig.Run(1.2f);
        Assert.All(arrows, a => Assert.Equal(CrossKeyLayout.RestAlpha, a.Alpha));
        // The count tells one blink from several, which the alpha alone could not show once the
        // arrows are at rest.
        Assert.Equal(1, rig.Hud.CrossKeyArrow("arrowUp").AnimationCount);
        rig.Run(2f);
        Assert.All(arrows, a => Assert.Equal(CrossKeyLayout.RestAlpha, a.Alpha));
        Assert.Equal(1, rig.Hud.CrossKeyArrow("arrowLeft").AnimationCount);

        // An explicit start blinks again after the first has finished, without a change of state.
        rig.Hud.CrossKeyAnimation();
        rig.Run(0.3f);
        Assert.All(arrows, a => Assert.Equal(1f, a.Alpha));
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    public void Undo_and_fix_show_and_enable_as_the_drawing_says(bool undo, bool fix, bool display)
    {
        using var rig = new HudRig();
        rig.Loaded();
        rig.Hud.UpdateWriteDisplayUI(undo, fix, display);
        Assert.Equal(display, rig.Hud.Node("Bottom/btn_undo").Active);
        Assert.Equal(display, rig.Hud.Node("Bottom/btn_fix").Active);
        // With the buttons hidden, their enabled flags are left unchecked, so the third case tests
        // visibility alone.
        if (!display) return;
        Assert.Equal(undo, rig.Hud.Node<Button>("Bottom/btn_undo/btn").Enabled);
        Assert.Equal(fix, rig.Hud.Node<Button>("Bottom/btn_fix/btn").Enabled);
    }

    [Fact]
    public void Undo_and_fix_reach_the_drawing_controller_and_a_missing_receiver_is_logged_not_thrown()
    {
        using var rig = new HudRig();
        rig.Loaded();
        rig.Hud.UpdateWriteDisplayUI(true, true, true);
        rig.Step();
        rig.Tap(rig.Hud.Node("Bottom/btn_undo/btn"));
        rig.Tap(rig.Hud.Node("Bottom/btn_fix/btn"));
        Assert.Equal(["doUndo", "doFix"], rig.Touch!.Calls);

        // The touch controller's object still exists in this rig but carries no component to
        // receive the call. ActionUndo is called directly, so an exception would reach the test
        // and fail it.
        using var bare = new HudRig(new HudRigOptions { WithTouchController = false });
        bare.Loaded();
        bare.Hud.ActionUndo();
        Assert.Contains(bare.Log, l => l.StartsWith("error:") && l.Contains("doUndo"));
    }

    [Fact]
    public void A_disabled_undo_swallows_the_tap()
    {
        using var rig = new HudRig();
        rig.Loaded();
        // Undo is shown but disabled while fix is enabled, so an empty call list also shows that
        // the tap did not land on fix.
        rig.Hud.UpdateWriteDisplayUI(false, true, true);
        rig.Step();
        rig.Tap(rig.Hud.Node("Bottom/btn_undo/btn"));
        Assert.Empty(rig.Touch!.Calls);
    }

    [Theory]
    [InlineData(1280, 720, 900f, 200f)]
    [InlineData(1920, 1080, 300f, 900f)]
    [InlineData(2160, 1080, 2000f, 540f)]
    public void The_finger_tip_rests_just_below_right_of_the_screen_point_at_any_window_size(int w, int h, float x, float y)
    {
        using var rig = new HudRig(new HudRigOptions { Screen = (w, h) });
        rig.Loaded();
        rig.Hud.UpdateWriteFinger(true, new Vector2(x, y));
        rig.Step();
        var finger = rig.Hud.BasicPanel.Get("drag_finger");
        Assert.True(finger.Active);
        var tip = finger.LocalToScreen(Vector2.Zero);
        // The gap is given in layout units, so it is multiplied by the interface scale to compare
        // it with the screen point, which is in pixels.
        var gap = BasicPanelLayout.FingerTipGap * rig.World.Ui().Root.Scale;
        // Half a pixel of slack absorbs rounding in the conversion from screen to layout and back.
        Assert.True(Vector2.Distance(new Vector2(x, y) + gap, tip) < 0.5f, tip.ToString());
        rig.Hud.UpdateWriteFinger(false, Vector2.Zero);
        Assert.False(finger.Active);
    }

    [Fact]
    public void A_message_shows_in_the_players_language_and_fades_after_a_few_seconds()
    {
        using var rig = new HudRig(new HudRigOptions { Culture = "en-US" });
        rig.Loaded();
        rig.Hud.ShowMessage("こんにちは", "Hello");
        Assert.Equal("Hello", rig.Hud.Toast.Get<FittedLabel>("Text").FullText);
        // The message must still be fully opaque at 2.9 seconds and gone at 3.6, so the whole fade
        // has to fit between the two.
        rig.Run(2.9f);
        Assert.True(rig.Hud.Toast.Active);
        Assert.Equal(1f, rig.Hud.Toast.Alpha);
        rig.Run(0.7f);
        Assert.False(rig.Hud.Toast.Active);
    }
}

/// <summary>
/// The title tap count that reveals the panel is not set here; PerformClick works on the button
/// itself and needs no tap at a screen position.
/// </summary>
public class DevPanelTests
{
    /// <summary>
    /// The first and third cases hit the limits: 1.95 + 0.1 would be 2.05 and is held at 2, and
    /// 0.05 - 0.1 would be negative and is held at 0.
    /// </summary>
    [Theory]
    [InlineData("plus1", 1.95f, 2f)]
    [InlineData("plus1", 0.5f, 0.6f)]
    [InlineData("minus1", 0.05f, 0f)]
    [InlineData("minus1", 1f, 0.9f)]
    public void Shadow_bias_steps_by_a_tenth_within_zero_and_two(string button, float from, float to)
    {
        using var rig = new HudRig();
        rig.Step();
        rig.Light.shadowBias = from;
        rig.Hud.Node<Button>("ForTest/" + button).PerformClick();
        Assert.Equal(to, rig.Light.shadowBias, 4);
        // The expected text is made from the light's own value, so any float rounding left by the
        // step appears on both sides.
        Assert.Equal(rig.Light.shadowBias.ToString(System.Globalization.CultureInfo.InvariantCulture), ((FittedLabel)rig.Hud.Label1).FullText);
    }

    /// <summary>
    /// The limits show in the middle cases: 80 doubled is 160 and is held at 100, and 0.0015 halved
    /// is 0.00075 and is raised to 0.001.
    /// </summary>
    [Theory]
    [InlineData("plus2", 0.3f, 0.6f)]
    [InlineData("plus2", 80f, 100f)]
    [InlineData("minus2", 0.0015f, 0.001f)]
    [InlineData("minus2", 0.3f, 0.15f)]
    public void Near_clip_doubles_or_halves_within_its_range(string button, float from, float to)
    {
        using var rig = new HudRig();
        rig.Step();
        rig.Camera.Camera.nearClipPlane = from;
        rig.Hud.Node<Button>("ForTest/" + button).PerformClick();
        Assert.Equal(to, rig.Camera.Camera.nearClipPlane, 5);
        Assert.Equal(to.ToString(System.Globalization.CultureInfo.InvariantCulture), ((FittedLabel)rig.Hud.Label2).FullText);
    }
}

public class TextFitTests
{
    // Every character one unit wide.
    private static float Measure(string s) => s.Length;

    /// <summary>
    /// With one unit per character the widths can be counted by hand. The eleven Japanese
    /// characters cut to one line of 5 leave four and the ellipsis, and they may break anywhere.
    /// English breaks at a space: "Guy opens" is 9 wide and the next word would pass 10, then
    /// "gradually" and the ellipsis fill exactly 10.
    /// </summary>
    [Theory]
    [InlineData("ドミノ", 5, 1, new[] { "ドミノ" })]
    [InlineData("だんだん隙間が開くやつ", 5, 1, new[] { "だんだん…" })]
    [InlineData("だんだん隙間が開くやつ", 5, 2, new[] { "だんだん隙", "間が開く…" })]
    [InlineData("Guy opens gradually gap", 10, 2, new[] { "Guy opens", "gradually…" })]
    [InlineData("Ball rail", 10, 2, new[] { "Ball rail" })]
    public void Text_fits_its_lines_and_is_cut_with_an_ellipsis(string text, float width, int lines, string[] expected)
    {
        var got = TextFit.Lines(text, width, lines, Measure);
        Assert.Equal(expected, got);
        // The ellipsis counts towards the width too, so a cut line may not stick out by that one
        // character.
        Assert.All(got, l => Assert.True(Measure(l) <= width, l));
    }
}
