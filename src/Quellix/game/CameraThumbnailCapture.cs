using Quellix.Engine;

namespace Quellix;

/// <summary>The save thumbnail, drawn through the scene's capture camera by the world's renderer.</summary>
public sealed class CameraThumbnailCapture(CameraLens camera) : IThumbnailCapture
{
    public const int Width = 480;
    public const int Height = 270;

    public void BeginCapture() => camera.gameObject.SetActive(true);

    public byte[]? CapturePng() => camera.world.Render().Capture(camera, Width, Height)?.EncodePng();

    public void EndCapture() => camera.gameObject.SetActive(false);
}
