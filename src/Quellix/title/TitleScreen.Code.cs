using System.Collections;
using Quellix.Engine;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>
/// The code entry for hidden sets: a one-line field (typed text through the input method, pasted text,
/// backspace); a code that matches one of the two forms of a hidden set's word exactly unlocks that set for good
/// and presents it in the book. Anything else changes nothing and leaves the field as it is.
/// </summary>
public sealed partial class TitleScreen
{
    public const float ResumeBgmSeconds = 3f;

    public Widget CodePanel = null!;
    public bool IsInputCodeMode;
    /// <summary>The unlock banner of the player's language.</summary>
    public Widget AddSet = null!;
    public Widget AddSetJa = null!, AddSetEn = null!;
    /// <summary>The running unlock effect, or none.</summary>
    public GameObject? Fx;

    private bool _backTaken;

    public TextField CodeField => CodePanel.Get<TextField>(JaOrEn + "/Center/Field");

    /// <summary>Opens the entry with an empty field that has the keyboard.</summary>
    public void ActionInputCode()
    {
        PlayButtonSound();
        CodePanel.SetActive(true);
        var field = CodeField;
        field.Text = "";
        field.Focus();
        IsInputCodeMode = true;
    }

    /// <summary>The player finished typing (Enter or the OK button).</summary>
    public void FinishInputCode(string? text)
    {
        if (!IsInputCodeMode) return;
        IsInputCodeMode = false;
        string? gsid = MatchCode(text);
        if (gsid != null && !world.Session().Catalogue.IsUnlockPlacedSet(gsid))
        {
            CodePanel.SetActive(false);
            UnlockHiddenSet(gsid);
            return;
        }
        // Nothing happens: the field keeps its text and the keyboard, so the player can correct it.
        IsInputCodeMode = true;
        CodeField.Focus();
    }

    public void ActionCodeClose()
    {
        PlayButtonSound();
        IsInputCodeMode = false;
        CodePanel.SetActive(false);
    }

    /// <summary>The set id whose code <paramref name="text"/> is, compared exactly with both forms of each code in turn; null for none.</summary>
    public static string? MatchCode(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        for (int i = 0; i < SetCatalogue.HiddenSetGsids.Length; i++)
            if (string.Equals(text, SetCatalogue.HiddenGsKeywords[i], StringComparison.Ordinal)
                || string.Equals(text, SetCatalogue.HiddenGsAltKeywords[i], StringComparison.Ordinal))
                return SetCatalogue.HiddenSetGsids[i];
        return null;
    }

    /// <summary>Stores the set as usable for good and presents it in the book's goal tab; an unlocked set does nothing.</summary>
    public void UnlockHiddenSet(string unlockGSID)
    {
        var catalogue = world.Session().Catalogue;
        if (catalogue.IsUnlockPlacedSet(unlockGSID)) return;
        MenuPanel.SetActive(false);
        ActionBookOpen();
        SelectBookType(SetKind.Goal);
        catalogue.AddUsablePlacedSet(world.Preferences, unlockGSID);
        var row = catalogue.GetPlacedSetParam(unlockGSID);
        if (row != null) ShowBookDetail(row.Kind, row.SetName, true);
    }

    /// <summary>The banner, the sparkle and the fanfare; the book's music comes back after it.</summary>
    private void PresentUnlock()
    {
        AddSet.SetActive(true);
        foreach (var tween in AddSet.Tweens)
        {
            tween.Duration = BookLayout.BannerSeconds;
            tween.ResetToBeginning();
            tween.PlayForward();
        }
        StartCoroutine(LoadAsyncFx());
        Sounds?.PlaySE(Sounds.SeVideoReward);
        Invoke(nameof(ResumeBgm), ResumeBgmSeconds);
    }

    public void ResumeBgm() => Sounds?.PlayBGM(Sounds.BgmBooks);

    private IEnumerator LoadAsyncFx()
    {
        var request = world.Resources.LoadAsync(RewardFxTemplate.Path);
        yield return request;
        if (request.asset == null || !BookPanel2.Active) yield break;
        if (Fx != null && !Fx.isDestroyed) Destroy(Fx);
        // Where the preview camera looks, so the sparkle is seen in front of the set.
        Fx = Instantiate(request.asset, BookDetailOrbitCameraTarget.transform.position, transform.rotation);
    }

    private void OnCodeCancelled()
    {
        _backTaken = true;
        IsInputCodeMode = false;
        CodePanel.SetActive(false);
    }
}
