using System.Numerics;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// A shared mesh named by its own parameters: the record is the cache key and its <see cref="Build"/> reads only
/// those parameters, so two pieces that ask for the same shape share one mesh and no key is kept by hand.
/// </summary>
public abstract record MeshRecipe
{
    public abstract MeshData Build();

    /// <summary>The process-wide mesh of this shape.</summary>
    public MeshData Mesh => Blocks.Meshes.GetOrAdd(this, r => r.Build());

    public sealed record Sphere(float Radius) : MeshRecipe
    {
        public override MeshData Build() => Primitives.Sphere(Radius);
    }

    public sealed record Cylinder(float Radius, float Height, int Segments = Primitives.DefaultSegments) : MeshRecipe
    {
        public override MeshData Build() => Primitives.Cylinder(Radius, Height, Segments);
    }

    public sealed record Cone(float Radius, float Height) : MeshRecipe
    {
        public override MeshData Build() => Primitives.Cone(Radius, Height);
    }

    public sealed record Box(Vector3 Size) : MeshRecipe
    {
        public override MeshData Build() => Primitives.Box(Size);
    }

    /// <summary>A box with bevelled edges.</summary>
    public sealed record Plank(Vector3 Size, float Bevel) : MeshRecipe
    {
        public override MeshData Build() => Shapes.Plank(Size, Bevel);
    }

    public sealed record Torus(float Radius, float Thickness, int MajorSegments, int MinorSegments) : MeshRecipe
    {
        public override MeshData Build() => Primitives.Torus(Radius, Thickness, MajorSegments, MinorSegments);
    }

    /// <summary>A wedge <paramref name="Length"/> long whose top rises from <paramref name="HeightAtStart"/> to <paramref name="HeightAtEnd"/>.</summary>
    public sealed record Ramp(float Length, float HeightAtStart, float HeightAtEnd, float Width) : MeshRecipe
    {
        public override MeshData Build() => Shapes.Ramp(Length, HeightAtStart, HeightAtEnd, Width);
    }

    /// <summary>A lathed bowl open at the top.</summary>
    public sealed record Funnel(float TopRadius, float BottomRadius, float Height, float Wall) : MeshRecipe
    {
        public override MeshData Build() => Shapes.Funnel(TopRadius, BottomRadius, Height, Wall);
    }

    /// <summary>A coil spring along y hanging down from the origin.</summary>
    public sealed record Coil(float Radius, float Wire, float Pitch, float Length) : MeshRecipe
    {
        public override MeshData Build() => Sweep.Tube(Toy.HelixPath(Radius, Pitch, Length), Wire, Toy.CoilWireSides);
    }

    public sealed record Pennant(float Hoist, float Length) : MeshRecipe
    {
        public override MeshData Build() => Toy.PennantMesh(Hoist, Length);
    }

    public sealed record Banner(float Hoist, float Length) : MeshRecipe
    {
        public override MeshData Build() => Toy.BannerMesh(Hoist, Length);
    }
}
