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
    public bool isInputCodeMode;
    /// <summary>The unlock banner of the player's language.</summary>
    public Widget AddGimmick = null!;
    public Widget AddGimmick_JA = null!, AddGimmick_EN = null!;
    /// <summary>The running unlock effect, or none.</summary>
    public GameObject? Fx;

    private bool _backTaken;

    public TextField CodeField => CodePanel.Get<TextField>(JA_OR_EN + "/Center/Field");

    /// <summary>Opens the entry with an empty field that has the keyboard.</summary>
    public void actionInputCode()
    {
        PlayButtonSound();
        CodePanel.SetActive(true);
        var field = CodeField;
        field.Text = "";
        field.Focus();
        isInputCodeMode = true;
    }

    /// <summary>The player finished typing (Enter or the OK button).</summary>
    public void finishInputCode(string? text)
    {
        if (!isInputCodeMode) return;
        isInputCodeMode = false;
        string? gsid = MatchCode(text);
        if (gsid != null && !world.Session().Catalogue.isUnlockGimmickSet(gsid))
        {
            CodePanel.SetActive(false);
            unlockHiddenGimmikSet(gsid);
            return;
        }
        // Nothing happens: the field keeps its text and the keyboard, so the player can correct it.
        isInputCodeMode = true;
        CodeField.Focus();
    }

    public void actionCodeClose()
    {
        PlayButtonSound();
        isInputCodeMode = false;
        CodePanel.SetActive(false);
    }

    /// <summary>The set id whose code <paramref name="text"/> is, compared exactly with both forms of each code in turn; null for none.</summary>
    public static string? MatchCode(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        for (int i = 0; i < GimmickSetDefine.HIDDEN_GS_GSIDS.Length; i++)
            if (string.Equals(text, GimmickSetDefine.HIDDEN_GS_KEYWORDS[i], StringComparison.Ordinal)
                || string.Equals(text, GimmickSetDefine.HIDDEN_GS_ALT_KEYWORDS[i], StringComparison.Ordinal))
                return GimmickSetDefine.HIDDEN_GS_GSIDS[i];
        return null;
    }

    /// <summary>Stores the set as usable for good and presents it in the book's goal tab; an unlocked set does nothing.</summary>
    public void unlockHiddenGimmikSet(string unlockGSID)
    {
        var catalogue = world.Session().Catalogue;
        if (catalogue.isUnlockGimmickSet(unlockGSID)) return;
        MenuPanel.SetActive(false);
        actionBookOpen();
        selectBookType(GimmickSet.TYPE.GOAL);
        catalogue.addUsableGimmickSet(world.Preferences, unlockGSID);
        var row = catalogue.getGimmickSetParam(unlockGSID);
        if (row != null) showBookDetail(row.type, row.gsname, true);
    }

    /// <summary>The banner, the sparkle and the fanfare; the book's music comes back after it.</summary>
    private void PresentUnlock()
    {
        AddGimmick.SetActive(true);
        foreach (var tween in AddGimmick.Tweens)
        {
            tween.Duration = BookLayout.BannerSeconds;
            tween.ResetToBeginning();
            tween.PlayForward();
        }
        StartCoroutine(LoadAsyncFx());
        mySound?.playSE(mySound.se_videoreward);
        Invoke(nameof(ResumeBgm), ResumeBgmSeconds);
    }

    public void ResumeBgm() => mySound?.playBGM(mySound.bgm_Books);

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
        isInputCodeMode = false;
        CodePanel.SetActive(false);
    }
}
