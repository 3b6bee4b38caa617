using System.Numerics;

namespace Quellix.Engine.UI;

/// <summary>
/// Drawing helper for vector sprites: coordinates in [0, 1] over a box of window pixels
/// (y down), lengths as fractions of the box's width. With <see cref="Shadow"/> set, every
/// shape is drawn offset and in the shadow colour, so a drawing run twice gets a soft drop shadow.
/// </summary>
public readonly struct IconCanvas
{
    /// <summary>A many-coloured picture in a centred square.</summary>
    public static SpriteDrawer Picture(Action<IconCanvas> draw) => (IUiPainter p, UiRect r, in SpriteStyle s) =>
        draw(new IconCanvas(p, r.CenteredSquare(), s));

    /// <summary>A picture twice as wide as high, centred in the rectangle.</summary>
    public static SpriteDrawer Wide(Action<IconCanvas> draw) => (IUiPainter p, UiRect r, in SpriteStyle s) =>
    {
        float h = MathF.Min(r.Height, r.Width * 0.5f);
        var box = new UiRect(r.Center.X - h, r.Center.Y - h * 0.5f, 2 * h, h);
        draw(new IconCanvas(p, box, s));
    };

    // Drop shadow offset as a fraction of the box, and its opacity.
    private const float ShadowOffset = 0.035f;
    private static readonly UiColor ShadowTone = new(40, 30, 60, 60);

    private readonly IUiPainter _p;
    private readonly UiRect _box;
    private readonly SpriteStyle _style;

    public IconCanvas(IUiPainter painter, UiRect box, in SpriteStyle style, bool shadow = false)
    {
        _p = painter;
        _box = box;
        _style = style;
        Shadow = shadow;
    }

    public bool Shadow { get; }
    public UiRect Box => _box;
    public SpriteStyle Style => _style;
    public IUiPainter Painter => _p;

    public IconCanvas AsShadow() => new(_p, _box, _style, true);

    public Vector2 P(float x, float y)
    {
        var v = new Vector2(_box.X + x * _box.Width, _box.Y + y * _box.Height);
        return Shadow ? v + new Vector2(0, ShadowOffset * _box.Height) : v;
    }

    public float L(float length) => length * _box.Width;

    /// <summary>A colour of the drawing (tinted), or the shadow tone in the shadow pass.</summary>
    public UiColor C(UiColor own) => Shadow ? _style.Plain(ShadowTone) : _style.Paint(own);

    /// <summary>A colour that ignores the tint (outlines, text on pictures).</summary>
    public UiColor Fixed(UiColor own) => Shadow ? _style.Plain(ShadowTone) : _style.Plain(own);

    public void Circle(float x, float y, float r, UiColor color) => _p.FillCircle(P(x, y), L(r), color);

    public void Ring(float x, float y, float r, float width, UiColor color) => _p.StrokeCircle(P(x, y), L(r), L(width), color);

    public void Line(float x1, float y1, float x2, float y2, float width, UiColor color) => _p.Line(P(x1, y1), P(x2, y2), L(width), color);

    public void Rect(float x, float y, float w, float h, float radius, UiColor color)
    {
        var a = P(x, y);
        _p.FillRoundedRect(new UiRect(a.X, a.Y, w * _box.Width, h * _box.Height), L(radius), color);
    }

    public void RectStroke(float x, float y, float w, float h, float radius, float width, UiColor color)
    {
        var a = P(x, y);
        _p.StrokeRoundedRect(new UiRect(a.X, a.Y, w * _box.Width, h * _box.Height), L(radius), L(width), color);
    }

    public void Poly(UiColor color, params Vector2[] unitPoints)
    {
        Span<Vector2> pts = stackalloc Vector2[unitPoints.Length];
        for (int i = 0; i < unitPoints.Length; i++) pts[i] = P(unitPoints[i].X, unitPoints[i].Y);
        _p.FillPolygon(pts, color);
    }

    /// <summary>A convex polygon with corners rounded by <paramref name="radius"/> (it grows by that much).</summary>
    public void RoundPoly(UiColor color, float radius, params Vector2[] unitPoints)
    {
        Poly(color, unitPoints);
        for (int i = 0; i < unitPoints.Length; i++)
        {
            var a = unitPoints[i];
            var b = unitPoints[(i + 1) % unitPoints.Length];
            Line(a.X, a.Y, b.X, b.Y, radius * 2, color);
        }
    }

    /// <summary>A thick arc from angle a0 to a1 (degrees, 0 = +x, growing clockwise on screen).</summary>
    public void Arc(float cx, float cy, float r, float a0, float a1, float width, UiColor color, int segments = 18)
    {
        Vector2 prev = default;
        for (int i = 0; i <= segments; i++)
        {
            float a = (a0 + (a1 - a0) * i / segments) * MathF.PI / 180f;
            var p = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i > 0) Line(prev.X, prev.Y, p.X, p.Y, width, color);
            prev = p;
        }
    }

    /// <summary>Text centred on a point; its size is a fraction of the box height.</summary>
    public void Text(string text, float x, float y, float size, UiColor color)
    {
        float px = size * _box.Height;
        var m = _p.MeasureText(null, text, px);
        var at = P(x, y) - m * 0.5f;
        _p.DrawText(null, text, new Vector2(MathF.Round(at.X), MathF.Round(at.Y)), px, color);
    }
}
