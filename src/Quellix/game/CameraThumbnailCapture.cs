using System.Numerics;
using Quellix.Engine;

namespace Quellix;

/// <summary>
/// The save thumbnail, drawn by the world's renderer through the scene's capture camera, which looks straight
/// down on the course and frames the cells its sets stand on.
/// </summary>
public sealed class CameraThumbnailCapture(CameraLens camera, Func<IEnumerable<Vector3>> setPositions) : IThumbnailCapture
{
    public const int Width = 480;
    public const int Height = 270;
    /// <summary>World units of border around the course's cells.</summary>
    private const float Margin = 20f;
    private const float MinExtent = 40f;

    public void BeginCapture()
    {
        var points = setPositions().ToList();
        if (points.Count > 0)
        {
            var min = points.Aggregate(Vector3.Min) - new Vector3(Margin, 0, Margin);
            var max = points.Aggregate(Vector3.Max) + new Vector3(Margin, 0, Margin);
            var centre = (min + max) / 2;
            // High enough that the taller of the course's width (by the picture's aspect) and depth fits.
            float half = MathF.Max(MathF.Max((max.Z - min.Z) / 2, (max.X - min.X) / 2 * Height / Width), MinExtent / 2);
            float height = half / MathF.Tan(camera.fieldOfView * MathUtil.Deg2Rad / 2);
            camera.transform.position = new Vector3(centre.X, height, centre.Z);
            camera.transform.rotation = MathUtil.Euler(90, 0, 0);
        }
        camera.gameObject.SetActive(true);
    }

    public byte[]? CapturePng() => camera.world.Render().Capture(camera, Width, Height)?.EncodePng();

    public void EndCapture() => camera.gameObject.SetActive(false);
}
