/*
 * Checks the camera mathematics that links world space, view space, clip space and window pixels.
 * Camera builds a RenderCamera, CameraView.Create combines it with a window size, and the tests
 * project points with WorldToScreen or cast them back with ScreenPointToRay. The remaining tests
 * call CameraMath directly for the view matrix, the projection and the viewport rectangle. The
 * expected convention is +x right and +z up when seen from above, with screen y counted from the
 * top.
 */
using System.Numerics;
using Quellix.Engine.Rendering;

namespace Quellix.Engine.Tests.Rendering;

public class CameraMathTests
{
    private static RenderCamera Camera(Vector3 position, Vector3 target, float fov = 60, ViewportRect? viewport = null, Vector3? up = null)
    {
        var c = new RenderCamera { Position = position, FieldOfView = fov, Near = 0.3f, Far = 500f, Viewport = viewport ?? ViewportRect.Full };
        // LookAt comes after the initializer because the direction to the target depends on
        // Position.
        c.LookAt(target, up);
        return c;
    }

    public static TheoryData<string, RenderCamera, int, int> Cameras() => new()
    {
        { "top view, full window", Camera(new(0, 40, 0), Vector3.Zero), 1280, 720 },
        { "game view from -z", Camera(new(3, 30, -25), new(0, 0, 2), 45), 1280, 720 },
        { "low side view, odd window", Camera(new(-12, 2, 1), new(4, 1, 3), 75), 333, 197 },
        { "preview corner", Camera(new(5, 8, 5), Vector3.Zero, 50, new ViewportRect(0.72f, 0.70f, 0.25f, 0.28f)), 1280, 720 },
        { "left half, portrait", Camera(new(0, 10, -10), Vector3.Zero, 60, new ViewportRect(0, 0, 0.5f, 1)), 600, 1000 },
        { "rolled camera", RolledCamera(), 800, 600 },
    };

    private static RenderCamera RolledCamera()
    {
        var c = Camera(new(2, 6, -9), new(0, 1, 0), 55);
        // The right-hand factor of a quaternion product acts first, so the roll of 0.6 rad is
        // about the camera's own z axis and not the world's.
        c.Rotation = Quaternion.Normalize(c.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.6f));
        return c;
    }

    [Theory]
    [MemberData(nameof(Cameras))]
    public void A_projected_point_cast_back_as_a_ray_passes_through_it(string name, RenderCamera camera, int width, int height)
    {
        var view = CameraView.Create(camera, width, height);
        // Seeding from the name gives each case the same points on every run, so a failure can be
        // repeated.
        var rng = new Random(name.Length);
        int tested = 0;
        for (int i = 0; i < 200; i++)
        {
            float d = 1 + rng.NextSingle() * 60;
            // FieldOfView is the full vertical angle in degrees, so pi / 360 gives half of it in
            // radians. At 60 degrees and d = 10 the half height is about 5.77.
            float halfHeight = d * MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
            float halfWidth = halfHeight * view.Viewport.Width / view.Viewport.Height;
            // The factor 1.1 spreads points a little past the view edges, so some miss the
            // viewport and are skipped below. About 1 / 1.21 of them, some 165 of 200, should
            // remain.
            var p = camera.Position + camera.Forward * d
                + camera.Right * ((rng.NextSingle() * 2 - 1) * halfWidth * 1.1f) + camera.Up * ((rng.NextSingle() * 2 - 1) * halfHeight * 1.1f);
            var s = view.WorldToScreen(p);
            if (s.Depth < camera.Near || !view.Viewport.Contains(s.X, s.Y)) continue;
            tested++;
            // Depth is measured along the camera axis, not as the straight distance to the point.
            Assert.Equal(Vector3.Dot(p - camera.Position, camera.Forward), s.Depth, 1e-3f);
            var ray = view.ScreenPointToRay(s.X, s.Y);
            Assert.Equal(1f, ray.Direction.Length(), 1e-5f);
            // The ray starts on the near plane, so its origin lies Near along the axis even for
            // off-centre pixels.
            Assert.Equal(camera.Near, Vector3.Dot(ray.Origin - camera.Position, camera.Forward), 1e-4f);
            // With a unit direction this dot product gives the point on the ray closest to p, so
            // miss is the perpendicular distance. The tolerance grows with depth, as float error
            // does.
            float along = Vector3.Dot(p - ray.Origin, ray.Direction);
            float miss = Vector3.Distance(ray.At(along), p);
            Assert.True(miss < 1e-4f * (1 + s.Depth), $"{name}: ray misses {p} by {miss}");
        }
        // Without this check the test would pass even if each point had been skipped.
        Assert.True(tested > 50, $"only {tested} points landed in the viewport");
    }

    [Theory]
    [MemberData(nameof(Cameras))]
    public void The_camera_axis_lands_on_the_viewport_centre(string name, RenderCamera camera, int width, int height)
    {
        var view = CameraView.Create(camera, width, height);
        // A point on the axis must project to the centre at any depth; 17 is an arbitrary choice
        // that the depth check reuses.
        var s = view.WorldToScreen(camera.Position + camera.Forward * 17);
        Assert.Equal(view.Viewport.Left + view.Viewport.Width / 2f, s.X, 1e-2f);
        Assert.Equal(view.Viewport.Top + view.Viewport.Height / 2f, s.Y, 1e-2f);
        Assert.Equal(17f, s.Depth, 1e-3f);
        Assert.False(string.IsNullOrEmpty(name));
    }

    public static TheoryData<string, RenderCamera> UprightCameras() => new()
    {
        { "straight down", Camera(new(0, 40, 0), Vector3.Zero) },
        { "straight down, off centre", Camera(new(30, 25, -40), new(30, 0, -40)) },
        { "tilted from -z", Camera(new(0, 30, -25), Vector3.Zero, 45) },
        { "nearly flat", Camera(new(0, 3, -40), new(0, 0, 10)) },
    };

    [Theory]
    [MemberData(nameof(UprightCameras))]
    public void Seen_from_above_plus_x_is_right_and_plus_z_is_up(string name, RenderCamera camera)
    {
        var view = CameraView.Create(camera, 1280, 720);
        // Takes the ground point below the camera and moves it by the horizontal part of Forward,
        // which is nothing for a camera looking straight down. In the "nearly flat" case even the
        // -z probe keeps a small positive depth of about 0.18, so its projection does not flip.
        var at = new Vector3(camera.Position.X, 0, camera.Position.Z) + camera.Forward with { Y = 0 };
        var left = view.WorldToScreen(at - Vector3.UnitX);
        var right = view.WorldToScreen(at + Vector3.UnitX);
        var near = view.WorldToScreen(at - Vector3.UnitZ);
        var far = view.WorldToScreen(at + Vector3.UnitZ);
        // A margin of one pixel keeps rounding noise from passing as the right direction.
        Assert.True(right.X > left.X + 1, $"{name}: +x at {right.X}, -x at {left.X}");
        Assert.True(far.Y < near.Y - 1, $"{name}: +z at y {far.Y}, -z at y {near.Y} (y counts from the top)");
    }

    [Fact]
    public void The_view_is_the_right_handed_look_at_of_the_z_mirrored_world()
    {
        var mirror = Matrix4x4.CreateScale(1, 1, -1);
        var eye = new Vector3(4, 9, -7);
        var target = new Vector3(-1, 0, 3);
        var camera = Camera(eye, target);
        // System.Numerics multiplies row vectors, so the left factor, the mirror, acts first. Eye,
        // target and up must be mirrored too, because the look-at is built in the mirrored world.
        var expected = mirror * Matrix4x4.CreateLookAt(Vector3.Transform(eye, mirror), Vector3.Transform(target, mirror), Vector3.Transform(camera.Up, mirror));
        var view = CameraMath.View(camera.Position, camera.Rotation);
        for (int r = 0; r < 4; r++)
        for (int c = 0; c < 4; c++)
            Assert.Equal(expected[r, c], view[r, c], 1e-4f);
        // The look-at is a rigid motion with determinant 1 and the mirror contributes -1, so the
        // sign shows whether the mirror is present.
        Assert.True(view.GetDeterminant() < 0, "a mirrored view flips the winding, so the renderer culls front faces");
    }

    [Fact]
    public void Perspective_maps_near_and_far_to_the_ends_of_gl_depth()
    {
        var p = CameraMath.Perspective(60, 16 / 9f, 0.5f, 200);
        // View space looks along -z, so the near plane at 0.5 is z = -0.5. Dividing by W gives the
        // depth, which runs from -1 to 1 in OpenGL.
        var n = Vector4.Transform(new Vector4(0, 0, -0.5f, 1), p);
        var f = Vector4.Transform(new Vector4(0, 0, -200f, 1), p);
        Assert.Equal(-1f, n.Z / n.W, 1e-5f);
        Assert.Equal(1f, f.Z / f.W, 1e-4f);
        Assert.Throws<ArgumentOutOfRangeException>(() => CameraMath.Perspective(60, 1, 0, 10));
        Assert.Throws<ArgumentOutOfRangeException>(() => CameraMath.Perspective(60, 1, 10, 5));
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 1280, 720, 0, 0, 1280, 720)]
    [InlineData(0f, 0f, 1f, 0.5f, 100, 100, 0, 50, 100, 50)]        // y counts from the bottom: the lower half
    [InlineData(0.75f, 0.75f, 0.25f, 0.25f, 1280, 720, 960, 0, 320, 180)]
    [InlineData(0.5f, 0.9f, 0.8f, 0.3f, 200, 100, 100, 0, 100, 10)]  // clamped to the target
    public void Viewport_rects_round_to_pixels_with_y_from_the_bottom(float x, float y, float w, float h, int width, int height,
        int left, int top, int pw, int ph)
    {
        // The input y counts from the bottom but the pixel top counts from the top, so top is
        // height * (1 - y - h). In the last case x = 100 with width 160 is cut to 100, and the
        // rows from 90 to 120 are cut to 90 to 100, which leaves height 10 at top 0.
        Assert.Equal(new PixelRect(left, top, pw, ph), CameraMath.ViewportPixels(new ViewportRect(x, y, w, h), width, height));
    }

    [Fact]
    public void Looking_straight_down_takes_plus_z_as_up()
    {
        // The view direction is parallel to the y axis here, so y cannot define an up direction
        // and another axis has to.
        var c = Camera(new(0, 10, 0), Vector3.Zero);
        Assert.Equal(0, Vector3.Distance(-Vector3.UnitY, c.Forward), 5);
        Assert.Equal(0, Vector3.Distance(Vector3.UnitZ, c.Up), 5);
        Assert.Equal(0, Vector3.Distance(Vector3.UnitX, c.Right), 5);
    }
}
