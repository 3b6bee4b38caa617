/*
 * Checks the set selector: filling its grid from SelectableData, sizing the drag surface, picking
 * a choice, refilling while open and closing. Most tests go through OpenSelector, which enters
 * Edit, assigns the data, calls ShowSelector and waits for the slide to finish. The buttons are
 * then read from Hud.SelectButtons or found by node path, and requests to the controller are read
 * from the spy.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;
using Quellix.Engine.Input;
using Quellix.Engine.UI;
using STATE = Quellix.ControllerState;

namespace Quellix.Tests.hud;

public class SelectorTests
{
    /// <summary>
    /// Ids and icons get the same strings in the same order. With n = 0 the current id is empty;
    /// otherwise current should lie in 0 to n - 1, or no button matches it.
    /// </summary>
    private static SelectableData Choices(int n, int current = 0, string prefix = "Set")
    {
        var d = new SelectableData();
        for (int i = 0; i < n; i++) { d.IdList.Add(prefix + i); d.IconList.Add(prefix + i); }
        d.CurrentId = d.CurrentIcon = n > 0 ? prefix + current : "";
        return d;
    }

    /// <summary>
    /// The data must be in place before ShowSelector, which builds the buttons from it. The half
    /// second lets the slide in finish, so positions are at rest when a test reads them.
    /// </summary>
    private static HudRig OpenSelector(SelectableData data)
    {
        var rig = new HudRig();
        rig.Loaded();
        rig.SetState(ControllerState.Edit);
        rig.Hud.SelectableData = data;
        rig.Hud.ShowSelector();
        rig.Run(0.5f);
        return rig;
    }

    /// <summary>
    /// The height is 96 for each started row of six, with one row as the least: 6 choices give 96,
    /// 7 give 192, 13 give 288, and 0 still give 96.
    /// </summary>
    [Theory]
    [InlineData(0, 96)]
    [InlineData(1, 96)]
    [InlineData(6, 96)]
    [InlineData(7, 192)]
    [InlineData(12, 192)]
    [InlineData(13, 288)]
    public void The_drag_surface_grows_by_a_row_for_every_six_choices(int n, float height)
    {
        using var rig = OpenSelector(Choices(n));
        var grid = rig.Hud.Node("Selector/Container/SelectScrollView/Grid");
        var surface = rig.Hud.Node<DragSurface>("Selector/Container/SelectScrollView/Draggable");
        Assert.Equal(n, grid.Children.Count);
        Assert.Equal(new Vector2(738, height), surface.Size);
        Assert.Equal(new Vector2(-369, -157), surface.Position);
        Assert.Equal(new Vector3(738, height, 0), surface.ColliderSize);
        // The collider's centre lies half its size away from the surface's own position, so it
        // covers the whole area and must be moved whenever the height changes.
        Assert.Equal(new Vector3(369, height / 2, 0), surface.ColliderCenter);
        Assert.True(rig.Hud.Node("Selector/Container/SelectScrollView").Active);
        Assert.True(rig.Hud.Node("Selector/Container/CloseBtn").Active);
        Assert.Equal(GameHud.DraggableHeight(n), height);
    }

    [Fact]
    public void Tapping_another_set_while_open_refills_the_buttons_without_sliding()
    {
        using var rig = OpenSelector(Choices(13, current: 2));
        var container = rig.Hud.Node("Selector/Container");
        var openAt = container.Position;
        // Copied to a list so that the old buttons can still be checked after the refill.
        var oldButtons = rig.Hud.SelectButtons.ToList();

        rig.Hud.SelectableData = Choices(4, current: 1, prefix: "Other");
        rig.Hud.CreateSelectMenuInner();
        rig.Frames(3);

        Assert.Equal(["Other0", "Other1", "Other2", "Other3"], rig.Hud.SelectButtons.Select(b => b.Id));
        Assert.Equal(4, rig.Hud.Node("Selector/Container/SelectScrollView/Grid").Children.Count);
        Assert.All(oldButtons, b => Assert.True(b.gameObject.isDestroyed));
        // An unchanged position and an idle tween together show that the refill did not slide the
        // container again.
        Assert.Equal(openAt, container.Position);
        Assert.False(container.GetTween<PositionTween>()!.IsPlaying);
        Assert.Equal([false, true, false, false], rig.Hud.SelectButtons.Select(b => b.Red.Active));
        // Going from 13 choices to 4 must also shrink the drag surface, from 288 back to 96.
        Assert.Equal(96, rig.Hud.Node("Selector/Container/SelectScrollView/Draggable").Size.Y);
    }

    [Fact]
    public void A_tap_on_a_choice_asks_for_that_set_and_moves_the_frame()
    {
        using var rig = OpenSelector(Choices(8, current: 0));
        var pick = rig.Hud.SelectButtons[5];
        rig.Tap(pick.Widget);
        Assert.Equal("Set5", rig.Hud.SelectableData!.CurrentId);
        Assert.Equal("Set5", rig.Hud.SelectableData.CurrentIcon);
        Assert.Contains("reselectGimmickSet Set5", rig.Spy!.Calls);
        // FindIndex gives only the first framed button, so the next line is needed to show that
        // the old frame on button 0 has gone.
        Assert.Equal(5, rig.Hud.SelectButtons.ToList().FindIndex(b => b.Red.Active));
        Assert.Single(rig.Hud.SelectButtons, b => b.Red.Active);
    }

    [Fact]
    public void Closing_slides_out_then_hides_and_stops_the_blinking()
    {
        using var rig = OpenSelector(Choices(3));
        rig.Tap(rig.Hud.Node("Selector/Container/CloseBtn"));
        Assert.Equal(1, rig.Spy!.Count("hideSelectorIfAppear"));
        Assert.Equal(1, rig.Spy.Count("blinkStopAll"));
        // The list goes at once, while the selector itself stays active until its slide has ended.
        Assert.False(rig.Hud.Node("Selector/Container/SelectScrollView").Active);
        Assert.True(rig.Hud.Node("Selector").Active); // still sliding out
        rig.Run(0.5f);
        Assert.False(rig.Hud.Node("Selector").Active);
    }

    [Fact]
    public void Without_a_controller_to_close_it_the_close_button_still_closes_the_selector()
    {
        // With no spy to take the hide request, the HUD has to close the selector by itself.
        using var rig = new HudRig(new HudRigOptions { WithSpy = false });
        rig.Loaded();
        rig.SetState(ControllerState.Edit);
        rig.Hud.SelectableData = Choices(2);
        rig.Hud.ShowSelector();
        rig.Run(0.5f);
        rig.Tap(rig.Hud.Node("Selector/Container/CloseBtn"));
        rig.Run(0.5f);
        Assert.False(rig.Hud.Node("Selector").Active);
    }

    [Fact]
    public void Choices_show_the_catalogue_name_in_the_players_language_on_a_placeholder_picture()
    {
        using var ja = new HudRig(new HudRigOptions { Culture = "ja-JP" });
        ja.Loaded();
        ja.SetState(ControllerState.Edit);
        // The second id is not in the catalogue, so its button falls back to showing the id
        // itself.
        ja.Hud.SelectableData = new SelectableData { IdList = ["Domino", "NoSuchSet"], IconList = ["Domino", "NoSuchSet"], CurrentId = "Domino" };
        ja.Hud.ShowSelector();
        ja.Run(0.5f);
        var names = ja.Hud.SelectButtons.Select(b => b.DisplayName).ToList();
        Assert.Equal(["ドミノ", "NoSuchSet"], names);
        Assert.All(ja.Hud.SelectButtons, b => Assert.Equal(b.Icon, b.Gray.SpriteName));
        Assert.True(ja.World.Ui().Root.Sprites.Contains("Domino"));

        // A placeholder shows the name on the picture itself and lets nothing spill over the button.
        var painter = new RecordingPainter();
        ja.World.Ui().Root.Draw(painter);
        var button = ja.Hud.SelectButtons[0].Widget.ScreenRect;
        var text = Assert.Single(painter.Texts, t => t.Text == "ドミノ");
        // The far corner is pulled in by 0.01 so that text ending exactly on the button's edge
        // still counts as inside.
        Assert.True(button.Contains(text.Bounds.Min) && button.Contains(text.Bounds.Max - new Vector2(0.01f)), text.Bounds.ToString());
    }

    [Fact]
    public void The_back_key_with_the_selector_open_closes_only_the_selector()
    {
        using var rig = OpenSelector(Choices(3));
        rig.PressKey(Key.Back);
        rig.Run(0.5f);
        Assert.Equal(1, rig.Spy!.Count("hideSelectorIfAppear"));
        Assert.False(rig.Hud.Node("Selector").Active);
        // In Edit the key must be used up by the selector: no scene is loaded and no stop is asked
        // for.
        Assert.Empty(rig.LoadedScenes);
        Assert.Equal(0, rig.Spy.Count("stop"));
    }
}
