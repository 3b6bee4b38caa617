/*
 * Builds the settings panel inactive, with its "Center" parked above the screen's middle at
 * HiddenY. One tween on "Center" moves the cards of both languages together, so opening and
 * closing need no choice of language. Each card holds rows made by Row, whose tracks call
 * TitleScreen; nothing here stores whether a switch is on, and the rows are built looking "on"
 * until other code sets them.
 */
using System.Numerics;
using Quellix.Engine.Tweening;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>The settings card: four switches, each a track with a knob whose tween runs forward to "off".</summary>
internal static class TitleMenuLayout
{
    public static readonly Vector2 CardSize = new(600, 590);
    /// <summary>
    /// The card is 590 high, so its lower edge then stands at -800 + 295 = -505 from the centre.
    /// </summary>
    public const float HiddenY = -800f;
    public const float RowSpacing = 86f;
    public const float FirstRowY = -150f;
    public static readonly Vector2 TrackSize = new(120, 60);
    public const float KnobSize = 50f;
    /// <summary>Knob offset from the track's centre: right is on.</summary>
    public const float KnobTravel = 30f;
    public static readonly UiColor OnColor = UiPalette.Mint;
    public static readonly UiColor OffColor = UiPalette.InkSoft.Fade(0.45f);

    public static Widget Build(TitleScreen title)
    {
        var menu = new Widget("MenuPanel") { Active = false }.Stretch();
        menu.Add(HudWidgets.Dimmer("Dim", HudStyle.Dim));
        var center = menu.Add(new Widget("Center") { Position = new Vector2(0, HiddenY) });
        var tween = center.AddTween(new PositionTween { From = new Vector2(0, HiddenY), To = Vector2.Zero, Duration = TitleScreen.MenuSlideSeconds, Ease = Ease.EaseOutCubic });
        // The event's argument is dropped, so ActionMenuClose2 is not told by this call which way
        // the slide went.
        tween.Finished += _ => title.ActionMenuClose2();
        foreach (var lang in TitleLayout.Languages)
        {
            var t = TitleTexts.For(lang);
            var card = center.Add(HudWidgets.Card(lang, CardSize));
            card.Add(HudWidgets.Title("Title", t.MenuTitle, new Vector2(0, -CardSize.Y * 0.5f + 56), CardSize.X - 180, 40));
            string[] labels = [t.SwitchSE, t.SwitchMusic, t.SwitchShadow, t.SwitchStage];
            Action[] handlers = [title.ActionMenuSwitchSE, title.ActionMenuSwitchMusic, title.ActionMenuSwitchShadow, title.ActionMenuStageSize];
            // Labels and handlers are paired by index, and the rows are numbered from 1. A change
            // of order must be made in both arrays.
            for (int i = 0; i < 4; i++) card.Add(Row(i + 1, labels[i], handlers[i]));
            // A fifth row, with its text from ServiceTexts. UsageSwitch sets both its name and its
            // height on the card, so it must not be one of 1 to 4.
            card.Add(Row(TitleScreen.UsageSwitch, ServiceTexts.For(lang).SwitchUsage, title.ActionMenuSwitchUsage));
            var close = card.Add(HudWidgets.Circle("btn_menu_close", "close", HudStyle.CloseColor, 68));
            close.Position = new Vector2(CardSize.X * 0.5f - 14, -CardSize.Y * 0.5f + 14);
            close.OnClick(title.ActionMenuClose);
        }
        return menu;
    }

    private static Widget Row(int n, string text, Action handler)
    {
        var row = new Widget("switch" + n) { Position = new Vector2(0, FirstRowY + (n - 1) * RowSpacing), Size = new Vector2(CardSize.X - 80, 72) };
        row.Add(new Panel("Back") { Size = row.Size, CornerRadius = 36, Color = UiPalette.Cream });
        row.Add(new FittedLabel("Text", text) { FontSize = 30, Size = new Vector2(320, 44), Position = new Vector2(-70, 0), Color = UiPalette.Ink });
        // The row is 520 wide, which gives 260 - 60 - 14 = 186. The knob then rests at 216 for on
        // and 156 for off, 5 short of the track's ends at 246 and 126.
        float trackX = row.Size.X * 0.5f - TrackSize.X * 0.5f - 14;
        var track = row.Add(new Button("btn", "switch_track") { Size = TrackSize, Color = OnColor, Position = new Vector2(trackX, 0) });
        track.OnClick(handler);
        // The knob is drawn over the track but takes no touches: a tap anywhere on the track toggles.
        var knob = row.Add(new Sprite("switch", "switch_knob") { Size = new Vector2(KnobSize), Position = new Vector2(trackX + KnobTravel, 0) });
        knob.AddTween(new PositionTween { From = new Vector2(trackX + KnobTravel, 0), To = new Vector2(trackX - KnobTravel, 0), Duration = TitleScreen.SwitchSeconds, Ease = Ease.EaseOutCubic });
        return row;
    }
}
