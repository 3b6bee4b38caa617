using System.Numerics;
using Quellix.Engine.Tweening;
using Quellix.Engine.UI;
using UiGrid = Quellix.Engine.UI.Grid;

namespace Quellix;

/// <summary>
/// The set selector: a card that slides up from the bottom edge with a scroll view of set buttons in
/// rows of six, and a close button. The scroll view's content starts at its top-left corner.
/// </summary>
internal static class SelectorLayout
{
    public const int Columns = 6;
    public static readonly Vector2 CellSize = new(123, 96);
    public static readonly Vector2 ViewSize = new(738, 314);
    /// <summary>Top-left corner of the content in the scroll view's units (y down).</summary>
    public static readonly Vector2 ContentOrigin = new(-369, -157);
    public static readonly Vector2 CardSize = new(790, 404);
    public const float CloseSize = 64f;
    public static readonly Vector2 CloseAt = new(CardSize.X * 0.5f - 18, -CardSize.Y * 0.5f + 18);
    /// <summary>The close button's place on long screens: over the shrunk grid's corner.</summary>
    public static readonly Vector2 CloseAtLong = new(CardSize.X * 0.5f - 70, -CardSize.Y * 0.5f + 36);
    /// <summary>How far below its open place the card waits while closed.</summary>
    public const float HiddenOffset = 470f;
    public const float SlideSeconds = 0.35f;
    private const float CardFromBottom = 10f;

    public static SelectorWidgets Build(GameHud hud, HudTexts t)
    {
        var selector = new Widget("Selector") { Active = false }.Stretch();
        var card = selector.Add(HudWidgets.Card("Container", CardSize));
        card.AnchorTo(UiAnchor.Bottom, new Vector2(0, -CardFromBottom));
        card.Position = new Vector2(0, HiddenOffset);
        var slide = card.AddTween(new PositionTween { From = new Vector2(0, HiddenOffset), To = Vector2.Zero, Duration = SlideSeconds, Ease = Ease.EaseOutCubic });
        slide.Finished += _ => hud.SelectorAnimationFinished();

        float top = -CardSize.Y * 0.5f;
        card.Add(HudWidgets.Title("Title", t.SelectorTitle, new Vector2(0, top + 36), 600, 30));

        var view = card.Add(new ScrollView("SelectScrollView") { Size = ViewSize, Position = new Vector2(0, top + 64 + ViewSize.Y * 0.5f), Active = false });
        var grid = view.Add(new UiGrid("Grid") { Position = ContentOrigin, CellSize = CellSize, Columns = Columns });
        var draggable = view.Add(new DragSurface("Draggable") { Position = ContentOrigin });

        var close = card.Add(HudWidgets.Circle("CloseBtn", "close", HudStyle.CloseColor, CloseSize));
        close.Position = CloseAt;
        close.Active = false;
        close.OnClick(hud.ActionCloseSelector);
        return new SelectorWidgets(selector, card, slide, view, grid, draggable, close);
    }
}

/// <summary>The selector's widgets: its card slides, the grid holds the set buttons, the drag surface scrolls them.</summary>
internal sealed record SelectorWidgets(Widget Root, Panel Card, PositionTween Slide, ScrollView View, UiGrid Grid, DragSurface Draggable, Button Close);

/// <summary>One button of the selector: the set's picture ("Gray"), its name, the new mark ("New") and the selection frame ("Red").</summary>
internal static class SelectButtonLayout
{
    public static readonly Vector2 Size = new(115, 90);
    public static readonly Vector2 IconSize = new(103, 56);
    /// <summary>A picture that shows the name itself fills the button.</summary>
    public static readonly Vector2 NamedIconSize = new(105, 80);
    private const float NameFont = 15f;
    // The picture sits above the name; one that shows the name itself is nearly centred.
    private static readonly Vector2 IconAt = new(0, -11);
    private static readonly Vector2 NamedIconAt = new(0, -2);

    public static void PlaceIcon(Sprite gray, bool nameOnPicture)
    {
        gray.Size = nameOnPicture ? NamedIconSize : IconSize;
        gray.Position = nameOnPicture ? NamedIconAt : IconAt;
    }

    public static SelectButtonWidgets Build()
    {
        var b = new Button("SelectBtn", HudSprites.SetCard) { Size = Size, PressDepth = 2 };
        var gray = b.Add(new Sprite("Gray") { Size = IconSize, Position = IconAt });
        var name = b.Add(new FittedLabel("Name") { FontSize = NameFont, Size = new Vector2(Size.X - 8, NameFont * 1.3f), Position = new Vector2(0, 31), Color = UiPalette.Ink });
        var mark = b.Add(new Sprite("New", HudSprites.NewMark) { Size = new Vector2(42, 19), Position = new Vector2(Size.X * 0.5f - 20, -Size.Y * 0.5f + 4), Active = false });
        var frame = b.Add(new Sprite("Red", HudSprites.SelectedFrame) { Size = Size + new Vector2(6), Active = false });
        return new SelectButtonWidgets(b, gray, name, mark, frame);
    }
}

/// <summary>One selector button: the set's picture, its name, the new mark and the selection frame.</summary>
internal sealed record SelectButtonWidgets(Button Root, Sprite Gray, FittedLabel Name, Sprite New, Sprite Red);
