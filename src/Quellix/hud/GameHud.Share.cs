using Quellix.Engine.UI;

namespace Quellix;

/// <summary>The menu's "share as code" (the standing course's code onto the clipboard) and "watch again".</summary>
public sealed partial class GameHud
{
    public Widget SharePanel = null!;

    /// <summary>The code last put on the clipboard, for the log and tests.</summary>
    public string? lastSharedCode { get; private set; }

    public void actionShare()
    {
        PlayButtonSound();
        var code = State == GameController.STATE.EDIT ? Controller?.courseCode() : null;
        if (code == null)
        {
            showMessage(HudTexts.Ja.ShareNothing, HudTexts.En.ShareNothing);
            return;
        }
        var host = world.Platform().getCurrentActivity();
        if (!host.HasClipboard)
        {
            showMessage(HudTexts.Ja.ShareCopyFailed, HudTexts.En.ShareCopyFailed);
            return;
        }
        host.CopyToClipboard(code);
        lastSharedCode = code;
        world.Log.Info("course code copied (" + code.Length + " characters)");
        foreach (var preview in _hud.Share.Codes) preview.FullText = ShareLayout.Preview(code);
        MenuPanelTweener.Duration = 0f;
        MenuPanelTweener.PlayReverse();
        MenuPanel.SetActive(false);
        SharePanel.SetActive(true);
    }

    public void actionShareClose()
    {
        PlayButtonSound();
        SharePanel.SetActive(false);
    }

    /// <summary>The last run again, as it was; the play tune and levers as for Play.</summary>
    public void actionWatchAgain()
    {
        if (Controller is not { hasLastRun: true } controller) return;
        HideExplain2();
        controller.watchLastRun();
        SnapLeversBack();
        Sound?.playRandomPlayBGM();
        PlayButtonSound();
    }
}
