/*
 * Builds a panel, hidden at first, with two adjustable values. Build makes the card and title and
 * calls Row once per value; Row lays out a caption above a minus button, a value label and a plus
 * button, and binds the buttons to the given UIScript handlers.
 */
using System.Numerics;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>The hidden developer panel: shadow bias and near clip, each with minus and plus.</summary>
internal static class DevPanelLayout
{
    public static readonly Vector2 Size = new(320, 200);
    private const float StepButton = 50f;

    public static Widget Build(UIScript hud, HudTexts t)
    {
        // BlocksTouches keeps touches that miss the buttons from passing through the card.
        var panel = new Panel("ForTest") { Size = Size, Color = UiColor.White.Fade(0.9f), CornerRadius = 22, ShadowDepth = 5, BlocksTouches = true, Active = false };
        panel.AnchorTo(UiAnchor.Left, new Vector2(HudStyle.Margin, -20));
        panel.Add(HudWidgets.Title("Title", t.DevTitle, new Vector2(0, -Size.Y * 0.5f + 26), Size.X - 40, 22));
        Row(panel, t.ShadowBias, -18, "minus1", "label1", "plus1", hud.minus1, hud.plus1);
        // The second row's buttons reach down to 58 + 14 + 25 = 97, just inside the card's half
        // height of 100, so another row needs a taller Size.
        Row(panel, t.NearClip, 58, "minus2", "label2", "plus2", hud.minus2, hud.plus2);
        return panel;
    }

    private static void Row(Widget panel, string caption, float y, string minus, string label, string plus, Action onMinus, Action onPlus)
    {
        panel.Add(new FittedLabel("Caption_" + label, caption) { FontSize = 17, Size = new Vector2(280, 22), Position = new Vector2(0, y - 22), Color = UiPalette.InkSoft });
        var m = panel.Add(HudWidgets.TextPill(minus, "−", UiPalette.Sky, new Vector2(StepButton + 14, StepButton), 30));
        m.Position = new Vector2(-105, y + 14);
        m.OnClick(onMinus);
        // Starts empty. A value has to be written to FullText, because FittedLabel replaces Text
        // from it at each draw.
        panel.Add(new FittedLabel(label, "") { FontSize = 24, Size = new Vector2(120, 32), Position = new Vector2(0, y + 14), Color = UiPalette.Ink });
        var p = panel.Add(HudWidgets.TextPill(plus, "+", UiPalette.Coral, new Vector2(StepButton + 14, StepButton), 30));
        p.Position = new Vector2(105, y + 14);
        p.OnClick(onPlus);
    }
}
