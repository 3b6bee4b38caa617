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
    /// <summary>World units of pan per pixel of middle-drag, per unit of camera distance.</summary>
    public const float PanPerPixelPerDistance = 0.0016f;
    /// <summary>Zoom step per frame while + or - is held, as the on-screen zoom buttons step.</summary>
    public const float KeyZoomStep = 1.5f;

    public bl_CameraOrbit1? cam;

    public override void Start()
    {
        cam ??= GetComponent<bl_CameraOrbit1>();
        if (cam != null) cam.input = new InputCameraInput(world);
    }

    public override void Update()
    {
        if (cam == null || !cam.isOrbitOn) return;
        var ui = world.Ui();
        var input = ui.Input;
        if (input.RightButton.Down)
        {
            cam.horizontal += input.RightButton.DragDelta.X * OrbitPerPixel;
            cam.vertical += input.RightButton.DragDelta.Y * OrbitPerPixel;
        }
        if (input.MiddleButton.Down && cam.Target != null && input.MiddleButton.DragDelta != Vector2.Zero)
        {
            // Screen right and up, flattened onto the floor.
            var right = Flat(transform.right);
            var up = Flat(transform.up);
            if (up == Vector3.Zero) up = Flat(transform.forward);
            float k = PanPerPixelPerDistance * MathF.Max(cam.distance, 1f);
            cam.Target.position -= (right * input.MiddleButton.DragDelta.X - up * input.MiddleButton.DragDelta.Y) * k;
        }
        if (ui.Root.HasTextFocus) return;
        if (input.IsKeyDown(Key.Plus)) cam.ZoomIn(-KeyZoomStep);
        if (input.IsKeyDown(Key.Minus)) cam.ZoomIn(KeyZoomStep);
        if (input.WasKeyPressed(Key.Space)) TogglePlay();
    }

    private void TogglePlay()
    {
        var gc = FindObject(GameController.ObjectName)?.GetComponent<GameController>();
        if (gc == null) return;
        var hud = FindObject(GameController.GameUIName)?.GetComponent<UIScript>();
        if (gc.state == GameController.STATE.EDIT) { if (hud != null) hud.actionPlay(); else gc.play(); }
        else if (gc.state is GameController.STATE.CAMERA_AUTO or GameController.STATE.CAMERA_MANUAL) { if (hud != null) hud.actionStop(); else gc.stop(); }
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0;
        return v.LengthSquared() < 1e-8f ? Vector3.Zero : Vector3.Normalize(v);
    }
}
