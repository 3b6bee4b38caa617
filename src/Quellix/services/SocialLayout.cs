/*
 * Builds the social panel and the button that opens it, with clicks going to the SocialPanel
 * passed in. BuildPanel makes one card per title language, hides the LINE rows and calls Arrange
 * to size the card around what is left. Arrange reads each row's Active flag only when called, so
 * it must run again after a row is shown or hidden.
 */
using System.Numerics;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>
/// The social panel "LinePanel" (a card per language with the share and follow actions) and its open button
/// "btn_line", which sits at the bottom left of each title language root. The LINE rows start hidden.
/// </summary>
internal static class SocialLayout
{
    public const string PanelName = "LinePanel";
    public const string OpenButtonName = "btn_line";
    /// <summary>
    /// The order matters: BuildPanel takes index 0 for sending and index 1 for adding a friend.
    /// </summary>
    public static readonly string[] LineRows = ["btn_line_send", "btn_line_friend"];
    /// <summary>
    /// Only the width lasts; Arrange replaces the height.
    /// </summary>
    public static readonly Vector2 CardSize = new(620, 620);
    public static readonly Vector2 RowButton = new(480, 64);
    public const float RowSpacing = 76f;
    public const float TitleSpace = 100f;
    public const float BottomSpace = 30f;
    public static readonly Vector2 OpenButton = new(180, 64);
    public const float OpenButtonFromBottom = 24f;

    public static Widget BuildPanel(SocialPanel line)
    {
        var panel = new Widget(PanelName) { Active = false }.Stretch();
        panel.Add(HudWidgets.Dimmer("Dim", HudStyle.Dim));
        foreach (var lang in TitleLayout.Languages)
        {
            var t = ServiceTexts.For(lang);
            var card = panel.Add(new Widget(lang).Stretch()).Add(HudWidgets.Card("Center", CardSize));
            card.Add(HudWidgets.Title("Title", t.ShareTitle, new Vector2(0, -CardSize.Y * 0.5f + 52), CardSize.X - 180, 38));
            (string name, string text, UiColor color, Action act)[] rows =
            [
                (LineRows[0], t.LineSend, UiPalette.Mint, line.ActionLineSend),
                (LineRows[1], t.LineAddFriend, UiPalette.Mint, line.ActionLineAddFriend),
                ("btn_copy", t.CopySentence, UiPalette.Butter, line.ActionCopySentence),
                ("btn_twitter", t.TwitterFollow, UiPalette.Sky, line.ActionTwitterFollow),
                ("btn_facebook", t.FacebookFollow, UiPalette.Lavender, line.ActionFaceBookFollow),
                ("btn_instagram", t.InstagramFollow, UiPalette.Rose, line.ActionInstagramFollow),
            ];
            foreach (var row in rows)
            {
                var b = card.Add(HudWidgets.TextPill(row.name, row.text, row.color, RowButton, 28));
                b.OnClick(row.act);
                if (LineRows.Contains(row.name)) b.Active = false;
            }
            // Must be added before Arrange, which looks it up by name to place it in the corner.
            card.Add(HudWidgets.Circle("btn_close", "close", HudStyle.CloseColor, 68)).OnClick(line.ActionLineMenuClose);
            Arrange((Panel)card);
        }
        return panel;
    }

    /// <summary>Stacks the shown rows from the top and fits the card around them, so hidden LINE rows leave no gap.</summary>
    public static void Arrange(Panel card)
    {
        // Rows are found by type and name prefix among the card's direct children, in the order
        // they were added. A new row needs a "btn_" name to be stacked; the close button shares
        // the prefix and is left out by name.
        var rows = card.Children.OfType<Button>().Where(b => b.Name.StartsWith("btn_", StringComparison.Ordinal) && b.Name != "btn_close").ToList();
        int shown = rows.Count(r => r.Active);
        // With both LINE rows hidden, four rows give 100 + 4 * 76 + 30 = 434; with all six shown
        // it is 586.
        float height = TitleSpace + shown * RowSpacing + BottomSpace;
        card.Size = new Vector2(CardSize.X, height);
        // Centre of the first row, measured from the card's centre. At height 434 that is -217 +
        // 100 + 38 = -79, and the next rows follow at -3, 73 and 149.
        float y = -height * 0.5f + TitleSpace + RowSpacing * 0.5f;
        foreach (var r in rows.Where(r => r.Active)) { r.Position = new Vector2(0, y); y += RowSpacing; }
        // The title and close button hang from the top edge, which moves with the height, so both
        // are placed again.
        card.Get("Title").Position = new Vector2(0, -height * 0.5f + 52);
        card.Get("btn_close").Position = new Vector2(CardSize.X * 0.5f - 14, -height * 0.5f + 14);
    }

    /// <summary>The open button under a title language root's "Bottom".</summary>
    public static Widget BuildOpenButton(string lang, SocialPanel line)
    {
        var b = HudWidgets.TextPill(OpenButtonName, ServiceTexts.For(lang).Share, UiPalette.Mint, OpenButton, 26);
        // y grows downward, so the negative offset lifts the button above the bottom edge.
        b.AnchorTo(UiAnchor.BottomLeft, new Vector2(HudStyle.Margin, -OpenButtonFromBottom));
        b.OnClick(line.ActionLineMenuOpen);
        return b;
    }
}
