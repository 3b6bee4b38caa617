/*
 * Turns painter calls in window pixels into raylib calls, returning early from shapes that would
 * show nothing. BeginFrame has to run first: it resets the matrices, bakes the fonts and drops
 * leftover clips. Text goes through Font to pick a library, where the characters are registered
 * before drawing or measuring. Clips form a stack of already intersected rectangles, and the top
 * one is what raylib has in force.
 */
using System.Numerics;
using Raylib_cs;

namespace Quellix.Engine.UI;

/// <summary>
/// Draws the UI with raylib, between BeginDrawing and EndDrawing on the window's thread.
/// Text uses the default <see cref="FontLibrary"/> or one registered under a name; characters
/// the atlas lacks are registered as they are met and appear from the next frame on.
/// </summary>
public sealed class RaylibUiPainter : IUiPainter
{
    private readonly FontLibrary _defaultFont;
    private readonly Dictionary<string, FontLibrary> _fonts = new(StringComparer.Ordinal);
    private readonly Stack<UiRect> _scissors = new();

    public RaylibUiPainter(FontLibrary defaultFont) => _defaultFont = defaultFont;

    public void AddFont(string name, FontLibrary font) => _fonts[name] = font;

    public void BeginFrame()
    {
        ResetScreenSpace();
        _defaultFont.BakeIfNeeded();
        foreach (var f in _fonts.Values) f.BakeIfNeeded();
        // Clips still pushed when an earlier draw ended would otherwise cut into this frame.
        if (_scissors.Count > 0)
        {
            _scissors.Clear();
            Raylib.EndScissorMode();
        }
    }

    public static UiTextureHandle ToHandle(Texture2D t) => new(t.Id, t.Width, t.Height, t.Mipmaps, (int)t.Format);

    public static Texture2D ToTexture(UiTextureHandle h) =>
        new() { Id = h.Id, Width = h.Width, Height = h.Height, Mipmaps = h.Mipmaps, Format = (PixelFormat)h.Format };

    public void FillRect(UiRect r, UiColor color)
    {
        if (r.IsEmpty || color.A == 0) return;
        Raylib.DrawRectangleRec(Rect(r), C(color));
    }

    public void FillRoundedRect(UiRect r, float radius, UiColor color)
    {
        if (r.IsEmpty || color.A == 0) return;
        float shorter = MathF.Min(r.Width, r.Height);
        // At most half the shorter side: a 100 x 40 rectangle asked for radius 50 gets 20, a pill.
        radius = Math.Clamp(radius, 0, shorter * 0.5f);
        if (radius < 0.5f) { Raylib.DrawRectangleRec(Rect(r), C(color)); return; }
        // raylib takes roundness as a fraction of half the shorter side, so radius 10 on 100 x 40
        // becomes 20 / 40 = 0.5.
        Raylib.DrawRectangleRounded(Rect(r), 2 * radius / shorter, Segments(radius), C(color));
    }

    public void StrokeRoundedRect(UiRect r, float radius, float thickness, UiColor color)
    {
        if (r.IsEmpty || color.A == 0 || thickness <= 0) return;
        // raylib strokes outside the rectangle: inset it so the stroke stays inside.
        var inner = r.Inset(thickness);
        // The stroke leaves no interior, so the whole shape is filled.
        if (inner.IsEmpty) { FillRoundedRect(r, radius, color); return; }
        float shorter = MathF.Min(inner.Width, inner.Height);
        // Growing outwards by the thickness restores the requested outer corner: radius 10 with
        // thickness 3 gives 7 here.
        float innerRadius = Math.Clamp(radius - thickness, 0, shorter * 0.5f);
        Raylib.DrawRectangleRoundedLinesEx(Rect(inner), shorter > 0 ? 2 * innerRadius / shorter : 0, Segments(radius), thickness, C(color));
    }

    public void FillCircle(Vector2 center, float radius, UiColor color)
    {
        if (radius <= 0 || color.A == 0) return;
        // Segments counts one quarter of the circle, hence the 4: radius 20 gives 40 segments,
        // while radius 10 gives 20 and is raised to 24.
        Raylib.DrawCircleSector(center, radius, 0, 360, Math.Max(24, Segments(radius) * 4), C(color));
    }

    public void StrokeCircle(Vector2 center, float radius, float thickness, UiColor color)
    {
        if (radius <= 0 || thickness <= 0 || color.A == 0) return;
        // The ring straddles the radius, unlike the rounded rectangle's inner stroke: radius 10
        // with thickness 4 covers 8 to 12.
        float inner = MathF.Max(0, radius - thickness * 0.5f);
        Raylib.DrawRing(center, inner, radius + thickness * 0.5f, 0, 360, Math.Max(24, Segments(radius) * 4), C(color));
    }

    public void Line(Vector2 from, Vector2 to, float thickness, UiColor color)
    {
        if (thickness <= 0 || color.A == 0) return;
        var c = C(color);
        Raylib.DrawLineEx(from, to, thickness, c);
        float r = thickness * 0.5f;
        // Lines thinner than 2 pixels get no round caps.
        if (r >= 1f)
        {
            Raylib.DrawCircleV(from, r, c);
            Raylib.DrawCircleV(to, r, c);
        }
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, UiColor color)
    {
        if (points.Length < 3 || color.A == 0) return;
        // raylib culls clockwise triangles: hand it the points counter-clockwise as seen on screen.
        float area = 0;
        // Shoelace sum, twice the signed area. With y down a positive sum means clockwise on
        // screen: (0,0), (10,0), (10,10) gives 100, so those points are reversed below.
        for (int i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            area += a.X * b.Y - b.X * a.Y;
        }
        var pts = new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) pts[i] = area < 0 ? points[i] : points[points.Length - 1 - i];
        Raylib.DrawTriangleFan(pts, pts.Length, C(color));
    }

    public void DrawText(string? font, string text, Vector2 position, float size, UiColor color)
    {
        if (text.Length == 0 || color.A == 0 || size <= 0) return;
        var lib = Font(font);
        lib.Register(text);
        lib.Draw(text, position, size, C(color));
    }

    public Vector2 MeasureText(string? font, string text, float size)
    {
        var lib = Font(font);
        lib.Register(text);
        return lib.Measure(text, size);
    }

    public void DrawTexture(UiTextureHandle texture, UiRect destination, UiColor tint)
    {
        if (!texture.IsValid || destination.IsEmpty || tint.A == 0) return;
        var t = ToTexture(texture);
        Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), Rect(destination), Vector2.Zero, 0, C(tint));
    }

    public void PushScissor(UiRect rect)
    {
        var clip = _scissors.Count > 0 ? _scissors.Peek().Intersect(rect) : rect;
        _scissors.Push(clip);
        Apply(clip);
    }

    public void PopScissor()
    {
        if (_scissors.Count == 0) throw new InvalidOperationException("scissor stack is empty");
        _scissors.Pop();
        // raylib holds a single scissor rectangle, so the enclosing clip must be set again after a
        // nested one ends.
        if (_scissors.Count > 0) Apply(_scissors.Peek());
        else Raylib.EndScissorMode();
    }

    private static void Apply(UiRect clip)
    {
        // Rounds outwards so partly covered pixels stay visible: 10.6 to 20.2 becomes x = 10,
        // width 11. The Max keeps an empty clip from giving a negative size.
        int x = (int)MathF.Floor(clip.X), y = (int)MathF.Floor(clip.Y);
        int w = Math.Max(0, (int)MathF.Ceiling(clip.Right) - x), h = Math.Max(0, (int)MathF.Ceiling(clip.Bottom) - y);
        Raylib.BeginScissorMode(x, y, w, h);
    }

    /// <summary>
    /// An unregistered name falls back to the default font without a warning.
    /// </summary>
    private FontLibrary Font(string? name) =>
        name != null && _fonts.TryGetValue(name, out var f) ? f : _defaultFont;

    private static int Segments(float radius) => Math.Clamp((int)(radius / 2f), 4, 16);
    private static Rectangle Rect(UiRect r) => new(r.X, r.Y, r.Width, r.Height);
    private static Color C(UiColor c) => new(c.R, c.G, c.B, c.A);

    /// <summary>Screen-space drawing from here on, whatever 3D drawing left in the matrices.</summary>
    private static void ResetScreenSpace()
    {
        // Flushes what is already batched, which would otherwise be drawn with the new matrices.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        // Bottom is the screen height and top is 0, which puts the origin top-left with y down.
        Rlgl.Ortho(0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }
}
