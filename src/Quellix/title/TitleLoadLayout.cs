/*
 * Builds the slot chooser inactive, with a whole card for each language: three slots made by Slot,
 * the course code row and the way back. Clicks go to TitleScreen, which gets either the text of
 * the code field or the slot button itself. The slots start disabled and show their "empty"
 * caption, so nothing can be loaded until other code fills and enables them.
 */
using System.Numerics;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>The slot chooser: three slot buttons with thumbnails, a field that opens a course code, and a way back to the title.</summary>
internal static class TitleLoadLayout
{
    public const int Slots = 3;
    public static readonly Vector2 CardSize = new(1040, 640);
    /// <summary>Where the slots stand (y down from the card's centre), and the code row below them.</summary>
    private const float SlotsY = -90f;
    /// <summary>
    /// The rows are packed closely: slots from -215 to 35, code row from 76 to 144, refusal text
    /// from 151 to 181, back button from 222 to 298, in a card that ends at 320. Raising one height
    /// means moving its neighbours.
    /// </summary>
    private const float CodeRowY = 110f;
    private static readonly Vector2 CodeFieldSize = new(570, 68);
    private static readonly Vector2 CodeButtonSize = new(170, 68);
    /// <summary>Longer than any code a course makes; a longer paste is no code of ours and is cut, then refused.</summary>
    public const int CodeFieldMaxLength = 4096;
    public static readonly Vector2 SlotSize = new(300, 250);
    public static readonly Vector2 ThumbFrame = SaveLayout.ThumbFrame;
    private const float SlotSpacing = 330f;
    /// <summary>A refusal reads in a deep red on the card.</summary>
    private static readonly UiColor ProblemColor = UiColor.FromRgb(0xB8322F);

    public static Widget Build(TitleScreen title)
    {
        var panel = new Widget("LoadPanel") { Active = false }.Stretch();
        panel.Add(HudWidgets.Dimmer("Dim", HudStyle.Dim));
        foreach (var lang in TitleLayout.Languages)
        {
            var t = TitleTexts.For(lang);
            var root = panel.Add(new Widget(lang).Stretch());
            var center = root.Add(HudWidgets.Card("Center", CardSize));
            center.Add(HudWidgets.Title("Title", t.LoadTitle, new Vector2(0, -CardSize.Y * 0.5f + 52), CardSize.X - 120));
            for (int n = 1; n <= Slots; n++) center.Add(Slot(title, t, n));
            var field = center.Add(new TextField("CodeField") { Size = CodeFieldSize, Placeholder = t.CodeHint, FontSize = 28, MaxLength = CodeFieldMaxLength,
                Position = new Vector2(-CardSize.X * 0.5f + 40 + CodeFieldSize.X * 0.5f, CodeRowY) });
            field.Submitted += title.ActionOpenCode;
            var paste = center.Add(HudWidgets.TextPill("btn_paste", t.PasteCode, UiPalette.Sky, CodeButtonSize, 28));
            // Paste and open are measured from the card's right edge, the field from the left,
            // with margins of 40. The field spans -480 to 90, paste 124 to 294 and open 310 to
            // 480, so a wider field has 34 to grow before it touches paste.
            paste.Position = new Vector2(CardSize.X * 0.5f - 40 - CodeButtonSize.X * 1.5f - 16, CodeRowY);
            paste.OnClick(title.ActionPasteCode);
            var open = center.Add(HudWidgets.TextPill("btn_open", t.OpenCode, UiPalette.Mint, CodeButtonSize, 28));
            open.Position = new Vector2(CardSize.X * 0.5f - 40 - CodeButtonSize.X * 0.5f, CodeRowY);
            open.OnClick(() => title.ActionOpenCode(field.Text));
            // Created blank to reserve the place under the code row for a refusal.
            center.Add(new FittedLabel("CodeProblem", "") { FontSize = 22, Size = new Vector2(CardSize.X - 80, 30), Position = new Vector2(0, CodeRowY + 56), Color = ProblemColor });
            var back = center.Add(HudWidgets.Pill("btn_back", "home", t.Back, HudStyle.CancelColor, new Vector2(240, 76), 28));
            back.Position = new Vector2(0, CardSize.Y * 0.5f - 60);
            back.OnClick(title.ActionBackToTitle2);
        }
        return panel;
    }

    private static Button Slot(TitleScreen title, TitleTexts t, int n)
    {
        // Slot numbers run from 1, and n - 2 puts the second in the middle: x is -330, 0 and 330,
        // with 30 between the buttons. Another value of Slots would need another offset to stay
        // centred.
        var slot = new Button("Save" + n, HudSprites.SetCard) { Size = SlotSize, Color = UiColor.White, Position = new Vector2((n - 2) * SlotSpacing, SlotsY), Enabled = false };
        slot.Add(new Panel("Frame") { Size = ThumbFrame + new Vector2(8), CornerRadius = 12, Color = UiPalette.Ink.Fade(0.1f), Position = new Vector2(0, -26) });
        slot.Add(new FittedLabel("Empty", t.SlotEmpty) { FontSize = 24, Size = new Vector2(ThumbFrame.X, 32), Position = new Vector2(0, -26), Color = UiPalette.InkSoft });
        // Has neither texture nor size yet; it follows "Empty" so that a picture is drawn over
        // that caption.
        slot.Add(new UiTexture("Thumb") { Position = new Vector2(0, -26) });
        slot.Add(new FittedLabel("No", t.Slot + " " + n) { FontSize = 26, Size = new Vector2(SlotSize.X - 30, 34), Position = new Vector2(0, SlotSize.Y * 0.5f - 38), Color = UiPalette.Ink });
        slot.OnClick(() => title.ActionLoad(slot));
        return slot;
    }
}
