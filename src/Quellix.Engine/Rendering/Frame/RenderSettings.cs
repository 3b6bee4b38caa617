namespace Quellix.Engine.Rendering;

/// <summary>Quality switches of a renderer, changeable between frames.</summary>
public sealed class RenderSettings
{
    public const int DefaultShadowMapSize = 2048;

    /// <summary>The shadow setting. Off draws with a shader that has no shadow code at all.</summary>
    public bool Shadows { get; set; } = true;
    /// <summary>Depth bias against shadow acne, in world units along the light.</summary>
    public float ShadowBias { get; set; } = 0.02f;
    /// <summary>Receivers look up the shadow map this many shadow texels along their normal, against acne on slopes.</summary>
    public float ShadowNormalOffset { get; set; } = 1.5f;
    /// <summary>Draws three or more opaque items that share a mesh and look with one instanced call.</summary>
    public bool Instancing { get; set; } = true;
    /// <summary>0: shadows invisible; 1: shadowed surfaces get ambient light only.</summary>
    public float ShadowStrength { get; set; } = 0.8f;
}

/// <summary>What the last frame drew, for tests and tuning.</summary>
public readonly record struct RenderStats(int Cameras, int DrawCalls, int Triangles, int ShadowCasters, int Particles);
