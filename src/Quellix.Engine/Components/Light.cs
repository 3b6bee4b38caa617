/*
 * Holds the scene light's settings as plain fields, which RenderSystem.Fill reads again for each
 * frame from the first registered light whose object is active, so a change shows in the next
 * frame filled.
 */
using System.Numerics;
using Quellix.Engine.Rendering;

namespace Quellix.Engine;

public enum LightShadows { None, Hard, Soft }

/// <summary>The scene's directional light: it shines along its object's forward axis.</summary>
public sealed class Light : Component
{
    public const float DefaultShadowBias = 0.05f;

    public ColorRgba color = new(1f, 0.96f, 0.88f);
    public float intensity = 0.85f;
    public LightShadows shadows = LightShadows.Hard;
    public float shadowBias = DefaultShadowBias;

    public Vector3 direction => Vector3.Normalize(transform.forward);

    internal override void OnAttached() => world.Render().Register(this);
    internal override void Detach() => world.Render().Unregister(this);
}
