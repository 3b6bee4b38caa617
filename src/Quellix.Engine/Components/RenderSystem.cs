using Quellix.Engine.Rendering;

namespace Quellix.Engine;

/// <summary>
/// Gathers what the world shows each frame: every active mesh renderer, camera lens, particle effect and the
/// scene light, into a frame description for whichever renderer the host has (raylib in a window, none headless).
/// </summary>
public sealed class RenderSystem : IWorldSystem
{
    private readonly List<MeshRenderer> _renderers = new();
    private readonly List<CameraLens> _cameras = new();
    private readonly List<ParticleEmitter> _emitters = new();
    private readonly List<Light> _lights = new();

    public Lighting Lighting { get; } = new();

    /// <summary>Shadows drawn (the scene light's setting); hosts copy it to their renderer.</summary>
    public bool Shadows { get; private set; } = true;
    public float ShadowBias { get; private set; } = Light.DefaultShadowBias;

    internal void Register(Component c)
    {
        switch (c)
        {
            case MeshRenderer r: _renderers.Add(r); break;
            case CameraLens l: _cameras.Add(l); break;
            case ParticleEmitter e: _emitters.Add(e); break;
            case Light li: _lights.Add(li); break;
        }
    }

    internal void Unregister(Component c)
    {
        switch (c)
        {
            case MeshRenderer r: _renderers.Remove(r); break;
            case CameraLens l: _cameras.Remove(l); break;
            case ParticleEmitter e: _emitters.Remove(e); break;
            case Light li: _lights.Remove(li); break;
        }
    }

    public IReadOnlyList<CameraLens> Cameras => _cameras;

    public void OnPhase(World world, FramePhase phase) { }

    /// <summary>Fills <paramref name="frame"/> with this moment's view of the world.</summary>
    public void Fill(RenderFrame frame)
    {
        frame.Clear();
        foreach (var r in _renderers)
        {
            var go = r.gameObject;
            if (!r.enabled || r.mesh == null || !go.activeInHierarchy || go.isDestroyed) continue;
            frame.Add(new DrawItem(r.mesh, go.transform.localToWorldMatrix, r.color, r.look, r.castShadows, r.receiveShadows, go.layer));
        }
        foreach (var c in _cameras)
            if (c.gameObject.activeInHierarchy && c.enabled) frame.Cameras.Add(c.ToRenderCamera());
        foreach (var e in _emitters)
            if (e.gameObject.activeInHierarchy && e.isPlaying) frame.Particles.Add(e.system);
        var light = _lights.FirstOrDefault(l => l.gameObject.activeInHierarchy);
        if (light != null)
        {
            Lighting.Direction = light.direction;
            Lighting.LightColor = light.color;
            Lighting.Intensity = light.intensity;
            Shadows = light.shadows != LightShadows.None;
            ShadowBias = light.shadowBias;
        }
        frame.Lighting = Lighting;
    }
}

public static class RenderWorldExtensions
{
    /// <summary>The world's view, made on first use.</summary>
    public static RenderSystem Render(this World world)
    {
        var s = world.GetSystem<RenderSystem>();
        if (s != null) return s;
        s = new RenderSystem();
        world.AddSystem(s);
        return s;
    }
}
