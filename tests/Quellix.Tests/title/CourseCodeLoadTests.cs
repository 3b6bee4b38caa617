/*
 * Feeds course codes to the title's load panel, either through the fake host's clipboard and the
 * paste button or through the text field and the open button. A refused code must leave a message
 * on the panel, no loaded scene and no SavedCode in the session. An accepted one stores the code
 * in the session, clears the earlier message and then loads the game scene.
 */
using Quellix.Engine.UI;
using Quellix.Tests.course;
using Quellix.Tests.hud;

namespace Quellix.Tests.title;

/// <summary>The load panel's course code: opened like a slot, or refused on the panel in the player's language.</summary>
public sealed class CourseCodeLoadTests
{
    /// <summary>
    /// Encoded once from a known save. The damaged codes below are cut or altered from it, so the
    /// damage is the reason for their refusal.
    /// </summary>
    private static readonly string Good = CourseCode.Encode(SaveLoadTests.Example);

    private static FakeHost HostOf(TitleRig rig) => (FakeHost)rig.World.Platform().GetCurrentActivity();

    private static Button PanelButton(TitleRig rig, string name) => rig.Title.LoadPanel.Get<Button>(rig.Title.JaOrEn + "/Center/" + name);

    /// <summary>
    /// Null and blank clipboards count as empty and get their own message. The rest share the
    /// refusal text: a code three characters short, one with letters swapped, one that names an
    /// unknown set, and a slot's file name.
    /// </summary>
    public static TheoryData<string, string?, string, string> Refusals() => new()
    {
        { "en-US", null, "paste", TitleTexts.En.ClipboardEmpty },
        { "ja-JP", "  ", "paste", TitleTexts.Ja.ClipboardEmpty },
        { "en-US", Good[..^3], "paste", CourseStore.CodeRefusedEn },
        { "ja-JP", Good[..^3], "paste", CourseStore.CodeRefusedJa },
        { "en-US", Good.Replace('A', 'B'), "field", CourseStore.CodeRefusedEn },
        { "ja-JP", CourseCode.Encode(SaveLoadTests.Example.Replace("\"Domino\"", "\"NoSuchSet\"")), "field", CourseStore.CodeRefusedJa },
        { "en-US", "savedata1.data", "field", CourseStore.CodeRefusedEn },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_missing_damaged_or_foreign_code_is_refused_on_the_panel_and_the_title_stays(string culture, string? text, string how, string message)
    {
        using var rig = new TitleRig(culture: culture);
        {
            rig.Frames(2);
            rig.Title.ActionLoadDataSelector();
            rig.Step();
            if (how == "paste")
            {
                HostOf(rig).Clipboard = text;
                rig.Click(PanelButton(rig, "btn_paste"));
            }
            else
            {
                rig.Title.CourseCodeField.Text = text!;
                rig.Click(PanelButton(rig, "btn_open"));
            }
            // An accepted code loads its scene within 0.3 s in the test below, so after half a
            // second an empty scene list shows that nothing was started.
            rig.Run(0.5f);
            Assert.Equal(message, rig.Title.CodeProblemText);
            Assert.NotNull(rig.Title.LastCodeRefusal);
            Assert.True(rig.Title.LoadPanel.Active);
            Assert.True(rig.Title.CourseCodeField.IsFocused);
            Assert.Empty(rig.LoadedScenes);
            Assert.Null(rig.World.Session().SavedCode);
        }
    }

    [Fact]
    public void A_pasted_good_code_opens_the_game_as_a_slot_does_and_a_refusal_before_it_is_cleared()
    {
        using var rig = new TitleRig(culture: "en-US");
        {
            rig.Frames(2);
            rig.Title.ActionLoadDataSelector();
            rig.Title.CourseCodeField.Text = "nonsense";
            rig.Click(PanelButton(rig, "btn_open"));
            Assert.Equal(CourseStore.CodeRefusedEn, rig.Title.CodeProblemText);

            // Pasted wrapped over lines, as a chat window may hand it over.
            HostOf(rig).Clipboard = "\n" + Good[..10] + "\r\n" + Good[10..] + " ";
            rig.Click(PanelButton(rig, "btn_paste"));
            Assert.Equal("", rig.Title.CodeProblemText);
            // The session keeps the text just as it was pasted, line breaks and spaces included,
            // so whatever reads SavedCode has to cope with them. SavedIndex is 0 for a course
            // opened by code.
            Assert.Equal(HostOf(rig).Clipboard, rig.World.Session().SavedCode);
            Assert.Equal(0, rig.World.Session().SavedIndex);
            rig.Run(0.3f);
            Assert.Equal([TitleScreen.GameSceneName], rig.LoadedScenes);
        }
    }
}
