/*
 * Fulfils the renderer contract without a GPU: images come back opaque at the requested size, and
 * handles carry a size with a default native texture. Each handle stores this instance as its
 * owner, and later reads and releases compare against it, so a handle from another renderer is
 * refused. Releasing a texture only sets a flag, which ReadPixels then checks.
 */
namespace Quellix.Engine.Rendering;

/// <summary>A renderer for headless runs: accepts everything, draws nothing, never touches raylib.</summary>
public sealed class NullRenderer : IRenderer
{
    public RenderSettings Settings { get; } = new();
    public RenderStats LastStats => default;

    public void Render(RenderFrame frame) => ArgumentNullException.ThrowIfNull(frame);

    public ImageRgba Capture(RenderFrame frame, RenderCamera camera, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(frame);
        ArgumentNullException.ThrowIfNull(camera);
        var image = new ImageRgba(width, height);
        image.MakeOpaque();
        return image;
    }

    public RenderTextureHandle CreateRenderTexture(int width, int height)
    {
        RequireSize(width, height);
        return new RenderTextureHandle(this, width, height, default);
    }

    public ImageRgba ReadPixels(RenderTextureHandle texture)
    {
        // The pixels depend on the size alone, yet a released texture still throws, so headless
        // runs expose reads after release.
        RequireOwn(texture.Owner, texture.IsReleased);
        var image = new ImageRgba(texture.Width, texture.Height);
        image.MakeOpaque();
        return image;
    }

    public TextureHandle LoadTexture(ImageRgba image)
    {
        ArgumentNullException.ThrowIfNull(image);
        return new TextureHandle(this, image.Width, image.Height, default);
    }

    public void Release(TextureHandle texture)
    {
        // Passing false skips the released check, so releasing the same texture twice is accepted.
        RequireOwn(texture.Owner, false);
        texture.IsReleased = true;
    }

    public void Release(RenderTextureHandle texture)
    {
        RequireOwn(texture.Owner, false);
        texture.IsReleased = true;
    }

    public void Release(MeshData mesh) => ArgumentNullException.ThrowIfNull(mesh);

    public void Dispose() { }

    private void RequireOwn(object owner, bool released)
    {
        // Ownership is tested first, so a foreign handle gives ArgumentException even when it is
        // also released.
        if (!ReferenceEquals(owner, this)) throw new ArgumentException("the texture belongs to another renderer");
        if (released) throw new ObjectDisposedException("texture", "the texture was released");
    }

    internal static void RequireSize(int width, int height)
    {
        // Both sides must lie in 1..16384; 16384 itself passes.
        if (width <= 0 || height <= 0 || width > 16384 || height > 16384)
            throw new ArgumentOutOfRangeException(nameof(width), $"texture size {width} x {height}");
    }
}
