namespace Quellix.Engine.UI;

/// <summary>
/// Blocks every touch to what lies below it (in draw order), for example while a save runs.
/// Fills its parent unless anchored otherwise; <see cref="Widget.Color"/> dims what is below
/// (transparent by default).
/// </summary>
public class Cover : Widget
{
    public Cover(string name = "") : base(name)
    {
        BlocksTouches = true;
        Color = UiColor.Transparent;
        Stretch();
    }

    protected override void OnDraw(IUiPainter painter, in UiDrawContext context)
    {
        if (Color.A > 0) painter.FillRect(ScreenRect, context.Apply(Color));
    }
}
