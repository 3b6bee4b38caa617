using System.Numerics;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>The notice that the course's code is on the clipboard: the code's beginning, how to open it, OK.</summary>
internal static class ShareLayout
{
    public const string Name = "SharePanel";
    public static readonly Vector2 CardSize = new(640, 380);
    /// <summary>Characters of the code shown; the whole code is on the clipboard.</summary>
    public const int PreviewChars = 30;

    public static SharePanelWidgets Build(GameHud hud)
    {
        var panel = new Widget(Name) { Active = false }.Stretch();
        panel.Add(HudWidgets.Dimmer("Dim", HudStyle.Dim));
        var cards = new Dictionary<string, Panel>();
        var codes = new List<FittedLabel>();
        foreach (var lang in HudLayout.Languages)
        {
            var t = HudTexts.For(lang);
            var card = panel.Add(HudWidgets.Card(lang, CardSize));
            card.Add(HudWidgets.Title("Title", t.ShareTitle, new Vector2(0, -CardSize.Y * 0.5f + 50), CardSize.X - 60, SaveLayout.NoticeTitleFont));
            var codeBox = card.Add(new Panel("CodeBox") { Size = new Vector2(CardSize.X - 80, 56), CornerRadius = 12, Color = UiPalette.Ink.Fade(0.08f), Position = new Vector2(0, -70) });
            codes.Add(codeBox.Add(new FittedLabel("Code", "") { FontSize = 24, Size = new Vector2(CardSize.X - 110, 34), Color = UiPalette.Ink }));
            card.Add(new FittedLabel("Note", t.ShareNote) { FontSize = 22, Size = new Vector2(CardSize.X - 60, 96), MaxLines = 3, Position = new Vector2(0, 30), Color = UiPalette.InkSoft });
            var ok = card.Add(HudWidgets.TextPill("btn_ok", t.Ok, HudStyle.PlayColor, SaveLayout.OkSize, SaveLayout.OkFont));
            ok.Position = new Vector2(0, CardSize.Y * 0.5f - 60);
            ok.OnClick(hud.ActionShareClose);
            cards[lang] = card;
        }
        return new SharePanelWidgets(panel, cards, codes);
    }

    /// <summary>The code as the card shows it: its beginning, its length and the end.</summary>
    public static string Preview(string code) => code.Length <= PreviewChars ? code : code[..(PreviewChars - 8)] + "…" + code[^6..];
}

/// <summary>The share notice: a card per language, and the code's preview on each.</summary>
internal sealed record SharePanelWidgets(Widget Root, IReadOnlyDictionary<string, Panel> Cards, IReadOnlyList<FittedLabel> Codes);
