using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Input;

namespace Quellix;

/// <summary>
/// Desktop habits on top of the on-screen controls: right-drag orbits, middle-drag pans the target over the
/// floor, +/- zoom, Space plays or stops. The wheel and W/A/S/D or the arrows reach the camera through its input.
/// </summary>
public sealed class DesktopCameraControls : Behaviour
{
    /// <summary>Degrees of orbit per pixel of right-drag.</summary>
    public const float OrbitPerPixel = 0.25f;
    /// <summary>A pan ray flatter than this (the sine of its downward slope) would reach too far to follow.</summary>
    private const float MinPanRaySlope = 0.05f;
    /// <summary>Zoom step per frame while + or - is held, as the on-screen zoom buttons step.</summary>
    public const float KeyZoomStep = 1.5f;
    /// <summary>Degrees per second that W/A/S/D or the arrow keys turn the view, as the on-screen arrows do.</summary>
    public const float KeyTurnDegreesPerSecond = GameHud.ArrowTurnDegreesPerSecond;
    public const float KeyTiltDegreesPerSecond = GameHud.ArrowTiltDegreesPerSecond;

    public OrbitCamera? Camera;

    public override void Start()
    {
        Camera ??= GetComponent<OrbitCamera>();
        if (Camera != null) Camera.Input = new InputCameraInput(world);
    }

    public override void Update()
    {
        if (Camera == null || !Camera.IsOrbitOn) return;
        var ui = world.Ui();
        var input = ui.Input;
        if (input.RightButton.Down)
        {
            Camera.WantedHorizontal += input.RightButton.DragDelta.X * OrbitPerPixel;
            Camera.WantedVertical += input.RightButton.DragDelta.Y * OrbitPerPixel;
        }
        if (input.MiddleButton.Down && Camera.Target != null && input.MiddleButton.DragDelta != Vector2.Zero) Pan(input);
        if (ui.Root.HasTextFocus) return;
        float dt = Time.unscaledDeltaTime;
        float turn = Held(input, Key.D, Key.Right) - Held(input, Key.A, Key.Left);
        float tilt = Held(input, Key.W, Key.Up) - Held(input, Key.S, Key.Down);
        Camera.WantedHorizontal += turn * KeyTurnDegreesPerSecond * dt;
        Camera.WantedVertical += tilt * KeyTiltDegreesPerSecond * dt;
        if (input.IsKeyDown(Key.Plus)) Camera.ZoomIn(-KeyZoomStep);
        if (input.IsKeyDown(Key.Minus)) Camera.ZoomIn(KeyZoomStep);
        if (input.WasKeyPressed(Key.Space)) TogglePlay();
    }

    /// <summary>
    /// Drags the ground with the pointer: the point under the pointer stays under it. While the camera follows the
    /// chain, a pan takes the camera over, as the camera switch would.
    /// </summary>
    private void Pan(InputState input)
    {
        var gc = FindObject(GameController.ObjectName)?.GetComponent<GameController>();
        if (gc?.State == ControllerState.CameraAuto)
        {
            var hud = FindObject(GameController.GameUIName)?.GetComponent<GameHud>();
            if (hud != null) hud.ActionCameraMode(); else gc.ChangeManual();
        }
        float height = Camera!.Target!.position.Y;
        var now = GroundPoint(input.MousePosition, input.WindowSize, height);
        var before = GroundPoint(input.MousePosition - input.MiddleButton.DragDelta, input.WindowSize, height);
        if (now is { } a && before is { } b) Camera.Target.position += b - a;
    }

    /// <summary>Where the ray through a window point meets the level plane at <paramref name="height"/>; null above the horizon.</summary>
    private Vector3? GroundPoint(Vector2 window, Vector2 windowSize, float height)
    {
        var (origin, direction) = ScreenPoint.RayThroughWindowPoint(Camera!.Camera, window, windowSize);
        if (direction.Y > -MinPanRaySlope) return null;
        float t = (height - origin.Y) / direction.Y;
        return origin + direction * t;
    }

    private void TogglePlay()
    {
        var gc = FindObject(GameController.ObjectName)?.GetComponent<GameController>();
        if (gc == null) return;
        var hud = FindObject(GameController.GameUIName)?.GetComponent<GameHud>();
        if (gc.State == ControllerState.Edit) { if (hud != null) hud.ActionPlay(); else gc.Play(); }
        else if (gc.State is ControllerState.CameraAuto or ControllerState.CameraManual) { if (hud != null) hud.ActionStop(); else gc.Stop(); }
    }

    private static float Held(InputState input, Key a, Key b) => input.IsKeyDown(a) || input.IsKeyDown(b) ? 1f : 0f;

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0;
        return v.LengthSquared() < 1e-8f ? Vector3.Zero : Vector3.Normalize(v);
    }
}
