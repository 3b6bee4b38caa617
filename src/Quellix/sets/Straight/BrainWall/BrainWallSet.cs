using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "BrainWall": a wall with a figure-shaped hole stands behind the post. Struck, it slides down the run, past the
/// little figure halfway along ("BrainWallHuman"), who fits through the hole, and on into the next set, where the
/// first touch stops it.
/// </summary>
public sealed class BrainWallSet : SetBuilder
{
    public const string WallPiece = "BrainWall";
    public override SetKind Kind => SetKind.Straight;
    public override string Name => "BrainWall";
    public override IReadOnlyList<string> Pieces => [WallPiece, "BrainWallHuman"];

    public const float WallX = -3.6f;
    public const float WallThickness = 0.3f, WallHeight = 3.2f, WallWidth = 3.4f;
    /// <summary>Clear of the floor: the wall slides on nothing.</summary>
    public const float WallLift = 0.05f;
    public const float WallMass = 5f;
    // The hole: a body with raised arms, the figure's outline with a margin.
    public const float HoleBodyHalfWidth = 0.45f, HoleBodyTop = 1.9f;
    public const float HoleArmsHalfWidth = 0.95f, HoleArmsBottom = 1.5f, HoleArmsTop = 1.9f;
    public const float HoleHeadHalfWidth = 0.3f, HoleHeadTop = 2.6f;

    protected internal override void Build(SetBuild set)
    {
        if (set.Piece == WallPiece) BuildWall(set); else BuildFigure(set);
    }

    private static void BuildWall(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<BrainWall>(w, root);
        post.GetComponent<MeshRenderer>()!.color = Palette.Ink;

        var wall = Blocks.Empty(w, root, "Wall", new Vector3(WallX, WallLift, 0));
        var rb = wall.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        rb.mass = WallMass;
        rb.useGravity = false;
        rb.constraints = Engine.Physics.AxisLock.Angular;
        float half = WallWidth / 2;
        // Boxes around the hole, in the wall's frame (foot at y 0).
        Panel(w, wall, -half, -HoleArmsHalfWidth, 0, WallHeight);
        Panel(w, wall, HoleArmsHalfWidth, half, 0, WallHeight);
        Panel(w, wall, -HoleArmsHalfWidth, -HoleBodyHalfWidth, 0, HoleArmsBottom);
        Panel(w, wall, HoleBodyHalfWidth, HoleArmsHalfWidth, 0, HoleArmsBottom);
        Panel(w, wall, -HoleArmsHalfWidth, -HoleHeadHalfWidth, HoleArmsTop, WallHeight);
        Panel(w, wall, HoleHeadHalfWidth, HoleArmsHalfWidth, HoleArmsTop, WallHeight);
        Panel(w, wall, -HoleHeadHalfWidth, HoleHeadHalfWidth, HoleHeadTop, WallHeight);
        wall.AddComponent<BrainWallWall>();
        wall.AddComponent<SpentBall>();
        set.Configure(behaviour, new BrainWall.Settings(wall, Sounds.Get("se_slide"), Sounds.Get("se_whistle")));
        set.Entry = post;
        set.Exit = wall;
    }

    /// <summary>One solid piece of the wall across z0..z1 and up y0..y1.</summary>
    private static void Panel(World w, GameObject wall, float z0, float z1, float y0, float y1)
    {
        var piece = Blocks.Box(w, wall, "Panel", new Vector3(0, (y0 + y1) / 2, (z0 + z1) / 2), new Vector3(WallThickness, y1 - y0, z1 - z0), Palette.Pink,
            Motion.None, look: MaterialLook.Plastic, bevel: false);
        var c = piece.AddComponent<BoxCollider>();
        c.size = new Vector3(WallThickness, y1 - y0, z1 - z0);
    }

    /// <summary>The little figure, arms up, in the pose of the hole; it has no body, so it always fits.</summary>
    private static void BuildFigure(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var figure = Blocks.Empty(w, root, "Human", new Vector3(0, 0, 0));
        Toy.Block(w, figure, "Legs", new Vector3(0, 0.45f, 0), new Vector3(0.3f, 0.9f, 0.55f), Palette.Blue);
        Toy.Block(w, figure, "Body", new Vector3(0, 1.25f, 0), new Vector3(0.35f, 0.75f, 0.7f), Palette.Yellow);
        Toy.Block(w, figure, "Arms", new Vector3(0, 1.7f, 0), new Vector3(0.22f, 0.22f, 1.7f), Palette.Yellow);
        Toy.Ball(w, figure, "Head", new Vector3(0, 2.2f, 0), 0.27f, Palette.WoodLight);
        Toy.Block(w, root, "Mat", new Vector3(0, 0.01f, 0), new Vector3(1.2f, 0.02f, 1.6f), Palette.Mint);
    }
}
