using System.Numerics;
using Quellix.Engine.Rendering;

namespace Quellix.Engine.Tests.Rendering;

[Collection(WindowCollection.Name)]
public partial class WindowTests
{
    private static readonly ColorRgba Red = new(1, 0, 0);
    private static readonly ColorRgba Green = new(0, 1, 0);
    private static readonly ColorRgba Blue = new(0, 0, 1);
    private static readonly ColorRgba Magenta = new(1, 0, 1);

    [WindowFact]
    public void Drawn_pixels_land_where_camera_math_puts_them_the_right_way_up() => WindowThread.Run(() =>
    {
        var opened = RaylibWindow.TryOpen(new WindowOptions { Width = 320, Height = 240, Hidden = true, TargetFps = 0 });
        Assert.True(opened.IsOpen, opened.Error);
        using var window = opened.Window!;
        Assert.Contains("already open", RaylibWindow.TryOpen().Error);
        var renderer = window.Renderer;

        QuadsAndViewports(renderer);
        ShadowFallsAwayFromTheLight(renderer);
    });

    private static void QuadsAndViewports(RaylibRenderer renderer)
    {
        var quad = Primitives.Plane(2, 2);
        // Past 65536 vertices a mesh is uploaded without 16-bit indices.
        var bigQuad = Primitives.Plane(2, 2, 260, 260);
        Assert.True(bigQuad.VertexCount > ushort.MaxValue + 1);
        var frame = new RenderFrame();
        frame.Add(new DrawItem(quad, Matrix4x4.CreateTranslation(3, 0, 0), Red, MaterialLook.Unlit));
        frame.Add(new DrawItem(quad, Matrix4x4.CreateTranslation(0, 0, 3), Green, MaterialLook.Unlit));
        frame.Add(new DrawItem(quad, Matrix4x4.CreateTranslation(-3, 0, 0), Blue, MaterialLook.Unlit));
        frame.Add(new DrawItem(bigQuad, Matrix4x4.CreateTranslation(-3, 0, 3), Magenta, MaterialLook.Unlit));
        // A translucent quad: its alpha must not leak into the read-back.
        frame.Add(new DrawItem(quad, Matrix4x4.CreateTranslation(0, 0, -3), new ColorRgba(1, 1, 1, 0.5f), MaterialLook.Unlit));

        var target = renderer.CreateRenderTexture(96, 64);
        var top = new RenderCamera { Position = new Vector3(0, 12, 0), FieldOfView = 50, Near = 1, Far = 50, Target = target, Clear = CameraClear.SolidColor, ClearColor = ColorRgba.Black };
        top.LookAt(Vector3.Zero);
        // A second camera in the lower-left quarter (viewport y counts from the bottom), drawn after the first.
        var corner = top.Clone();
        corner.Viewport = new ViewportRect(0, 0, 0.5f, 0.5f);
        corner.Depth = 1;
        corner.ClearColor = new ColorRgba(1, 1, 0);
        corner.Position = new Vector3(0, 20, 0);
        frame.Cameras.Add(corner);
        frame.Cameras.Add(top);

        // Three quads share a mesh: drawn instanced, and one by one when instancing is off.
        foreach (var (shadows, instancing) in new[] { (true, true), (false, true), (true, false) })
        {
            renderer.Settings.Shadows = shadows;
            renderer.Settings.Instancing = instancing;
            renderer.Render(frame);
            var image = renderer.ReadPixels(target);
            Assert.Equal((96, 64), (image.Width, image.Height));

            var main = CameraView.Create(top, 96, 64);
            var small = CameraView.Create(corner, 96, 64);
            Assert.Equal(new PixelRect(0, 32, 48, 32), small.Viewport);
            Assert.Equal(new Rgba32(255, 0, 0), Sample(image, main, new Vector3(3, 0, 0)));
            Assert.Equal(new Rgba32(0, 255, 0), Sample(image, main, new Vector3(0, 0, 3)));
            Assert.Equal(new Rgba32(255, 0, 255), Sample(image, main, new Vector3(-3, 0, 3)));
            Assert.Equal(new Rgba32(0, 0, 0), Sample(image, main, new Vector3(0, 0, 0)));
            var translucent = Sample(image, main, new Vector3(0, 0, -3));
            Assert.Equal(255, translucent.A);
            Assert.InRange(translucent.R, 120, 136);
            // The corner camera: its own clear colour and the quads where its own matrices put them.
            Assert.Equal(new Rgba32(255, 255, 0), Sample(image, small, new Vector3(0, 0, 0)));
            Assert.Equal(new Rgba32(0, 0, 255), Sample(image, small, new Vector3(-3, 0, 0)));
            Assert.Equal(new Rgba32(255, 0, 0), Sample(image, small, new Vector3(3, 0, 0)));
            // Nothing of it above its rect: the top-left of the image is the main view's black.
            Assert.Equal(new Rgba32(0, 0, 0), image.GetPixel(2, 2));
            // Orientation straight from the pixels: red (+x) right of the middle, green (+z) above it.
            var (redX, _) = Centroid(image, new Rgba32(255, 0, 0), 48, 0);
            var (_, greenY) = Centroid(image, new Rgba32(0, 255, 0), 0, 0);
            Assert.True(redX > 48 + 10, $"red at x {redX}");
            Assert.True(greenY < 32 - 8, $"green at y {greenY}");
        }
        renderer.Settings.Instancing = true;

        // Capture: the same picture from the camera at another size, ignoring its target.
        var shot = renderer.Capture(frame, top, 48, 32);
        var view = CameraView.Create(top, 48, 32);
        Assert.Equal(new Rgba32(255, 0, 0), Sample(shot, view, new Vector3(3, 0, 0)));
        Assert.Equal(new Rgba32(0, 255, 0), Sample(shot, view, new Vector3(0, 0, 3)));

        // A texture made from an image keeps its size; released handles are refused.
        var tex = renderer.LoadTexture(shot);
        Assert.Equal((48, 32), (tex.Width, tex.Height));
        renderer.Release(tex);
        renderer.Release(target);
        Assert.Throws<ObjectDisposedException>(() => renderer.ReadPixels(target));
    }

    private static void ShadowFallsAwayFromTheLight(RaylibRenderer renderer)
    {
        // A box floating 2 above a white floor, light travelling down and towards +x at 45 degrees:
        // its shadow lies on the floor around x = +2, the floor at x = -2 is lit.
        var frame = new RenderFrame { Lighting = { Direction = new Vector3(1, -1, 0) } };
        frame.Add(new DrawItem(Primitives.Plane(12, 12), Matrix4x4.Identity, ColorRgba.White, MaterialLook.Plastic, castsShadow: false));
        frame.Add(new DrawItem(Primitives.Box(1.5f, 0.5f, 1.5f), Matrix4x4.CreateTranslation(0, 2, 0), Red));
        var camera = new RenderCamera { Position = new Vector3(0, 14, 0), FieldOfView = 50, Near = 1, Far = 50 };
        camera.LookAt(Vector3.Zero);
        var view = CameraView.Create(camera, 96, 64);
        foreach (var shadows in new[] { true, false })
        {
            renderer.Settings.Shadows = shadows;
            var image = renderer.Capture(frame, camera, 96, 64);
            int shade = Sample(image, view, new Vector3(2, 0, 0)).G;
            int lit = Sample(image, view, new Vector3(-2, 0, 0)).G;
            if (shadows) Assert.True(shade < lit - 40, $"shadowed {shade}, lit {lit}");
            else Assert.InRange(shade - lit, -3, 3);
        }
        renderer.Settings.Shadows = true;

        // The box goes away: a frame with nothing to cast must not show the shadow of the frame before.
        renderer.Capture(frame, camera, 96, 64);
        var bare = new RenderFrame { Lighting = { Direction = new Vector3(1, -1, 0) } };
        bare.Add(new DrawItem(Primitives.Plane(12, 12), Matrix4x4.Identity, ColorRgba.White, MaterialLook.Plastic, castsShadow: false));
        var after = renderer.Capture(bare, camera, 96, 64);
        Assert.InRange(Sample(after, view, new Vector3(2, 0, 0)).G - Sample(after, view, new Vector3(-2, 0, 0)).G, -3, 3);
    }

    [Fact]
    public void Without_a_display_opening_a_window_reports_why_instead_of_crashing()
    {
        if (!OperatingSystem.IsLinux()) return;
        // The windowing library reads the native environment, so that is what is changed here.
        var display = NativeEnv.Get("DISPLAY");
        var wayland = NativeEnv.Get("WAYLAND_DISPLAY");
        try
        {
            NativeEnv.Set("DISPLAY", null);
            NativeEnv.Set("WAYLAND_DISPLAY", null);
            AssertRefused("no display: neither DISPLAY nor WAYLAND_DISPLAY");
            NativeEnv.Set("DISPLAY", ":4093");
            AssertRefused("cannot connect to the X server");
            NativeEnv.Set("DISPLAY", null);
            NativeEnv.Set("WAYLAND_DISPLAY", "no-such-wayland-socket");
            AssertRefused("Wayland socket");
        }
        finally
        {
            NativeEnv.Set("DISPLAY", display);
            NativeEnv.Set("WAYLAND_DISPLAY", wayland);
        }
    }

    private static void AssertRefused(string reason)
    {
        var result = RaylibWindow.TryOpen(new WindowOptions { Hidden = true });
        result.Window?.Dispose();
        Assert.False(result.IsOpen);
        Assert.Contains(reason, result.Error);
    }

    private static partial class NativeEnv
    {
        [System.Runtime.InteropServices.LibraryImport("libc", EntryPoint = "getenv", StringMarshalling = System.Runtime.InteropServices.StringMarshalling.Utf8)]
        private static partial IntPtr GetEnv(string name);

        [System.Runtime.InteropServices.LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = System.Runtime.InteropServices.StringMarshalling.Utf8)]
        private static partial int SetEnv(string name, string value, int overwrite);

        [System.Runtime.InteropServices.LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = System.Runtime.InteropServices.StringMarshalling.Utf8)]
        private static partial int UnsetEnv(string name);

        public static string? Get(string name)
        {
            var p = GetEnv(name);
            return p == IntPtr.Zero ? null : System.Runtime.InteropServices.Marshal.PtrToStringUTF8(p);
        }

        public static void Set(string name, string? value)
        {
            if (value is null) UnsetEnv(name);
            else SetEnv(name, value, 1);
        }
    }

    /// <summary>Mean position of the pixels of one colour at or right of <paramref name="minX"/> and below <paramref name="minY"/>.</summary>
    private static (float X, float Y) Centroid(ImageRgba image, Rgba32 colour, int minX, int minY)
    {
        float sx = 0, sy = 0;
        int n = 0;
        for (int y = minY; y < image.Height; y++)
        for (int x = minX; x < image.Width; x++)
            if (image.GetPixel(x, y) == colour) { sx += x; sy += y; n++; }
        Assert.True(n > 0, $"no {colour} pixels");
        return (sx / n, sy / n);
    }

    private static Rgba32 Sample(ImageRgba image, in CameraView view, Vector3 world)
    {
        var p = view.WorldToScreen(world);
        return image.GetPixel((int)p.X, (int)p.Y);
    }
}
