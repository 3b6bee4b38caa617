using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>The title's part in the services: analytics and the access log, the social panel, the rate prompt and the usage switch.</summary>
public sealed partial class TitleScreen
{
    public const int UsageSwitch = 5;

    public Widget LinePanel = null!;
    public Widget PleasePanel = null!;
    public SocialPanel LineScript = null!;
    public PleaseListener PleaseListener = null!;
    /// <summary>The rate prompt's clock; tests give their own.</summary>
    public TimeProvider Clock = TimeProvider.System;

    /// <summary>When created: analytics first (its properties every visit), then the panels and their behaviours.</summary>
    private void CreateServices()
    {
        if (AnalyticsUtility.Instance(world) == null && world.Resources.Load(AnalyticsUtility.TemplatePath) is { } analytics)
            Instantiate(analytics, Vector3.Zero, Quaternion.Identity).name = AnalyticsUtility.ObjectName;
        if (AnalyticsUtility.Instance(world) is { } a)
        {
            a.SetUserPropertyAppVersion();
            a.SetSinceFirstBoot();
            a.SetPlayTime();
        }
        world.Batch(() =>
        {
            LineScript = gameObject.AddComponent<SocialPanel>();
            LineScript.Lang = JaOrEn;
            LinePanel = LineScript.LinePanel = TitleRoot.Add(SocialLayout.BuildPanel(LineScript));
            foreach (var lang in TitleLayout.Languages)
                BasicPanel.Get("Title/" + lang + "/Bottom").Add(SocialLayout.BuildOpenButton(lang, LineScript));
            LineScript.ButtonLineGO = TitleLanguage.Get("Bottom/" + SocialLayout.OpenButtonName);
            PleaseListener = gameObject.AddComponent<PleaseListener>();
            PleasePanel = PleaseListener.PleasePanel = TitleRoot.Add(RateDialogLayout.Build(PleaseListener));
        });
        foreach (var lang in TitleLayout.Languages)
        {
            LinePanel.Get(lang).SetActive(lang == JaOrEn);
            PleasePanel.Get(lang).SetActive(lang == JaOrEn);
        }
    }

    /// <summary>Once before the first frame: the access logger, then the rate check.</summary>
    private void StartServices()
    {
        if (FindObject(TavrelAccessLogger.ObjectName) == null && world.Resources.Load(TavrelAccessLogger.TemplatePath) is { } logger)
            Instantiate(logger, Vector3.Zero, Quaternion.Identity).name = TavrelAccessLogger.ObjectName;
        if (PleasePrompt.Check(world.Preferences, Clock.GetUtcNow().UtcDateTime, world.Platform().GetPleaseRateInterval(), world.Debug()))
            PleaseListener.Show();
    }

    /// <summary>The back key answers the rate dialog with "later" and closes the social panel before anything else.</summary>
    private bool ServicesBackKey()
    {
        if (PleaseListener.IsShown) { PleaseListener.ActionRateLater(); return true; }
        if (LineScript.IsOpen) { LineScript.ActionLineMenuClose(); return true; }
        return false;
    }

    public void ActionMenuSwitchUsage()
    {
        bool on = !UsageConsent.IsOn(world.Preferences);
        UsageConsent.Set(world.Preferences, on);
        PlayButtonSound();
        PlaySwitch(UsageSwitch, on, SwitchSeconds);
    }
}
