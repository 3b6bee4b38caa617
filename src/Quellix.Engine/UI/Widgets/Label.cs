using System.Numerics;

namespace Quellix.Engine.UI;

/// <summary>
/// Text in one font and size. With <see cref="MaxWidth"/> above 0 the text wraps at that width
/// (Japanese between any two characters, Latin at spaces); '\n' always breaks. The block is
/// aligned inside the label's rectangle; with no size set, the rectangle is the text's own,
/// placed by the pivot. <see cref="Widget.Color"/> is the text colour.
/// </summary>
public class Label : Widget
{
    // Line advance as a multiple of the font size.
    public const float DefaultLineSpacing = 1.25f;

    private (string Text, string? Font, float Px, float WrapPx)? _cacheKey;
    private List<string> _lines = new();
    private List<float> _widths = new();

    public Label(string name = "", string text = "") : base(name)
    {
        Text = text;
        Color = UiPalette.Ink;
    }

    public string Text { get; set; }
    /// <summary>Font name the painter understands; null is the default font.</summary>
    public string? Font { get; set; }
    /// <summary>Font size in design units.</summary>
    public float FontSize { get; set; } = 28f;
    public float LineSpacing { get; set; } = DefaultLineSpacing;
    public float MaxWidth { get; set; }
    public TextAlign Align { get; set; } = TextAlign.Center;
    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Middle;
    /// <summary>An outline for text over busy backgrounds (the 3D scene).</summary>
    public UiColor? OutlineColor { get; set; }
    public float OutlineWidth { get; set; } = 2f;

    /// <summary>The lines as last drawn (for tests and layout code).</summary>
    public IReadOnlyList<string> Lines => _lines;

    /// <summary>Lines at a given scale without drawing; uses the painter for measuring.</summary>
    public IReadOnlyList<string> WrapWith(IUiPainter painter, float pixelsPerUnit = 1f)
    {
        Prepare(painter, pixelsPerUnit);
        return _lines;
    }

    protected override void OnDraw(IUiPainter painter, in UiDrawContext context)
    {
        if (string.IsNullOrEmpty(Text)) return;
        float k = context.PixelsPerUnit;
        float px = FontSize * k;
        Prepare(painter, k);

        float lineAdvance = px * LineSpacing;
        float blockH = px + lineAdvance * (_lines.Count - 1);
        float blockW = _widths.Count > 0 ? _widths.Max() : 0;
        var r = ScreenRect;
        if (Size.X <= 0) r = r with { X = r.X - Pivot.X * blockW, Width = blockW };
        if (Size.Y <= 0) r = r with { Y = r.Y - Pivot.Y * blockH, Height = blockH };

        float y = VerticalAlign switch
        {
            VerticalAlign.Top => r.Y,
            VerticalAlign.Bottom => r.Bottom - blockH,
            _ => r.Y + (r.Height - blockH) * 0.5f,
        };
        var color = context.Apply(Color);
        UiColor? outline = OutlineColor is { } oc ? context.Apply(oc) : null;
        float o = MathF.Max(1f, OutlineWidth * k);
        for (int i = 0; i < _lines.Count; i++)
        {
            float x = Align switch
            {
                TextAlign.Left => r.X,
                TextAlign.Right => r.Right - _widths[i],
                _ => r.X + (r.Width - _widths[i]) * 0.5f,
            };
            var at = new Vector2(MathF.Round(x), MathF.Round(y));
            if (outline is { } oc2)
            {
                for (int dx = -1; dx <= 1; dx++)
                    for (int dy = -1; dy <= 1; dy++)
                        if (dx != 0 || dy != 0)
                            painter.DrawText(Font, _lines[i], at + new Vector2(dx * o, dy * o), px, oc2);
            }
            painter.DrawText(Font, _lines[i], at, px, color);
            y += lineAdvance;
        }
    }

    private void Prepare(IUiPainter painter, float pixelsPerUnit)
    {
        float px = FontSize * pixelsPerUnit;
        float wrapPx = MaxWidth > 0 ? MaxWidth * pixelsPerUnit : 0;
        var key = (Text, Font, px, wrapPx);
        if (_cacheKey == key) return;
        _cacheKey = key;
        _lines = TextWrap.Wrap(Text, wrapPx, s => painter.MeasureText(Font, s, px).X);
        _widths = _lines.Select(l => painter.MeasureText(Font, l, px).X).ToList();
    }
}
