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
    private const float SlotSpacing = 330f;
    private static readonly UiColor SlotColor = UiColor.White;
    private static readonly UiColor FrameColor = UiPalette.Ink.Fade(0.1f);
    /// <summary>The thumbnail, its frame and the empty note share one place in a slot, above the slot's number.</summary>
    private static readonly Vector2 ThumbAt = new(0, -26);
    /// <summary>The OK pill of the notices.</summary>
    public static readonly Vector2 OkSize = new(220, 76);
    public const float OkFont = 30f;
    /// <summary>The title size of the notices.</summary>
    public const float NoticeTitleFont = 38f;

    public static SavePanelWidgets BuildSavePanel(GameHud hud)
    {
        var panel = new Widget("SavePanel") { Active = false }.Stretch();
        panel.Add(HudWidgets.Dimmer("Dim", HudStyle.Dim));
        var choosers = new Dictionary<string, SaveChooser>();
        foreach (var lang in HudLayout.Languages)
        {
            var t = HudTexts.For(lang);
            var root = panel.Add(new Widget(lang).Stretch());
            var center = root.Add(HudWidgets.Card("Center", CardSize));
            center.Add(HudWidgets.Title("Title", t.SaveTitle, new Vector2(0, -CardSize.Y * 0.5f + 52), CardSize.X - 120));
            var thumbs = new UiTexture[Slots];
            var empties = new FittedLabel[Slots];
            for (int n = 1; n <= Slots; n++) center.Add(Slot(hud, t, n, out thumbs[n - 1], out empties[n - 1]));
            var cancel = center.Add(HudWidgets.TextPill("btn_cancel", t.Cancel, HudStyle.CancelColor, new Vector2(240, 76), 28));
            cancel.Position = new Vector2(0, CardSize.Y * 0.5f - 60);
            cancel.OnClick(hud.ActionSaveCancel);
            choosers[lang] = new SaveChooser(root, center, thumbs, empties);
        }
        var front = panel.Add(HudWidgets.Dimmer("Front", UiPalette.Ink.Fade(0.25f)));
        front.Active = false;
        var note = front.Add(HudWidgets.Card("Card", new Vector2(380, 150)));
        var saving = note.Add(new FittedLabel("Text", "") { FontSize = 30, Size = new Vector2(340, 44), Position = new Vector2(0, -22), Color = UiPalette.Ink });
        note.Add(new LoadingDots("Dots") { Position = new Vector2(0, 34) });
        return new SavePanelWidgets(panel, choosers, front, saving);
    }

    private static Button Slot(GameHud hud, HudTexts t, int n, out UiTexture thumb, out FittedLabel empty)
    {
        var slot = new Button("Save" + n, HudSprites.SetCard) { Size = SlotSize, Color = SlotColor, Position = new Vector2((n - 2) * SlotSpacing, -4) };
        slot.Add(new Panel("Frame") { Size = ThumbFrame + new Vector2(8), CornerRadius = 12, Color = FrameColor, Position = ThumbAt });
        empty = slot.Add(new FittedLabel("Empty", t.SlotEmpty) { FontSize = 24, Size = new Vector2(ThumbFrame.X, 32), Position = ThumbAt, Color = UiPalette.InkSoft });
        thumb = slot.Add(new UiTexture("Thumb") { Position = ThumbAt });
        slot.Add(new FittedLabel("No", t.Slot + " " + n) { FontSize = 26, Size = new Vector2(SlotSize.X - 30, 34), Position = new Vector2(0, SlotSize.Y * 0.5f - 38), Color = UiPalette.Ink });
        slot.OnClick(() => hud.Save(slot));
        return slot;
    }

    public static SaveDoneWidgets BuildSaveDonePanel(GameHud hud)
    {
        var panel = new Widget("SaveDonePanel") { Active = false }.Stretch();
        panel.Add(HudWidgets.Dimmer("Dim", HudStyle.Dim));
        var size = new Vector2(560, 300);
        var cards = new Dictionary<string, Panel>();
        foreach (var lang in HudLayout.Languages)
        {
            var t = HudTexts.For(lang);
            var card = panel.Add(HudWidgets.Card(lang, size));
            card.Add(HudWidgets.Title("Title", t.Saved, new Vector2(0, -78), size.X - 60, NoticeTitleFont));
            card.Add(new FittedLabel("Note", t.SavedNote) { FontSize = 22, Size = new Vector2(size.X - 60, 60), MaxLines = 2, Position = new Vector2(0, -8), Color = UiPalette.InkSoft });
            var ok = card.Add(HudWidgets.TextPill("btn_ok", t.Ok, HudStyle.PlayColor, OkSize, OkFont));
            ok.Position = new Vector2(0, 84);
            ok.OnClick(hud.ActionSaveCancel);
            cards[lang] = card;
        }
        return new SaveDoneWidgets(panel, cards);
    }
}

/// <summary>The save panel: a slot chooser per language, and the cover with its caption while a save runs.</summary>
internal sealed record SavePanelWidgets(Widget Root, IReadOnlyDictionary<string, SaveChooser> Languages, Cover Front, FittedLabel FrontText);

/// <summary>One language's slot chooser; <see cref="Thumbs"/> are the slots' pictures and <see cref="Empties"/> the notes of empty slots, slot 1 first.</summary>
internal sealed record SaveChooser(Widget Root, Panel Center, UiTexture[] Thumbs, FittedLabel[] Empties);

/// <summary>The notice that a save is done: a card per language.</summary>
internal sealed record SaveDoneWidgets(Widget Root, IReadOnlyDictionary<string, Panel> Cards);
