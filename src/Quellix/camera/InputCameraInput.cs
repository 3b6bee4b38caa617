/*
 * Translates the world's current input state into the values a camera polls, reading it anew on
 * each access and storing nothing but the world.
 */
using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Input;

namespace Quellix;

/// <summary>The orbit camera's devices on the desktop: the wheel zooms, W/A/S/D and the arrow keys orbit.</summary>
public sealed class InputCameraInput(World world) : ICameraInput
{
    private InputState Input => world.Ui().Input;
    /// <summary>
    /// Typing W/A/S/D into a focused text field must not orbit the camera.
    /// </summary>
    private bool Keys => !world.Ui().Root.HasTextFocus;

    /// <summary>
    /// A wheel turn the UI has consumed must not zoom as well.
    /// </summary>
    public float ScrollWheel => world.Ui().Root.WheelConsumed ? 0 : Input.WheelDelta;
    public float MouseX => 0;
    public float MouseY => 0;
    public float HorizontalAxis => Keys ? Axis(Key.D, Key.Right) - Axis(Key.A, Key.Left) : 0;
    public float VerticalAxis => Keys ? Axis(Key.W, Key.Up) - Axis(Key.S, Key.Down) : 0;
    public bool GetMouseButton(int button) => button switch
    {
        0 => Input.GetTouch(0) != null,
        1 => Input.RightButton.Down,
        2 => Input.MiddleButton.Down,
        _ => false,
    };
    /// <summary>
    /// Flips y to point up: in a 720-pixel-high window, 100 becomes 620.
    /// </summary>
    public Vector2 MousePosition => new(Input.MousePosition.X, Input.WindowSize.Y - Input.MousePosition.Y);
    public Vector2 ScreenSize => Input.WindowSize;
    public int TouchCount => Input.TouchCount;

    public CameraTouch GetTouch(int index)
    {
        var t = Input.GetDownTouch(index);
        if (t == null) return default;
        var p = t.Value;
        // The delta is only negated, since the window height cancels out of a difference.
        return new CameraTouch(new Vector2(p.Position.X, Input.WindowSize.Y - p.Position.Y), new Vector2(p.Delta.X, -p.Delta.Y));
    }

    /// <summary>
    /// Holding both keys still gives 1, keeping the axes within -1..1.
    /// </summary>
    private float Axis(Key a, Key b) => Input.IsKeyDown(a) || Input.IsKeyDown(b) ? 1f : 0f;
}
