using Quellix.Engine.UI;

namespace Quellix;

/// <summary>The back key: it closes what is open on the title, and with nothing open asks whether to quit.</summary>
public sealed partial class TitleScreen
{
    public Widget QuitPanel = null!;
    /// <summary>The player chose to quit; the window's loop ends the program.</summary>
    public bool QuitRequested;

    public void OnBackKey()
    {
        if (ServicesBackKey()) return;
        if (QuitPanel.Active) ActionQuitNo();
        else if (CodePanel.Active) ActionCodeClose();
        else if (BookPanel.Active && BookPanel2.Active) ActionBookDetailClose();
        else if (BookPanel.Active) ActionBookClose();
        else if (MenuPanel.Active) ActionMenuClose();
        else if (LoadPanel.Active) ActionBackToTitle2();
        else
        {
            QuitPanel.SetActive(true);
            PlayButtonSound();
        }
    }

    public void ActionQuitYes()
    {
        PlayButtonSound();
        QuitRequested = true;
    }

    public void ActionQuitNo()
    {
        PlayButtonSound();
        QuitPanel.SetActive(false);
    }

    /// <summary>Escape in the code field cancels the entry; it must not also count as the title's back key.</summary>
    public void OnCodeFieldCancelled() => OnCodeCancelled();
}
