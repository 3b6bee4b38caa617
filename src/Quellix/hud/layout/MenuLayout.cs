using System.Numerics;
using Quellix.Engine.Tweening;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>The menu: a card that drops in from above with save, share as code, back to the title and close.</summary>
internal static class MenuLayout
{
    public static readonly Vector2 CardSize = new(560, 520);
    /// <summary>Where the card waits above the screen while the menu is closed (y down).</summary>
    public const float HiddenY = -780f;
    public const float CloseSize = 68f;
    public static readonly Vector2 CloseAt = new(CardSize.X * 0.5f - 12, -CardSize.Y * 0.5f + 12);
    /// <summary>The close button's place on long screens.</summary>
    public static readonly Vector2 CloseAtLong = new(240, -180);
    private static readonly Vector2 ButtonSize = new(380, 88);
    public const float SlideSeconds = 0.3f;

    public static MenuWidgets Build(GameHud hud)
    {
        var menu = new Widget("MenuPanel") { Active = false }.Stretch();
        menu.Add(HudWidgets.Dimmer("Dim", HudStyle.Dim));
        var center = menu.Add(new Widget("Center") { Position = new Vector2(0, HiddenY) });
        var tween = center.AddTween(new PositionTween { From = new Vector2(0, HiddenY), To = Vector2.Zero, Duration = SlideSeconds, Ease = Ease.EaseOutCubic });
        tween.Finished += _ => hud.ActionMenuClose2();
        var cards = new Dictionary<string, MenuCard>();
        foreach (var lang in HudLayout.Languages)
        {
            var t = HudTexts.For(lang);
            var card = center.Add(HudWidgets.Card(lang, CardSize));
            card.Add(HudWidgets.Title("Title", t.MenuTitle, new Vector2(0, -CardSize.Y * 0.5f + 54), CardSize.X - 160));
            var save = card.Add(HudWidgets.Pill("btn_save", "save", t.Save, HudStyle.SaveColor, ButtonSize));
            save.Position = new Vector2(0, -80);
            save.OnClick(hud.ActionSave);
            var share = card.Add(HudWidgets.Pill("btn_share", "share", t.Share, HudStyle.ShareColor, ButtonSize));
            share.Position = new Vector2(0, 35);
            share.OnClick(hud.ActionShare);
            var home = card.Add(HudWidgets.Pill("btn_home", "home", t.Home, HudStyle.HomeColor, ButtonSize));
            home.Position = new Vector2(0, 150);
            home.OnClick(hud.ActionHome);
            var close = card.Add(HudWidgets.Circle("btn_menu_close", "close", HudStyle.CloseColor, CloseSize));
            close.Position = CloseAt;
            close.OnClick(hud.ActionMenuClose);
            cards[lang] = new MenuCard(card, save, share, close);
        }
        return new MenuWidgets(menu, tween, cards);
    }
}

/// <summary>The menu panel, the slide of its card and each language's card.</summary>
internal sealed record MenuWidgets(Widget Root, PositionTween Slide, IReadOnlyDictionary<string, MenuCard> Cards);

internal sealed record MenuCard(Panel Card, Button Save, Button Share, Button Close);
