using Quellix.Engine.UI;

namespace Quellix;

/// <summary>The back key: it closes what is open on the title, and with nothing open asks whether to quit.</summary>
public sealed partial class TitleScreen
{
    public Widget QuitPanel = null!;
    /// <summary>The player chose to quit; the window's loop ends the program.</summary>
    public bool quitRequested;

    public void onBackKey()
    {
        if (ServicesBackKey()) return;
        if (QuitPanel.Active) actionQuitNo();
        else if (CodePanel.Active) actionCodeClose();
        else if (BookPanel.Active && BookPanel2.Active) actionBookDetailClose();
        else if (BookPanel.Active) actionBookClose();
        else if (MenuPanel.Active) actionMenuClose();
        else if (LoadPanel.Active) actionBackToTitle2();
        else
        {
            QuitPanel.SetActive(true);
            PlayButtonSound();
        }
    }

    public void actionQuitYes()
    {
        PlayButtonSound();
        quitRequested = true;
    }

    public void actionQuitNo()
    {
        PlayButtonSound();
        QuitPanel.SetActive(false);
    }

    /// <summary>Escape in the code field cancels the entry; it must not also count as the title's back key.</summary>
    public void OnCodeFieldCancelled() => OnCodeCancelled();
}
