using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>Look-only dressing and small shared pieces of the straight sets that span several cells.</summary>
public static class StraightRunParts
{
    private const float WindowSize = 0.45f;
    private const float WindowDepth = 0.04f;
    private const float WheelRadius = 0.28f;
    private const float WheelWidth = 0.06f;

    /// <summary>Windows on both faces and wheels at the foot, all inside the domino's own outline.</summary>
    public static void DressTrainCar(World w, GameObject car, bool engine)
    {
        float faceX = HandOver.DominoThickness / 2 + WindowDepth / 2 - 0.01f;
        float half = HandOver.DominoHeight / 2;
        foreach (float side in new[] { -1f, 1f })
        {
            for (int i = -1; i <= 1; i++)
                Toy.Block(w, car, "Window", new Vector3(side * faceX, half - 0.75f, i * 0.7f), new Vector3(WindowDepth, WindowSize, WindowSize), Palette.Glass with { A = 1f }, MaterialLook.Plastic);
            Toy.Block(w, car, "Stripe", new Vector3(side * faceX, -half + 0.75f, 0), new Vector3(WindowDepth, 0.12f, HandOver.DominoWidth - 0.2f), Palette.White);
        }
        float wheelZ = HandOver.DominoWidth / 2 - WheelWidth / 2;
        foreach (float z in new[] { -wheelZ, wheelZ })
            Toy.Rod(w, car, "Wheel", new Vector3(0, -half + WheelRadius + 0.02f, z), WheelRadius, WheelWidth, Palette.Ink, MaterialLook.Metal, new Vector3(90, 0, 0));
        if (engine)
            Toy.Rod(w, car, "Lamp", new Vector3(0, half - 0.25f, 0), 0.12f, HandOver.DominoThickness + 0.04f, Palette.Yellow, MaterialLook.Plastic, new Vector3(0, 0, 90));
    }

    /// <summary>
    /// A dynamic block whose side is a triangle with a flat bottom <paramref name="length"/> long and upright faces
    /// <paramref name="backHeight"/> and <paramref name="frontHeight"/> high (one of them 0), standing with its back
    /// foot at <paramref name="backFoot"/>; a convex hull, its origin at its centre of mass.
    /// </summary>
    public static GameObject Prism(World w, GameObject parent, string name, Vector3 backFoot, float length, float backHeight, float frontHeight,
        float depth, float mass, Engine.Physics.PhysicsMaterial material, ColorRgba color)
    {
        var side = new List<Vector2> { new(0, 0), new(length, 0) };
        if (frontHeight > 0) side.Add(new Vector2(length, frontHeight));
        if (backHeight > 0) side.Add(new Vector2(0, backHeight));
        var c2 = side.Aggregate(Vector2.Zero, (a, p) => a + p) / side.Count;
        var centroid = new Vector3(c2.X, c2.Y, 0);
        var go = w.CreateObject(name, parent);
        go.transform.localPosition = backFoot + centroid;
        Toy.Piece(w, go, "Block", new Vector3(length / 2, 0, 0) - centroid, new MeshRecipe.Ramp(length, backHeight, frontHeight, depth), color);
        var corners = new List<Vector3>();
        foreach (float z in new[] { -depth / 2, depth / 2 })
            foreach (var p in side)
                corners.Add(new Vector3(p.X, p.Y, z) - centroid);
        var hull = go.AddComponent<MeshCollider>();
        hull.vertices = corners;
        hull.material = material;
        var rb = go.AddComponent<Rigidbody>();
        rb.mass = mass;
        return go;
    }
}
