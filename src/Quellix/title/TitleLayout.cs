/*
 * Builds the title screen's widgets and wires their clicks straight to methods of TitleScreen; it
 * keeps no state besides its constants. Build stacks the panels under one root, and
 * BuildBasicPanel calls Language once per entry of Languages, so each language has its own full
 * set of buttons and texts side by side in the tree. TitlePicture draws the name, placing the
 * letters with LetterCentres. Positions are offsets from the parent's centre with y growing
 * downwards, unless AnchorTo ties a widget to an edge or corner.
 */
using System.Numerics;
using Quellix.Engine.Tweening;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>
/// The title screen's widget tree: "BasicPanel" (the title with its language roots and the bottom bar),
/// "MenuPanel" (the settings card that drops in), "LoadPanel" (the slot chooser) and "Toast".
/// </summary>
internal static class TitleLayout
{
    /// <summary>
    /// The entries serve both as keys for the text tables and as names of the language roots. The
    /// menu, load, code and quit layouts loop over this list too, so an entry added here needs
    /// texts in each of those tables.
    /// </summary>
    public static readonly string[] Languages = [TitleScreen.JA, TitleScreen.EN];
    public const float TitleFont = 128f;
    public const float LineFont = 30f;
    public static readonly Vector2 TitleAt = new(0, -150);
    public static readonly Vector2 BigButton = new(400, 100);
    public static readonly Vector2 SmallButton = new(300, 80);
    public const float BigRowY = 92f;
    public const float SmallRowY = 200f;
    /// <summary>
    /// Half the distance between the two button columns. Big buttons are 400 wide, so each starts
    /// 15 from the middle and 30 lie between them; the small ones, 300 wide, leave 130.
    /// </summary>
    public const float ColumnX = 215f;
    public const float CornerButton = 84f;
    public static readonly Vector2 MakerButton = new(210, 64);
    public const float TapTarget = 90f;
    public static readonly Vector2 CodeButton = new(150, 60);
    private static readonly UiColor TitleColor = UiPalette.Coral;
    private static readonly UiColor TitleShadow = UiPalette.Ink.Fade(0.25f);
    private static readonly UiColor[] Letters = [UiPalette.Coral, UiPalette.Butter, UiPalette.Mint, UiPalette.Sky, UiPalette.Lavender, UiPalette.Rose, UiPalette.Peach];
    /// <summary>A letter's width in ems: the name's letters are spaced by their own widths, so an "l" does not stand alone.</summary>
    public static float LetterWidth(char c) => c switch
    {
        'i' or 'l' or 'j' or 'I' or 'f' or 't' or 'r' => 0.32f,
        'm' or 'w' or 'M' or 'W' or 'Q' or 'O' => 0.78f,
        _ => 0.58f,
    };
    /// <summary>Space between two letters' outlines, in ems.</summary>
    public const float LetterGap = 0.06f;

    /// <summary>Centre of each letter of <paramref name="name"/>, the whole centred on zero.</summary>
    public static float[] LetterCentres(string name)
    {
        // Walks from centre to centre: half the previous letter, the gap, half the next, times the
        // font size. For "Ma" the step is (0.39 + 0.06 + 0.29) * 128 = 94.72, giving centres
        // -47.36 and 47.36. An empty name gives an empty array.
        var centres = new float[name.Length];
        float x = 0;
        for (int i = 0; i < name.Length; i++)
        {
            if (i > 0) x += (LetterWidth(name[i - 1]) / 2 + LetterGap + LetterWidth(name[i]) / 2) * TitleFont;
            centres[i] = x;
        }
        // Here x is still the last letter's centre, so taking off half of it puts zero midway
        // between the first and last centres. Unequal end letters therefore leave the outlines
        // slightly off balance.
        for (int i = 0; i < centres.Length; i++) centres[i] -= x / 2;
        return centres;
    }
    private static readonly float[] BoldOffsets = [-2.5f, 2.5f];

    public static Widget Build(TitleScreen title)
    {
        // The order of adding is the drawing order: the menu and load panels must follow the basic
        // panel to cover it, and the toast comes last so that it shows over them.
        var root = new Widget("TitleRoot").Stretch();
        root.Add(BuildBasicPanel(title));
        root.Add(TitleMenuLayout.Build(title));
        root.Add(TitleLoadLayout.Build(title));
        root.Add(ToastLayout.Build().Root);
        return root;
    }

    private static Widget BuildBasicPanel(TitleScreen title)
    {
        var basic = new Widget("BasicPanel").Stretch();
        var titleNode = basic.Add(new Widget("Title").Stretch());
        foreach (var lang in Languages) titleNode.Add(Language(title, lang));
        // What does not depend on the language goes here, after the language roots. The credit is
        // therefore one label, with the text of the Japanese table whichever language is shown.
        var common = basic.Add(new Widget("Common").Stretch());
        var bottom = common.Add(new Widget("Bottom") { Size = new Vector2(1280, 40) });
        bottom.AnchorTo(UiAnchor.Bottom, Vector2.Zero);
        bottom.Add(new Label("Credit", TitleTexts.Ja.Credit) { FontSize = 20, Color = UiPalette.InkSoft, Position = new Vector2(0, -4) });
        // Inconspicuous targets: the top-left and bottom-right corners.
        var test = common.Add(new TouchArea("tap_test") { Size = new Vector2(TapTarget) });
        test.AnchorTo(UiAnchor.TopLeft, Vector2.Zero);
        test.OnClick(title.DispTestButton);
        var ff = common.Add(new TouchArea("tap_ff") { Size = new Vector2(TapTarget) });
        ff.AnchorTo(UiAnchor.BottomRight, Vector2.Zero);
        ff.OnClick(title.DispFFButton);
        return basic;
    }

    private static Widget Language(TitleScreen title, string lang)
    {
        // One language's root: "Center" holds the picture and the main buttons, "Top" and "Bottom"
        // the ones tied to the screen's edges.
        var t = TitleTexts.For(lang);
        var root = new Widget(lang).Stretch();
        var center = root.Add(new Widget("Center").Stretch());
        center.Add(TitlePicture(t));

        var newGame = center.Add(HudWidgets.Pill("btn_new", "play", t.NewGame, UiPalette.Mint, BigButton, 34));
        newGame.Position = new Vector2(-ColumnX, BigRowY);
        newGame.OnClick(title.ActionNewGame);
        var cont = center.Add(HudWidgets.Pill("btn_continue", "save", t.Continue, UiPalette.Sky, BigButton, 34));
        cont.Position = new Vector2(ColumnX, BigRowY);
        cont.OnClick(title.ActionLoadDataSelector);
        var settings = center.Add(HudWidgets.Pill("btn_settings", "menu", t.Settings, UiPalette.Lavender, SmallButton, 30));
        settings.Position = new Vector2(-ColumnX, SmallRowY);
        settings.OnClick(title.ActionMenuOpen);
        var book = center.Add(HudWidgets.TextPill("btn_book", t.Book, UiPalette.Butter, SmallButton, 30));
        book.Position = new Vector2(ColumnX, SmallRowY);
        book.OnClick(title.ActionBookOpen);
        // The caption comes from BookTexts, unlike the other buttons here, which use TitleTexts.
        var code = center.Add(HudWidgets.TextPill("btn_code", BookTexts.For(lang).Code, UiPalette.Mint, CodeButton, 24));
        // Bottom right, beside the hidden corner target: the bottom left holds the share button.
        code.AnchorTo(UiAnchor.BottomRight, new Vector2(-HudStyle.Margin - TapTarget, -HudStyle.Margin));
        code.OnClick(title.ActionInputCode);

        var top = root.Add(new Widget("Top").Stretch());
        var maker = top.Add(HudWidgets.TextPill("btn_tavrel", t.MoreApps, UiPalette.Peach, MakerButton, 24));
        maker.AnchorTo(UiAnchor.TopRight, new Vector2(-HudStyle.Margin, HudStyle.Margin));
        maker.OnClick(title.ActionMoreApps);
        // The news button and its badge exist under the Japanese root alone, so code that looks
        // them up must expect to find nothing under the English one.
        if (lang == TitleScreen.JA)
        {
            var info = top.Add(HudWidgets.TextPill("btn_info", t.News, UiPalette.Rose, MakerButton, 24));
            info.AnchorTo(UiAnchor.TopRight, new Vector2(-HudStyle.Margin, HudStyle.Margin + MakerButton.Y + 14));
            info.OnClick(title.ActionUpdateInfoOpen);
            // Starts hidden. It is added after the button so that it is drawn over it, and its
            // offset lies 8 further right and 10 higher than the button's, which makes it overhang
            // the corner.
            var badge = top.Add(new Sprite("btn_info_badge", "badge") { Size = new Vector2(34), Active = false });
            badge.AnchorTo(UiAnchor.TopRight, new Vector2(-HudStyle.Margin + 8, HudStyle.Margin + MakerButton.Y + 4));
        }
        var bottom = root.Add(new Widget("Bottom").Stretch());
        // A second button with the caption and action of the one at the top right, under another
        // name; a change to either's action belongs in both.
        var makerBottom = bottom.Add(HudWidgets.TextPill("tavrel", t.MoreApps, UiPalette.Peach, MakerButton, 24));
        makerBottom.AnchorTo(UiAnchor.Bottom, new Vector2(0, -60));
        makerBottom.OnClick(title.ActionMoreApps);
        return root;
    }

    /// <summary>The game's name in bouncy coloured letters on a soft shadow, and the line under it.</summary>
    private static Widget TitlePicture(TitleTexts t)
    {
        // The plate, letters and line are placed relative to this widget's centre. The line's
        // back, at 122 with a height of 58, thus ends at -150 + 122 + 29 = 1 in the parent, clear
        // of the big buttons, whose upper edge is at 92 - 50 = 42.
        var picture = new Widget("title") { Position = TitleAt, Size = new Vector2(900, 260) };
        picture.Add(new Panel("Plate") { Size = new Vector2(640, 170), CornerRadius = 60, Color = UiPalette.Paper, BorderColor = UiPalette.Butter, BorderWidth = 5, ShadowDepth = 6, Position = new Vector2(0, -6) });
        string name = TitleTexts.GameName;
        var centres = LetterCentres(name);
        for (int i = 0; i < name.Length; i++)
        {
            // Alternate letters sit a little higher: a hand-stacked look.
            var at = new Vector2(centres[i], (i % 2 == 0 ? 0 : -10));
            // Each letter is four labels, back to front: the shadow 7 lower, two outlined copies
            // 2.5 to either side, and a plain copy in the middle. The plain one must come last,
            // because it covers the outlines that the two copies leave inside the letter.
            picture.Add(new Label("S" + i, name[i].ToString()) { FontSize = TitleFont, Position = at + new Vector2(0, 7), Color = TitleShadow });
            // Seven colours taken in turn, so an eighth letter would start again with the first.
            var colour = Letters[i % Letters.Length];
            // The font has one weight: the letter drawn a little apart on each side reads as a chunky one.
            foreach (float dx in BoldOffsets)
                picture.Add(new Label("B" + i, name[i].ToString()) { FontSize = TitleFont, Position = at + new Vector2(dx, 0), Color = colour, OutlineColor = colour.Darker(0.3f), OutlineWidth = 3f });
            picture.Add(new Label("L" + i, name[i].ToString()) { FontSize = TitleFont, Position = at, Color = colour });
        }
        var line = picture.Add(new Panel("LineBack") { Size = new Vector2(720, 58), CornerRadius = 29, Color = UiPalette.Paper.Fade(0.9f), Position = new Vector2(0, 122), ShadowDepth = 4 });
        line.Add(new FittedLabel("Line", t.Line) { FontSize = LineFont, Size = new Vector2(690, 50), Color = UiPalette.Ink });
        return picture;
    }
}
