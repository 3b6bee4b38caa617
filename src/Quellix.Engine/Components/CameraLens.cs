using System.Numerics;
using Quellix.Engine.Rendering;

namespace Quellix.Engine;

/// <summary>
/// The optics of a camera object, read by the renderer together with the object's transform. The camera looks
/// along its own +z with +x to the right of the screen and +y up. Screen points here are pixels with the origin
/// at the bottom-left and y up; perspective conversions use the renderer's own matrices, so a point projected
/// here lands exactly where it is drawn.
/// </summary>
public sealed class CameraLens : Component
{
    // The poses of the world's last two steps, kept for drawing between steps.
    internal (System.Numerics.Vector3 position, System.Numerics.Quaternion rotation) stepPrevious, stepCurrent;
    internal bool stepKnown;
    public const float DefaultFieldOfView = 60f;
    public const float DefaultNearClip = 0.3f;
    public const float DefaultFarClip = 1000f;
    public const float DefaultOrthographicSize = 5f;

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = DefaultFieldOfView;
    public float nearClipPlane = DefaultNearClip;
    public float farClipPlane = DefaultFarClip;
    public bool orthographic;
    /// <summary>Half the view height in world units when orthographic.</summary>
    public float orthographicSize = DefaultOrthographicSize;
    /// <summary>Normalised viewport: origin at the bottom-left of the screen, 0..1.</summary>
    public ViewportRect rect = ViewportRect.Full;
    /// <summary>Whether the camera draws; an object that is hidden draws nothing either.</summary>
    public bool enabled = true;
    /// <summary>Cameras draw in increasing depth; a later one draws over an earlier one in its viewport.</summary>
    public float depth;
    public CameraClear clearFlags = CameraClear.Sky;
    public ColorRgba backgroundColor = new(0.2f, 0.2f, 0.25f);
    public uint cullingMask = uint.MaxValue;
    /// <summary>Draw into this texture instead of the window (thumbnail capture).</summary>
    public RenderTextureHandle? targetTexture;

    private RenderCamera? _render;

    /// <summary>The renderer's view of this camera, updated from the transform and fields.</summary>
    public RenderCamera ToRenderCamera()
    {
        var r = _render ??= new RenderCamera();
        r.Position = transform.position;
        r.Rotation = transform.rotation;
        r.FieldOfView = fieldOfView;
        r.Near = nearClipPlane;
        r.Far = farClipPlane;
        r.Viewport = rect;
        r.Enabled = enabled && gameObject.activeInHierarchy;
        r.Depth = depth;
        r.Clear = clearFlags;
        r.ClearColor = backgroundColor;
        r.CullingMask = cullingMask;
        r.Target = targetTexture;
        return r;
    }

    /// <summary>A screen point (pixels, z = distance in front of the camera) as a world point.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen, Vector2 screenSize)
    {
        if (!orthographic)
        {
            var ray = View(screenSize).ScreenPointToRay(screen.X, screenSize.Y - screen.Y);
            float cos = Vector3.Dot(ray.Direction, transform.forward);
            return transform.position + (ray.Origin - transform.position) + ray.Direction * ((screen.Z - nearClipPlane) / MathF.Max(cos, 1e-6f));
        }
        var (nx, ny) = Ndc(new Vector2(screen.X, screen.Y), screenSize);
        var local = new Vector3(nx * orthographicSize * Aspect(screenSize), ny * orthographicSize, screen.Z);
        return transform.position + Vector3.Transform(local, transform.rotation);
    }

    /// <summary>A world point as a screen point (pixels; z = distance in front of the camera).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world, Vector2 screenSize)
    {
        if (!orthographic)
        {
            var p = View(screenSize).WorldToScreen(world);
            return new Vector3(p.X, screenSize.Y - p.Y, p.Depth);
        }
        var local = Vector3.Transform(world - transform.position, Quaternion.Inverse(transform.rotation));
        float nx = local.X / (orthographicSize * Aspect(screenSize));
        float ny = local.Y / orthographicSize;
        var (px, py, pw, ph) = Pixels(screenSize);
        return new Vector3(px + (nx + 1) / 2 * pw, py + (ny + 1) / 2 * ph, local.Z);
    }

    /// <summary>The ray from the camera through a screen point: origin on the near plane, unit direction.</summary>
    public (Vector3 origin, Vector3 direction) ScreenPointToRay(Vector2 screen, Vector2 screenSize)
    {
        if (!orthographic)
        {
            var ray = View(screenSize).ScreenPointToRay(screen.X, screenSize.Y - screen.Y);
            return (ray.Origin, ray.Direction);
        }
        var near = ScreenToWorldPoint(new Vector3(screen, nearClipPlane), screenSize);
        return (near, transform.forward);
    }

    private CameraView View(Vector2 screenSize)
        => CameraView.Create(ToRenderCamera(), Math.Max(1, (int)MathF.Round(screenSize.X)), Math.Max(1, (int)MathF.Round(screenSize.Y)));

    private float Aspect(Vector2 screenSize)
    {
        var (_, _, w, h) = Pixels(screenSize);
        return h <= 0 ? 1f : w / h;
    }

    private (float x, float y, float w, float h) Pixels(Vector2 screenSize)
        => (rect.X * screenSize.X, rect.Y * screenSize.Y, rect.Width * screenSize.X, rect.Height * screenSize.Y);

    private (float, float) Ndc(Vector2 screen, Vector2 screenSize)
    {
        var (px, py, pw, ph) = Pixels(screenSize);
        float nx = pw <= 0 ? 0 : (screen.X - px) / pw * 2 - 1;
        float ny = ph <= 0 ? 0 : (screen.Y - py) / ph * 2 - 1;
        return (nx, ny);
    }

    internal override void OnAttached() => world.Render().Register(this);
    internal override void Detach() => world.Render().Unregister(this);
}
