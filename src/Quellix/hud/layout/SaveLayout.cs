/*
 * Builds two panels that start inactive: the slot chooser and the notice shown after saving. Each
 * holds one card per language, with the texts fixed when it is built and the clicks handed to the
 * HUD script. The chooser also has one cover, "Front", shared by all languages and added after
 * them so that it lies on top.
 */
using System.Numerics;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>The slot chooser with a thumbnail per slot, its cover while a save runs, and the notice that it is done.</summary>
internal static class SaveLayout
{
    public const int Slots = 3;
    public static readonly Vector2 CardSize = new(1040, 500);
    public static readonly Vector2 SlotSize = new(300, 250);
    /// <summary>The thumbnail's frame inside a slot button: thumbnails are scaled to fit it.</summary>
    public static readonly Vector2 ThumbFrame = new(272, 153);
    /// <summary>
    /// Slots are 300 wide, so a spacing of 330 leaves gaps of 30; the row of three spans 960 of the
    /// card's 1040.
    /// </summary>
    private const float SlotSpacing = 330f;
    private static readonly UiColor SlotColor = UiColor.White;
    private static readonly UiColor FrameColor = UiPalette.Ink.Fade(0.1f);

    public static Widget BuildSavePanel(UIScript hud)
    {
        var panel = new Widget("SavePanel") { Active = false }.Stretch();
        panel.Add(HudWidgets.Dimmer("Dim", HudStyle.Dim));
        foreach (var lang in HudLayout.Languages)
        {
            var t = HudTexts.For(lang);
            var root = panel.Add(new Widget(lang).Stretch());
            var center = root.Add(HudWidgets.Card("Center", CardSize));
            center.Add(HudWidgets.Title("Title", t.SaveTitle, new Vector2(0, -CardSize.Y * 0.5f + 52), CardSize.X - 120));
            // Slots count from 1, and that number ends up both in the widget's name and in its
            // visible label.
            for (int n = 1; n <= Slots; n++) center.Add(Slot(hud, t, n));
            var cancel = center.Add(HudWidgets.TextPill("btn_cancel", t.Cancel, HudStyle.CancelColor, new Vector2(240, 76), 28));
            cancel.Position = new Vector2(0, CardSize.Y * 0.5f - 60);
            cancel.OnClick(hud.actionSaveCancel);
        }
        // The cover starts inactive with an empty text, so its label has to be filled when the
        // cover is shown. It belongs to the panel and not to a language root, which is why one
        // label serves every language.
        var front = panel.Add(HudWidgets.Dimmer("Front", UiPalette.Ink.Fade(0.25f)));
        front.Active = false;
        var note = front.Add(HudWidgets.Card("Card", new Vector2(380, 150)));
        note.Add(new FittedLabel("Text", "") { FontSize = 30, Size = new Vector2(340, 44), Position = new Vector2(0, -22), Color = UiPalette.Ink });
        note.Add(new LoadingDots("Dots") { Position = new Vector2(0, 34) });
        return panel;
    }

    /// <summary>
    /// Builds one slot button with its frame, empty mark, thumbnail and number. Every language's
    /// card gets its own set, so the same slot exists once per language under the same name.
    /// </summary>
    private static Button Slot(UIScript hud, HudTexts t, int n)
    {
        // The 2 is the middle slot of three: n = 1, 2, 3 gives x = -330, 0, 330. With another
        // value of Slots the row would no longer be centred.
        var slot = new Button("Save" + n, HudSprites.SetCard) { Size = SlotSize, Color = SlotColor, Position = new Vector2((n - 2) * SlotSpacing, -4) };
        // The extra 8 units make the frame 280 by 161, a border of 4 around the thumbnail area.
        slot.Add(new Panel("Frame") { Size = ThumbFrame + new Vector2(8), CornerRadius = 12, Color = FrameColor, Position = new Vector2(0, -26) });
        slot.Add(new FittedLabel("Empty", t.SlotEmpty) { FontSize = 24, Size = new Vector2(ThumbFrame.X, 32), Position = new Vector2(0, -26), Color = UiPalette.InkSoft });
        // Frame, empty mark and thumbnail share the centre (0, -26); move one and the others must
        // follow. The thumbnail gets no size here because it depends on the picture, which is
        // fitted to ThumbFrame.
        slot.Add(new UiTexture("Thumb") { Position = new Vector2(0, -26) });
        slot.Add(new FittedLabel("No", t.Slot + " " + n) { FontSize = 26, Size = new Vector2(SlotSize.X - 30, 34), Position = new Vector2(0, SlotSize.Y * 0.5f - 38), Color = UiPalette.Ink });
        // The handler receives the clicked button itself, so it can tell the slot by its name and
        // reach its children.
        slot.OnClick(() => hud.Save(slot));
        return slot;
    }

    public static Widget BuildSaveDonePanel(UIScript hud)
    {
        var panel = new Widget("SaveDonePanel") { Active = false }.Stretch();
        panel.Add(HudWidgets.Dimmer("Dim", HudStyle.Dim));
        var size = new Vector2(560, 300);
        foreach (var lang in HudLayout.Languages)
        {
            var t = HudTexts.For(lang);
            var card = panel.Add(HudWidgets.Card(lang, size));
            card.Add(HudWidgets.Title("Title", t.Saved, new Vector2(0, -78), size.X - 60, 38));
            card.Add(new FittedLabel("Note", t.SavedNote) { FontSize = 22, Size = new Vector2(size.X - 60, 60), MaxLines = 2, Position = new Vector2(0, -8), Color = UiPalette.InkSoft });
            var ok = card.Add(HudWidgets.TextPill("btn_ok", t.Ok, HudStyle.PlayColor, new Vector2(220, 76), 30));
            ok.Position = new Vector2(0, 84);
            // The same handler as the chooser's cancel button, so a change to it affects both
            // panels.
            ok.OnClick(hud.actionSaveCancel);
        }
        return panel;
    }
}
