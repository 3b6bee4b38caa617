/*
 * Tests the title's option menu: what each switch stores, where its knob stands, and how sound
 * follows. Preferences are set through TitleRig before the title starts, the menu handlers are
 * called directly, and the result is read from the preferences, the switch tweens and the sound
 * manager. In the tweens a factor of 0 means on and 1 means off. Switches 1 to 4 are effects,
 * music, shadows and stage size.
 */
using Quellix.Engine.UI;
using Quellix.Tests.hud;

namespace Quellix.Tests.title;

public sealed class TitleSettingsTests
{
    /// <summary>
    /// Only a stored 1 turns to 0. The values 0, 2 and -1 all become 1, so an odd stored value is
    /// brought back to the usual pair by one tap.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(2, 1)]
    [InlineData(-1, 1)]
    public void Shadow_and_stage_size_toggle_one_to_zero_and_anything_else_to_one(int stored, int expected)
    {
        using var rig = new TitleRig(prefs: p => { p.SetInt(Define.PrefKeyShadow, stored); p.SetInt(Define.PrefKeyStageSizeSmall, stored); });
        rig.Frames(2);
        rig.Title.ActionMenuOpen();
        rig.Title.ActionMenuSwitchShadow();
        rig.Title.ActionMenuStageSize();
        // The fallback of -99 can't be an expected result, so a value that was never stored fails
        // the check.
        Assert.Equal(expected, rig.World.Preferences.GetInt(Define.PrefKeyShadow, -99));
        Assert.Equal(expected, rig.World.Preferences.GetInt(Define.PrefKeyStageSizeSmall, -99));
        // Lets the knobs finish sliding before position and direction are read.
        rig.Run(0.5f);
        // Forward is the off position.
        Assert.Equal(expected == 0 ? 1 : -1, rig.Title.SwitchTween(3).Direction);
        Assert.Equal(expected == 0 ? 1f : 0f, rig.Title.SwitchTween(4).Factor, 3);
    }

    [Fact]
    public void Opening_the_menu_snaps_each_switch_to_what_is_stored()
    {
        // Music is left out on purpose, to cover a switch with nothing stored.
        using var rig = new TitleRig(prefs: p => { p.SetInt(Define.PrefKeySE, 0); p.SetInt(Define.PrefKeyShadow, 0); p.SetInt(Define.PrefKeyStageSizeSmall, 5); });
        rig.Frames(2);
        // Knobs left in the wrong places by an earlier visit.
        foreach (var (n, _) in TitleScreen.Switches) rig.Title.SwitchTween(n).Sample(0.5f);
        rig.Title.ActionMenuOpen();
        // Three frames are just 0.05 s, so the knobs are read right after opening and not after a
        // long slide.
        rig.Frames(3);
        Assert.Equal(1f, rig.Title.SwitchTween(1).Factor, 3);  // effects off
        Assert.Equal(0f, rig.Title.SwitchTween(2).Factor, 3);  // music never set: on
        Assert.Equal(1f, rig.Title.SwitchTween(3).Factor, 3);  // shadows off
        Assert.Equal(0f, rig.Title.SwitchTween(4).Factor, 3);  // 5 counts as on
        Assert.True(rig.Title.MenuPanel.Active);
    }

    [Fact]
    public void First_launch_shows_every_switch_on_and_fills_the_usable_list()
    {
        using var rig = new TitleRig();
        // Checked before any frame runs, so the list must be filled by the time the title has been
        // created.
        Assert.NotEqual("", rig.World.Preferences.GetString(Define.PrefKeyUsablePlacedSets, ""));
        rig.Frames(2);
        rig.Title.ActionMenuOpen();
        rig.Frames(3);
        // The usage data switch starts off with a factor of 1, so this loop would fail if it were
        // added to TitleScreen.Switches.
        foreach (var (n, _) in TitleScreen.Switches) Assert.Equal(0f, rig.Title.SwitchTween(n).Factor, 3);
    }

    [Fact]
    public void Music_off_stops_it_at_once_and_on_waits_for_the_next_request()
    {
        using var rig = new TitleRig();
        rig.Run(1f);
        Assert.True(rig.Sound.BgmAudioSource!.isPlaying);
        Assert.Same(rig.Music, rig.Sound.BgmAudioSource.clip);

        rig.Title.ActionMenuSwitchMusic();
        // No frame runs between the call and this check, so the music has to stop within the call
        // itself.
        Assert.False(rig.Sound.BgmAudioSource.isPlaying);
        Assert.Equal(0, rig.World.Preferences.GetInt(Define.PrefKeySound, 1));

        rig.Title.ActionMenuSwitchMusic();
        rig.Run(1f);
        Assert.Equal(1, rig.World.Preferences.GetInt(Define.PrefKeySound, 0));
        // IsPlayBGM says that music is allowed, not that it plays: a second later the source is
        // still silent.
        Assert.True(rig.Sound.IsPlayBGM);
        Assert.False(rig.Sound.BgmAudioSource.isPlaying);
    }

    [Fact]
    public void Effects_switch_stores_through_the_sound_manager_and_sounds_only_when_on()
    {
        using var rig = new TitleRig();
        rig.Run(0.5f);
        // Drops the sounds recorded during startup, so that only those of the switch count.
        rig.Device.ClearPlayed();
        rig.Title.ActionMenuSwitchSE();
        Assert.False(rig.Sound.IsPlaySE);
        Assert.Equal(0, rig.World.Preferences.GetInt(Define.PrefKeySE, 1));
        rig.Step();
        Assert.DoesNotContain(rig.Device.Played, e => e.Clip == rig.Button.Name);
        rig.Title.ActionMenuSwitchSE();
        rig.Step();
        Assert.Equal(1, rig.World.Preferences.GetInt(Define.PrefKeySE, 0));
        Assert.Contains(rig.Device.Played, e => e.Clip == rig.Button.Name);
    }

    [Fact]
    public void Closing_slides_the_menu_out_and_hides_it_and_the_back_key_does_the_same()
    {
        using var rig = new TitleRig();
        rig.Frames(2);
        rig.Title.ActionMenuOpen();
        rig.Run(0.5f);
        rig.Input.KeyDown(Quellix.Engine.Input.Key.Back);
        rig.Step();
        // The release makes the later KeyDown a new press, and the following half second lets the
        // menu slide out before it is hidden.
        rig.Input.KeyUp(Quellix.Engine.Input.Key.Back);
        rig.Run(0.5f);
        Assert.False(rig.Title.MenuPanel.Active);
        // With nothing open the back key leaves the title as it is.
        rig.Input.KeyDown(Quellix.Engine.Input.Key.Back);
        rig.Step();
        Assert.True(rig.Title.BasicPanel.Get("Title").Active);
        Assert.Empty(rig.LoadedScenes);
    }
}
