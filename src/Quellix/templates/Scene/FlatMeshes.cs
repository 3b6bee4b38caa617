using System.Numerics;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// A flat shape of the route drawing, facing up in the xz plane (points are (x, z)); like every
/// <see cref="MeshRecipe"/> its parameters are its cache key.
/// </summary>
public abstract record FlatMesh : MeshRecipe
{
    public sealed override MeshData Build()
    {
        var b = new MeshBuilder();
        AddTo(b);
        return b.Build(GetType().Name);
    }

    protected abstract void AddTo(MeshBuilder b);
}

public sealed record FlatBand(Vector2 From, Vector2 To, float Width = DrawingLook.LineWidth) : FlatMesh
{
    protected override void AddTo(MeshBuilder b) => DrawingLook.AddBand(b, From, To, Width);
}

public sealed record FlatDisc(float Radius, Vector2 Centre) : FlatMesh
{
    protected override void AddTo(MeshBuilder b) => DrawingLook.AddDisc(b, Radius, Centre);
}

/// <summary>A band from the tile's centre to <paramref name="End"/> with a dot at the centre.</summary>
public sealed record DottedHalfLine(Vector2 End, float DotRadius) : FlatMesh
{
    protected override void AddTo(MeshBuilder b)
    {
        DrawingLook.AddBand(b, Vector2.Zero, End);
        DrawingLook.AddDisc(b, DotRadius, Vector2.Zero);
    }
}

public sealed record FlatQuarterArc(Vector2 Corner, float StartDeg) : FlatMesh
{
    protected override void AddTo(MeshBuilder b) => DrawingLook.AddQuarterArc(b, Corner, StartDeg);
}

/// <summary>The band from <paramref name="A"/> to <paramref name="B"/> through the centre, with a gap of <paramref name="GapHalf"/> each side of it.</summary>
public sealed record BrokenBand(Vector2 A, Vector2 B, float GapHalf) : FlatMesh
{
    protected override void AddTo(MeshBuilder b)
    {
        foreach (var end in new[] { A, B })
            DrawingLook.AddBand(b, end, Vector2.Normalize(end) * GapHalf);
    }
}

/// <summary><paramref name="Count"/> dots along +x, the first one <paramref name="Spacing"/> from the origin.</summary>
public sealed record DotRow(int Count, float Spacing, float Radius) : FlatMesh
{
    protected override void AddTo(MeshBuilder b)
    {
        for (int i = 1; i <= Count; i++) DrawingLook.AddDisc(b, Radius, new Vector2(i * Spacing, 0));
    }
}
