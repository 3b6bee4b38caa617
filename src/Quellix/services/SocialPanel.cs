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
    public Widget ButtonLineGO = null!;
    public bool IsLineReady;
    public SoundManager? Sounds;
    /// <summary>The language root in use, "JA" or "EN".</summary>
    public string Lang = TitleScreen.EN;

    // The desktop's layout shows the open button in every language (the follows work anywhere),
    // so closing the panel brings it back when the layout had it.
    private bool _openShownByLayout;

    public bool IsOpen => LinePanel.Active;

    public override void Awake()
    {
        IsLineReady = world.Platform().IsLineReady();
        _openShownByLayout = ButtonLineGO.Active;
        if (IsLineReady) ButtonLineGO.SetActive(true);
        foreach (var row in SocialLayout.LineRows) LinePanel.Get(Lang + "/Center/" + row).SetActive(IsLineReady);
        SocialLayout.Arrange(LinePanel.Get<Panel>(Lang + "/Center"));
    }

    public override void Start() => Sounds = SoundManager.Find(world);

    public void ActionLineMenuOpen()
    {
        LinePanel.SetActive(true);
        ButtonLineGO.SetActive(false);
        Sounds?.PlaySE(Sounds.SeCommonButton);
    }

    public void ActionLineMenuClose()
    {
        Sounds?.PlaySE(Sounds.SeCommonButton);
        LinePanel.SetActive(false);
        if (IsLineReady || _openShownByLayout) ButtonLineGO.SetActive(true);
    }

    public void ActionLineSend() => world.Platform().KickLineSend();
    public void ActionCopySentence() => world.Platform().KickCopySentence();
    public void ActionLineAddFriend() => world.Platform().KickLineAddFriend();
    public void ActionTwitterFollow() => world.Platform().KickTwitterFollow();
    public void ActionFaceBookFollow() => world.Platform().KickFaceBookFollow();
    public void ActionInstagramFollow() => world.Platform().KickInstagramFollow();
}
