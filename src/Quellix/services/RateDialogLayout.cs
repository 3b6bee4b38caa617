/*
 * Builds the rating panel once, with one card per title language, every card wired to the same
 * listener. The panel starts inactive: the listener's Show turns it on and any of its three
 * answers turns it off. Build only returns the widget, so the listener's PleasePanel must be set
 * to it before either happens.
 */
using System.Numerics;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>Our rating dialog "PleasePanel": a card per language with "rate now", "later" and "never".</summary>
internal static class RateDialogLayout
{
    public const string PanelName = "PleasePanel";
    public static readonly Vector2 CardSize = new(640, 420);
    public static readonly Vector2 AnswerButton = new(440, 70);
    public const float FirstAnswerY = -8f;
    public const float AnswerSpacing = 80f;

    public static Widget Build(PleaseListener listener)
    {
        var panel = new Widget(PanelName) { Active = false }.Stretch();
        panel.Add(HudWidgets.Dimmer("Dim", HudStyle.Dim));
        foreach (var lang in TitleLayout.Languages)
        {
            var t = ServiceTexts.For(lang);
            var card = panel.Add(new Widget(lang).Stretch()).Add(HudWidgets.Card("Center", CardSize));
            // Positions count from the card's centre with y growing downward: half of 420 is 210,
            // so the title sits at -158 and the body at -95.
            card.Add(HudWidgets.Title("Title", t.RateTitle, new Vector2(0, -CardSize.Y * 0.5f + 52), CardSize.X - 80, 38));
            card.Add(new FittedLabel("Body", t.RateBody) { FontSize = 26, Size = new Vector2(CardSize.X - 70, 40), Position = new Vector2(0, -CardSize.Y * 0.5f + 115), Color = UiPalette.Ink });
            (string name, string text, UiColor color, Action act)[] answers =
            [
                ("btn_rate_now", t.RateNow, UiPalette.Mint, listener.ActionRateNow),
                ("btn_rate_later", t.RateLater, UiPalette.Sky, listener.ActionRateLater),
                ("btn_rate_never", t.RateNever, HudStyle.CancelColor, listener.ActionRateNever),
            ];
            for (int i = 0; i < answers.Length; i++)
            {
                var b = card.Add(HudWidgets.TextPill(answers[i].name, answers[i].text, answers[i].color, AnswerButton, 30));
                // The centres fall at -8, 72 and 152. Buttons 70 high leave gaps of 10, and the
                // last ends at 187, inside the card's lower edge at 210.
                b.Position = new Vector2(0, FirstAnswerY + i * AnswerSpacing);
                b.OnClick(answers[i].act);
            }
        }
        return panel;
    }
}
