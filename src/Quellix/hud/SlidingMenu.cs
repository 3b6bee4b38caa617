using Quellix.Engine.UI;

namespace Quellix;

/// <summary>A menu card that slides in from above and, once slid back out, hides its panel.</summary>
public static class SlidingMenu
{
    /// <summary>Local y of the card above which it counts as slid out (y down: negative is up).</summary>
    public const float SlidOutY = -100f;

    public static void Open(Widget panel, PositionTween slide, float seconds)
    {
        panel.SetActive(true);
        slide.Duration = seconds;
        slide.PlayForward();
    }

    public static void Close(PositionTween slide, float seconds)
    {
        slide.Duration = seconds;
        slide.PlayReverse();
    }

    /// <summary>At the end of a slide: hide the panel once the card has left the screen.</summary>
    public static void HideIfOut(Widget panel, PositionTween slide)
    {
        if (slide.Target!.Position.Y < SlidOutY) panel.SetActive(false);
    }
}
