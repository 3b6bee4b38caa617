using Quellix.Engine.UI;

namespace Quellix;

/// <summary>
/// A label that never spills out of its width: the text wraps to at most <see cref="MaxLines"/> lines
/// and the last one is cut with an ellipsis. <see cref="FullText"/> is what it means to say.
/// </summary>
public sealed class FittedLabel : Label
{
    private (string Text, string? Font, float Px, float Width, int Lines)? _fitKey;
    private string _fitted = "";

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
                _fitted = string.Join("\n", TextFit.Lines(FullText, width, MaxLines, s => painter.MeasureText(Font, s, px).X));
            }
            Text = _fitted;
            MaxWidth = 0;
        }
        base.OnDraw(painter, context);
    }
}
