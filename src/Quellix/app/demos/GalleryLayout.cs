/*
 * Assembles a sample panel of fixed size, placed by hand from the title down through glyph
 * buttons, pictures and action buttons to a scroll list, a balloon and a text field. Build takes
 * its wording from a Texts record, so both languages share one layout. The name arrays double as
 * sprite names and widget names, and their lengths decide how many grid rows are filled.
 * Coordinates are relative to the parent widget, so moving a container moves its content along.
 */
using System.Numerics;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>Builds one panel per language with every widget kind and every built-in sprite.</summary>
internal static class GalleryLayout
{
    /// <summary>
    /// Sixteen names fill two rows of eight. A third row would start at y = 66 + 2 * 68 = 202 and
    /// run into the pictures, which start at 212.
    /// </summary>
    public static readonly string[] Glyphs =
        ["play", "stop", "ff", "menu", "home", "save", "undo", "fix", "camera", "zoom_in", "zoom_out", "close", "arrow_up", "arrow_right", "arrow_down", "arrow_left"];

    /// <summary>
    /// Fourteen names fill two rows of seven, ending at y = 212 + 2 * 92 = 396. A third row would
    /// cover the action buttons, whose top edge is at 411.
    /// </summary>
    public static readonly string[] Pictures =
        ["trash", "bomb", "bomb_en", "bomb_1", "bomb_2", "bomb_3", "joystick_base", "finger", "badge", "switch_on", "switch_off", "switch_track", "lever_base", "balloon"];

    /// <summary>
    /// Shorter than the list of glyphs, so Build wraps around: glyph 6 takes the first colour
    /// again.
    /// </summary>
    private static readonly UiColor[] ButtonColors =
        [UiPalette.Mint, UiPalette.Coral, UiPalette.Sky, UiPalette.Lavender, UiPalette.Peach, UiPalette.Rose];

    /// <summary>
    /// The fields are all strings passed by position, so two swapped arguments still compile and
    /// only show up on screen.
    /// </summary>
    public sealed record Texts(string Title, string Paragraph, string Start, string Continue, string Save, string Placeholder, string ListItem, string Balloon);

    public static readonly Texts Ja = new("ギャラリー（日本語）",
        "ゆびでなぞって、コースをかこう！ドミノやボールがつぎつぎにうごいて、ゴールまでつながるよ。",
        "はじめる", "つづきから", "セーブ", "コードを入力", "しかけ", "タップしてね");
    public static readonly Texts En = new("Gallery (English)",
        "Trace a route with your finger! Dominoes and balls set each other off all the way to the goal.",
        "Start", "Continue", "Save", "Enter code", "Set", "Tap here!");

    /// <summary>
    /// Returns a panel without a parent; the caller adds it to a root and may then set its anchor,
    /// pivot and scale. A null thumbnail only leaves out the Thumb texture and moves nothing else.
    /// </summary>
    public static Widget Build(string name, Texts t, UiTextureHandle? thumbnail)
    {
        var panel = new Panel(name)
        {
            Pivot = Vector2.Zero,
            Size = new Vector2(610, 650),
            Color = UiPalette.Paper,
            BorderColor = UiPalette.Ink.Fade(0.12f),
            CornerRadius = 28,
            ShadowDepth = 6,
        };
        // Positioned by its centre: 305 is half of the panel's 610, so a width of 560 spans 25 to
        // 585.
        panel.Add(new Label("Title", t.Title) { Position = new Vector2(305, 34), FontSize = 32, Size = new Vector2(560, 44) });

        var glyphs = panel.Add(new Grid("Glyphs") { Position = new Vector2(25, 66), CellSize = new Vector2(70, 68), Columns = 8 });
        for (int i = 0; i < Glyphs.Length; i++)
        {
            var b = glyphs.Add(new Button("btn_" + Glyphs[i], "button_circle") { Size = new Vector2(58, 58), Color = ButtonColors[i % ButtonColors.Length] });
            b.Add(new Sprite("Icon", Glyphs[i]) { Size = new Vector2(46, 46), Position = new Vector2(0, -1.5f) });
            // One disabled button puts that state next to the enabled ones.
            if (Glyphs[i] == "undo") b.Enabled = false;
        }

        var pictures = panel.Add(new Grid("Pictures") { Position = new Vector2(20, 212), CellSize = new Vector2(82, 92), Columns = 7 });
        foreach (var p in Pictures)
        {
            var cell = pictures.Add(new Widget(p) { Size = new Vector2(80, 90) });
            // Wide sprites get a 72 by 40 box instead of a 62 square; both fit the 80 wide cell
            // and leave room for the caption below.
            bool wide = p is "switch_on" or "switch_off" or "switch_track" or "lever_base" or "balloon";
            var sprite = cell.Add(new Sprite("Fig", p) { Size = wide ? new Vector2(72, 40) : new Vector2(62, 62), Position = new Vector2(0, -10) });
            // A base and its knob are separate sprites, so the knob is added to the same cell
            // after the base. Its position is measured from the cell, not from the base, and must
            // be adjusted if the base moves.
            if (p == "joystick_base") cell.Add(new Sprite("Knob", "joystick_knob") { Size = new Vector2(30, 30), Position = new Vector2(8, -16) });
            if (p == "switch_track") cell.Add(new Sprite("Knob", "switch_knob") { Size = new Vector2(30, 30), Position = new Vector2(17, -10) });
            if (p == "lever_base") cell.Add(new Sprite("Knob", "lever_knob") { Size = new Vector2(36, 36), Position = new Vector2(-18, -18) });
            cell.Add(new Label("Caption", p) { FontSize = 14, Position = new Vector2(0, 34), Color = UiPalette.InkSoft });
            _ = sprite;
        }

        // The three buttons in this row span 30 to 200, 210 to 400 and 425 to 575, so widening one
        // means checking its neighbours.
        var pill = panel.Add(new Button("btn_start", "pill") { Size = new Vector2(170, 58), Position = new Vector2(115, 440), Color = UiPalette.Mint });
        pill.Add(new Label("Text", t.Start) { FontSize = 28, Color = UiColor.White, OutlineColor = UiPalette.Mint.Darker(0.45f), OutlineWidth = 2f });
        var cont = panel.Add(new Button("btn_continue", "button") { Size = new Vector2(190, 58), Position = new Vector2(305, 440), Color = UiPalette.Sky });
        cont.Add(new Label("Text", t.Continue) { FontSize = 28, Color = UiColor.White, OutlineColor = UiPalette.Sky.Darker(0.45f), OutlineWidth = 2f });
        var save = panel.Add(new Button("btn_save", "pill") { Size = new Vector2(150, 58), Position = new Vector2(500, 440), Color = UiPalette.Coral, Enabled = false });
        save.Add(new Label("Text", t.Save) { FontSize = 28, Color = UiColor.White });
        // Half of the button's size is 95 by 29, so this offset puts the badge on its upper right
        // corner.
        cont.Add(new Badge("Badge") { Count = 3, Position = new Vector2(90, -26), Size = new Vector2(30, 30) });

        var scroll = panel.Add(new ScrollView("Scroll View") { Size = new Vector2(220, 160), Position = new Vector2(130, 565) });
        // Minus half of the view's 220 by 160, which puts the first row at the view's top left
        // corner.
        var list = scroll.Add(new Grid("Grid") { CellSize = new Vector2(220, 50), Columns = 1, Position = new Vector2(-110, -80) });
        for (int i = 1; i <= 10; i++)
        {
            var row = list.Add(new Panel("Row" + i) { Size = new Vector2(208, 42), Color = i % 2 == 0 ? UiPalette.Cream : UiPalette.Sky.Lighter(0.55f), CornerRadius = 14 });
            row.Add(new Label("Text", $"{t.ListItem} {i}") { FontSize = 22, Size = new Vector2(190, 36), Align = TextAlign.Left });
        }
        // Called once the rows exist: ten rows of 50 make 500 against a view of 160, so an offset
        // of 30 lies within the scrollable range.
        scroll.SetScrollOffset(new Vector2(0, 30));
        // Shares the view's centre but is 4 larger each way, leaving 2 on every side for the
        // border. The transparent fill keeps the rows visible.
        panel.Add(new Panel("ScrollFrame") { Size = new Vector2(224, 164), Position = new Vector2(130, 565), Color = UiColor.Transparent, BorderColor = UiPalette.Ink.Fade(0.25f), BorderWidth = 2, CornerRadius = 10 });

        var balloon = panel.Add(new Sprite("Balloon", "balloon") { Size = new Vector2(350, 120), Position = new Vector2(425, 535) });
        // MaxWidth wraps the paragraph at 322, inside the 350 wide balloon.
        balloon.Add(new Label("Text", t.Paragraph) { FontSize = 19, MaxWidth = 322, Size = new Vector2(330, 90), Position = new Vector2(0, -12), LineSpacing = 1.3f });

        panel.Add(new TextField("Code") { Placeholder = t.Placeholder, Size = new Vector2(210, 44), Position = new Vector2(360, 622), FontSize = 22 });
        if (thumbnail is { } th)
            panel.Add(new UiTexture("Thumb") { Texture = th, Size = new Vector2(96, 54), Position = new Vector2(532, 622) });
        // Overlaps the lower right corner of the start button, which ends at (200, 469).
        panel.Add(new Sprite("Finger", "finger") { Size = new Vector2(56, 56), Position = new Vector2(195, 470) });
        return panel;
    }
}
