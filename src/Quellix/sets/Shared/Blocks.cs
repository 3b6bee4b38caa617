using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Physics;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>How a block takes part in physics.</summary>
public enum Motion { None, Static, Kinematic, Dynamic }

/// <summary>
/// The building blocks that templates are made of, so a set file reads like a description of the set: what
/// stands where, what is released, what is tagged. Meshes are built once per process and shared.
/// </summary>
public static class Blocks
{
    public static readonly MeshCache Meshes = new();

    public static readonly PhysicsMaterial FloorMaterial = new(HandOver.FloorFriction);
    public static readonly PhysicsMaterial DominoMaterial = new(HandOver.DominoFriction);
    public static readonly PhysicsMaterial BallMaterial = new(HandOver.BallFriction);
    /// <summary>Rail walls: no friction against the ball whatever the ball's own.</summary>
    public static readonly PhysicsMaterial RailWallMaterial = new(0f, 0f, CombineMode.Minimum, CombineMode.Maximum);
    public static readonly PhysicsMaterial RailPlateMaterial = new(0.2f);

    private const float PlankBevel = 0.06f;

    /// <summary>The root of a template: a named object with its <see cref="SetEnds"/>.</summary>
    public static (GameObject root, SetEnds gimmick) Root(World w, string name)
    {
        var root = w.CreateObject(name);
        return (root, root.AddComponent<SetEnds>());
    }

    public static GameObject Empty(World w, GameObject parent, string name, Vector3 localPosition)
    {
        var go = w.CreateObject(name, parent);
        go.transform.localPosition = localPosition;
        return go;
    }

    /// <summary>A box centred at <paramref name="center"/>, turned by <paramref name="yawDeg"/> about y then <paramref name="rollDeg"/> about z.</summary>
    public static GameObject Box(World w, GameObject parent, string name, Vector3 center, Vector3 size, ColorRgba color,
        Motion motion = Motion.Static, float mass = 1f, PhysicsMaterial? material = null, MaterialLook look = MaterialLook.MatteWood,
        float yawDeg = 0, float rollDeg = 0, bool bevel = true)
    {
        var go = w.CreateObject(name, parent);
        go.transform.localPosition = center;
        go.transform.localRotation = MathUtil.Euler(0, yawDeg, rollDeg);
        Draw(go, bevel ? PlankMesh(size) : BoxMesh(size), color, look);
        if (motion != Motion.None)
        {
            var c = go.AddComponent<BoxCollider>();
            c.size = size;
            if (material != null) c.material = material;
        }
        AddBody(go, motion, mass);
        return go;
    }

    public static GameObject Sphere(World w, GameObject parent, string name, Vector3 center, float radius, ColorRgba color,
        Motion motion = Motion.Dynamic, float mass = 1f, PhysicsMaterial? material = null, MaterialLook look = MaterialLook.Plastic)
    {
        var go = w.CreateObject(name, parent);
        go.transform.localPosition = center;
        Draw(go, new MeshRecipe.Sphere(radius).Mesh, color, look);
        if (motion != Motion.None)
        {
            var c = go.AddComponent<SphereCollider>();
            c.radius = radius;
            if (material != null) c.material = material;
        }
        AddBody(go, motion, mass);
        return go;
    }

    /// <summary>An upright cylinder (axis y) centred at <paramref name="center"/>.</summary>
    public static GameObject Cylinder(World w, GameObject parent, string name, Vector3 center, float radius, float height, ColorRgba color,
        Motion motion = Motion.Static, float mass = 1f, PhysicsMaterial? material = null, MaterialLook look = MaterialLook.Plastic, Vector3? eulerDeg = null)
    {
        var go = w.CreateObject(name, parent);
        go.transform.localPosition = center;
        if (eulerDeg is { } e) go.transform.localRotation = MathUtil.Euler(e);
        Draw(go, new MeshRecipe.Cylinder(radius, height).Mesh, color, look);
        if (motion != Motion.None)
        {
            var c = go.AddComponent<CylinderCollider>();
            c.radius = radius;
            c.height = height;
            if (material != null) c.material = material;
        }
        AddBody(go, motion, mass);
        return go;
    }

    /// <summary>
    /// A flat slab whose top runs in the x-y plane from (x0, y0) to (x1, y1), <paramref name="width"/> across z:
    /// a ramp when the heights differ. Static, so balls roll on a box and not on a mesh.
    /// </summary>
    public static GameObject Slope(World w, GameObject parent, string name, float x0, float y0, float x1, float y1, float width,
        ColorRgba color, float thickness = 0.2f, float z = 0, PhysicsMaterial? material = null, float yawDeg = 0)
    {
        float dx = x1 - x0, dy = y1 - y0;
        float length = MathF.Sqrt(dx * dx + dy * dy);
        float angle = MathF.Atan2(dy, dx) * MathUtil.Rad2Deg;
        // The slab's top face passes through both points: its centre sits half a thickness below their middle.
        var normal = new Vector3(-dy, dx, 0) / length;
        var mid = new Vector3((x0 + x1) / 2, (y0 + y1) / 2, 0) - normal * thickness / 2;
        var center = Vector3.Transform(mid, MathUtil.Euler(0, yawDeg, 0)) + new Vector3(0, 0, z);
        return Box(w, parent, name, center, new Vector3(length, thickness, width), color, Motion.Static, material: material ?? RailPlateMaterial,
            yawDeg: yawDeg, rollDeg: angle);
    }

    /// <summary>A domino standing across the direction of travel at local x, facing +x (turned by <paramref name="yawDeg"/>).</summary>
    public static GameObject Domino(World w, GameObject parent, string name, Vector3 footPosition, float yawDeg, ColorRgba color, float heightScale = 1f)
    {
        var go = w.CreateObject(name, parent);
        go.transform.localPosition = footPosition + new Vector3(0, HandOver.DominoHeight * heightScale / 2, 0);
        go.transform.localRotation = MathUtil.Euler(0, yawDeg, 0);
        go.transform.localScale = new Vector3(heightScale, heightScale, heightScale);
        var size = new Vector3(HandOver.DominoThickness, HandOver.DominoHeight, HandOver.DominoWidth);
        Draw(go, PlankMesh(size), color, MaterialLook.Plastic);
        var c = go.AddComponent<BoxCollider>();
        c.size = size;
        c.material = DominoMaterial;
        var rb = go.AddComponent<Rigidbody>();
        rb.mass = HandOver.DominoMass * heightScale * heightScale * heightScale;
        go.AddComponent<CameraTargetSender>();
        go.AddComponent<global::Quellix.Domino>();
        return go;
    }

    /// <summary>A ball of the hand-over size; continuous collision keeps it from tunnelling through thin walls.</summary>
    public static GameObject Ball(World w, GameObject parent, string name, Vector3 center, ColorRgba color, bool held = true)
    {
        var go = Sphere(w, parent, name, center, HandOver.BallRadius, color, held ? Motion.Kinematic : Motion.Dynamic, HandOver.BallMass, BallMaterial, MaterialLook.Metal);
        go.GetComponent<Rigidbody>()!.continuousCollision = true;
        return go;
    }

    /// <summary>Chains senders inside one template: each piece takes over only from the one before.</summary>
    public static void Chain(IReadOnlyList<GameObject> pieces)
    {
        for (int i = 1; i < pieces.Count; i++)
        {
            var s = pieces[i].GetComponent<CameraTargetSender>();
            if (s != null) s.Prev = pieces[i - 1];
        }
    }

    public static MeshRenderer Draw(GameObject go, MeshData mesh, ColorRgba color, MaterialLook look = MaterialLook.Plastic)
    {
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.color = color;
        r.look = look;
        return r;
    }

    public static MeshData PlankMesh(Vector3 size) => new MeshRecipe.Plank(size, MathF.Min(PlankBevel, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * 0.3f)).Mesh;
    public static MeshData BoxMesh(Vector3 size) => new MeshRecipe.Box(size).Mesh;

    private static void AddBody(GameObject go, Motion motion, float mass)
    {
        if (motion is Motion.None or Motion.Static) return;
        var rb = go.AddComponent<Rigidbody>();
        rb.isKinematic = motion == Motion.Kinematic;
        rb.mass = mass;
    }
}
