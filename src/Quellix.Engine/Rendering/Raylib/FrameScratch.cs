/*
 * Computes world bounding spheres, mesh ids and mirroring flags for a frame's draw items, in
 * parallel arrays indexed like the item list. Prepare fills those four arrays; the key, order and
 * run arrays are merely sized there, ready for the caller to fill.
 */
using System.Numerics;

namespace Quellix.Engine.Rendering;

/// <summary>Per-item world bounding spheres and sort buffers, reused from frame to frame.</summary>
internal sealed class FrameScratch
{
    public Vector3[] Centers = [];
    public float[] Radii = [];
    public int[] MeshIds = [];
    public bool[] Mirrored = [];
    public long[] Keys = [];
    public int[] Order = [];
    public int[] RunInstance = [];
    public float[] TranslucentKeys = [];
    public int[] TranslucentOrder = [];

    public void Prepare(List<DrawItem> items, Func<MeshData, int> meshId)
    {
        int n = items.Count;
        // Centers.Length stands for the capacity of all nine arrays, so they must grow together.
        // Growing drops the old contents, and the arrays may be longer than the item count.
        if (Centers.Length < n)
        {
            int size = Math.Max(n, Centers.Length * 2);
            Centers = new Vector3[size];
            Radii = new float[size];
            MeshIds = new int[size];
            Mirrored = new bool[size];
            Keys = new long[size];
            Order = new int[size];
            RunInstance = new int[size];
            TranslucentKeys = new float[size];
            TranslucentOrder = new int[size];
        }
        for (int i = 0; i < n; i++)
        {
            var item = items[i];
            // Slots of items without a mesh keep whatever they held before.
            if (item.Mesh is null) continue;
            var b = item.Mesh.Bounds;
            var w = item.World;
            Centers[i] = Vector3.Transform(b.Center, w);
            // The longest transformed axis sets the scale: a half diagonal of 1.5 under scales 1,
            // 2 and 3 gives radius 4.5.
            float scale2 = MathF.Max(
                new Vector3(w.M11, w.M12, w.M13).LengthSquared(),
                MathF.Max(new Vector3(w.M21, w.M22, w.M23).LengthSquared(), new Vector3(w.M31, w.M32, w.M33).LengthSquared()));
            Radii[i] = b.Size.Length() * 0.5f * MathF.Sqrt(scale2);
            MeshIds[i] = meshId(item.Mesh);
            // A mirroring world matrix turns the winding over once more.
            Mirrored[i] = w.GetDeterminant() < 0;
        }
    }
}
