using Quellix.Engine.UI;

namespace Quellix;

/// <summary>The settings menu: four switches bound to preferences, each snapped to what is stored when the menu opens.</summary>
public sealed partial class TitleScreen
{
    public const float MenuSlideSeconds = 0.3f;
    public const float SwitchSnapSeconds = 0.01f;
    public const float SwitchSeconds = 0.2f;

    /// <summary>The switch number of each setting and the preference it shows.</summary>
    public static readonly (int n, string key)[] Switches =
    [
        (1, Define.PrefKeySE), (2, Define.PrefKeySound), (3, Define.PrefKeyShadow), (4, Define.PrefKeyStageSizeSmall),
    ];

    /// <summary>The knob of switch <paramref name="n"/> in the active language.</summary>
    public PositionTween SwitchTween(int n) => MenuPanel.Get("Center/" + JaOrEn + "/switch" + n + "/switch").GetTween<PositionTween>()!;

    public void ActionMenuOpen()
    {
        foreach (var (n, key) in Switches) PlaySwitch(n, world.Preferences.GetInt(key, 1) > 0, SwitchSnapSeconds);
        PlaySwitch(UsageSwitch, UsageConsent.IsOn(world.Preferences), SwitchSnapSeconds);
        SlidingMenu.Open(MenuPanel, MenuPanelTweener, MenuSlideSeconds);
        PlayButtonSound();
    }

    public void ActionMenuClose()
    {
        SlidingMenu.Close(MenuPanelTweener, MenuSlideSeconds);
        PlayButtonSound();
    }

    /// <summary>The menu's slide finished: hide the panel once the card has left the screen.</summary>
    public void ActionMenuClose2() => SlidingMenu.HideIfOut(MenuPanel, MenuPanelTweener);

    public void ActionMenuSwitchSE()
    {
        bool on = !(Sounds?.IsPlaySE ?? world.Preferences.GetInt(Define.PrefKeySE, 1) > 0);
        if (Sounds != null) Sounds.SetIsPlaySE(on);
        else StoreInt(Define.PrefKeySE, on ? 1 : 0);
        if (on) PlayButtonSound();
        PlaySwitch(1, on, SwitchSeconds);
    }

    public void ActionMenuSwitchMusic()
    {
        bool on = !(Sounds?.IsPlayBGM ?? world.Preferences.GetInt(Define.PrefKeySound, 1) > 0);
        if (Sounds != null) Sounds.SetIsPlayBGM(on);
        else StoreInt(Define.PrefKeySound, on ? 1 : 0);
        // Switching music on waits for the next music request.
        if (!on) Sounds?.StopBGM();
        PlayButtonSound();
        PlaySwitch(2, on, SwitchSeconds);
    }

    public void ActionMenuSwitchShadow() => Toggle(3, Define.PrefKeyShadow);

    public void ActionMenuStageSize() => Toggle(4, Define.PrefKeyStageSizeSmall);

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
        MenuPanel.Get<Button>("Center/" + JaOrEn + "/switch" + n + "/btn").Color = on ? TitleMenuLayout.OnColor : TitleMenuLayout.OffColor;
    }
}
