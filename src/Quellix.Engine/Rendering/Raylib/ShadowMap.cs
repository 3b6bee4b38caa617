using System.Numerics;
using Raylib_cs;

namespace Quellix.Engine.Rendering;

/// <summary>
/// A depth-only framebuffer seen from the directional light, built the way raylib's shadow-map example does:
/// a render texture's own depth attachment cannot be sampled, a depth texture attached by hand can.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    public ShadowMap(int size)
    {
        Size = size;
        FramebufferId = Rlgl.LoadFramebuffer();
        if (FramebufferId == 0) throw new InvalidOperationException("no framebuffer for the shadow map");
        Rlgl.EnableFramebuffer(FramebufferId);
        DepthTextureId = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(FramebufferId, DepthTextureId, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(FramebufferId);
        Rlgl.DisableFramebuffer();
        if (!complete)
        {
            Dispose();
            throw new InvalidOperationException("the shadow map framebuffer is incomplete");
        }
    }

    public int Size { get; }
    public uint FramebufferId { get; }
    public uint DepthTextureId { get; }

    /// <summary>Light view times projection for the last fit.</summary>
    public Matrix4x4 LightViewProjection { get; private set; }
    /// <summary>Depth range of the light's box, to turn world-unit biases into depth units.</summary>
    public float DepthRange { get; private set; } = 1;
    /// <summary>World size of one shadow texel.</summary>
    public float TexelWorldSize { get; private set; }

    /// <summary>Aims the light's box at a sphere. The centre is snapped to whole texels and the radius to
    /// steps, so shadows of still objects do not shimmer while others move.</summary>
    public void Fit(Vector3 lightDirection, Vector3 center, float radius)
    {
        var dir = lightDirection.LengthSquared() > 1e-12f ? Vector3.Normalize(lightDirection) : -Vector3.UnitY;
        const float radiusStep = 2f;
        radius = MathF.Max(radiusStep, MathF.Ceiling(radius / radiusStep) * radiusStep);
        float texel = 2 * radius / Size;
        var up = MathF.Abs(dir.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;

        // Casters well above the sphere (along the light) still belong in the map.
        float headroom = MathF.Max(radius, 20f);
        float distance = radius + headroom;
        // Orientation from the light alone; the box then slides across it in whole texels.
        var orientation = Matrix4x4.CreateLookAt(-dir, Vector3.Zero, up);
        var c = Vector3.Transform(center, orientation);
        float sx = MathF.Round(c.X / texel) * texel;
        float sy = MathF.Round(c.Y / texel) * texel;
        var view = orientation * Matrix4x4.CreateTranslation(-sx, -sy, -(c.Z + distance));
        float far = distance + radius + 1f;
        var projection = CameraMath.Orthographic(-radius, radius, -radius, radius, 0.05f, far);
        LightViewProjection = view * projection;
        DepthRange = far - 0.05f;
        TexelWorldSize = texel;
    }

    public void Dispose()
    {
        if (DepthTextureId != 0) Rlgl.UnloadTexture(DepthTextureId);
        if (FramebufferId != 0) Rlgl.UnloadFramebuffer(FramebufferId);
    }
}
