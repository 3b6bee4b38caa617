namespace Quellix.Engine.Rendering;

/// <summary>
/// Draws frame descriptions. The raylib implementation must be called from the thread that opened the window,
/// between <c>BeginFrame</c> and <c>EndFrame</c> for on-screen cameras; the null one does nothing and runs anywhere.
/// </summary>
public interface IRenderer : IDisposable
{
    RenderSettings Settings { get; }
    RenderStats LastStats { get; }

    /// <summary>Draws every enabled camera of the frame in depth order: those with a target into it, the rest into the window.</summary>
    void Render(RenderFrame frame);

    /// <summary>Draws the frame's items through <paramref name="camera"/> (the frame's cameras are ignored) into an
    /// off-screen image: opaque, rows from the top. For thumbnails and icons.</summary>
    ImageRgba Capture(RenderFrame frame, RenderCamera camera, int width, int height);

    RenderTextureHandle CreateRenderTexture(int width, int height);

    /// <summary>The texture's pixels, opaque, rows from the top.</summary>
    ImageRgba ReadPixels(RenderTextureHandle texture);

    TextureHandle LoadTexture(ImageRgba image);

    void Release(TextureHandle texture);
    void Release(RenderTextureHandle texture);

    /// <summary>Frees the GPU copy of a mesh now rather than when the renderer is disposed.</summary>
    void Release(MeshData mesh);
}
