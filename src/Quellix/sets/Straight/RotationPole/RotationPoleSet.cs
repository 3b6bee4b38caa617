using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "RotationPole": a bamboo tube on a tall stand holds a ball against its closed end. Struck, the tube turns
/// over forwards like a water-scare in a garden, pours the ball into a bamboo channel on the floor and swings on
/// round under its axle. The channel runs over the middle cells ("RotationPoleBar"); in the last cell
/// ("RotationPoleEnd") the passing ball tips a bamboo bucket off its shelf beside the channel, and rolls on out.
/// </summary>
public sealed class RotationPoleSet : SetBuilder
{
    public const string BarPiece = "RotationPoleBar", EndPiece = "RotationPoleEnd";
    public override SetKind Kind => SetKind.Straight;
    public override string Name => "RotationPole";
    public override IReadOnlyList<string> Pieces => [Name, BarPiece, EndPiece];

    // The tube turns about its closed end; the circle it sweeps stays clear of the post, the floor and the channel.
    public static readonly Vector3 Pivot = new(-1.5f, 2.8f, 0);
    public const float TubeLength = 2.6f, TubeFloor = -0.5f, TubeWallTop = 0.3f;
    public const float TiltDeg = 6f;
    public const float BallInTubeX = 0.7f;
    public const float StandZ = 1.1f;
    /// <summary>Where the channel's walls begin in the first cell: past the tube's circle.</summary>
    public const float ChannelStartX = 1.5f;
    public const float WallHeight = 0.9f;
    /// <summary>
    /// The ball drops out of the tube onto a shallow ramp, which starts under the tube's circle where that passes
    /// high enough: falling on the bare floor it kept too little of its speed.
    /// </summary>
    public const float LandingX = 0f, LandingTop = 0.25f, LandingFootX = 3.5f;

    // The bucket stands half over its shelf's outer edge, beside the channel, held until the ball passes.
    public static readonly Vector3 ShelfCentre = new(0.5f, 1.4f, 2.0f);
    public static readonly Vector3 ShelfSize = new(1.2f, 0.12f, 0.7f);
    public const float BucketRadius = 0.4f, BucketHeight = 0.9f, BucketMass = 0.5f, BucketOverhang = 0.35f;
    public static readonly Vector3 VolumeCentre = new(-2f, 0.6f, 0);
    public static readonly Vector3 VolumeSize = new(1f, 1.2f, 1.2f);

    private static readonly ColorRgba Bamboo = new(0.55f, 0.74f, 0.36f);
    private static readonly ColorRgba BambooNode = new(0.42f, 0.60f, 0.26f);

    protected internal override void Build(SetBuild set)
    {
        switch (set.Piece)
        {
            case BarPiece: Channel(set.World, set.Root, HandOver.EntryEdge, HandOver.ExitEdge); break;
            case EndPiece: BuildEnd(set); break;
            default: BuildTube(set); break;
        }
    }

    private static void BuildTube(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var post = RailParts.Trigger(w, root);
        post.GetComponent<MeshRenderer>()!.color = Bamboo;
        var behaviour = post.AddComponent<RotationPole>();
        post.AddComponent<CameraTargetSender>();

        var pole = Blocks.Empty(w, root, "Pole", Pivot);
        pole.transform.localRotation = MathUtil.Euler(0, 0, TiltDeg);
        var rb = pole.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        const float plate = 0.15f, wall = 0.15f, innerHalf = HandOver.RailInnerWidth / 2;
        Blocks.Box(w, pole, "TubeFloor", new Vector3(TubeLength / 2, TubeFloor - plate / 2, 0), new Vector3(TubeLength, plate, 2 * (innerHalf + wall)), Bamboo, Motion.Static, material: Blocks.RailPlateMaterial);
        float wallHeight = TubeWallTop - TubeFloor + plate;
        foreach (float z in new[] { -1f, 1f })
            Blocks.Box(w, pole, "TubeWall", new Vector3(TubeLength / 2, (TubeWallTop + TubeFloor - plate) / 2, z * (innerHalf + wall / 2)), new Vector3(TubeLength, wallHeight, wall), Bamboo, Motion.Static, material: Blocks.RailWallMaterial);
        Blocks.Box(w, pole, "TubeEnd", new Vector3(wall / 2, (TubeWallTop + TubeFloor - plate) / 2, 0), new Vector3(wall, wallHeight, 2 * innerHalf), BambooNode, Motion.Static);
        foreach (float x in new[] { 0.9f, 1.9f })
            Toy.Block(w, pole, "Node", new Vector3(x, (TubeWallTop + TubeFloor - plate) / 2, 0), new Vector3(0.1f, wallHeight + 0.06f, 2 * (innerHalf + wall) + 0.06f), BambooNode);

        var ball = BallParts.Ball(w, root, "Ball", Pivot + Vector3.Transform(new Vector3(BallInTubeX, TubeFloor + HandOver.BallRadius, 0), MathUtil.Euler(0, 0, TiltDeg)), HandOver.BallMass, held: false);
        set.Configure(behaviour, new RotationPole.Settings(ball, pole, Sounds.Get("se_knock")));

        foreach (float z in new[] { -StandZ, StandZ })
        {
            Blocks.Box(w, root, "Stand", new Vector3(Pivot.X, Pivot.Y / 2, z), new Vector3(0.25f, Pivot.Y, 0.25f), Palette.WoodDark, Motion.Static);
            Toy.Block(w, root, "StandFoot", new Vector3(Pivot.X, 0.06f, z), new Vector3(1.2f, 0.12f, 0.4f), Palette.WoodDark, MaterialLook.MatteWood);
        }
        Toy.Rod(w, root, "Axle", Pivot, 0.07f, 2 * StandZ, Palette.Metal, MaterialLook.Metal, new Vector3(90, 0, 0));
        Channel(w, root, ChannelStartX, HandOver.ExitEdge);
        Blocks.Slope(w, root, "Landing", LandingX, LandingTop, LandingFootX, 0, RailParts.PlateWidth, Bamboo, RailParts.PlateThickness);
        set.Entry = post;
        set.Exit = ball;
    }

    private static void BuildEnd(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        Channel(w, root, HandOver.EntryEdge, HandOver.BallWallsX1);
        Blocks.Box(w, root, "Shelf", ShelfCentre, ShelfSize, Palette.WoodDark);
        Toy.Rod(w, root, "ShelfLeg", new Vector3(ShelfCentre.X, (ShelfCentre.Y - ShelfSize.Y / 2) / 2, ShelfCentre.Z - 0.1f), 0.08f,
            ShelfCentre.Y - ShelfSize.Y / 2, Palette.WoodDark, MaterialLook.MatteWood);
        var at = new Vector3(ShelfCentre.X, ShelfCentre.Y + ShelfSize.Y / 2 + BucketHeight / 2, ShelfCentre.Z + ShelfSize.Z / 2 + BucketRadius - BucketOverhang);
        var bucket = Blocks.Cylinder(w, root, "Buckets", at, BucketRadius, BucketHeight, Bamboo, Motion.Kinematic, BucketMass);
        Toy.Ring(w, bucket, "Node", new Vector3(0, BucketHeight / 2 - 0.05f, 0), BucketRadius + 0.02f, 0.05f, BambooNode);
        Toy.Rod(w, bucket, "Water", new Vector3(0, BucketHeight / 2 - 0.08f, 0), BucketRadius - 0.05f, 0.04f, Palette.Blue);
        var clack = bucket.AddComponent<ImpactSoundObject>();
        clack.ImpactClip = Sounds.Get("se_knock");

        var volume = Blocks.Empty(w, root, "BucketTrigger", VolumeCentre);
        var box = volume.AddComponent<BoxCollider>();
        box.size = VolumeSize;
        box.isTrigger = true;
        set.Add(volume, new RotationPoleEndBuckets.Settings(bucket));
    }

    /// <summary>Bamboo walls on the floor from <paramref name="x0"/> to <paramref name="x1"/>; the ball rolls on the floor between them.</summary>
    private static void Channel(World w, GameObject root, float x0, float x1)
    {
        float centreZ = HandOver.RailWallCentreZ;
        foreach (float z in new[] { -centreZ, centreZ })
        {
            Blocks.Box(w, root, "Wall", new Vector3((x0 + x1) / 2, WallHeight / 2, z), new Vector3(x1 - x0, WallHeight, HandOver.RailWallThickness), Bamboo, Motion.Static, material: Blocks.RailWallMaterial);
            for (float x = x0 + 1.25f; x < x1 - 0.3f; x += 2.5f)
                Toy.Block(w, root, "Node", new Vector3(x, WallHeight / 2, z), new Vector3(0.1f, WallHeight + 0.04f, HandOver.RailWallThickness + 0.04f), BambooNode);
        }
    }
}
