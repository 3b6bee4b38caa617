/*
 * Draws frames through raylib and owns the textures and render targets it hands out. Render and
 * Capture each fill the shared _cameraOrder list and pass it to RenderCameras, which runs at most
 * one shadow pass and then, for each camera, binds its target, clears, draws items and draws
 * particles. Handles are tied to this renderer: they are checked for owner and release before use,
 * and those still listed at Dispose are freed there. Dispose has to run while the window is still
 * open, which is why RaylibWindow calls it before closing.
 */
using System.Numerics;
using Raylib_cs;

namespace Quellix.Engine.Rendering;

/// <summary>
/// The renderer on raylib. Made by <see cref="RaylibWindow"/> and usable only on the window's thread.
/// Matrices come from <see cref="CameraView"/> and go straight to the shaders, so what is drawn is exactly
/// what <see cref="CameraMath"/> computes; the z-mirrored view turns screen winding over, so front faces are culled.
/// One shadow map per <see cref="Render"/> call, fitted to the first camera's view.
/// </summary>
public sealed class RaylibRenderer : IRenderer
{
    private readonly RaylibWindow _window;
    private readonly RenderThread _thread;
    private readonly GpuMeshStore _meshes = new();
    private readonly ProgramSet _programs;
    private readonly ShadowMap _shadowMap;
    private readonly SceneDrawer _drawer;
    private readonly ParticleDrawer _particles;
    private readonly List<TextureHandle> _textures = [];
    private readonly List<RenderTextureHandle> _renderTextures = [];
    /// <summary>
    /// Render targets kept by size so repeated captures reuse them. The same handles are also in
    /// _renderTextures, and that list is the one Dispose frees them through.
    /// </summary>
    private readonly Dictionary<(int, int), RenderTextureHandle> _captureTargets = [];
    /// <summary>
    /// Scratch list, cleared and refilled by both Render and Capture, so its contents mean nothing
    /// between calls.
    /// </summary>
    private readonly List<RenderCamera> _cameraOrder = [];
    private bool _disposed;

    internal RaylibRenderer(RaylibWindow window, RenderThread thread, int shadowMapSize)
    {
        _window = window;
        _thread = thread;
        _programs = new ProgramSet();
        // If a step here throws, the window never gets a renderer it could dispose, so what exists
        // so far is freed before rethrowing. _shadowMap is still null when its own constructor was
        // what failed.
        try
        {
            _shadowMap = new ShadowMap(shadowMapSize);
            _drawer = new SceneDrawer(_programs, _meshes, _shadowMap, Settings);
            _particles = new ParticleDrawer();
        }
        catch
        {
            _shadowMap?.Dispose();
            _programs.Dispose();
            throw;
        }
    }

    public RenderSettings Settings { get; } = new();
    public RenderStats LastStats { get; private set; }
    public int UploadedMeshCount => _meshes.Count;

    /// <summary>
    /// Drops disabled cameras and orders the rest by ascending Depth, so a higher depth paints over
    /// a lower one. The first after sorting is also the camera the shadow map is fitted to.
    /// </summary>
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
            // Insertion step; List.Sort would not keep ties in order. The strict comparison stops
            // at equals: depths 2, 0, 2 become 0, 2, 2 with the two 2s in their given order.
            var c = _cameraOrder[i];
            int j = i - 1;
            while (j >= 0 && _cameraOrder[j].Depth > c.Depth) { _cameraOrder[j + 1] = _cameraOrder[j]; j--; }
            _cameraOrder[j + 1] = c;
        }
        RenderCameras(frame, _cameraOrder);
    }

    /// <summary>
    /// Renders one camera off screen and reads the result back. It goes through RenderCameras like
    /// a normal frame, so it also replaces LastStats and refits the shadow map to this camera.
    /// </summary>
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
        // Target and Enabled are changed on a clone, which leaves the caller's camera as it was
        // and lets a disabled camera be captured.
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
        // raylib reports failure as id 0 rather than by throwing, so it is turned into an
        // exception before a handle exists.
        if (rt.Id == 0) throw new InvalidOperationException($"could not make a {width} x {height} render texture");
        var handle = new RenderTextureHandle(this, width, height, rt);
        _renderTextures.Add(handle);
        return handle;
    }

    public unsafe ImageRgba ReadPixels(RenderTextureHandle texture)
    {
        CheckUsable();
        CheckOwn(texture.Owner, texture.IsReleased);
        // Drawing still queued in raylib's batch is not in the texture until it is flushed.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromTexture(texture.Native.Texture);
        try
        {
            // The span below assumes four bytes per pixel, so a 100 x 50 image is 20000 bytes; any
            // other format would make that length wrong.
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
        // The image struct only borrows the managed array: it is pinned for the length of the
        // upload, and must not be given to UnloadImage, which would free memory raylib does not
        // own.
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

    /// <summary>
    /// Releasing twice is harmless: CheckOwn is told the handle is not released, so a second call
    /// reaches the early return instead of throwing.
    /// </summary>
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
        // Forgets a capture target too, or the next Capture of that size would pick up the freed
        // handle. A handle sits under one size, so the loop stops right after removing it.
        foreach (var (key, value) in _captureTargets)
            if (value == texture) { _captureTargets.Remove(key); break; }
    }

    public void Release(MeshData mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        CheckUsable();
        _meshes.Release(mesh);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        // GPU objects freed after the window has closed take the process down; by then the driver has freed them.
        if (!_window.IsOpen) return;
        _thread.Check();
        // Unloads directly instead of calling Release, which would throw now that _disposed is set
        // and would change the list being walked.
        foreach (var t in _textures) { Raylib.UnloadTexture(t.Native); t.IsReleased = true; }
        foreach (var t in _renderTextures) { Raylib.UnloadRenderTexture(t.Native); t.IsReleased = true; }
        _textures.Clear();
        _renderTextures.Clear();
        _captureTargets.Clear();
        _meshes.Dispose();
        _drawer.Dispose();
        _particles.Dispose();
        _shadowMap.Dispose();
        _programs.Dispose();
    }

    /// <summary>
    /// Guards GL work: throws ObjectDisposedException once the renderer or window is gone, and
    /// InvalidOperationException on a thread other than the window's.
    /// </summary>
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

    private void RenderCameras(RenderFrame frame, List<RenderCamera> cameras)
    {
        // No cameras means no GL calls, and the figures of an earlier frame are zeroed instead of
        // lingering.
        if (cameras.Count == 0) { LastStats = default; return; }
        // Every target is checked before GL state is touched, so a foreign or released one throws
        // with nothing half drawn.
        foreach (var c in cameras)
            if (c.Target is { } t) CheckOwn(t.Owner, t.IsReleased);

        int casters = 0, particles = 0;
        // Earlier 2D drawing is flushed first; left queued, it would be drawn later under the
        // state and target these passes set.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PushMatrix();
        try
        {
            // Has to precede both passes: they index the per-item centres, radii and mesh ids
            // prepared here.
            _drawer.BeginFrame(frame.Items);
            bool shadows = Settings.Shadows;
            if (shadows) casters = _drawer.ShadowPass(frame.Items, frame.Lighting, ViewFor(cameras[0]), cameras[0]);
            // With nothing to cast, the map was not redrawn: what it holds belongs to an earlier frame (or scene).
            shadows &= casters > 0;
            foreach (var camera in cameras)
            {
                var view = ViewFor(camera);
                if (view.Viewport.IsEmpty) continue;
                if (camera.Target is { } t) Rlgl.EnableFramebuffer(t.Native.Id);
                else Rlgl.DisableFramebuffer();
                GlState.ClearViewport(camera, view, frame.Lighting);
                _drawer.ItemPass(frame.Items, frame.Lighting, camera, view, shadows);
                if (frame.Particles.Count > 0) particles += DrawParticles(frame, camera, view);
            }
        }
        finally
        {
            GlState.Restore();
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.PopMatrix();
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Rlgl.PopMatrix();
        }
        // The draw calls and triangles add up the shadow pass and all item passes, because only
        // BeginFrame resets them. Particles are counted apart.
        LastStats = new RenderStats(cameras.Count, _drawer.DrawCalls, _drawer.Triangles, casters, particles);
    }

    private static CameraView ViewFor(RenderCamera camera)
    {
        // A camera without a target covers the window. Sizes are raised to at least 1, so a
        // zero-sized window cannot give a zero-sized view.
        var (w, h) = camera.Target is { } t ? (t.Width, t.Height) : (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        return CameraView.Create(camera, Math.Max(1, w), Math.Max(1, h));
    }

    private int DrawParticles(RenderFrame frame, RenderCamera camera, in CameraView view)
    {
        // System.Numerics matrices are transposed into the layout raylib expects.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(view.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view.View));
        Rlgl.EnableDepthTest();
        // The depth test stays on so nearer items hide particles, while depth writes are off so
        // particles do not hide one another. Culling is off, so a particle shows whichever way its
        // faces wind.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        int n = _particles.Draw(frame.Particles, view, camera);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        return n;
    }
}
