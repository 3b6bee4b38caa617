using System.Numerics;

namespace Quellix.Engine.UI;

/// <summary>
/// What the UI draws with. Every coordinate and size is in window pixels (origin top-left,
/// y down); colours already carry the final alpha. Calls come in draw order.
/// </summary>
public interface IUiPainter
{
    /// <summary>Called by <see cref="UiRoot.Draw"/> before anything else, once per draw (a painter may rebake fonts here).</summary>
    void BeginFrame();
    void FillRect(UiRect rect, UiColor color);
    void FillRoundedRect(UiRect rect, float radius, UiColor color);
    void StrokeRoundedRect(UiRect rect, float radius, float thickness, UiColor color);
    void FillCircle(Vector2 center, float radius, UiColor color);
    void StrokeCircle(Vector2 center, float radius, float thickness, UiColor color);
    /// <summary>A thick line with round caps.</summary>
    void Line(Vector2 from, Vector2 to, float thickness, UiColor color);
    /// <summary>A filled convex polygon; either winding.</summary>
    void FillPolygon(ReadOnlySpan<Vector2> points, UiColor color);
    /// <summary>One line of text whose top-left corner is at <paramref name="position"/>.</summary>
    void DrawText(string? font, string text, Vector2 position, float size, UiColor color);
    /// <summary>Width and line height of one line of text at a size in pixels.</summary>
    Vector2 MeasureText(string? font, string text, float size);
    void DrawTexture(UiTextureHandle texture, UiRect destination, UiColor tint);
    /// <summary>Clips what follows to a rectangle (intersected with the current clip) until the matching pop.</summary>
    void PushScissor(UiRect rect);
    void PopScissor();
}
