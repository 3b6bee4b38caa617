/*
 * Holds the book's measurements and builds its widget tree. Build makes two roots, both hidden at
 * first: the paper with its tabs, list and detail, and the overlay with the preview's drag
 * surface, frame, banners and test buttons. Input goes out through handlers on the title screen,
 * which later finds many of these widgets by path, such as "Scroll View/Grid" or
 * "DetailPanel/DetailFrame". Names and nesting are therefore a contract: renaming or moving a
 * widget means changing those lookups too.
 */
using System.Numerics;
using Quellix.Engine.Tweening;
using Quellix.Engine.UI;
using UiGrid = Quellix.Engine.UI.Grid;

namespace Quellix;

/// <summary>
/// The book's widget tree: "BookPanel" (paper, kind tabs and close button per language, the list of sets,
/// the detail frame) and "BookPanel2" (the preview's drag surface, its frame, the unlock banners and the
/// developer test buttons) drawn over it.
/// </summary>
internal static class BookLayout
{
    /// <summary>
    /// The tabs are added to each language's grid in this order, and the index also picks the
    /// colour from TabColors, so moving a kind changes its colour as well.
    /// </summary>
    public static readonly SetKind[] Tabs =
    [
        SetKind.Start, SetKind.Straight, SetKind.Curve, SetKind.Crank,
        SetKind.Uturn, SetKind.Inter, SetKind.Goal,
    ];
    public static readonly Vector2 TabSize = new(160, 58);
    public const float TabsY = 40f;
    public const float SelectedTabLift = -3f;
    public const int ListColumns = 6;
    public static readonly Vector2 ListCell = new(196, 186);
    /// <summary>
    /// A 178x170 card in a 196x186 cell leaves 18 units between columns and 16 between rows.
    /// </summary>
    public static readonly Vector2 SetButton = new(178, 170);
    public static readonly Vector2 IconSize = new(150, 112);
    /// <summary>
    /// The width is 6 * 196 = 1176. The 196 repeats the width of ListCell, so the two have to
    /// change together or the columns no longer fill the view.
    /// </summary>
    public static readonly Vector2 ListSize = new(ListColumns * 196, 600);
    public const float ListTop = 92f;
    public const float DetailTitleY = 410f;
    public const float DetailTextWidth = 620f;
    public static readonly Vector2 DetailIconSize = new(150, 112);
    public const float BannerSeconds = 0.8f;
    public const float HoldSeconds = 3f;
    private static readonly UiColor Paper = UiPalette.Cream;
    private static readonly UiColor[] TabColors = [UiPalette.Mint, UiPalette.Sky, UiPalette.Butter, UiPalette.Peach, UiPalette.Lavender, UiPalette.Rose, UiPalette.Coral];

    /// <summary>
    /// The returned testButtons widget is already a child of the overlay; it is handed out
    /// separately so the caller can switch it on its own, and must not be added again.
    /// </summary>
    public static (Widget book, Widget overlay, Widget testButtons) Build(TitleScreen title)
    {
        var book = new Widget("BookPanel") { Active = false }.Stretch();
        book.Add(new BookBackdrop("Back") { Color = Paper });
        foreach (var lang in TitleLayout.Languages) book.Add(Language(title, lang));
        var view = book.Add(new ScrollView("Scroll View") { Size = ListSize, Active = false });
        view.AnchorTo(UiAnchor.Top, new Vector2(0, ListTop));
        // Child positions count from the parent's centre, so half the list size, (-588, -300),
        // puts the grid's origin at the view's top left corner.
        view.Add(new UiGrid("Grid") { Columns = ListColumns, CellSize = ListCell, Position = new Vector2(-ListSize.X * 0.5f, -ListSize.Y * 0.5f) });
        book.Add(Detail(title));

        var overlay = new Widget("BookPanel2") { Active = false }.Stretch();
        // This area and "CameraFrame" get no size here. PlaceBookViewport sets both from the
        // preview camera's viewport, looking them up by these names, so drags start only over the
        // preview.
        var tap = overlay.Add(new TouchArea("TapArea"));
        // The press is passed in screen coordinates because BookFrame subtracts it from the mouse
        // position, which is in the same space.
        tap.Pressed += t => title.OnPress(t.ScreenPosition);
        tap.Released += _ => title.OnRelease();
        // The fill is transparent so that only the border covers the preview.
        overlay.Add(new Panel("CameraFrame") { Color = UiColor.Transparent, BorderColor = UiPalette.Butter, BorderWidth = 6, CornerRadius = 8 });
        foreach (var lang in TitleLayout.Languages) overlay.Add(Banner(lang));
        var tests = overlay.Add(TestButtons(title));
        return (book, overlay, tests);
    }

    /// <summary>
    /// One language's tabs, heading and close button under a root named after the language code.
    /// SelectBookType relies on that name when it searches "Menu/Grid" below the current language
    /// for the tab to select.
    /// </summary>
    private static Widget Language(TitleScreen title, string lang)
    {
        var t = BookTexts.For(lang);
        var root = new Widget(lang).Stretch();
        var menu = root.Add(new Widget("Menu").Stretch());
        var grid = menu.Add(new UiGrid("Grid") { Columns = 0, CellSize = TabSize + new Vector2(6, 0) });
        // TabsY is the middle of a tab, so half the height is taken off to get the top edge: 40 -
        // 29 = 11.
        grid.AnchorTo(UiAnchor.TopLeft, new Vector2(14, TabsY - TabSize.Y * 0.5f));
        for (int i = 0; i < Tabs.Length; i++)
        {
            // Each language gets its own button for a kind, so one kind has several. The modulo
            // keeps the colour index in range if there are ever more tabs than colours.
            var tab = new BookButton(title, Tabs[i], TabWidget(Tabs[i], lang == TitleScreen.JA, TabColors[i % TabColors.Length]));
            grid.Add(tab.Widget);
        }
        var heading = root.Add(new FittedLabel("Title", t.Title) { FontSize = 30, Size = new Vector2(300, 40), Color = UiPalette.InkSoft, Active = false });
        heading.AnchorTo(UiAnchor.TopLeft, new Vector2(20, 80));
        // ShowBookDetail hides this button in each language while a detail is open, leaving the
        // detail's own close button in the same corner, and HideBookDetail shows it again.
        var close = root.Add(HudWidgets.Circle("Close", "close", HudStyle.CloseColor, 64));
        close.AnchorTo(UiAnchor.TopRight, new Vector2(-14, 8));
        close.OnClick(title.ActionBookClose);
        return root;
    }

    private static Widget TabWidget(SetKind type, bool ja, UiColor color)
    {
        // The number is the enum value of the kind, not its place in Tabs.
        var holder = new Widget("Tab" + (int)type) { Size = TabSize };
        var button = holder.Add(HudWidgets.TextPill("BtnNormal", BookTexts.Category(type, ja), color, TabSize, 21));
        button.Name = "BtnNormal";
        return holder;
    }

    private static Widget Detail(TitleScreen title)
    {
        // The texts below start empty; ShowBookDetail fills them by name each time a set is
        // chosen, before it makes this panel active.
        var detail = new Widget("DetailPanel") { Active = false }.Stretch();
        var frame = detail.Add(new Widget("DetailFrame").Stretch());
        foreach (var lang in TitleLayout.Languages) frame.Add(new Widget(lang).Stretch());
        var name = frame.Add(new FittedLabel("Title", "") { FontSize = 36, Size = new Vector2(DetailTextWidth + 180, 48), Color = UiPalette.Ink });
        name.AnchorTo(UiAnchor.Top, new Vector2(0, DetailTitleY));
        var desc = frame.Add(new Label("Desc", "") { FontSize = 22, MaxWidth = DetailTextWidth, Size = new Vector2(DetailTextWidth, 120), Align = TextAlign.Left, VerticalAlign = VerticalAlign.Top, Color = UiPalette.Ink });
        // The shift of -90 leaves room on the right for the picture, whose x is 620 * 0.5 + 40 =
        // 350.
        desc.AnchorTo(UiAnchor.Top, new Vector2(-90, DetailTitleY + 96));
        var len = frame.Add(new Label("Len", "") { FontSize = 22, Size = new Vector2(DetailTextWidth, 30), Align = TextAlign.Left, Color = UiPalette.InkSoft });
        len.AnchorTo(UiAnchor.Top, new Vector2(-90, DetailTitleY + 196));
        var cat = frame.Add(new Label("Cat", "") { FontSize = 22, Size = new Vector2(DetailTextWidth, 30), Align = TextAlign.Left, Color = UiPalette.InkSoft });
        cat.AnchorTo(UiAnchor.Top, new Vector2(-90, DetailTitleY + 230));
        var icon = frame.Add(new Sprite("Icon") { Size = DetailIconSize });
        icon.AnchorTo(UiAnchor.Top, new Vector2(DetailTextWidth * 0.5f + 40, DetailTitleY + 130));
        // Shown in place of the preview's contents when the chosen set has no templates;
        // ShowBookDetail switches it on every call.
        var notBuilt = frame.Add(new FittedLabel("NotBuilt", "") { FontSize = 26, Size = new Vector2(340, 100), MaxLines = 3, Color = UiPalette.InkSoft, Active = false });
        notBuilt.AnchorTo(UiAnchor.Top, new Vector2(0, 220));
        var close = frame.Add(HudWidgets.Circle("btn_detail_close", "close", HudStyle.CloseColor, 64));
        close.AnchorTo(UiAnchor.TopRight, new Vector2(-14, 8));
        close.OnClick(title.ActionBookDetailClose);
        // Hold-to-enter target for the developer test mode: the bottom-left corner of the detail.
        var hold = frame.Add(new TouchArea("btn_test_hold") { Size = new Vector2(TitleLayout.TapTarget) });
        hold.AnchorTo(UiAnchor.BottomLeft, Vector2.Zero);
        hold.OnPress(title.PressTestButton);
        hold.OnRelease(title.ReleaseTestButton);
        return detail;
    }

    private static Widget Banner(string lang)
    {
        var t = BookTexts.For(lang);
        // ShowBookDetail finds the banner by this name and hides it for each language before an
        // unlock is presented.
        var banner = new Panel(lang + "_AddGimmick") { Size = new Vector2(700, 76), CornerRadius = 38, Color = UiPalette.Butter, BorderColor = UiPalette.Coral, BorderWidth = 4, ShadowDepth = 6, Active = false };
        banner.AnchorTo(UiAnchor.Top, new Vector2(0, 120));
        banner.Add(new FittedLabel("Text", t.Unlocked) { FontSize = 32, Size = new Vector2(660, 50), Color = UiPalette.Ink });
        // The scale overshoots full size before settling, while the slide below runs for the same
        // time, so both end together.
        banner.AddTween(new ScaleTween { From = new Vector2(0.2f), To = Vector2.One, Duration = BannerSeconds, Ease = Ease.EaseOutBack });
        banner.AddTween(new PositionTween { From = new Vector2(0, -60), To = Vector2.Zero, Duration = BannerSeconds, Ease = Ease.EaseOutCubic });
        return banner;
    }

    private static Widget TestButtons(TitleScreen title)
    {
        var tests = new Widget("TestBtns") { Active = false }.Stretch();
        (string name, string text, Action handler)[] rows =
        [
            ("btn_cw", "CW", title.PlacedSetTestAppearClockwise),
            ("btn_ccw", "CCW", title.PlacedSetTestAppearCounterclockwise),
            ("btn_reset", "Reset", title.PlacedSetTestReset),
            ("btn_test1", "Test: Domino", title.PlacedSetTest1),
            ("btn_test2", "Test: Ball", title.PlacedSetTest2),
        ];
        for (int i = 0; i < rows.Length; i++)
        {
            var b = tests.Add(HudWidgets.TextPill(rows[i].name, rows[i].text, UiPalette.Lavender, new Vector2(200, 54), 22));
            // Rows are 64 apart and 54 high, which leaves 10 between them: the tops are at 90,
            // 154, 218, 282 and 346.
            b.AnchorTo(UiAnchor.TopLeft, new Vector2(20, 90 + i * 64));
            b.OnClick(rows[i].handler);
        }
        return tests;
    }
}
