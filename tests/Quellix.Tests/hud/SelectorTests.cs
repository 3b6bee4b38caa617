using System.Numerics;
using Quellix;
using Quellix.Engine;
using Quellix.Engine.Input;
using Quellix.Engine.UI;
using STATE = Quellix.GameController.STATE;

namespace Quellix.Tests.hud;

public class SelectorTests
{
    private static SelectableData Choices(int n, int current = 0, string prefix = "Set")
    {
        var d = new SelectableData();
        for (int i = 0; i < n; i++) { d.idList.Add(prefix + i); d.iconList.Add(prefix + i); }
        d.currentId = d.currentIcon = n > 0 ? prefix + current : "";
        return d;
    }

    private static HudRig OpenSelector(SelectableData data)
    {
        var rig = new HudRig();
        rig.Loaded();
        rig.SetState(STATE.EDIT);
        rig.Hud.selectableData = data;
        rig.Hud.showSelector();
        rig.Run(0.5f);
        return rig;
    }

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
        Assert.Equal(new Vector3(738, height, 0), surface.colliderSize);
        Assert.Equal(new Vector3(369, height / 2, 0), surface.colliderCenter);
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
        var oldButtons = rig.Hud.selectButtons.ToList();

        rig.Hud.selectableData = Choices(4, current: 1, prefix: "Other");
        rig.Hud.createSelectMenuInner();
        rig.Frames(3);

        Assert.Equal(["Other0", "Other1", "Other2", "Other3"], rig.Hud.selectButtons.Select(b => b.id));
        Assert.Equal(4, rig.Hud.Node("Selector/Container/SelectScrollView/Grid").Children.Count);
        Assert.All(oldButtons, b => Assert.True(b.gameObject.isDestroyed));
        Assert.Equal(openAt, container.Position);
        Assert.False(container.GetTween<PositionTween>()!.IsPlaying);
        Assert.Equal([false, true, false, false], rig.Hud.selectButtons.Select(b => b.Red.Active));
        Assert.Equal(96, rig.Hud.Node("Selector/Container/SelectScrollView/Draggable").Size.Y);
    }

    [Fact]
    public void A_tap_on_a_choice_asks_for_that_set_and_moves_the_frame()
    {
        using var rig = OpenSelector(Choices(8, current: 0));
        var pick = rig.Hud.selectButtons[5];
        rig.Tap(pick.widget);
        Assert.Equal("Set5", rig.Hud.selectableData!.currentId);
        Assert.Equal("Set5", rig.Hud.selectableData.currentIcon);
        Assert.Contains("reselectGimmickSet Set5", rig.Spy!.Calls);
        Assert.Equal(5, rig.Hud.selectButtons.ToList().FindIndex(b => b.Red.Active));
        Assert.Single(rig.Hud.selectButtons, b => b.Red.Active);
    }

    [Fact]
    public void Closing_slides_out_then_hides_and_stops_the_blinking()
    {
        using var rig = OpenSelector(Choices(3));
        rig.Tap(rig.Hud.Node("Selector/Container/CloseBtn"));
        Assert.Equal(1, rig.Spy!.Count("hideSelectorIfAppear"));
        Assert.Equal(1, rig.Spy.Count("blinkStopAll"));
        Assert.False(rig.Hud.Node("Selector/Container/SelectScrollView").Active);
        Assert.True(rig.Hud.Node("Selector").Active); // still sliding out
        rig.Run(0.5f);
        Assert.False(rig.Hud.Node("Selector").Active);
    }

    [Fact]
    public void Without_a_controller_to_close_it_the_close_button_still_closes_the_selector()
    {
        using var rig = new HudRig(new HudRigOptions { WithSpy = false });
        rig.Loaded();
        rig.SetState(STATE.EDIT);
        rig.Hud.selectableData = Choices(2);
        rig.Hud.showSelector();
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
        ja.SetState(STATE.EDIT);
        ja.Hud.selectableData = new SelectableData { idList = ["Domino", "NoSuchSet"], iconList = ["Domino", "NoSuchSet"], currentId = "Domino" };
        ja.Hud.showSelector();
        ja.Run(0.5f);
        var names = ja.Hud.selectButtons.Select(b => b.displayName).ToList();
        Assert.Equal(["ドミノ", "NoSuchSet"], names);
        Assert.All(ja.Hud.selectButtons, b => Assert.Equal(b.icon, b.Gray.SpriteName));
        Assert.True(ja.World.Ui().Root.Sprites.Contains("Domino"));

        // A placeholder shows the name on the picture itself and lets nothing spill over the button.
        var painter = new RecordingPainter();
        ja.World.Ui().Root.Draw(painter);
        var button = ja.Hud.selectButtons[0].widget.ScreenRect;
        var text = Assert.Single(painter.Texts, t => t.Text == "ドミノ");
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
        Assert.Empty(rig.LoadedScenes);
        Assert.Equal(0, rig.Spy.Count("stop"));
    }
}
