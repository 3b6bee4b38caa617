/*
 * Covers rendering logic that can be tested without opening a window. The first class drives
 * NullRenderer through a frame, a capture and the life of its handles, including use after release
 * and use by another renderer. The second builds culling planes from a camera's view-projection
 * matrix and tests spheres against them.
 */
using System.Numerics;
using Quellix.Engine.Rendering;

namespace Quellix.Engine.Tests.Rendering;

public class NullRendererTests
{
    [Fact]
    public void Null_renderer_accepts_a_frame_and_hands_back_opaque_images_of_the_asked_size()
    {
        using var renderer = new NullRenderer();
        var frame = new RenderFrame();
        frame.Add(new DrawItem(Primitives.Box(1, 1, 1), Matrix4x4.Identity, ColorRgba.White));
        frame.Cameras.Add(new RenderCamera());
        renderer.Render(frame);
        var shot = renderer.Capture(frame, new RenderCamera(), 64, 36);
        Assert.Equal((64, 36), (shot.Width, shot.Height));
        // (63, 35) is the last pixel of a 64 by 36 image, so this read also proves the buffer
        // reaches its far corner.
        Assert.Equal(255, shot.GetPixel(63, 35).A);

        var rt = renderer.CreateRenderTexture(20, 10);
        Assert.Equal((20, 10), (renderer.ReadPixels(rt).Width, renderer.ReadPixels(rt).Height));
        renderer.Release(rt);
        Assert.Throws<ObjectDisposedException>(() => renderer.ReadPixels(rt));
        Assert.Throws<ArgumentOutOfRangeException>(() => renderer.CreateRenderTexture(0, 10));
    }

    [Fact]
    public void Handles_of_one_renderer_are_refused_by_another()
    {
        using var a = new NullRenderer();
        using var b = new NullRenderer();
        var rt = a.CreateRenderTexture(4, 4);
        var tex = a.LoadTexture(new ImageRgba(2, 2));
        // Ownership is checked for both handle kinds, a render texture and a loaded texture, and
        // for reading as well as releasing.
        Assert.Throws<ArgumentException>(() => b.ReadPixels(rt));
        Assert.Throws<ArgumentException>(() => b.Release(tex));
    }
}

public class FrustumTests
{
    /// <summary>
    /// At z = 10 the right edge lies at x = 10. A centre at x = 10.3 is 0.3 / √2 ≈ 0.21 outside the
    /// slanted plane, less than its radius 0.5, so it is visible; x = 13 is about 2.12 outside and
    /// is culled.
    /// </summary>
    public static TheoryData<string, Vector3, float, bool> Spheres() => new()
    {
        { "ahead", new(0, 0, 10), 0.5f, true },
        { "behind", new(0, 0, -5), 0.5f, false },
        { "behind but reaching past the eye", new(0, 0, -0.5f), 2f, true },
        { "far past the far plane", new(0, 0, 200), 1f, false },
        { "just off the right edge, overlapping it", new(10.3f, 0, 10), 0.5f, true },
        { "well off the right edge", new(13, 0, 10), 0.5f, false },
        { "well above", new(0, 13, 10), 0.5f, false },
    };

    [Theory]
    [MemberData(nameof(Spheres))]
    public void Spheres_are_culled_only_when_wholly_outside(string name, Vector3 center, float radius, bool visible)
    {
        // Camera at the origin looking along +z, 90 degrees wide and high (edges at 45 degrees), far plane at 100.
        var camera = new RenderCamera { Position = Vector3.Zero, FieldOfView = 90, Near = 0.3f, Far = 100 };
        // The square 500 by 500 size keeps the horizontal angle equal to the vertical 90 degrees;
        // another aspect ratio would move the side edges the table relies on.
        var view = CameraView.Create(camera, 500, 500);
        var planes = Frustum.FromViewProjection(view.ViewProjection);
        Assert.True(visible == Frustum.Intersects(planes, center, radius), name);
    }
}
