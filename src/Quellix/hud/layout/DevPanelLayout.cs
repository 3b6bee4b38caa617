using System.Numerics;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>The hidden developer panel: shadow bias and near clip, each with minus and plus.</summary>
internal static class DevPanelLayout
{
    public static readonly Vector2 Size = new(320, 200);
    private const float StepButton = 50f;
    // The minus and plus pills, either side of the value; their row sits below its caption.
    private static readonly Vector2 StepPill = new(StepButton + 14, StepButton);
    private const float StepFont = 30f;
    private const float StepX = 105f;
    private const float ControlsBelowRow = 14f;
    private const float CaptionAboveRow = 22f;

    public static DevPanelWidgets Build(GameHud hud, HudTexts t)
    {
        var panel = new Panel("ForTest") { Size = Size, Color = UiColor.White.Fade(0.9f), CornerRadius = 22, ShadowDepth = 5, BlocksTouches = true, Active = false };
        panel.AnchorTo(UiAnchor.Left, new Vector2(HudStyle.Margin, -20));
        panel.Add(HudWidgets.Title("Title", t.DevTitle, new Vector2(0, -Size.Y * 0.5f + 26), Size.X - 40, 22));
        var shadowBias = Row(panel, t.ShadowBias, -18, "minus1", "label1", "plus1", hud.Minus1, hud.Plus1);
        var nearClip = Row(panel, t.NearClip, 58, "minus2", "label2", "plus2", hud.Minus2, hud.Plus2);
        return new DevPanelWidgets(panel, shadowBias, nearClip);
    }

    private static FittedLabel Row(Widget panel, string caption, float y, string minus, string label, string plus, Action onMinus, Action onPlus)
    {
        panel.Add(new FittedLabel("Caption_" + label, caption) { FontSize = 17, Size = new Vector2(280, 22), Position = new Vector2(0, y - CaptionAboveRow), Color = UiPalette.InkSoft });
        float controlsY = y + ControlsBelowRow;
        var m = panel.Add(HudWidgets.TextPill(minus, "−", UiPalette.Sky, StepPill, StepFont));
        m.Position = new Vector2(-StepX, controlsY);
        m.OnClick(onMinus);
        var value = panel.Add(new FittedLabel(label, "") { FontSize = 24, Size = new Vector2(120, 32), Position = new Vector2(0, controlsY), Color = UiPalette.Ink });
        var p = panel.Add(HudWidgets.TextPill(plus, "+", UiPalette.Coral, StepPill, StepFont));
        p.Position = new Vector2(StepX, controlsY);
        p.OnClick(onPlus);
        return value;
    }
}

/// <summary>The developer panel and its two values: the shadow bias ("label1") and the near clip ("label2").</summary>
internal sealed record DevPanelWidgets(Panel Root, FittedLabel ShadowBias, FittedLabel NearClip);
