using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "MarbleBall": a big marble waits on a slope beside a bucket of small marbles perched on a shelf. Struck, the
/// stopper goes, the bucket tips off its shelf and spills to the floor beside the run, and the marble rolls down
/// into a clear tube on hoops that carries it over the following cells.
/// </summary>
public sealed class MarbleBallSet : SetBuilder
{
    public const string TubePiece = "MarbleTube", TubeEndPiece = "MarbleTube_End";

    public override SetKind Kind => SetKind.Straight;
    public override string Name => "MarbleBall";
    public override IReadOnlyList<string> Pieces => [Name, TubePiece, TubeEndPiece];

    // The bucket stands half over the shelf's outer edge, held until it is released.
    public const float BucketRadius = 0.4f, BucketHeight = 0.6f, BucketMass = 0.5f;
    public static readonly Vector3 ShelfCentre = new(-2.2f, 1.8f, 1.7f);
    public static readonly Vector3 ShelfSize = new(1.2f, 0.12f, 0.6f);
    public const float BucketOverhang = 0.3f;

    public const float TubeRadius = 0.88f, TubeCentreY = 0.9f;
    public const float HoopPitch = 2.5f;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        if (set.Piece == TubePiece || set.Piece == TubeEndPiece)
        {
            Tube(w, root, HandOver.EntryEdge, set.Piece == TubeEndPiece ? 2.5f : HandOver.ExitEdge);
            return;
        }
        var (post, behaviour) = BallParts.Post<MarbleBall>(w, root);
        var (ball, stopper) = StopperBallParts.Run(w, root, Palette.Glass with { A = 1f }, HandOver.BallMass, slopeColor: Palette.Mint);
        var buckets = Bucket(w, root);
        set.Configure(behaviour, new MarbleBall.Settings(stopper, buckets, ball, Sounds.Get("se_roll")));
        Tube(w, root, StopperBallParts.WallsEndX, HandOver.ExitEdge);
        set.Entry = post;
        set.Exit = ball;
    }

    private static GameObject Bucket(World w, GameObject root)
    {
        Blocks.Box(w, root, "Shelf", ShelfCentre, ShelfSize, Palette.WoodDark);
        Toy.Rod(w, root, "ShelfLeg", new Vector3(ShelfCentre.X, (ShelfCentre.Y - ShelfSize.Y / 2) / 2, ShelfCentre.Z - 0.1f), 0.08f,
            ShelfCentre.Y - ShelfSize.Y / 2, Palette.WoodDark, MaterialLook.MatteWood);
        var at = new Vector3(ShelfCentre.X, ShelfCentre.Y + ShelfSize.Y / 2 + BucketHeight / 2, ShelfCentre.Z + ShelfSize.Z / 2 + BucketRadius - BucketOverhang);
        var bucket = Blocks.Cylinder(w, root, "Buckets", at, BucketRadius, BucketHeight, Palette.Blue, Motion.Kinematic, BucketMass);
        // Marbles heaped in the bucket: looks only.
        ColorRgba[] marbles = [Palette.Red, Palette.Yellow, Palette.Green, Palette.Pink];
        for (int i = 0; i < marbles.Length; i++)
        {
            float a = i * MathF.Tau / marbles.Length;
            Toy.Ball(w, bucket, "Marble" + i, new Vector3(0.18f * MathF.Cos(a), BucketHeight / 2 + 0.02f, 0.18f * MathF.Sin(a)), 0.13f, marbles[i], MaterialLook.Metal);
        }
        return bucket;
    }

    /// <summary>A clear tube on wooden hoops over the floor from <paramref name="x0"/> to <paramref name="x1"/>: looks only.</summary>
    private static void Tube(World w, GameObject root, float x0, float x1)
    {
        Toy.Rod(w, root, "Tube", new Vector3((x0 + x1) / 2, TubeCentreY, 0), TubeRadius, x1 - x0, Palette.Glass, eulerDeg: new Vector3(0, 0, 90));
        int i = 0;
        for (float x = x0 + HoopPitch / 2; x < x1; x += HoopPitch, i++)
        {
            Toy.Ring(w, root, "Hoop" + i, new Vector3(x, TubeCentreY, 0), TubeRadius + 0.05f, 0.08f, Palette.Wood, MaterialLook.MatteWood, new Vector3(0, 0, 90));
            Toy.Block(w, root, "HoopFoot" + i, new Vector3(x, 0.05f, 0), new Vector3(0.3f, 0.1f, 2 * TubeRadius + 0.4f), Palette.WoodDark);
        }
    }
}
