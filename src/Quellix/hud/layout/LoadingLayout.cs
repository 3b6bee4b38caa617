using System.Numerics;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>The loading panel: an opaque backdrop over everything with a card, its caption ("Text") and hopping dots.</summary>
internal static class LoadingLayout
{
    public static readonly Vector2 CardSize = new(440, 190);
    private static readonly UiColor Backdrop = UiPalette.Sky.Lighter(0.55f);

    public static LoadingWidgets Build()
    {
        var panel = new Cover("LoadingPanel") { Color = Backdrop, Active = false };
        panel.Add(HudWidgets.Card("Card", CardSize));
        var text = panel.Add(new FittedLabel("Text", "") { FontSize = 34, Size = new Vector2(CardSize.X - 40, 48), Position = new Vector2(0, -26), Color = UiPalette.Ink });
        panel.Add(new LoadingDots("Dots") { Position = new Vector2(0, 40), Size = new Vector2(110, 44) });
        return new LoadingWidgets(panel, text);
    }
}

/// <summary>The loading panel and its caption.</summary>
internal sealed record LoadingWidgets(Cover Root, FittedLabel Text);
