using Quellix.Engine.UI;

namespace Quellix;

/// <summary>The menu's "share as code" (the standing course's code onto the clipboard) and "watch again".</summary>
public sealed partial class GameHud
{
    public Widget SharePanel = null!;

    /// <summary>The code last put on the clipboard, for the log and tests.</summary>
    public string? LastSharedCode { get; private set; }

    public void ActionShare()
    {
        PlayButtonSound();
        var code = State == ControllerState.Edit ? Controller?.CourseCode() : null;
        if (code == null)
        {
            ShowMessage(HudTexts.Ja.ShareNothing, HudTexts.En.ShareNothing);
            return;
        }
        var host = world.Platform().GetCurrentActivity();
        if (!host.HasClipboard)
        {
            ShowMessage(HudTexts.Ja.ShareCopyFailed, HudTexts.En.ShareCopyFailed);
            return;
        }
        host.CopyToClipboard(code);
        LastSharedCode = code;
        world.Log.Info("course code copied (" + code.Length + " characters)");
        foreach (var preview in _hud.Share.Codes) preview.FullText = ShareLayout.Preview(code);
        MenuPanelTweener.Duration = 0f;
        MenuPanelTweener.PlayReverse();
        MenuPanel.SetActive(false);
        SharePanel.SetActive(true);
    }

    public void ActionShareClose()
    {
        PlayButtonSound();
        SharePanel.SetActive(false);
    }

    /// <summary>The last run again, as it was; the play tune and levers as for Play.</summary>
    public void ActionWatchAgain()
    {
        if (Controller is not { HasLastRun: true } controller) return;
        HideExplain2();
        controller.WatchLastRun();
        SnapLeversBack();
        Sound?.PlayRandomPlayBGM();
        PlayButtonSound();
    }
}
