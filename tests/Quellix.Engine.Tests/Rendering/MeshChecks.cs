using System.Numerics;
using Quellix.Engine.Rendering;

namespace Quellix.Engine.Tests.Rendering;

/// <summary>Topology and orientation checks for meshes: closed-ness on welded positions, volume, normals.</summary>
internal static class MeshChecks
{
    private const float WeldGrid = 1e-4f;

    /// <summary>Directed edges (on welded positions) without exactly one opposite partner; empty for a closed, consistently wound mesh.</summary>
    public static List<string> OpenOrInconsistentEdges(MeshData mesh)
    {
        var keys = mesh.Positions.ToArray().Select(Weld).ToArray();
        var directed = new Dictionary<(Vector3, Vector3), int>();
        var idx = mesh.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        for (int k = 0; k < 3; k++)
        {
            var e = (keys[idx[t + k]], keys[idx[t + (k + 1) % 3]]);
            directed[e] = directed.GetValueOrDefault(e) + 1;
        }
        var problems = new List<string>();
        foreach (var (e, count) in directed)
        {
            int back = directed.GetValueOrDefault((e.Item2, e.Item1));
            if (count != 1 || back != 1) problems.Add($"{e.Item1}->{e.Item2} x{count}, back x{back}");
        }
        return problems;
    }

    /// <summary>Volume by the divergence theorem: positive when faces wind counter-clockwise seen from outside.</summary>
    public static double SignedVolume(MeshData mesh)
    {
        double v = 0;
        var p = mesh.Positions;
        var idx = mesh.Indices;
        for (int t = 0; t < idx.Length; t += 3)
            v += Vector3.Dot(p[idx[t]], Vector3.Cross(p[idx[t + 1]], p[idx[t + 2]]));
        return v / 6;
    }

    /// <summary>The smallest dot product between a vertex normal and the face normal of a triangle using it.</summary>
    public static float WorstNormalAgreement(MeshData mesh)
    {
        float worst = 1;
        var p = mesh.Positions;
        var n = mesh.Normals;
        var idx = mesh.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            var fn = Vector3.Normalize(Vector3.Cross(p[idx[t + 1]] - p[idx[t]], p[idx[t + 2]] - p[idx[t]]));
            for (int k = 0; k < 3; k++) worst = MathF.Min(worst, Vector3.Dot(fn, n[idx[t + k]]));
        }
        return worst;
    }

    public static float WorstNormalLengthError(MeshData mesh)
    {
        float worst = 0;
        foreach (var n in mesh.Normals) worst = MathF.Max(worst, MathF.Abs(n.Length() - 1));
        return worst;
    }

    private static Vector3 Weld(Vector3 p) =>
        new(MathF.Round(p.X / WeldGrid) * WeldGrid, MathF.Round(p.Y / WeldGrid) * WeldGrid, MathF.Round(p.Z / WeldGrid) * WeldGrid);
}
