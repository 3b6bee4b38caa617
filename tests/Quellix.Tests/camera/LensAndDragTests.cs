/*
 * Checks the camera lens's conversions between screen and world, the defaults it has when an orbit
 * camera brings it along, and the pointer drag that pans a camera's parent. The tests build a bare
 * World, add the components by hand and compare with worked positions. The drag test is one
 * sequence in which each step starts from the state the step before has left.
 */
using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix.Tests.camera;

public class LensAndDragTests
{
    private static readonly Vector2 Screen = new(1280, 720);

    /// <summary>
    /// The round trip proves that the two conversions undo each other, in perspective and
    /// orthographic view alike. The absolute positions are pinned by the next test.
    /// </summary>
    [Theory]
    [InlineData(false, 640f, 360f, 10f)]
    [InlineData(false, 0f, 720f, 50f)]
    [InlineData(false, 1000f, 100f, 3f)]
    [InlineData(true, 200f, 600f, 20f)]
    public void Screen_and_world_points_convert_both_ways(bool ortho, float sx, float sy, float depth)
    {
        using var w = new World(new WorldOptions { RethrowErrors = true });
        var go = w.CreateObject("cam");
        go.transform.SetPositionAndRotation(new Vector3(5, 40, -30), MathUtil.Euler(50, -20, 0));
        var lens = go.AddComponent<CameraLens>();
        lens.orthographic = ortho;
        // An off-centre viewport smaller than the screen, together with the tilted and shifted
        // camera, makes a mismatch in scale or offset between the two directions show up.
        lens.rect = new ViewportRect(0.1f, 0.2f, 0.6f, 0.5f);
        var world = lens.ScreenToWorldPoint(new Vector3(sx, sy, depth), Screen);
        var back = lens.WorldToScreenPoint(world, Screen);
        Assert.True(Vector3.Distance(new Vector3(sx, sy, depth), back) < 0.01f, back.ToString());
    }

    [Fact]
    public void The_viewport_centre_lies_ahead_and_its_top_edge_at_half_the_field_of_view()
    {
        using var w = new World(new WorldOptions { RethrowErrors = true });
        var go = w.CreateObject("cam");
        var lens = go.AddComponent<CameraLens>();
        var centre = lens.ScreenToWorldPoint(new Vector3(640, 360, 10), Screen);
        Assert.True(Vector3.Distance(new Vector3(0, 0, 10), centre) < 1e-4f);
        // Screen y grows upwards, so 720 is the top edge. At depth 10 and half of the 60 degree
        // field of view, its height is 10 * tan 30°, about 5.77.
        var top = lens.ScreenToWorldPoint(new Vector3(640, 720, 10), Screen);
        Assert.Equal(10 * MathF.Tan(30 * MathUtil.Deg2Rad), top.Y, 4);
        var (origin, dir) = lens.ScreenPointToRay(new Vector2(1280, 360), Screen);
        // The camera stands at the origin looking along +z, so a ray that starts on the near plane
        // has that plane's distance as its Z.
        Assert.Equal(lens.nearClipPlane, origin.Z, 4);
        Assert.True(dir.X > 0); // the right edge is to the right
    }

    [Fact]
    public void The_orbit_camera_brings_a_lens_with_the_platform_defaults()
    {
        using var w = new World(new WorldOptions { RethrowErrors = true });
        var cam = w.CreateObject("Orbit Camera").AddComponent<OrbitCamera>();
        // Only OrbitCamera was added, so the lens found on the object must have come with it.
        Assert.Same(cam.GetComponent<CameraLens>(), cam.Camera);
        Assert.Equal(60f, cam.Camera.fieldOfView);
        Assert.Equal(0.3f, cam.Camera.nearClipPlane);
    }

    [Fact]
    public void Dragging_with_the_first_button_pans_the_parent_and_the_second_button_resets_it()
    {
        using var w = new World(new WorldOptions { RethrowErrors = true });
        var rig = w.CreateObject("CameraRig");
        rig.transform.position = new Vector3(10, 50, 0);
        var camGo = w.CreateObject("Camera", rig);
        camGo.transform.localRotation = MathUtil.Euler(90, 0, 0); // looking down: screen right is +x, screen up is +z
        var lens = camGo.AddComponent<CameraLens>();
        lens.orthographic = true;
        lens.orthographicSize = 36; // 720 px tall: 10 px per unit
        var input = new ScriptedCameraInput { ScreenSize = Screen };
        var drag = camGo.AddComponent<PlayCamera>();
        drag.Input = input;
        // This first step lets the component find its lens and record the parent's position as the
        // point to reset to; the drag has to come after it.
        w.Step(1f / 60);
        Assert.Same(lens, drag.Lens);
        Assert.Equal(new Vector3(10, 50, 0), drag.ResetCamera);

        input.MouseButtons[0] = true;
        input.MousePosition = new Vector2(640, 360);
        // The frame of the press fixes the point from which the pan is measured, so the pointer
        // must not move until it has run.
        w.Step(1f / 60);
        Assert.True(drag.Drag);
        input.MousePosition = new Vector2(740, 310); // 10 units right, 5 units down on screen
        w.Step(1f / 60);
        // The ground follows the pointer, so the rig moves the other way.
        Assert.True(Vector3.Distance(new Vector3(0, 50, 5), rig.transform.position) < 1e-3f, rig.transform.position.ToString());
        // Adding the same pointer offset again would take the rig on to (-10, 50, 10).
        w.Step(1f / 60); // pointer held still: no creep
        Assert.True(Vector3.Distance(new Vector3(0, 50, 5), rig.transform.position) < 1e-3f);

        input.MouseButtons[0] = false;
        w.Step(1f / 60);
        Assert.False(drag.Drag);
        input.MouseButtons[1] = true;
        w.Step(1f / 60);
        Assert.Equal(new Vector3(10, 50, 0), rig.transform.position);

        // No step follows before the checks, so SetPosition must move the parent and replace the
        // reset point at once.
        drag.SetPosition(new Vector3(1, 2, 3));
        input.MouseButtons[1] = false;
        Assert.Equal(new Vector3(1, 2, 3), rig.transform.position);
        Assert.Equal(new Vector3(1, 2, 3), drag.ResetCamera);
    }
}
