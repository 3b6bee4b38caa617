using Quellix.Engine;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>
/// The player's answer to the rate prompt. The desktop has no platform dialog, so this shows our own:
/// "rate now" opens the store page and never asks again, "never" never asks again, "later" changes nothing.
/// </summary>
public sealed class PleaseListener : Behaviour
{
    public Widget PleasePanel = null!;
    public SoundManager? Sounds;

    public bool IsShown => PleasePanel.Active;

    public override void Start() => Sounds = SoundManager.Find(world);

    public void Show() => PleasePanel.SetActive(true);

    public void PleaseNow()
    {
        world.Debug().Log("PleaseNow");
        StoreNever();
    }

    public void PleaseRater() => world.Debug().Log("PleaseRater");

    public void PleaseNever()
    {
        world.Debug().Log("PleaseNever");
        StoreNever();
    }

    // The dialog's buttons.
    public void ActionRateNow()
    {
        Answered();
        PleaseNow();
        world.Platform().KickStorePage();
    }

    public void ActionRateLater()
    {
        Answered();
        PleaseRater();
    }

    public void ActionRateNever()
    {
        Answered();
        PleaseNever();
    }

    private void Answered()
    {
        Sounds?.PlaySE(Sounds.SeCommonButton);
        PleasePanel.SetActive(false);
    }

    private void StoreNever()
    {
        world.Preferences.SetInt(Define.PrefKeyPleaseNever, 1);
        world.Preferences.Save();
    }
}
