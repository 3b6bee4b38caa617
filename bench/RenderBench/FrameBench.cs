/*
 * Times the engine's renderer against plain raylib drawing of the same scene and prints the
 * medians. FrameBench.Run opens a window, builds a BenchScene, hands it to both the renderer and a
 * RawBaseline, warms both up, then measures alternating blocks through Measure and OneFrame. A
 * second loop times variants without shadows or instancing and an empty frame. BenchScene makes
 * the shared draw items, and RawBaseline uploads its own copies of their meshes and draws them in
 * a depth pass and a lit pass. Both sides need the open window, and the renderer's settings are
 * shared state that Run switches between measurements.
 */
using System.Diagnostics;
using System.Numerics;
using Quellix.Engine.Rendering;
using Raylib_cs;

namespace Quellix.RenderBench;

/// <summary>
/// Frame time of our renderer drawing N lit, shadowed objects against raylib drawing the same meshes
/// itself (DrawMesh with a comparable Lambert + 3x3 PCF shadow shader, shadow map drawn the example's way).
/// Blocks of frames alternate between the two, and the ratio is the median over adjacent pairs, so drift in
/// the machine's load (other processes share the cores llvmpipe renders on) hits both sides alike.
/// </summary>
internal static class FrameBench
{
    private const int Width = 1280;
    private const int Height = 720;
    /// <summary>
    /// Frames drawn by each side before timing counts, so first-use costs such as uploads stay out
    /// of the results.
    /// </summary>
    private const int Warmup = 60;

    public static int Run(string[] args)
    {
        int objects = IntArg(args, "--objects", 500);
        int frames = IntArg(args, "--frames", 40);
        int blocks = IntArg(args, "--blocks", 12);
        int only = IntArg(args, "--only", -1);
        // TargetFps 0 leaves the frame rate uncapped; a cap would add waiting time to the
        // measurements.
        var opened = RaylibWindow.TryOpen(new WindowOptions { Title = "bench", Width = Width, Height = Height, TargetFps = 0, Resizable = false });
        if (opened.Window is not { } window)
        {
            Console.Error.WriteLine(opened.Error);
            return 1;
        }
        using (window)
        {
            var scene = BenchScene.Build(objects, only);
            Console.WriteLine($"{scene.Items.Count} draw items, {scene.Items.Sum(i => i.Mesh.TriangleCount)} triangles, {Width}x{Height}, "
                + $"{blocks} alternating blocks of {frames} frames");
            var renderer = window.Renderer;
            // Declared inside the window's using block, so it is disposed first, while the GL
            // context its Dispose needs still exists.
            using var baseline = new RawBaseline(scene);
            var settings = renderer.Settings;
            void Ours() => renderer.Render(scene.Frame);
            void With(bool shadows, bool instancing) { settings.Shadows = shadows; settings.Instancing = instancing; }

            With(true, true);
            Measure(window, Warmup, Ours);
            Measure(window, Warmup, baseline.Draw);
            var ours = new List<double>();
            var raw = new List<double>();
            var pairs = new List<double>();
            var submit = new List<double>();
            for (int b = 0; b < blocks; b++)
            {
                // Adjacent blocks share the machine's load of the moment; their ratio cancels most of it.
                double inRender = 0;
                // Two times come from one block: Measure takes the whole frame, with begin and
                // end, while the lambda sums the Render call alone in inRender.
                double a = Measure(window, frames, () =>
                {
                    long t0 = Stopwatch.GetTimestamp();
                    Ours();
                    inRender += Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                });
                double r = Measure(window, frames, baseline.Draw);
                ours.Add(a);
                raw.Add(r);
                pairs.Add(a / r);
                submit.Add(inRender / frames);
            }
            var noShadows = new List<double>();
            var noInstancing = new List<double>();
            var empty = new List<double>();
            // The variants get a third of the blocks but at least 3: 12 gives 4, 6 gives 3.
            for (int b = 0; b < Math.Max(3, blocks / 3); b++)
            {
                With(false, true);
                noShadows.Add(Measure(window, frames, Ours));
                With(true, false);
                noInstancing.Add(Measure(window, frames, Ours));
                empty.Add(Measure(window, frames, () => { }));
            }
            // Restores both settings and renders once more, so that LastStats printed below
            // describes the full setup and not the last variant.
            With(true, true);
            Ours();
            Console.WriteLine($"ours, shadows on     : {Median(ours),7:F2} ms/frame  (min {ours.Min():F2})");
            Console.WriteLine($"raylib DrawMesh      : {Median(raw),7:F2} ms/frame  (min {raw.Min():F2})");
            Console.WriteLine($"ratio ours/raylib    : {Median(pairs),7:F3}  median of adjacent pairs (pairs {string.Join(" ", pairs.Select(x => x.ToString("F2")))})");
            Console.WriteLine($"ours, shadows off    : {Median(noShadows),7:F2} ms/frame");
            Console.WriteLine($"ours, no instancing  : {Median(noInstancing),7:F2} ms/frame");
            Console.WriteLine($"empty frame          : {Median(empty),7:F2} ms/frame  (clear and present only)");
            Console.WriteLine($"inside Render()      : {Median(submit),7:F2} ms/frame  (submission and llvmpipe's vertex work)");
            Console.WriteLine($"stats, shadows on    : {renderer.LastStats}");
            if (args.Contains("--shots"))
            {
                window.BeginFrame();
                renderer.Render(scene.Frame);
                window.SaveScreenshot("bench-ours.png");
                window.EndFrame();
                window.BeginFrame();
                baseline.DrawInFrame();
                window.SaveScreenshot("bench-raylib.png");
                window.EndFrame();
            }
        }
        return 0;
    }

    /// <summary>
    /// Returns mean milliseconds per frame over the block, including begin and end of the frame.
    /// The frame count must be above 0 for a finite result.
    /// </summary>
    private static double Measure(RaylibWindow window, int frames, Action draw)
    {
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) OneFrame(window, draw);
        return sw.Elapsed.TotalMilliseconds / frames;
    }

    private static void OneFrame(RaylibWindow window, Action draw)
    {
        window.BeginFrame();
        draw();
        window.EndFrame();
    }

    /// <summary>
    /// Sorts a copy and takes the element at half the count, which for an even count is the upper
    /// of the two middle values: 12 samples give index 6. The list must not be empty.
    /// </summary>
    private static double Median(List<double> xs)
    {
        var s = xs.OrderBy(x => x).ToArray();
        return s[s.Length / 2];
    }

    private static int IntArg(string[] args, string name, int fallback)
    {
        // Falls back when the name is missing, is the last argument or is followed by something
        // that is not an integer.
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out var v) ? v : fallback;
    }
}

/// <summary>N mixed objects on a floor, all in view of one camera.</summary>
internal sealed class BenchScene
{
    public RenderFrame Frame { get; } = new();
    /// <summary>
    /// Exposes the frame's own list, so RawBaseline sees the same items in the same order as the
    /// renderer.
    /// </summary>
    public List<DrawItem> Items => Frame.Items;
    public RenderCamera Camera { get; }

    private BenchScene(RenderCamera camera) => Camera = camera;

    /// <summary><paramref name="only"/> picks one mesh kind for every object (0 sphere, 1 plank, 2 cylinder, 3 capsule, 4 box, 5 torus).</summary>
    public static BenchScene Build(int count, int only = -1)
    {
        var camera = new RenderCamera { Position = new Vector3(0, 55, -48), FieldOfView = 45f, Near = 1f, Far = 400f };
        camera.LookAt(new Vector3(0, 0, 2));
        var scene = new BenchScene(camera);
        // Built once and shared by reference among the items, which lets RawBaseline upload each
        // mesh once.
        MeshData[] meshes =
        [
            Primitives.Sphere(0.5f, 20, 14),
            Shapes.Plank(new Vector3(0.3f, 2.4f, 2.4f), 0.06f),
            Primitives.Cylinder(0.5f, 1.5f, 16),
            Primitives.Capsule(0.4f, 1f, 16, 5),
            Primitives.Box(1, 1, 1),
            Primitives.Torus(0.6f, 0.2f, 24, 12),
        ];
        // Runs parallel to meshes: both are indexed by kind, so a new mesh needs a look at the
        // same place.
        MaterialLook[] looks = [MaterialLook.Plastic, MaterialLook.MatteWood, MaterialLook.Metal, MaterialLook.Plastic, MaterialLook.Plastic, MaterialLook.Metal];
        var floor = Primitives.Plane(90, 70, 9, 7);
        scene.Frame.Add(new DrawItem(floor, Matrix4x4.Identity, new ColorRgba(0.9f, 0.9f, 0.88f), MaterialLook.Plastic, castsShadow: false));
        // Makes the grid wider than deep: 500 objects give sqrt(650), about 25.5, so 26 columns
        // and 20 rows.
        int columns = (int)MathF.Ceiling(MathF.Sqrt(count * 1.3f));
        for (int i = 0; i < count; i++)
        {
            // The modulo keeps the chosen kind in range, so 7 picks mesh 1; a negative value
            // cycles through the kinds.
            int kind = only >= 0 ? only % meshes.Length : i % meshes.Length;
            // Columns are spaced 80 / columns, about 3.08 for 26, so x starts at -40. Row spacing
            // is three quarters of that, and count / columns is an integer division: 500 gives 19,
            // so z runs from about -21.9 to 21.9.
            float x = (i % columns - columns / 2f) * (80f / columns);
            float z = (i / columns - count / columns / 2f) * (80f / columns) * 0.75f;
            var world = Matrix4x4.CreateRotationY(i * 0.37f) * Matrix4x4.CreateTranslation(x, 1.2f, z);
            var color = new ColorRgba(0.5f + 0.5f * MathF.Sin(i), 0.5f + 0.5f * MathF.Sin(i * 1.7f), 0.5f + 0.5f * MathF.Sin(i * 2.3f));
            scene.Frame.Add(new DrawItem(meshes[kind], world, color, looks[kind]));
        }
        scene.Frame.Cameras.Add(camera);
        return scene;
    }
}

/// <summary>The same meshes drawn by raylib itself: its own mesh upload, DrawMesh, BeginMode3D cameras and a
/// shadow shader modelled on raylib's shadow-map example (Lambert, a highlight, hemisphere ambient, 3x3 PCF).</summary>
internal sealed class RawBaseline : IDisposable
{
    /// <summary>
    /// The fragment shader divides its sample offsets by a literal 2048.0, so both must change
    /// together.
    /// </summary>
    private const int ShadowSize = 2048;
    private const string Vs = """
        #version 330
        in vec3 vertexPosition; in vec2 vertexTexCoord; in vec3 vertexNormal; in vec4 vertexColor;
        uniform mat4 mvp; uniform mat4 matModel; uniform mat4 matNormal; uniform mat4 lightVP;
        out vec3 fragPosition; out vec3 fragNormal; out vec4 fragColor; out vec4 fragShadowPos;
        void main() {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 1.0)));
            fragColor = vertexColor;
            fragShadowPos = lightVP * world;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;
    /// <summary>
    /// Counts how many of nine shadow-map samples around the fragment leave it lit; 6 of 9 give
    /// 0.67. That share scales the diffuse term and the highlight but not the ambient one. The
    /// 0.0005 offset keeps a surface from shadowing itself through depth rounding.
    /// </summary>
    private const string Fs = """
        #version 330
        in vec3 fragPosition; in vec3 fragNormal; in vec4 fragColor; in vec4 fragShadowPos;
        uniform vec4 colDiffuse; uniform vec3 lightDir; uniform vec3 viewPos; uniform sampler2D shadowMap;
        out vec4 finalColor;
        void main() {
            vec3 n = normalize(fragNormal);
            float d = max(dot(n, lightDir), 0.0);
            vec3 p = fragShadowPos.xyz / fragShadowPos.w * 0.5 + 0.5;
            float lit = 0.0;
            for (int x = -1; x <= 1; x++) for (int y = -1; y <= 1; y++)
                lit += (p.z - 0.0005 > texture(shadowMap, p.xy + vec2(x, y) / 2048.0).r) ? 0.0 : 1.0;
            lit /= 9.0;
            vec3 v = normalize(viewPos - fragPosition);
            float s = pow(max(dot(n, normalize(lightDir + v)), 0.0), 32.0) * 0.35;
            vec3 amb = mix(vec3(0.42, 0.40, 0.37), vec3(0.55, 0.6, 0.7), n.y * 0.5 + 0.5);
            vec4 base = colDiffuse * fragColor;
            finalColor = vec4(base.rgb * (amb + d * lit * 0.8) + s * lit, base.a);
        }
        """;
    private const string DepthVs = """
        #version 330
        in vec3 vertexPosition; uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;
    private const string DepthFs = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    private readonly (Mesh Mesh, Matrix4x4 Transform, Color Color)[] _draws;
    private readonly List<Mesh> _uploaded = [];
    private readonly Shader _shader;
    private readonly Shader _depthShader;
    private Material _material;
    private Material _depthMaterial;
    private readonly RenderTexture2D _shadowTarget;
    private readonly Camera3D _camera;
    private readonly Camera3D _lightCamera;
    private readonly int _lightVPLoc, _shadowMapLoc;

    public unsafe RawBaseline(BenchScene scene)
    {
        // Compares keys by identity, so items sharing a MeshData instance share one GPU mesh and
        // nothing compares vertex data.
        var gpu = new Dictionary<MeshData, Mesh>(ReferenceEqualityComparer.Instance);
        _draws = scene.Items.Select(item =>
        {
            if (!gpu.TryGetValue(item.Mesh, out var mesh))
            {
                mesh = Upload(item.Mesh);
                gpu[item.Mesh] = mesh;
                _uploaded.Add(mesh);
            }
            var c = item.Color;
            // System.Numerics keeps translation in the last row, while raylib expects it in the
            // last column, hence the transpose.
            return (mesh, Matrix4x4.Transpose(item.World), new Color(c.R8, c.G8, c.B8, c.A8));
        }).ToArray();

        _shader = Raylib.LoadShaderFromMemory(Vs, Fs);
        _shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(_shader, "matModel");
        _shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(_shader, "matNormal");
        _shader.Locs[(int)ShaderLocationIndex.VectorView] = Raylib.GetShaderLocation(_shader, "viewPos");
        _lightVPLoc = Raylib.GetShaderLocation(_shader, "lightVP");
        _shadowMapLoc = Raylib.GetShaderLocation(_shader, "shadowMap");
        // The shader's dot product needs the direction towards the light, so the travel direction
        // is negated. The uniform keeps its value, so setting it once is enough.
        var toLight = -Lighting.DefaultDirection;
        Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, "lightDir"), toLight, ShaderUniformDataType.Vec3);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
        _depthShader = Raylib.LoadShaderFromMemory(DepthVs, DepthFs);
        _depthMaterial = Raylib.LoadMaterialDefault();
        _depthMaterial.Shader = _depthShader;

        _shadowTarget = LoadShadowTarget(ShadowSize);
        var cam = scene.Camera;
        _camera = new Camera3D(cam.Position, cam.Position + cam.Forward, cam.Up, cam.FieldOfView, CameraProjection.Perspective);
        var dir = Lighting.DefaultDirection;
        // For an orthographic camera the 100 is the height of the view in world units, not an
        // angle. On the 2048 square target one texel covers about 0.05 units.
        _lightCamera = new Camera3D(-dir * 80f, Vector3.Zero, Vector3.UnitY, 100f, CameraProjection.Orthographic);
    }

    public void Draw() => DrawInFrame();

    /// <summary>
    /// Draws depth from the light first, then the lit scene that samples it. Call it between
    /// BeginFrame and EndFrame, as OneFrame does.
    /// </summary>
    public unsafe void DrawInFrame()
    {
        Raylib.ClearBackground(new Color(200, 220, 240, 255));
        Raylib.BeginTextureMode(_shadowTarget);
        Raylib.ClearBackground(Color.White);
        Raylib.BeginMode3D(_lightCamera);
        // The matrices must be read before EndMode3D, which resets them.
        var lightView = Rlgl.GetMatrixModelview();
        var lightProj = Rlgl.GetMatrixProjection();
        foreach (var d in _draws) Raylib.DrawMesh(d.Mesh, _depthMaterial, d.Transform);
        Raylib.EndMode3D();
        Raylib.EndTextureMode();

        // raylib's MatrixMultiply(view, proj) is proj * view in column form: in the transposed layout, view * proj.
        var lightVP = Matrix4x4.Transpose(Matrix4x4.Transpose(lightView) * Matrix4x4.Transpose(lightProj));
        Raylib.SetShaderValueMatrix(_shader, _lightVPLoc, lightVP);
        // Rlgl.SetUniform acts on the shader currently bound, so it has to be enabled first.
        Rlgl.EnableShader(_shader.Id);
        // Unit 10 stays clear of unit 0, where DrawMesh binds the material's diffuse texture, so
        // the shadow map remains bound during the draws below.
        int slot = 10;
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(_shadowTarget.Depth.Id);
        Rlgl.SetUniform(_shadowMapLoc, &slot, (int)ShaderUniformDataType.Int, 1);
        Rlgl.ActiveTextureSlot(0);

        Raylib.BeginMode3D(_camera);
        foreach (var d in _draws)
        {
            // One material serves the whole loop, so its diffuse colour, which DrawMesh passes as
            // colDiffuse, is rewritten before each draw.
            _material.Maps[0].Color = d.Color;
            Raylib.DrawMesh(d.Mesh, _material, d.Transform);
        }
        Raylib.EndMode3D();
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
    }

    private static RenderTexture2D LoadShadowTarget(int size)
    {
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        // BeginTextureMode and BeginMode3D take viewport and aspect ratio from Texture, so its
        // size is set although no colour texture exists.
        target.Texture.Width = size;
        target.Texture.Height = size;
        Rlgl.EnableFramebuffer(target.Id);
        // The last argument asks for a texture instead of a renderbuffer, because the lit pass has
        // to sample it.
        target.Depth.Id = Rlgl.LoadTextureDepth(size, size, false);
        target.Depth.Width = size;
        target.Depth.Height = size;
        target.Depth.Format = (PixelFormat)19;
        target.Depth.Mipmaps = 1;
        Rlgl.FramebufferAttach(target.Id, target.Depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferComplete(target.Id);
        Rlgl.DisableFramebuffer();
        return target;
    }

    private static Mesh Upload(MeshData data)
    {
        var mesh = new Mesh(data.VertexCount, data.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        data.Positions.CopyTo(mesh.VerticesAs<Vector3>());
        data.Normals.CopyTo(mesh.NormalsAs<Vector3>());
        data.Uvs.CopyTo(mesh.TexCoordsAs<Vector2>());
        // White vertex colours leave the item's colour unchanged, since the shader multiplies the
        // two.
        mesh.ColorsAs<byte>().Fill(255);
        var idx = mesh.IndicesAs<ushort>();
        // raylib indices are 16 bits wide, so vertex indices must not exceed 65535.
        for (int i = 0; i < data.Indices.Length; i++) idx[i] = (ushort)data.Indices[i];
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var m in _uploaded) Raylib.UnloadMesh(m);
        Rlgl.UnloadTexture(_shadowTarget.Depth.Id);
        Rlgl.UnloadFramebuffer(_shadowTarget.Id);
        Raylib.UnloadShader(_shader);
        Raylib.UnloadShader(_depthShader);
    }
}
