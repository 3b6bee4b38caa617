/*
 * Checks the hidden-set codes at two levels: MatchCode alone on exact and near-miss strings, and
 * the whole entry on a TitleRig, from the code button through typing and Enter to the unlocked
 * goal in the book. TypeCode performs that entry for the unlock and refusal tests. The unlock test
 * keeps its preferences in a temporary file, so a second rig opened on the same file plays the
 * part of a restart. The last test covers editing and leaving the field.
 */
using Quellix.Engine.Input;
using Quellix.Engine.UI;

namespace Quellix.Tests.title;

/// <summary>The unlock changes the process-wide usable list: these run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class CatalogueWriterCollection
{
    /// <summary>
    /// xUnit pairs the definition with the test class by this string. If the two differed, the
    /// class would fall into another collection and lose DisableParallelization.
    /// </summary>
    public const string Name = "writes the shared usable list";
}

/// <summary>The code entry for hidden sets: exact comparison with both forms of each code, and the unlock that lasts.</summary>
[Collection(CatalogueWriterCollection.Name)]
public sealed class CodeEntryTests
{
    /// <summary>
    /// Each set has two accepted spellings. Nothing is trimmed or converted, so an added space, the
    /// other kana script or half-width kana gives null, as do empty and null input.
    /// </summary>
    [Theory]
    [InlineData("びっくりばこ", "Goal/Goal11")]
    [InlineData("びっくり箱", "Goal/Goal11")]
    [InlineData("サッカーボール", "Goal/Goal12")]
    [InlineData("さっかーぼーる", "Goal/Goal12")]
    [InlineData("びっくりばこ ", null)]
    [InlineData(" サッカーボール", null)]
    [InlineData("ビックリバコ", null)]
    [InlineData("ｻｯｶｰﾎﾞｰﾙ", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void Only_an_exact_form_of_a_code_names_its_set(string? text, string? gsid) => Assert.Equal(gsid, TitleScreen.MatchCode(text));

    /// <summary>
    /// Needs the title's basic panel on show, since it clicks the code button there. The text gets
    /// a frame before Enter, so the field holds all of it when it is submitted.
    /// </summary>
    private static void TypeCode(TitleRig rig, string text)
    {
        rig.Click(rig.Title.BasicPanel.Get("Title/" + rig.Title.JaOrEn + "/Center/btn_code"));
        Assert.True(rig.Title.CodeField.IsFocused);
        rig.Input.Type(text);
        rig.Step();
        rig.Input.KeyDown(Key.Enter);
        rig.Step();
        rig.Input.KeyUp(Key.Enter);
        rig.Step();
    }

    [Fact]
    public void A_code_typed_in_unlocks_its_set_for_good_and_presents_it_in_the_goal_tab()
    {
        // The GUID gives each run its own folder, so a list stored by an earlier run cannot make
        // the set look unlocked from the start.
        string file = Path.Combine(Path.GetTempPath(), "quellix-code-tests", Guid.NewGuid().ToString("N"), "prefs.json");
        try
        {
            using (var rig = new TitleRig(prefsFile: file))
            {
                rig.Frames(2);
                Assert.False(rig.World.Session().Catalogue.IsUnlockPlacedSet("Goal/Goal12"));
                TypeCode(rig, "さっかーぼーる");
                Assert.True(rig.World.Session().Catalogue.IsUnlockPlacedSet("Goal/Goal12"));
                // The leading comma shows that the set was appended to a list that already had
                // entries, not written over it.
                Assert.EndsWith(",Goal/Goal12", rig.World.Preferences.GetString(Define.PrefKeyUsablePlacedSets, ""));
                Assert.False(rig.Title.CodePanel.Active);
                Assert.True(rig.Title.BookPanel2.Active);
                Assert.Equal("Goal12", rig.Title.BookDetailPlacedSet!.SetName);
                Assert.True(rig.Title.AddSet.Active);
                Assert.Same(rig.Title.BookPanel2.Get("JA_AddGimmick"), rig.Title.AddSet);
                Assert.Contains(rig.Device.Played, e => e.Clip == rig.Fanfare.Name);
                rig.Frames(3);
                Assert.NotNull(rig.Title.Fx);
                // The fanfare interrupts the book music, which comes back once ResumeBgmSeconds
                // have passed; the extra 0.1 s steps over that limit.
                rig.Run(TitleScreen.ResumeBgmSeconds + 0.1f);
                Assert.Same(rig.BookMusic, rig.Sound.BgmAudioSource!.clip);
                // Closing the detail lists the goals again, now with the new one.
                rig.Title.ActionBookDetailClose();
                Assert.True(rig.Title.Fx == null);
                Assert.Equal(SetKind.Goal, rig.Title.CurrentBookType);
                Assert.Contains(rig.Title.BookButtons, b => b.SetName == "Goal12");

                // The same code again: nothing happens, and the field keeps what was typed.
                rig.Title.ActionBookClose();
                // Without this the fanfare of the first unlock would still be recorded, and the
                // check for silence would fail.
                rig.Device.ClearPlayed();
                // The other spelling of the same code is used, so the repeat must be recognised by
                // the set it names and not by the typed text.
                TypeCode(rig, "サッカーボール");
                Assert.False(rig.Title.BookPanel.Active);
                Assert.True(rig.Title.CodePanel.Active);
                Assert.Equal("サッカーボール", rig.Title.CodeField.Text);
                Assert.DoesNotContain(rig.Device.Played, e => e.Clip == rig.Fanfare.Name);
            }
            // A restart reads the stored list: the set is still usable and listed, while another player's game
            // side by side knows nothing of it.
            using (var other = new TitleRig())
            using (var again = new TitleRig(prefsFile: file))
            {
                other.Frames(2);
                again.Frames(2);
                Assert.True(again.World.Session().Catalogue.IsUnlockPlacedSet("Goal/Goal12"));
                Assert.False(other.World.Session().Catalogue.IsUnlockPlacedSet("Goal/Goal12"));
                again.Title.ActionBookOpen();
                again.Title.SelectBookType(SetKind.Goal);
                Assert.Contains(again.Title.BookButtons, b => b.SetName == "Goal12");
                // Goal11 has a code too, but it was not entered, so one unlock must not reveal the
                // other hidden set.
                Assert.DoesNotContain(again.Title.BookButtons, b => b.SetName == "Goal11");
            }
        }
        finally
        {
            using var reset = new TitleRig();
            // Removes just this run's GUID folder. A missing folder or a file still in use raises
            // an IOException, which is swallowed so that cleanup cannot hide the test's own
            // result.
            try { Directory.Delete(Path.GetDirectoryName(file)!, recursive: true); } catch (IOException) { }
        }
    }

    [Theory]
    [InlineData("びっくりばこ ")]
    [InlineData("")]
    [InlineData("ひみつ")]
    public void A_wrong_or_empty_code_changes_nothing_and_keeps_the_field(string text)
    {
        using var rig = new TitleRig();
        rig.Frames(2);
        // Taken before typing, so the stored list is compared with itself and the test does not
        // depend on which sets are usable by default.
        string stored = rig.World.Preferences.GetString(Define.PrefKeyUsablePlacedSets, "");
        TypeCode(rig, text);
        Assert.Equal(stored, rig.World.Preferences.GetString(Define.PrefKeyUsablePlacedSets, ""));
        Assert.False(rig.Title.BookPanel.Active);
        Assert.True(rig.Title.CodePanel.Active);
        Assert.True(rig.Title.CodeField.IsFocused);
        Assert.Equal(text, rig.Title.CodeField.Text);
        Assert.True(rig.Title.IsInputCodeMode);
    }

    [Fact]
    public void Backspace_and_paste_edit_the_field_and_escape_closes_the_entry_without_asking_to_quit()
    {
        using var rig = new TitleRig();
        rig.Frames(2);
        rig.Title.ActionInputCode();
        rig.Input.Type("びっくりばこx");
        rig.Step();
        rig.Input.KeyDown(Key.Backspace);
        rig.Step();
        rig.Input.KeyUp(Key.Backspace);
        rig.Step();
        Assert.Equal("びっくりばこ", rig.Title.CodeField.Text);
        rig.Input.Clipboard = "ー箱";
        // Ctrl goes down before V, so V arrives as a paste. The clipboard text is added at the end
        // of what is already in the field.
        rig.Input.KeyDown(Key.Ctrl).KeyDown(Key.V);
        rig.Step();
        rig.Input.KeyUp(Key.V).KeyUp(Key.Ctrl);
        rig.Step();
        Assert.Equal("びっくりばこー箱", rig.Title.CodeField.Text);
        // Back must be used up by the code entry. If it also reached the title, the quit question
        // would open in the same press.
        rig.Input.KeyDown(Key.Back);
        rig.Step();
        rig.Input.KeyUp(Key.Back);
        rig.Step();
        Assert.False(rig.Title.CodePanel.Active);
        Assert.False(rig.Title.QuitPanel.Active);
        Assert.False(rig.Title.IsInputCodeMode);
    }
}
