using System.Numerics;
using Quellix.Engine.Tweening;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>
/// Four arrows at the screen's edges that blink to say the view can be turned that way; held, each turns it.
/// Between blinks they stay faintly visible, so that a player who clicked one still sees it.
/// </summary>
internal static class CrossKeyLayout
{
    public const float ArrowSize = 80f;
    public const float BlinkFadeSeconds = 0.5f;
    /// <summary>How visible an arrow stays when it is not blinking or held.</summary>
    public const float RestAlpha = 0.45f;
    public const float ArrowUpFromTop = 112f;
    public const float ArrowDownFromBottom = 30f;
    public const float ArrowFromSide = 28f;
    /// <summary>The up arrow's place on long screens, relative to its anchored place: closer to the top.</summary>
    public static readonly Vector2 ArrowUpLong = new(0, -16);
    private static readonly UiColor Backing = UiColor.White.Fade(0.7f);
    private static readonly UiColor ArrowColor = UiPalette.Sky.Darker(0.25f);

    public static readonly string[] ArrowNames = ["arrowUp", "arrowRight", "arrowDown", "arrowLeft"];

    public static CrossKeyWidgets Build()
    {
        var cross = new Widget("CrossKey").Stretch();
        cross.Active = false;
        var up = Arrow(cross, "arrowUp", "arrow_up");
        up.AnchorTo(UiAnchor.Top, new Vector2(0, ArrowUpFromTop));
        var right = Arrow(cross, "arrowRight", "arrow_right");
        right.AnchorTo(UiAnchor.Right, new Vector2(-ArrowFromSide, 0));
        var down = Arrow(cross, "arrowDown", "arrow_down");
        down.AnchorTo(UiAnchor.Bottom, new Vector2(0, -ArrowDownFromBottom));
        var left = Arrow(cross, "arrowLeft", "arrow_left");
        left.AnchorTo(UiAnchor.Left, new Vector2(ArrowFromSide, 0));
        return new CrossKeyWidgets(cross, new Dictionary<string, Button> { [up.Name] = up, [right.Name] = right, [down.Name] = down, [left.Name] = left });
    }

    private static Button Arrow(Widget parent, string name, string glyph)
    {
        // Faint until a blink or a press shows it fully; the blink fades it back.
        var arrow = parent.Add(new Button(name) { Size = new Vector2(ArrowSize), Alpha = RestAlpha, PressDepth = 2f });
        arrow.Add(new Panel("Back") { Size = new Vector2(ArrowSize), CornerRadius = ArrowSize * 0.5f, Color = Backing, ShadowDepth = 3, BorderColor = UiColor.White, BorderWidth = 3 });
        arrow.Add(new Sprite("Icon", glyph) { Size = new Vector2(ArrowSize * 0.72f), Color = ArrowColor });
        arrow.AddTween(new AlphaTween { From = 1f, To = RestAlpha, Duration = BlinkFadeSeconds, Ease = Ease.EaseInQuad });
        return arrow;
    }
}

/// <summary>The cross-key and its arrows by name (see <see cref="CrossKeyLayout.ArrowNames"/>); each arrow carries its blink.</summary>
internal sealed record CrossKeyWidgets(Widget Root, IReadOnlyDictionary<string, Button> Arrows);
