namespace Quellix.Engine.UI;

/// <summary>
/// Sprites by name: vector drawings made in code, and runtime textures registered under a
/// name (icons rendered at start). Each UI root has its own set; the built-in drawings come
/// from <see cref="CreateDefault"/>.
/// </summary>
public sealed class SpriteSet
{
    private readonly Dictionary<string, SpriteDrawer> _drawers = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => _drawers.Keys;

    public bool Contains(string name) => _drawers.ContainsKey(name);

    public void Add(string name, SpriteDrawer drawer) => _drawers[name] = drawer;

    /// <summary>A texture shown under a sprite name, scaled to fit its rectangle with its aspect kept.</summary>
    public void AddTexture(string name, UiTextureHandle texture) =>
        _drawers[name] = (IUiPainter p, UiRect r, in SpriteStyle s) => p.DrawTexture(texture, UiTexture.Fit(texture, r), s.Paint(UiColor.White));

    public bool Remove(string name) => _drawers.Remove(name);

    /// <summary>Draws a sprite; an unknown name draws a magenta frame, so a missing picture is seen, not hidden.</summary>
    public void Draw(string name, IUiPainter painter, UiRect rect, in SpriteStyle style)
    {
        if (_drawers.TryGetValue(name, out var d)) d(painter, rect, style);
        else painter.StrokeRoundedRect(rect, 4, 2, new UiColor(255, 0, 255, 200));
    }

    /// <summary>Every strings the built-in sprites draw, to register with the font's glyph set.</summary>
    public static IReadOnlyList<string> BuiltInTexts => BuiltInSprites.Texts;

    public static SpriteSet CreateDefault()
    {
        var set = new SpriteSet();
        BuiltInSprites.AddTo(set);
        return set;
    }
}
