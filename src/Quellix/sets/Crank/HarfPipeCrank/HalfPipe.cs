using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// A half-pipe along a path of bottom points: drawn as one smooth trough, ridden on a ring of thin static
/// staves that follow its inside, so the ball rolls in the pipe itself and climbs its outer side on a bend.
/// </summary>
public static class HalfPipe
{
    public const float Radius = 0.95f, Thickness = 0.06f;
    /// <summary>The pipe's axis above the path, so its inside bottom lies just above the path.</summary>
    public const float AxisAbovePath = 0.9f;
    /// <summary>Staves across the half circle, each a chord of it.</summary>
    public const int Staves = 9;
    public const float StaveThickness = 0.1f, StaveOverlap = 0.02f;

    /// <summary>The pipe under a child <paramref name="name"/> of <paramref name="parent"/>; its staves are children of that.</summary>
    public static GameObject Build(World w, GameObject parent, string name, IReadOnlyList<Vector3> path, ColorRgba color)
    {
        var pipe = Toy.Piece(w, parent, name, Vector3.Zero, new HalfPipeRecipe(path.ToList()), color);
        float inner = Radius - Thickness;
        float step = MathF.PI / Staves;
        float width = 2 * inner * MathF.Sin(step / 2) + StaveOverlap;
        for (int k = 0; k < Staves; k++)
        {
            // φ from the bottom, positive to the traveller's left; the stave's inner face on the chord at φ.
            float phi = -MathF.PI / 2 + step * (k + 0.5f);
            float r = inner * MathF.Cos(step / 2) + StaveThickness / 2;
            float lateral = r * MathF.Sin(phi), height = AxisAbovePath - r * MathF.Cos(phi);
            var line = RailParts.Offset(path, lateral).Select(p => p + new Vector3(0, height, 0)).ToList();
            for (int i = 0; i + 1 < line.Count; i++)
                Stave(w, pipe, $"Stave{k}_{i}", line[i], line[i + 1], phi, width);
        }
        return pipe;
    }

    private static void Stave(World w, GameObject pipe, string name, Vector3 p0, Vector3 p1, float phi, float width)
    {
        var d = p1 - p0;
        float horizontal = MathF.Sqrt(d.X * d.X + d.Z * d.Z);
        if (horizontal < 1e-5f) return;
        float yaw = MathF.Atan2(-d.Z, d.X), roll = MathF.Atan2(d.Y, horizontal);
        var box = Blocks.Box(w, pipe, name, (p0 + p1) / 2, new Vector3(d.Length() + RailParts.SegmentOverlap, StaveThickness, width),
            Palette.White, Motion.Static, material: Blocks.RailPlateMaterial);
        box.GetComponent<MeshRenderer>()!.enabled = false;
        // Banked about its length first (its face turned to the pipe's axis), then pitched and turned with the path.
        var bank = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -phi);
        var pitch = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, roll);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
        box.transform.localRotation = Quaternion.Concatenate(Quaternion.Concatenate(bank, pitch), turn);
    }
}

/// <summary>A thin trough of half a circle, open at the top, swept along a path of bottom points.</summary>
public sealed record HalfPipeRecipe(IReadOnlyList<Vector3> Path) : MeshRecipe
{
    private const int Segments = 12;

    public override MeshData Build()
    {
        var profile = new List<Vector2>();
        for (int i = 0; i <= Segments; i++)
        {
            float a = MathF.PI + MathF.PI * i / Segments;
            profile.Add(new Vector2(HalfPipe.Radius * MathF.Cos(a), HalfPipe.AxisAbovePath + HalfPipe.Radius * MathF.Sin(a)));
        }
        for (int i = Segments; i >= 0; i--)
        {
            float a = MathF.PI + MathF.PI * i / Segments;
            float inner = HalfPipe.Radius - HalfPipe.Thickness;
            profile.Add(new Vector2(inner * MathF.Cos(a), HalfPipe.AxisAbovePath + inner * MathF.Sin(a)));
        }
        return Sweep.Extrude(profile.ToArray(), Path.ToArray(), name: "halfpipe");
    }

    // The path is a list: compare it by its points, so equal paths share one mesh.
    public bool Equals(HalfPipeRecipe? other) => other is not null && Path.SequenceEqual(other.Path);
    public override int GetHashCode() => Path.Aggregate(0, (h, p) => HashCode.Combine(h, p));
}
