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
    public SocialPanel lineScript = null!;
    public PleaseListener pleaseListener = null!;
    /// <summary>The rate prompt's clock; tests give their own.</summary>
    public TimeProvider clock = TimeProvider.System;

    /// <summary>When created: analytics first (its properties every visit), then the panels and their behaviours.</summary>
    private void CreateServices()
    {
        if (AnalyticsUtility.instance(world) == null && world.Resources.Load(AnalyticsUtility.TemplatePath) is { } analytics)
            Instantiate(analytics, Vector3.Zero, Quaternion.Identity).name = AnalyticsUtility.ObjectName;
        if (AnalyticsUtility.instance(world) is { } a)
        {
            a.SetUserPropertyAppVersion();
            a.SetSinceFirstBoot();
            a.SetPlayTime();
        }
        world.Batch(() =>
        {
            lineScript = gameObject.AddComponent<SocialPanel>();
            lineScript.lang = JA_OR_EN;
            LinePanel = lineScript.LinePanel = TitleRoot.Add(SocialLayout.BuildPanel(lineScript));
            foreach (var lang in TitleLayout.Languages)
                BasicPanel.Get("Title/" + lang + "/Bottom").Add(SocialLayout.BuildOpenButton(lang, lineScript));
            lineScript.btnLineGO = TitleLanguage.Get("Bottom/" + SocialLayout.OpenButtonName);
            pleaseListener = gameObject.AddComponent<PleaseListener>();
            PleasePanel = pleaseListener.PleasePanel = TitleRoot.Add(RateDialogLayout.Build(pleaseListener));
        });
        foreach (var lang in TitleLayout.Languages)
        {
            LinePanel.Get(lang).SetActive(lang == JA_OR_EN);
            PleasePanel.Get(lang).SetActive(lang == JA_OR_EN);
        }
    }

    /// <summary>Once before the first frame: the access logger, then the rate check.</summary>
    private void StartServices()
    {
        if (FindObject(TavrelAccessLogger.ObjectName) == null && world.Resources.Load(TavrelAccessLogger.TemplatePath) is { } logger)
            Instantiate(logger, Vector3.Zero, Quaternion.Identity).name = TavrelAccessLogger.ObjectName;
        if (PleasePrompt.Check(world.Preferences, clock.GetUtcNow().UtcDateTime, world.Platform().getPleaseRateInterval(), world.Debug()))
            pleaseListener.Show();
    }

    /// <summary>The back key answers the rate dialog with "later" and closes the social panel before anything else.</summary>
    private bool ServicesBackKey()
    {
        if (pleaseListener.IsShown) { pleaseListener.actionRateLater(); return true; }
        if (lineScript.IsOpen) { lineScript.actionLineMenuClose(); return true; }
        return false;
    }

    public void actionMenuSwitchUsage()
    {
        bool on = !UsageConsent.IsOn(world.Preferences);
        UsageConsent.Set(world.Preferences, on);
        PlayButtonSound();
        PlaySwitch(UsageSwitch, on, SwitchSeconds);
    }
}
