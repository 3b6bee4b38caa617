using Quellix.Engine.UI;

namespace Quellix;

/// <summary>
/// The load panel's course code: pasted from the clipboard or typed into its field, checked here as the game
/// scene's loader checks a course file, and opened like a saved slot. A refused code changes nothing: the panel
/// stays open with the field as it was and says why in the player's language.
/// </summary>
public sealed partial class TitleScreen
{
    private Widget LoadCard => LoadPanel.Get(JaOrEn + "/Center");
    public TextField CourseCodeField => LoadCard.Get<TextField>("CodeField");
    /// <summary>The refusal the load panel shows under the field; empty when there is none.</summary>
    public string CodeProblemText => LoadCard.Get<FittedLabel>("CodeProblem").FullText;

    /// <summary>Why the last code was refused, for the log and tests.</summary>
    public string? LastCodeRefusal { get; private set; }

    /// <summary>The clipboard's text into the field, opened at once.</summary>
    public void ActionPasteCode()
    {
        var text = world.Platform().GetCurrentActivity().ReadClipboard();
        if (string.IsNullOrWhiteSpace(text))
        {
            PlayButtonSound();
            ShowCodeProblem("clipboard empty", TitleTexts.Ja.ClipboardEmpty, TitleTexts.En.ClipboardEmpty);
            return;
        }
        var field = CourseCodeField;
        field.Text = text.Length > TitleLoadLayout.CodeFieldMaxLength ? text[..TitleLoadLayout.CodeFieldMaxLength] : text;
        ActionOpenCode(text);
    }

    /// <summary>Opens the course of a code like a slot, or refuses it with the reason.</summary>
    public void ActionOpenCode(string? code)
    {
        PlayButtonSound();
        var problem = GameController.CheckCourseCode(code, path => world.Resources.Load(path) != null);
        if (problem != null)
        {
            ShowCodeProblem("course code refused: " + problem, CourseStore.CodeRefusedJa, CourseStore.CodeRefusedEn);
            return;
        }
        SetCodeProblem("");
        world.Session().SavedIndex = 0;
        world.Session().SavedCode = code;
        Invoke(nameof(LoadGame), LoadGameDelay);
    }

    private void ShowCodeProblem(string logLine, string ja, string en)
    {
        LastCodeRefusal = logLine;
        world.Log.Warn(logLine);
        SetCodeProblem(IsJA ? ja : en);
        CourseCodeField.Focus();
    }

    private void SetCodeProblem(string text)
    {
        foreach (var lang in TitleLayout.Languages) LoadPanel.Get<FittedLabel>(lang + "/Center/CodeProblem").FullText = text;
    }
}
