using System.Numerics;

namespace Quellix;

/// <summary>
/// Fits part of the ground into the window: the distance at which it fills most of the view, and where the
/// camera should look so that it sits in the part of the window that the HUD leaves free.
/// </summary>
public static class ViewFit
{
    /// <summary>How much of the free view the fitted area may take on its tighter axis.</summary>
    public const float FillFraction = 0.92f;

    /// <summary>
    /// Seen straight down (+x right, +z up on screen): the distance that fits <paramref name="extent"/> (x by z
    /// world units) into the window beside a column of <paramref name="reservedLeftPixels"/> on the left, and the
    /// shift of the look-at point (world x) that centres it in the rest.
    /// </summary>
    public static (float distance, float shiftX) TopView(Vector2 extent, Vector2 windowPixels, float reservedLeftPixels, float fovYDegrees)
    {
        float w = MathF.Max(1, windowPixels.X), h = MathF.Max(1, windowPixels.Y);
        // A column that would leave less than half the window is not kept free: the view gets the whole width.
        float reserved = Math.Clamp(reservedLeftPixels, 0, w);
        if (w - reserved < w * 0.5f) reserved = 0;
        float span = 2f * MathF.Tan(fovYDegrees * MathF.PI / 360f);
        float free = (w - reserved) / h;
        float distance = MathF.Max(extent.Y / (FillFraction * span), extent.X / (FillFraction * span * free));
        float unitsPerPixel = distance * span / h;
        return (distance, -reserved * 0.5f * unitsPerPixel);
    }

    /// <summary>The distance at which a ball of <paramref name="radius"/> fills most of the view, whatever the camera's angles.</summary>
    public static float Sphere(float radius, Vector2 windowPixels, float fovYDegrees)
    {
        float aspect = MathF.Max(1, windowPixels.X) / MathF.Max(1, windowPixels.Y);
        float halfY = fovYDegrees * MathF.PI / 360f;
        float halfX = MathF.Atan(MathF.Tan(halfY) * aspect);
        return radius / (FillFraction * MathF.Sin(MathF.Min(halfX, halfY)));
    }
}
