using Quellix.Engine.UI;

namespace Quellix;

/// <summary>
/// The book's full-screen paper, which takes every touch. While a preview is shown it leaves a window open
/// where the preview camera draws: the 3D is drawn before the interface, so a plain panel would cover it.
/// </summary>
public sealed class BookBackdrop : Widget
{
    public BookBackdrop(string name) : base(name)
    {
        BlocksTouches = true;
        Stretch();
    }

    /// <summary>The open window in screen pixels, or none.</summary>
    public UiRect? Hole { get; set; }

    protected override void OnDraw(IUiPainter painter, in UiDrawContext context)
    {
        var r = ScreenRect;
        var paint = context.Apply(Color);
        if (Hole is not { } h)
        {
            painter.FillRect(r, paint);
            return;
        }
        painter.FillRect(new UiRect(r.X, r.Y, r.Width, h.Y - r.Y), paint);
        painter.FillRect(new UiRect(r.X, h.Bottom, r.Width, r.Bottom - h.Bottom), paint);
        painter.FillRect(new UiRect(r.X, h.Y, h.X - r.X, h.Height), paint);
        painter.FillRect(new UiRect(h.Right, h.Y, r.Right - h.Right, h.Height), paint);
    }
}
