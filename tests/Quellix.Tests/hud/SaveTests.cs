/*
 * Checks the HUD's side of saving: the menu, the three slots with their thumbnails, the cover that
 * blocks the panel during a save, and the notices afterwards. Most tests run without a controller,
 * so a tapped slot only leaves "saveWorld n" on the spy, and the test plays the controller's part
 * by writing a thumbnail and calling OnSaved. The panels and the save timeout work on game time,
 * so the length and order of the Run calls decide what each assertion sees.
 */
using Quellix;
using Quellix.Engine.Rendering;
using Quellix.Engine.UI;
using STATE = Quellix.ControllerState;

namespace Quellix.Tests.hud;

public class SaveTests
{
    /// <summary>
    /// Writes a blank picture to the slot's thumbnail path; tests recognise it later by its size
    /// alone.
    /// </summary>
    private static void WriteThumbnail(HudRig rig, int slot, int w, int h) =>
        new ImageRgba(w, h).SavePng(rig.World.Session().Data.ThumbnailFile(slot));

    /// <summary>
    /// Opens the menu, then the save panel, waiting after each because neither is ready in the
    /// frame it is asked for. The caller disposes the rig.
    /// </summary>
    private static HudRig SavePanelOpen(HudRigOptions? options = null)
    {
        var rig = new HudRig(options ?? new HudRigOptions { WithController = false });
        rig.Loaded();
        rig.Hud.ActionMenu();
        rig.Run(0.4f);
        rig.Hud.ActionSave();
        rig.Run(0.25f);
        return rig;
    }

    /// <summary>
    /// Slots count from 1, while SavedDataImages counts from 0: slot 3 is images[2].
    /// </summary>
    private static Button Slot(HudRig rig, int n) => rig.Hud.SavePanel.Get<Button>($"{rig.Hud.JaOrEn}/Center/Save{n}");

    /// <summary>
    /// Only the exact names with digits 1 to 3 give a slot; a different case, another digit or no
    /// digit gives 0, which means no slot.
    /// </summary>
    [Theory]
    [InlineData("Save1", 1)]
    [InlineData("Save2", 2)]
    [InlineData("Save3", 3)]
    [InlineData("Save4", 0)]
    [InlineData("save1", 0)]
    [InlineData("Save", 0)]
    [InlineData("", 0)]
    public void Slots_come_from_the_button_name(string name, int slot) => Assert.Equal(slot, GameHud.SlotOf(name));

    [Fact]
    public void The_save_panel_shows_the_pictures_of_used_slots_at_their_pixel_size()
    {
        using var rig = new HudRig(new HudRigOptions { WithController = false });
        // Only slot 2 gets a file, so images[1] has a texture and hides its "Empty" mark, while
        // slot 1 keeps its mark.
        WriteThumbnail(rig, 2, 64, 36);
        rig.Loaded();
        rig.Hud.ActionSave();
        Assert.False(rig.Hud.SavePanel.Active); // it follows the button sound
        rig.Run(0.25f);
        Assert.False(rig.Hud.MenuPanel.Active);
        Assert.True(rig.Hud.SavePanel.Active);
        Assert.False(rig.Hud.SavePanel.Get("Front").Active);
        var images = rig.Hud.SavedDataImages;
        Assert.Null(images[0].Texture);
        Assert.Equal((64, 36), (images[1].Texture!.Value.Width, images[1].Texture!.Value.Height));
        Assert.Equal(new System.Numerics.Vector2(64, 36), images[1].Size);
        Assert.False(Slot(rig, 2).Get("Empty").Active);
        Assert.True(Slot(rig, 1).Get("Empty").Active);
    }

    [Fact]
    public void Saving_blocks_the_panel_until_the_controller_reports_then_shows_the_notice()
    {
        using var rig = SavePanelOpen();
        rig.Tap(Slot(rig, 3));
        Assert.Equal(["saveWorld 3"], rig.Spy!.Calls.Where(c => c.StartsWith("saveWorld")));
        Assert.True(rig.Hud.SavePanel.Get("Front").Active);

        WriteThumbnail(rig, 3, 40, 30);
        rig.Hud.OnSaved(3);
        // The two runs bracket the delay after OnSaved: the cover is still up at 0.45 s and gone
        // by 0.55 s.
        rig.Run(0.45f);
        Assert.True(rig.Hud.SavePanel.Get("Front").Active);
        rig.Run(0.1f);
        Assert.False(rig.Hud.SavePanel.Get("Front").Active);
        Assert.False(rig.Hud.SavePanel.Active);
        Assert.True(rig.Hud.SaveDonePanel.Active);
        // The file was written after the panel opened, so a width of 40 shows that the slot's
        // picture was loaded again for this save.
        Assert.Equal(40, rig.Hud.SavedDataImages[2].Texture!.Value.Width);

        rig.Hud.ActionSaveCancel();
        Assert.False(rig.Hud.SaveDonePanel.Active || rig.Hud.MenuPanel.Active || rig.Hud.SavePanel.Active);
    }

    [Fact]
    public void A_button_of_another_name_saves_nothing_and_leaves_the_panel_usable()
    {
        using var rig = SavePanelOpen();
        rig.Hud.Save(new Button("SaveX"));
        Assert.DoesNotContain(rig.Spy!.Calls, c => c.StartsWith("saveWorld"));
        Assert.False(rig.Hud.SavePanel.Get("Front").Active);
    }

    [Fact]
    public void With_nobody_to_save_the_cover_comes_down_and_the_player_is_told()
    {
        // With neither controller nor spy nothing takes the save request, so the cover must drop
        // at once and not wait for the timeout.
        using var rig = SavePanelOpen(new HudRigOptions { WithController = false, WithSpy = false, Culture = "ja-JP" });
        rig.Tap(Slot(rig, 1));
        Assert.False(rig.Hud.SavePanel.Get("Front").Active);
        Assert.True(rig.Hud.Toast.Active);
        Assert.Equal(HudTexts.Ja.SaveFailed, rig.Hud.Toast.Get<FittedLabel>("Text").FullText);
        rig.Run(3.6f);
        Assert.False(rig.Hud.Toast.Active);
    }

    [Fact]
    public void A_save_that_never_reports_back_frees_the_panel_after_a_while()
    {
        using var rig = SavePanelOpen();
        rig.Tap(Slot(rig, 2));
        // Brackets the timeout with frames of 0.1 s: the cover still holds after 9.5 s and is gone
        // after about 10.2 s.
        rig.Run(9.5f, 0.1f);
        Assert.True(rig.Hud.SavePanel.Get("Front").Active);
        rig.Run(0.7f, 0.1f);
        Assert.False(rig.Hud.SavePanel.Get("Front").Active);
        Assert.True(rig.Hud.Toast.Active);
        Assert.Contains(rig.Log, l => l.Contains("slot 2"));
    }

    [Fact]
    public void The_timer_of_an_earlier_save_does_not_end_a_later_one()
    {
        using var rig = SavePanelOpen();
        rig.Tap(Slot(rig, 2));
        rig.Run(1f, 0.1f);
        rig.Hud.OnSaved(2);
        rig.Run(0.6f, 0.1f);
        rig.Hud.ActionSaveCancel();
        rig.Hud.ActionSave();
        // By now 1 + 0.6 + 7.6 = 9.2 s have passed since the first save. Two more seconds cross
        // its deadline of about 10 s, while the second save is only 2 s old and must keep its
        // cover.
        rig.Run(7.6f, 0.1f);
        rig.Tap(Slot(rig, 2)); // about a second before the first save's timer runs out
        rig.Run(2f, 0.1f);
        Assert.True(rig.Hud.SavePanel.Get("Front").Active);
        Assert.False(rig.Hud.Toast.Active);
    }

    [Fact]
    public void An_unreadable_picture_leaves_the_slot_as_it_was()
    {
        using var rig = new HudRig(new HudRigOptions { WithController = false });
        // Five bytes that are no picture: loading must log the file's name and leave the texture
        // null instead of throwing.
        File.WriteAllBytes(rig.World.Session().Data.ThumbnailFile(1), [1, 2, 3, 4, 5]);
        rig.Loaded();
        rig.Hud.LoadSavedImage(1);
        Assert.Null(rig.Hud.SavedDataImages[0].Texture);
        Assert.Contains(rig.Log, l => l.Contains("savedata1.png"));
    }

    [Theory]
    [InlineData(ControllerState.Edit, true)]
    [InlineData(ControllerState.Write, false)]
    [InlineData(ControllerState.Create, false)]
    public void The_menu_offers_saving_only_while_the_course_stands_and_hides_once_slid_out(ControllerState state, bool canSave)
    {
        using var rig = new HudRig();
        rig.Loaded();
        rig.SetState(state);
        rig.Hud.ActionMenu();
        rig.Run(0.4f);
        Assert.Equal(canSave, rig.Hud.MenuPanel.Get<Button>($"Center/{rig.Hud.JaOrEn}/btn_save").Enabled);
        Assert.Equal(0, rig.Hud.MenuPanelTweener.Target!.Position.Y, 3);
        rig.Tap(rig.Hud.MenuPanel.Get($"Center/{rig.Hud.JaOrEn}/btn_menu_close"));
        // Still active right after the tap because the panel is hidden only when its slide out has
        // ended.
        Assert.True(rig.Hud.MenuPanel.Active);
        rig.Run(0.4f);
        Assert.False(rig.Hud.MenuPanel.Active);
    }
}
