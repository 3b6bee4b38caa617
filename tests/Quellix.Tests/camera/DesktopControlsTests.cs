/*
 * Plays the desktop camera controls through the full game scene and compares the result with plain
 * geometry or with the controls' own rates. Rig adds the controls to the scene's camera and lets
 * it settle. A test then sends pointer or key input frame by frame and reads back the camera's
 * wanted angles or the window position of a ground point.
 */
using System.Numerics;
using Quellix.Engine.Input;
using Quellix.Tests.game;

namespace Quellix.Tests.camera;

/// <summary>The desktop's own camera habits over the game scene: middle-drag pans with the pointer, keys turn the view.</summary>
public class DesktopControlsTests
{
    private static GameSceneRig Rig()
    {
        var rig = new GameSceneRig();
        rig.Camera.gameObject.AddComponent<DesktopCameraControls>().Camera = rig.Camera;
        rig.Frame();
        rig.SettleCamera();
        return rig;
    }

    [Theory]
    [InlineData(90f)]  // the drawing's top view
    [InlineData(60f)]  // the editing slant
    public void A_middle_drag_keeps_the_ground_point_under_the_pointer(float tilt)
    {
        // Settling again after the tilt and turn are set keeps leftover easing from moving the
        // ground point during the drag.
        using var rig = Rig();
        rig.Camera.WantedVertical = tilt;
        rig.Camera.WantedHorizontal = -45;
        rig.SettleCamera();
        var start = new Vector2(700, 400);
        var ground = GroundUnder(rig, start);
        // The pointer reaches the start in a frame of its own, so the press does not also carry a
        // jump from wherever it was before.
        rig.Input.Move(start);
        rig.Frame();
        rig.Input.MiddleButton(true);
        var end = start;
        for (int i = 0; i < 10; i++)
        {
            // Ten steps of (12, -7) take the pointer from (700, 400) to (820, 330).
            end += new Vector2(12, -7);
            rig.Input.Move(end);
            rig.Frame();
        }
        rig.Input.MiddleButton(false);
        rig.Frame();
        var shown = rig.WindowPointOf(ground);
        Assert.True(Vector2.Distance(end, shown) < 1.5f, $"pointer {end}, ground point now at {shown}");
    }

    [Theory]
    [InlineData(Key.D, 1, 0)]
    [InlineData(Key.Left, -1, 0)]
    [InlineData(Key.S, 0, -1)]
    [InlineData(Key.Up, 0, 1)]
    public void Held_keys_turn_the_view_at_a_steady_rate(Key key, int turn, int tilt)
    {
        using var rig = Rig();
        rig.Camera.WantedVertical = 45;
        // From 45 degrees this range leaves 45 up and 65 down, which gives the tilt room in both
        // directions.
        rig.Camera.YLimitClamp = new Vector2(-20, 90);
        float h0 = rig.Camera.WantedHorizontal, v0 = rig.Camera.WantedVertical;
        rig.Input.KeyDown(key);
        rig.Frames(30); // half a second at 60 frames
        rig.Input.KeyUp(key);
        rig.Frame();
        // The expected change is sign times rate times half a second. A sign of 0 checks that the
        // key leaves the other angle alone.
        Assert.Equal(turn * DesktopCameraControls.KeyTurnDegreesPerSecond * 0.5f, rig.Camera.WantedHorizontal - h0, 1f);
        Assert.Equal(tilt * DesktopCameraControls.KeyTiltDegreesPerSecond * 0.5f, rig.Camera.WantedVertical - v0, 1f);
    }

    private static Vector3 GroundUnder(GameSceneRig rig, Vector2 window)
    {
        var (o, d) = ScreenPoint.RayThroughWindowPoint(rig.Camera.Camera, window, rig.Input.WindowSize);
        // Follows the ray to height 0: from 100 up with d.Y at -0.5 the factor is 200. A level ray
        // has d.Y at 0 and no such point, so the camera must look down at the window point.
        return o + d * (-o.Y / d.Y);
    }
}
