using System.Numerics;

namespace Quellix.Engine.Rendering;

/// <summary>
/// The camera transforms the renderer draws with, in System.Numerics' row-vector convention (p * M).
/// The view is mirrored in z: the world's layout puts +x right and +z up on screen seen from above, which
/// a right-handed graphics pipeline shows mirrored; folding the mirror into the view keeps world numbers
/// as they are. A mirrored view reverses screen winding, so the renderer culls the other face.
/// Clip space is OpenGL's (depth -1..1).
/// </summary>
public static class CameraMath
{
    /// <summary>Below this, a look direction and its up hint count as parallel.</summary>
    private const float ParallelEpsilon = 1e-6f;

    /// <summary>The rotation that points +z along <paramref name="forward"/> with +y as near to
    /// <paramref name="up"/> as possible. Looking along the up hint, +z (or +y when looking along z) stands in for it.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < ParallelEpsilon) return Quaternion.Identity;
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        if (r.LengthSquared() < ParallelEpsilon)
        {
            var fallback = MathF.Abs(f.Z) < 0.99f ? Vector3.UnitZ : Vector3.UnitY;
            r = Vector3.Cross(fallback, f);
        }
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        var m = new Matrix4x4(
            r.X, r.Y, r.Z, 0,
            u.X, u.Y, u.Z, 0,
            f.X, f.Y, f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>World to eye space: x along the camera's right, y along its up, looking down -z (the mirror is in here).</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var r = Vector3.Transform(Vector3.UnitX, rotation);
        var u = Vector3.Transform(Vector3.UnitY, rotation);
        var f = Vector3.Transform(Vector3.UnitZ, rotation);
        return new Matrix4x4(
            r.X, u.X, -f.X, 0,
            r.Y, u.Y, -f.Y, 0,
            r.Z, u.Z, -f.Z, 0,
            -Vector3.Dot(position, r), -Vector3.Dot(position, u), Vector3.Dot(position, f), 1);
    }

    /// <summary>OpenGL perspective projection; <paramref name="fovYDegrees"/> is the vertical field of view.</summary>
    public static Matrix4x4 Perspective(float fovYDegrees, float aspect, float near, float far)
    {
        if (!(near > 0) || !(far > near)) throw new ArgumentOutOfRangeException(nameof(near), $"need 0 < near < far (near {near}, far {far})");
        if (!(fovYDegrees > 0 && fovYDegrees < 180)) throw new ArgumentOutOfRangeException(nameof(fovYDegrees));
        if (!(aspect > 0)) throw new ArgumentOutOfRangeException(nameof(aspect));
        float ys = 1f / MathF.Tan(fovYDegrees * MathF.PI / 360f);
        float xs = ys / aspect;
        return new Matrix4x4(
            xs, 0, 0, 0,
            0, ys, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2 * far * near / (near - far), 0);
    }

    /// <summary>OpenGL orthographic projection of the box [l, r] x [b, t] x [-near, -far] in eye space.</summary>
    public static Matrix4x4 Orthographic(float left, float right, float bottom, float top, float near, float far) => new(
        2 / (right - left), 0, 0, 0,
        0, 2 / (top - bottom), 0, 0,
        0, 0, -2 / (far - near), 0,
        -(right + left) / (right - left), -(top + bottom) / (top - bottom), -(far + near) / (far - near), 1);

    /// <summary>The camera's viewport in whole pixels of a target <paramref name="width"/> x <paramref name="height"/>, Y from the top.</summary>
    public static PixelRect ViewportPixels(ViewportRect rect, int width, int height)
    {
        int left = Math.Clamp((int)MathF.Round(rect.X * width), 0, width);
        int right = Math.Clamp((int)MathF.Round((rect.X + rect.Width) * width), 0, width);
        int bottomUp = Math.Clamp((int)MathF.Round(rect.Y * height), 0, height);
        int topUp = Math.Clamp((int)MathF.Round((rect.Y + rect.Height) * height), 0, height);
        return new PixelRect(left, height - topUp, Math.Max(0, right - left), Math.Max(0, topUp - bottomUp));
    }

    public static ScreenPoint WorldToScreen(RenderCamera camera, Vector3 point, int width, int height) =>
        CameraView.Create(camera, width, height).WorldToScreen(point);

    public static Ray3 ScreenPointToRay(RenderCamera camera, float x, float y, int width, int height) =>
        CameraView.Create(camera, width, height).ScreenPointToRay(x, y);
}

/// <summary>
/// One camera's matrices for one target size: the exact transforms the renderer uploads, and the screen
/// conversions that go with them.
/// </summary>
public readonly struct CameraView
{
    public Vector3 Position { get; }
    public Vector3 Right { get; }
    public Vector3 Up { get; }
    public Vector3 Forward { get; }
    public Matrix4x4 View { get; }
    public Matrix4x4 Projection { get; }
    public Matrix4x4 ViewProjection { get; }
    public PixelRect Viewport { get; }
    public int TargetWidth { get; }
    public int TargetHeight { get; }
    private readonly float _tanHalfY;
    private readonly float _aspect;
    private readonly float _near;

    private CameraView(RenderCamera camera, int width, int height)
    {
        TargetWidth = width;
        TargetHeight = height;
        Viewport = CameraMath.ViewportPixels(camera.Viewport, width, height);
        _aspect = Viewport.IsEmpty ? 1f : (float)Viewport.Width / Viewport.Height;
        _tanHalfY = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        _near = camera.Near;
        Position = camera.Position;
        Right = Vector3.Transform(Vector3.UnitX, camera.Rotation);
        Up = Vector3.Transform(Vector3.UnitY, camera.Rotation);
        Forward = Vector3.Transform(Vector3.UnitZ, camera.Rotation);
        View = CameraMath.View(camera.Position, camera.Rotation);
        Projection = CameraMath.Perspective(camera.FieldOfView, _aspect, camera.Near, camera.Far);
        ViewProjection = View * Projection;
    }

    public static CameraView Create(RenderCamera camera, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(camera);
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"target {width} x {height}");
        return new CameraView(camera, width, height);
    }

    /// <summary>Pixel position (Y from the top of the target) and depth in front of the camera.
    /// Points behind the camera come out mirrored through the centre, with a negative depth.</summary>
    public ScreenPoint WorldToScreen(Vector3 point)
    {
        var clip = Vector4.Transform(new Vector4(point, 1), ViewProjection);
        float nx = clip.X / clip.W, ny = clip.Y / clip.W;
        return new ScreenPoint(
            Viewport.Left + (nx + 1) * 0.5f * Viewport.Width,
            Viewport.Top + (1 - ny) * 0.5f * Viewport.Height,
            Vector3.Dot(point - Position, Forward));
    }

    /// <summary>The ray from the near plane through a pixel position (Y from the top of the target).</summary>
    public Ray3 ScreenPointToRay(float x, float y)
    {
        float nx = (x - Viewport.Left) / Viewport.Width * 2 - 1;
        float ny = 1 - (y - Viewport.Top) / Viewport.Height * 2;
        var dir = Right * (nx * _tanHalfY * _aspect) + Up * (ny * _tanHalfY) + Forward;
        return new Ray3(Position + dir * _near, Vector3.Normalize(dir));
    }
}
