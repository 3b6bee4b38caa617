using System.Numerics;
using Quellix.Engine;

namespace Quellix;

/// <summary>Normalised viewport rectangle: origin at the bottom-left of the screen, 0..1.</summary>
public readonly record struct ViewportRect(float x, float y, float width, float height)
{
    public static readonly ViewportRect Full = new(0, 0, 1, 1);
}

/// <summary>
/// The optics of a camera object: what the renderer binding reads together with the object's transform.
/// The camera looks along its own +z with +x to the right of the screen and +y up.
/// </summary>
public sealed class CameraLens : Component
{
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
    public ViewportRect rect = ViewportRect.Full;

    /// <summary>A screen point (pixels, z = distance in front of the camera) as a world point.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen, Vector2 screenSize)
    {
        var (nx, ny) = Ndc(new Vector2(screen.X, screen.Y), screenSize);
        var local = orthographic
            ? new Vector3(nx * orthographicSize * Aspect(screenSize), ny * orthographicSize, screen.Z)
            : new Vector3(nx * TanHalf() * Aspect(screenSize) * screen.Z, ny * TanHalf() * screen.Z, screen.Z);
        return transform.position + Vector3.Transform(local, transform.rotation);
    }

    /// <summary>A world point as a screen point (pixels; z = distance in front of the camera).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world, Vector2 screenSize)
    {
        var local = Vector3.Transform(world - transform.position, Quaternion.Inverse(transform.rotation));
        float nx, ny;
        if (orthographic)
        {
            nx = local.X / (orthographicSize * Aspect(screenSize));
            ny = local.Y / orthographicSize;
        }
        else
        {
            float z = MathF.Abs(local.Z) < 1e-12f ? 1e-12f : local.Z;
            nx = local.X / (z * TanHalf() * Aspect(screenSize));
            ny = local.Y / (z * TanHalf());
        }
        var (px, py, pw, ph) = Pixels(screenSize);
        return new Vector3(px + (nx + 1) / 2 * pw, py + (ny + 1) / 2 * ph, local.Z);
    }

    /// <summary>The ray from the camera through a screen point: origin on the near plane, unit direction.</summary>
    public (Vector3 origin, Vector3 direction) ScreenPointToRay(Vector2 screen, Vector2 screenSize)
    {
        var near = ScreenToWorldPoint(new Vector3(screen, nearClipPlane), screenSize);
        var dir = orthographic ? transform.forward : Vector3.Normalize(near - transform.position);
        return (near, dir);
    }

    private float TanHalf() => MathF.Tan(fieldOfView * 0.5f * MathUtil.Deg2Rad);

    private float Aspect(Vector2 screenSize)
    {
        var (_, _, w, h) = Pixels(screenSize);
        return h <= 0 ? 1f : w / h;
    }

    private (float x, float y, float w, float h) Pixels(Vector2 screenSize)
        => (rect.x * screenSize.X, rect.y * screenSize.Y, rect.width * screenSize.X, rect.height * screenSize.Y);

    private (float, float) Ndc(Vector2 screen, Vector2 screenSize)
    {
        var (px, py, pw, ph) = Pixels(screenSize);
        float nx = pw <= 0 ? 0 : (screen.X - px) / pw * 2 - 1;
        float ny = ph <= 0 ? 0 : (screen.Y - py) / ph * 2 - 1;
        return (nx, ny);
    }
}
