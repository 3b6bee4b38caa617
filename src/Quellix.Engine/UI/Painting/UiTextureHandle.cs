namespace Quellix.Engine.UI;

/// <summary>
/// A runtime texture as the UI sees it: an id the painter understands and its size in pixels.
/// The UI never creates or frees textures; the owner of the texture does.
/// </summary>
public readonly record struct UiTextureHandle(uint Id, int Width, int Height, int Mipmaps = 1, int Format = UiTextureHandle.FormatRgba8)
{
    /// <summary>8-bit RGBA, raylib's PixelFormat.UncompressedR8G8B8A8.</summary>
    public const int FormatRgba8 = 7;

    public bool IsValid => Id != 0 && Width > 0 && Height > 0;
}
