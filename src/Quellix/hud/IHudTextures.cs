using Quellix.Engine.Rendering;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>Turns decoded pictures (save-slot thumbnails) into textures the interface can show, and frees them.</summary>
public interface IHudTextures
{
    UiTextureHandle Upload(ImageRgba image);
    void Release(UiTextureHandle texture);
}

/// <summary>
/// For runs without a window: keeps only the picture's size, so layout follows the picture, and draws nothing.
/// </summary>
public sealed class SizeOnlyHudTextures : IHudTextures
{
    public static readonly SizeOnlyHudTextures Instance = new();

    public UiTextureHandle Upload(ImageRgba image) => new(0, image.Width, image.Height);
    public void Release(UiTextureHandle texture) { }
}
