/*
 * Copies a decoded picture into a raylib texture and hands it out as a handle, which the caller
 * gives back to Release to free the GPU memory.
 */
using Quellix.Engine.Rendering;
using Quellix.Engine.UI;
using Raylib_cs;

namespace Quellix;

/// <summary>Textures on the GPU through raylib; window thread only, with the window open.</summary>
public sealed class RaylibHudTextures : IHudTextures
{
    public unsafe UiTextureHandle Upload(ImageRgba image)
    {
        // Pinned so the garbage collector cannot move the array while raylib reads it; img only
        // borrows this memory, so it must not go to UnloadImage.
        fixed (byte* pixels = image.Pixels)
        {
            var img = new Image
            {
                Data = pixels,
                Width = image.Width,
                Height = image.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Raylib.LoadTextureFromImage(img);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return RaylibUiPainter.ToHandle(texture);
        }
    }

    public void Release(UiTextureHandle texture)
    {
        // An invalid handle is ignored.
        if (texture.IsValid) Raylib.UnloadTexture(RaylibUiPainter.ToTexture(texture));
    }
}
