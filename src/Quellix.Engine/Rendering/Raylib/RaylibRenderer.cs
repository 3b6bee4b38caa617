using System.Numerics;
using Raylib_cs;

namespace Quellix.Engine.Rendering;

/// <summary>
/// The renderer on raylib. Made by <see cref="RaylibWindow"/> and usable only on the window's thread.
/// Matrices come from <see cref="CameraView"/> and go straight to the shaders, so what is drawn is exactly
/// what <see cref="CameraMath"/> computes; the z-mirrored view turns screen winding over, so front faces are culled.
/// </summary>
public sealed class RaylibRenderer : IRenderer
{
    private const int CullFaceFront = 0;
    private const int CullFaceBack = 1;
    // The shadow map sits on a high texture slot that raylib's own drawing never binds.
    private const int ShadowTextureSlot = 10;

    private readonly RaylibWindow _window;
    private readonly RenderThread _thread;
    private readonly GpuMeshStore _meshes = new();
    private readonly GpuProgram _lit;
    private readonly GpuProgram _litShadowed;
    private readonly GpuProgram _unlit;
    private readonly GpuProgram _depth;
    private readonly ShadowMap _shadowMap;
    private readonly ParticleDrawer _particles;
    private readonly List<TextureHandle> _textures = [];
    private readonly List<RenderTextureHandle> _renderTextures = [];
    private readonly Dictionary<(int, int), RenderTextureHandle> _captureTargets = [];
    private readonly List<RenderCamera> _cameraOrder = [];
    private readonly Dictionary<MeshData, int> _meshIds = new(ReferenceEqualityComparer.Instance);
    private readonly FrameScratch _scratch = new();
    private int _nextMeshId;
    private bool _disposed;

    internal RaylibRenderer(RaylibWindow window, RenderThread thread, int shadowMapSize)
    {
        _window = window;
        _thread = thread;
        _lit = GpuProgram.Load("lit", ShaderSources.LitVertex(false), ShaderSources.LitFragment(false));
        _litShadowed = GpuProgram.Load("lit+shadows", ShaderSources.LitVertex(true), ShaderSources.LitFragment(true));
        _unlit = GpuProgram.Load("unlit", ShaderSources.UnlitVertex, ShaderSources.UnlitFragment);
        _depth = GpuProgram.Load("depth", ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        _shadowMap = new ShadowMap(shadowMapSize);
        _particles = new ParticleDrawer();
    }

    public RenderSettings Settings { get; } = new();
    public RenderStats LastStats { get; private set; }
    public int UploadedMeshCount => _meshes.Count;

    public void Render(RenderFrame frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        CheckUsable();
        _cameraOrder.Clear();
        foreach (var c in frame.Cameras)
            if (c.Enabled) _cameraOrder.Add(c);
        // Stable by depth: equal depths keep the caller's order.
        for (int i = 1; i < _cameraOrder.Count; i++)
        {
            var c = _cameraOrder[i];
            int j = i - 1;
            while (j >= 0 && _cameraOrder[j].Depth > c.Depth) { _cameraOrder[j + 1] = _cameraOrder[j]; j--; }
            _cameraOrder[j + 1] = c;
        }
        RenderCameras(frame, _cameraOrder);
    }

    public ImageRgba Capture(RenderFrame frame, RenderCamera camera, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(frame);
        ArgumentNullException.ThrowIfNull(camera);
        CheckUsable();
        NullRenderer.RequireSize(width, height);
        if (!_captureTargets.TryGetValue((width, height), out var target))
        {
            target = CreateRenderTexture(width, height);
            _captureTargets[(width, height)] = target;
        }
        var shot = camera.Clone();
        shot.Target = target;
        shot.Enabled = true;
        _cameraOrder.Clear();
        _cameraOrder.Add(shot);
        RenderCameras(frame, _cameraOrder);
        return ReadPixels(target);
    }

    public RenderTextureHandle CreateRenderTexture(int width, int height)
    {
        CheckUsable();
        NullRenderer.RequireSize(width, height);
        var rt = Raylib.LoadRenderTexture(width, height);
        if (rt.Id == 0) throw new InvalidOperationException($"could not make a {width} x {height} render texture");
        var handle = new RenderTextureHandle(this, width, height, rt);
        _renderTextures.Add(handle);
        return handle;
    }

    public unsafe ImageRgba ReadPixels(RenderTextureHandle texture)
    {
        CheckUsable();
        CheckOwn(texture.Owner, texture.IsReleased);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromTexture(texture.Native.Texture);
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8 || image.Data == null)
                throw new InvalidOperationException($"unexpected read-back format {image.Format}");
            var result = new ImageRgba(image.Width, image.Height, new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4));
            // GL keeps the bottom row first; thumbnails must not carry the alpha of translucent draws.
            result.FlipVertical();
            result.MakeOpaque();
            return result;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public unsafe TextureHandle LoadTexture(ImageRgba image)
    {
        ArgumentNullException.ThrowIfNull(image);
        CheckUsable();
        Texture2D texture;
        fixed (byte* data = image.Pixels)
        {
            var raw = new Image { Data = data, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(raw);
        }
        if (texture.Id == 0) throw new InvalidOperationException("could not upload the texture");
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        var handle = new TextureHandle(this, image.Width, image.Height, texture);
        _textures.Add(handle);
        return handle;
    }

    /// <summary>Decodes a PNG file into a texture.</summary>
    public TextureHandle LoadTexture(string pngPath) => LoadTexture(ImageRgba.LoadPng(pngPath));

    public void Release(TextureHandle texture)
    {
        CheckUsable();
        CheckOwn(texture.Owner, false);
        if (texture.IsReleased) return;
        Raylib.UnloadTexture(texture.Native);
        texture.IsReleased = true;
        _textures.Remove(texture);
    }

    public void Release(RenderTextureHandle texture)
    {
        CheckUsable();
        CheckOwn(texture.Owner, false);
        if (texture.IsReleased) return;
        Raylib.UnloadRenderTexture(texture.Native);
        texture.IsReleased = true;
        _renderTextures.Remove(texture);
        foreach (var (key, value) in _captureTargets)
            if (value == texture) { _captureTargets.Remove(key); break; }
    }

    public void Release(MeshData mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        CheckUsable();
        _meshes.Release(mesh);
        _meshIds.Remove(mesh);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        // GPU objects freed after the window has closed take the process down: then the driver has freed them.
        if (!_window.IsOpen) return;
        _thread.Check();
        foreach (var t in _textures) { Raylib.UnloadTexture(t.Native); t.IsReleased = true; }
        foreach (var t in _renderTextures) { Raylib.UnloadRenderTexture(t.Native); t.IsReleased = true; }
        _textures.Clear();
        _renderTextures.Clear();
        _captureTargets.Clear();
        _meshes.Dispose();
        _particles.Dispose();
        _shadowMap.Dispose();
        _depth.Dispose();
        _unlit.Dispose();
        _litShadowed.Dispose();
        _lit.Dispose();
    }

    private void CheckUsable()
    {
        ObjectDisposedException.ThrowIf(_disposed || !_window.IsOpen, this);
        _thread.Check();
    }

    private void CheckOwn(object owner, bool released)
    {
        if (!ReferenceEquals(owner, this)) throw new ArgumentException("the texture belongs to another renderer");
        if (released) throw new ObjectDisposedException("texture", "the texture was released");
    }

    // ---- frame ----

    private void RenderCameras(RenderFrame frame, List<RenderCamera> cameras)
    {
        int drawCalls = 0, triangles = 0, casters = 0, particles = 0;
        if (cameras.Count == 0) { LastStats = default; return; }

        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PushMatrix();
        try
        {
            _scratch.Prepare(frame.Items, this);
            bool shadows = Settings.Shadows;
            if (shadows)
            {
                var firstView = ViewFor(cameras[0]);
                casters = DrawShadowPass(frame, firstView, cameras[0], ref drawCalls, ref triangles);
            }
            foreach (var camera in cameras)
            {
                var view = ViewFor(camera);
                if (view.Viewport.IsEmpty) continue;
                BindTarget(camera);
                ClearViewport(camera, view, frame.Lighting);
                DrawItems(frame, camera, view, shadows, ref drawCalls, ref triangles);
                if (frame.Particles.Count > 0) particles += DrawParticles(frame, camera, view);
            }
        }
        finally
        {
            RestoreState();
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.PopMatrix();
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Rlgl.PopMatrix();
        }
        LastStats = new RenderStats(cameras.Count, drawCalls, triangles, casters, particles);
    }

    private static (int Width, int Height) TargetSize(RenderCamera camera) =>
        camera.Target is { } t ? (t.Width, t.Height) : (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    private CameraView ViewFor(RenderCamera camera)
    {
        if (camera.Target is { } t) CheckOwn(t.Owner, t.IsReleased);
        var (w, h) = TargetSize(camera);
        return CameraView.Create(camera, Math.Max(1, w), Math.Max(1, h));
    }

    private static void BindTarget(RenderCamera camera)
    {
        if (camera.Target is { } t) Rlgl.EnableFramebuffer(t.Native.Id);
        else Rlgl.DisableFramebuffer();
    }

    private static void SetViewport(in CameraView view)
    {
        var vp = view.Viewport;
        int glY = view.TargetHeight - vp.Top - vp.Height;
        Rlgl.Viewport(vp.Left, glY, vp.Width, vp.Height);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(vp.Left, glY, vp.Width, vp.Height);
    }

    private static void ClearViewport(RenderCamera camera, in CameraView view, Lighting lighting)
    {
        SetViewport(view);
        Rlgl.EnableDepthMask();
        switch (camera.Clear)
        {
            case CameraClear.Sky:
            case CameraClear.SolidColor:
                var c = camera.Clear == CameraClear.Sky ? lighting.SkyBottom : camera.ClearColor;
                Rlgl.ClearColor(c.R8, c.G8, c.B8, 255);
                Rlgl.ClearScreenBuffers();
                if (camera.Clear == CameraClear.Sky) DrawSky(lighting);
                break;
            case CameraClear.DepthOnly:
                // glClear honours the colour mask: with it off only depth is cleared, inside the scissor.
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
        }
    }

    private static void DrawSky(Lighting lighting)
    {
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        var top = lighting.SkyTop;
        var bottom = lighting.SkyBottom;
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(top.R8, top.G8, top.B8, 255);
        Rlgl.Vertex2f(-1, 1);
        Rlgl.Color4ub(bottom.R8, bottom.G8, bottom.B8, 255);
        Rlgl.Vertex2f(-1, -1);
        Rlgl.Vertex2f(1, -1);
        Rlgl.Color4ub(top.R8, top.G8, top.B8, 255);
        Rlgl.Vertex2f(1, 1);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
    }

    private int DrawShadowPass(RenderFrame frame, in CameraView mainView, RenderCamera mainCamera, ref int drawCalls, ref int triangles)
    {
        var lighting = frame.Lighting;
        var items = frame.Items;
        var s = _scratch;
        Vector3 center;
        float radius;
        if (lighting.ShadowRadius > 0)
        {
            center = lighting.ShadowCenter;
            radius = lighting.ShadowRadius;
        }
        else
        {
            // Fit the casters the main camera sees; the others still cast if they fall inside the box.
            var planes = Frustum.FromViewProjection(mainView.ViewProjection);
            var box = Bounds3.Empty;
            for (int i = 0; i < items.Count; i++)
            {
                var item = items[i];
                if (!item.CastsShadow || item.Mesh is null || !mainCamera.Draws(item.Layer)) continue;
                if (!Frustum.Intersects(planes, s.Centers[i], s.Radii[i])) continue;
                box = box.Include(s.Centers[i] - new Vector3(s.Radii[i])).Include(s.Centers[i] + new Vector3(s.Radii[i]));
            }
            if (box.IsEmpty) return 0;
            center = box.Center;
            radius = box.Size.Length() * 0.5f;
        }
        _shadowMap.Fit(lighting.Direction, center, radius);
        var lightVP = _shadowMap.LightViewProjection;
        var lightPlanes = Frustum.FromViewProjection(lightVP);

        Rlgl.EnableFramebuffer(_shadowMap.FramebufferId);
        Rlgl.Viewport(0, 0, _shadowMap.Size, _shadowMap.Size);
        Rlgl.DisableScissorTest();
        Rlgl.EnableDepthMask();
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableDepthTest();
        // Faces turned away from the light go into the map: half the triangles, and lit faces keep clear of acne.
        // One-sided surfaces (planes) therefore cast only from their back.
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFaceFront);
        Rlgl.EnableShader(_depth.Id);
        int casters = 0;
        bool mirrored = false;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!item.CastsShadow || item.Mesh is null) continue;
            if (!Frustum.Intersects(lightPlanes, s.Centers[i], s.Radii[i])) continue;
            if (s.Mirrored[i] != mirrored)
            {
                mirrored = s.Mirrored[i];
                Rlgl.SetCullFace(mirrored ? CullFaceBack : CullFaceFront);
            }
            Rlgl.SetUniformMatrix(_depth.Mvp, Matrix4x4.Transpose(item.World * lightVP));
            DrawMesh(item.Mesh);
            casters++;
            drawCalls++;
            triangles += item.Mesh.TriangleCount;
        }
        Rlgl.DisableShader();
        Rlgl.DisableFramebuffer();
        Rlgl.SetCullFace(CullFaceBack);
        return casters;
    }

    private void DrawItems(RenderFrame frame, RenderCamera camera, in CameraView view, bool shadows, ref int drawCalls, ref int triangles)
    {
        var items = frame.Items;
        var s = _scratch;
        var planes = Frustum.FromViewProjection(view.ViewProjection);
        int opaqueCount = 0, translucentCount = 0;
        s.EnsureSortCapacity(items.Count);
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Mesh is null || !camera.Draws(item.Layer) || item.Color.A <= 0) continue;
            if (!Frustum.Intersects(planes, s.Centers[i], s.Radii[i])) continue;
            if (item.Color.IsTranslucent)
            {
                s.TranslucentKeys[translucentCount] = -Vector3.Dot(s.Centers[i] - view.Position, view.Forward);
                s.TranslucentIndex[translucentCount++] = i;
            }
            else
            {
                int program = ProgramIndex(item, shadows);
                s.OpaqueKeys[opaqueCount] = ((long)program << 56) | ((long)item.Look << 48) | (uint)s.MeshIds[i];
                s.OpaqueIndex[opaqueCount++] = i;
            }
        }
        Array.Sort(s.OpaqueKeys, s.OpaqueIndex, 0, opaqueCount);
        Array.Sort(s.TranslucentKeys, s.TranslucentIndex, 0, translucentCount);

        if (shadows)
        {
            Rlgl.ActiveTextureSlot(ShadowTextureSlot);
            Rlgl.EnableTexture(_shadowMap.DepthTextureId);
            Rlgl.ActiveTextureSlot(0);
        }
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFaceFront);
        var pass = new PassState(this, frame.Lighting, view, shadows);
        for (int k = 0; k < opaqueCount; k++) DrawOne(ref pass, items[s.OpaqueIndex[k]], ref drawCalls, ref triangles);

        if (translucentCount > 0)
        {
            Rlgl.DisableDepthMask();
            Rlgl.EnableColorBlend();
            for (int k = 0; k < translucentCount; k++) DrawOne(ref pass, items[s.TranslucentIndex[k]], ref drawCalls, ref triangles);
            Rlgl.EnableDepthMask();
        }
        Rlgl.DisableShader();
        Rlgl.DisableVertexArray();
        Rlgl.SetCullFace(CullFaceBack);
        if (shadows)
        {
            Rlgl.ActiveTextureSlot(ShadowTextureSlot);
            Rlgl.DisableTexture();
            Rlgl.ActiveTextureSlot(0);
        }
    }

    private int ProgramIndex(in DrawItem item, bool shadows) =>
        item.Look == MaterialLook.Unlit ? 0 : shadows && item.ReceivesShadow ? 2 : 1;

    private GpuProgram Program(int index) => index switch { 0 => _unlit, 1 => _lit, _ => _litShadowed };

    /// <summary>Which program and look are bound, so uniforms change only when they must.</summary>
    private struct PassState(RaylibRenderer renderer, Lighting lighting, CameraView view, bool shadows)
    {
        public readonly RaylibRenderer Renderer = renderer;
        public readonly Lighting Lighting = lighting;
        public readonly CameraView View = view;
        public readonly bool Shadows = shadows;
        public GpuProgram? Program;
        public int Look = -1;
        public bool Mirrored;
    }

    private unsafe void DrawOne(ref PassState pass, in DrawItem item, ref int drawCalls, ref int triangles)
    {
        var program = Program(ProgramIndex(item, pass.Shadows));
        if (!ReferenceEquals(program, pass.Program))
        {
            pass.Program = program;
            pass.Look = -1;
            Rlgl.EnableShader(program.Id);
            if (program != _unlit) SetSceneUniforms(program, pass.Lighting, pass.View);
        }
        if (program != _unlit && (int)item.Look != pass.Look)
        {
            pass.Look = (int)item.Look;
            var look = LookParameters(item.Look);
            Rlgl.SetUniform(program.Look, &look, (int)ShaderUniformDataType.Vec4, 1);
        }
        // A mirroring world matrix turns the winding over once more.
        bool mirrored = item.World.GetDeterminant() < 0;
        if (mirrored != pass.Mirrored)
        {
            pass.Mirrored = mirrored;
            Rlgl.SetCullFace(mirrored ? CullFaceBack : CullFaceFront);
        }
        Rlgl.SetUniformMatrix(program.Mvp, Matrix4x4.Transpose(item.World * pass.View.ViewProjection));
        if (program != _unlit)
        {
            Rlgl.SetUniformMatrix(program.Model, Matrix4x4.Transpose(item.World));
            // raylib's matrices are the transpose of ours, so the inverse-transpose normal matrix is just the inverse.
            Matrix4x4.Invert(item.World, out var inverse);
            Rlgl.SetUniformMatrix(program.Normal, inverse);
        }
        var color = item.Color.ToVector4();
        Rlgl.SetUniform(program.Color, &color, (int)ShaderUniformDataType.Vec4, 1);
        DrawMesh(item.Mesh);
        drawCalls++;
        triangles += item.Mesh.TriangleCount;
    }

    private unsafe void SetSceneUniforms(GpuProgram p, Lighting lighting, in CameraView view)
    {
        var toLight = -Vector3.Normalize(lighting.Direction.LengthSquared() > 0 ? lighting.Direction : -Vector3.UnitY);
        var lightColor = new Vector3(lighting.LightColor.R, lighting.LightColor.G, lighting.LightColor.B) * lighting.Intensity;
        var sky = new Vector3(lighting.SkyAmbient.R, lighting.SkyAmbient.G, lighting.SkyAmbient.B);
        var ground = new Vector3(lighting.GroundAmbient.R, lighting.GroundAmbient.G, lighting.GroundAmbient.B);
        var eye = view.Position;
        var skyTop = new Vector3(lighting.SkyTop.R, lighting.SkyTop.G, lighting.SkyTop.B);
        var skyHorizon = new Vector3(lighting.SkyBottom.R, lighting.SkyBottom.G, lighting.SkyBottom.B);
        Rlgl.SetUniform(p.SkyTop, &skyTop, (int)ShaderUniformDataType.Vec3, 1);
        Rlgl.SetUniform(p.SkyHorizon, &skyHorizon, (int)ShaderUniformDataType.Vec3, 1);
        Rlgl.SetUniform(p.LightDir, &toLight, (int)ShaderUniformDataType.Vec3, 1);
        Rlgl.SetUniform(p.LightColor, &lightColor, (int)ShaderUniformDataType.Vec3, 1);
        Rlgl.SetUniform(p.SkyAmbient, &sky, (int)ShaderUniformDataType.Vec3, 1);
        Rlgl.SetUniform(p.GroundAmbient, &ground, (int)ShaderUniformDataType.Vec3, 1);
        Rlgl.SetUniform(p.ViewPos, &eye, (int)ShaderUniformDataType.Vec3, 1);
        if (p == _litShadowed)
        {
            Rlgl.SetUniformMatrix(p.LightVP, Matrix4x4.Transpose(_shadowMap.LightViewProjection));
            int slot = ShadowTextureSlot;
            Rlgl.SetUniform(p.ShadowMap, &slot, (int)ShaderUniformDataType.Int, 1);
            float texel = 1f / _shadowMap.Size;
            // Depth in the map runs 0..1 over the light box, so a world-unit bias is scaled down by its depth.
            float bias = Settings.ShadowBias / _shadowMap.DepthRange * 0.5f;
            float offset = Settings.ShadowNormalOffset * _shadowMap.TexelWorldSize;
            float strength = Math.Clamp(Settings.ShadowStrength, 0f, 1f);
            Rlgl.SetUniform(p.ShadowTexel, &texel, (int)ShaderUniformDataType.Float, 1);
            Rlgl.SetUniform(p.ShadowBias, &bias, (int)ShaderUniformDataType.Float, 1);
            Rlgl.SetUniform(p.ShadowNormalOffset, &offset, (int)ShaderUniformDataType.Float, 1);
            Rlgl.SetUniform(p.ShadowStrength, &strength, (int)ShaderUniformDataType.Float, 1);
        }
    }

    /// <summary>Highlight strength, shininess, sky reflection, wood grain. Figures chosen by eye.</summary>
    private static Vector4 LookParameters(MaterialLook look) => look switch
    {
        MaterialLook.MatteWood => new Vector4(0.06f, 8f, 0f, 0.07f),
        MaterialLook.Metal => new Vector4(0.9f, 60f, 0.6f, 0f),
        _ => new Vector4(0.35f, 32f, 0.04f, 0f),
    };

    private unsafe void DrawMesh(MeshData data)
    {
        var mesh = _meshes.Get(data);
        Rlgl.EnableVertexArray(mesh.VaoId);
        if (mesh.Indices != null) Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
        else Rlgl.DrawVertexArray(0, mesh.VertexCount);
    }

    private int DrawParticles(RenderFrame frame, RenderCamera camera, in CameraView view)
    {
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(view.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view.View));
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        int n = _particles.Draw(frame.Particles, view, camera);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        return n;
    }

    private static void RestoreState()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableShader();
        Rlgl.DisableVertexArray();
        Rlgl.DisableFramebuffer();
        Rlgl.DisableScissorTest();
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFaceBack);
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    internal int MeshId(MeshData mesh)
    {
        if (!_meshIds.TryGetValue(mesh, out var id))
        {
            id = _nextMeshId++;
            _meshIds.Add(mesh, id);
        }
        return id;
    }

    /// <summary>Per-item world bounding spheres and sort buffers, reused frame to frame.</summary>
    private sealed class FrameScratch
    {
        public Vector3[] Centers = [];
        public float[] Radii = [];
        public int[] MeshIds = [];
        public bool[] Mirrored = [];
        public long[] OpaqueKeys = [];
        public int[] OpaqueIndex = [];
        public float[] TranslucentKeys = [];
        public int[] TranslucentIndex = [];

        public void Prepare(List<DrawItem> items, RaylibRenderer renderer)
        {
            int n = items.Count;
            if (Centers.Length < n)
            {
                int size = Math.Max(n, Centers.Length * 2);
                Centers = new Vector3[size];
                Radii = new float[size];
                MeshIds = new int[size];
                Mirrored = new bool[size];
            }
            for (int i = 0; i < n; i++)
            {
                var item = items[i];
                if (item.Mesh is null) { Radii[i] = -1; continue; }
                var b = item.Mesh.Bounds;
                var w = item.World;
                Centers[i] = Vector3.Transform(b.Center, w);
                float scale = MathF.Sqrt(MathF.Max(
                    new Vector3(w.M11, w.M12, w.M13).LengthSquared(),
                    MathF.Max(new Vector3(w.M21, w.M22, w.M23).LengthSquared(), new Vector3(w.M31, w.M32, w.M33).LengthSquared())));
                Radii[i] = b.Size.Length() * 0.5f * scale;
                MeshIds[i] = renderer.MeshId(item.Mesh);
                Mirrored[i] = w.GetDeterminant() < 0;
            }
        }

        public void EnsureSortCapacity(int n)
        {
            if (OpaqueKeys.Length >= n) return;
            int size = Math.Max(n, OpaqueKeys.Length * 2);
            OpaqueKeys = new long[size];
            OpaqueIndex = new int[size];
            TranslucentKeys = new float[size];
            TranslucentIndex = new int[size];
        }
    }
}
