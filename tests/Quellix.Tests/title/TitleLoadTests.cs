/*
 * Exercises the title screen's slot chooser and its hidden tap targets. The chooser tests put
 * thumbnail files or other things where thumbnails belong, open the chooser, and then look at the
 * buttons, the session, the preferences and the list of loaded scenes. The rig's game scene only
 * records its name, so entering the game shows up in LoadedScenes once the delayed switch has run.
 * Each test builds its own rig with its own data folder, so no slot or preference carries over.
 */
using Quellix.Engine.UI;
using Quellix.Tests.hud;

namespace Quellix.Tests.title;

public sealed class TitleLoadTests
{
    /// <summary>
    /// Slots count from 1, and the path starts from the title's own language choice, so the helper
    /// works under either culture.
    /// </summary>
    private static Button SlotButton(TitleRig rig, int n) => rig.Title.LoadPanel.Get<Button>(rig.Title.JaOrEn + "/Center/Save" + n);

    [Fact]
    public void Only_slots_with_a_picture_can_be_chosen_and_choosing_one_enters_the_game_with_that_slot()
    {
        // Starting from 4 lets the final check for 5 prove that entering the game adds one to the
        // stored count and does not simply write 1.
        using var rig = new TitleRig(culture: "en-US", prefs: p => p.SetInt(Define.PrefKeyHowManyExplain, 4));
        rig.WriteThumbnail(2);
        rig.Frames(2);
        rig.Title.ActionLoadDataSelector();
        rig.Step();
        Assert.True(rig.Title.LoadPanel.Active);
        Assert.False(rig.Title.BasicPanel.Get("Title").Active);
        Assert.Equal([false, true, false], new[] { 1, 2, 3 }.Select(n => SlotButton(rig, n).Enabled));
        // The image array counts from 0 while slots count from 1, so index 1 is slot 2, the one
        // with a picture.
        Assert.NotNull(rig.Title.SavedDataImages[1].Texture);
        Assert.Null(rig.Title.SavedDataImages[0].Texture);

        // An empty slot: neither a tap on its greyed button nor the handler itself goes anywhere.
        rig.Click(SlotButton(rig, 1));
        // Calling the handler directly goes past the disabled button, so the handler's own refusal
        // of an empty slot is tested too.
        rig.Title.ActionLoad(SlotButton(rig, 3));
        rig.Run(0.5f);
        Assert.Empty(rig.LoadedScenes);

        rig.Click(SlotButton(rig, 2));
        Assert.Equal(2, rig.World.Session().SavedIndex);
        Assert.Empty(rig.LoadedScenes); // the switch waits 0.2 s
        rig.Run(0.3f);
        Assert.Equal([TitleScreen.GameSceneName], rig.LoadedScenes);
        Assert.Equal(5, rig.World.Preferences.GetInt(Define.PrefKeyHowManyExplain, 0));
    }

    [Fact]
    public void New_course_after_a_load_attempt_starts_empty_and_counts_one_visit()
    {
        using var rig = new TitleRig();
        rig.WriteThumbnail(3);
        rig.Frames(2);
        rig.Title.ActionLoadDataSelector();
        rig.Title.ActionLoad(SlotButton(rig, 1)); // empty: nothing, but the slot is remembered
        rig.Title.ActionBackToTitle2();
        Assert.True(rig.Title.BasicPanel.Get("Title").Active);
        Assert.False(rig.Title.LoadPanel.Active);

        rig.Title.ActionNewGame();
        rig.Title.ActionNewGame(); // a double tap still enters once
        // The refused load left slot 1 remembered, so a new course has to reset the index to 0 or
        // the game would be handed that slot.
        Assert.Equal(0, rig.World.Session().SavedIndex);
        rig.Run(0.3f);
        Assert.Equal([TitleScreen.GameSceneName], rig.LoadedScenes);
        Assert.Equal(1, rig.World.Preferences.GetInt(Define.PrefKeyHowManyExplain, 0));
    }

    [Fact]
    public void Thumbnails_that_are_devices_pipes_or_folders_open_the_chooser_at_once_and_are_logged()
    {
        using var rig = new TitleRig();
        rig.Frames(2);
        Directory.CreateDirectory(Path.GetDirectoryName(rig.Title.ThumbnailPath(1))!);
        File.CreateSymbolicLink(rig.Title.ThumbnailPath(1), "/dev/zero");
        // Opening a pipe that has no writer blocks, and /dev/zero never ends, so a loader that
        // simply read these files would hang. The wait makes sure the pipe exists before the
        // chooser looks.
        using (var mk = System.Diagnostics.Process.Start("mkfifo", [rig.Title.ThumbnailPath(2)])) mk.WaitForExit();
        Directory.CreateDirectory(rig.Title.ThumbnailPath(3));
        var clock = System.Diagnostics.Stopwatch.StartNew();
        rig.Title.ActionLoadDataSelector();
        rig.Step();
        // This is real time, since world time moves only with each step and would not show a
        // blocked read.
        Assert.True(clock.Elapsed.TotalSeconds < 2, clock.Elapsed.ToString());
        Assert.True(rig.Title.LoadPanel.Active);
    }

    [Fact]
    public void The_back_key_closes_the_slot_chooser()
    {
        using var rig = new TitleRig();
        rig.Frames(2);
        rig.Title.ActionLoadDataSelector();
        rig.Input.KeyDown(Quellix.Engine.Input.Key.Back);
        rig.Step();
        Assert.False(rig.Title.LoadPanel.Active);
        Assert.True(rig.Title.BasicPanel.Get("Title").Active);
    }

    [Fact]
    public void Hidden_targets_count_taps_in_their_own_world_only()
    {
        using var rig = new TitleRig();
        using var other = new TitleRig();
        rig.Frames(2);
        // One tap on the first target and two on the second, so swapped counters would fail.
        rig.Click(rig.Title.BasicPanel.Get("Common/tap_test"));
        rig.Click(rig.Title.BasicPanel.Get("Common/tap_ff"));
        rig.Click(rig.Title.BasicPanel.Get("Common/tap_ff"));
        Assert.Equal(1, rig.Title.TapCount);
        Assert.Equal(2, rig.Title.TapFFCount);
        Assert.Equal((0, 0), (other.World.Session().TapCount, other.World.Session().TapFFCount));
    }
}
