/*
 * Draws a counter badge as two nested rounded rectangles, white under the tint colour, with the
 * count on top. Sizes derive from the height of the screen rectangle, so the badge scales as a
 * whole.
 */
using System.Globalization;

namespace Quellix.Engine.UI;

/// <summary>A red dot with a white rim; with a count above 0 it shows the number (99+ above 99).</summary>
public class Badge : Widget
{
    // Text size as a fraction of the badge's height.
    private const float TextFraction = 0.62f;

    public Badge(string name = "") : base(name)
    {
        Size = new System.Numerics.Vector2(30, 30);
        Color = UiPalette.Red;
    }

    public int Count { get; set; }
    public string? Font { get; set; }

    public string CountText => Count > 99 ? "99+" : Count.ToString(CultureInfo.InvariantCulture);

    protected override void OnDraw(IUiPainter painter, in UiDrawContext context)
    {
        var r = ScreenRect;
        float px = r.Height * TextFraction;
        if (Count > 0)
        {
            // The pill widens around its centre only when the text needs it. At height 30, text 10
            // wide needs 28 and the badge stays a circle; text 25 wide gives 43.
            float textW = painter.MeasureText(Font, CountText, px).X;
            float w = MathF.Max(r.Height, textW + r.Height * 0.6f);
            r = new UiRect(r.Center.X - w * 0.5f, r.Y, w, r.Height);
        }
        var style = new SpriteStyle(Color, context.Alpha, context.Greyed, false, context.PixelsPerUnit);
        float rim = MathF.Max(1.5f, r.Height * 0.1f);
        painter.FillRoundedRect(r, r.Height * 0.5f, style.Plain(UiColor.White));
        // The radius shrinks with the inset to keep the rim even: height 30 gives rim 3 and inner
        // radius 12.
        painter.FillRoundedRect(r.Inset(rim), (r.Height - 2 * rim) * 0.5f, style.Plain(Color));
        if (Count <= 0) return;
        var size = painter.MeasureText(Font, CountText, px);
        painter.DrawText(Font, CountText, new System.Numerics.Vector2(MathF.Round(r.Center.X - size.X * 0.5f), MathF.Round(r.Center.Y - size.Y * 0.5f)), px, style.Plain(UiColor.White));
    }
}
