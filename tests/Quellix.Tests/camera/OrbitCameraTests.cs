/*
 * Checks the orbit camera by running frames of fixed length in a small world and comparing its
 * values and pose with worked numbers. The usual path builds a CameraRig, runs a frame so that
 * set-up takes the scene's distance and the initial angles, sets a framing or wanted values, then
 * runs more frames. WantedHorizontal, WantedVertical and WantedDistance are the goals; X, Y and
 * Distance ease towards them, or jump when AdaptImmediately is set. Wanted values set before the
 * set-up frame can be overwritten by it, so the order of calls matters.
 */
using System.Numerics;
using Quellix.Engine;

namespace Quellix.Tests.camera;

public class OrbitCameraTests
{
    /// <summary>
    /// The rig's own frame time, so that the expected easing factors are worked out with the step
    /// the world really runs.
    /// </summary>
    private const float Dt = CameraRig.Dt;

    /// <summary>
    /// The stage size changes the distance of write (233 or 299) and edit (205 or 299), while play
    /// stays at 85 for both. Only play leaves the target where it is; its faster InputLerp of 40
    /// goes with that row alone. The stop row must equal the small-stage edit row.
    /// </summary>
    public static IEnumerable<object[]> Framings =>
    [
        // framing, stage, distance, clamp min, clamp max, horizontal, vertical, InputLerp, target put at the origin
        ["write", StageExtent.S, 233f, 100f, 299f, 0f, 90f, 6.3f, true],
        ["write", StageExtent.L, 299f, 100f, 299f, 0f, 90f, 6.3f, true],
        ["edit", StageExtent.S, 205f, 100f, 350f, -45f, 60f, 6.3f, true],
        ["edit", StageExtent.L, 299f, 100f, 350f, -45f, 60f, 6.3f, true],
        ["play", StageExtent.S, 85f, 50f, 250f, -15f, 45f, 40f, false],
        ["play", StageExtent.L, 85f, 50f, 250f, -15f, 45f, 40f, false],
        ["stop", StageExtent.S, 205f, 100f, 350f, -45f, 60f, 6.3f, true],
    ];

    [Theory]
    [MemberData(nameof(Framings))]
    public void Each_framing_sets_its_values_and_the_camera_settles_looking_at_the_target(
        string framing, StageExtent stage, float distance, float min, float max,
        float horizontal, float vertical, float inputLerp, bool targetToOrigin)
    {
        using var rig = new CameraRig();
        var cam = rig.Cam;
        cam.YLimitClamp = new Vector2(-20, 90); // the game scene admits the top view
        cam.SetStageSize(stage);
        // Set-up has to be over before the framing is called, or it would put its own angles and
        // distance in place of the framing's.
        rig.Frames(2);
        // Switched off on purpose, so that the check of IsOrbitOn below proves the framing turns
        // the orbit on.
        cam.IsOrbitOn = false;
        // Away from the origin, so that a framing that resets the target can be told from one that
        // leaves it.
        rig.TargetObject.transform.position = new Vector3(30, 0, 40);

        switch (framing)
        {
            case "write": cam.SetCameraFromEditToWrite(); break;
            case "edit": cam.SetCameraFromWriteToEdit(); break;
            case "play": cam.SetCameraFromEditToPlay(); break;
            case "stop": cam.SetCameraFromPlayToEdit(); break;
        }

        Assert.True(cam.IsOrbitOn);
        Assert.Equal(distance, cam.WantedDistance);
        Assert.Equal(new Vector2(min, max), cam.DistanceClamp);
        Assert.Equal(horizontal, cam.WantedHorizontal);
        Assert.Equal(vertical, cam.WantedVertical);
        Assert.Equal(inputLerp, cam.InputLerp);
        var expectedTarget = targetToOrigin ? Vector3.Zero : new Vector3(30, 0, 40);
        Assert.Equal(expectedTarget, rig.TargetObject.transform.position);

        // Four seconds of easing; even the slower InputLerp of 6.3 has then closed the gap to
        // within the tolerances below.
        rig.Frames(240);
        var (d, off) = rig.View();
        Assert.Equal(distance, d, 0.05f);
        Assert.True(off < 0.05f, $"view is {off} degrees off the target");
        // Tilt and turn as the framing asks: the camera stands opposite its view direction.
        var back = Vector3.Normalize(rig.CamTransform.position - expectedTarget);
        // The height share of the unit vector from target to camera is the sine of the tilt: 1 for
        // the top view, about 0.866 at 60 degrees.
        Assert.Equal(MathF.Sin(vertical * MathUtil.Deg2Rad), back.Y, 0.001f);
        // Straight above the target the vector has no horizontal part and so no heading to read.
        // For edit it is about (0.354, 0.866, -0.354), and Atan2(-0.354, 0.354) gives back -45
        // degrees.
        if (vertical < 90)
            Assert.Equal(horizontal, MathF.Atan2(-back.X, -back.Z) * MathUtil.Rad2Deg, 0.05f);
    }

    [Fact]
    public void The_top_view_looks_straight_down_with_x_right_and_z_up_on_screen_unless_the_tilt_range_holds_it()
    {
        using var rig = new CameraRig();
        rig.Cam.YLimitClamp = new Vector2(-20, 90);
        rig.Frames(1); // set-up first: it takes the initial angles
        rig.Cam.SetCameraFromEditToWrite();
        rig.Frames(300);
        var t = rig.CamTransform;
        Assert.True(Vector3.Distance(new Vector3(0, 233, 0), t.position) < 0.05f, t.position.ToString());
        Assert.True(Vector3.Distance(-Vector3.UnitY, t.forward) < 1e-4f);
        Assert.True(Vector3.Distance(Vector3.UnitX, t.right) < 1e-4f);
        Assert.True(Vector3.Distance(Vector3.UnitZ, t.up) < 1e-4f);

        using var plain = new CameraRig(); // default range (-20, 80)
        plain.Frames(1);
        plain.Cam.SetCameraFromEditToWrite();
        plain.Frames(300);
        // The framing asks for 90 here too, but the range cuts the wanted angle itself to 80, and
        // the smoothed angle then eases to that.
        Assert.Equal(80f, plain.Cam.WantedVertical);
        Assert.Equal(80f, plain.Cam.Y, 0.01f);
    }

    /// <summary>
    /// The title scene has one distance whatever the stage size; the game scene uses the distances
    /// of the write framing.
    /// </summary>
    [Theory]
    [InlineData("Title", StageExtent.S, 50f)]
    [InlineData("Title", StageExtent.L, 50f)]
    [InlineData("Game", StageExtent.S, 233f)]
    [InlineData("Game", StageExtent.L, 299f)]
    public void Set_up_takes_the_orientation_the_mouse_axes_and_the_distance_of_the_scene(string scene, StageExtent stage, float expected)
    {
        using var rig = new CameraRig(scene);
        var cam = rig.Cam;
        cam.StageSize = stage;
        cam.IsOrbitOn = false; // keep the first step from overwriting what set-up read
        cam.InitialHorizontal = 12;
        cam.InitialVertical = 33;
        // The pitch of 30 ends up in cam.Y and the yaw of 50 in cam.X: the two names follow the
        // mouse axes, not the rotation axes.
        rig.CamTransform.eulerAngles = new Vector3(30, 50, 0);
        rig.Input.MouseX = 0.5f;
        rig.Input.MouseY = 0.25f;
        rig.Frames(1);

        Assert.Equal(expected, cam.WantedDistance);
        Assert.Equal(expected, cam.Distance);
        // The mouse takes 0.5 off the pitch, giving 29.5, and adds 5 to the yaw, giving 55.
        Assert.Equal(30f - 0.25f * 100 * 0.02f, cam.Y, 0.01f);
        Assert.Equal(50f + 0.5f * 100 * 5 * 0.02f, cam.X, 0.01f); // Distance is still the default 5 here
        Assert.Equal(12f, cam.WantedHorizontal);
        Assert.Equal(33f, cam.WantedVertical);
        // The flag is still set because the orbit is off, and only a frame with the orbit on uses
        // it up.
        Assert.True(cam.AdaptImmediately);
    }

    [Fact]
    public void A_pinch_apart_by_10_pixels_shortens_the_distance_by_0_6_and_jumps_in_that_frame()
    {
        using var rig = new CameraRig();
        var cam = rig.Cam;
        rig.Frames(1);
        cam.SetCameraFromWriteToEdit();
        rig.Frames(120);
        cam.WantedHorizontal = 10; // an orbit in progress jumps along with the pinch
        // The fingers are 100 pixels apart now and were 90 apart before their last moves. The
        // spread of 10 times the speed 0.3 gives an amount of -3, negative for fingers moving
        // apart.
        rig.Input.Touches.Add(new CameraTouch(new Vector2(100, 300), new Vector2(-5, 0)));
        rig.Input.Touches.Add(new CameraTouch(new Vector2(200, 300), new Vector2(5, 0)));

        float amount = PinchZoom.Amount(rig.Input, 0.3f)!.Value;
        Assert.Equal(-3f, amount, 4);
        float before = cam.WantedDistance;
        cam.SetPinchZoomIn(amount);
        // SetPinchZoomIn takes a fifth of the amount: -3 becomes -0.6.
        Assert.Equal(before - 0.6f, cam.WantedDistance, 4);
        Assert.True(cam.AdaptImmediately);

        // The frame that jumps also clears the flag, so one pinch event gives one jump.
        rig.Frames(1);
        Assert.Equal(cam.WantedDistance, cam.Distance);
        Assert.Equal(10f, cam.X);
        Assert.False(cam.AdaptImmediately);
        Assert.Equal(cam.WantedDistance, rig.View().distance, 0.01f);

        rig.Input.Touches.RemoveAt(1);
        Assert.Null(PinchZoom.Amount(rig.Input, 0.3f)); // one finger is no pinch
    }

    [Theory]
    [InlineData(100f, 350f, 1.5f, 350f)]    // zoom out past the range
    [InlineData(100f, 350f, -1.5f, 100f)]   // zoom in past the range
    [InlineData(0.2f, 5f, -1.5f, 1f)]       // never below 1, whatever the range says
    [InlineData(300f, 200f, -1.5f, 300f)]   // a reversed range does not throw
    public void Zoom_stops_at_the_distance_range_and_never_below_1(float min, float max, float step, float expected)
    {
        using var rig = new CameraRig();
        var cam = rig.Cam;
        rig.Frames(1);
        cam.DistanceClamp = new Vector2(min, max);
        // A positive step lengthens the distance. 400 steps of 1.5 make 600 units, more than the
        // widest range here, so the limit is reached from any starting point inside it.
        for (int i = 0; i < 400; i++)
        {
            cam.ZoomIn(step);
            rig.Frames(1);
        }
        // With the reversed range 300 to 200 the first value wins, so the distance ends at 300.
        Assert.Equal(expected, cam.WantedDistance);
        rig.Input.ScrollWheel = -100; // the wheel goes through the same range
        rig.Frames(1);
        Assert.True(cam.WantedDistance >= 1f);
    }

    /// <summary>
    /// The order of wrapping and clamping matters: clamping first would turn 370 into 80 instead of
    /// 10. An angle of 100 is less than a full turn and is clamped without wrapping.
    /// </summary>
    [Theory]
    [InlineData(10f, 10f)]
    [InlineData(370f, 10f)]     // wrapped down by one turn
    [InlineData(-370f, -10f)]   // wrapped up by one turn
    [InlineData(725f, 80f)]     // only one turn: 365 is then clamped
    [InlineData(100f, 80f)]
    [InlineData(-30f, -20f)]
    public void Angles_wrap_once_then_clamp(float angle, float expected)
        => Assert.Equal(expected, CameraMath.ClampAngle(angle, -20, 80), 4);

    [Fact]
    public void Vertical_angle_is_held_to_its_range_each_frame()
    {
        using var rig = new CameraRig();
        rig.Frames(1);
        rig.Cam.WantedVertical = 370;
        rig.Frames(1);
        // The corrected angle is written back to the wanted value, not just used for the pose.
        Assert.Equal(10f, rig.Cam.WantedVertical, 4);
        rig.Cam.WantedVertical = -100;
        rig.Frames(1);
        Assert.Equal(-20f, rig.Cam.WantedVertical);

        rig.Cam.WantedVertical = 60;
        rig.Frames(300);
        rig.Cam.YLimitClamp = new Vector2(-20, 30); // a narrowed range holds the smoothed angle at once too
        rig.Frames(1);
        // With the default factor of 7 * Dt, easing alone would have brought the angle from 60
        // only to about 56.5 in this frame.
        Assert.Equal(30f, rig.Cam.Y);
    }

    [Fact]
    public void A_framing_change_is_about_96_percent_done_after_half_a_second_and_the_zoom_converges()
    {
        using var rig = new CameraRig();
        var cam = rig.Cam;
        cam.YLimitClamp = new Vector2(-20, 90);
        rig.Frames(1);
        cam.SetCameraFromEditToWrite();
        // Ten seconds let the write framing settle, so the change measured next starts from rest
        // at about 0, 90 and 233.
        rig.Frames(600);
        cam.SetCameraFromWriteToEdit();
        float x0 = cam.X, y0 = cam.Y, d0 = cam.Distance;

        rig.Frames(30);
        // InputLerp 6.3 at 60 frames closes 0.105 of the gap each frame. After 30 frames 0.895^30,
        // about 0.036, is left, so about 96.4 percent is done.
        float doneX = (cam.X - x0) / (cam.WantedHorizontal - x0);
        float doneY = (cam.Y - y0) / (cam.WantedVertical - y0);
        Assert.InRange(doneX, 0.955f, 0.975f);
        Assert.InRange(doneY, 0.955f, 0.975f);
        Assert.InRange(cam.Distance, cam.WantedDistance, d0); // on the way, never past it

        rig.Frames(240);
        Assert.Equal(cam.WantedDistance, cam.Distance, 0.05f);
        Assert.Equal(cam.WantedHorizontal, cam.X, 0.001f);
        Assert.Equal(cam.WantedDistance, rig.View().distance, 0.05f);
    }

    [Fact]
    public void Adapt_immediately_jumps_once_then_smoothing_resumes()
    {
        using var rig = new CameraRig();
        var cam = rig.Cam;
        // The range has to hold 40, 60 and 30, the distances used below, or the clamp would change
        // the expected numbers.
        cam.DistanceClamp = new Vector2(10, 100);
        rig.Frames(60);
        cam.SetCameraForBook(40, 120, 30);
        rig.Frames(1);
        Assert.Equal(40f, cam.Distance);
        Assert.Equal(120f, cam.X);
        Assert.Equal(30f, cam.Y);
        Assert.False(cam.AdaptImmediately);
        Assert.Equal(40f, rig.View().distance, 0.01f);

        cam.ZoomIn(20);
        cam.WantedHorizontal = 0;
        rig.Frames(1);
        float t = 7f * Dt; // ZoomSpeed and InputLerp are both 7 by default
        // With t at about 0.117 the smooth-step gives about 0.038, so the distance goes from 40 to
        // about 40.75 on its way to 60. The angle uses t as it is and goes from 120 to 106.
        Assert.Equal(40f + 20f * (3 * t * t - 2 * t * t * t), cam.Distance, 4); // smooth-step of the factor
        Assert.Equal(120f - 120f * t, cam.X, 3);

        // The step counts from the wanted distance of 60, not from the 40.75 now shown, which
        // makes the new distance exactly 30.
        cam.ZoomInImmediately(-30);
        rig.Frames(1);
        Assert.Equal(30f, cam.Distance);
    }

    [Fact]
    public void The_book_preview_turns_by_the_step_per_frame_around_a_fixed_target()
    {
        using var rig = new CameraRig("Title");
        var cam = rig.Cam;
        cam.DistanceClamp = new Vector2(10, 100);
        rig.TargetObject.transform.position = new Vector3(-5, 0, 0);
        rig.Frames(1);
        cam.SetCameraForBook(40, -30, 35);
        // The book framing jumps, so this frame puts the yaw at -30 before the first reading and
        // the jump is not counted as a step.
        rig.Frames(1);

        float lastYaw = rig.CamTransform.eulerAngles.Y;
        var steps = new List<float>();
        for (int i = 0; i < 300; i++)
        {
            cam.RotateCameraForBook(0.3f);
            rig.Frames(1);
            float yaw = rig.CamTransform.eulerAngles.Y;
            // The yaw starts at 330 and passes 360 on its way. A move from 359.9 to 0.2 would read
            // as -359.7 without the wrap, which makes it 0.3.
            steps.Add(MathUtil.Wrap360(yaw - lastYaw));
            lastYaw = yaw;
            Assert.Equal(40f, rig.View().distance, 0.01f);
        }
        Assert.Equal(-30f + 300 * 0.3f, cam.WantedHorizontal, 0.01f);
        // The eased yaw first trails the goal, moving only about 0.035 in the first frame. Once
        // the lag is constant it moves by the full 0.3 each frame.
        Assert.All(steps.Skip(120), s => Assert.Equal(0.3f, s, 0.01f)); // once the lag has settled
        Assert.Equal(new Vector3(-5, 0, 0), rig.TargetObject.transform.position);
    }

    [Fact]
    public void Without_a_target_the_warning_is_written_every_frame_and_the_camera_stays()
    {
        using var rig = new CameraRig(withTarget: false);
        rig.CamTransform.position = new Vector3(1, 2, 3);
        rig.Cam.SetCameraFromEditToWrite(); // moves no target it does not have
        rig.Frames(5);
        Assert.Equal(5, rig.Log.Count(l => l.Contains(OrbitCamera.NoTargetWarning)));
        Assert.Equal(new Vector3(1, 2, 3), rig.CamTransform.position);
        Assert.Equal(Quaternion.Identity, rig.CamTransform.rotation);

        rig.Cam.IsOrbitOn = false; // switched off: not even a warning
        rig.Frames(3);
        // The count covers the whole log, so staying at 5 means the three frames with the orbit
        // off added nothing.
        Assert.Equal(5, rig.Log.Count(l => l.Contains(OrbitCamera.NoTargetWarning)));
    }

    [Fact]
    public void Switched_off_the_camera_does_not_move_at_all()
    {
        using var rig = new CameraRig();
        rig.Frames(10);
        var pose = (rig.CamTransform.position, rig.CamTransform.rotation);
        rig.Cam.IsOrbitOn = false;
        // Both a turn and a pinch are requested, so either one leaking through would change the
        // pose compared below.
        rig.Cam.WantedHorizontal = 90;
        rig.Cam.SetPinchZoomIn(-10);
        rig.Frames(10);
        Assert.Equal(pose, (rig.CamTransform.position, rig.CamTransform.rotation));
        Assert.True(rig.Cam.AdaptImmediately); // still pending for when it is switched on again
    }

    [Fact]
    public void Following_glides_the_target_point_towards_the_live_object_and_stop_forgets_it()
    {
        using var rig = new CameraRig();
        var cam = rig.Cam;
        var target = rig.TargetObject.transform;
        var ball = rig.World.CreateObject("Ball");
        ball.transform.position = new Vector3(100, 0, 0);
        rig.Frames(1);
        cam.TellTarget(ball);

        // The call uses the length of the last frame run, 1/60 s here, so 3 / 60 of the 100 units
        // is 5.
        cam.SetCameraTarget(); // factor 3 x frame time: 5 %
        rig.Frames(1);
        Assert.Equal(5f, target.position.X, 0.01f);

        // A one-second step would make the factor 3 and carry the point far past the ball; the cap
        // makes it land exactly on it.
        rig.World.Step(1f); // factor capped at 1
        cam.SetCameraTarget();
        Assert.Equal(new Vector3(100, 0, 0), target.position);

        target.position = Vector3.Zero;
        // This frame brings the frame time back from one second to 1/60; without it the next
        // factor would be capped at 1 and the point would go all the way.
        rig.Frames(1);
        cam.SetCameraTargetForEdit(); // goal 20 right and 20 below, factor 30 x frame time: half way
        // The goal is (120, 0, -20), and half the way from the origin is (60, 0, -10).
        Assert.True(Vector3.Distance(new Vector3(60, 0, -10), target.position) < 0.01f, target.position.ToString());

        cam.SetCameraFromPlayToEdit();
        Assert.Null(cam.LastTarget);
        Assert.Equal(Vector3.Zero, target.position);
        // With the live object forgotten, both ways of following must leave the target at the
        // origin.
        cam.SetCameraTargetForEdit();
        cam.SetCameraTarget();
        Assert.Equal(Vector3.Zero, target.position);
    }

    [Fact]
    public void A_destroyed_live_object_is_not_followed_and_a_fixed_point_gets_its_own_helper_object()
    {
        using var rig = new CameraRig();
        var cam = rig.Cam;
        var ball = rig.World.CreateObject("Ball");
        ball.transform.position = new Vector3(50, 0, 0);
        cam.LastTarget = ball;
        rig.World.Destroy(ball);
        // The reference is still set but its object is destroyed, so the target must stay where it
        // is.
        cam.SetCameraTarget();
        Assert.Equal(Vector3.Zero, rig.TargetObject.transform.position);

        cam.TellTargetPosition(new Vector3(7, 0, 7), immediately: false);
        var helper = cam.PosTarget!;
        Assert.Same(helper, cam.LastTarget);
        // Without the immediate flag only the helper is placed and made the object to follow; the
        // target point moves when following is next called.
        Assert.Equal(Vector3.Zero, rig.TargetObject.transform.position);
        cam.TellTargetPosition(new Vector3(-3, 0, 9), immediately: true);
        Assert.Same(helper, cam.PosTarget); // made once
        Assert.Equal(new Vector3(-3, 0, 9), helper.transform.position);
        Assert.Equal(new Vector3(-3, 0, 9), rig.TargetObject.transform.position);
        // The second call moved the existing helper, so repeated calls do not pile up objects in
        // the world.
        Assert.Single(rig.World.AllObjects, o => o.name == OrbitCamera.PosTargetName);
    }

    [Fact]
    public void Keys_turn_the_camera_only_when_enabled_and_the_wheel_zooms()
    {
        using var rig = new CameraRig();
        var cam = rig.Cam;
        cam.DistanceClamp = new Vector2(1, 300);
        rig.Frames(1);
        float h = cam.WantedHorizontal, v = cam.WantedVertical;
        rig.Input.HorizontalAxis = 1;
        rig.Input.VerticalAxis = -0.5f;
        rig.Frames(1);
        Assert.Equal(h, cam.WantedHorizontal);

        cam.UseKeys = true;
        float dist = cam.Distance;
        rig.Frames(1);
        // The turn grows with the distance: 2 degrees per unit, so at 233 one frame turns by 466
        // degrees, and the wanted angle is not wrapped. The tilt below ignores distance and
        // changes by 1 degree.
        Assert.Equal(h - 100 * dist * 0.02f, cam.WantedHorizontal, 0.01f);
        Assert.Equal(v - 0.5f * 100 * 0.02f, cam.WantedVertical, 0.01f);

        // The keys are let go first, so that the wheel is the only input in the next frame.
        rig.Input.HorizontalAxis = rig.Input.VerticalAxis = 0;
        rig.Input.ScrollWheel = 2;
        float wanted = cam.WantedDistance;
        rig.Frames(1);
        // The wheel takes 5 units per unit of scroll off the wanted distance, here 10.
        Assert.Equal(wanted - 2 * 5, cam.WantedDistance, 0.001f);
    }

    [Fact]
    public void Far_distance_rule_divides_the_turn_beyond_1000()
    {
        using var rig = new CameraRig();
        var cam = rig.Cam;
        cam.DistanceClamp = new Vector2(1, 5000);
        rig.Frames(1);
        cam.SetCameraForBook(2000, 50, 30);
        rig.Frames(1);
        // At 2000 the divisor is 2000 / 20 = 100, so the 50 degrees become 0.5. The next check
        // shows that the wanted angle is reduced as well, not just the one in use.
        Assert.Equal(50f / (2000f / 20f), cam.X, 4);
        Assert.Equal(cam.X, cam.WantedHorizontal, 4);
    }

    [Theory]
    [InlineData(CameraMovementType.Dynamic)]
    [InlineData(CameraMovementType.Towards)]
    public void Eased_movement_types_approach_the_computed_pose(CameraMovementType type)
    {
        using var rig = new CameraRig();
        var cam = rig.Cam;
        cam.MovementType = type;
        cam.DistanceClamp = new Vector2(1, 300);
        rig.Frames(1);
        cam.SetCameraForBook(200, -45, 60);
        // Read before the first frame of the move, so that the first and perhaps largest step is
        // measured too.
        var last = rig.CamTransform.position;
        float biggestStep = 0;
        for (int i = 0; i < 600; i++)
        {
            rig.Frames(1);
            biggestStep = MathF.Max(biggestStep, Vector3.Distance(last, rig.CamTransform.position));
            last = rig.CamTransform.position;
        }
        // CurrentPosition and CurrentRotation hold the pose the orbit works out; with these
        // movement types the transform comes to it over several frames, here within ten seconds.
        Assert.True(Vector3.Distance(cam.CurrentPosition, rig.CamTransform.position) < 0.01f);
        Assert.True(CameraMath.Angle(cam.CurrentRotation, rig.CamTransform.rotation) < 0.01f);
        // Towards moves at most LerpSpeed units a frame, with a little room for rounding. Dynamic
        // has no such fixed limit, so its largest step is only held below 100, half the distance
        // to the target.
        if (type == CameraMovementType.Towards) Assert.True(biggestStep <= cam.LerpSpeed + 1e-3f, $"step {biggestStep}");
        else Assert.True(biggestStep < 200 * 0.5f); // eased, not a jump
    }
}
