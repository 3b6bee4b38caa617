using System.Numerics;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>A short message at the top of the screen that fades after a few seconds.</summary>
internal static class ToastLayout
{
    public static readonly Vector2 Size = new(660, 66);
    public const float FromTop = 28f;
    public const float FadeSeconds = 0.45f;

    public static ToastWidgets Build()
    {
        var toast = new Panel("Toast") { Size = Size, CornerRadius = Size.Y * 0.5f, Color = UiPalette.Ink.Fade(0.88f), ShadowDepth = 4, Active = false };
        toast.AnchorTo(UiAnchor.Top, new Vector2(0, FromTop));
        var text = toast.Add(new FittedLabel("Text", "") { FontSize = 26, Size = Size - new Vector2(50, 10), Color = UiColor.White });
        var fade = toast.AddTween(new AlphaTween { From = 1f, To = 0f, Duration = FadeSeconds });
        return new ToastWidgets(toast, text, fade);
    }
}

/// <summary>The message toast, its text and its fade.</summary>
internal sealed record ToastWidgets(Panel Root, FittedLabel Text, AlphaTween Fade);
