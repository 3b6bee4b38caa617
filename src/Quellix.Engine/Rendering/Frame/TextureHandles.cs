namespace Quellix.Engine.Rendering;

/// <summary>A texture owned by one renderer. <see cref="Native"/> is the raylib texture (default on the null renderer),
/// for code that draws it with raylib directly; only touch it on the render thread.</summary>
public sealed class TextureHandle
{
    internal TextureHandle(object owner, int width, int height, Raylib_cs.Texture2D native)
    {
        Owner = owner;
        Width = width;
        Height = height;
        Native = native;
    }

    internal object Owner { get; }
    public int Width { get; }
    public int Height { get; }
    public Raylib_cs.Texture2D Native { get; internal set; }
    public bool IsReleased { get; internal set; }
}

/// <summary>An off-screen colour target owned by one renderer. Cameras draw into it through <see cref="RenderCamera.Target"/>.
/// Its GPU image is stored bottom row first: drawing <see cref="Native"/>'s texture on screen needs a negative source height.</summary>
public sealed class RenderTextureHandle
{
    internal RenderTextureHandle(object owner, int width, int height, Raylib_cs.RenderTexture2D native)
    {
        Owner = owner;
        Width = width;
        Height = height;
        Native = native;
    }

    internal object Owner { get; }
    public int Width { get; }
    public int Height { get; }
    public Raylib_cs.RenderTexture2D Native { get; internal set; }
    public bool IsReleased { get; internal set; }
}
