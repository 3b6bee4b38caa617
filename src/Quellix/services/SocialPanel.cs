using Quellix.Engine;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>
/// The social panel of the title: share on LINE (Japanese players with a share address only), copy the
/// recommendation text, add the maker's LINE account, follow on the other networks. Each action goes to the
/// platform, which opens the address from the settings in the browser.
/// </summary>
public sealed class SocialPanel : Behaviour
{
    public Widget LinePanel = null!;
    public Widget btnLineGO = null!;
    public bool isLineReady;
    public SoundManager? mySound;
    /// <summary>The language root in use, "JA" or "EN".</summary>
    public string lang = TitleScreen.EN;

    // The desktop's layout shows the open button in every language (the follows work anywhere),
    // so closing the panel brings it back when the layout had it.
    private bool _openShownByLayout;

    public bool IsOpen => LinePanel.Active;

    public override void Awake()
    {
        isLineReady = world.Platform().isLineReady();
        _openShownByLayout = btnLineGO.Active;
        if (isLineReady) btnLineGO.SetActive(true);
        foreach (var row in SocialLayout.LineRows) LinePanel.Get(lang + "/Center/" + row).SetActive(isLineReady);
        SocialLayout.Arrange(LinePanel.Get<Panel>(lang + "/Center"));
    }

    public override void Start() => mySound = SoundManager.Find(world);

    public void actionLineMenuOpen()
    {
        LinePanel.SetActive(true);
        btnLineGO.SetActive(false);
        mySound?.playSE(mySound.se_common_btn);
    }

    public void actionLineMenuClose()
    {
        mySound?.playSE(mySound.se_common_btn);
        LinePanel.SetActive(false);
        if (isLineReady || _openShownByLayout) btnLineGO.SetActive(true);
    }

    public void actionLineSend() => world.Platform().KickLineSend();
    public void actionCopySentence() => world.Platform().KickCopySentence();
    public void actionLineAddFriend() => world.Platform().KickLineAddFriend();
    public void actionTwitterFollow() => world.Platform().KickTwitterFollow();
    public void actionFaceBookFollow() => world.Platform().KickFaceBookFollow();
    public void actionInstagramFollow() => world.Platform().KickInstagramFollow();
}
