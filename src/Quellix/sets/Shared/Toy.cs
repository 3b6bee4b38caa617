using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Physics;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// Look-only pieces that the start and goal sets are dressed in, beyond the boxes, balls and cylinders of
/// <see cref="Blocks"/>: cones, rings, coils, pennants. None of them collides with anything.
/// </summary>
public static class Toy
{
    /// <summary>A look-only object drawing a shared mesh, placed and turned (Euler degrees) in its parent.</summary>
    public static GameObject Piece(World w, GameObject parent, string name, Vector3 at, MeshRecipe mesh,
        ColorRgba color, MaterialLook look = MaterialLook.Plastic, Vector3? eulerDeg = null)
    {
        var go = w.CreateObject(name, parent);
        go.transform.localPosition = at;
        if (eulerDeg is { } e) go.transform.localRotation = MathUtil.Euler(e);
        Blocks.Draw(go, mesh.Mesh, color, look);
        return go;
    }

    public static GameObject Block(World w, GameObject parent, string name, Vector3 center, Vector3 size, ColorRgba color,
        MaterialLook look = MaterialLook.Plastic, float yawDeg = 0, float rollDeg = 0)
        => Blocks.Box(w, parent, name, center, size, color, Motion.None, look: look, yawDeg: yawDeg, rollDeg: rollDeg);

    public static GameObject Ball(World w, GameObject parent, string name, Vector3 center, float radius, ColorRgba color,
        MaterialLook look = MaterialLook.Plastic)
        => Blocks.Sphere(w, parent, name, center, radius, color, Motion.None, look: look);

    public static GameObject Rod(World w, GameObject parent, string name, Vector3 center, float radius, float height, ColorRgba color,
        MaterialLook look = MaterialLook.Plastic, Vector3? eulerDeg = null)
        => Blocks.Cylinder(w, parent, name, center, radius, height, color, Motion.None, look: look, eulerDeg: eulerDeg);

    /// <summary>An upright cone (apex up unless turned) centred on its height.</summary>
    public static GameObject Cone(World w, GameObject parent, string name, Vector3 center, float radius, float height, ColorRgba color,
        Vector3? eulerDeg = null)
        => Piece(w, parent, name, center, new MeshRecipe.Cone(radius, height), color, eulerDeg: eulerDeg);

    /// <summary>A ring lying flat (in the parent's x-z plane unless turned).</summary>
    public static GameObject Ring(World w, GameObject parent, string name, Vector3 center, float radius, float thickness, ColorRgba color,
        MaterialLook look = MaterialLook.Plastic, Vector3? eulerDeg = null)
        => Piece(w, parent, name, center, new MeshRecipe.Torus(radius, thickness, RingSegments, RingTubeSegments), color, look, eulerDeg);

    /// <summary>A coil spring along y, hanging from <paramref name="top"/> down by <paramref name="length"/>.</summary>
    public static GameObject Coil(World w, GameObject parent, string name, Vector3 top, float radius, float wire, float pitch, float length,
        ColorRgba color)
        => Piece(w, parent, name, top, new MeshRecipe.Coil(radius, wire, pitch, length), color, MaterialLook.Metal);

    /// <summary>
    /// A pennant: a flat triangle of cloth whose hoist runs down the pole at the object's origin and whose tip
    /// points along +z, so scaling z from near 0 to 1 unfurls it.
    /// </summary>
    public static GameObject Pennant(World w, GameObject parent, string name, Vector3 at, float hoist, float length, ColorRgba color,
        Vector3? eulerDeg = null)
        => Piece(w, parent, name, at, new MeshRecipe.Pennant(hoist, length), color, eulerDeg: eulerDeg);

    /// <summary>A rectangular flag cloth hanging off the pole at the object's origin along +z.</summary>
    public static GameObject Banner(World w, GameObject parent, string name, Vector3 at, float hoist, float length, ColorRgba color,
        Vector3? eulerDeg = null)
        => Piece(w, parent, name, at, new MeshRecipe.Banner(hoist, length), color, eulerDeg: eulerDeg);

    internal static Vector3[] HelixPath(float radius, float pitch, float length)
    {
        const int pointsPerTurn = 12;
        int n = Math.Max(2, (int)MathF.Ceiling(length / pitch * pointsPerTurn));
        var pts = new Vector3[n + 1];
        for (int i = 0; i <= n; i++)
        {
            float t = (float)i / n;
            float a = t * length / pitch * MathF.Tau;
            pts[i] = new Vector3(radius * MathF.Cos(a), -t * length, radius * MathF.Sin(a));
        }
        return pts;
    }

    private const float ClothThickness = 0.05f;
    internal const int CoilWireSides = 8;
    private const int RingSegments = 32, RingTubeSegments = 8;

    internal static MeshData PennantMesh(float hoist, float length)
    {
        var b = new MeshBuilder();
        float h = hoist / 2, t = ClothThickness / 2;
        var a0 = new Vector3(-t, h, 0); var b0 = new Vector3(-t, -h, 0); var c0 = new Vector3(-t, 0, length);
        var a1 = new Vector3(t, h, 0); var b1 = new Vector3(t, -h, 0); var c1 = new Vector3(t, 0, length);
        b.AddFlatTriangle(a0, c0, b0, -Vector3.UnitX, new(0, 1), new(1, 0.5f), new(0, 0));
        b.AddFlatTriangle(a1, b1, c1, Vector3.UnitX, new(0, 1), new(0, 0), new(1, 0.5f));
        b.AddFlatQuad(a0, a1, c1, c0, Vector3.Normalize(new Vector3(0, length, h)), new(0, 0), new(0, 1), new(1, 1), new(1, 0));
        b.AddFlatQuad(b0, c0, c1, b1, Vector3.Normalize(new Vector3(0, -length, h)), new(0, 0), new(1, 0), new(1, 1), new(0, 1));
        b.AddFlatQuad(a0, b0, b1, a1, -Vector3.UnitZ, new(0, 0), new(1, 0), new(1, 1), new(0, 1));
        return b.Build("pennant");
    }

    internal static MeshData BannerMesh(float hoist, float length)
    {
        var b = new MeshBuilder();
        b.Append(Primitives.Box(new Vector3(ClothThickness, hoist, length)), Matrix4x4.CreateTranslation(0, 0, length / 2));
        return b.Build("banner");
    }

    /// <summary>A particle effect that waits to be played (or plays as soon as it is shown, for one hidden in the template).</summary>
    public static GameObject Particles(World w, GameObject parent, string name, Vector3 at, ParticlePreset preset, bool playWhenShown = false)
    {
        var go = w.CreateObject(name, parent);
        go.transform.localPosition = at;
        var fx = go.AddComponent<ParticleEmitter>();
        fx.settings = ParticlePresets.Get(preset);
        fx.playOnAwake = playWhenShown;
        return go;
    }
}
