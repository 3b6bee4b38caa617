/*
 * Draws a frame's items in a depth-only pass for the shadow map and a shaded pass per camera,
 * sharing the arrays in _s. BeginFrame must run first to prepare the per-item data, and ShadowPass
 * before an ItemPass with shadows on, which samples the map and light matrix it leaves. Each pass
 * culls items, packs the state they need into a 64-bit key, sorts item indices by it and draws run
 * by run. FillInstances and the draw loops must split the sorted keys alike, since a run's place
 * in the instance buffer is stored under its start index. PassState remembers what is set, to skip
 * repeated GL changes.
 */
using System.Numerics;
using Raylib_cs;

namespace Quellix.Engine.Rendering;

/// <summary>
/// The shadow pass and the per-camera item passes. Items are sorted by program, look and mesh; runs of one mesh
/// are drawn instanced (one draw call however many dominoes), the rest one by one. Translucent items go last,
/// far to near, one by one, without depth writes.
/// </summary>
internal sealed unsafe class SceneDrawer : IDisposable
{
    public const int ShadowTextureSlot = 10; // a high slot that raylib's own drawing never binds
    // Below this many copies a run costs less drawn one by one than instanced.
    private const int MinInstances = 3;

    private readonly ProgramSet _programs;
    private readonly GpuMeshStore _meshes;
    private readonly ShadowMap _shadowMap;
    private readonly RenderSettings _settings;
    private readonly FrameScratch _s = new();
    private readonly InstanceBuffer _shadowInstances = new();
    private readonly InstanceBuffer _mainInstances = new();

    public SceneDrawer(ProgramSet programs, GpuMeshStore meshes, ShadowMap shadowMap, RenderSettings settings)
    {
        _programs = programs;
        _meshes = meshes;
        _shadowMap = shadowMap;
        _settings = settings;
    }

    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }

    /// <summary>
    /// The counters are reset here and nowhere else, so they sum over the shadow pass and all
    /// cameras of one frame.
    /// </summary>
    public void BeginFrame(List<DrawItem> items)
    {
        DrawCalls = 0;
        Triangles = 0;
        _s.Prepare(items, _meshes.IdOf);
    }

    /// <summary>Draws the shadow casters into the shadow map; returns how many.</summary>
    public int ShadowPass(List<DrawItem> items, Lighting lighting, in CameraView mainView, RenderCamera mainCamera)
    {
        // Returns before touching GL, so the map keeps its old contents; the caller turns shadows
        // off for the frame when it gets 0.
        if (!FitShadow(items, lighting, mainView, mainCamera)) return 0;
        var lightVP = _shadowMap.LightViewProjection;
        var lightPlanes = Frustum.FromViewProjection(lightVP);

        int n = 0;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!item.CastsShadow || item.Mesh is null) continue;
            // Tested against the light's box, not the camera's, because a caster outside the
            // picture can still throw a shadow into it.
            if (!Frustum.Intersects(lightPlanes, _s.Centers[i], _s.Radii[i])) continue;
            // Mirrored flag in bit 40, mesh id in the low 32 bits: a mirrored mesh 7 gives 2^40 +
            // 7. Mirrored items all sort last, so the cull face flips at most once. Look and
            // colour are left out, so a depth run can mix them.
            _s.Keys[n] = ((_s.Mirrored[i] ? 1L : 0L) << 40) | (uint)_s.MeshIds[i];
            _s.Order[n++] = i;
        }
        // Reorders the item indices along with their keys. Entries from n on are leftovers and
        // must not be read.
        Array.Sort(_s.Keys, _s.Order, 0, n);
        FillInstances(_shadowInstances, items, n);

        // The clear obeys scissor and depth mask, so the scissor goes off and depth writes go on
        // first; otherwise part or all of the old map could survive.
        Rlgl.EnableFramebuffer(_shadowMap.FramebufferId);
        Rlgl.Viewport(0, 0, _shadowMap.Size, _shadowMap.Size);
        Rlgl.DisableScissorTest();
        Rlgl.EnableDepthMask();
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableDepthTest();
        // Faces turned away from the light go into the map: half the triangles, and lit faces keep clear of acne.
        // One-sided surfaces (planes) therefore cast only from their back.
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(GlState.CullFaceFront);
        // cullFront must agree with the cull face just set, and Mirrored starts false: SetMirrored
        // calls GL only when the flag changes from there.
        var state = new PassState(lighting, default, shadows: false, cullFront: true);
        for (int k = 0; k < n;)
        {
            int end = RunEnd(k, n);
            var first = items[_s.Order[k]];
            SetMirrored(ref state, _s.Mirrored[_s.Order[k]]);
            // The same test as in FillInstances. If the two differed, RunInstance[k] could be a
            // stale value from another pass.
            if (end - k >= MinInstances && _settings.Instancing)
            {
                Use(ref state, _programs.Get(ProgramKind.Depth, true), lightVP);
                DrawRun(_shadowInstances, first.Mesh, _s.RunInstance[k], end - k);
            }
            else
            {
                var program = _programs.Get(ProgramKind.Depth, false);
                Use(ref state, program, lightVP);
                for (int j = k; j < end; j++)
                {
                    var item = items[_s.Order[j]];
                    // Row-vector order, world first and then light, transposed for raylib.
                    Rlgl.SetUniformMatrix(program.Mvp, Matrix4x4.Transpose(item.World * lightVP));
                    DrawMesh(item.Mesh);
                }
            }
            k = end;
        }
        Rlgl.DisableShader();
        Rlgl.DisableFramebuffer();
        Rlgl.SetCullFace(GlState.CullFaceBack);
        return n;
    }

    /// <summary>
    /// Places the light's box and returns whether there is anything to fit. A positive ShadowRadius
    /// fixes the box by hand; otherwise it is built from the casters in the main camera's view, and
    /// false means there were none.
    /// </summary>
    private bool FitShadow(List<DrawItem> items, Lighting lighting, in CameraView mainView, RenderCamera mainCamera)
    {
        if (lighting.ShadowRadius > 0)
        {
            _shadowMap.Fit(lighting.Direction, lighting.ShadowCenter, lighting.ShadowRadius);
            return true;
        }
        // Fit the casters the main camera sees; the others still cast if they fall inside the box.
        var planes = Frustum.FromViewProjection(mainView.ViewProjection);
        var box = Bounds3.Empty;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!item.CastsShadow || item.Mesh is null || !mainCamera.Draws(item.Layer)) continue;
            if (!Frustum.Intersects(planes, _s.Centers[i], _s.Radii[i])) continue;
            var r = new Vector3(_s.Radii[i]);
            // Grows the box by both corners around the bounding sphere: centre (1, 2, 3) with
            // radius 2 adds (-1, 0, 1) and (3, 4, 5).
            box = box.Include(_s.Centers[i] - r).Include(_s.Centers[i] + r);
        }
        if (box.IsEmpty) return false;
        // Half the diagonal is the radius of a sphere around the whole box: 6 x 8 x 24 has
        // diagonal 26, so 13.
        _shadowMap.Fit(lighting.Direction, box.Center, box.Size.Length() * 0.5f);
        return true;
    }

    /// <summary>
    /// Draws what one camera sees into the framebuffer and viewport the caller has already bound
    /// and cleared. Opaque items are grouped by state, as the depth test settles what hides what;
    /// translucent ones need distance order.
    /// </summary>
    public void ItemPass(List<DrawItem> items, Lighting lighting, RenderCamera camera, in CameraView view, bool shadows)
    {
        var planes = Frustum.FromViewProjection(view.ViewProjection);
        int opaque = 0, translucent = 0;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Mesh is null || !camera.Draws(item.Layer) || !(item.Color.A > 0)) continue;
            if (!Frustum.Intersects(planes, _s.Centers[i], _s.Radii[i])) continue;
            if (item.Color.IsTranslucent)
            {
                // Distance along the view direction, negated so an ascending sort puts the
                // farthest first: items 10 and 3 ahead get -10 and -3, and -10 is drawn first.
                _s.TranslucentKeys[translucent] = -Vector3.Dot(_s.Centers[i] - view.Position, view.Forward);
                _s.TranslucentOrder[translucent++] = i;
            }
            else
            {
                long kind = (long)ProgramSet.KindOf(item, shadows);
                // Program kind in the top byte, then look, mirrored flag and mesh id, so the
                // program changes least often. Kind 2, look 1, mesh 5 is 0x0201000000000005;
                // mirrored, it is 0x0201010000000005 and falls in another run.
                _s.Keys[opaque] = (kind << 56) | ((long)item.Look << 48) | ((_s.Mirrored[i] ? 1L : 0L) << 40) | (uint)_s.MeshIds[i];
                _s.Order[opaque++] = i;
            }
        }
        Array.Sort(_s.Keys, _s.Order, 0, opaque);
        Array.Sort(_s.TranslucentKeys, _s.TranslucentOrder, 0, translucent);
        FillInstances(_mainInstances, items, opaque);

        if (shadows)
        {
            // Leaves slot 0 active again, the one other drawing expects. SetSceneUniforms tells
            // the shaders to sample this slot.
            Rlgl.ActiveTextureSlot(ShadowTextureSlot);
            Rlgl.EnableTexture(_shadowMap.DepthTextureId);
            Rlgl.ActiveTextureSlot(0);
        }
        // Drawing the sky just before this pass turns depth test and culling off, so both are
        // switched on again here.
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        // The view is mirrored, so the faces turned towards the camera wind clockwise on screen.
        var state = new PassState(lighting, view, shadows, cullFront: true);
        Rlgl.SetCullFace(GlState.CullFaceFront);
        for (int k = 0; k < opaque;)
        {
            int end = RunEnd(k, opaque);
            var first = items[_s.Order[k]];
            // Kind, look, mirroring and mesh are all in the key, so the first item speaks for its
            // whole run.
            var kind = ProgramSet.KindOf(first, shadows);
            SetMirrored(ref state, _s.Mirrored[_s.Order[k]]);
            if (end - k >= MinInstances && _settings.Instancing)
            {
                // Use comes before SetLook, which writes to the current program and relies on Use
                // having forgotten the previous program's look.
                Use(ref state, _programs.Get(kind, true), view.ViewProjection);
                SetLook(ref state, first.Look);
                DrawRun(_mainInstances, first.Mesh, _s.RunInstance[k], end - k);
            }
            else
            {
                for (int j = k; j < end; j++) DrawSingle(ref state, kind, items[_s.Order[j]]);
            }
            k = end;
        }
        if (translucent > 0)
        {
            // The depth test still hides these behind opaque items, but without writes they do not
            // block one another and can blend.
            Rlgl.DisableDepthMask();
            Rlgl.EnableColorBlend();
            for (int k = 0; k < translucent; k++)
            {
                int i = _s.TranslucentOrder[k];
                // Sorted by distance, not state, so the culled face may change from one item to
                // the next.
                SetMirrored(ref state, _s.Mirrored[i]);
                DrawSingle(ref state, ProgramSet.KindOf(items[i], shadows), items[i]);
            }
            Rlgl.EnableDepthMask();
        }
        Rlgl.DisableShader();
        Rlgl.DisableVertexArray();
        Rlgl.SetCullFace(GlState.CullFaceBack);
        if (shadows)
        {
            // Unbinds the map so that it is not still bound for sampling when a later shadow pass
            // draws into it.
            Rlgl.ActiveTextureSlot(ShadowTextureSlot);
            Rlgl.DisableTexture();
            Rlgl.ActiveTextureSlot(0);
        }
    }

    /// <summary>End of the run of equal keys starting at <paramref name="k"/>.</summary>
    private int RunEnd(int k, int n)
    {
        // Relies on sorted keys and k < n. For keys 5 5 5 7 a start of 0 gives 3 and a start of 3
        // gives 4; the result is at least k + 1, so the callers' loops advance.
        int end = k + 1;
        while (end < n && _s.Keys[end] == _s.Keys[k]) end++;
        return end;
    }

    /// <summary>Writes the instances of every run long enough to be drawn instanced, and uploads them once.</summary>
    private void FillInstances(InstanceBuffer buffer, List<DrawItem> items, int n)
    {
        buffer.Clear();
        // Leaves RunInstance untouched, which is fine because the draw loops test the same setting
        // before reading it.
        if (!_settings.Instancing) return;
        for (int k = 0; k < n;)
        {
            int end = RunEnd(k, n);
            if (end - k >= MinInstances)
            {
                // Stored under the run's start index. With keys A A A B C C C C, start 0 gets 0
                // and start 4 gets 3, since the lone B adds no instances.
                _s.RunInstance[k] = buffer.Count;
                for (int j = k; j < end; j++)
                {
                    var item = items[_s.Order[j]];
                    buffer.Add(item.World, item.Color.ToVector4());
                }
            }
            k = end;
        }
        // One upload after all runs are in, and before any draw reads the buffer.
        buffer.Upload();
    }

    /// <summary>Which program, look and culled face are set, so state changes only when it must.</summary>
    private struct PassState(Lighting lighting, CameraView view, bool shadows, bool cullFront)
    {
        public readonly Lighting Lighting = lighting;
        public readonly CameraView View = view;
        public readonly bool Shadows = shadows;
        public readonly bool CullFront = cullFront;
        public GpuProgram? Program;
        /// <summary>
        /// -1 means no look is known to be set in the current program.
        /// </summary>
        public int Look = -1;
        public bool Mirrored;
        /// <summary>
        /// One bit per program Index, set once its pass-wide uniforms are in.
        /// </summary>
        public int Prepared;
    }

    /// <summary>
    /// A mirroring transform reverses winding, so the culled face swaps: with CullFront true, an
    /// ordinary item culls front faces and a mirrored one back faces.
    /// </summary>
    private static void SetMirrored(ref PassState state, bool mirrored)
    {
        if (mirrored == state.Mirrored) return;
        state.Mirrored = mirrored;
        Rlgl.SetCullFace(state.CullFront != mirrored ? GlState.CullFaceFront : GlState.CullFaceBack);
    }

    /// <summary>
    /// Makes a program current and, the first time in a pass, gives it the uniforms that hold for
    /// the whole pass.
    /// </summary>
    private void Use(ref PassState state, GpuProgram program, in Matrix4x4 viewProjection)
    {
        if (ReferenceEquals(program, state.Program)) return;
        state.Program = program;
        // The look is a uniform of each program, so what was set in the previous one says nothing
        // about this one.
        state.Look = -1;
        // Must come before the uniform calls below, which write to the bound program.
        Rlgl.EnableShader(program.Id);
        // Uniforms stay with the program, so each one is set up once per pass.
        int bit = 1 << program.Index;
        if ((state.Prepared & bit) != 0) return;
        state.Prepared |= bit;
        // Instanced programs take the world matrix per instance and need only this one; the others
        // get a combined matrix per item. A negative location means the shader lacks that uniform.
        if (program.Instanced) Rlgl.SetUniformMatrix(program.ViewProj, Matrix4x4.Transpose(viewProjection));
        if (program.LightDir >= 0) SetSceneUniforms(program, state.Lighting, state.View);
    }

    private void SetLook(ref PassState state, MaterialLook look)
    {
        // Does nothing when the program takes no look or already has this one.
        if (state.Program is not { } program || program.Look < 0 || (int)look == state.Look) return;
        state.Look = (int)look;
        var p = ProgramSet.LookParameters(look);
        Rlgl.SetUniform(program.Look, &p, (int)ShaderUniformDataType.Vec4, 1);
    }

    /// <summary>
    /// Draws one item with the non-instanced program, passing matrices and colour as uniforms where
    /// a run reads them from the instance buffer.
    /// </summary>
    private void DrawSingle(ref PassState state, ProgramKind kind, in DrawItem item)
    {
        var program = _programs.Get(kind, false);
        Use(ref state, program, state.View.ViewProjection);
        SetLook(ref state, item.Look);
        Rlgl.SetUniformMatrix(program.Mvp, Matrix4x4.Transpose(item.World * state.View.ViewProjection));
        // Programs without a model matrix skip the normal matrix as well.
        if (program.Model >= 0)
        {
            Rlgl.SetUniformMatrix(program.Model, Matrix4x4.Transpose(item.World));
            // raylib's matrices are the transpose of ours, so the inverse-transpose normal matrix is just the inverse.
            Rlgl.SetUniformMatrix(program.Normal, NormalMatrix.InverseUpToScale(item.World));
        }
        var color = item.Color.ToVector4();
        Rlgl.SetUniform(program.Color, &color, (int)ShaderUniformDataType.Vec4, 1);
        DrawMesh(item.Mesh);
    }

    private void SetSceneUniforms(GpuProgram p, Lighting lighting, in CameraView view)
    {
        // A zero direction counts as straight down, giving (0, 1, 0) towards the light;
        // normalising it would give NaN.
        var toLight = -(lighting.Direction.LengthSquared() > 0 ? Vector3.Normalize(lighting.Direction) : -Vector3.UnitY);
        var lightColor = Rgb(lighting.LightColor) * lighting.Intensity;
        var sky = Rgb(lighting.SkyAmbient);
        var ground = Rgb(lighting.GroundAmbient);
        var skyTop = Rgb(lighting.SkyTop);
        var skyHorizon = Rgb(lighting.SkyBottom);
        var eye = view.Position;
        Rlgl.SetUniform(p.LightDir, &toLight, (int)ShaderUniformDataType.Vec3, 1);
        Rlgl.SetUniform(p.LightColor, &lightColor, (int)ShaderUniformDataType.Vec3, 1);
        Rlgl.SetUniform(p.SkyAmbient, &sky, (int)ShaderUniformDataType.Vec3, 1);
        Rlgl.SetUniform(p.GroundAmbient, &ground, (int)ShaderUniformDataType.Vec3, 1);
        Rlgl.SetUniform(p.SkyTop, &skyTop, (int)ShaderUniformDataType.Vec3, 1);
        Rlgl.SetUniform(p.SkyHorizon, &skyHorizon, (int)ShaderUniformDataType.Vec3, 1);
        Rlgl.SetUniform(p.ViewPos, &eye, (int)ShaderUniformDataType.Vec3, 1);
        // Programs that do not sample the shadow map are done here.
        if (p.ShadowMap < 0) return;
        Rlgl.SetUniformMatrix(p.LightVP, Matrix4x4.Transpose(_shadowMap.LightViewProjection));
        // Copied to a local because SetUniform takes an address and a constant has none.
        int slot = ShadowTextureSlot;
        Rlgl.SetUniform(p.ShadowMap, &slot, (int)ShaderUniformDataType.Int, 1);
        float texel = 1f / _shadowMap.Size;
        // Depth in the map runs 0..1 over the light box's depth, so a world-unit bias shrinks by that range.
        float bias = _settings.ShadowBias / _shadowMap.DepthRange * 0.5f;
        // The setting is in shadow texels and becomes world units here: 2 texels of 0.05 each push
        // the lookup out by 0.1.
        float offset = _settings.ShadowNormalOffset * _shadowMap.TexelWorldSize;
        float strength = Math.Clamp(_settings.ShadowStrength, 0f, 1f);
        Rlgl.SetUniform(p.ShadowTexel, &texel, (int)ShaderUniformDataType.Float, 1);
        Rlgl.SetUniform(p.ShadowBias, &bias, (int)ShaderUniformDataType.Float, 1);
        Rlgl.SetUniform(p.ShadowNormalOffset, &offset, (int)ShaderUniformDataType.Float, 1);
        Rlgl.SetUniform(p.ShadowStrength, &strength, (int)ShaderUniformDataType.Float, 1);
    }

    private static Vector3 Rgb(ColorRgba c) => new(c.R, c.G, c.B);

    private void DrawMesh(MeshData data)
    {
        var mesh = _meshes.Get(data);
        Rlgl.EnableVertexArray(mesh.VaoId);
        // Null is an offset of zero into the index buffer held by the bound vertex array, not a
        // missing pointer.
        if (mesh.Indices != null) Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
        else Rlgl.DrawVertexArray(0, mesh.VertexCount);
        DrawCalls++;
        Triangles += data.TriangleCount;
    }

    /// <summary>
    /// Draws count copies in one call, reading their matrices and colours from firstInstance on.
    /// </summary>
    private void DrawRun(InstanceBuffer instances, MeshData data, int firstInstance, int count)
    {
        var mesh = _meshes.Get(data);
        Rlgl.EnableVertexArray(mesh.VaoId);
        // Attach and Detach change the bound vertex array, so both happen while this mesh's array
        // is bound. Left attached, the attributes would still be read when DrawMesh draws the same
        // mesh singly.
        instances.Attach(firstInstance);
        if (mesh.Indices != null) Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, count);
        else Rlgl.DrawVertexArrayInstanced(0, mesh.VertexCount, count);
        InstanceBuffer.Detach();
        DrawCalls++;
        // Counts every copy: 12 triangles drawn 100 times add 1200, but a single draw call.
        Triangles += data.TriangleCount * count;
    }

    /// <summary>
    /// Frees only the two buffers made here; programs, meshes and shadow map belong to
    /// RaylibRenderer, which disposes them itself.
    /// </summary>
    public void Dispose()
    {
        _shadowInstances.Dispose();
        _mainInstances.Dispose();
    }
}
