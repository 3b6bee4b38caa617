/*
 * Builds the code entry once, inactive, with a complete card for each language under a root named
 * after that language. TitleScreen.ActionInputCode shows the panel, and TitleScreen.CodeField
 * finds the field by the path language/Center/Field, so those names must change together with that
 * path. Text typed in either card ends in TitleScreen.FinishInputCode.
 */
using System.Numerics;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>The code entry: a card with a one-line field, an OK button and a close button, per language.</summary>
internal static class TitleCodeLayout
{
    public static readonly Vector2 CardSize = new(640, 300);
    public static readonly Vector2 FieldSize = new(520, 70);

    public static Widget Build(TitleScreen title)
    {
        var panel = new Widget("CodePanel") { Active = false }.Stretch();
        panel.Add(HudWidgets.Dimmer("Dim", HudStyle.Dim));
        foreach (var lang in TitleLayout.Languages)
        {
            var t = BookTexts.For(lang);
            var root = panel.Add(new Widget(lang).Stretch());
            var center = root.Add(HudWidgets.Card("Center", CardSize));
            center.Add(HudWidgets.Title("Title", t.CodeTitle, new Vector2(0, -CardSize.Y * 0.5f + 50), CardSize.X - 140, 36));
            var field = center.Add(new TextField("Field") { Size = FieldSize, Placeholder = t.CodePlaceholder, FontSize = 32, MaxLength = 24, Position = new Vector2(0, -6) });
            field.Submitted += title.FinishInputCode;
            field.Cancelled += title.OnCodeFieldCancelled;
            var ok = center.Add(HudWidgets.TextPill("btn_ok", t.CodeOk, UiPalette.Mint, new Vector2(220, 70), 30));
            ok.Position = new Vector2(0, CardSize.Y * 0.5f - 62);
            // The text is read at the moment of the click, and from the field of the same card, as
            // each turn of the loop captures its own variable.
            ok.OnClick(() => title.FinishInputCode(field.Text));
            var close = center.Add(HudWidgets.Circle("btn_close", "close", HudStyle.CloseColor, 64));
            close.Position = new Vector2(CardSize.X * 0.5f - 14, -CardSize.Y * 0.5f + 14);
            close.OnClick(title.ActionCodeClose);
        }
        return panel;
    }
}
