/*
 * Compiles a shader from source text and looks up its uniform locations once, so that draws can
 * set uniforms without searching by name. Load is the way in: it rejects a failed compile before
 * the private constructor runs, and the resulting object owns the shader until Dispose unloads it.
 */
using Raylib_cs;

namespace Quellix.Engine.Rendering;

/// <summary>A compiled shader program and the uniform locations the renderer sets.</summary>
internal sealed class GpuProgram : IDisposable
{
    private GpuProgram(Shader shader, string name, bool instanced)
    {
        Instanced = instanced;
        // Must be set before the lookups below, because Location reads the Shader property;
        // querying earlier would ask program 0.
        Shader = shader;
        Name = name;
        // A uniform that the program lacks, or that the GLSL compiler removed as unused, gets
        // location -1, so one list of names serves shaders that use different subsets of it.
        Mvp = Location("mvp");
        ViewProj = Location("viewProj");
        Model = Location("matModel");
        Normal = Location("matNormal");
        Color = Location("objColor");
        Look = Location("look");
        LightDir = Location("lightDir");
        LightColor = Location("lightColor");
        SkyAmbient = Location("skyAmbient");
        GroundAmbient = Location("groundAmbient");
        ViewPos = Location("viewPos");
        SkyTop = Location("skyTop");
        SkyHorizon = Location("skyHorizon");
        LightVP = Location("lightVP");
        ShadowMap = Location("shadowMap");
        ShadowTexel = Location("shadowTexel");
        ShadowBias = Location("shadowBias");
        ShadowNormalOffset = Location("shadowNormalOffset");
        ShadowStrength = Location("shadowStrength");
    }

    public Shader Shader { get; }
    public bool Instanced { get; }
    /// <summary>Position in its program set (0..31), for per-pass bookkeeping.</summary>
    public int Index { get; set; }
    public uint Id => Shader.Id;
    public string Name { get; }
    public int Mvp { get; }
    public int ViewProj { get; }
    public int Model { get; }
    public int Normal { get; }
    public int Color { get; }
    public int Look { get; }
    public int LightDir { get; }
    public int LightColor { get; }
    public int SkyAmbient { get; }
    public int GroundAmbient { get; }
    public int ViewPos { get; }
    public int SkyTop { get; }
    public int SkyHorizon { get; }
    public int LightVP { get; }
    public int ShadowMap { get; }
    public int ShadowTexel { get; }
    public int ShadowBias { get; }
    public int ShadowNormalOffset { get; }
    public int ShadowStrength { get; }

    public static GpuProgram Load(string name, (string Vertex, string Fragment) source) => Load(name, source.Vertex, source.Fragment);

    public static GpuProgram Load(string name, string vertex, string fragment)
    {
        // Needs a live GL context, so the window has to be open before this is called.
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        // On a compile or link error raylib hands back its default shader.
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"shader '{name}' did not compile or link (see the raylib log)");
        // Instancing is read from the vertex source itself: the exact text "#define INSTANCED"
        // must appear in it, with that spacing. The fragment source is not examined, and a longer
        // name starting the same way would match too.
        return new GpuProgram(shader, name, vertex.Contains("#define INSTANCED"));
    }

    private int Location(string uniform) => Raylib.GetShaderLocation(Shader, uniform);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
