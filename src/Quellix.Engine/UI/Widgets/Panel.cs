namespace Quellix.Engine.UI;

/// <summary>A filled rounded rectangle with an optional border and a soft drop shadow.</summary>
public class Panel : Widget
{
    public Panel(string name = "") : base(name) { }

    /// <summary>Corner radius in design units.</summary>
    public float CornerRadius { get; set; } = 18f;
    public UiColor? BorderColor { get; set; }
    public float BorderWidth { get; set; } = 3f;
    /// <summary>Shadow drawn below the panel (design units down); 0 for none.</summary>
    public float ShadowDepth { get; set; }
    public UiColor ShadowColor { get; set; } = new(40, 30, 60, 60);

    protected override void OnDraw(IUiPainter painter, in UiDrawContext context)
    {
        var r = ScreenRect;
        float k = context.PixelsPerUnit;
        float radius = CornerRadius * k;
        if (ShadowDepth > 0)
            painter.FillRoundedRect(r with { Y = r.Y + ShadowDepth * k }, radius, context.Apply(ShadowColor));
        if (Color.A > 0) painter.FillRoundedRect(r, radius, context.Apply(Color));
        if (BorderColor is { } border && BorderWidth > 0)
            painter.StrokeRoundedRect(r, radius, BorderWidth * k, context.Apply(border));
    }
}
