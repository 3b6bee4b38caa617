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
    public SoundManager? mySound;

    public bool IsShown => PleasePanel.Active;

    public override void Start() => mySound = SoundManager.Find(world);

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
    public void actionRateNow()
    {
        Answered();
        PleaseNow();
        world.Platform().KickStorePage();
    }

    public void actionRateLater()
    {
        Answered();
        PleaseRater();
    }

    public void actionRateNever()
    {
        Answered();
        PleaseNever();
    }

    private void Answered()
    {
        mySound?.playSE(mySound.se_common_btn);
        PleasePanel.SetActive(false);
    }

    private void StoreNever()
    {
        world.Preferences.SetInt(Define.prefKeyPleaseNever, 1);
        world.Preferences.Save();
    }
}
