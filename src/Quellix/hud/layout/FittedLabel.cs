using Quellix.Engine.UI;

namespace Quellix;

/// <summary>
/// A label that never spills out of its width: the text wraps to at most <see cref="MaxLines"/> lines, words
/// whole, shrinking a little where that makes it fit, and only then is the last line cut with an ellipsis.
/// <see cref="FullText"/> is what it means to say.
/// </summary>
public sealed class FittedLabel : Label
{
    private (string Text, string? Font, float Px, float Width, int Lines)? _fitKey;
    private string _fitted = "";
    private float _scale = 1f;

    public FittedLabel(string name = "", string text = "") : base(name, text) => FullText = text;

    public string FullText { get; set; }
    public int MaxLines { get; set; } = 1;

    protected override void OnDraw(IUiPainter painter, in UiDrawContext context)
    {
        float k = context.PixelsPerUnit;
        float px = FontSize * k;
        float width = Size.X * k;
        if (width <= 0 || string.IsNullOrEmpty(FullText))
        {
            Text = FullText;
            MaxWidth = 0;
        }
        else
        {
            var key = (FullText, Font, px, width, MaxLines);
            if (_fitKey != key)
            {
                _fitKey = key;
                var (lines, scale) = TextFit.Shrunk(FullText, width, MaxLines, (s, k) => painter.MeasureText(Font, s, px * k).X);
                _fitted = string.Join("\n", lines);
                _scale = scale;
            }
            Text = _fitted;
            MaxWidth = 0;
        }
        // Drawn at the fitted size; the declared size stays what the layout asked for.
        float declared = FontSize;
        if (!string.IsNullOrEmpty(FullText) && width > 0) FontSize = declared * _scale;
        try { base.OnDraw(painter, context); }
        finally { FontSize = declared; }
    }
}
