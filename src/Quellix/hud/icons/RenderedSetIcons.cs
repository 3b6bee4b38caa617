using Quellix.Engine;
using Quellix.Engine.Rendering;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>
/// The icons drawn from the sets, uploaded as textures, that the book and the game's selector show under each set's
/// name; a set without one keeps its placeholder. Lives with the window's world for the whole run.
/// </summary>
public sealed class RenderedSetIcons : IWorldSystem, IDisposable
{
    private readonly Dictionary<string, UiTextureHandle> _textures = new(StringComparer.Ordinal);
    private readonly IHudTextures _uploader;

    public RenderedSetIcons(IReadOnlyDictionary<string, ImageRgba> icons, IHudTextures uploader)
    {
        _uploader = uploader;
        foreach (var (name, image) in icons) _textures[name] = uploader.Upload(image);
        Source = new TextureSetIcons(name => _textures.TryGetValue(name, out var t) ? t : null, PlaceholderSetIcons.Instance);
    }

    public ISetIconSource Source { get; }
    public int Count => _textures.Count;

    public void OnPhase(World world, FramePhase phase) { }

    public void Dispose()
    {
        foreach (var t in _textures.Values) _uploader.Release(t);
        _textures.Clear();
    }
}
