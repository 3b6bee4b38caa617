using Quellix.Engine.UI;

namespace Quellix;

/// <summary>
/// Builds the whole game HUD under one widget, "GameUI": the always-visible panel with a "JA" and an
/// "EN" root, the menu, the save panels, the loading panel and the message toast, in draw order.
/// Controls are bound to the handlers of <see cref="GameHud"/>.
/// </summary>
internal static class HudLayout
{
    public const string RootName = "GameUI";
    public static readonly string[] Languages = [GameHud.JA, GameHud.EN];

    public static HudTree Build(GameHud hud)
    {
        var root = new Widget(RootName).Stretch();
        var tree = new HudTree(root, BasicPanelLayout.Build(hud), OutcomeLayout.BuildBanner(), OutcomeLayout.BuildBalloon(hud), MenuLayout.Build(hud),
            SaveLayout.BuildSavePanel(hud), SaveLayout.BuildSaveDonePanel(hud), ShareLayout.Build(hud), LoadingLayout.Build(), ToastLayout.Build());
        root.Add(tree.Basic.Root);
        root.Add(tree.Banner.Root);
        root.Add(tree.Balloon.Root);
        root.Add(tree.Menu.Root);
        root.Add(tree.Save.Root);
        root.Add(tree.SaveDone.Root);
        root.Add(tree.Share.Root);
        root.Add(tree.Loading.Root);
        root.Add(tree.Toast.Root);
        return tree;
    }
}

/// <summary>Every widget of the HUD that it drives, as its layouts built them.</summary>
internal sealed record HudTree(Widget Root, BasicPanelWidgets Basic, GoalBannerWidgets Banner, StallBalloonWidgets Balloon, MenuWidgets Menu,
    SavePanelWidgets Save, SaveDoneWidgets SaveDone, SharePanelWidgets Share, LoadingWidgets Loading, ToastWidgets Toast);
