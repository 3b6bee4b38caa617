using System.Numerics;

namespace Quellix;

/// <summary>One finger on the screen: where it is and how far it moved since the last frame, in pixels.</summary>
public readonly record struct CameraTouch(Vector2 Position, Vector2 DeltaPosition);

/// <summary>
/// What the cameras read from the devices each frame. Screen positions are pixels with the origin at the
/// bottom-left corner and y pointing up; axes are the frame's values in -1..1 (the wheel: notches this frame).
/// </summary>
public interface ICameraInput
{
    float ScrollWheel { get; }
    float MouseX { get; }
    float MouseY { get; }
    /// <summary>Keyboard horizontal axis (left/right keys).</summary>
    float HorizontalAxis { get; }
    /// <summary>Keyboard vertical axis (down/up keys).</summary>
    float VerticalAxis { get; }
    /// <summary>0 the first (left) button, 1 the second (right), 2 the middle.</summary>
    bool GetMouseButton(int button);
    Vector2 MousePosition { get; }
    /// <summary>Size of the screen (window) in pixels.</summary>
    Vector2 ScreenSize { get; }
    int TouchCount { get; }
    CameraTouch GetTouch(int index);
}

/// <summary>No device at all: every axis 0, no button, no touch.</summary>
public sealed class NullCameraInput : ICameraInput
{
    public static readonly NullCameraInput Instance = new();
    private static readonly Vector2 DefaultScreen = new(1280, 720);

    private NullCameraInput() { }

    public float ScrollWheel => 0;
    public float MouseX => 0;
    public float MouseY => 0;
    public float HorizontalAxis => 0;
    public float VerticalAxis => 0;
    public bool GetMouseButton(int button) => false;
    public Vector2 MousePosition => Vector2.Zero;
    public Vector2 ScreenSize => DefaultScreen;
    public int TouchCount => 0;
    public CameraTouch GetTouch(int index) => throw new ArgumentOutOfRangeException(nameof(index), "no touches");
}

/// <summary>Input whose values a test or a headless run sets by hand.</summary>
public sealed class ScriptedCameraInput : ICameraInput
{
    public float ScrollWheel { get; set; }
    public float MouseX { get; set; }
    public float MouseY { get; set; }
    public float HorizontalAxis { get; set; }
    public float VerticalAxis { get; set; }
    public bool[] MouseButtons { get; } = new bool[3];
    public Vector2 MousePosition { get; set; }
    public Vector2 ScreenSize { get; set; } = new(1280, 720);
    public List<CameraTouch> Touches { get; } = new();

    public bool GetMouseButton(int button) => button >= 0 && button < MouseButtons.Length && MouseButtons[button];
    public int TouchCount => Touches.Count;
    public CameraTouch GetTouch(int index) => Touches[index];
}

/// <summary>The two-finger pinch as the scene controllers measure it.</summary>
public static class PinchZoom
{
    /// <summary>
    /// With exactly two touches: (distance between the fingers a frame ago - distance now) x <paramref name="factor"/>,
    /// negative when the fingers move apart; null otherwise.
    /// </summary>
    public static float? Amount(ICameraInput input, float factor)
    {
        if (input.TouchCount != 2) return null;
        var a = input.GetTouch(0);
        var b = input.GetTouch(1);
        var a0 = a.Position - a.DeltaPosition;
        var b0 = b.Position - b.DeltaPosition;
        return (Vector2.Distance(a0, b0) - Vector2.Distance(a.Position, b.Position)) * factor;
    }
}
