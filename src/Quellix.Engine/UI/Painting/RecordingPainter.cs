/*
 * Appends an op for each drawing call, in call order, with the clip in force at that moment.
 * Shapes are reduced to their bounding boxes; radius, thickness and font are not kept. Calls that
 * would show nothing, such as a transparent fill, are recorded too. BeginFrame only counts, so ops
 * pile up over frames until Clear, and pushed clips stay until popped.
 */
using System.Numerics;

namespace Quellix.Engine.UI;

public enum PaintKind { Rect, RoundedRect, RoundedRectStroke, Circle, CircleStroke, Line, Polygon, Text, Texture }

/// <summary>One recorded drawing call. <see cref="Clip"/> is the scissor in force, or null.</summary>
public sealed record PaintOp(PaintKind Kind, UiRect Bounds, UiColor Color, UiRect? Clip, string? Text = null, float Size = 0, UiTextureHandle Texture = default);

/// <summary>
/// A painter that draws nothing and records every call, for headless tests. Text metrics are
/// fixed and simple: a character below U+0100 is half the size wide, any other one the full
/// size, and a line is the size high.
/// </summary>
public sealed class RecordingPainter : IUiPainter
{
    private readonly Stack<UiRect> _clips = new();
    private readonly List<PaintOp> _ops = new();

    /// <summary>
    /// A live view: ops recorded later show up in it, and Clear empties it.
    /// </summary>
    public IReadOnlyList<PaintOp> Ops => _ops;
    public UiRect? CurrentClip => _clips.Count > 0 ? _clips.Peek() : null;
    public int ScissorDepth => _clips.Count;

    public void Clear() => _ops.Clear();

    public int FrameCount { get; private set; }

    public void BeginFrame() => FrameCount++;

    /// <summary>
    /// Evaluated anew on each enumeration; recording while enumerating throws.
    /// </summary>
    public IEnumerable<PaintOp> Texts => _ops.Where(o => o.Kind == PaintKind.Text);

    /// <summary>
    /// Works on UTF-16 units, so a character stored as a surrogate pair counts as two full widths.
    /// </summary>
    public static float CharWidth(char c, float size) => c < 0x100 ? size * 0.5f : size;

    public void FillRect(UiRect rect, UiColor color) => Add(PaintKind.Rect, rect, color);
    public void FillRoundedRect(UiRect rect, float radius, UiColor color) => Add(PaintKind.RoundedRect, rect, color);
    public void StrokeRoundedRect(UiRect rect, float radius, float thickness, UiColor color) => Add(PaintKind.RoundedRectStroke, rect, color);
    public void FillCircle(Vector2 center, float radius, UiColor color) => Add(PaintKind.Circle, new UiRect(center.X - radius, center.Y - radius, 2 * radius, 2 * radius), color);
    /// <summary>
    /// Bounds follow the radius alone: radius 10 with thickness 4 records a 20 x 20 box.
    /// </summary>
    public void StrokeCircle(Vector2 center, float radius, float thickness, UiColor color) => Add(PaintKind.CircleStroke, new UiRect(center.X - radius, center.Y - radius, 2 * radius, 2 * radius), color);
    /// <summary>
    /// Min and max make the order of the ends irrelevant; a horizontal line gets bounds of zero
    /// height.
    /// </summary>
    public void Line(Vector2 from, Vector2 to, float thickness, UiColor color) => Add(PaintKind.Line, UiRect.FromMinMax(Vector2.Min(from, to), Vector2.Max(from, to)), color);

    public void FillPolygon(ReadOnlySpan<Vector2> points, UiColor color)
    {
        if (points.Length == 0) return;
        Vector2 min = points[0], max = points[0];
        foreach (var p in points) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
        Add(PaintKind.Polygon, UiRect.FromMinMax(min, max), color);
    }

    public void DrawText(string? font, string text, Vector2 position, float size, UiColor color)
    {
        // "Ab" at size 20 records a 20 x 20 box; empty text is still recorded, with width 0.
        var m = MeasureText(font, text, size);
        _ops.Add(new PaintOp(PaintKind.Text, new UiRect(position.X, position.Y, m.X, m.Y), color, CurrentClip, text, size));
    }

    public Vector2 MeasureText(string? font, string text, float size)
    {
        float w = 0;
        foreach (var c in text) w += CharWidth(c, size);
        return new Vector2(w, size);
    }

    public void DrawTexture(UiTextureHandle texture, UiRect destination, UiColor tint) =>
        _ops.Add(new PaintOp(PaintKind.Texture, destination, tint, CurrentClip, Texture: texture));

    /// <summary>
    /// Stores the intersection, so the top entry alone is the full clip and a pop restores the
    /// enclosing one.
    /// </summary>
    public void PushScissor(UiRect rect) => _clips.Push(_clips.Count > 0 ? _clips.Peek().Intersect(rect) : rect);

    public void PopScissor()
    {
        if (_clips.Count == 0) throw new InvalidOperationException("scissor stack is empty");
        _clips.Pop();
    }

    private void Add(PaintKind kind, UiRect bounds, UiColor color) => _ops.Add(new PaintOp(kind, bounds, color, CurrentClip));
}
