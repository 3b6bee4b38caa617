using Quellix.Engine.UI;

namespace Quellix;

/// <summary>
/// Builds the whole game HUD under one widget, "GameUI": the always-visible panel with a "JA" and an
/// "EN" root, the menu, the save panels, the loading panel and the message toast, in draw order.
/// Controls are bound to the handlers of <see cref="UIScript"/>.
/// </summary>
internal static class HudLayout
{
    public const string RootName = "GameUI";
    public static readonly string[] Languages = [UIScript.JA, UIScript.EN];

    public static Widget Build(UIScript hud)
    {
        var root = new Widget(RootName).Stretch();
        root.Add(BasicPanelLayout.Build(hud));
        root.Add(OutcomeLayout.BuildBanner());
        root.Add(OutcomeLayout.BuildBalloon(hud));
        root.Add(MenuLayout.Build(hud));
        root.Add(SaveLayout.BuildSavePanel(hud));
        root.Add(SaveLayout.BuildSaveDonePanel(hud));
        root.Add(ShareLayout.Build(hud));
        root.Add(LoadingLayout.Build());
        root.Add(ToastLayout.Build());
        return root;
    }
}
