/*
 * Checks which parts of the HUD are visible, and how they are scaled, for a given controller
 * state, tap count, device language and screen shape. Most tests build a HudRig, put the session
 * or controller values in place, run the HUD and compare the Active flags of named nodes. Values
 * the HUD needs at its start go in before the first frame, while state changes go through
 * SetState, which refreshes the display and runs a frame.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;
using Quellix.Engine.UI;
using STATE = Quellix.ControllerState;

namespace Quellix.Tests.hud;

public class HudLayoutTests
{
    /// <summary>
    /// The order is part of the test data: position n here belongs to letter n of the expected
    /// strings below, so adding or moving a name means changing those strings as well. For Edit,
    /// "11001001000" has ones at places 1, 2, 5 and 8, which are the menu, play, trash and cross
    /// key nodes.
    /// </summary>
    private static readonly string[] Nodes =
    [
        "btn_menu", "btn_play", "btn_stop", "btn_ff", "Bottom/btn_trash", "Bottom/EditMode", "Bottom/CameraMode",
        "CrossKey", "Bottom/CemeraController", "Bottom/btn_undo", "Bottom/btn_fix",
    ];

    // One letter per node above: 1 shown, 0 hidden.
    [Theory]
    [InlineData(ControllerState.Write, "10000000011")]
    [InlineData(ControllerState.Create, "10000000000")]
    [InlineData(ControllerState.Deleting, "10000000000")]
    [InlineData(ControllerState.Edit, "11001001000")]
    [InlineData(ControllerState.CameraAuto, "00100010100")]
    [InlineData(ControllerState.CameraManual, "00100011100")]
    public void Each_state_shows_its_own_controls_from_any_earlier_layout(ControllerState state, string expected)
    {
        using var rig = new HudRig();
        rig.Loaded();
        // From a layout where everything is on, so every "off" of the table has to act.
        foreach (var n in Nodes) rig.Hud.Node(n).SetActive(true);
        // The finger is not in the table because it must end hidden in all the states tested.
        rig.Hud.BasicPanel.Get("drag_finger").SetActive(true);
        rig.SetState(state);
        var shown = string.Concat(Nodes.Select(n => rig.Hud.Node(n).Active ? '1' : '0'));
        Assert.Equal(expected, shown);
        Assert.False(rig.Hud.BasicPanel.Get("drag_finger").Active);
    }

    [Fact]
    public void The_auto_camera_slider_is_hidden_while_building_and_left_alone_during_play()
    {
        using var rig = new HudRig();
        rig.Loaded();
        var slider = rig.Hud.Node("Bottom/CameraAutoSlider");
        // Switched on by hand, so that the play states can be seen to leave it on; only the return
        // to Edit may turn it off.
        slider.SetActive(true);
        rig.SetState(ControllerState.CameraAuto);
        Assert.True(slider.Active);
        rig.SetState(ControllerState.CameraManual);
        Assert.True(slider.Active);
        rig.SetState(ControllerState.Edit);
        Assert.False(slider.Active);
    }

    [Fact]
    public void Drawing_starts_with_undo_and_fix_shown_but_disabled_and_a_state_out_of_range_changes_nothing()
    {
        using var rig = new HudRig();
        rig.Loaded();
        // Nothing has called UpdateWriteDisplayUI in this rig, so the disabled buttons come from
        // entering the state itself.
        rig.SetState(ControllerState.Write);
        Assert.False(rig.Hud.Node<Button>("Bottom/btn_undo/btn").Enabled);
        Assert.False(rig.Hud.Node<Button>("Bottom/btn_fix/btn").Enabled);

        rig.SetState(ControllerState.Edit);
        // Edit's controls must survive the unknown value: play and trash are still shown.
        rig.SetState((ControllerState)9);
        Assert.True(rig.Hud.Node("btn_play").Active);
        Assert.True(rig.Hud.Node("Bottom/btn_trash").Active);
    }

    /// <summary>
    /// Either condition is enough, and seven taps is the threshold, as 6 fails and 7 passes. The
    /// last case meets both and still stays hidden, because Edit is not a play state.
    /// </summary>
    [Theory]
    [InlineData(false, 0, ControllerState.CameraAuto, false)]
    [InlineData(false, 6, ControllerState.CameraManual, false)]
    [InlineData(true, 0, ControllerState.CameraAuto, true)]
    [InlineData(false, 7, ControllerState.CameraManual, true)]
    [InlineData(true, 7, ControllerState.Edit, false)]
    public void Fast_forward_shows_in_play_once_allowed_or_after_seven_title_taps(bool allowFF, int taps, ControllerState state, bool shown)
    {
        using var rig = new HudRig();
        rig.World.Session().TapFFCount = taps;
        rig.Loaded();
        rig.Controller!.AllowFF = allowFF;
        rig.SetState(state);
        Assert.Equal(shown, rig.Hud.Node("btn_ff").Active);
    }

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(25, true)]
    public void The_developer_panel_shows_after_ten_taps_on_the_title(int taps, bool shown)
    {
        using var rig = new HudRig();
        // The count has to be there before the single frame this test runs, in which the HUD
        // decides about the panel.
        rig.World.Session().TapCount = taps;
        rig.Step();
        Assert.Equal(shown, rig.Hud.Node("ForTest").Active);
    }

    /// <summary>
    /// Zero and below give the bomb picture, where only Japanese gets the plain name; a positive
    /// count gives its number sprite whatever the language, so en-GB with 3 is "bomb_3".
    /// </summary>
    [Theory]
    [InlineData("ja-JP", 0, "bomb")]
    [InlineData("en-US", 0, "bomb_en")]
    [InlineData("fr-FR", -1, "bomb_en")]
    [InlineData("ja-JP", 2, "bomb_2")]
    [InlineData("en-GB", 3, "bomb_3")]
    [InlineData("en-US", 1, "bomb_1")]
    public void The_trash_shows_the_countdown_number_or_the_bomb_of_the_device_language(string culture, int count, string sprite)
    {
        using var rig = new HudRig(new HudRigOptions { Culture = culture });
        rig.Hud.UpdateBombSprite(count);
        var fig = rig.Hud.Node<Sprite>("Bottom/btn_trash/Fig");
        Assert.Equal(sprite, fig.SpriteName);
        // A matching name is not enough, as the sprite set must also contain a picture under it.
        Assert.True(rig.World.Ui().Root.Sprites.Contains(sprite), "the sprite set draws " + sprite);
    }

    /// <summary>
    /// German stands for the languages without texts of their own, which fall back to English.
    /// </summary>
    [Theory]
    [InlineData("ja-JP", "JA")]
    [InlineData("en-US", "EN")]
    [InlineData("de-DE", "EN")]
    public void One_language_root_is_shown_in_every_panel(string culture, string lang)
    {
        using var rig = new HudRig(new HudRigOptions { Culture = culture });
        rig.Step();
        var other = lang == "JA" ? "EN" : "JA";
        var h = rig.Hud;
        Assert.Equal((lang, lang), (h.JaOrEn, h.BaseName));
        // Both halves matter: the chosen root must be on and the other one off, or two languages
        // would overlap.
        Assert.True(h.BasicPanel.Get(lang).Active && !h.BasicPanel.Get(other).Active);
        Assert.True(h.MenuPanel.Get("Center/" + lang).Active && !h.MenuPanel.Get("Center/" + other).Active);
        Assert.True(h.SavePanel.Get(lang).Active && !h.SavePanel.Get(other).Active);
        Assert.True(h.SaveDonePanel.Get(lang).Active && !h.SaveDonePanel.Get(other).Active);
        Assert.Same(lang == "JA" ? h.SavedDataImagesJa : h.SavedDataImagesEn, h.SavedDataImages);
    }

    [Fact]
    public void A_long_screen_closes_in_the_selector_grid_save_panel_and_loading_panel()
    {
        using var normal = new HudRig();
        normal.Step(); // each rig reads the screen it was made with at its first frame
        // 2160 by 1080 is a ratio of 2, against about 1.78 for the default 1280 by 720 of the
        // other rig.
        using var rig = new HudRig(new HudRigOptions { Screen = (2160, 1080) });
        rig.Step();
        var grid = rig.Hud.Node("Selector/Container/SelectScrollView/Grid");
        var normalGrid = normal.Hud.Node("Selector/Container/SelectScrollView/Grid");
        Assert.Equal(new Vector2(0.82f), grid.Scale);
        // Only x is drawn in by the factor; y keeps its value, so the grid moves sideways but not
        // up or down.
        Assert.Equal(normalGrid.Position.X * 0.82f, grid.Position.X, 3);
        Assert.Equal(normalGrid.Position.Y, grid.Position.Y);
        Assert.Equal(new Vector2(0.82f), rig.Hud.SavePanel.Get("EN/Center").Scale);
        Assert.All(rig.Hud.LoadingPanel.Children, c => Assert.Equal(new Vector2(0.82f), c.Scale));
        Assert.Equal(Vector2.One, normal.Hud.SavePanel.Get("EN/Center").Scale);
    }

    [Fact]
    public void The_hud_leaves_the_interface_when_its_object_goes()
    {
        using var rig = new HudRig();
        rig.Step();
        var root = rig.World.Ui().Root.Root;
        Assert.Contains(rig.Hud.HudRoot, root.Children);
        // The HUD's widgets hang under the interface root and not under the scene object, so
        // destroying the object must also take them out. The check waits one frame for that.
        rig.World.Destroy(rig.Hud.gameObject);
        rig.Step();
        Assert.DoesNotContain(rig.Hud.HudRoot, root.Children);
    }
}
