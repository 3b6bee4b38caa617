namespace Quellix.Engine.Rendering;

/// <summary>
/// A camera's part of its target in normalised units: (0, 0) is the bottom-left corner, (1, 1) the top-right,
/// so Y counts from the bottom as normalised viewports usually do. Pixel results of <see cref="CameraMath"/>
/// count Y from the top instead, like mouse positions and image rows.
/// </summary>
public readonly record struct ViewportRect(float X, float Y, float Width, float Height)
{
    public static readonly ViewportRect Full = new(0, 0, 1, 1);
}

/// <summary>A rectangle in whole pixels, Y counted from the top of the window or image.</summary>
public readonly record struct PixelRect(int Left, int Top, int Width, int Height)
{
    public int Right => Left + Width;
    public int Bottom => Top + Height;
    public bool IsEmpty => Width <= 0 || Height <= 0;
    public bool Contains(float x, float y) => x >= Left && x < Right && y >= Top && y < Bottom;
}

/// <summary>A point on screen: X and Y in pixels (Y from the top), Depth the distance in front of the camera
/// along its forward axis (negative behind it).</summary>
public readonly record struct ScreenPoint(float X, float Y, float Depth);

/// <summary>A ray with a unit direction.</summary>
public readonly record struct Ray3(System.Numerics.Vector3 Origin, System.Numerics.Vector3 Direction)
{
    public System.Numerics.Vector3 At(float distance) => Origin + Direction * distance;
}
