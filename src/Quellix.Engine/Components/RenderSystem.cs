using System.Numerics;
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

    /// <summary>The renderer that draws this world, when a window host gave one; none headless.</summary>
    public IRenderer? Renderer { get; set; }

    /// <summary>
    /// Draws the world through <paramref name="camera"/> off screen: opaque RGBA, rows from the top. Null when
    /// there is no renderer (headless).
    /// </summary>
    public ImageRgba? Capture(CameraLens camera, int width, int height)
    {
        if (Renderer == null) return null;
        var frame = new RenderFrame();
        Fill(frame);
        Renderer.Settings.Shadows = Shadows;
        return Renderer.Capture(frame, camera.ToRenderCamera(), width, height);
    }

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

    /// <summary>
    /// Keep the poses of the last two steps, so a window drawing more often than the world steps can draw
    /// the moments in between (<see cref="Fill(RenderFrame, float)"/>). Off headless.
    /// </summary>
    public bool KeepStepPoses { get; set; }

    public void OnPhase(World world, FramePhase phase)
    {
        if (phase != FramePhase.EndOfFrame || !KeepStepPoses) return;
        foreach (var r in _renderers)
        {
            var m = r.gameObject.transform.localToWorldMatrix;
            r.stepPrevious = r.stepKnown ? r.stepCurrent : m;
            r.stepCurrent = m;
            r.stepKnown = true;
        }
        foreach (var c in _cameras)
        {
            var t = c.gameObject.transform;
            c.stepPrevious = c.stepKnown ? c.stepCurrent : (t.position, t.rotation);
            c.stepCurrent = (t.position, t.rotation);
            c.stepKnown = true;
        }
    }

    /// <summary>Fills <paramref name="frame"/> with this moment's view of the world.</summary>
    public void Fill(RenderFrame frame) => Fill(frame, 1f);

    /// <summary>
    /// Fills <paramref name="frame"/> with the view <paramref name="blend"/> of the way from the step before the
    /// last to the last one (1: the last step as it stands). Blending needs <see cref="KeepStepPoses"/>.
    /// </summary>
    public void Fill(RenderFrame frame, float blend)
    {
        frame.Clear();
        bool between = KeepStepPoses && blend < 1f;
        foreach (var r in _renderers)
        {
            var go = r.gameObject;
            if (!r.enabled || r.mesh == null || !go.activeInHierarchy || go.isDestroyed) continue;
            var m = go.transform.localToWorldMatrix;
            // Only what did not move since the last step is blended; a script's move since then shows as it is.
            if (between && r.stepKnown && m == r.stepCurrent && r.stepPrevious != m) m = BlendPose(r.stepPrevious, m, blend);
            frame.Add(new DrawItem(r.mesh, m, r.color, r.look, r.castShadows, r.receiveShadows, go.layer));
        }
        foreach (var c in _cameras)
        {
            if (!c.gameObject.activeInHierarchy || !c.enabled) continue;
            var rc = c.ToRenderCamera();
            if (between && c.stepKnown && c.stepCurrent == (rc.Position, rc.Rotation))
            {
                rc.Position = Vector3.Lerp(c.stepPrevious.position, rc.Position, blend);
                rc.Rotation = Quaternion.Slerp(c.stepPrevious.rotation, rc.Rotation, blend);
            }
            frame.Cameras.Add(rc);
        }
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

    private static Matrix4x4 BlendPose(Matrix4x4 from, Matrix4x4 to, float t)
    {
        if (!Matrix4x4.Decompose(from, out var s0, out var r0, out var p0) || !Matrix4x4.Decompose(to, out var s1, out var r1, out var p1)) return to;
        return Matrix4x4.CreateScale(Vector3.Lerp(s0, s1, t)) * Matrix4x4.CreateFromQuaternion(Quaternion.Slerp(r0, r1, t))
               * Matrix4x4.CreateTranslation(Vector3.Lerp(p0, p1, t));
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
