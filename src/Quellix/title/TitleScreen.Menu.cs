using Quellix.Engine.UI;

namespace Quellix;

/// <summary>The settings menu: four switches bound to preferences, each snapped to what is stored when the menu opens.</summary>
public sealed partial class TitleScreen
{
    public const float MenuSlideSeconds = 0.3f;
    /// <summary>Local y of the menu card below which (y up is negative) it counts as slid out.</summary>
    public const float MenuSlidOutY = -100f;
    public const float SwitchSnapSeconds = 0.01f;
    public const float SwitchSeconds = 0.2f;

    /// <summary>The switch number of each setting and the preference it shows.</summary>
    public static readonly (int n, string key)[] Switches =
    [
        (1, Define.prefKeySE), (2, Define.prefKeySound), (3, Define.prefKeyShadow), (4, Define.prefKeyStageSizeSmall),
    ];

    /// <summary>The knob of switch <paramref name="n"/> in the active language.</summary>
    public PositionTween SwitchTween(int n) => MenuPanel.Get("Center/" + JA_OR_EN + "/switch" + n + "/switch").GetTween<PositionTween>()!;

    public void actionMenuOpen()
    {
        foreach (var (n, key) in Switches) PlaySwitch(n, world.Preferences.GetInt(key, 1) > 0, SwitchSnapSeconds);
        PlaySwitch(UsageSwitch, UsageConsent.IsOn(world.Preferences), SwitchSnapSeconds);
        MenuPanel.SetActive(true);
        MenuPanelTweener.Duration = MenuSlideSeconds;
        MenuPanelTweener.PlayForward();
        PlayButtonSound();
    }

    public void actionMenuClose()
    {
        MenuPanelTweener.Duration = MenuSlideSeconds;
        MenuPanelTweener.PlayReverse();
        PlayButtonSound();
    }

    /// <summary>The menu's slide finished: hide the panel once the card has left the screen.</summary>
    public void actionMenuClose2()
    {
        if (MenuPanelTweener.Target!.Position.Y < MenuSlidOutY) MenuPanel.SetActive(false);
    }

    public void actionMenuSwitchSE()
    {
        bool on = !(mySound?.isPlaySE ?? world.Preferences.GetInt(Define.prefKeySE, 1) > 0);
        if (mySound != null) mySound.setIsPlaySE(on);
        else StoreInt(Define.prefKeySE, on ? 1 : 0);
        if (on) PlayButtonSound();
        PlaySwitch(1, on, SwitchSeconds);
    }

    public void actionMenuSwitchMusic()
    {
        bool on = !(mySound?.isPlayBGM ?? world.Preferences.GetInt(Define.prefKeySound, 1) > 0);
        if (mySound != null) mySound.setIsPlayBGM(on);
        else StoreInt(Define.prefKeySound, on ? 1 : 0);
        // Switching music on waits for the next music request.
        if (!on) mySound?.stopBGM();
        PlayButtonSound();
        PlaySwitch(2, on, SwitchSeconds);
    }

    public void actionMenuSwitchShadow() => Toggle(3, Define.prefKeyShadow);

    public void actionMenuStageSize() => Toggle(4, Define.prefKeyStageSizeSmall);

    /// <summary>1 becomes 0 and anything else becomes 1.</summary>
    public static int Toggled(int value) => value == 1 ? 0 : 1;

    private void Toggle(int n, string key)
    {
        int value = Toggled(world.Preferences.GetInt(key, 1));
        StoreInt(key, value);
        PlayButtonSound();
        PlaySwitch(n, value != 0, SwitchSeconds);
    }

    private void StoreInt(string key, int value)
    {
        world.Preferences.SetInt(key, value);
        world.Preferences.Save();
    }

    /// <summary>Forward is the off position; the track takes the colour of the state.</summary>
    private void PlaySwitch(int n, bool on, float seconds)
    {
        var tween = SwitchTween(n);
        tween.Duration = seconds;
        if (on) tween.PlayReverse();
        else tween.PlayForward();
        MenuPanel.Get<Button>("Center/" + JA_OR_EN + "/switch" + n + "/btn").Color = on ? TitleMenuLayout.OnColor : TitleMenuLayout.OffColor;
    }
}
